"""Aircraft: planes and helicopters nose to the right, balloons rising."""
import math
from parts import DARK, STEEL, HUB, GLASS, LAMP, lighter, darker


def propeller(p, x, y, length=70):
    p.rect(x - 4, y - 10, 22, 20, DARK, r=8, band=False)
    p.ellipse(x + 20, y - length / 2, 9, length / 2, STEEL)
    p.ellipse(x + 20, y + length / 2, 9, length / 2, STEEL)
    p.circle(x + 20, y, 10, "#e84118")


def airplane(p, body="#f5f6fa", trim="#0097e6", kind="jet", y=0):
    """kind: jet, prop, jumbo, bizjet, sea, cargo, stunt."""
    top, bottom = 170 + y, 246 + y
    if kind == "cargo":
        top -= 22
    nose = 470 if kind not in ("prop", "sea", "stunt") else 440
    tail_top = 80 + y if kind != "bizjet" else 70 + y
    if kind == "bizjet":
        p.poly([(60, top + 10), (50, tail_top), (84, tail_top), (130, top + 10)], trim)
        p.poly([(30, tail_top), (110, tail_top - 6), (116, tail_top + 10), (36, tail_top + 14)], trim)
    else:
        p.poly([(60, top + 10), (40, tail_top), (84, tail_top), (146, top + 10)], trim)
    mid = (top + bottom) / 2
    p.path(f"M60,{top} L{nose - 70},{top} C{nose - 20},{top} {nose + 8},{mid - 6} {nose + 8},{mid + 6} "
           f"C{nose + 8},{bottom - 6} {nose - 30},{bottom} {nose - 80},{bottom} L110,{bottom} "
           f"C70,{bottom} 40,{mid + 10} 34,{top + 6} Z", body)
    p.band(90, top + 10, nose - 190, 10, body)
    if kind == "jumbo":
        p.path(f"M{nose - 210},{top + 4} C{nose - 160},{top - 44} {nose - 70},{top - 40} {nose - 40},{top + 8} Z", body)
        p.win_rect(nose - 160, top - 20, 70, 16, 6)
    p.rect(60, mid + 10, nose - 110, 12, trim, r=4, band=False, stroke=False)
    if kind in ("jet", "jumbo", "cargo", "bizjet"):
        for x in range(150, nose - 90, 34):
            p.circle(x, mid - 10, 8, GLASS, stroke=False)
            p.lights.append(("window", x, mid - 10, 12))
    p.window([(nose - 56, mid - 22), (nose - 28, mid - 22), (nose - 8, mid - 4), (nose - 56, mid - 4)])
    p.poly([(30, mid), (110, mid - 6), (130, mid + 8), (40, mid + 16)], trim)
    if kind in ("prop", "sea", "stunt"):
        p.poly([(220, top - 6), (330, top - 6), (340, top + 8), (210, top + 8)], trim)
        p.line(240, top + 8, 270, bottom - 4, 6)
        propeller(p, nose + 8, mid + 2, 96 if kind != "stunt" else 80)
    else:
        # The near wing sweeps back from the middle of the body; the engine hangs snug under it, against the belly.
        p.path(f"M{nose - 130},{mid + 2} L{nose - 210},{mid + 2} L{nose - 296},{bottom + 34} "
               f"C{nose - 302},{bottom + 44} {nose - 286},{bottom + 48} {nose - 276},{bottom + 44} Z", trim)
        if kind == "bizjet":
            p.rect(110, top - 12, 70, 26, STEEL, r=13, band=False)
        else:
            p.rect(nose - 236, bottom - 14, 86, 36, "#dfe6e9", r=18)
            p.ellipse(nose - 152, bottom + 4, 9, 16, DARK)
    if kind == "sea":
        p.line(220, bottom, 200, bottom + 50, 8)
        p.line(320, bottom, 340, bottom + 50, 8)
        p.path(f"M140,{bottom + 50} L400,{bottom + 50} C420,{bottom + 50} 430,{bottom + 66} 410,{bottom + 76} L160,{bottom + 76} Z", trim)
    if kind == "stunt":
        for x in (170, 230, 290):
            p.path(f"M{x},{top + 20} l8,16 l18,2 l-13,12 l3,18 l-16,-9 l-16,9 l3,-18 l-13,-12 l18,-2 Z", "#fff200", stroke=False)
    p.headlamp(nose - 4, mid + 12, 6)


