"""Cars, vans, buses, trucks and other road vehicles, all drawn nose to the right."""
from parts import DARK, GLASS as GLASS_TINT, STEEL, OUTLINE, HUB, GROUND, beam, lighter, darker

CAR_WHEEL = 44


def cab(p, x0, x1, top, bottom, color, nose=34, window=True):
    p.poly([(x0, bottom), (x0, top + 4), (x1 - nose, top), (x1, top + nose + 14), (x1, bottom)], color,
           band=(x0 + 10, top + 8, x1 - x0 - nose - 18, 10))
    if window:
        wx = x0 + (x1 - x0) * 0.32
        p.window([(wx, top + 16), (x1 - nose - 6, top + 16), (x1 - 14, top + nose + 16), (wx, top + nose + 16)])
    p.headlamp(x1 - 8, bottom - 22)
    p.rect(x1 - 12, bottom - 8, 24, 14, STEEL, r=5, band=False)


def chassis(p, x0, x1, y=288, h=22):
    p.rect(x0, y, x1 - x0, h, DARK, r=6, band=False)


def wheels(p, xs, r=40, hub=HUB):
    for x in xs:
        p.wheel(x, GROUND - r, r, hub)


def car_body(p, color, outline, windows, wheel_xs=(124, 388), lamps=((474, 272), (34, 262)), r=CAR_WHEEL, details=None):
    """`outline` is a list of corners, or an SVG path for a body with curves; `details` draws on the body under the wheels."""
    if isinstance(outline, str):
        p.path(outline, color)
    else:
        p.poly(outline, color)
    for w in windows:
        p.window(w)
    p.headlamp(*lamps[0])
    p.taillamp(lamps[1][0] - 4, lamps[1][1])
    if details:
        details()
    wheels(p, wheel_xs, r)


def door_lines(p, color, xs, top, bottom):
    for x in xs:
        p.line(x, top, x, bottom, 5, darker(color, 0.35))


def sedan(p, color="#2e86de"):
    """Three boxes: bonnet, cabin and a boot that steps down behind the rear window; four doors."""
    car_body(p, color,
             [(28, 334), (28, 258), (40, 240), (140, 234), (190, 176), (330, 174), (384, 232), (466, 244), (484, 262), (484, 334)],
             [[(186, 230), (208, 192), (254, 190), (254, 230)], [(268, 230), (268, 190), (322, 190), (360, 230)]],
             lamps=((476, 266), (32, 256)), details=lambda: sedan_details(p, color))


def sedan_details(p, color):
    p.band(70, 248, 380, 10, color)
    door_lines(p, color, (160, 261, 370), 240, 322)
    for x in (220, 320):
        p.rect(x, 262, 26, 8, darker(color), r=4, band=False)


def policecar(p):
    sedan(p, "#f4f6fa")
    p.rect(44, 244, 420, 24, "#1f4fd1", r=4, band=False)
    p.path("M236,245 l5,9 l10,1 l-7,7 l2,10 l-10,-5 l-10,5 l2,-10 l-7,-7 l10,-1 Z", "#ffd43b")
    p.lightbar(216, 174, 84)



def coupe(p, color="#e84393"):
    """Low and long, two doors, one window, and a roof that runs down to the tail in one sweep."""
    car_body(p, color,
             "M24,334 L24,264 C70,252 150,224 236,200 C262,193 300,192 322,196 C352,202 374,222 396,240 "
             "L466,252 C480,256 488,268 488,282 L488,334 Z",
             [[(180, 240), (240, 208), (312, 206), (352, 240)]],
             wheel_xs=(120, 396), r=40, lamps=((478, 276), (28, 266)), details=lambda: coupe_details(p, color))


def coupe_details(p, color):
    p.band(70, 262, 380, 9, color)
    door_lines(p, color, (364,), 248, 320)
    p.rect(310, 270, 26, 8, darker(color), r=4, band=False)


