"""What the game's speakers play, captured from a private sound server's null sink, which keeps real time (ALSA's
file and null devices take a whole sound at once, so sounds never overlap there as they do on a speaker).
- A level begun at launch, ten times: its fly-in whooshes start while the sound device opens, and no sample of the
  output reaches full scale.
- Ten finished puzzles, in turn in a language of each rate the voices are stored at: the praise is found in the
  capture and taken out of it (so a clip played at the wrong rate is not found), which leaves the effects beneath
  it; every 20 ms of the praise's sound (within 20 dB of its loudest 20 ms: the gaps between its words and its
  fading ends are not its sound) is louder than the effects there.
Runs in an X session of its own."""
import glob
import os
import subprocess
import sys
import tempfile
import time

import numpy as np

from game_trace import ROOT, XSession, drag, end, events, game_program, game_window, launch, settled_puzzle, sound_server, wait_for

RATE = 48000
RUNS = 10
WINDOW_SECONDS = 0.02
SOUNDING_DB = 20
FULL_SCALE = 32767


def capture(game, env, workdir, name, seed, quit_after, play=None, extra=()):
    """The output of one game run, as stereo samples, and its trace; `play` drives the window while it runs."""
    raw, trace = os.path.join(workdir, name + ".raw"), os.path.join(workdir, name + ".jsonl")
    with open(raw, "wb") as out:
        recorder = subprocess.Popen(["parec", "-d", "speakers.monitor", "--format=s16le", f"--rate={RATE}", "--channels=2"],
                                    env=env, stdout=out, stderr=open(raw + ".log", "w"))
        time.sleep(0.3)
        process = launch(game, trace, "Puzzle", extra, quit_after=quit_after, env=env, output=open(trace + ".err", "w"), seed=seed, mute=False)
        try:
            problem = None
            if play:
                problem = play(trace)
            else:
                process.wait(60)
        finally:
            end(process)
            time.sleep(0.3)
            recorder.terminate()
            recorder.wait(10)
    samples = np.fromfile(raw, dtype="<i2").reshape(-1, 2)
    if not events(trace):
        with open(trace + ".err", encoding="utf-8", errors="replace") as err:
            problem = f"the game wrote no trace (exit {process.returncode}): {err.read().strip()[-300:]}"
    return samples, events(trace), problem


def launches(game, env, workdir):
    """Ten levels begun at launch; the failures."""
    failures = []
    for run in range(RUNS):
        samples, _, problem = capture(game, env, workdir, f"launch{run}", run + 1, 3)
        if problem:
            print(f"  level at launch {run + 1}: FAIL {problem}")
            failures.append(f"launch {run + 1}: {problem}")
            continue
        if samples.shape[0] < RATE:
            print(f"  level at launch {run + 1}: FAIL nothing captured")
            failures.append(f"launch {run + 1}: the capture holds {samples.shape[0] / RATE:.2f} s")
            continue
        magnitudes = np.abs(samples.astype(np.int32))
        clipped = int(np.count_nonzero(magnitudes >= FULL_SCALE))
        peak = 20 * np.log10(max(1, magnitudes.max()) / 32768)
        print(f"  level at launch {run + 1}: peak {peak:.1f} dBFS, {clipped} samples at full scale")
        if clipped:
            failures.append(f"launch {run + 1}: {clipped} samples at full scale")
    return failures


def finish_puzzle(trace):
    """Drags every vehicle onto its shadow, then waits for the praise to be spoken and heard out."""
    pairs = wait_for(lambda: settled_puzzle(trace), 30)
    if pairs is None:
        return "the puzzle's vehicles and shadows never appeared"
    window = game_window()
    for _, vehicle, shadow in pairs:
        drag(window, vehicle, shadow)
        time.sleep(0.8)
    praise = wait_for(lambda: next((e for e in events(trace) if e["event"] == "sound" and e["clip"].startswith("praise")), None), 8)
    if praise is None:
        return "dragging every vehicle onto its shadow brought no praise"
    time.sleep(3.5)
    return None


def languages_by_rate(root):
    """English, then one language for each other rate the voices are stored at."""
    chosen = {}
    for folder in sorted(glob.glob(os.path.join(root, "assets", "voices", "*", "")), key=lambda path: "voices/en/" not in path):
        rate = subprocess.run(["soxi", "-r", os.path.join(folder, "praise_01.ogg")], capture_output=True, text=True, check=True).stdout.strip()
        chosen.setdefault(rate, os.path.basename(os.path.dirname(folder)))
    return list(chosen.values())


