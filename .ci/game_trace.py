"""The windowed checks' harness: the game as its downloads carry it, an X session of its own (with a window manager
when asked), the game launched and ended, its window found, the trace it writes read, the real window played with X
input, and each check's result said one way.

From the shell: `game_trace.py program [RID]` publishes the shipped program when its sources changed and prints its
path; `game_trace.py x-session [--screen WxH] [--window-manager] [--without-glx] COMMAND...` runs the command in an X
session of its own and exits with its exit code."""
import argparse
import fcntl
import hashlib
import json
import os
import signal
import subprocess
import sys
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
WINDOW_NAME = "^Toddler Vehicles( |$)"
SHIPPED = os.path.join(ROOT, ".artifacts", "shipped")
# What the program is made of: a change to any of them publishes it again.
PROGRAM_SOURCES = ("src", "assets", "Directory.Build.props", "Directory.Packages.props", ".editorconfig", "packaging/publish.sh",
                   "tools/PictureStore")


def sources_digest():
    """A digest of every file the program is made of, by path and content (build output left out)."""
    digest = hashlib.sha256()
    for source in PROGRAM_SOURCES:
        top = os.path.join(ROOT, source)
        paths = [top] if os.path.isfile(top) else []
        for folder, folders, names in os.walk(top):
            folders[:] = sorted(f for f in folders if f not in ("bin", "obj"))
            paths += [os.path.join(folder, name) for name in sorted(names)]
        for path in paths:
            digest.update(os.path.relpath(path, ROOT).encode() + b"\0")
            with open(path, "rb") as f:
                digest.update(hashlib.sha256(f.read()).digest())
    return digest.hexdigest()


def shipped_program(rid="linux-x64"):
    """The program for the platform exactly as its download carries it, published by packaging/publish.sh (as
    packaging/build-all.sh publishes it) once for these sources and then reused by every check: the publish takes a
    minute or more, a check's run seconds."""
    folder = os.path.join(SHIPPED, rid)
    os.makedirs(folder, exist_ok=True)
    program = os.path.join(folder, "publish", "ToddlerVehicles.exe" if rid.startswith("win-") else "ToddlerVehicles")
    stamp = os.path.join(folder, "sources.sha256")
    with open(os.path.join(folder, "lock"), "w", encoding="utf-8") as lock:
        # Checks started side by side wait for one publish instead of writing the folder at once.
        fcntl.flock(lock, fcntl.LOCK_EX)
        digest = sources_digest()
        published = os.path.exists(stamp) and os.path.exists(program) and open(stamp, encoding="utf-8").read() == digest
        if not published:
            if os.path.exists(stamp):
                os.remove(stamp)
            print(f"publishing the {rid} program as its download carries it", file=sys.stderr, flush=True)
            subprocess.run([os.path.join(ROOT, "packaging", "publish.sh"), rid, folder], check=True)
            with open(stamp, "w", encoding="utf-8") as f:
                f.write(digest)
    return program


def game_program():
    """The Linux program as the .deb and the tarball carry it, compiled ahead of time, as the command that starts it."""
    return [shipped_program("linux-x64")]


def windows_program():
    """The Windows program as its setup installs it, trimmed, ready to run and self-contained, started by wine."""
    return ["wine", shipped_program("win-x64")]


def report(what, failures=(), figures=""):
    """One check's line, ok or FAIL, with its figures, and each failure under it; the failures as a list."""
    failures = [failures] if isinstance(failures, str) else [f for f in failures or () if f]
    print(f"  {'FAIL' if failures else 'ok  '} {what}" + (f": {figures}" if figures else ""), flush=True)
    for failure in failures:
        print("       " + failure, flush=True)
    return failures


