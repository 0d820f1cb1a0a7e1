"""The parent gate in the real window with real X input. A stand-in `xdg-open` first on PATH records every address
the game hands to the browser. In both modes, unlocked and --lock, quick taps (`xdotool click`: press and release at
once, as a touchpad's tap) and rapid repeats on "rate" and "more games" must open nothing, while each tap is seen to
reach the game by the gate's chime. Then a grown-up's press, held on the gate's circle until it fills, opens the page
once, so the stand-in is known to be called at all. Runs in an X session of its own, 1920 x 1080."""
import os
import stat
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, end, events, game_program, game_window, launch, report, wait_for

# The view a window of the default size plays in, and the one a locked game plays in: the whole 16:9 screen.
WINDOW_VIEW = (1280, 720)
SCREEN_VIEW = (1920, 1080)
BUTTONS = ["Canvas/MenuButtons/RateButton", "Canvas/MenuButtons/MoreGamesButton"]


def buttons_on_screen(trace):
    """Window positions of the store buttons in a snapshot taken a second and a half after the menu loaded."""
    loaded_at = None
    for event in events(trace):
        if event["event"] == "scene" and event["name"] == "Menu":
            loaded_at = event["t"]
        elif event["event"] == "objects" and loaded_at is not None and event["t"] >= loaded_at + 1.5:
            spots = {o["path"]: (round(o["screenX"]), round(o["screenY"])) for o in event["objects"]
                     if o["path"] in BUTTONS and o["active"] and o["screenX"] is not None}
            return spots if len(spots) == len(BUTTONS) else None
    return None


def chimes(trace):
    return sum(1 for e in events(trace) if e["event"] == "sound" and e["clip"] == "gate")


def opened(log):
    try:
        with open(log, encoding="utf-8") as f:
            return [line for line in f.read().splitlines() if line]
    except FileNotFoundError:
        return []


def window_geometry(window):
    out = subprocess.run(["xdotool", "getwindowgeometry", "--shell", window], capture_output=True, text=True, check=True).stdout
    values = dict(line.split("=", 1) for line in out.split())
    return int(values["WIDTH"]), int(values["HEIGHT"])


def gate_circle(trace, window, view):
    """Where the last gate opened drew its circle, in window pixels: the trace gives it in view pixels."""
    opened_at = [e for e in events(trace) if e["event"] == "gate" and e["what"] == "opened"]
    if not opened_at:
        return None
    width, height = window_geometry(window)
    scale = min(width / view[0], height / view[1])
    left, top = (width - view[0] * scale) / 2, (height - view[1] * scale) / 2
    return round(left + opened_at[-1]["x"] * scale), round(top + opened_at[-1]["y"] * scale)


def click(window, x, y, times=1):
    subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y)], check=True)
    time.sleep(0.2)
    subprocess.run(["xdotool", "click", "--repeat", str(times), "--delay", "90", "1"], check=True)


def check_mode(game, workdir, name, extra, view):
    trace = os.path.join(workdir, f"trace-{name}.jsonl")
    log = os.path.join(workdir, f"opened-{name}.log")
    environment = dict(os.environ, PATH=workdir + os.pathsep + os.environ["PATH"], OPENED_LOG=log,
                       XDG_CONFIG_HOME=os.path.join(workdir, f"config-{name}"), TODDLER_VEHICLES_ADS_ENABLED="false",
                       # The store buttons are there only with pages to open.
                       TODDLER_VEHICLES_APP_STORE_PAGE="https://store.test/app",
                       TODDLER_VEHICLES_DEVELOPER_STORE_PAGE="https://store.test/developer")
    process = launch(game, trace, extra=extra, quit_after=120, env=environment, seed=None)
    failures = []
    try:
        spots = wait_for(lambda: buttons_on_screen(trace), 40)
        if spots is None:
            return [f"{name}: the store buttons never appeared"]
        window = game_window()
        for path, (x, y) in spots.items():
            for times in (1, 5):
                before = chimes(trace)
                click(window, x, y, times)
                if not wait_for(lambda: chimes(trace) > before, 5):
                    failures.append(f"{name}: {times} quick tap(s) on {path} at ({x}, {y}) never reached the gate")
                # Let the gate give up, or close it with a tap elsewhere, before the next try.
                click(window, x, y + 200)
                time.sleep(0.5)
        if opened(log):
            failures.append(f"{name}: quick taps opened {opened(log)}")

        x, y = spots[BUTTONS[0]]
        click(window, x, y)
        wait_for(lambda: chimes(trace) > 0, 5)
        time.sleep(0.5)
        cx, cy = wait_for(lambda: gate_circle(trace, window, view), 5) or (0, 0)
        subprocess.run(["xdotool", "mousemove", "--window", window, str(cx), str(cy)], check=True)
        subprocess.run(["xdotool", "mousedown", "1"], check=True)
        time.sleep(3.6)
        subprocess.run(["xdotool", "mouseup", "1"], check=True)
        if wait_for(lambda: opened(log), 5) is None or len(opened(log)) != 1:
            failures.append(f"{name}: holding the gate's circle at ({cx}, {cy}) opened {opened(log)}, not the one page")
        if process.poll() is not None:
            failures.append(f"{name}: the game ended")
        return failures
    finally:
        end(process)


def main():
    game = game_program()
    failures = []
    with tempfile.TemporaryDirectory() as workdir, XSession(1920, 1080):
        opener = os.path.join(workdir, "xdg-open")
        with open(opener, "w", encoding="utf-8") as f:
            f.write('#!/bin/sh\nprintf "%s\\n" "$*" >> "$OPENED_LOG"\n')
        os.chmod(opener, os.stat(opener).st_mode | stat.S_IEXEC)
        for name, extra, view in (("unlocked", [], WINDOW_VIEW), ("locked", ["--lock"], SCREEN_VIEW)):
            failures += report(f"{name}: quick taps on rate and more games open nothing; the held circle opens one page",
                               check_mode(game, workdir, name, extra, view))
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
