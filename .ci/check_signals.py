"""Stop signals in the window: SIGTERM, SIGINT and SIGHUP each end the game within a second, cleanly (exit 0), with
the screenshot and the final trace snapshot written. Runs its own Xvfb."""
import json
import os
import signal
import subprocess
import sys
import tempfile
import time

program = sys.argv[1]


def default_stop_signals():
    for stop in (signal.SIGTERM, signal.SIGINT, signal.SIGHUP):
        signal.signal(stop, signal.SIG_DFL)


server = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                          stdout=subprocess.PIPE, text=True)
env = dict(os.environ, DISPLAY=":" + server.stdout.readline().strip())
failures = []
try:
    with tempfile.TemporaryDirectory() as folder:
        for name in ["SIGTERM", "SIGINT", "SIGHUP"]:
            screenshot = os.path.join(folder, name + ".png")
            trace = os.path.join(folder, name + ".jsonl")
            # A parent that ignores SIGINT (a background job) would hand that on: the game gets the signals' defaults.
            game = subprocess.Popen([program, "--mute", "--screenshot", screenshot, "--trace", trace], env=env,
                                    preexec_fn=default_stop_signals)
            deadline = time.monotonic() + 60
            while time.monotonic() < deadline and game.poll() is None:
                if os.path.exists(trace) and '"objects"' in open(trace).read():
                    break
                time.sleep(0.1)
            time.sleep(1)
            game.send_signal(getattr(signal, name))
            sent = time.monotonic()
            try:
                code = game.wait(timeout=10)
            except subprocess.TimeoutExpired:
                game.kill()
                failures.append(f"{name}: the game did not end")
                continue
            took = time.monotonic() - sent
            last = json.loads(open(trace).read().splitlines()[-1])
            if code != 0:
                failures.append(f"{name}: exit code {code}")
            if took >= 1.0:
                failures.append(f"{name}: took {took:.2f} s to end")
            if not os.path.exists(screenshot) or os.path.getsize(screenshot) == 0:
                failures.append(f"{name}: no screenshot")
            if last.get("event") != "objects":
                failures.append(f"{name}: the trace ends with {last.get('event')}, not the final snapshot")
            print(f"{name}: exit {code} after {took:.2f} s, screenshot {os.path.getsize(screenshot) if os.path.exists(screenshot) else 0} bytes, last trace event {last.get('event')}")
finally:
    server.terminate()
    server.wait()
if failures:
    print("\n".join(failures), file=sys.stderr)
    sys.exit(1)