class XSession:
    """An X server of its own for the game's window, with openbox as its window manager when one is wanted
    (minimising, closing and a locked window's full screen need one). Inside it, DISPLAY names it."""

    def __init__(self, width, height, window_manager=False, glx=True):
        self.screen = f"{width}x{height}x24"
        self.window_manager = window_manager
        # A display without OpenGL, as some remote desktops are, when glx is False.
        self.extensions = [] if glx else ["-extension", "GLX"]
        self.server = self.manager = None
        self.display_before = None

    def __enter__(self):
        self.server = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", self.screen, "-nolisten", "tcp", *self.extensions],
                                       stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
        self.display_before = os.environ.get("DISPLAY")
        os.environ["DISPLAY"] = ":" + self.server.stdout.readline().strip()
        if self.window_manager:
            self.manager = subprocess.Popen(["openbox"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            if not wait_for(lambda: subprocess.run(["wmctrl", "-m"], capture_output=True).returncode == 0, 30):
                self.__exit__(None, None, None)
                raise RuntimeError("the window manager did not start")
        return self

    def __exit__(self, *_):
        for process in (self.manager, self.server):
            if process is not None and process.poll() is None:
                process.terminate()
                process.wait(10)
        if self.display_before is None:
            os.environ.pop("DISPLAY", None)
        else:
            os.environ["DISPLAY"] = self.display_before


def events(path):
    """The trace's events so far; none before the game has made the file. The last line may be half written."""
    try:
        with open(path, encoding="utf-8") as trace:
            lines = trace.readlines()
    except FileNotFoundError:
        return []
    out = []
    for line in lines:
        try:
            out.append(json.loads(line))
        except json.JSONDecodeError:
            break
    return out


def wait_for(predicate, seconds):
    """The predicate's first truthy answer within the time, polled ten times a second; None if there was none."""
    until = time.monotonic() + seconds
    while time.monotonic() < until:
        found = predicate()
        if found:
            return found
        time.sleep(0.1)
    return None


def default_stop_signals():
    """A parent that ignores SIGINT (a background job) would hand that on: the game gets the signals' defaults."""
    for stop in (signal.SIGTERM, signal.SIGINT, signal.SIGHUP):
        signal.signal(stop, signal.SIG_DFL)


def launch(game, trace, scene="Menu", extra=(), quit_after=40, env=None, output=subprocess.DEVNULL, seed=1, mute=True):
    """The game tracing, seeded, in the scene asked for, ending by itself after quit_after seconds of game time
    unless that is None; its output and errors go to `output`."""
    args = game + ["--trace", trace, *extra]
    if mute:
        args.append("--mute")
    if seed is not None:
        args += ["--seed", str(seed)]
    if quit_after is not None:
        args += ["--quit-after", str(quit_after)]
    if scene != "Menu":
        args += ["--scene", scene]
    # In a session of its own, so that ending it ends the game too, not only wine's launcher: a game left running
    # would keep a window of the same name.
    return subprocess.Popen(args, env=env, stdout=output, stderr=subprocess.STDOUT, start_new_session=True,
                            preexec_fn=default_stop_signals)


def end(process):
    """Ends the game and whatever it started, if it is still running."""
    if process.poll() is None:
        try:
            os.killpg(process.pid, signal.SIGTERM)
        except ProcessLookupError:
            pass
    process.wait(10)


def game_window(pid=None):
    """The game's window: by its process when given (the visible one), else by its name."""
    if pid is not None:
        found = subprocess.run(["xdotool", "search", "--onlyvisible", "--pid", str(pid)], capture_output=True, text=True)
        return found.stdout.split()[0] if found.returncode == 0 and found.stdout.split() else None
    return subprocess.run(["xdotool", "search", "--sync", "--name", WINDOW_NAME],
                          capture_output=True, text=True, timeout=20, check=True).stdout.split()[0]


def scene_loaded(trace, name, after=0):
    """Whether the trace shows the scene loaded among its events from index `after` on."""
    return any(e["event"] == "scene" and e["name"] == name for e in events(trace)[after:])


def settled_puzzle(trace):
    """Each vehicle's and its shadow's window positions, once the vehicles have flown in."""
    loaded_at = None
    for event in events(trace):
        if event["event"] == "scene" and event["name"] == "Puzzle":
            loaded_at = event["t"]
        elif event["event"] == "objects" and loaded_at is not None and event["t"] >= loaded_at + 3.0:
            shown = {o["name"]: (o["screenX"], o["screenY"]) for o in event["objects"] if o["active"]}
            pairs = [(name, shown[name], shown[name + "_shadow(Clone)"]) for name in shown if name + "_shadow(Clone)" in shown]
            return pairs or None
    return None


def drag(window, start, end):
    """A finger's drag: press, ten moves, release."""
    (x0, y0), (x1, y1) = start, end
    subprocess.run(["xdotool", "mousemove", "--window", window, str(round(x0)), str(round(y0))], check=True)
    time.sleep(0.2)
    subprocess.run(["xdotool", "mousedown", "1"], check=True)
    for step in range(1, 11):
        x, y = x0 + (x1 - x0) * step / 10, y0 + (y1 - y0) * step / 10
        subprocess.run(["xdotool", "mousemove", "--window", window, str(round(x)), str(round(y))], check=True)
        time.sleep(0.03)
    subprocess.run(["xdotool", "mouseup", "1"], check=True)


def sound_server(workdir, sink, channels, rate):
    """A sound server of our own, whatever else runs on the machine, with one null sink: as speakers its monitor
    records what is played, as a microphone's source it hears what is played into it. The server and the
    environment that reaches it."""
    runtime = os.path.join(workdir, "pulse")
    os.mkdir(runtime)
    socket = os.path.join(runtime, "native")
    env = dict(os.environ, HOME=workdir, XDG_RUNTIME_DIR=runtime, PULSE_RUNTIME_PATH=runtime)
    server = subprocess.Popen(["pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no",
                               "-L", f"module-null-sink sink_name={sink} rate={rate} channels={channels}",
                               "-L", f"module-native-protocol-unix socket={socket} auth-anonymous=1"],
                              env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, start_new_session=True)
    env["PULSE_SERVER"] = "unix:" + socket
    ready = wait_for(lambda: subprocess.run(["pactl", "info"], env=env, capture_output=True).returncode == 0, 10)
    if not ready:
        server.kill()
        raise RuntimeError("the private sound server did not start")
    return server, env


def main():
    parser = argparse.ArgumentParser(description="The windowed checks' harness, from the shell.")
    commands = parser.add_subparsers(dest="command", required=True)
    program = commands.add_parser("program", help="publish the shipped program if its sources changed; print its path")
    program.add_argument("rid", nargs="?", default="linux-x64")
    session = commands.add_parser("x-session", help="run a command in an X session of its own; exit with its code")
    session.add_argument("--screen", default="1920x1080", help="the screen's size, WIDTHxHEIGHT")
    session.add_argument("--window-manager", action="store_true", help="with openbox as the window manager")
    session.add_argument("--without-glx", action="store_true", help="a display without OpenGL")
    session.add_argument("run", nargs=argparse.REMAINDER, metavar="COMMAND")
    args = parser.parse_args()
    if args.command == "program":
        print(shipped_program(args.rid))
        return 0
    run = args.run[1:] if args.run[:1] == ["--"] else args.run
    if not run:
        parser.error("x-session needs a command")
    width, height = (int(n) for n in args.screen.split("x"))
    # Ended from outside (a timeout), the command and the X server end too.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(128 + signal.SIGTERM))
    with XSession(width, height, args.window_manager, glx=not args.without_glx):
        return subprocess.run(run).returncode


if __name__ == "__main__":
    sys.exit(main())
