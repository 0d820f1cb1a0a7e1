"""Building-site machines, all drawn front to the right."""
import math

from parts import DARK, STEEL, HUB, GROUND, OUTLINE, darker, lighter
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

def beam(p, start, end, width, color, band=True):
    """A straight arm of even width between two points, outlined like every other part."""
    (x0, y0), (x1, y1) = start, end
    length = math.hypot(x1 - x0, y1 - y0)
    nx, ny = -(y1 - y0) / length * width / 2, (x1 - x0) / length * width / 2
    p.poly([(round(x0 + nx, 1), round(y0 + ny, 1)), (round(x1 + nx, 1), round(y1 + ny, 1)),
            (round(x1 - nx, 1), round(y1 - ny, 1)), (round(x0 - nx, 1), round(y0 - ny, 1))], color)
    if band and width >= 20:
        t = 0.3 * width / length
        bx, by = -(y1 - y0) / length * width * 0.22, (x1 - x0) / length * width * 0.22
        p.add(f'<line x1="{round(x0 + (x1 - x0) * 0.1 - bx, 1)}" y1="{round(y0 + (y1 - y0) * 0.1 - by, 1)}" '
              f'x2="{round(x1 - (x1 - x0) * (0.1 + t) - bx, 1)}" y2="{round(y1 - (y1 - y0) * (0.1 + t) - by, 1)}" '
              f'stroke="{lighter(color)}" stroke-width="{max(5, round(width * 0.2))}"/>')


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
    """The wheeled small loader: the same machine as the tracked one, on four wheels."""
    skid_loader(p, ORANGE, "#f5f6fa", DARK)
    wheels(p, (136, 296), 48)


def skidsteer(p):
    """The tracked small loader."""
    p.track(60, 360, 300, 358, 4)
    skid_loader(p, YELLOW, YELLOW, DARK)


def frontloader(p):
    p.rect(36, 226, 40, 60, DARK, r=8, band=False)
    p.rect(60, 206, 250, 90, ORANGE, r=12)
    cabin(p, 120, 96, 120, 120, ORANGE)
    p.rect(80, 170, 16, 40, DARK, r=4, band=False)
    p.line(300, 270, 360, 196, 14, STEEL)
    beam(p, (268, 232), (412, 150), 30, DARK)
    p.circle(268, 232, 12, STEEL)
    loader_bucket(p, 388, 92, ORANGE, 0.9)
    p.circle(412, 150, 10, STEEL)
    p.headlamp(302, 222, 8)
    wheels(p, (130, 320), 62)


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
    green = "#44bd32"
    p.rect(40, 200, 240, 100, green, r=12)
    cabin(p, 80, 100, 120, 110, green)
    p.rect(220, 160, 14, 44, DARK, r=4, band=False)
    cx, cy, r = 380, 288, 60
    for i in range(12):
        a = 2 * math.pi * i / 12
        pad = [(cx + (r - 4) * math.cos(a) + 9 * math.sin(a) * s1, cy + (r - 4) * math.sin(a) - 9 * math.cos(a) * s1)
               for s1 in (-1, 1)]
        pad += [(cx + (r + 12) * math.cos(a) + 8 * math.sin(a) * s1, cy + (r + 12) * math.sin(a) - 8 * math.cos(a) * s1)
                for s1 in (1, -1)]
        p.poly([(round(x, 1), round(y, 1)) for x, y in pad], DARK)
    p.circle(cx, cy, r, STEEL, radial=True)
    for ring, count, turn in ((42, 8, 0.0), (24, 5, 0.6)):
        for i in range(count):
            a = 2 * math.pi * i / count + turn
            p.rect(round(cx + ring * math.cos(a) - 6, 1), round(cy + ring * math.sin(a) - 6, 1), 12, 12, DARK, r=3,
                   band=False, stroke=False)
    p.path(f"M270,226 L{cx - 10},{cy - r - 24} L{cx + 30},{cy - r - 24} L{cx + r + 14},{cy - 20} L{cx + r - 2},{cy - 6} "
           f"L{cx + 22},{cy - r - 6} L{cx - 6},{cy - r - 6} L270,262 Z", green)
    p.circle(cx, cy, 10, green)
    p.headlamp(cx + 24, cy - r - 16, 7)
    wheels(p, (110,), 58)


