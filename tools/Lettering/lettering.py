#!/usr/bin/python3
"""The game's lettering against its languages.

Latin and Cyrillic text is drawn in Comfortaa; any text with Chinese or Japanese characters in it is drawn whole in
a Japanese font cut down to the characters the language files use (from Debian's fonts-mplus). Devanagari and Telugu
letters join and reorder, so each of their words is shaped here by HarfBuzz (hb-shape, from libharfbuzz-bin) in a Noto
font cut down to the glyphs those words use; the game draws the glyphs where the shaper put them, from
assets/fonts/shaped.json, and every single letter a keyboard types is there too. Without arguments this cuts the fonts
and shapes the words again from the language files; with --check it fails when any shown character has no glyph in
the font that draws it, when a shaped word holds a syllable its script cannot write (a vowel sign or virama with no
letter to sit on, where the shaper puts a dotted circle), or when the cut fonts or the shaped words are not what the
files need.
"""
import glob
import json
import os
import subprocess
import sys
import tempfile
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
FONTS = os.path.join(ROOT, "assets", "fonts")
MAIN = os.path.join(FONTS, "Comfortaa-Bold.ttf")
WIDE = os.path.join(FONTS, "Mplus1-Bold-Japanese.otf")
WIDE_SOURCE = "/usr/share/fonts/opentype/mplus/Mplus1-Bold.otf"
ASCII = "".join(chr(c) for c in range(0x20, 0x7F))
SHAPED = os.path.join(FONTS, "shaped.json")
NOTO = "/usr/share/fonts/truetype/noto"
# The script, its block, its Noto face in Debian's fonts-noto-core, and the cut the game ships.
SCRIPTS = [
    ("Devanagari", 0x0900, 0x097F, "NotoSansDevanagari-Bold.ttf", "NotoSansDevanagari-Bold-Cut.ttf"),
    ("Telugu", 0x0C00, 0x0C7F, "NotoSansTelugu-Bold.ttf", "NotoSansTelugu-Bold-Cut.ttf"),
]
# Noto's scripts are drawn to sit beside Noto Sans at one size: each is sized so Noto Sans's x-height would be
# Comfortaa's, which puts their letters at the visual size of the Latin around them.
LATIN_COMPANION = os.path.join(NOTO, "NotoSans-Bold.ttf")
FIRST_PRIVATE_USE = 0xE000
DOTTED_CIRCLE = 0x25CC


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
        yield name, language.get("listing", {}).get("name", "")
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


def script_of(c):
    for script in SCRIPTS:
        if script[1] <= ord(c) <= script[2]:
            return script
    return None


def shaped_words():
    """Each script's words as the texts space them, and every letter of the script a key can type alone."""
    words = {script[0]: set() for script in SCRIPTS}
    for _, text in shown_texts():
        for word in text.split():
            scripts = {script_of(c) for c in word} - {None}
            if len(scripts) == 1:
                words[scripts.pop()[0]].add(word)
    for name, first, last, source, _ in SCRIPTS:
        if words[name]:
            drawn = TTFont(os.path.join(NOTO, source)).getBestCmap()
            words[name].update(chr(c) for c in range(first, last + 1) if unicodedata.category(chr(c)) == "Lo" and c in drawn)
    return {name: sorted(found) for name, found in words.items() if found}


def vertical(font):
    hhea = font["hhea"]
    return hhea.ascent, hhea.ascent - hhea.descent


def shape(source, words):
    """HarfBuzz's glyphs for each word: (glyph name, x, y) in font units from the word's start, and its advance."""
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as f:
        f.write("\n".join(words) + "\n")
    try:
        out = subprocess.run(["hb-shape", "--output-format=json", f"--text-file={f.name}", source],
                             check=True, capture_output=True, text=True).stdout
    finally:
        os.unlink(f.name)
    runs = []
    for line in out.splitlines():
        pen, glyphs = 0, []
        for glyph in json.loads(line):
            glyphs.append((glyph["g"], pen + glyph["dx"], glyph["dy"]))
            pen += glyph["ax"]
        runs.append((glyphs, pen))
    return runs


def shaped_faces():
    """Each used script's cut font (glyph names to private-use code points) and its shaped words, as the game reads them."""
    main_ascent, main_line = vertical(TTFont(MAIN))
    main_x = TTFont(MAIN)["OS/2"].sxHeight
    companion = TTFont(LATIN_COMPANION)
    em = (main_x / main_line) / (companion["OS/2"].sxHeight / companion["head"].unitsPerEm)
    faces, table = [], {}
    for name, words in shaped_words().items():
        script = next(s for s in SCRIPTS if s[0] == name)
        source = os.path.join(NOTO, script[3])
        font = TTFont(source)
        upem = font["head"].unitsPerEm
        ascent, line = vertical(font)
        runs = shape(source, words)
        used = sorted({g for glyphs, _ in runs for g, _, _ in glyphs}, key=font.getGlyphID)
        codes = {g: FIRST_PRIVATE_USE + i for i, g in enumerate(used)}
        unit = em / upem
        index = len(faces)
        faces.append({"font": script[4], "size": round(em * line / upem, 4),
                      "top": round(main_ascent / main_line - em * ascent / upem, 4),
                      "space": round(font["hmtx"]["space"][0] * unit, 4), "source": source, "codes": codes})
        for word, (glyphs, advance) in zip(words, runs):
            table[word] = [index, round(advance * unit, 4)] + [[codes[g], round(x * unit, 4), round(y * unit, 4)] for g, x, y in glyphs]
    return faces, table