def hatchback(p, color="#20bf6b"):
    """Short and tall with a round roof and an upright back: the small town car."""
    car_body(p, color,
             "M82,334 L78,212 C78,176 98,152 142,150 L282,148 C298,148 310,156 320,168 L362,224 L428,236 "
             "C442,240 450,252 450,268 L450,334 Z",
             [[(100, 222), (100, 172), (180, 168), (180, 222)], [(194, 222), (194, 168), (282, 166), (336, 222)]],
             wheel_xs=(152, 384), r=42, lamps=((442, 264), (84, 228)), details=lambda: hatchback_details(p, color))


def hatchback_details(p, color):
    p.band(100, 240, 320, 10, color)
    door_lines(p, color, (188, 346), 230, 320)
    p.rect(300, 252, 26, 8, darker(color), r=4, band=False)


def wagon(p, color="#16a085"):
    """An estate car: low like the saloon on small wheels, its long roof running straight back to an upright tailgate,
    with wood panels down the side; no rack and no spare wheel, which are the SUV's."""
    car_body(p, color,
             "M14,330 L14,238 C14,224 20,214 34,212 L62,206 L86,164 C90,156 96,154 106,154 L326,154 "
             "C344,154 352,160 362,172 L392,214 L470,228 C486,232 494,244 494,262 L494,330 Z",
             [[(70, 212), (94, 168), (170, 168), (170, 212)], [(184, 212), (184, 168), (270, 168), (270, 212)],
              [(284, 212), (284, 168), (330, 168), (372, 212)]],
             wheel_xs=(112, 400), lamps=((482, 256), (18, 226)), r=40, details=lambda: wagon_details(p))


def wagon_details(p):
    p.rect(36, 236, 390, 50, "#b9770e", r=10, band=False)
    p.rect(48, 246, 366, 30, "#d4a05a", r=8, band=False, stroke=False)
    door_lines(p, "#b9770e", (176, 278), 236, 286)
    p.line(22, 222, 22, 300, 5, DARK)


def suv(p, color="#eb3b5a"):
    """Tall and boxy on big wheels: black arches, a spare wheel on the back and a rack on the roof."""
    p.poly([(52, 310), (52, 146), (68, 122), (320, 120), (374, 194), (460, 204), (480, 226), (480, 310)], color)
    p.rect(52, 292, 428, 22, DARK, r=6, band=False)
    for w in ([(78, 186), (78, 138), (166, 136), (166, 186)], [(180, 186), (180, 136), (266, 136), (266, 186)],
              [(280, 186), (280, 136), (316, 136), (354, 186)]):
        p.window(w)
    p.band(70, 214, 390, 11, color)
    door_lines(p, color, (172, 272), 196, 290)
    for x in (72, 188, 304):
        p.line(x, 120, x, 104, 6, DARK)
    p.rect(64, 94, 250, 12, DARK, r=4, band=False)
    p.rect(470, 236, 22, 64, DARK, r=6, band=False)
    p.headlamp(468, 222)
    p.taillamp(50, 150, 10, 24)
    p.wheel(48, 236, 30)
    for x in (140, 384):
        p.path(f"M{x - 66},310 A66,66 0 0 1 {x + 66},310 Z", DARK)
    wheels(p, (140, 384), 54)


def classiccar(p):
    car_body(p, "#00b5ad",
             [(26, 330), (26, 246), (70, 224), (150, 232), (190, 184), (300, 182), (340, 232), (472, 240), (486, 262), (486, 330)],
             [[(196, 230), (212, 196), (256, 194), (256, 230)], [(268, 230), (268, 194), (298, 194), (326, 230)]],
             lamps=((476, 262), (32, 244)))
    p.rect(26, 290, 460, 22, "#f8f4e3", r=6, band=False)
    p.rect(20, 312, 40, 14, STEEL, r=6, band=False)
    p.rect(452, 312, 40, 14, STEEL, r=6, band=False)


def retrocar(p):
    p.path("M40,334 C40,250 110,240 150,236 C180,170 230,150 280,150 C340,150 376,196 392,236 "
           "C450,240 482,270 482,334 Z", "#fdcb6e")
    p.window([(196, 232), (222, 180), (276, 170), (280, 232)])
    p.window([(292, 232), (292, 172), (330, 184), (364, 232)])
    p.band(100, 252, 320, 10, "#fdcb6e")
    p.headlamp(468, 268)
    p.taillamp(38, 262)
    wheels(p, (130, 386), 46)


