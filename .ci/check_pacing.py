"""Windowed frame pacing: in a small window the game draws about as often as the screen refreshes (not thousands
of times a second), and while minimised it makes no frames, its game time stands still and a stop signal still ends it
within a second. Runs its own Xvfb with a window manager, which minimising needs."""
import json
import os
import signal
import subprocess
import sys
import time

program = sys.argv[1]
trace = sys.argv[2]

server = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                          stdout=subprocess.PIPE, text=True)
display = ":" + server.stdout.readline().strip()
env = dict(os.environ, DISPLAY=display)
manager = subprocess.Popen(["openbox"], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
try:
    time.sleep(1)
    game = subprocess.Popen([program, "--width", "320", "--height", "180", "--mute", "--quit-after", "8", "--trace", trace],
                            env=env)
    time.sleep(4)
    window = subprocess.run(["xdotool", "search", "--sync", "--name", "Toddler Vehicles"], env=env,
                            capture_output=True, text=True, check=True).stdout.split()[0]
    hidden_from = time.monotonic()
    subprocess.run(["xdotool", "windowminimize", "--sync", window], env=env, check=True)
    time.sleep(3)
    subprocess.run(["xdotool", "windowactivate", "--sync", window], env=env, check=True, stderr=subprocess.DEVNULL)
    hidden_seconds = time.monotonic() - hidden_from
    time.sleep(1)
    subprocess.run(["xdotool", "windowminimize", "--sync", window], env=env, check=True)
    time.sleep(1)
    game.send_signal(signal.SIGTERM)
    try:
        game.wait(timeout=1)
    except subprocess.TimeoutExpired:
        game.kill()
        sys.exit("a stop signal did not end the minimised game within a second: its frame loop was not waiting")
    if game.returncode != 0:
        sys.exit(f"the game exited with {game.returncode}")
finally:
    manager.kill()
    server.kill()

events = [json.loads(line) for line in open(trace, encoding="utf-8")]
menu = next(i for i, e in enumerate(events) if e["event"] == "scene" and e["name"] == "Menu")
shown = [e for e in events[menu + 1:] if e["event"] == "objects"]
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
