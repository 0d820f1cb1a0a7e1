"""Stop signals in the window: SIGTERM, SIGINT and SIGHUP each end the game within a second, cleanly (exit 0), with
the screenshot and the final trace snapshot written. Runs in an X session of its own."""
import os
import signal
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, events, game_program, launch, wait_for

program = game_program()
failures = []
with XSession(1280, 720):
    with tempfile.TemporaryDirectory() as folder:
        for name in ["SIGTERM", "SIGINT", "SIGHUP"]:
            screenshot = os.path.join(folder, name + ".png")
            trace = os.path.join(folder, name + ".jsonl")
            game = launch(program, trace, extra=["--screenshot", screenshot], quit_after=None, seed=None, output=None)
            wait_for(lambda: game.poll() is not None or any(e["event"] == "objects" for e in events(trace)), 60)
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
            last = (events(trace) or [{}])[-1]
            if code != 0:
                failures.append(f"{name}: exit code {code}")
            if took >= 1.0:
                failures.append(f"{name}: took {took:.2f} s to end")
            if not os.path.exists(screenshot) or os.path.getsize(screenshot) == 0:
                failures.append(f"{name}: no screenshot")
            if last.get("event") != "objects":
                failures.append(f"{name}: the trace ends with {last.get('event')}, not the final snapshot")
            print(f"{name}: exit {code} after {took:.2f} s, screenshot {os.path.getsize(screenshot) if os.path.exists(screenshot) else 0} bytes, last trace event {last.get('event')}")
if failures:
    print("\n".join(failures), file=sys.stderr)
    sys.exit(1)
