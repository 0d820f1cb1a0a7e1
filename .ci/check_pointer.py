"""The pointer's rules in the real window with real X input, read from the trace. A press on a puzzle vehicle dragged
off the window, to its right, its left or above it, and let go there is a release: the vehicle springs back to its place and does not follow the pointer
when it comes back over the window. The right button and the wheel are no taps: on a menu button they open nothing,
where the left button then opens its game. Runs in an X session of its own, 1920 x 1080."""
import os
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, end, events, game_program, game_window, launch, report, wait_for

WINDOW = (960, 540)


def launch_at_window_size(trace, scene):
    return launch(game_program(), trace, scene, ["--width", str(WINDOW[0]), "--height", str(WINDOW[1])], quit_after=60)


def move(window, x, y):
    subprocess.run(["xdotool", "mousemove", "--window", window, "--", str(round(x)), str(round(y))], check=True)


def latest(trace, name):
    """The object's window position in the last snapshot."""
    all_events = events(trace)
    for event in reversed(all_events):
        if event["event"] == "objects":
            for o in event["objects"]:
                if o["name"] == name and o["active"] and o["screenX"] is not None:
                    return o["screenX"], o["screenY"]
            return None
    return None


def settled_vehicle(trace):
    """A vehicle's name and window position once the puzzle's vehicles have flown in and come to rest."""
    loaded_at = None
    for event in events(trace):
        if event["event"] == "scene" and event["name"] == "Puzzle":
            loaded_at = event["t"]
        elif event["event"] == "objects" and loaded_at is not None and event["t"] >= loaded_at + 3.0:
            shown = [o for o in event["objects"] if o["active"] and o["screenX"] is not None
                     and any(s["name"] == o["name"] + "_shadow(Clone)" for s in event["objects"])]
            return (shown[0]["name"], shown[0]["screenX"], shown[0]["screenY"]) if shown else None
    return None


def release_off_the_window(workdir):
    """The press is let go right of, left of and above the window in turn; each time the vehicle springs back."""
    trace = os.path.join(workdir, "release-off.jsonl")
    process = launch_at_window_size(trace, "Puzzle")
    try:
        found = wait_for(lambda: settled_vehicle(trace), 60)
        if found is None:
            return "the puzzle's vehicles never came to rest"
        name, x0, y0 = found
        window = game_window()
        for side, outside in (("right of", (WINDOW[0] + 200, y0)), ("left of", (-200, y0)), ("above", (x0, -200))):
            move(window, x0, y0)
            time.sleep(0.3)
            subprocess.run(["xdotool", "mousedown", "1"], check=True)
            for step in range(1, 11):
                move(window, x0 + (outside[0] - x0) * step / 10, y0 + (outside[1] - y0) * step / 10)
                time.sleep(0.03)
            time.sleep(0.3)
            subprocess.run(["xdotool", "mouseup", "1"], check=True)
            time.sleep(0.3)
            back = (WINDOW[0] * 0.5, WINDOW[1] * 0.85)
            move(window, *back)
            time.sleep(2)
            at = latest(trace, name)
            if at is None:
                return f"{name} was not seen after the release {side} the window"
            if abs(at[0] - x0) > 8 or abs(at[1] - y0) > 8:
                return (f"{name} let go {side} the window is at ({at[0]:.0f}, {at[1]:.0f}), not back at "
                        f"({x0:.0f}, {y0:.0f}): the press was still held")
        return None
    finally:
        end(process)


def button_on_screen(trace, path):
    loaded_at = None
    for event in events(trace):
        if event["event"] == "scene" and event["name"] == "Menu":
            loaded_at = event["t"]
        elif event["event"] == "objects" and loaded_at is not None and event["t"] >= loaded_at + 1.5:
            for o in event["objects"]:
                if o["path"] == path and o["active"] and o["screenX"] is not None:
                    return o["screenX"], o["screenY"]
    return None


def scene_after(trace, seen, name):
    return next((e for e in events(trace)[seen:] if e["event"] == "scene" and e["name"] == name), None)


def other_buttons_are_no_taps(workdir):
    trace = os.path.join(workdir, "other-buttons.jsonl")
    process = launch_at_window_size(trace, "Menu")
    try:
        spot = wait_for(lambda: button_on_screen(trace, "Canvas/MenuButtons/PuzzleButton"), 60)
        if spot is None:
            return "the puzzle button never appeared"
        window = game_window()
        move(window, *spot)
        time.sleep(0.3)
        seen = len(events(trace))
        for button, what in (("3", "the right button"), ("4", "the wheel turned up"), ("5", "the wheel turned down")):
            subprocess.run(["xdotool", "click", button], check=True)
            if wait_for(lambda: scene_after(trace, seen, "Puzzle"), 1.5):
                return f"{what} on the puzzle button opened the puzzle"
        subprocess.run(["xdotool", "click", "1"], check=True)
        if wait_for(lambda: scene_after(trace, seen, "Puzzle"), 5) is None:
            return "the left button on the puzzle button did not open the puzzle either"
        return None
    finally:
        end(process)


def main():
    failures = []
    with tempfile.TemporaryDirectory() as workdir, XSession(1920, 1080):
        for check, what in ((release_off_the_window, "a press let go right of, left of or above the window is a release"),
                            (other_buttons_are_no_taps, "the right button and the wheel are no taps")):
            failures += report(what, check(workdir))
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
