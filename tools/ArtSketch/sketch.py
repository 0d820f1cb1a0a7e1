"""Writes every vehicle SVG under art/: the catalogue set, the older game's extras and the shaded learn set.

Run from anywhere: python3 tools/ArtSketch/sketch.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import air
import construction as c
import road as r
import water as w
from parts import OUTLINE, Pen, document

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

# name in lower case -> (drawing, facing the drawing has as written: "R" for side views, or its own "U"/"D")
VEHICLES = {
    "asphaltpaver": (c.asphaltpaver, "R"), "backhoe": (c.backhoe, "R"), "bobcat": (c.bobcat, "R"),
    "bulldozer": (c.bulldozer, "R"), "concretemixertruck": (r.concretemixertruck, "R"),
    "constructiontruck": (r.constructiontruck, "R"), "crawlercrane": (c.crawlercrane, "R"),
    "dumptruck": (r.dumptruck, "R"), "excavator": (c.excavator, "R"), "forklift": (c.forklift, "R"),
    "frontloader": (c.frontloader, "R"), "roadroller": (c.roadroller, "R"), "rocktruck": (r.rocktruck, "R"),
    "scraper": (c.scraper, "R"), "skidsteer": (c.skidsteer, "R"), "soilcompactor": (c.soilcompactor, "R"),
    "telehandler": (c.telehandler, "R"), "truckcrane": (r.truckcrane, "R"), "wheelloader": (c.wheelloader, "R"),
    "airplane": (lambda p: air.airplane(p, "#f5f6fa", "#0097e6", "jet"), "R"),
    "bicycle": (r.bicycle, "R"), "biplane": (air.biplane, "R"), "boat": (w.boat, "R"),
    "classiccar": (r.classiccar, "R"), "convertible": (r.convertible, "R"), "coupe": (r.coupe, "R"),
    "hatchback": (r.hatchback, "R"), "helicopter": (lambda p: air.helicopter(p, "#e84118", "classic"), "R"),
    "hotairballoon": (lambda p: air.hotairballoon(p, ["#e84118", "#fbc531", "#44bd32", "#0097e6"]), "U"),
    "retrocar": (r.retrocar, "R"), "sailboat": (lambda p: w.sailboat(p), "R"), "schoolbus": (r.schoolbus, "R"),
    "scooter": (r.scooter, "R"), "sedan": (r.sedan, "R"), "steamboat": (w.steamboat, "R"),
    "supercar": (r.supercar, "R"), "suv": (r.suv, "R"), "swattruck": (r.swattruck, "R"), "tram": (r.tram, "R"),
    "wagon": (r.wagon, "R"), "yacht": (lambda p: w.yacht(p), "R"),
    "ambulance": (r.ambulance, "R"), "campervan": (r.campervan, "R"), "chinook": (air.chinook, "R"),
    "deliverytruck": (r.deliverytruck, "R"), "emergencytruck": (r.emergencytruck, "R"),
    "firetruck": (r.firetruck, "R"), "garbagetruck": (r.garbagetruck, "R"), "jetfighter": (air.jetfighter, "R"),
    "minitruck": (r.minitruck, "R"), "pickuptruck": (r.pickuptruck, "R"), "policecar": (r.policecar, "R"),
    "semitruck": (r.semitruck, "R"), "tankertruck": (r.tankertruck, "R"), "towtruck": (r.towtruck, "R"),
    "tractor": (c.tractor, "R"), "train": (r.train, "R"), "truck": (r.truck, "R"), "van": (r.van, "R"),
    "watertruck": (r.watertruck, "R"),
    "airplane2": (lambda p: air.airplane(p, "#e84118", "#f5f6fa", "prop"), "R"),
    "airplane3": (lambda p: air.airplane(p, "#fbc531", "#2f3640", "cargo", y=20), "R"),
    "airplane4": (lambda p: air.airplane(p, "#f5f6fa", "#ff7f50", "jumbo", y=20), "R"),
    "airplane5": (lambda p: air.airplane(p, "#44bd32", "#f5f6fa", "sea", y=-40), "R"),
    "airplane6": (lambda p: air.airplane(p, "#8c7ae6", "#f5f6fa", "bizjet"), "R"),
    "airplane7": (lambda p: air.airplane(p, "#00cec9", "#e84393", "jet"), "R"),
    "airplane8": (lambda p: air.airplane(p, "#e84393", "#0984e3", "stunt"), "R"),
    "blimp1": (lambda p: air.blimp(p, "#dfe6e9", "#e84118", "band"), "R"),
    "blimp2": (lambda p: air.blimp(p, "#fbc531", "#0097e6", "stripes", rx=220, ry=90), "R"),
    "blimp3": (lambda p: air.blimp(p, "#0097e6", "#f5f6fa", "dots", rx=190, ry=110), "R"),
    "blimp4": (lambda p: air.blimp(p, "#e84393", "#fbc531", "stars", rx=205, ry=100), "R"),
    "blimp5": (lambda p: air.blimp(p, "#44bd32", "#f5f6fa", "nose", rx=215, ry=86), "R"),
    "boat2": (w.boat2, "R"),
    "helicopter2": (lambda p: air.helicopter(p, "#273c75", "police"), "R"),
    "helicopter3": (lambda p: air.helicopter(p, "#fbc531", "rescue"), "R"),
    "helicopter4": (lambda p: air.helicopter(p, "#44bd32", "bubble"), "R"),
    "hotairballoon2": (lambda p: air.hotairballoon(p, ["#8e44ad", "#f5f6fa", "#e84393"], "pear"), "U"),
    "sailboat2": (lambda p: w.sailboat(p, "#0097e6", "#f5f6fa", "#fbc531", "gaff"), "R"),
    "ship": (w.ship, "R"),
    "yacht2": (lambda p: w.yacht(p, "#2f3640", "#f5f6fa", 2, sleek=True), "R"),
    "yacht3": (w.yacht3, "R"),
}

EXTRAS = {"motorgrader": c.motorgrader, "tractorwithtrailor": c.tractorwithtrailor}

LEARN = ["firetruck", "policecar", "ambulance", "schoolbus", "train", "tram", "sedan", "garbagetruck", "towtruck",
         "excavator", "bulldozer", "dumptruck", "tractor", "helicopter", "airplane", "ship", "boat", "semitruck",
         "van", "campervan", "swattruck", "concretemixertruck"]

with open(os.path.join(REPO, "assets", "vehicles.json"), encoding="utf-8") as listed:
    LISTED = json.load(listed)

# A code is NAME_CATEGORY_TYPE_FACING; the shadow map's names are a base name and its facing letter.
FACING = {code.split("_")[0].lower(): code.split("_")[3] for code in LISTED["vehicles"]}
SHADOW_MAP_FACING = {name[:-1]: name[-1].upper() for name in LISTED["shadowMap"]}
SHADOW_MAP_ONLY = set(SHADOW_MAP_FACING) - {name.rstrip("0123456789") for name in FACING}


def draw(fn, drawn_facing, wanted_facing, shaded=False):
    pen = Pen(shaded)
    fn(pen)
    if shaded:
        pen.ground_shadow(256, 430 if drawn_facing == "R" else 200)
    mirror = drawn_facing == "R" and wanted_facing == "L"
    return pen, (' transform="translate(512,0) scale(-1,1)"' if mirror else "")


def picture_svg(pen, transform):
    body = (f'<g{transform} stroke="{OUTLINE}" stroke-width="8" stroke-linejoin="round" stroke-linecap="round">\n'
            + "\n".join(pen.items) + "\n</g>")
    return document(body, "".join(pen.defs.values()))


GLOW = {"head": "#ffd23f", "tail": "#ff4d4d", "window": "#ffe9a0"}


def lights_svg(pen, transform, phase):
    defs, glows = {}, []
    for kind, x, y, radius in pen.lights:
        if kind.startswith("beacon"):
            side, color = kind[6:].split(":")
            on = (side == "1") == (phase == 1)
        else:
            color = GLOW[kind]
            on = (kind == "head") == (phase == 1) or kind == "window" and phase == 2
        if not on:
            continue
        gid = "l" + color.lstrip("#")
        defs[gid] = (f'<radialGradient id="{gid}"><stop offset="0" stop-color="#ffffff" stop-opacity="1"/>'
                     f'<stop offset="0.3" stop-color="{color}" stop-opacity="0.95"/>'
                     f'<stop offset="1" stop-color="{color}" stop-opacity="0"/></radialGradient>')
        glows.append(f'<circle cx="{x}" cy="{y}" r="{radius}" fill="url(#{gid})"/>')
    return document(f"<g{transform}>\n" + "\n".join(glows) + "\n</g>", "".join(defs.values()))


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    art = os.path.join(REPO, "art")
    assert set(VEHICLES) == set(FACING), set(VEHICLES) ^ set(FACING)
    assert set(EXTRAS) == SHADOW_MAP_ONLY, set(EXTRAS) ^ SHADOW_MAP_ONLY
    for name, (fn, drawn) in VEHICLES.items():
        pen, transform = draw(fn, drawn, FACING[name])
        write(os.path.join(art, "bank", "vehicles", name.capitalize() + ".svg"), picture_svg(pen, transform))
    for name, fn in EXTRAS.items():
        pen, transform = draw(fn, "R", SHADOW_MAP_FACING[name])
        write(os.path.join(art, "resources", "extra", name + ".svg"), picture_svg(pen, transform))
    for i, base in enumerate(LEARN, 1):
        fn, drawn = VEHICLES[base]
        pen, transform = draw(fn, drawn, FACING[base], shaded=True)
        stem = os.path.join(art, "bank", "learn", f"{i:02d}_{base}")
        write(stem + ".svg", picture_svg(pen, transform))
        write(stem + "_lights1.svg", lights_svg(pen, transform, 1))
        write(stem + "_lights2.svg", lights_svg(pen, transform, 2))
    print(f"{len(VEHICLES)} vehicles, {len(EXTRAS)} extras, {len(LEARN)} learn pictures written under art/")


if __name__ == "__main__":
    main()