def biplane(p):
    p.poly([(60, 190), (40, 120), (80, 120), (120, 190)], "#0097e6")
    p.path("M40,200 C60,180 360,176 400,196 C430,206 430,240 400,246 C330,256 90,250 60,236 Z", "#e84118")
    p.band(90, 196, 260, 10, "#e84118")
    p.rect(160, 120, 240, 24, "#fbc531", r=12)
    p.rect(150, 244, 250, 24, "#fbc531", r=12)
    for x in (200, 340):
        p.line(x, 144, x, 244, 7)
    p.rect(230, 174, 50, 24, DARK, r=10, band=False)
    p.circle(256, 168, 16, "#8d6e63")
    propeller(p, 420, 222, 120)
    p.line(300, 268, 290, 320, 7)
    p.line(300, 268, 330, 320, 7)
    p.wheel(310, 326, 28)
    p.poly([(30, 210), (100, 206), (110, 222), (36, 226)], "#0097e6")


def rotor(p, cx, y, reach):
    """Two long blades tapering out from a round hub, short enough to stay inside the canvas when mirrored."""
    for side in (-1, 1):
        tip = cx + side * reach
        p.path(f"M{cx},{y - 8} L{tip - side * 14},{y - 5} C{tip},{y - 5} {tip},{y + 5} {tip - side * 14},{y + 5} L{cx},{y + 8} Z", DARK)
    p.ellipse(cx, y, 20, 10, STEEL)


def helicopter(p, color="#e84118", kind="classic"):
    boom = darker(color, 0.1)
    if kind == "police":
        # A shrouded round tail rotor and a long pointed nose: not the classic's outline under another paint.
        p.poly([(90, 200), (270, 212), (270, 244), (90, 222)], boom)
        p.circle(78, 200, 44, color)
        p.circle(78, 200, 26, STEEL)
        p.line(58, 200, 98, 200, 7)
    else:
        p.poly([(60, 196), (270, 214), (270, 244), (60, 216)], boom)
        p.poly([(40, 160), (70, 160), (84, 218), (50, 218)], color)
        p.add(f'<ellipse cx="54" cy="186" rx="10" ry="36" fill="{STEEL}"/>')
    if kind == "police":
        p.path("M170,214 C196,176 300,168 370,172 C440,178 496,222 488,246 C480,268 280,280 200,268 Z", color)
        p.window([(360, 182), (404, 186), (452, 226), (360, 226)])
        p.band(220, 184, 110, 10, color)
    elif kind == "rescue":
        p.path("M170,190 C190,140 300,130 380,150 C450,170 470,220 450,260 C420,300 230,296 190,270 Z", color)
        p.rect(220, 196, 90, 54, "#ffffff", r=10)
        p.window([(370, 166), (420, 176), (452, 224), (370, 224)])
        p.band(220, 160, 120, 10, color)
    elif kind == "bubble":
        p.path("M250,240 C250,150 300,130 340,130 C400,130 440,180 440,240 C440,290 400,300 340,300 C290,300 250,290 250,240 Z", color)
        p.path("M330,140 C390,140 426,180 430,236 L330,236 Z", GLASS)
        p.add('<path d="M350,156 C380,160 400,176 410,196" fill="none" stroke="#ffffff" stroke-width="7"/>')
        p.band(270, 246, 140, 10, color)
    else:
        p.path("M180,200 C190,150 290,140 360,150 C440,162 470,210 460,250 C440,292 250,290 200,272 Z", color)
        p.window([(350, 162), (400, 170), (440, 220), (350, 220)])
        p.band(220, 160, 110, 10, color)
    if kind == "police":
        p.rect(200, 236, 250, 14, "#ffffff", r=4, band=False, stroke=False)
        p.rect(420, 268, 36, 26, DARK, r=8, band=False)
        p.circle(456, 281, 11, LAMP)
        p.lights.append(("beacon1:#2f7bff", 260, 290, 30))
    if kind == "police":
        p.rect(306, 104, 24, 70, DARK, r=6, band=False)
        rotor(p, 318, 98, 150)
    else:
        p.rect(286, 120, 24, 34, DARK, r=6, band=False)
        rotor(p, 298, 114, 196)
    if kind == "rescue":
        wheels_y = 310
        for x in (230, 410):
            p.line(x, 280, x, wheels_y, 8)
            p.wheel(x, wheels_y + 10, 22)
    else:
        p.line(240, 280, 230, 320, 8)
        p.line(400, 280, 410, 320, 8)
        p.rect(180, 316, 270, 14, DARK, r=7, band=False)
    p.headlamp(430 if kind == "bubble" else 446, 262, 7)
    p.lights.append(("tail", 50, 160, 22))