def convertible(p, color="#ff3838"):
    car_body(p, color,
             [(30, 334), (30, 250), (60, 236), (400, 236), (470, 248), (482, 272), (482, 334)],
             [], lamps=((474, 272), (34, 256)))
    p.poly([(300, 238), (330, 176), (342, 178), (318, 238)], "#c7ecff")
    p.rect(150, 196, 44, 46, "#5d4037", r=12, band=False)
    p.rect(236, 196, 44, 46, "#5d4037", r=12, band=False)
    p.circle(336, 214, 16, DARK)
    p.band(70, 250, 380, 10, color)


def supercar(p):
    car_body(p, "#ff9f1a",
             [(28, 334), (28, 252), (50, 236), (168, 226), (250, 196), (318, 196), (482, 276), (482, 334)],
             [[(200, 230), (256, 206), (316, 206), (380, 238)]],
             wheel_xs=(118, 392), lamps=((470, 284), (32, 256)))
    p.poly([(20, 214), (90, 214), (90, 226), (56, 228), (50, 240), (40, 240), (36, 228), (20, 226)], DARK)
    p.band(70, 256, 360, 9, "#ff9f1a")
    p.rect(200, 284, 100, 14, DARK, r=6, band=False)


def pickuptruck(p):
    car_body(p, "#f7b731",
             [(30, 330), (30, 228), (210, 228), (226, 160), (336, 158), (378, 224), (466, 232), (482, 256), (482, 330)],
             [[(240, 222), (244, 174), (330, 172), (360, 222)]],
             wheel_xs=(118, 392), r=48, lamps=((472, 254), (32, 236)))
    p.rect(24, 214, 196, 14, darker("#f7b731"), r=5, band=False)
    p.band(60, 244, 380, 10, "#f7b731")


def minitruck(p):
    chassis(p, 40, 470, y=292)
    p.rect(40, 236, 288, 58, "#dfe6e9", r=6)
    for x in (96, 164, 232):
        p.line(x, 244, x, 288, 5, STEEL)
    p.poly([(338, 304), (338, 150), (456, 150), (474, 176), (474, 304)], "#0fb9b1", band=(350, 160, 100, 10))
    p.win_rect(390, 168, 70, 62)
    p.headlamp(464, 272)
    wheels(p, (120, 400), 38)


def van(p, color="#4b7bec", stripe=None):
    p.poly([(32, 334), (32, 136), (56, 116), (316, 114), (386, 200), (468, 214), (482, 240), (482, 334)], color)
    p.win_rect(300, 134, 38, 66, 6)
    p.window([(346, 200), (346, 134), (330, 132), (382, 200)])
    if stripe:
        p.rect(32, 246, 450, 22, stripe, r=4, band=False)
    p.band(50, 124, 250, 11, color)
    p.headlamp(472, 244)
    p.taillamp(30, 150, 10, 22)
    p.rect(470, 300, 22, 16, STEEL, r=6, band=False)
    wheels(p, (122, 394), 44)


def ambulance(p):
    van(p, "#f7f9fb", "#e53935")
    p.rect(120, 168, 70, 22, "#e53935", r=3, band=False)
    p.rect(144, 144, 22, 70, "#e53935", r=3, band=False)
    p.lightbar(230, 108, 78)


