"""Lock mode in a real window under a real window manager, driven by real X input.

Runs in an X session of its own, 1920 x 1080, with a window manager. First an unlocked game shows that the window manager's Alt+F4
ends a game and that nothing holds the keyboard, so the locked checks that follow prove something. Then, with
--lock: the game takes the keyboard as soon as another client that held it at start-up lets go, the window is
fullscreen, another client's keyboard grab is refused, keys still reach the game, a key-mash (Escape, F11, Alt+F4,
Ctrl+Q, Super, Return, letters, the window manager's shortcuts) and a close request leave it running at the same
size, a window minimised, hidden or unmapped by another client is back and holding the keyboard within half a
second, and the keyboard is free again once the game is gone.
"""
import ctypes
import os
import re
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, end, events, game_program, game_window, launch, scene_loaded

SCREEN = (1920, 1080)
HELD = "lock: the keyboard is held"
MASH = ["Escape", "F11", "alt+F4", "ctrl+q", "super", "Return", "a", "s", "d", "f", "q", "x", "space",
        "alt+Tab", "super+d", "super+F2", "alt+space", "ctrl+Escape", "alt+Escape", "ctrl+w", "Escape"]
GRAB_SUCCESS, ALREADY_GRABBED = 0, 1
BROUGHT_BACK = "lock: the window was minimised or hidden; bringing it back"
# What a desktop's "show desktop", a notification's action or another program may do to the locked window.
WAYS_OUT = [
    ("minimised", ["xdotool", "windowminimize"]),
    ("hidden", ["wmctrl", "-b", "add,hidden", "-i", "-r"]),
    ("unmapped", ["xdotool", "windowunmap"]),
]
BACK_WITHIN = 0.5


def fail(message):
    print("lock check failed: " + message, file=sys.stderr)
    sys.exit(1)


def wait_until(what, condition, seconds=30.0):
    deadline = time.monotonic() + seconds
    while time.monotonic() < deadline:
        result = condition()
        if result:
            return result
        time.sleep(0.1)
    fail(f"timed out after {seconds:.0f} s waiting for {what}")


class OtherClient:
    """A connection of its own to the X server, trying a keyboard grab as any other program would; closing the
    connection ends its grab."""

    x = ctypes.CDLL("libX11.so.6")
    x.XOpenDisplay.restype = ctypes.c_void_p
    x.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x.XDefaultRootWindow.restype = ctypes.c_ulong
    x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
    x.XGrabKeyboard.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
    x.XCloseDisplay.argtypes = [ctypes.c_void_p]

    def __init__(self):
        self.display = self.x.XOpenDisplay(None)
        if not self.display:
            fail("cannot open the X display " + os.environ.get("DISPLAY", "(unset)"))

    def grab(self):
        return self.x.XGrabKeyboard(self.display, self.x.XDefaultRootWindow(self.display), 0, 1, 1, 0)

    def close(self):
        self.x.XCloseDisplay(self.display)


def other_client_grab():
    client = OtherClient()
    try:
        return client.grab()
    finally:
        client.close()


def logged(path, text):
    return any(e["event"] == "log" and e["text"] == text for e in events(path))


def quit_dialog_shown_after(path, count):
    """Whether a snapshot written after the first `count` events shows the quit dialog."""
    for event in events(path)[count:]:
        if event["event"] == "objects" and any(o["active"] and o["path"].endswith("QuitDialog") for o in event["objects"]):
            return True
    return False


def window_state(window):
    """(width, height, viewable) of a window, or None when it is gone."""
    info = subprocess.run(["xwininfo", "-id", window], capture_output=True, text=True)
    if info.returncode != 0:
        return None
    width = int(re.search(r"Width: (\d+)", info.stdout).group(1))
    height = int(re.search(r"Height: (\d+)", info.stdout).group(1))
    return width, height, "IsViewable" in info.stdout


def seconds_to_come_back(game, window, command):
    """Seconds from the command until the game has seen its window go and has it viewable, full screen and holding
    the keyboard again; None when that takes three times longer than allowed."""
    seen = len(events(game.trace))
    start = time.monotonic()
    subprocess.run([*command, window], check=True)
    while time.monotonic() - start < 3 * BACK_WITHIN:
        if (any(e["event"] == "log" and e["text"] == BROUGHT_BACK for e in events(game.trace)[seen:])
                and window_state(window) == (*SCREEN, True) and other_client_grab() == ALREADY_GRABBED):
            return time.monotonic() - start
        time.sleep(0.02)
    return None


