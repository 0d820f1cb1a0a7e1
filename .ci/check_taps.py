"""Real X input in the real window. Quick taps: `xdotool click` sends the press and the release at once, as a
touchpad's tap does; each tap is made on a fresh game, at the object's place from the trace, and must do what a
held click does: a menu button opens its scene, a learn-board vehicle speaks, also in a window resized to portrait
mid-game. Then a puzzle in a portrait window is finished by dragging each vehicle onto its shadow, and quick flicks
on the puzzle's pieces at six window shapes must each pick the piece they went down on. All of it on the Linux
program as the .deb ships it (compiled ahead of time), then on the Windows program as its setup ships it (trimmed,
ready to run) under wine, its flicks at two shapes. On the Linux program also: thirty instant Escapes must each open
or close the quit dialog, and thirty seconds of quick taps on the learn board and on the word game must each be
answered. Runs in an X session of its own."""
import os
import shutil
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, drag, end, events, game_program, game_window, launch, report, settled_puzzle, wait_for, windows_program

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


# Window shapes for the flicks: landscape, portrait, 4:3, square, wide, and full screen on the 1920x1400 screen.
FLICK_SHAPES = [(1280, 720), (720, 1280), (1024, 768), (1000, 1000), (1900, 800), None]
FLICKS_PER_SHAPE = 18
# A flick: moves this often (seconds) as a quick finger makes them, the first at once, reaching the neighbouring
# piece's place in this many; a press placed a frame late lands well off its piece.
FLICK_MOVES, FLICK_GAP = 4, 0.012
ESCAPES = 30
TAPPING_SECONDS, TAP_EVERY = 30, 0.75


def snapshot(trace, since=0):
    """The last snapshot of the trace after its first `since` events, as {path: object}; None before there is one."""
    for event in reversed(events(trace)[since:]):
        if event["event"] == "objects":
            return {o["path"]: o for o in event["objects"]}
    return None


def move(window, x, y):
    subprocess.run(["xdotool", "mousemove", "--window", window, str(round(x)), str(round(y))], check=True)


def flicks(game, workdir, shape):
    """Quick flicks on the puzzle's pieces, each towards its nearest neighbour: press, then moves 12 ms apart, then
    release. The press must pick the piece it went down on, which says its name on its own source. The count of
    flicks that did."""
    name = f"{shape[0]}x{shape[1]}" if shape else "fullscreen"
    trace = os.path.join(workdir, f"trace-flicks-{name}.jsonl")
    process = launch(game, trace, "Puzzle", ["--width", str(shape[0]), "--height", str(shape[1])] if shape else ["--fullscreen"])
    try:
        pairs = wait_for(lambda: settled_puzzle(trace), 30)
        if pairs is None:
            return 0, "the puzzle's vehicles never appeared"
        window = game_window()
        pieces = [(piece, x, y) for piece, (x, y), _ in pairs]
        landed = 0
        for flick in range(FLICKS_PER_SHAPE):
            piece, x, y = pieces[flick % len(pieces)]
            nx, ny = min(((px, py) for p, px, py in pieces if p != piece), key=lambda q: (q[0] - x) ** 2 + (q[1] - y) ** 2,
                         default=(x + 1, y))
            move(window, x, y)
            time.sleep(0.25)
            seen = len(events(trace))
            subprocess.run(["xdotool", "mousedown", "1"], check=True)
            for step in range(1, FLICK_MOVES + 1):
                move(window, x + (nx - x) * step / FLICK_MOVES, y + (ny - y) * step / FLICK_MOVES)
                time.sleep(FLICK_GAP)
            subprocess.run(["xdotool", "mouseup", "1"], check=True)
            time.sleep(0.6)
            picked = [e["object"] for e in events(trace)[seen:] if e["event"] == "sound" and e["object"] in {p for p, _, _ in pieces}]
            if picked[:1] == [piece]:
                landed += 1
            else:
                print(f"    flick on {piece} at ({x:.0f}, {y:.0f}) in {name} picked {picked[:1] or 'nothing'}")
        return landed, None
    finally:
        end(process)


def quit_dialog_open(objects):
    return any(o["active"] and path.endswith("QuitDialog") for path, o in objects.items())


def instant_escapes(game, workdir):
    """Escape pressed and released at once (`xdotool key`), again and again on the menu: each must open or close the
    quit dialog. The count of those that did."""
    trace = os.path.join(workdir, "trace-escapes.jsonl")
    process = launch(game, trace, "Menu")
    try:
        if wait_for(lambda: target_on_screen(trace, "Menu", "Canvas/MenuButtons/PuzzleButton"), 30) is None:
            return 0
        window = game_window()
        move(window, 20, 20)
        toggled = 0
        for _ in range(ESCAPES):
            before = quit_dialog_open(snapshot(trace))
            seen = len(events(trace))
            subprocess.run(["xdotool", "key", "Escape"], check=True)
            after = wait_for(lambda: snapshot(trace, seen), 3)
            time.sleep(0.55)
            after = snapshot(trace, seen) or after
            if after is not None and quit_dialog_open(after) != before:
                toggled += 1
        return toggled
    finally:
        end(process)


def answered(trace, since, until, words):
    """Whether the events between the two counts answer a tap: a word spoken (only a tap starts one), or the game's own
    note that it answered a tap without a sound (a hop, a wiggle, the show already going on)."""
    return any((e["event"] == "sound" and e["clip"] in words) or e["event"] == "answer" for e in events(trace)[since:until])


