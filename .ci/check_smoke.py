"""Checks a smoke run: the trace shows scenes 0, 1 and "Menu" loaded, and the screenshot is not one flat colour.
With a trace and a screenshot named, checks the run that wrote them; with none, makes the run itself: the game with
its sound, in an X session of its own, for three seconds."""
import os
import struct
import sys
import tempfile
import zlib

from game_trace import XSession, events, game_program, launch


def scenes_loaded(trace_path):
    loaded = set()
    for event in events(trace_path):
        if event["event"] == "scene":
            loaded.add(event["index"])
            loaded.add(event["name"])
    return loaded


def png_pixels(path):
    """Rows of pixel bytes of an 8-bit RGB or RGBA PNG, filters undone."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path} is not a PNG file")
    pos, chunks, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"{path}: only 8-bit RGB or RGBA, not interlaced, is read here")
    bpp = 3 if colour == 2 else 4
    raw = zlib.decompress(b"".join(chunks))
    stride = width * bpp
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = row[i - bpp] if i >= bpp else 0
            b = previous[i]
            c = previous[i - bpp] if i >= bpp else 0
            if kind == 1:
                row[i] = (row[i] + a) & 0xFF
            elif kind == 2:
                row[i] = (row[i] + b) & 0xFF
            elif kind == 3:
                row[i] = (row[i] + (a + b) // 2) & 0xFF
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 0xFF
        rows.append(bytes(row))
        previous = row
    return rows, bpp


def main(trace_path, screenshot_path):
    failures = []
    loaded = scenes_loaded(trace_path)
    for scene in (0, 1, "Menu"):
        if scene not in loaded:
            failures.append(f"the trace shows no load of scene {scene!r}")
    rows, bpp = png_pixels(screenshot_path)
    colours = {row[i:i + bpp] for row in rows[::8] for i in range(0, len(row), bpp * 8)}
    if len(colours) < 2:
        failures.append(f"the screenshot {screenshot_path} is a single colour")
    for failure in failures:
        print("smoke run failed:", failure, file=sys.stderr)
    if not failures:
        print(f"smoke run passed: scenes 0, 1 and Menu loaded; the screenshot has {len(colours)} colours in its sample")
    return 1 if failures else 0


def smoke_run():
    game = game_program()
    with tempfile.TemporaryDirectory() as folder, XSession(1920, 1080):
        trace, screenshot = os.path.join(folder, "trace.jsonl"), os.path.join(folder, "smoke.png")
        launch(game, trace, extra=["--screenshot", screenshot], quit_after=3, seed=None, mute=False, output=None).wait(60)
        return main(trace, screenshot)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2]) if len(sys.argv) == 3 else smoke_run())
