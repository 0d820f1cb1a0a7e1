"""Real X input in the real window. Quick taps: `xdotool click` sends the press and the release at once, as a
touchpad's tap does; each tap is made on a fresh game, at the object's place from the trace, and must do what a
held click does: a menu button opens its scene, a learn-board vehicle speaks, also in a window resized to portrait
mid-game. Then a puzzle in a portrait window is finished by dragging each vehicle onto its shadow. All of it on the
Linux build, then on the Windows build under wine. Run under an X server (xvfb-run)."""
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time

from game_trace import drag, events, game_window, settled_puzzle, wait_for

TAPS = [
    # (scene to open, object path, what must follow: ("scene", name) or ("sound", None), window size to resize to first)
    ("Menu", "Canvas/MenuButtons/PuzzleButton", ("scene", "Puzzle"), None),
    ("Menu", "Canvas/MenuButtons/SortButton", ("scene", "Sorting"), None),
    ("Menu", "Canvas/MenuButtons/LearnButton", ("scene", "Learn"), None),
    ("Learn", "Canvas/Board/Slot0", ("sound", None), None),
    ("Learn", "Canvas/Board/Slot3", ("sound", None), None),
    ("Menu", "Canvas/MenuButtons/LearnButton", ("scene", "Learn"), (700, 1300)),
    ("Learn", "Canvas/Board/Slot2", ("sound", None), (700, 1300)),
]


def target_on_screen(trace, scene, path, since=0):
    """The object's window position in a snapshot taken at least a second after its scene loaded (and after the
    trace's first `since` events)."""
    loaded_at = None
    for index, event in enumerate(events(trace)):
        if event["event"] == "scene" and event["name"] == scene:
            loaded_at = event["t"]
        elif event["event"] == "objects" and loaded_at is not None and event["t"] >= loaded_at + 1.0 and index >= since:
            for o in event["objects"]:
                if o["path"] == path and o["active"] and o["screenX"] is not None:
                    return (round(o["screenX"]), round(o["screenY"]), len(events(trace)))
    return None


def launch(game, trace, scene, extra=()):
    args = game + ["--mute", "--seed", "1", "--trace", trace, "--quit-after", "40", *extra]
    if scene != "Menu":
        args += ["--scene", scene]
    # In a session of its own, so that ending it ends the game too, not only `dotnet run` or wine's launcher: a game
    # left running would keep a window of the same name.
    return subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, start_new_session=True)


def end(process):
    os.killpg(process.pid, signal.SIGTERM)
    process.wait(10)


def tap(game, workdir, scene, path, expected, resize):
    trace = os.path.join(workdir, f"trace-{scene}-{path.rsplit('/', 1)[-1]}-{resize is not None}.jsonl")
    process = launch(game, trace, scene)
    try:
        spot = wait_for(lambda: target_on_screen(trace, scene, path), 30)
        if spot is None:
            return f"{path} never appeared in {scene}"
        window = game_window()
        if resize is not None:
            subprocess.run(["xdotool", "windowsize", "--sync", window, str(resize[0]), str(resize[1])], check=True)
            time.sleep(0.5)
            resized_at = len(events(trace))
            spot = wait_for(lambda: target_on_screen(trace, scene, path, resized_at), 10)
            if spot is None:
                return f"{path} was not seen again after the window was resized"
        x, y, seen = spot
        subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y)], check=True)
        time.sleep(0.3)
        subprocess.run(["xdotool", "click", "1"], check=True)
        kind, name = expected

        def followed():
            for event in events(trace)[seen:]:
                if event["event"] != kind:
                    continue
                # A vehicle speaks its name; the click sound alone is not it.
                if (kind == "scene" and event["name"] == name) or (kind == "sound" and event["clip"].endswith("_name")):
                    return event
            return None

        got = wait_for(followed, 5)
        if got is None:
            return f"tap on {path} at ({x}, {y}) in {scene}{' resized' if resize else ''}: no {kind} {name or ''} followed"
        return None
    finally:
        end(process)


