"""Reading the trace a running game is writing, for the windowed checks."""
import json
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
