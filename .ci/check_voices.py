"""A family's own voice, as a parent meets it.
- Brought files: a folder with a WAV, a FLAC, a MP3, an Ogg Vorbis file and one corrupt file gives four kept clips
  and one line naming the fifth; the parent's files are byte for byte as they were.
- The microphone: a private sound server whose microphone is a null sink's monitor, fed a spoken "bulldozer" with
  room noise and half a second of quiet around it. In the real window, with real X input, the check goes through
  the gate to "Our voices", records the bulldozer and keeps it. The kept clip is -20 +- 1 LUFS, starts with at least
  30 ms of quiet, peaks at most -1 dBFS, and pocketsphinx hears "bulldozer" in it among the English names; the learn
  board's bulldozer then says its name from the family's clip (the trace's family/en/bulldozer_name).
- No microphone: with no sound server and no sound card, Record says so on the page, and the game plays on.
Runs in an X session of its own, 1920 x 1080; VOICES_SCREENSHOTS=FOLDER keeps the
no-microphone page's screenshot there, to be looked at."""
import glob
import hashlib
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile
import time

import numpy as np

from game_trace import ROOT, XSession, end, events, game_program, game_window, launch, report, sound_server, wait_for

RATE = 48000
NAMES_SHIPPED = 64


def run(*args, **kwargs):
    return subprocess.run(list(args), check=True, capture_output=True, **kwargs)


def spoken(workdir, text, name, noise_db=-50):
    """A word as a phone would record it: half a second of room noise, the word over the noise, half a second more."""
    raw = os.path.join(workdir, name + "-dry.wav")
    run("espeak-ng", "-v", "en", "-w", raw, text)
    word = os.path.join(workdir, name + "-word.wav")
    run("sox", raw, "-r", str(RATE), "-c", "1", "-b", "16", word, "pad", "0.5", "0.5", "norm", "-6")
    length = float(run("soxi", "-D", word, text=True).stdout)
    noise = os.path.join(workdir, name + "-noise.wav")
    run("sox", "-n", "-r", str(RATE), "-c", "1", "-b", "16", noise, "synth", str(length), "pinknoise", "vol", str(10 ** (noise_db / 20)))
    out = os.path.join(workdir, name + ".wav")
    run("sox", "-m", word, noise, "-b", "16", out)
    return out


def samples(path):
    raw = run("sox", path, "-t", "f32", "-r", str(RATE), "-c", "1", "-").stdout
    return np.frombuffer(raw, dtype="<f4").astype(np.float64)


def biquad(x, b, a):
    y = np.zeros_like(x)
    x1 = x2 = y1 = y2 = 0.0
    for i, v in enumerate(x):
        out = b[0] * v + b[1] * x1 + b[2] * x2 - a[1] * y1 - a[2] * y2
        x2, x1, y2, y1 = x1, v, y1, out
        y[i] = out
    return y


def lufs(x):
    """Integrated loudness with the broadcast standard's 48 kHz K-weighting and its two gates, on its own here so
    the game's measure is not checked against itself."""
    x = biquad(x, [1.53512485958697, -2.69169618940638, 1.19839281085285], [1, -1.69065929318241, 0.73248077421585])
    x = biquad(x, [1.0, -2.0, 1.0], [1, -1.99004745483398, 0.99007225036621])
    block, step = int(0.4 * RATE), int(0.1 * RATE)
    powers = np.array([np.mean(x[s:s + block] ** 2) for s in range(0, max(1, len(x) - block + 1), step)])
    loud = lambda p: -0.691 + 10 * np.log10(p)
    gated = powers[loud(powers) > -70]
    gated = gated[loud(gated) > loud(gated.mean()) - 10]
    return loud(gated.mean())


def true_peak_db(path):
    stats = run("sox", path, "-r", str(4 * RATE), "-n", "stats", text=True).stderr
    return float(re.search(r"Pk lev dB\s+(-?[\d.]+)", stats).group(1))


def lead_in(x):
    """Seconds before the clip first comes within 40 dB of its peak."""
    loud = np.nonzero(np.abs(x) > np.max(np.abs(x)) * 0.01)[0]
    return loud[0] / RATE if len(loud) else 0