def quick_tapping(game, workdir, scene, targets, word_of):
    """Thirty seconds of quick taps, one every 0.75 s, on the scene's vehicles in turn, skipping the one last spoken
    (it may have flown from its place to be shown). The count of taps and of dead ones: no word, no visible answer."""
    trace = os.path.join(workdir, f"trace-tapping-{scene}.jsonl")
    process = launch(game, trace, scene)
    try:
        if wait_for(lambda: all(target_on_screen(trace, scene, t) for t in targets), 30) is None:
            return 0, 0
        objects = snapshot(trace)
        spots = {t: (objects[t]["screenX"], objects[t]["screenY"]) for t in targets}
        word_to_target = {word_of(objects[t]): t for t in targets}
        window = game_window()
        taps = []
        started = time.monotonic()
        turn = 0
        while time.monotonic() - started < TAPPING_SECONDS:
            spoken = [word_to_target[e["clip"]] for e in events(trace) if e["event"] == "sound" and e["clip"] in word_to_target]
            target = targets[turn % len(targets)]
            turn += 1
            if spoken and target == spoken[-1]:
                target = targets[turn % len(targets)]
                turn += 1
            move(window, *spots[target])
            taps.append((target, len(events(trace))))
            subprocess.run(["xdotool", "click", "1"], check=True)
            time.sleep(TAP_EVERY)
        time.sleep(0.5)
        ends = [seen for _, seen in taps[1:]] + [len(events(trace))]
        dead = 0
        for number, ((target, seen), until) in enumerate(zip(taps, ends)):
            if answered(trace, seen, until, word_to_target):
                continue
            dead += 1
            heard = [e.get("clip") or e.get("object") for e in events(trace)[seen:until] if e["event"] in ("sound", "answer")]
            print(f"    tap {number + 1} on {target} in {scene} got no answer (heard {heard or 'nothing'})")
        return len(taps), dead
    finally:
        end(process)


def play(game, workdir, build):
    """Every check on one build of the game, with its traces in a folder of its own; the failures."""
    workdir = os.path.join(workdir, build.split()[0])
    os.mkdir(workdir)
    failures = []
    for scene, path, expected, resize in TAPS:
        shape = f" in a window resized to {resize[0]}x{resize[1]}" if resize else ""
        failures += report(f"{scene}: click on {path}{shape}", tap(game, workdir, scene, path, expected, resize))
    print(f"{build}: quick taps: {len(TAPS) - len(failures)} of {len(TAPS)} did what a held click does")
    puzzle = portrait_puzzle(game, workdir)
    print(f"{build}: portrait puzzle: {'finished by drags' if puzzle is None else 'FAIL ' + puzzle}")
    if puzzle:
        failures.append(puzzle)
    # The Windows build differs only in where the button's presses are read, so it flicks at two shapes and plays
    # the rest on the Linux build alone.
    shapes = FLICK_SHAPES if build == "Linux" else FLICK_SHAPES[:2]
    for shape in shapes:
        landed, failure = flicks(game, workdir, shape)
        name = f"{shape[0]}x{shape[1]}" if shape else "full screen"
        print(f"{build}: flicks at {name}: {landed} of {FLICKS_PER_SHAPE} picked their own piece" + (f" ({failure})" if failure else ""))
        if landed < FLICKS_PER_SHAPE:
            failures.append(f"flicks at {name}")
    if build != "Linux":
        return failures
    toggled = instant_escapes(game, workdir)
    print(f"{build}: instant Escapes: {toggled} of {ESCAPES} opened or closed the quit dialog")
    if toggled < ESCAPES:
        failures.append("instant Escapes")
    for scene, targets, word_of in (
            ("Learn", [f"Canvas/Board/Slot{i}" for i in range(5)], lambda o: o["sprite"].split("_", 1)[-1] + "_name"),
            ("Words", list("ABFHT"), lambda o: o["sprite"])):
        taps, dead = quick_tapping(game, workdir, scene, targets, word_of)
        print(f"{build}: {TAPPING_SECONDS} s of quick taps on {scene}: {dead} of {taps} got no answer")
        if taps == 0 or dead:
            failures.append(f"dead taps on {scene}")
    return failures


def windows_game(workdir):
    """The Windows program as its setup ships it, run by wine in a prefix of its own: the window library keeps only
    the button's state there too, so the Windows way of keeping quick taps is checked as well."""
    program = windows_program()
    os.environ.update(WINEPREFIX=os.path.join(workdir, "wine"), WINEDEBUG="-all")
    # Without wine's .NET Framework and browser installers, which would wait on a dialog; the game needs neither.
    subprocess.run(["wineboot", "-i"], env=dict(os.environ, WINEDLLOVERRIDES="mscoree=d;mshtml=d;winemenubuilder.exe=d"),
                   check=True, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.environ["WINEDLLOVERRIDES"] = "winedbg.exe=d;winemenubuilder.exe=d"
    return program


def main():
    game = game_program()
    with tempfile.TemporaryDirectory() as workdir, XSession(1920, 1400):
        failures = play(game, workdir, "Linux")
        if shutil.which("wine") is None:
            print("Windows program under wine: not run, wine is not installed")
            if os.environ.get("CI"):
                failures.append("wine is missing")
        else:
            try:
                failures += play(windows_game(workdir), workdir, "Windows program under wine")
            finally:
                subprocess.run(["wineserver", "-k"], stderr=subprocess.DEVNULL)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
