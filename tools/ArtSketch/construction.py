"""Building-site machines, all drawn front to the right."""
import math

from parts import DARK, STEEL, HUB, GROUND, OUTLINE, beam, darker, lighter
from road import wheels

YELLOW = "#fbc531"
ORANGE = "#f0932b"


def bucket(p, x, y, color, scale=1.0, flip=False):
    s = -scale if flip else scale
    pts = [(x, y), (x + 70 * s, y - 10 * scale), (x + 80 * s, y + 40 * scale), (x + 40 * s, y + 66 * scale), (x, y + 50 * scale)]
    p.poly(pts, color)
    for i in range(3):
        tx = x + (20 + i * 18) * s
        p.poly([(tx, y + 58 * scale), (tx + 8 * s, y + 74 * scale), (tx + 14 * s, y + 56 * scale)], STEEL)

def tube(p, d, width, color):
    """A bent arm along an SVG path: a dark stroke under a coloured one gives it the common outline."""
    p.add(f'<path d="{d}" fill="none" stroke="{OUTLINE}" stroke-width="{width + 8}"/>')
    p.add(f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{width}"/>')


def loader_bucket(p, x, y, color, scale=1.0):
    """A wide smooth-lipped loading bucket, open towards the front, lip at (x + 80, y + 96)."""
    k = scale
    p.path(f"M{x},{y} L{x + 84 * k},{y - 8 * k} C{x + 94 * k},{y + 40 * k} {x + 96 * k},{y + 70 * k} {x + 92 * k},{y + 96 * k} "
           f"L{x + 10 * k},{y + 96 * k} C{x + 2 * k},{y + 76 * k} {x - 4 * k},{y + 40 * k} {x},{y} Z", color)
    p.line(x + 10 * k, y + 96 * k, x + 100 * k, y + 96 * k, 8, STEEL)


def cabin(p, x, y, w, h, color):
    p.rect(x, y, w, h, color, r=10)
    p.win_rect(x + 12, y + 14, w - 24, h * 0.5)


def excavator(p):
    p.track(50, 320, 296, 356, 5)
    p.rect(60, 280, 250, 20, DARK, r=6, band=False)
    p.rect(30, 200, 250, 84, YELLOW, r=12)
    cabin(p, 200, 120, 90, 110, YELLOW)
    p.poly([(250, 240), (280, 204), (400, 92), (424, 118), (300, 250)], YELLOW, band=(300, 180, 60, 8))
    p.poly([(400, 96), (432, 100), (456, 250), (428, 256)], YELLOW)
    p.circle(412, 106, 12, STEEL)
    bucket(p, 420, 232, DARK, 0.9, flip=False)
    p.rect(60, 176, 16, 30, DARK, r=4, band=False)
    p.headlamp(290, 214, 8)


def bulldozer(p):
    """The blade is a thick curved plate carried on a push arm from the track frame and lifted by a ram."""
    p.track(60, 360, 290, 356, 5)
    beam(p, (300, 318), (424, 300), 26, DARK, band=False)
    p.circle(300, 318, 10, STEEL)
    p.rect(70, 200, 290, 92, YELLOW, r=10)
    cabin(p, 120, 100, 130, 110, YELLOW)
    p.rect(310, 160, 14, 44, DARK, r=4, band=False)
    beam(p, (350, 262), (420, 240), 18, STEEL, band=False)
    p.path("M404,176 L470,170 C446,220 446,300 486,342 L486,356 L404,356 Z", YELLOW)
    p.add('<path d="M412,190 C416,250 416,300 414,344" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.55"/>')
    p.poly([(404, 342), (486, 342), (490, 358), (404, 358)], STEEL)
    p.circle(424, 300, 10, STEEL)
    p.circle(420, 240, 9, STEEL)
    p.headlamp(354, 222)
    p.rect(30, 300, 40, 20, DARK, r=4, band=False)
    p.poly([(30, 320), (48, 320), (40, 348)], STEEL)


def crawlercrane(p):
    red, chord = "#e55039", "#f6b93b"
    lower = ((292, 250), (476, 66))
    upper = ((262, 236), (458, 56))
    p.line(150, 214, 466, 58, 4, DARK)
    p.line(150, 214, 120, 150, 10, DARK)
    p.line(120, 150, 466, 58, 4, DARK)
    steps = 9
    for i in range(steps):
        t0, t1 = i / steps, (i + 1) / steps
        a = [upper[0][k] + (upper[1][k] - upper[0][k]) * t0 for k in (0, 1)]
        b = [lower[0][k] + (lower[1][k] - lower[0][k]) * t1 for k in (0, 1)]
        p.line(round(a[0], 1), round(a[1], 1), round(b[0], 1), round(b[1], 1), 6, DARK)
    for start, end in (upper, lower):
        tube(p, f"M{start[0]},{start[1]} L{end[0]},{end[1]}", 10, chord)
    p.track(40, 320, 296, 356, 5)
    p.rect(40, 220, 270, 78, red, r=10)
    p.rect(24, 232, 54, 64, DARK, r=8, band=False)
    cabin(p, 230, 150, 80, 90, red)
    p.circle(280, 244, 12, STEEL)
    p.circle(466, 62, 10, STEEL)
    p.line(468, 70, 468, 196, 4)
    p.rect(456, 194, 24, 20, DARK, r=4, band=False)
    p.add('<path d="M468,214 l0,12 a11,11 0 1 1 -11,11" fill="none" stroke-width="7"/>')


def backhoe(p):
    beam(p, (112, 272), (76, 336), 18, DARK, band=False)
    p.rect(52, 334, 52, 18, DARK, r=4, band=False)
    p.rect(110, 230, 280, 70, YELLOW, r=10)
    p.rect(290, 194, 110, 50, YELLOW, r=10)
    p.rect(356, 160, 14, 36, DARK, r=4, band=False)
    cabin(p, 170, 108, 118, 132, YELLOW)
    beam(p, (300, 214), (432, 282), 24, DARK)
    p.circle(300, 214, 10, STEEL)
    loader_bucket(p, 420, 262, YELLOW, 0.8)
    beam(p, (136, 250), (88, 106), 30, YELLOW)
    beam(p, (88, 106), (60, 240), 24, YELLOW)
    p.line(140, 200, 104, 150, 12, STEEL)
    p.circle(88, 106, 11, STEEL)
    bucket(p, 72, 228, DARK, 0.7, flip=True)
    p.headlamp(396, 212, 8)
    wheels(p, (180,), 62)
    wheels(p, (376,), 44)


def loader_arm(p, pivot, tip, color):
    (x0, y0), (x1, y1) = pivot, tip
    p.poly([(x0, y0 - 12), (x1, y1 - 12), (x1, y1 + 12), (x0, y0 + 12)], color)
    p.circle(x0, y0, 10, STEEL)


def skid_loader(p, body, cab_color, bucket_color):
    """The small loader: a low box with the cab in the middle, one broad arm from the rear tower along the cab's side
    down to a bucket resting on the ground in front."""
    p.rect(70, 222, 290, 88, body, r=14)
    p.rect(64, 150, 70, 96, body, r=12)
    cabin(p, 150, 106, 150, 130, cab_color)
    p.line(186, 132, 186, 228, 6, DARK)
    p.line(222, 132, 222, 228, 6, DARK)
    p.path("M88,152 L314,176 C340,180 356,192 370,212 L420,290 L392,310 L346,236 C336,220 326,214 310,212 L88,196 Z",
           body)
    p.add(f'<path d="M120,166 L300,184" fill="none" stroke="{lighter(body)}" stroke-width="8"/>')
    p.circle(100, 174, 13, STEEL)
    p.path("M388,240 C396,206 440,200 460,236 Z", "#8d6e63")
    p.path("M384,238 L456,232 C460,270 472,306 494,330 L494,352 L396,352 C386,316 382,278 384,238 Z", bucket_color)
    p.line(398, 352, 496, 352, 8, STEEL)
    p.circle(404, 298, 11, STEEL)
    p.headlamp(338, 274, 8)


def bobcat(p):
    """The wheeled small loader, its bucket resting on the ground."""
    skid_loader(p, ORANGE, "#f5f6fa", DARK)
    wheels(p, (136, 296), 48)


def skidsteer(p):
    """The tracked small loader with an auger on its arms, drilling a hole: the bobcat carries a bucket on wheels."""
    body, earth = YELLOW, "#8d6e63"
    p.track(70, 350, 300, 358, 4)
    p.rect(70, 222, 276, 84, body, r=14)
    for y in (242, 262, 282):
        p.line(84, y, 120, y, 5, DARK)
    p.rect(64, 130, 76, 120, body, r=12)
    cabin(p, 150, 100, 140, 136, body)
    for x in (184, 220, 256):
        p.line(x, 116, x, 166, 5, STEEL)
    # The arm runs along the cab's side at its waist and reaches forward to the auger's drive.
    p.path("M92,168 L300,186 C330,188 350,176 370,160 L404,150 L412,178 L384,190 C360,212 336,222 300,222 L92,206 Z", body)
    p.add(f'<path d="M120,182 L300,200" fill="none" stroke="{lighter(body)}" stroke-width="8"/>')
    p.circle(104, 186, 13, STEEL)
    p.path("M404,356 C410,330 430,322 440,322 C452,322 470,330 476,356 Z", earth)
    p.rect(432, 170, 16, 170, STEEL, r=4, band=False)
    for y in range(186, 330, 24):
        p.path(f"M414,{y + 14} C418,{y} 462,{y - 6} 466,{y + 4} C462,{y + 18} 418,{y + 24} 414,{y + 14} Z", STEEL)
    p.rect(408, 128, 64, 52, DARK, r=10, band=False)
    p.circle(408, 164, 11, STEEL)
    for x, y, r in ((398, 336, 8), (486, 330, 7), (492, 346, 6)):
        p.circle(x, y, r, earth)
    p.headlamp(330, 272, 8)


def frontloader(p):
    """A farm tractor carrying a loader: big rear wheel, small front one, the loader's frame rising from a post in front
    of the cab over the bonnet to a bucket held off the ground; the wheel loader is the big yellow machine."""
    p.add('<g transform="translate(-30,36) scale(0.9)">')
    tractor(p, "#0652dd")
    p.add('</g>')
    frame = "#636e72"
    p.rect(188, 168, 24, 132, frame, r=6, band=False)
    beam(p, (200, 176), (384, 196), 26, frame)
    beam(p, (384, 196), (436, 262), 26, frame)
    beam(p, (206, 290), (330, 196), 14, STEEL, band=False)
    p.circle(200, 178, 11, STEEL)
    loader_bucket(p, 412, 226, "#fbc531", 0.8)
    p.circle(436, 262, 10, STEEL)


def wheelloader(p):
    p.rect(30, 200, 180, 100, YELLOW, r=12)
    p.rect(200, 220, 110, 70, YELLOW, r=10)
    cabin(p, 150, 90, 120, 124, YELLOW)
    loader_arm(p, (290, 230), (400, 290), DARK)
    p.path("M370,240 L470,230 L484,350 L390,350 L360,310 Z", YELLOW)
    for i in range(4):
        p.poly([(400 + i * 20, 350), (408 + i * 20, 360), (416 + i * 20, 350)], STEEL)
    wheels(p, (100, 300), 60)


def forklift(p):
    p.rect(40, 210, 90, 110, DARK, r=14)
    p.rect(80, 224, 250, 96, ORANGE, r=12)
    p.line(120, 110, 120, 226, 10)
    p.line(300, 110, 300, 226, 10)
    p.rect(110, 100, 200, 16, DARK, r=6, band=False)
    p.rect(180, 180, 24, 50, "#2d3436", r=8, band=False)
    p.rect(330, 70, 22, 270, STEEL, r=4, band=False)
    p.rect(352, 70, 14, 270, DARK, r=4, band=False)
    p.rect(360, 330, 130, 12, DARK, r=4, band=False)
    p.rect(370, 276, 112, 14, "#c8a165", r=2, band=False)
    p.rect(376, 206, 100, 72, "#c8a165", r=4)
    p.line(376, 240, 476, 240, 5)
    p.headlamp(316, 246)
    wheels(p, (120, 290), 40)


def roadroller(p):
    p.rect(50, 210, 250, 90, YELLOW, r=12)
    p.rect(90, 106, 150, 14, DARK, r=6, band=False)
    p.line(104, 116, 104, 214, 8)
    p.line(226, 116, 226, 214, 8)
    p.rect(128, 150, 16, 60, DARK, r=6, band=False)
    p.rect(128, 196, 50, 16, DARK, r=6, band=False)
    p.line(196, 210, 214, 176, 8)
    p.add('<ellipse cx="216" cy="172" rx="15" ry="6" fill="none" stroke-width="7"/>')
    cx, cy, r = 388, 284, 76
    p.path(f"M280,226 L{cx - 40},{cy - r - 20} L{cx + 40},{cy - r - 20} L{cx + r + 8},{cy - 30} L{cx + r - 8},{cy - 20} "
           f"L{cx + 30},{cy - r - 4} L{cx - 34},{cy - r - 4} L280,266 Z", YELLOW)
    p.circle(cx, cy, r, STEEL, radial=True)
    p.add(f'<path d="M{cx - 52},{cy - 40} A66,66 0 0 1 {cx + 20},{cy - 62}" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.7"/>')
    p.circle(cx, cy, 30, YELLOW)
    p.circle(cx, cy, 10, DARK, stroke=False)
    p.headlamp(302, 236, 8)
    wheels(p, (112,), 56)


def soilcompactor(p):
    """A big drum studded all round with square feet, held in a yoke at the front, that tramps the soil down;
    the cab sits high behind it and the engine rides on one big tyre at the back."""
    body = ORANGE
    cx, cy, r = 364, 268, 82
    for i in range(16):
        a = 2 * math.pi * (i + 0.5) / 16
        ux, uy = math.cos(a), math.sin(a)
        foot = [(cx + (r - 6) * ux - 11 * uy, cy + (r - 6) * uy + 11 * ux), (cx + (r + 14) * ux - 9 * uy, cy + (r + 14) * uy + 9 * ux),
                (cx + (r + 14) * ux + 9 * uy, cy + (r + 14) * uy - 9 * ux), (cx + (r - 6) * ux + 11 * uy, cy + (r - 6) * uy - 11 * ux)]
        p.poly([(round(x, 1), round(y, 1)) for x, y in foot], DARK)
    p.circle(cx, cy, r, STEEL, radial=True)
    for ring, count, turn in ((56, 10, 0.3), (30, 6, 0.0)):
        for i in range(count):
            a = 2 * math.pi * i / count + turn
            p.rect(round(cx + ring * math.cos(a) - 7, 1), round(cy + ring * math.sin(a) - 7, 1), 14, 14, DARK, r=3,
                   band=False, stroke=False)
    # The yoke: a guard arching over the drum and a side plate from the frame joint to the axle.
    p.path(f"M230,200 L{cx - 40},{cy - r - 34} L{cx + 30},{cy - r - 34} C{cx + 76},{cy - r - 34} {cx + r + 16},{cy - 66} "
           f"{cx + r + 16},{cy - 26} L{cx + r - 6},{cy - 26} C{cx + r - 8},{cy - 56} {cx + 66},{cy - r - 12} {cx + 26},{cy - r - 12} "
           f"L{cx - 30},{cy - r - 12} L230,236 Z", body)
    beam(p, (230, 236), (cx, cy), 40, body)
    p.circle(cx, cy, 18, STEEL)
    p.rect(36, 206, 206, 96, body, r=14)
    for y in (226, 246, 266):
        p.line(52, y, 100, y, 5, DARK)
    p.rect(120, 86, 118, 128, body, r=12)
    p.win_rect(134, 100, 90, 70)
    p.rect(60, 170, 16, 40, DARK, r=4, band=False)
    p.beacon(180, 86)
    p.headlamp(cx + 58, cy - r - 20, 7)
    wheels(p, (118,), 66)


def asphaltpaver(p):
    """The machine that makes the road: hot black asphalt heaped in the hopper in front, and behind it, from under
    the wide flat screed, a fresh black road with its white dashes, still steaming."""
    tar = "#2d3436"
    p.rect(12, 338, 192, 20, tar, r=4, band=False)
    for x in (28, 96):
        p.rect(x, 344, 44, 7, "#f5f6fa", r=3, band=False, stroke=False)
    for x in (40, 110, 172):
        p.add(f'<path d="M{x},326 C{x - 12},312 {x + 12},300 {x},286 C{x - 12},272 {x + 10},262 {x},250" fill="none" '
              f'stroke="{lighter(STEEL, 0.5)}" stroke-width="6"/>')
    p.rect(156, 292, 92, 56, ORANGE, r=6)
    p.rect(164, 312, 76, 10, darker(ORANGE), r=3, band=False, stroke=False)
    p.track(214, 414, 306, 356, 4)
    p.rect(200, 216, 226, 96, YELLOW, r=12)
    p.rect(232, 170, 50, 50, DARK, r=8, band=False)
    p.line(300, 216, 314, 184, 8)
    p.add('<ellipse cx="318" cy="180" rx="16" ry="6" fill="none" stroke-width="7"/>')
    p.rect(216, 112, 150, 16, "#f5f6fa", r=6, band=False)
    p.line(232, 126, 232, 218, 8)
    p.line(350, 126, 350, 218, 8)
    p.rect(380, 172, 18, 48, DARK, r=4, band=False)
    # The hopper, heaped high with asphalt.
    p.path("M402,196 C396,128 466,108 498,178 Z", tar)
    for x, y in ((430, 156), (452, 140), (476, 150), (446, 176), (470, 176)):
        p.circle(x, y, 5, STEEL, stroke=False)
    p.poly([(400, 196), (498, 178), (488, 304), (410, 304)], YELLOW, band=(414, 190, 70, 8))
    p.line(408, 234, 492, 218, 5, darker(YELLOW))
    p.beacon(290, 112)


def scraper(p):
    """Long and low: a one-axle tractor in front pulls, on a high gooseneck, a bowl slung between the axles. The bowl's
    rounded side runs down to a steel blade slicing along the ground, with the curved apron hung over its mouth and
    the second engine behind it: no tipping bin, so it is not taken for a dump truck."""
    body = YELLOW
    earth = "#8d6e63"
    # The rear engine with its stack, behind the bowl over the rear wheel.
    p.rect(14, 196, 78, 80, body, r=10)
    for y in (214, 232, 250):
        p.line(24, y, 44, y, 5, DARK)
    p.rect(60, 160, 14, 40, DARK, r=4, band=False)
    wheels(p, (70,), 58)
    # The bowl's side: flat along the top, falling in one curve to the blade at the front.
    p.path("M96,206 L262,196 C286,196 296,212 296,240 L290,336 L236,344 C170,330 120,296 96,262 Z", body)
    p.band(110, 210, 140, 10, body)
    p.path("M236,344 L292,336 L330,354 L240,356 Z", STEEL)
    # The apron: a curved plate hung from the gooseneck over the bowl's mouth.
    p.path("M262,196 C300,206 318,250 312,318 L292,322 C298,262 286,226 256,214 Z", darker(body, 0.15))
    # Earth curling up off the blade into the mouth.
    p.path("M318,356 C320,330 338,318 354,326 C368,334 372,346 378,356 Z", earth)
    p.add(f'<path d="M330,340 C336,330 348,330 352,340" fill="none" stroke="{darker(earth)}" stroke-width="5"/>')
    # The gooseneck from the bowl's front up and over to the tractor's hitch, its lift ram to the bowl.
    tube(p, "M250,204 C270,140 330,120 370,132 C392,140 400,160 400,196", 30, body)
    beam(p, (300, 160), (276, 224), 12, STEEL, band=False)
    p.circle(400, 200, 12, STEEL)
    # The tractor: engine hood in front, cab above the one big wheel.
    p.rect(382, 206, 112, 90, body, r=12)
    for y in (226, 244, 262):
        p.line(474, y, 488, y, 5, DARK)
    p.rect(392, 100, 86, 112, body, r=12)
    p.win_rect(404, 114, 62, 56)
    p.beacon(436, 100)
    p.headlamp(484, 284, 8)
    wheels(p, (430,), 60)


def telehandler(p):
    color = "#ff7f50"
    p.rect(40, 236, 410, 76, color, r=14)
    p.rect(40, 206, 110, 40, darker(color, 0.15), r=10)
    p.line(300, 246, 336, 170, 14, STEEL)
    beam(p, (96, 226), (330, 140), 40, DARK)
    beam(p, (300, 152), (424, 106), 28, STEEL)
    p.circle(96, 226, 14, STEEL)
    p.rect(160, 120, 112, 150, color, r=12)
    p.win_rect(174, 136, 84, 92)
    p.rect(258, 230, 10, 26, DARK, r=3, band=False)
    p.rect(422, 76, 16, 140, DARK, r=4, band=False)
    p.rect(430, 206, 72, 12, STEEL, r=3, band=False)
    p.rect(444, 150, 56, 56, "#c8a165", r=4)
    p.line(444, 178, 500, 178, 5)
    p.headlamp(446, 262)
    p.beacon(216, 120)
    wheels(p, (118, 372), 54)


def motorgrader(p):
    p.rect(40, 220, 150, 80, YELLOW, r=12)
    cabin(p, 140, 110, 110, 130, YELLOW)
    p.poly([(230, 230), (450, 230), (470, 260), (240, 262)], YELLOW, band=(260, 236, 170, 8))
    p.line(300, 262, 300, 300, 10, DARK)
    p.path("M250,296 C290,290 340,290 370,300 L372,326 C340,316 290,316 250,322 Z", STEEL)
    wheels(p, (70, 160), 40)
    wheels(p, (440,), 44)


def tractor(p, color="#27ae60", scale_rear=82, front_x=410):
    p.rect(170, 200, 260, 80, color, r=14)
    p.rect(390, 220, 40, 60, DARK, r=6, band=False)
    p.rect(360, 150, 14, 56, DARK, r=4, band=False)
    p.rect(80, 94, 170, 14, DARK, r=6, band=False)
    p.line(96, 104, 96, 240, 10)
    p.line(236, 104, 236, 220, 10)
    p.win_rect(110, 120, 112, 80)
    p.rect(80, 200, 100, 80, color, r=12)
    p.headlamp(428, 236)
    wheels(p, (150,), scale_rear, "#f9ca24")
    wheels(p, (front_x,), 48, "#f9ca24")


def tractorwithtrailor(p):
    p.rect(24, 240, 200, 50, "#c0392b", r=6)
    for x in (34, 104):
        p.rect(x, 170, 66, 70, "#f6e58d", r=12)
        p.line(x + 6, 200, x + 60, 200, 4, "#e1b12c")
    p.rect(58, 110, 66, 60, "#f6e58d", r=12)
    p.line(220, 280, 270, 280, 10)
    wheels(p, (124,), 42)
    p.add('<g transform="translate(203,137) scale(0.62)">')
    tractor(p, "#27ae60", 82, 410)
    p.add('</g>')
