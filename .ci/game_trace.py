"""The windowed checks' harness: the built game, an X session of its own (with a window manager when asked), the
game launched and ended, its window found, the trace it writes read, and the real window played with X input."""
import json
import os
import signal
import subprocess
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
WINDOW_NAME = "^Toddler Vehicles( |$)"


def game_program(configuration="Release"):
    """The Linux program, built now (a no-op when it is current), as the command that starts it."""
    project = os.path.join(ROOT, "src", "Desktop")
    subprocess.run(["dotnet", "build", project, "-c", configuration, "-v", "q", "--nologo"], check=True, stdout=subprocess.DEVNULL)
    return [os.path.join(project, "bin", configuration, "net10.0", "ToddlerVehicles")]


class XSession:
    """An X server of its own for the game's window, with openbox as its window manager when one is wanted
    (minimising, closing and a locked window's full screen need one). Inside it, DISPLAY names it."""

    def __init__(self, width, height, window_manager=False):
        self.screen = f"{width}x{height}x24"
        self.window_manager = window_manager
        self.server = self.manager = None
        self.display_before = None

    def __enter__(self):
        self.server = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", self.screen, "-nolisten", "tcp"],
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