def campervan(p):
    """A motorhome: a living box rounded off at the back, whose bed runs forward over a low cab with its own bonnet,
    a roof hatch and a house door and window on the side; its outline is nobody else's box."""
    body = "#fdf6e3"
    p.path("M40,318 L40,190 C40,120 84,84 160,84 L410,84 C438,84 452,100 452,124 L452,150 C452,166 440,176 424,176 "
           "L360,176 L360,318 Z", body)
    p.path("M360,318 L360,182 L414,182 C424,182 430,186 436,194 L462,236 L486,246 C494,250 498,258 498,268 L498,318 Z",
           "#f0932b")
    p.window([(372, 236), (372, 194), (412, 194), (440, 236)])
    p.path("M40,262 L360,262 L360,292 L40,292 Z", "#f0932b", stroke=False)
    p.path("M40,240 C120,220 220,270 360,236 L360,252 C220,286 120,236 40,256 Z", "#e17055", stroke=False)
    p.path("M64,190 C66,148 92,120 130,118 L170,118 L170,190 Z", GLASS_TINT)
    p.win_rect(290, 110, 54, 40, 10)
    p.win_rect(376, 104, 56, 44, 12)
    p.rect(210, 118, 64, 184, "#f6e7c1", r=8, band=False)
    p.win_rect(222, 132, 40, 46, 8)
    p.circle(262, 226, 6, DARK)
    p.rect(180, 64, 76, 22, "#dfe6e9", r=6, band=False)
    p.headlamp(488, 276)
    p.taillamp(36, 240, 10, 24)
    p.rect(486, 300, 18, 16, STEEL, r=6, band=False)
    wheels(p, (124, 420), 42)


def schoolbus(p):
    p.poly([(30, 330), (30, 120), (44, 104), (380, 104), (396, 120), (396, 196), (470, 210), (482, 230), (482, 330)], "#ffc312")
    p.rect(30, 248, 452, 14, OUTLINE, r=3, band=False, stroke=False)
    p.rect(30, 272, 452, 10, OUTLINE, r=3, band=False, stroke=False)
    for x in (50, 116, 182, 248, 314):
        p.win_rect(x, 126, 54, 56, 6)
    p.window([(352, 242), (352, 126), (388, 126), (388, 242)])
    p.band(46, 110, 330, 9, "#ffc312")
    p.headlamp(472, 234)
    p.taillamp(28, 200, 10, 26)
    p.rect(470, 298, 22, 16, STEEL, r=6, band=False)
    wheels(p, (104, 410), 42)


def tram(p):
    p.rect(24, 354, 464, 8, STEEL, r=3, band=False)
    p.poly([(40, 340), (40, 110), (70, 96), (440, 96), (472, 130), (482, 230), (482, 340)], "#e84118")
    p.rect(40, 246, 442, 30, "#f5f6fa", r=2, band=False)
    for x in (66, 150, 234, 318):
        p.win_rect(x, 118, 64, 96, 8)
    p.window([(402, 214), (402, 118), (446, 118), (466, 214)])
    p.band(60, 104, 360, 9, "#e84118")
    p.line(210, 96, 250, 52, 7)
    p.line(250, 52, 290, 96, 7)
    p.line(222, 46, 284, 46, 7)
    p.rect(200, 86, 100, 12, DARK, r=4, band=False)
    p.headlamp(474, 270)
    for x in (100, 160, 350, 410):
        p.wheel(x, 336, 20)


def train(p):
    p.rect(24, 354, 464, 8, STEEL, r=3, band=False)
    p.rect(300, 70, 34, 60, DARK, r=4, band=False)
    p.rect(292, 58, 50, 18, "#e1b12c", r=5, band=False)
    p.rect(156, 164, 290, 110, "#27ae60", r=40)
    p.circle(446, 219, 30, DARK)
    p.path("M226,166 A26,26 0 0 1 278,166 Z", "#e1b12c")
    p.poly([(30, 96), (170, 96), (170, 292), (30, 292)], "#c0392b", band=(40, 104, 120, 10))
    p.rect(20, 84, 162, 20, DARK, r=6, band=False)
    p.win_rect(58, 120, 84, 66)
    p.rect(156, 236, 290, 10, "#e1b12c", r=3, band=False, stroke=False)
    p.poly([(440, 280), (490, 350), (420, 350)], "#c0392b")
    p.rect(20, 282, 440, 22, DARK, r=6, band=False)
    p.headlamp(446, 219, 14)
    for x in (96, 214, 332):
        p.wheel(x, 308, 48, "#c0392b")
    p.line(96, 308, 332, 308, 10, STEEL)


