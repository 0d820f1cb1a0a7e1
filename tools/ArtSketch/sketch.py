"""Writes every vehicle SVG under art/: the catalogue set, the older game's extras and the shaded learn set.

Run from anywhere: python3 tools/ArtSketch/sketch.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import air
import construction as c
import road as r
import water as w
from parts import OUTLINE, Pen, document

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

# name -> (drawing, facing the drawing has as written: "R" for side views, or its own "U"/"D")
VEHICLES = {
    "ASPHALTPAVER": (c.asphaltpaver, "R"), "BACKHOE": (c.backhoe, "R"), "BOBCAT": (c.bobcat, "R"),
    "BULLDOZER": (c.bulldozer, "R"), "CONCRETEMIXERTRUCK": (r.concretemixertruck, "R"),
    "CONSTRUCTIONTRUCK": (r.constructiontruck, "R"), "CRAWLERCRANE": (c.crawlercrane, "R"),
    "DUMPTRUCK": (r.dumptruck, "R"), "EXCAVATOR": (c.excavator, "R"), "FORKLIFT": (c.forklift, "R"),
    "FRONTLOADER": (c.frontloader, "R"), "ROADROLLER": (c.roadroller, "R"), "ROCKTRUCK": (r.rocktruck, "R"),
    "SCRAPER": (c.scraper, "R"), "SKIDSTEER": (c.skidsteer, "R"), "SOILCOMPACTOR": (c.soilcompactor, "R"),
    "TELEHANDLER": (c.telehandler, "R"), "TRUCKCRANE": (r.truckcrane, "R"), "WHEELLOADER": (c.wheelloader, "R"),
    "AIRPLANE": (lambda p: air.airplane(p, "#f5f6fa", "#0097e6", "jet"), "R"),
    "BICYCLE": (r.bicycle, "R"), "BIPLANE": (air.biplane, "R"), "BOAT": (w.boat, "R"),
    "CLASSICCAR": (r.classiccar, "R"), "CONVERTIBLE": (r.convertible, "R"), "COUPE": (r.coupe, "R"),
    "HATCHBACK": (r.hatchback, "R"), "HELICOPTER": (lambda p: air.helicopter(p, "#e84118", "classic"), "R"),
    "HOTAIRBALLOON": (lambda p: air.hotairballoon(p, ["#e84118", "#fbc531", "#44bd32", "#0097e6"]), "U"),
    "RETROCAR": (r.retrocar, "R"), "SAILBOAT": (lambda p: w.sailboat(p), "R"), "SCHOOLBUS": (r.schoolbus, "R"),
    "SCOOTER": (r.scooter, "R"), "SEDAN": (r.sedan, "R"), "STEAMBOAT": (w.steamboat, "R"),
    "SUPERCAR": (r.supercar, "R"), "SUV": (r.suv, "R"), "SWATTRUCK": (r.swattruck, "R"), "TRAM": (r.tram, "R"),
    "WAGON": (r.wagon, "R"), "YACHT": (lambda p: w.yacht(p), "R"),
    "AMBULANCE": (r.ambulance, "R"), "CAMPERVAN": (r.campervan, "R"), "CHINOOK": (air.chinook, "R"),
    "DELIVERYTRUCK": (r.deliverytruck, "R"), "EMERGENCYTRUCK": (r.emergencytruck, "R"),
    "FIRETRUCK": (r.firetruck, "R"), "GARBAGETRUCK": (r.garbagetruck, "R"), "JETFIGHTER": (air.jetfighter, "R"),
    "MINITRUCK": (r.minitruck, "R"), "PICKUPTRUCK": (r.pickuptruck, "R"), "POLICECAR": (r.policecar, "R"),
    "SEMITRUCK": (r.semitruck, "R"), "TANKERTRUCK": (r.tankertruck, "R"), "TOWTRUCK": (r.towtruck, "R"),
    "TRACTOR": (c.tractor, "R"), "TRAIN": (r.train, "R"), "TRUCK": (r.truck, "R"), "VAN": (r.van, "R"),
    "WATERTRUCK": (r.watertruck, "R"),
    "AIRPLANE2": (lambda p: air.airplane(p, "#e84118", "#f5f6fa", "prop"), "R"),
    "AIRPLANE3": (lambda p: air.airplane(p, "#fbc531", "#2f3640", "cargo", y=20), "R"),
    "AIRPLANE4": (lambda p: air.airplane(p, "#f5f6fa", "#ff7f50", "jumbo", y=20), "R"),
    "AIRPLANE5": (lambda p: air.airplane(p, "#44bd32", "#f5f6fa", "sea", y=-40), "R"),
    "AIRPLANE6": (lambda p: air.airplane(p, "#8c7ae6", "#f5f6fa", "bizjet"), "R"),
    "AIRPLANE7": (lambda p: air.airplane(p, "#00cec9", "#e84393", "jet"), "R"),
    "AIRPLANE8": (lambda p: air.airplane(p, "#e84393", "#0984e3", "stunt"), "R"),
    "BLIMP1": (lambda p: air.blimp(p, "#dfe6e9", "#e84118", "band"), "R"),
    "BLIMP2": (lambda p: air.blimp(p, "#fbc531", "#0097e6", "stripes", rx=220, ry=90), "R"),
    "BLIMP3": (lambda p: air.blimp(p, "#0097e6", "#f5f6fa", "dots", rx=190, ry=110), "R"),
    "BLIMP4": (lambda p: air.blimp(p, "#e84393", "#fbc531", "stars", rx=205, ry=100), "R"),
    "BLIMP5": (lambda p: air.blimp(p, "#44bd32", "#f5f6fa", "nose", rx=215, ry=86), "R"),
    "BOAT2": (w.boat2, "R"),
    "HELICOPTER2": (lambda p: air.helicopter(p, "#273c75", "police"), "R"),
    "HELICOPTER3": (lambda p: air.helicopter(p, "#fbc531", "rescue"), "R"),
    "HELICOPTER4": (lambda p: air.helicopter(p, "#44bd32", "bubble"), "R"),
    "HOTAIRBALLOON2": (lambda p: air.hotairballoon(p, ["#8e44ad", "#f5f6fa", "#e84393"], "pear"), "U"),
    "SAILBOAT2": (lambda p: w.sailboat(p, "#0097e6", "#f5f6fa", "#fbc531", "gaff"), "R"),
    "SHIP": (w.ship, "R"),
    "YACHT2": (lambda p: w.yacht(p, "#2f3640", "#f5f6fa", 2, sleek=True), "R"),
    "YACHT3": (w.yacht3, "R"),
}

EXTRAS = {"motorgrader": c.motorgrader, "tractorwithtrailor": c.tractorwithtrailor}

LEARN = ["firetruck", "policecar", "ambulance", "schoolbus", "train", "tram", "sedan", "garbagetruck", "towtruck",
         "excavator", "bulldozer", "dumptruck", "tractor", "helicopter", "airplane", "ship", "boat", "semitruck",
         "van", "campervan", "swattruck", "concretemixertruck"]

CODES = """ASPHALTPAVER_C_R_R BACKHOE_C_R_R BOBCAT_C_R_R BULLDOZER_C_R_L CONCRETEMIXERTRUCK_C_R_L CONSTRUCTIONTRUCK_C_R_L
CRAWLERCRANE_C_R_L DUMPTRUCK_C_R_R EXCAVATOR_C_R_L FORKLIFT_C_R_R FRONTLOADER_C_R_L ROADROLLER_C_R_L ROCKTRUCK_C_R_R
SCRAPER_C_R_R SKIDSTEER_C_R_L SOILCOMPACTOR_C_R_R TELEHANDLER_C_R_R TRUCKCRANE_C_R_L WHEELLOADER_C_R_L AIRPLANE_T_A_R
BICYCLE_T_R_R BIPLANE_T_A_L BOAT_T_W_R CLASSICCAR_T_R_R CONVERTIBLE_T_R_R COUPE_T_R_L HATCHBACK_T_R_L HELICOPTER_T_A_L
HOTAIRBALLOON_T_A_U RETROCAR_T_R_R SAILBOAT_T_W_L SCHOOLBUS_T_R_L SCOOTER_T_R_L SEDAN_T_R_L STEAMBOAT_T_W_L
SUPERCAR_T_R_R SUV_T_R_L SWATTRUCK_T_R_L TRAM_T_R_L WAGON_T_R_L YACHT_T_W_L AMBULANCE_O_R_L CAMPERVAN_O_R_L
CHINOOK_O_A_L DELIVERYTRUCK_O_R_L EMERGENCYTRUCK_O_R_L FIRETRUCK_O_R_R GARBAGETRUCK_O_R_L JETFIGHTER_O_A_D
MINITRUCK_O_R_L PICKUPTRUCK_O_R_L POLICECAR_O_R_L SEMITRUCK_O_R_R TANKERTRUCK_O_R_R TOWTRUCK_O_R_R TRACTOR_O_R_L
TRAIN_O_R_R TRUCK_O_R_R VAN_O_R_L WATERTRUCK_O_R_L AIRPLANE2_T_A_L AIRPLANE3_T_A_L AIRPLANE4_T_A_L AIRPLANE5_T_A_L
AIRPLANE6_T_A_L AIRPLANE7_T_A_L AIRPLANE8_T_A_L BLIMP1_T_A_R BLIMP2_T_A_R BLIMP3_T_A_R BLIMP4_T_A_R BLIMP5_T_A_R
BOAT2_T_W_L HELICOPTER2_T_A_L HELICOPTER3_T_A_L HELICOPTER4_T_A_L HOTAIRBALLOON2_O_A_U SAILBOAT2_T_W_L SHIP_T_W_L
YACHT2_T_W_L YACHT3_T_W_R""".split()

FACING = {code.split("_")[0]: code.split("_")[3] for code in CODES}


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
    for name, (fn, drawn) in VEHICLES.items():
        pen, transform = draw(fn, drawn, FACING[name])
        write(os.path.join(art, "bank", "vehicles", name.capitalize() + ".svg"), picture_svg(pen, transform))
    for name, fn in EXTRAS.items():
        pen, transform = draw(fn, "R", "L")
        write(os.path.join(art, "resources", "extra", name + ".svg"), picture_svg(pen, transform))
    for i, base in enumerate(LEARN, 1):
        fn, drawn = VEHICLES[base.upper()]
        pen, transform = draw(fn, drawn, FACING[base.upper()], shaded=True)
        stem = os.path.join(art, "bank", "learn", f"{i:02d}_{base}")
        write(stem + ".svg", picture_svg(pen, transform))
        write(stem + "_lights1.svg", lights_svg(pen, transform, 1))
        write(stem + "_lights2.svg", lights_svg(pen, transform, 2))
    print(f"{len(VEHICLES)} vehicles, {len(EXTRAS)} extras, {len(LEARN)} learn pictures written under art/")


if __name__ == "__main__":
    main()