def heard(workdir, clip, names):
    """Which English name pocketsphinx hears in a clip, choosing among all of them."""
    dictionary = {}
    with open("/usr/share/pocketsphinx/model/en-us/cmudict-en-us.dict", encoding="utf-8") as f:
        for line in f:
            word, _, phones = line.strip().partition(" ")
            dictionary.setdefault(word, phones)
    phrases = [n for n in names if all(w in dictionary for w in n.split())]
    words = sorted({w for n in phrases for w in n.split()})
    with open(os.path.join(workdir, "names.dict"), "w", encoding="utf-8") as f:
        f.writelines(f"{w} {dictionary[w]}\n" for w in words)
    with open(os.path.join(workdir, "names.gram"), "w", encoding="utf-8") as f:
        f.write("#JSGF V1.0;\ngrammar names;\npublic <name> = " + " | ".join(f"( {n} )" for n in phrases) + ";\n")
    run("sox", clip, "-r", "16000", "-b", "16", "-c", "1", os.path.join(workdir, "heard.wav"), "pad", "0.3", "0.3")
    with open(os.path.join(workdir, "heard.ctl"), "w") as f:
        f.write("heard\n")
    run("pocketsphinx_batch", "-adcin", "yes", "-adchdr", "44", "-cepdir", workdir, "-cepext", ".wav",
        "-ctl", os.path.join(workdir, "heard.ctl"), "-hyp", os.path.join(workdir, "heard.hyp"),
        "-hmm", "/usr/share/pocketsphinx/model/en-us/en-us", "-jsgf", os.path.join(workdir, "names.gram"),
        "-dict", os.path.join(workdir, "names.dict"), "-logfn", "/dev/null")
    with open(os.path.join(workdir, "heard.hyp"), encoding="utf-8") as f:
        line = f.readline()
    return line[:line.rfind("(")].strip(), len(phrases)


def sums(folder):
    return {name: hashlib.sha256(open(os.path.join(folder, name), "rb").read()).hexdigest() for name in os.listdir(folder)
            if os.path.isfile(os.path.join(folder, name))}


def check_brought(game, workdir):
    folder = os.path.join(workdir, "brought", "toddler-vehicles", "voices", "en")
    os.makedirs(folder)
    run("sox", spoken(workdir, "bulldozer", "b1"), os.path.join(folder, "bulldozer_name.wav"))
    run("sox", spoken(workdir, "fire truck", "b2"), os.path.join(folder, "firetruck_name.flac"))
    run("lame", "--quiet", spoken(workdir, "excavator", "b3"), os.path.join(folder, "excavator_name.mp3"))
    run("oggenc", "-Q", spoken(workdir, "well done", "b4"), "-o", os.path.join(folder, "praise_01.ogg"))
    with open(os.path.join(folder, "tractor_name.wav"), "wb") as f:
        f.write(b"RIFF" + os.urandom(3000))
    before = sums(folder)
    env = dict(os.environ, XDG_DATA_HOME=os.path.join(workdir, "brought"), XDG_STATE_HOME=os.path.join(workdir, "state"),
               XDG_CONFIG_HOME=os.path.join(workdir, "config"), TODDLER_VEHICLES_ADS_ENABLED="false")
    result = subprocess.run([*game, "--headless", "--quit-after", "2"], env=env, capture_output=True, text=True, timeout=120)
    failures = []
    kept = sorted(os.path.basename(p) for p in glob.glob(os.path.join(folder, "kept", "*.ogg")))
    if kept != ["bulldozer_name.ogg", "excavator_name.ogg", "firetruck_name.ogg", "praise_01.ogg"]:
        failures.append(f"brought files: kept {kept}, not the four readable ones")
    lines = [line for line in result.stderr.splitlines() if "family voice" in line]
    if len(lines) != 1 or "tractor_name.wav" not in lines[0]:
        failures.append(f"brought files: the log says {lines}, not one line naming tractor_name.wav")
    if sums(folder) != before:
        failures.append("brought files: the parent's files changed")
    for clip in kept:
        level = lufs(samples(os.path.join(folder, "kept", clip)))
        if abs(level + 20) > 1:
            failures.append(f"brought files: {clip} is {level:.1f} LUFS")
    return failures, f"{len(kept)} kept, {len(lines)} line: {lines[0] if lines else ''}"


def start_server(workdir):
    """The private sound server, its default input the null sink's monitor: what is played into the sink is what
    the microphone hears, in real time."""
    server, env = sound_server(workdir, "room", 1, RATE)
    run("pactl", "set-default-source", "room.monitor", env=env)
    return server, env


def window_point(window, view, x, y):
    out = run("xdotool", "getwindowgeometry", "--shell", window, text=True).stdout
    values = dict(line.split("=", 1) for line in out.split())
    width, height = int(values["WIDTH"]), int(values["HEIGHT"])
    scale = min(width / view[0], height / view[1])
    return round((width - view[0] * scale) / 2 + x * scale), round((height - view[1] * scale) / 2 + y * scale)


def tap(window, point):
    run("xdotool", "mousemove", "--window", window, str(point[0]), str(point[1]))
    time.sleep(0.15)
    run("xdotool", "click", "1")