def bicycle(p):
    for cx in (120, 392):
        p.add(f'<circle cx="{cx}" cy="278" r="78" fill="none" stroke="{DARK}" stroke-width="16"/>')
        for a in range(0, 180, 30):
            import math
            dx, dy = 70 * math.cos(math.radians(a)), 70 * math.sin(math.radians(a))
            p.line(cx - dx, 278 - dy, cx + dx, 278 + dy, 3, STEEL)
        p.circle(cx, 278, 12, HUB)
    frame = "#e84118"
    for (a, b) in (((120, 278), (236, 278)), ((236, 278), (196, 160)), ((196, 160), (360, 160)), ((360, 160), (236, 278)),
                   ((120, 278), (196, 160)), ((392, 278), (350, 130))):
        p.line(*a, *b, 14, OUTLINE)
        p.line(*a, *b, 7, frame)
    p.line(350, 130, 336, 96, 12, OUTLINE)
    p.rect(316, 84, 60, 16, DARK, r=8, band=False)
    p.rect(160, 130, 66, 20, "#2d3436", r=10, band=False)
    p.line(196, 150, 196, 160, 10)
    p.circle(236, 278, 18, STEEL)
    p.headlamp(372, 150, 9)


def scooter(p):
    p.path("M70,300 C60,240 120,214 190,220 L290,226 C310,226 320,250 340,250 L368,250 L378,130 L404,130 "
           "L420,260 C440,280 436,310 420,312 L120,312 C96,312 76,310 70,300 Z", "#55efc4")
    p.rect(140, 196, 130, 26, "#6d4c41", r=12, band=False)
    p.line(368, 120, 430, 112, 12)
    p.rect(354, 108, 30, 16, DARK, r=8, band=False)
    p.headlamp(402, 152, 12)
    p.taillamp(64, 260)
    p.band(100, 236, 180, 10, "#55efc4")
    wheels(p, (120, 396), 46)


def truck(p):
    chassis(p, 40, 470)
    p.rect(40, 188, 300, 100, "#d35400", r=6)
    for x in (110, 180, 250):
        p.line(x, 196, x, 280, 6, darker("#d35400"))
    p.rect(70, 140, 70, 50, "#c8a165", r=4)
    p.rect(150, 150, 60, 40, "#c8a165", r=4)
    cab(p, 350, 478, 160, 300, "#e74c3c")
    wheels(p, (110, 190, 410))


def dumptruck(p):
    chassis(p, 40, 470)
    p.path("M96,170 C120,130 260,120 300,150 Z", "#8d6e63")
    p.poly([(36, 150), (330, 150), (360, 128), (372, 150), (340, 288), (70, 288)], "#f9ca24", band=(60, 158, 260, 12))
    for x in (120, 200, 280):
        p.line(x, 168, x - 6, 276, 6, darker("#f9ca24"))
    cab(p, 356, 478, 170, 300, "#f0932b")
    wheels(p, (110, 200, 412))


def rocktruck(p):
    bed = "#fbc531"
    p.path("M70,112 C120,52 250,44 330,100 Z", "#8d6e63")
    p.poly([(22, 110), (350, 96), (372, 222), (84, 222), (22, 168)], bed, band=(42, 116, 280, 12))
    for x in (120, 210, 300):
        p.line(x, 128, x + 4, 214, 6, darker(bed))
    p.poly([(338, 98), (356, 62), (488, 62), (488, 84), (372, 98)], bed)
    p.line(408, 84, 440, 112, 8, DARK)
    p.rect(60, 214, 424, 52, DARK, r=8, band=False)
    p.rect(374, 110, 84, 108, "#e1b12c", r=8)
    p.win_rect(388, 122, 56, 50)
    p.rect(456, 150, 32, 70, "#e1b12c", r=6)
    for y in (164, 180, 196):
        p.line(462, y, 482, y, 4)
    p.line(348, 222, 348, 262, 5, STEEL)
    p.line(330, 240, 366, 240, 5, STEEL)
    p.headlamp(474, 240, 8)
    wheels(p, (142, 396), 80)


