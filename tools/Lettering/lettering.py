#!/usr/bin/python3
"""The game's lettering against its languages.

Latin and Cyrillic text is drawn in Comfortaa; any text with Chinese or Japanese characters in it is drawn whole in
a Japanese font cut down to the characters the language files use (from Debian's fonts-mplus). Without arguments this
cuts that font again from the language files; with --check it fails when any shown character has no glyph in the font
that draws it, or when the cut font is not what the files need.
"""
import glob
import json
import os
import subprocess
import sys
import tempfile

from fontTools.ttLib import TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
FONTS = os.path.join(ROOT, "assets", "fonts")
MAIN = os.path.join(FONTS, "Comfortaa-Bold.ttf")
WIDE = os.path.join(FONTS, "Mplus1-Bold-Japanese.otf")
WIDE_SOURCE = "/usr/share/fonts/opentype/mplus/Mplus1-Bold.otf"
ASCII = "".join(chr(c) for c in range(0x20, 0x7F))


def is_wide(c):
    # The same ranges as the game's font choice (src/Engine.Raylib/RaylibFont.cs).
    o = ord(c)
    return 0x2E80 <= o <= 0x9FFF or 0xF900 <= o <= 0xFAFF or 0xFF00 <= o <= 0xFFEF


def shown_texts():
    """Every text a language file gives the game to show, with the file it comes from."""
    for path in sorted(glob.glob(os.path.join(ROOT, "assets", "languages", "*.json"))):
        with open(path, encoding="utf-8") as f:
            language = json.load(f)
        name = os.path.relpath(path, ROOT)
        yield name, language["name"]
        yield name, language.get("voice", "")
        for vehicle in language.get("vehicles", {}).values():
            yield name, vehicle["shown"]
        for phrase in language.get("praise", []):
            yield name, phrase["shown"]
        for text in language.get("texts", {}).values():
            yield name, text


def wide_characters():
    """What the Japanese font must draw: every character of a text drawn in it, and ASCII for filled-in numbers."""
    chars = set(ASCII)
    for _, text in shown_texts():
        if any(is_wide(c) for c in text):
            chars.update(text)
    return "".join(sorted(chars))


def cut():
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as f:
        f.write(wide_characters())
    try:
        subprocess.run(["pyftsubset", WIDE_SOURCE, f"--text-file={f.name}", f"--output-file={WIDE}",
                        "--name-IDs=*", "--name-languages=*", "--no-hinting", "--desubroutinize",
                        "--layout-features=", "--drop-tables+=GSUB,GPOS,GDEF"], check=True)
    finally:
        os.unlink(f.name)
    print(f"{os.path.relpath(WIDE, ROOT)}: {len(wide_characters())} characters, {os.path.getsize(WIDE)} bytes")


def check():
    main = TTFont(MAIN).getBestCmap()
    wide = TTFont(WIDE).getBestCmap()
    problems = []
    for name, text in shown_texts():
        face, cmap = ("the Japanese font", wide) if any(is_wide(c) for c in text) else ("Comfortaa", main)
        missing = sorted({c for c in text if ord(c) not in cmap and not c.isspace()})
        if missing:
            problems.append(f"{name}: {face} has no glyph for {''.join(missing)!r} in {text!r}")
    extra = sorted(chr(c) for c in wide if chr(c) not in wide_characters())
    if extra:
        problems.append(f"{os.path.relpath(WIDE, ROOT)} holds characters no text uses: cut it again (tools/Lettering/lettering.py)")
    for problem in problems:
        print(problem, file=sys.stderr)
    print(f"lettering: {sum(1 for _ in shown_texts())} texts, {len(wide)} glyphs in the Japanese font, {len(problems)} problems")
    return 1 if problems else 0


if __name__ == "__main__":
    if sys.argv[1:] == ["--check"]:
        sys.exit(check())
    if sys.argv[1:]:
        sys.exit("usage: lettering.py [--check]")
    cut()