def buttons(trace, screen):
    """The last buttons a screen traced, by their text."""
    found = None
    for e in events(trace):
        if e["event"] == "buttons" and e["screen"].startswith(screen):
            found = e
    if found is None:
        return None
    spots = {}
    for item in found["list"].split("|"):
        text, _, at = item.rpartition("@")
        x, y = at.split(",")
        spots.setdefault(text, (float(x), float(y)))
    return found["screen"], spots


def voices_event(trace, what, after=0):
    seen = [e for e in events(trace) if e["event"] == "voices" and e["what"] in what]
    return seen[after] if len(seen) > after else None


def open_page(trace, view=(1280, 720), title="Our voices"):
    """From the menu through the gate and the settings to "Our voices"; the window, or None and why not."""
    def parents_button():
        """The padlock's place in a snapshot taken once the menu has settled, a second and a half after it loaded."""
        loaded_at = None
        for e in events(trace):
            if e["event"] == "scene" and e["name"] == "Menu":
                loaded_at = e["t"]
            elif e["event"] == "objects" and loaded_at is not None and e["t"] >= loaded_at + 1.5:
                for o in e["objects"]:
                    if o["path"].endswith("ParentsButton") and o["active"] and o["screenX"] is not None:
                        return round(o["screenX"]), round(o["screenY"])
        return None
    spot = wait_for(parents_button, 40)
    if spot is None:
        return None, "the menu's padlock never appeared"
    window = game_window()
    gate = None
    # The menu's buttons answer once it has faded in; a tap before that is a child's tap on nothing.
    for _ in range(3):
        time.sleep(1)
        tap(window, spot)
        gate = wait_for(lambda: next((e for e in events(trace) if e["event"] == "gate" and e["what"] == "opened"), None), 5)
        if gate:
            break
    if gate is None:
        return None, "the padlock opened no gate"
    x, y = window_point(window, view, gate["x"], gate["y"])
    run("xdotool", "mousemove", "--window", window, str(x), str(y))
    run("xdotool", "mousedown", "1")
    time.sleep(3.6)
    run("xdotool", "mouseup", "1")
    settings = wait_for(lambda: buttons(trace, "settings"), 5)
    if settings is None:
        return None, "holding the gate's circle opened no settings"
    # A press just after the gate closes is kept from the screens, as a child's would be.
    time.sleep(1)
    tap(window, window_point(window, view, *settings[1][title]))
    if wait_for(lambda: buttons(trace, "voices"), 5) is None:
        return None, "\"Our voices\" opened no page"
    return window, None


def go_to(window, trace, clip, view=(1280, 720)):
    for _ in range(NAMES_SHIPPED + 20):
        screen, spots = buttons(trace, "voices")
        if screen == f"voices {clip}":
            return spots
        tap(window, window_point(window, view, *spots[">"]))
        if not wait_for(lambda: buttons(trace, "voices")[0] != screen, 3):
            return None
    return None


def shown(trace, path_end, sprite=None, after=0):
    """Window positions of the shown objects whose path ends so, in the newest snapshot after a game time."""
    for e in reversed(events(trace)):
        if e["event"] == "objects" and e["t"] >= after:
            return [(round(o["screenX"]), round(o["screenY"])) for o in e["objects"]
                    if o["path"].endswith(path_end) and o["active"] and o.get("shown", True) and o["screenX"] is not None
                    and (sprite is None or o.get("sprite") == sprite)]
    return []


def says(trace, clip):
    return any(e["event"] == "sound" and e["clip"] == clip for e in events(trace))


def learn_bulldozer(window, trace):
    learn = wait_for(lambda: shown(trace, "LearnButton"), 10)
    if not learn:
        return "the menu's learn button never showed"
    tap(window, learn[0])
    if not wait_for(lambda: any(e["event"] == "scene" and e["name"] == "Learn" for e in events(trace)), 10):
        return "the learn board never opened"
    for _ in range(12):
        time.sleep(2)
        now = events(trace)[-1]["t"]
        slot = wait_for(lambda: shown(trace, "", "11_bulldozer", now) or None, 3)
        if slot:
            tap(window, slot[0])
            return None if wait_for(lambda: says(trace, "family/en/bulldozer_name"), 5) else "the learn board's bulldozer did not say its family clip"
        next_button = shown(trace, "NextButton")
        if next_button:
            tap(window, next_button[0])
    return "no learn board dealt the bulldozer"


