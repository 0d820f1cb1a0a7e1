#!/usr/bin/env python3
"""The game's listing in every shipped language, from the "listing" of each assets/languages/CODE.json: the desktop
entry's Name, GenericName, Comment and Keywords, the AppStream name, summary and description, the Windows setup's
languages and shortcut name, and the macOS bundle's display name in each language's folder.

  listing.py desktop SOURCE TARGET      the desktop entry with every language's keys
  listing.py metainfo SOURCE TARGET     the AppStream listing with every language's name, summary and paragraphs
  listing.py nsis TARGET                the setup's languages and its translated name, to !include
  listing.py macos INFO_PLIST RESOURCES CFBundleLocalizations and a CODE.lproj/InfoPlist.strings for each language
  listing.py check-nsis SCRIPT          every language NSIS knows is among the setup's (for CI)
"""
import json
import pathlib
import re
import sys
from xml.sax.saxutils import escape

ROOT = pathlib.Path(__file__).resolve().parent.parent
ENGLISH = "en"
# The setup's language for each code, by the name of NSIS's language file; a language NSIS lacks keeps English pages.
NSIS_LANGUAGES = {
    "en": "English", "de": "German", "es": "Spanish", "it": "Italian", "pl": "Polish", "ru": "Russian",
    "pt-BR": "PortugueseBR", "uk": "Ukrainian", "cs": "Czech", "fi": "Finnish", "ja": "Japanese",
    "fr": "French", "sk": "Slovak", "ca": "Catalan", "hi": "Hindi",
}
NSIS_LANGUAGE_FILES = pathlib.Path("/usr/share/nsis/Contrib/Language files")
LISTING_KEYS = ("name", "genericName", "comment", "keywords", "summary", "description")


def languages():
    """Every language's listing, English first, then by code; a language without a complete listing stops the build."""
    found = {}
    for path in sorted((ROOT / "assets" / "languages").glob("*.json")):
        words = json.loads(path.read_text(encoding="utf-8"))
        listing = words.get("listing") or {}
        missing = [key for key in LISTING_KEYS if not listing.get(key)]
        if missing:
            sys.exit(f"listing: {path.relative_to(ROOT)} has no listing {', '.join(missing)}")
        found[words["code"]] = listing
    if ENGLISH not in found:
        sys.exit("listing: no English listing")
    return dict(sorted(found.items(), key=lambda item: (item[0] != ENGLISH, item[0])))


def locale(code):
    """pt-BR as the desktop entry and AppStream write it: pt_BR."""
    return code.replace("-", "_")


def desktop(source, target):
    listings = languages()
    english = listings[ENGLISH]
    keys = {"Name": "name", "GenericName": "genericName", "Comment": "comment", "Keywords": "keywords"}
    out = []
    for line in pathlib.Path(source).read_text(encoding="utf-8").splitlines():
        key = line.split("=", 1)[0]
        if key in keys:
            out.append(f"{key}={english[keys[key]]}")
            out.extend(f"{key}[{locale(code)}]={listing[keys[key]]}" for code, listing in listings.items() if code != ENGLISH)
        else:
            out.append(line)
    pathlib.Path(target).write_text("\n".join(out) + "\n", encoding="utf-8")


def metainfo(source, target):
    listings = languages()
    others = {code: listing for code, listing in listings.items() if code != ENGLISH}
    english = listings[ENGLISH]
    text = pathlib.Path(source).read_text(encoding="utf-8")

    def element(tag, value, code=None):
        lang = f' xml:lang="{locale(code)}"' if code else ""
        return f"<{tag}{lang}>{escape(value)}</{tag}>"

    for tag in ("name", "summary"):
        english_line = re.search(rf"^( *)<{tag}>.*</{tag}>$", text, re.M)
        indent = english_line.group(1)
        lines = [indent + element(tag, english[tag])] + [indent + element(tag, listing[tag], code) for code, listing in others.items()]
        text = text[:english_line.start()] + "\n".join(lines) + text[english_line.end():]
    description = re.search(r"^( *)<description>\n.*?^ *</description>$", text, re.M | re.S)
    indent = description.group(1)
    paragraphs = []
    for index, paragraph in enumerate(english["description"]):
        paragraphs.append(indent + "  " + element("p", paragraph))
        paragraphs.extend(indent + "  " + element("p", listing["description"][index], code)
                          for code, listing in others.items() if index < len(listing["description"]))
    text = text[:description.start()] + f"{indent}<description>\n" + "\n".join(paragraphs) + f"\n{indent}</description>" + text[description.end():]
    shipped = "\n".join(f"{indent}  <lang>{locale(code)}</lang>" for code in listings)
    text = text.replace("</component>", f"{indent}<languages>\n{shipped}\n{indent}</languages>\n</component>")
    pathlib.Path(target).write_text(text, encoding="utf-8")


def nsis_languages(listings):
    return [(code, NSIS_LANGUAGES[code]) for code in listings
            if code in NSIS_LANGUAGES and (NSIS_LANGUAGE_FILES / f"{NSIS_LANGUAGES[code]}.nlf").exists()]


def nsis_quoted(text):
    """A text inside NSIS's double quotes, where a quote is written $\\" and a dollar $$."""
    return text.replace("$", "$$").replace('"', '$\\"')


def nsis(target):
    listings = languages()
    chosen = nsis_languages(listings)
    lines = ["; Written by packaging/listing.py: the setup's languages, English first, and the game's name in each."]
    lines += [f'!insertmacro MUI_LANGUAGE "{name}"' for _, name in chosen]
    lines += [f'LangString AppName ${{LANG_{name.upper()}}} "{nsis_quoted(listings[code]["name"])}"' for code, name in chosen]
    pathlib.Path(target).write_text("\n".join(lines) + "\n", encoding="utf-8")
    left = [code for code in listings if code not in dict(chosen)]
    print(f"   setup in {len(chosen)} languages" + (f"; NSIS has none for {', '.join(left)}" if left else ""))


def check_nsis(script):
    """Fails unless every shipped language that NSIS knows is among the setup's languages with its name."""
    listings = languages()
    text = pathlib.Path(script).read_text(encoding="utf-8")
    missing = [code for code, name in nsis_languages(listings)
               if f'MUI_LANGUAGE "{name}"' not in text or f"LANG_{name.upper()}}} " not in text]
    if missing:
        sys.exit(f"listing: the setup lacks the languages {', '.join(missing)}")


def macos(info_plist, resources):
    listings = languages()
    plist = pathlib.Path(info_plist)
    names = "".join(f"\n        <string>{code}</string>" for code in listings)
    text = plist.read_text(encoding="utf-8").replace(
        "</dict>\n</plist>",
        f"    <key>CFBundleLocalizations</key>\n    <array>{names}\n    </array>\n"
        "    <key>LSHasLocalizedDisplayName</key>\n    <true/>\n</dict>\n</plist>")
    plist.write_text(text, encoding="utf-8")
    for code, listing in listings.items():
        folder = pathlib.Path(resources) / f"{code}.lproj"
        folder.mkdir(parents=True, exist_ok=True)
        name = listing["name"].replace("\\", "\\\\").replace('"', '\\"')
        (folder / "InfoPlist.strings").write_text(f'CFBundleDisplayName = "{name}";\nCFBundleName = "{name}";\n', encoding="utf-8")


if __name__ == "__main__":
    commands = {"desktop": desktop, "metainfo": metainfo, "nsis": nsis, "macos": macos, "check-nsis": check_nsis}
    if len(sys.argv) < 2 or sys.argv[1] not in commands:
        sys.exit(__doc__)
    commands[sys.argv[1]](*sys.argv[2:])
