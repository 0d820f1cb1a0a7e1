"""Windowed frame pacing: in a small window the game draws about as often as the screen refreshes (not thousands
of times a second), and while minimised it makes no frames, its game time stands still and a stop signal still ends it
within a second. Runs in an X session of its own with a window manager, which minimising needs."""
import signal
import subprocess
import sys
import tempfile
import time

from game_trace import XSession, events, game_program, game_window, launch

program = game_program()
folder = tempfile.TemporaryDirectory()
trace = folder.name + "/pacing.jsonl"

with XSession(1280, 720, window_manager=True):
    game = launch(program, trace, extra=["--width", "320", "--height", "180"], quit_after=8, seed=None, output=None)
    time.sleep(4)
    window = game_window()
    hidden_from = time.monotonic()
    subprocess.run(["xdotool", "windowminimize", "--sync", window], check=True)
    time.sleep(3)
    subprocess.run(["xdotool", "windowactivate", "--sync", window], check=True, stderr=subprocess.DEVNULL)
    hidden_seconds = time.monotonic() - hidden_from
    time.sleep(1)
    subprocess.run(["xdotool", "windowminimize", "--sync", window], check=True)
    time.sleep(1)
    game.send_signal(signal.SIGTERM)
    try:
        game.wait(timeout=1)
    except subprocess.TimeoutExpired:
        game.kill()
        sys.exit("a stop signal did not end the minimised game within a second: its frame loop was not waiting")
    if game.returncode != 0:
        sys.exit(f"the game exited with {game.returncode}")

shown_events = events(trace)
menu = next(i for i, e in enumerate(shown_events) if e["event"] == "scene" and e["name"] == "Menu")
shown = [e for e in shown_events[menu + 1:] if e["event"] == "objects"]
# The last snapshot is the one written at the stop, a second into the second minimise: a game that went on making
# frames while minimised would have made some sixty since the snapshot before.
frames_at_stop = shown[-1]["frame"] - shown[-2]["frame"]
shown = shown[:-1]
longest = max(zip(shown, shown[1:]), key=lambda pair: pair[1]["wall"] - pair[0]["wall"])
before = [e for e in shown if e["wall"] <= longest[0]["wall"]]
fps = (before[-1]["frame"] - before[0]["frame"]) / (before[-1]["wall"] - before[0]["wall"])
paused_wall = longest[1]["wall"] - longest[0]["wall"]
paused_game = longest[1]["t"] - longest[0]["t"]
paused_frames = longest[1]["frame"] - longest[0]["frame"]
print(f"pacing: {fps:.1f} frames a second at 320x180; minimised {hidden_seconds:.1f} s, "
      f"longest wall gap {paused_wall:.1f} s with {paused_game:.2f} s of game time in {paused_frames} frames; "
      f"{frames_at_stop} frames before a stop signal a second into a second minimise")
if not 30 <= fps <= 90:
    sys.exit(f"the game drew {fps:.0f} frames a second; about 60 were expected")
if paused_wall < 2 or paused_game > 0.6 or paused_frames > 40 or frames_at_stop > 40:
    sys.exit("the game went on while it was minimised")