def concretemixertruck(p):
    chassis(p, 40, 470)
    p.poly([(60, 290), (100, 240), (140, 290)], STEEL)
    p.poly([(250, 290), (290, 230), (320, 290)], STEEL)
    p.add('<g transform="rotate(-14 200 210)">')
    p.ellipse(200, 210, 150, 76, "#dfe6e9")
    for x in (110, 170, 230, 290):
        p.line(x - 30, 150, x + 30, 270, 14, "#e67e22")
    p.add(f'<ellipse cx="200" cy="210" rx="150" ry="76" fill="none"/>')
    p.band(110, 148, 160, 12, "#dfe6e9")
    p.add('</g>')
    p.poly([(30, 150), (62, 140), (72, 176), (40, 190)], DARK)
    cab(p, 350, 478, 160, 300, "#e67e22")
    wheels(p, (110, 190, 410))


def constructiontruck(p):
    """A builder's lorry: a dropside bed of bricks and a folded loader crane behind the cab, striped in warning
    yellow and black; the plain truck carries crates in an open box."""
    chassis(p, 36, 470)
    p.rect(36, 248, 270, 42, "#ff9f43", r=4)
    for x in range(44, 300, 28):
        p.poly([(x, 286), (x + 14, 286), (x + 26, 252), (x + 12, 252)], DARK, stroke=False)
    for y, x0 in ((208, 56), (208, 136), (208, 216), (168, 96), (168, 176)):
        p.rect(x0, y, 76, 40, "#c0392b", r=4, band=False)
    p.rect(308, 160, 40, 130, "#636e72", r=8, band=False)
    beam(p, (328, 170), (240, 120), 26, "#fbc531")
    beam(p, (240, 120), (350, 112), 22, "#fbc531")
    p.circle(328, 170, 10, STEEL)
    p.circle(240, 120, 9, STEEL)
    p.line(350, 112, 350, 150, 5)
    p.add('<path d="M350,150 l0,10 a9,9 0 1 0 9,9" fill="none" stroke-width="6"/>')
    cab(p, 352, 478, 160, 300, "#ff9f43")
    p.beacon(400, 160)
    wheels(p, (110, 190, 410))


def garbagetruck(p):
    chassis(p, 30, 470)
    p.poly([(30, 300), (20, 170), (60, 140), (330, 140), (340, 290)], "#2ecc71", band=(70, 150, 250, 12))
    for x in (110, 180, 250):
        p.line(x, 160, x, 280, 6, darker("#2ecc71"))
    p.poly([(20, 170), (70, 170), (84, 290), (30, 300)], "#27ae60")
    p.rect(300, 200, 34, 70, "#5352ed", r=6)
    cab(p, 352, 478, 160, 300, "#f5f6fa")
    p.beacon(410, 160)
    wheels(p, (110, 190, 410))


def towtruck(p):
    chassis(p, 40, 470)
    p.rect(40, 250, 290, 40, "#ffffff", r=4)
    p.rect(60, 220, 70, 36, DARK, r=4, band=False)
    p.poly([(100, 230), (120, 222), (70, 110), (50, 118)], "#f1c40f")
    p.line(60, 116, 34, 200, 5)
    p.add('<path d="M34,200 l0,18 a12,12 0 1 0 12,12" fill="none" stroke-width="7"/>')
    p.rect(140, 200, 190, 54, "#e74c3c", r=6)
    cab(p, 340, 478, 150, 300, "#e74c3c")
    p.lightbar(370, 146, 60)
    wheels(p, (110, 200, 410))


def tankertruck(p):
    """The fuel tanker: a polished round tank with a walkway and hatches on top, an orange hazard plate and a
    flame diamond on its end and side; the water truck sprays."""
    chassis(p, 40, 470)
    p.rect(40, 170, 300, 116, "#dfe6e9", r=56)
    p.band(70, 182, 240, 12, "#dfe6e9")
    p.rect(40, 222, 300, 18, "#e17055", r=0, band=False, stroke=False)
    p.rect(80, 156, 200, 10, DARK, r=4, band=False)
    for x in (110, 190):
        p.rect(x, 146, 44, 14, STEEL, r=5, band=False)
    p.poly([(180, 214), (212, 246), (180, 278), (148, 246)], "#e84118")
    p.path("M180,232 C190,244 194,252 188,262 C184,268 176,268 172,262 C166,252 172,244 180,232 Z", "#fbc531", stroke=False)
    p.rect(250, 250, 64, 26, "#f0932b", r=3, band=False)
    p.line(252, 263, 312, 263, 4)
    cab(p, 350, 478, 160, 300, "#d63031")
    p.rect(320, 110, 12, 56, STEEL, r=4, band=False)
    wheels(p, (110, 190, 410))