def chinook(p):
    green = "#6ab04c"
    p.poly([(40, 200), (60, 110), (150, 110), (170, 160)], green)
    p.rect(84, 86, 40, 26, DARK, r=6, band=False)
    rotor(p, 104, 82, 88)
    p.path("M40,200 L60,150 L390,150 C460,150 490,200 480,240 C470,290 420,300 380,300 L80,300 C50,300 30,270 40,200 Z", green)
    p.rect(370, 116, 44, 38, green, r=8, band=False)
    p.rect(372, 100, 40, 18, DARK, r=6, band=False)
    rotor(p, 392, 98, 100)
    p.band(80, 160, 290, 12, green)
    p.window([(400, 170), (440, 180), (466, 224), (400, 224)])
    for x in (140, 200, 260, 320):
        p.win_rect(x, 190, 36, 30, 8)
    p.line(120, 300, 120, 330, 8)
    p.line(380, 300, 380, 330, 8)
    p.wheel(120, 336, 20)
    p.wheel(380, 336, 20)
    p.headlamp(462, 262, 7)


def blimp(p, color, trim, pattern, rx=210, ry=96, nose=0.0):
    cx, cy = 260, 180
    p.poly([(cx - rx + 30, cy - 20), (cx - rx - 20, cy - 100), (cx - rx + 30, cy - 100), (cx - rx + 110, cy - 20)], trim)
    p.poly([(cx - rx + 30, cy + 20), (cx - rx - 20, cy + 100), (cx - rx + 30, cy + 100), (cx - rx + 110, cy + 20)], trim)
    p.ellipse(cx + nose, cy, rx, ry, color)
    if pattern == "stripes":
        for off in (-40, 0, 40):
            p.add(f'<path d="M{cx - rx + 40},{cy + off} Q{cx},{cy + off * 1.35} {cx + rx - 40},{cy + off}" fill="none" stroke="{trim}" stroke-width="14"/>')
    elif pattern == "band":
        p.rect(cx - rx + 24, cy - 18, 2 * rx - 48, 36, trim, r=18, band=False, stroke=False)
    elif pattern == "dots":
        for dx, dy in ((-120, -30), (-50, 40), (20, -40), (90, 30), (150, -10), (-150, 30)):
            p.circle(cx + dx, cy + dy, 20, trim, stroke=False)
    elif pattern == "stars":
        for dx in (-130, -40, 50, 140):
            p.path(f"M{cx + dx},{cy - 30} l12,24 l26,4 l-19,18 l5,26 l-24,-13 l-24,13 l5,-26 l-19,-18 l26,-4 Z", trim, stroke=False)
    elif pattern == "nose":
        p.path(f"M{cx + rx - 70},{cy - ry + 20} C{cx + rx + 10},{cy - 40} {cx + rx + 10},{cy + 40} {cx + rx - 70},{cy + ry - 20} "
               f"C{cx + rx - 40},{cy} {cx + rx - 40},{cy} {cx + rx - 70},{cy - ry + 20} Z", trim, stroke=False)
    p.add(f'<ellipse cx="{cx + nose}" cy="{cy}" rx="{rx}" ry="{ry}" fill="none"/>')
    p.band(cx - rx / 2, cy - ry + 16, rx, 12, color)
    p.rect(cx - 40, cy + ry - 6, 110, 46, trim, r=16)
    for x in (cx - 24, cx + 10, cx + 44):
        p.win_rect(x - 2, cy + ry + 6, 22, 20, 6)
    p.rect(cx - 90, cy + ry + 4, 30, 16, DARK, r=6, band=False)
    p.add(f'<ellipse cx="{cx - 96}" cy="{cy + ry + 12}" rx="6" ry="22" fill="{STEEL}"/>')


