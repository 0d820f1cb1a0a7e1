"""Reading the trace a running game is writing, and playing the real window, for the windowed checks."""
import json
import os
import signal
import subprocess
import time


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


def launch(game, trace, scene, extra=(), quit_after=40):
    args = game + ["--mute", "--seed", "1", "--trace", trace, "--quit-after", str(quit_after), *extra]
    if scene != "Menu":
        args += ["--scene", scene]
    # In a session of its own, so that ending it ends the game too, not only `dotnet run` or wine's launcher: a game
    # left running would keep a window of the same name.
    return subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, start_new_session=True)


def end(process):
    os.killpg(process.pid, signal.SIGTERM)
    process.wait(10)


def game_window():
    return subprocess.run(["xdotool", "search", "--sync", "--name", "^Toddler Vehicles( |$)"],
                          capture_output=True, text=True, timeout=10, check=True).stdout.split()[0]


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