def watertruck(p):
    """The water truck at work: a blue tank with a drop on it and a spray bar at the back fanning water over the
    road, and a water cannon on top."""
    chassis(p, 40, 470)
    p.rect(40, 170, 300, 116, "#0984e3", r=56)
    p.path("M190,186 C170,220 160,236 160,250 a30,30 0 0 0 60,0 C220,236 210,220 190,186 Z", "#74b9ff")
    p.rect(24, 284, 40, 18, STEEL, r=4, band=False)
    p.rect(92, 150, 20, 24, DARK, r=4, band=False)
    beam(p, (102, 156), (60, 124), 12, STEEL, band=False)
    p.path("M58,120 C40,96 20,96 10,112 C14,128 16,140 14,150 C26,132 34,116 52,128 Z", "#74b9ff")
    cab(p, 350, 478, 160, 300, "#f5f6fa")
    p.beacon(400, 160)
    wheels(p, (110, 190, 410))
    p.path("M26,300 C16,318 10,336 8,354 L30,354 C30,336 32,318 36,302 Z M44,302 C50,320 58,338 70,354 L96,354 "
           "C80,340 64,322 52,300 Z", "#74b9ff")
    for x, y in ((40, 330), (52, 348), (18, 318)):
        p.circle(x, y, 6, "#74b9ff")


def firetruck(p):
    chassis(p, 30, 472)
    p.rect(30, 178, 330, 112, "#e53935", r=6)
    for x in (48, 128, 208, 288):
        p.rect(x, 206, 62, 66, "#c62828", r=4, band=False)
        p.line(x + 8, 226, x + 54, 226, 4, lighter("#c62828"))
    p.rect(30, 140, 370, 12, "#dfe6e9", r=4, band=False)
    p.rect(30, 160, 370, 12, "#dfe6e9", r=4, band=False)
    for x in range(44, 400, 30):
        p.line(x, 146, x, 166, 6, "#b2bec3")
    p.rect(40, 166, 20, 14, DARK, r=3, band=False)
    cab(p, 360, 480, 160, 302, "#e53935")
    p.rect(360, 250, 120, 10, "#ffffff", r=3, band=False, stroke=False)
    p.lightbar(380, 156, 80)
    wheels(p, (100, 190, 414))


def deliverytruck(p):
    chassis(p, 36, 470)
    p.rect(36, 118, 310, 172, "#f5f6fa", r=8)
    p.rect(36, 222, 310, 20, "#00a8ff", r=0, band=False, stroke=False)
    p.rect(150, 140, 76, 64, "#c8a165", r=4, band=False)
    p.line(150, 162, 226, 162, 5)
    p.line(188, 140, 188, 162, 5)
    cab(p, 354, 478, 160, 300, "#00a8ff")
    wheels(p, (110, 190, 410))


def semitruck(p):
    p.rect(24, 110, 292, 168, "#dcdde1", r=8)
    p.rect(24, 206, 292, 18, "#8c7ae6", r=0, band=False, stroke=False)
    p.rect(24, 274, 300, 18, DARK, r=5, band=False)
    p.rect(316, 110, 40, 170, "#273c75", r=6)
    p.line(336, 100, 336, 150, 12, STEEL)
    p.poly([(350, 312), (350, 130), (420, 130), (430, 196), (480, 210), (482, 312)], "#273c75", band=(360, 138, 58, 10))
    p.window([(368, 194), (368, 146), (414, 146), (422, 194)])
    p.rect(420, 224, 62, 30, STEEL, r=6, band=False)
    p.headlamp(474, 270)
    p.rect(340, 296, 144, 16, DARK, r=5, band=False)
    wheels(p, (66, 138, 290), 34)
    wheels(p, (430,), 40)