def hotairballoon(p, colors, shape="round"):
    cx = 256
    if shape == "round":
        d = "M256,24 C380,24 410,120 390,180 C370,240 310,270 296,300 L216,300 C202,270 142,240 122,180 C102,120 132,24 256,24 Z"
        widths = (100, 56, 18)
    else:
        d = "M256,24 C340,24 372,80 372,140 C372,210 310,260 300,300 L212,300 C202,260 140,210 140,140 C140,80 172,24 256,24 Z"
        widths = (76, 40, 12)
    p.path(d, colors[0])
    for i, w in enumerate(widths):
        p.path(f"M256,28 C{cx + w * 1.3},40 {cx + w * 1.25},240 {cx + w * 0.3},298 L{cx - w * 0.3},298 C{cx - w * 1.25},240 {cx - w * 1.3},40 256,28 Z",
               colors[1 + i % (len(colors) - 1)], stroke=False)
    p.path(d, "none")
    if shape != "round":
        for yy in (110, 180):
            p.add(f'<path d="M146,{yy} Q256,{yy + 24} 366,{yy}" fill="none" stroke="#ffffff" stroke-width="10" opacity="0.8"/>')
    p.rect(212, 294, 88, 14, DARK, r=5, band=False)
    for a, b in ((220, 230), (292, 282)):
        p.line(a, 306, b, 330, 5)
    p.rect(222, 326, 68, 34, "#b87333", r=8)
    p.line(226, 340, 286, 340, 4, darker("#b87333"))
    p.path("M246,300 C240,280 256,266 256,256 C262,270 272,282 266,300 Z", "#ffb142", stroke=False)
    p.lights.append(("head", 256, 288, 40))


def jetfighter(p):
    """Side view like every other plane, tipped into a gentle dive because it leaves the puzzle downwards."""
    body, trim = "#7f8fa6", "#00a8ff"
    p.add('<g transform="translate(11,0) rotate(12 256 200)">')
    p.poly([(60, 184), (44, 78), (86, 78), (170, 184)], body)
    p.path("M120,118 l6,12 l13,2 l-9,9 l2,13 l-12,-6 l-12,6 l2,-13 l-9,-9 l13,-2 Z", "#fbc531", stroke=False)
    p.rect(22, 190, 36, 44, DARK, r=8, band=False)
    p.path("M24,194 C-14,200 -14,226 24,232 Z", "#ff9f1a", stroke=False)
    p.path("M24,202 C4,206 4,220 24,224 Z", "#fff200", stroke=False)
    p.path("M44,178 L300,168 C380,168 446,190 494,212 C446,228 380,242 300,242 L60,242 C48,242 44,230 44,220 Z", body)
    p.band(80, 180, 220, 10, body)
    p.path("M296,172 C314,132 384,134 412,184 Z", GLASS)
    p.add('<path d="M322,160 C338,148 360,148 374,156" fill="none" stroke="#ffffff" stroke-width="7"/>')
    p.poly([(270, 226), (330, 226), (320, 250), (270, 250)], DARK)
    p.poly([(300, 214), (140, 212), (110, 266), (150, 268)], darker(body, 0.15))
    p.poly([(118, 256), (150, 258), (146, 268), (112, 266)], trim, stroke=False)
    p.poly([(60, 208), (130, 208), (110, 224), (40, 226)], darker(body, 0.15))
    p.add('</g>')