def launch_game(game, workdir, name, env, extra=()):
    trace = os.path.join(workdir, name + ".jsonl")
    env = dict(env, XDG_DATA_HOME=os.path.join(workdir, name + "-data"), XDG_STATE_HOME=os.path.join(workdir, "state"),
               XDG_CONFIG_HOME=os.path.join(workdir, name + "-config"), TODDLER_VEHICLES_ADS_ENABLED="false")
    process = launch(game, trace, extra=extra, quit_after=150, env=env, output=open(trace + ".err", "w"), seed=None)
    return process, trace, env["XDG_DATA_HOME"]


def check_microphone(game, workdir):
    server, env = start_server(workdir)
    word = spoken(workdir, "bulldozer", "mic")
    process, trace, data = launch_game(game, workdir, "mic", env)
    failures, figures = [], ""
    try:
        window, problem = open_page(trace)
        if problem:
            return [f"microphone: {problem}"], ""
        spots = go_to(window, trace, "bulldozer_name")
        if spots is None:
            return ["microphone: the page never showed the bulldozer"], ""
        started = time.monotonic()
        tap(window, window_point(window, (1280, 720), *spots["Record"]))
        opened = wait_for(lambda: voices_event(trace, ("microphone",)), 5)
        if opened is None or opened["state"] != "Recording":
            return [f"microphone: Record gave {opened}"], ""
        subprocess.run(["paplay", "-d", "room", word], env=env, check=True)
        take = wait_for(lambda: voices_event(trace, ("take", "refused")), 10)
        if take is None or take["what"] != "take":
            return [f"microphone: the take was {take}"], ""
        spots = buttons(trace, "voices")[1]
        tap(window, window_point(window, (1280, 720), *spots["Keep"]))
        if wait_for(lambda: voices_event(trace, ("kept",)), 5) is None:
            return ["microphone: Keep kept nothing"], ""
        seconds = time.monotonic() - started
        kept = os.path.join(data, "toddler-vehicles", "voices", "en", "kept", "bulldozer_name.ogg")
        x = samples(kept)
        level, peak, lead = lufs(x), true_peak_db(kept), lead_in(x)
        with open(os.path.join(ROOT, "assets", "languages", "en.json"), encoding="utf-8") as f:
            names = [v["shown"].lower() for v in json.load(f)["vehicles"].values()]
        said, among = heard(workdir, kept, names)
        figures = f"{level:.2f} LUFS, true peak {peak:.2f} dBFS, lead-in {lead * 1000:.0f} ms, heard \"{said}\" among {among} names, {seconds:.1f} s from Record to kept"
        if abs(level + 20) > 1:
            failures.append(f"microphone: the kept clip is {level:.2f} LUFS")
        if peak > -1:
            failures.append(f"microphone: the kept clip peaks at {peak:.2f} dBFS")
        if lead < 0.03:
            failures.append(f"microphone: the kept clip's lead-in is {lead * 1000:.0f} ms")
        if said != "bulldozer":
            failures.append(f"microphone: pocketsphinx heard \"{said}\"")
        # Back to the menu and on to the learn board, dealt until the bulldozer is on it, which a tap makes say its name.
        for _ in range(2):
            run("xdotool", "key", "Escape")
            time.sleep(0.7)
        problem = learn_bulldozer(window, trace)
        if problem:
            failures.append(f"microphone: {problem}")
        return failures, figures
    finally:
        end(process)
        server.terminate()
        server.wait(10)


def check_no_microphone(game, workdir):
    # A sound server that is not there, so none is started for the game either.
    env = dict(os.environ, PULSE_SERVER="unix:" + os.path.join(workdir, "no-server"))
    screenshot = os.path.join(workdir, "no-microphone.png")
    process, trace, _ = launch_game(game, workdir, "none", env, ["--screenshot", screenshot])
    try:
        window, problem = open_page(trace)
        if problem:
            return [f"no microphone: {problem}"], ""
        spots = buttons(trace, "voices")[1]
        tap(window, window_point(window, (1280, 720), *spots["Record"]))
        answer = wait_for(lambda: voices_event(trace, ("microphone",)), 10)
        if answer is None or answer["state"] == "Recording":
            return [f"no microphone: Record gave {answer}"], ""
        time.sleep(1)
        if process.poll() is not None:
            return ["no microphone: the game ended"], ""
        return [], f"Record answered {answer['state']}"
    finally:
        end(process)
        shots = os.environ.get("VOICES_SCREENSHOTS")
        if shots and os.path.exists(screenshot):
            shutil.copy(screenshot, shots)


def main():
    game = game_program()
    failures = []
    with tempfile.TemporaryDirectory() as workdir, XSession(1920, 1080):
        for name, check in (("brought files", check_brought), ("recorded at the microphone", check_microphone),
                            ("no microphone", check_no_microphone)):
            found, figures = check(game, workdir)
            failures += report(name, found, figures)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