def asphaltpaver(p):
    p.rect(14, 344, 144, 16, "#2d3436", r=3, band=False)
    p.rect(20, 292, 122, 52, ORANGE, r=6)
    p.rect(28, 312, 106, 10, darker(ORANGE), r=3, band=False, stroke=False)
    p.circle(150, 326, 18, STEEL)
    p.add('<path d="M138,316 l24,20 M146,312 l14,12" stroke-width="5"/>')
    p.track(150, 400, 306, 356, 4)
    p.rect(110, 216, 300, 96, YELLOW, r=12)
    p.rect(40, 250, 110, 46, YELLOW, r=8)
    p.path("M396,206 C414,164 474,152 500,180 Z", "#2d3436")
    for x, y in ((430, 180), (452, 172), (474, 176), (444, 190)):
        p.circle(x, y, 4, STEEL, stroke=False)
    p.poly([(392,202), (502, 176), (494, 300), (402, 300)], YELLOW, band=(408, 196, 70, 8))
    p.line(400, 232, 496, 214, 5, darker(YELLOW))
    p.circle(478, 318, 18, STEEL)
    p.rect(78, 176, 18, 62, DARK, r=6, band=False)
    p.rect(78, 228, 56, 16, DARK, r=6, band=False)
    p.rect(150, 180, 60, 40, DARK, r=6, band=False)
    p.line(200, 180, 218, 156, 8)
    p.add('<ellipse cx="222" cy="152" rx="16" ry="6" fill="none" stroke-width="7"/>')
    p.rect(50, 96, 200, 16, "#f5f6fa", r=6, band=False)
    p.line(66, 110, 66, 250, 8)
    p.line(234, 110, 234, 218, 8)
    p.rect(300, 176, 18, 44, DARK, r=4, band=False)
    p.beacon(150, 96)
    p.headlamp(402, 244, 8)


def scraper(p):
    """A big open bowl heaped with earth between two wheels, pulled on a gooseneck by a one-axle tractor in front."""
    bowl = YELLOW
    p.rect(18, 204, 60, 82, bowl, r=10)
    for y in (222, 240, 258):
        p.line(30, y, 64, y, 5, DARK)
    p.path("M74,156 C104,96 250,88 318,156 Z", "#8d6e63")
    for x, y in ((140, 124), (200, 112), (256, 126)):
        p.circle(x, y, 7, darker("#8d6e63"), stroke=False)
    p.poly([(64, 150), (330, 150), (318, 240), (282, 322), (160, 326), (64, 292)], bowl, band=(84, 160, 220, 12))
    p.line(100, 200, 100, 282, 6, darker(bowl))
    p.line(170, 200, 170, 310, 6, darker(bowl))
    p.line(240, 200, 240, 312, 6, darker(bowl))
    p.poly([(298, 150), (336, 150), (312, 326), (280, 326)], darker(bowl, 0.12))
    p.poly([(156, 322), (300, 322), (290, 346), (176, 346)], DARK)
    tube(p, "M316,190 L350,126 C362,104 386,98 404,108 C420,118 422,140 420,170 L418,236", 30, bowl)
    p.circle(418, 236, 12, STEEL)
    p.line(318, 236, 366, 170, 12, STEEL)
    p.rect(372, 224, 118, 76, bowl, r=12)
    for y in (244, 262):
        p.line(470, y, 486, y, 5, DARK)
    p.rect(386, 118, 88, 110, bowl, r=12)
    p.win_rect(400, 132, 60, 52)
    p.headlamp(482, 286, 8)
    p.beacon(430, 118)
    wheels(p, (104,), 64)
    wheels(p, (428,), 60)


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