def shaped_json(faces, table):
    shown = {"faces": [{k: face[k] for k in ("font", "size", "top", "space")} for face in faces],
             "words": table}
    return json.dumps(shown, ensure_ascii=False, sort_keys=True, separators=(",", ":")) + "\n"


def cut_shaped(face, output):
    # The source's own timestamp, so cutting the same glyphs again writes the same file.
    font = TTFont(face["source"], recalcTimestamp=False)
    options = subset.Options()
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF"]
    options.hinting = False
    options.glyph_names = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(glyphs=list(face["codes"]))
    subsetter.subset(font)
    for table in font["cmap"].tables:
        table.cmap = {}
    cmap = font["cmap"].getcmap(3, 1) or font["cmap"].tables[0]
    cmap.cmap = {code: glyph for glyph, code in face["codes"].items()}
    font["cmap"].tables = [cmap]
    font.save(output)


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
    faces, table = shaped_faces()
    for face in faces:
        output = os.path.join(FONTS, face["font"])
        cut_shaped(face, output)
        print(f"{os.path.relpath(output, ROOT)}: {len(face['codes'])} glyphs, {os.path.getsize(output)} bytes")
    stale = [os.path.join(FONTS, script[4]) for script in SCRIPTS if script[4] not in {face["font"] for face in faces}]
    for path in stale + ([SHAPED] if not faces else []):
        if os.path.exists(path):
            os.unlink(path)
    if faces:
        with open(SHAPED, "w", encoding="utf-8") as f:
            f.write(shaped_json(faces, table))
        print(f"{os.path.relpath(SHAPED, ROOT)}: {len(table)} words")


def check():
    main = TTFont(MAIN).getBestCmap()
    wide = TTFont(WIDE).getBestCmap()
    problems = []
    faces, table = shaped_faces()
    for face in faces:
        if ".notdef" in face["codes"]:
            problems.append(f"{face['source']} has no glyph for a letter of {[w for w, r in table.items() if r[0] == faces.index(face) and any(g[0] == face['codes']['.notdef'] for g in r[2:])][:5]}")
        # The shaper puts a dotted circle where a vowel sign or virama has no letter to sit on: a misspelt syllable.
        circle = face["codes"].get(TTFont(face["source"]).getBestCmap().get(DOTTED_CIRCLE))
        broken = [w for w, r in table.items() if r[0] == faces.index(face) and chr(DOTTED_CIRCLE) not in w and any(g[0] == circle for g in r[2:])]
        if broken:
            problems.append(f"{', '.join(broken)}: a vowel sign or virama stands where no letter takes it, so the syllable cannot be written")
        path = os.path.join(FONTS, face["font"])
        if not os.path.exists(path) or TTFont(path).getBestCmap() != {c: g for g, c in face["codes"].items()}:
            problems.append(f"{os.path.relpath(path, ROOT)} is not the cut the shaped words need: cut it again (tools/Lettering/lettering.py)")
    if faces and (not os.path.exists(SHAPED) or open(SHAPED, encoding="utf-8").read() != shaped_json(faces, table)) \
            or not faces and os.path.exists(SHAPED):
        problems.append(f"{os.path.relpath(SHAPED, ROOT)} is not what the language files shape to: shape them again (tools/Lettering/lettering.py)")
    for name, text in shown_texts():
        words = text.split()
        if any(word in table for word in words):
            text = " ".join(word for word in words if word not in table)
        face, cmap = ("the Japanese font", wide) if any(is_wide(c) for c in text) else ("Comfortaa", main)
        missing = sorted({c for c in text if ord(c) not in cmap and not c.isspace()})
        if missing:
            problems.append(f"{name}: {face} has no glyph for {''.join(missing)!r} in {text!r}")
    extra = sorted(chr(c) for c in wide if chr(c) not in wide_characters())
    if extra:
        problems.append(f"{os.path.relpath(WIDE, ROOT)} holds characters no text uses: cut it again (tools/Lettering/lettering.py)")
    for problem in problems:
        print(problem, file=sys.stderr)
    print(f"lettering: {sum(1 for _ in shown_texts())} texts, {len(wide)} glyphs in the Japanese font, "
          f"{len(table)} shaped words in {len(faces)} scripts, {len(problems)} problems")
    return 1 if problems else 0


if __name__ == "__main__":
    if sys.argv[1:] == ["--check"]:
        sys.exit(check())
    if sys.argv[1:]:
        sys.exit("usage: lettering.py [--check]")
    cut()