def portrait_puzzle(game, workdir):
    trace = os.path.join(workdir, "trace-portrait-puzzle.jsonl")
    process = launch(game, trace, "Puzzle", ["--width", "720", "--height", "1280"])
    try:
        pairs = wait_for(lambda: settled_puzzle(trace), 30)
        if pairs is None:
            return "the puzzle's vehicles and shadows never appeared"
        window = game_window()
        for name, (x0, y0), (x1, y1) in pairs:
            if not (0 <= x1 < 720 and 0 <= y1 < 1280):
                return f"{name}'s shadow at ({x1:.0f}, {y1:.0f}) is outside the window"
            drag(window, (x0, y0), (x1, y1))
            time.sleep(0.8)
        if wait_for(lambda: next((e for e in events(trace) if e["event"] == "sound" and e["clip"] == "cheer"), None), 5) is None:
            return "dragging every vehicle onto its shadow did not finish the level"
        return None
    finally:
        end(process)


def play(game, workdir, build):
    """Every check on one build of the game, with its traces in a folder of its own; the failures."""
    workdir = os.path.join(workdir, build.split()[0])
    os.mkdir(workdir)
    failures = []
    for scene, path, expected, resize in TAPS:
        failure = tap(game, workdir, scene, path, expected, resize)
        shape = f" in a window resized to {resize[0]}x{resize[1]}" if resize else ""
        print(f"  {'ok  ' if failure is None else 'FAIL'} {scene}: click on {path}{shape}" + (f": {failure}" if failure else ""))
        if failure:
            failures.append(failure)
    print(f"{build}: quick taps: {len(TAPS) - len(failures)} of {len(TAPS)} did what a held click does")
    puzzle = portrait_puzzle(game, workdir)
    print(f"{build}: portrait puzzle: {'finished by drags' if puzzle is None else 'FAIL ' + puzzle}")
    return failures + ([puzzle] if puzzle else [])


def windows_build(root, workdir):
    """The Windows build of the game, run by wine in a prefix of its own: the window library keeps only the button's
    state there too, so the Windows way of keeping quick taps is checked as well."""
    publish = os.path.join(workdir, "win-x64")
    subprocess.run(["dotnet", "publish", os.path.join(root, "src", "Desktop"), "-c", "Release", "-r", "win-x64", "--self-contained",
                    "-nologo", "-v", "quiet", "--artifacts-path", os.path.join(workdir, "win-build"), "-o", publish],
                   check=True, stdout=subprocess.DEVNULL)
    os.environ.update(WINEPREFIX=os.path.join(workdir, "wine"), WINEDEBUG="-all")
    # Without wine's .NET Framework and browser installers, which would wait on a dialog; the game needs neither.
    subprocess.run(["wineboot", "-i"], env=dict(os.environ, WINEDLLOVERRIDES="mscoree=d;mshtml=d;winemenubuilder.exe=d"),
                   check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.environ["WINEDLLOVERRIDES"] = "winedbg.exe=d;winemenubuilder.exe=d"
    return ["wine", os.path.join(publish, "ToddlerVehicles.exe")]


def main():
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    subprocess.run(["dotnet", "build", "-v", "q", "--nologo", os.path.join(root, "src", "Desktop")], check=True,
                   stdout=subprocess.DEVNULL)
    game = ["dotnet", "run", "--no-build", "--project", os.path.join(root, "src", "Desktop"), "--"]
    with tempfile.TemporaryDirectory() as workdir:
        failures = play(game, workdir, "Linux")
        if shutil.which("wine") is None:
            print("Windows build under wine: not run, wine is not installed")
            if os.environ.get("CI"):
                failures.append("wine is missing")
        else:
            try:
                failures += play(windows_build(root, workdir), workdir, "Windows build under wine")
            finally:
                subprocess.run(["wineserver", "-k"], stderr=subprocess.DEVNULL)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