def checks(p, x0, x1, y, rows=2, size=26, colors=("#0652dd", "#ffdd59")):
    """The blue and yellow chequer band that marks a rescue vehicle."""
    count = round((x1 - x0) / size)
    step = (x1 - x0) / count
    for row in range(rows):
        for i in range(count):
            p.rect(round(x0 + i * step, 1), y + row * size, round(step, 1), size, colors[(i + row) % 2], r=0, band=False,
                   stroke=False)
    p.add(f'<rect x="{x0}" y="{y}" width="{x1 - x0}" height="{rows * size}" fill="none"/>')


def emergencytruck(p):
    """A rescue truck: lime bodywork with the chequer band, roller-shutter lockers and flashing lights at both ends."""
    lime = "#c4e538"
    chassis(p, 36, 470)
    p.rect(36, 124, 316, 166, lime, r=8)
    for x in (54, 152, 250):
        p.rect(x, 142, 84, 62, "#dfe6e9", r=4, band=False)
        for y in range(154, 200, 12):
            p.line(x + 6, y, x + 78, y, 4, STEEL)
    checks(p, 36, 352, 214)
    cab(p, 356, 478, 160, 300, lime)
    checks(p, 356, 478, 214)
    p.lightbar(372, 154, 80)
    p.lightbar(48, 118, 72)
    wheels(p, (110, 190, 410))


def swattruck(p):
    p.poly([(34, 330), (34, 110), (54, 94), (380, 94), (420, 164), (474, 180), (484, 206), (484, 330)], "#2d3a5a")
    for x in (80, 170, 260):
        p.rect(x, 134, 60, 24, GLASSLIKE, r=4, band=False)
    p.window([(330, 166), (330, 118), (372, 118), (398, 166)])
    p.rect(34, 230, 450, 20, "#f9ca24", r=2, band=False, stroke=False)
    p.band(60, 102, 300, 10, "#2d3a5a")
    p.rect(460, 272, 34, 40, DARK, r=6, band=False)
    p.headlamp(474, 208)
    p.lightbar(200, 86, 90)
    wheels(p, (124, 392), 50)


GLASSLIKE = "#7fb3d5"


def truckcrane(p):
    body, trim = "#f6b93b", "#e55039"
    chassis(p, 30, 478, y=276, h=30)
    p.rect(36, 236, 330, 44, body, r=6)
    for x in (272,):
        p.rect(x, 262, 30, 40, DARK, r=4, band=False)
        p.rect(x - 8, 300, 46, 14, STEEL, r=4, band=False)
    p.rect(96, 218, 150, 22, DARK, r=6, band=False)
    p.rect(40, 170, 70, 54, DARK, r=8, band=False)
    p.rect(70, 168, 190, 56, trim, r=8)
    p.line(240, 226, 276, 150, 14, STEEL)
    rise = (454 - 150, 86 - 188)
    for start, end, width, color in ((0.0, 0.55, 38, body), (0.5, 0.8, 30, lighter(body, 0.25)), (0.75, 1.0, 22, "#f5f6fa")):
        x0, y0 = 150 + rise[0] * start, 188 + rise[1] * start
        x1, y1 = 150 + rise[0] * end, 188 + rise[1] * end
        length = ((x1 - x0) ** 2 + (y1 - y0) ** 2) ** 0.5
        nx, ny = -(y1 - y0) / length * width / 2, (x1 - x0) / length * width / 2
        p.poly([(round(x0 + nx, 1), round(y0 + ny, 1)), (round(x1 + nx, 1), round(y1 + ny, 1)),
                (round(x1 - nx, 1), round(y1 - ny, 1)), (round(x0 - nx, 1), round(y0 - ny, 1))], color)
    p.circle(150, 188, 12, STEEL)
    p.circle(454, 86, 12, STEEL)
    p.line(460, 92, 460, 148, 4)
    p.add('<path d="M460,148 l0,14 a10,10 0 1 1 -10,10" fill="none" stroke-width="7"/>')
    p.rect(180, 150, 72, 74, trim, r=8)
    p.win_rect(192, 162, 48, 38)
    cab(p, 378, 482, 200, 300, trim, nose=26)
    wheels(p, (70, 136, 202, 346, 412), 34)