def clip_samples(root, language, name):
    """A committed clip as the device plays it: mono at the capture's rate."""
    decoded = subprocess.run(["sox", os.path.join(root, "assets", "voices", language, name + ".ogg"), "-t", "f32", "-r", str(RATE), "-c", "1", "-"],
                             capture_output=True, check=True).stdout
    return np.frombuffer(decoded, dtype="<f4").astype(np.float64)


def praise_margins(samples, praise):
    """Finds the praise in the capture where the two match best (correlation over the capture's own level there),
    takes it out, and returns the level in dB of each 20 ms of the praise's sound over the effects left beneath it."""
    mono = samples.astype(np.float64).mean(axis=1) / 32768
    size = 1 << int(np.ceil(np.log2(len(mono) + len(praise))))
    correlation = np.fft.irfft(np.fft.rfft(mono, size) * np.conj(np.fft.rfft(praise, size)), size)[:len(mono) - len(praise)]
    energy = np.concatenate(([0.0], np.cumsum(mono ** 2)))
    lags = np.arange(len(correlation))
    at = int(np.argmax(correlation / np.sqrt(energy[lags + len(praise)] - energy[lags] + 1e-12)))
    gain = mono[at:at + len(praise)].dot(praise) / praise.dot(praise)
    window = int(WINDOW_SECONDS * RATE)
    # The sound server's clock keeps the stream's latency by a hair's change of rate, so the praise drifts against
    # its clip by up to a millisecond: each 20 ms is matched again, within a quarter of a millisecond of the last.
    drift, follow = 0, int(0.00025 * RATE)
    voice, effects = [], []
    for start in range(0, len(praise) - window + 1, window):
        clip = gain * praise[start:start + window]
        best = None
        for shift in range(drift - follow, drift + follow + 1):
            begin = at + start + shift
            if begin < 0 or begin + window > len(mono):
                continue
            left = mono[begin:begin + window] - clip
            energy = left.dot(left)
            if best is None or energy < best[0]:
                best = (energy, shift)
        drift = best[1]
        voice.append(np.sqrt(clip.dot(clip) / window) + 1e-9)
        effects.append(np.sqrt(best[0] / window) + 1e-9)
    voice, effects = np.array(voice), np.array(effects)
    sounding = voice >= voice.max() * 10 ** (-SOUNDING_DB / 20)
    margins = 20 * np.log10(voice / effects)
    return [(i * WINDOW_SECONDS, margins[i]) for i in range(len(voice)) if sounding[i]]


def level_ends(game, env, workdir, root):
    """Ten finished puzzles; the failures."""
    failures = []
    languages = languages_by_rate(root)
    for run in range(RUNS):
        language = languages[run % len(languages)]
        samples, trace, problem = capture(game, env, workdir, f"end{run}", run + 1, 40,
                                          finish_puzzle, ("--language", language))
        if problem:
            failures.append(f"level end {run + 1}: {problem}")
            print(f"  level end {run + 1}: FAIL {problem}")
            continue
        name = next(e["clip"] for e in trace if e["event"] == "sound" and e["clip"].startswith("praise"))
        margins = praise_margins(samples, clip_samples(root, language, name))
        at, lowest = min(margins, key=lambda m: m[1])
        under = [m for m in margins if m[1] < 0]
        print(f"  level end {run + 1}: {language} {name}, {len(margins)} windows of 20 ms, lowest {lowest:+.1f} dB over the effects at {at * 1000:.0f} ms; {len(under)} under them")
        if under:
            failures.append(f"level end {run + 1}: {len(under)} windows of {name} under the effects, the first at {under[0][0] * 1000:.0f} ms")
    return failures


def main():
    game = game_program()
    with tempfile.TemporaryDirectory() as workdir, XSession(1280, 720):
        server, env = sound_server(workdir, "speakers", 2, RATE)
        try:
            print("levels begun at launch:")
            failures = launches(game, env, workdir)
            print("praise at the end of a puzzle:")
            failures += level_ends(game, env, workdir, ROOT)
        finally:
            server.terminate()
            server.wait(10)
    for failure in failures:
        print("FAIL " + failure)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