def keys(*names):
    subprocess.run(["xdotool", "key", "--delay", "60", *names], check=True)


class Game:
    def __init__(self, program, folder, name, *args):
        self.trace = os.path.join(folder, name + ".jsonl")
        self.output = open(os.path.join(folder, name + ".log"), "w+", encoding="utf-8")
        self.process = launch(program, self.trace, extra=args, quit_after=None, output=self.output, seed=None)

    def running(self):
        return self.process.poll() is None

    def require_running(self, after):
        if not self.running():
            self.output.seek(0)
            fail(f"the locked game ended after {after} (exit code {self.process.returncode}):\n{self.output.read()}")

    def stop(self):
        end(self.process)
        self.output.close()


def unlocked_game_can_be_closed(program, folder):
    game = Game(program, folder, "unlocked")
    try:
        wait_until("the unlocked game's menu", lambda: scene_loaded(game.trace, "Menu"))
        window = wait_until("the unlocked game's window", lambda: game_window(game.process.pid))
        if other_client_grab() != GRAB_SUCCESS:
            fail("the keyboard is held while only an unlocked game runs")
        subprocess.run(["xdotool", "windowactivate", "--sync", window], check=True)
        keys("alt+F4")
        wait_until("Alt+F4 to close the unlocked game through the window manager", lambda: not game.running(), 15)
    finally:
        game.stop()


def locked_game_holds(program, folder):
    holder = OtherClient()
    if holder.grab() != GRAB_SUCCESS:
        fail("something else holds the keyboard before the locked game starts")
    game = Game(program, folder, "locked", "--lock")
    try:
        wait_until("the locked game's menu while another client holds the keyboard", lambda: scene_loaded(game.trace, "Menu"))
        if logged(game.trace, HELD):
            fail("the locked game says it holds the keyboard while another client holds it")
        holder.close()
        wait_until("the locked game to take the keyboard once the other client let it go", lambda: logged(game.trace, HELD), 10)
        window = wait_until("the locked game's window", lambda: game_window(game.process.pid))
        size = wait_until("the locked window to fill the screen",
                          lambda: (s := window_state(window)) and s[:2] == SCREEN and s[2] and s)

        result = other_client_grab()
        if result != ALREADY_GRABBED:
            fail(f"another client's keyboard grab returned {result}, not AlreadyGrabbed ({ALREADY_GRABBED})")

        seen = len(events(game.trace))
        keys("Escape")
        wait_until("Escape to reach the game and open its quit dialog", lambda: quit_dialog_shown_after(game.trace, seen), 10)

        keys(*MASH)
        time.sleep(1)
        game.require_running("the key-mash")
        if window_state(window) != size:
            fail(f"the key-mash changed the window from {size} to {window_state(window)}")

        subprocess.run(["wmctrl", "-i", "-c", window], check=True)
        keys("alt+F4")
        time.sleep(2)
        game.require_running("a close request from the window manager")
        if window_state(window) != size:
            fail(f"the close request changed the window from {size} to {window_state(window)}")
        if other_client_grab() != ALREADY_GRABBED:
            fail("the keyboard was let go during the key-mash")

        for way, command in WAYS_OUT:
            back = seconds_to_come_back(game, window, command)
            print(f"lock check: {way} locked window viewable and holding the keyboard again after "
                  + (f"{back:.2f} s" if back is not None else f"more than {3 * BACK_WITHIN:.1f} s"))
            if back is None or back > BACK_WITHIN:
                fail(f"the {way} locked window was not back, viewable, full screen and holding the keyboard, within {BACK_WITHIN} s")
    finally:
        game.stop()
    wait_until("the keyboard to be free once the locked game is gone", lambda: other_client_grab() == GRAB_SUCCESS, 10)


def main():
    program = game_program()
    with XSession(*SCREEN, window_manager=True), tempfile.TemporaryDirectory() as folder:
        unlocked_game_can_be_closed(program, folder)
        locked_game_holds(program, folder)
    print("lock check passed: keyboard held, keys reach the game, key-mash and close requests ignored")


if __name__ == "__main__":
    main()
