"""Building-site machines, all drawn front to the right."""
from parts import DARK, STEEL, HUB, GROUND, darker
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
    p.track(60, 360, 290, 356, 5)
    p.rect(70, 200, 290, 92, YELLOW, r=10)
    cabin(p, 120, 100, 130, 110, YELLOW)
    p.rect(310, 160, 14, 44, DARK, r=4, band=False)
    p.line(340, 300, 420, 250, 16, DARK)
    p.path("M410,190 C450,200 474,240 470,356 L410,356 C430,300 424,240 410,190 Z", STEEL)
    p.headlamp(354, 222)
    p.rect(30, 300, 40, 20, DARK, r=4, band=False)
    p.poly([(30, 320), (48, 320), (40, 348)], STEEL)


def crawlercrane(p):
    p.track(40, 320, 296, 356, 5)
    p.rect(40, 220, 270, 78, "#e55039", r=10)
    p.rect(24, 240, 50, 56, DARK, r=8, band=False)
    cabin(p, 230, 150, 80, 90, "#e55039")
    for a, b in (((280, 240), (470, 34)), ((312, 250), (486, 42))):
        p.line(*a, *b, 9)
    for i in range(8):
        t0, t1 = i / 8, (i + 1) / 8
        x0, y0 = 280 + 190 * t0, 240 - 206 * t0
        x1, y1 = 312 + 174 * t1, 250 - 208 * t1
        p.line(x0, y0, x1, y1, 5)
    p.line(478, 40, 478, 200, 4)
    p.add('<path d="M478,200 l0,16 a11,11 0 1 1 -11,11" fill="none" stroke-width="7"/>')
    p.line(120, 220, 478, 38, 3, DARK)


def backhoe(p):
    p.rect(120, 230, 260, 70, YELLOW, r=10)
    cabin(p, 180, 120, 110, 120, YELLOW)
    p.rect(300, 190, 90, 50, YELLOW, r=10)
    p.poly([(380, 250), (400, 240), (450, 284), (436, 296)], DARK)
    bucket(p, 420, 274, YELLOW, 0.8)
    p.poly([(130, 250), (150, 236), (80, 110), (56, 120)], YELLOW)
    p.poly([(56, 120), (80, 110), (40, 240), (22, 232)], YELLOW)
    bucket(p, 60, 230, DARK, 0.7, flip=True)
    p.circle(68, 116, 10, STEEL)
    wheels(p, (170,), 62)
    wheels(p, (380,), 44)


def loader_arm(p, pivot, tip, color):
    (x0, y0), (x1, y1) = pivot, tip
    p.poly([(x0, y0 - 12), (x1, y1 - 12), (x1, y1 + 12), (x0, y0 + 12)], color)
    p.circle(x0, y0, 10, STEEL)


def skid_loader(p, body, arm, cab_color):
    p.rect(60, 214, 280, 96, body, r=14)
    cabin(p, 130, 110, 150, 118, cab_color)
    p.poly([(66, 176), (330, 196), (400, 280), (380, 298), (318, 220), (66, 204)], arm, band=(110, 186, 150, 6))
    p.circle(80, 190, 12, STEEL)
    p.path("M392,250 L472,244 C482,290 482,320 476,352 L404,352 C396,330 392,290 392,250 Z", DARK)
    p.line(404, 352, 486, 352, 8, STEEL)


def bobcat(p):
    skid_loader(p, "#f5f6fa", ORANGE, "#f5f6fa")
    p.rect(60, 270, 280, 16, DARK, r=4, band=False, stroke=False)
    wheels(p, (120, 290), 46)


def skidsteer(p):
    p.track(56, 350, 300, 358, 3)
    skid_loader(p, YELLOW, DARK, YELLOW)


def frontloader(p):
    p.rect(60, 206, 250, 90, ORANGE, r=12)
    cabin(p, 120, 96, 120, 120, ORANGE)
    p.rect(70, 170, 16, 40, DARK, r=4, band=False)
    loader_arm(p, (280, 240), (400, 120), DARK)
    p.path("M380,70 L470,80 L480,170 L420,190 L380,160 Z", ORANGE)
    p.band(392, 82, 70, 10, ORANGE)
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
    p.rect(100, 110, 130, 14, DARK, r=6, band=False)
    p.line(112, 120, 112, 214, 8)
    p.line(218, 120, 218, 214, 8)
    p.rect(140, 170, 60, 30, "#2d3436", r=10, band=False)
    p.poly([(290, 220), (440, 220), (450, 260), (290, 270)], YELLOW)
    p.circle(390, 290, 70, STEEL, radial=True)
    p.circle(390, 290, 26, YELLOW)
    p.headlamp(300, 232)
    wheels(p, (110,), 54)


def soilcompactor(p):
    p.rect(40, 200, 240, 100, "#44bd32", r=12)
    cabin(p, 80, 100, 120, 110, "#44bd32")
    p.poly([(270, 220), (420, 216), (430, 256), (270, 266)], "#44bd32")
    import math
    cx, cy = 376, 284
    for i in range(14):
        a = 2 * math.pi * i / 14
        x1, y1 = cx + 64 * math.cos(a), cy + 64 * math.sin(a)
        x2, y2 = cx + 64 * math.cos(a + 0.2), cy + 64 * math.sin(a + 0.2)
        x3, y3 = cx + 78 * math.cos(a + 0.1), cy + 78 * math.sin(a + 0.1)
        p.poly([(round(x1), round(y1)), (round(x3), round(y3)), (round(x2), round(y2))], DARK)
    p.circle(cx, cy, 64, STEEL, radial=True)
    p.circle(cx, cy, 24, "#44bd32")
    wheels(p, (110,), 58)


def asphaltpaver(p):
    p.rect(24, 336, 150, 22, "#2d3436", r=3, band=False)
    p.track(130, 390, 306, 356, 4)
    p.rect(40, 280, 120, 46, ORANGE, r=8)
    p.rect(100, 200, 300, 110, YELLOW, r=12)
    p.poly([(390, 200), (488, 160), (488, 300), (400, 300)], YELLOW, band=(404, 190, 60, 8))
    p.path("M410,200 L470,176 L470,210 Z", "#2d3436")
    p.rect(160, 110, 140, 14, DARK, r=6, band=False)
    p.line(172, 120, 172, 204, 8)
    p.line(288, 120, 288, 204, 8)
    p.rect(200, 160, 60, 40, "#2d3436", r=10, band=False)
    p.beacon(230, 110)


def scraper(p):
    p.rect(30, 180, 250, 120, YELLOW, r=14)
    p.rect(30, 236, 250, 16, darker(YELLOW), r=0, band=False, stroke=False)
    p.poly([(270, 200), (330, 150), (360, 170), (300, 220)], YELLOW)
    p.rect(340, 150, 140, 110, YELLOW, r=12)
    cabin(p, 360, 70, 100, 100, YELLOW)
    p.poly([(250, 300), (290, 300), (270, 330)], STEEL)
    wheels(p, (90,), 58)
    wheels(p, (410,), 62)


def telehandler(p):
    p.rect(60, 240, 360, 70, "#ff7f50", r=12)
    cabin(p, 200, 150, 96, 110, "#ff7f50")
    p.poly([(70, 250), (90, 226), (410, 86), (424, 114), (110, 260)], DARK, band=(200, 178, 120, 6))
    p.rect(410, 70, 14, 100, STEEL, r=3, band=False)
    p.rect(410, 158, 70, 10, STEEL, r=3, band=False)
    p.rect(424, 110, 60, 46, "#c8a165", r=4)
    wheels(p, (120, 360), 50)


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
