"""Boats and ships, bow to the right, hull resting on the waterline at the bottom."""
from parts import DARK, STEEL, GLASS, lighter, darker


def hull(p, color, x0=30, x1=482, deck=260, bottom=356, bow_rise=26, stripe=None):
    p.path(f"M{x0},{deck} L{x1},{deck - bow_rise} C{x1 - 30},{bottom - 40} {x1 - 60},{bottom} {x1 - 120},{bottom} "
           f"L{x0 + 40},{bottom} C{x0 + 20},{bottom} {x0 + 6},{deck + 40} {x0},{deck} Z", color)
    if stripe:
        p.path(f"M{x0 + 6},{deck + 24} L{x1 - 20},{deck - bow_rise + 20} L{x1 - 34},{deck - bow_rise + 38} L{x0 + 12},{deck + 42} Z", stripe, stroke=False)


def boat(p):
    """A motor boat filling its canvas: bright hull, white cabin with a big windscreen, a life ring, an outboard motor
    and a flag at the stern."""
    p.rect(14, 196, 44, 64, DARK, r=14, band=False)
    p.rect(28, 256, 16, 80, DARK, r=5, band=False)
    p.ellipse(36, 334, 14, 8, STEEL)
    hull(p, "#00b894", x0=52, x1=494, deck=250, bottom=352, bow_rise=44, stripe="#f5f6fa")
    p.line(84, 250, 84, 150, 7)
    p.poly([(88, 150), (136, 164), (88, 180)], "#e84118")
    p.path("M170,252 L170,176 C170,160 182,150 198,150 L318,150 L386,240 L386,252 Z", "#f5f6fa")
    p.window([(300, 164), (322, 164), (370, 232), (300, 232)])
    p.win_rect(200, 170, 76, 48, 10)
    p.rect(162, 142, 166, 14, "#0984e3", r=6, band=False)
    p.circle(238, 286, 26, "#f5f6fa")
    p.add('<circle cx="238" cy="286" r="19" fill="none" stroke="#e84118" stroke-width="13" stroke-dasharray="14.92 14.92"/>')
    p.circle(238, 286, 12, "#00b894")
    p.add('<circle cx="238" cy="286" r="26" fill="none"/>')
    p.circle(360, 286, 12, "#9fd8ff")
    p.headlamp(468, 214, 7)


def boat2(p):
    hull(p, "#e84118", deck=276, bow_rise=24, stripe="#f5f6fa")
    p.rect(140, 176, 140, 100, "#f5f6fa", r=10)
    p.win_rect(160, 196, 44, 36)
    p.win_rect(220, 196, 44, 36)
    p.rect(130, 164, 160, 18, "#0097e6", r=6, band=False)
    p.line(350, 270, 350, 80, 8)
    p.line(350, 100, 430, 250, 4)
    p.line(60, 276, 80, 150, 8)
    p.line(80, 150, 20, 240, 4)
    p.headlamp(350, 90, 8)


def sailboat(p, hull_color="#e84118", sail="#f5f6fa", sail2="#f5f6fa", kind="sloop"):
    hull(p, hull_color, deck=300, bottom=356, bow_rise=20)
    p.line(250, 300, 250, 26, 10)
    if kind == "sloop":
        p.path("M240,40 C180,120 110,220 70,282 L240,282 Z", sail)
        p.path("M262,60 L440,272 L262,272 Z", sail2)
    else:
        p.path("M240,40 L110,60 C100,140 90,220 70,282 L240,282 Z", sail)
        for i, c in enumerate(("#e84118", "#fbc531", "#44bd32")):
            p.path(f"M{240 - 20},{90 + i * 60} L{110 - i * 6},{100 + i * 60} L{100 - i * 8},{130 + i * 60} L240,{120 + i * 60} Z", c, stroke=False)
        p.path("M262,60 L420,272 L262,272 Z", sail2)
    p.rect(240, 20, 40, 20, "#fbc531", r=3, band=False)


def steamboat(p):
    hull(p, "#c0392b", deck=290, bow_rise=14)
    p.rect(60, 220, 360, 72, "#f5f6fa", r=8)
    p.rect(110, 160, 240, 62, "#f5f6fa", r=8)
    for x in range(80, 400, 48):
        p.win_rect(x, 236, 28, 28, 6)
    for x in range(130, 330, 50):
        p.win_rect(x, 174, 28, 28, 6)
    for x in (170, 260):
        p.rect(x, 50, 34, 112, DARK, r=4, band=False)
        p.rect(x - 6, 44, 46, 16, "#e84118", r=4, band=False)
    p.circle(240, 284, 62, "#e84118")
    for i in range(8):
        import math
        a = math.pi * i / 8
        p.line(240 - 58 * math.cos(a), 284 - 58 * math.sin(a), 240 + 58 * math.cos(a), 284 + 58 * math.sin(a), 6, "#fbc531")
    p.circle(240, 284, 16, DARK)
    p.path("M170,284 A70,70 0 0 1 310,284 Z", "#f5f6fa")


def yacht(p, hull_color="#f5f6fa", trim="#0a3d62", decks=3, sleek=False):
    hull(p, hull_color, deck=282, bow_rise=40 if sleek else 28, stripe=trim)
    rise = 40 if sleek else 28
    top = 282
    for i in range(decks):
        x0 = 80 + i * 50
        x1 = 400 - i * 60
        h = 46
        p.poly([(x0, top), (x0 + 10, top - h), (x1 - 40, top - h), (x1, top)], hull_color)
        p.window([(x0 + 30, top - h + 12), (x1 - 50, top - h + 12), (x1 - 30, top - 12), (x0 + 24, top - 12)])
        top -= h
    if not sleek:
        p.line(260, top, 260, top - 50, 7)
        p.rect(240, top - 56, 40, 10, DARK, r=4, band=False)
    p.headlamp(440, 282 - rise + 14, 6)


def yacht3(p):
    """A sport motor yacht: long dark hull with a raked bow, a low swept cabin with a flybridge and a radar arch over
    it, and a wake curling off the stern, so it reads as a motor yacht and never as a sailboat."""
    hull(p, "#273c75", x0=22, x1=496, deck=272, bottom=346, bow_rise=46, stripe="#f5f6fa")
    p.path("M70,274 L92,226 L300,214 L410,232 L452,230 L430,270 Z", "#f5f6fa")
    p.window([(128, 232), (292, 224), (392, 238), (398, 258), (120, 260)])
    p.path("M130,216 L150,184 L286,182 L330,212 Z", "#f5f6fa")
    p.window([(170, 192), (272, 190), (300, 208), (164, 210)])
    p.path("M176,184 L200,128 L216,128 L200,184 Z", DARK)
    p.path("M262,182 L234,128 L250,128 L278,182 Z", DARK)
    p.rect(190, 118, 72, 14, DARK, r=6, band=False)
    p.ellipse(226, 108, 30, 8, "#f5f6fa")
    p.path("M8,322 C30,304 46,316 56,330 C40,324 28,326 16,336 Z", "#74b9ff")
    p.headlamp(456, 236, 6)


def ship(p):
    hull(p, "#1e3799", deck=260, bow_rise=30, stripe="#e84118")
    colors = ("#e58e26", "#38ada9", "#e55039", "#fbc531", "#4a69bd", "#78e08f")
    for i in range(6):
        for row in range(2):
            p.rect(150 + i * 50, 166 + row * 48, 48, 46, colors[(i + row * 2) % 6], r=3, band=False)
    p.rect(40, 130, 90, 132, "#f5f6fa", r=6)
    for y in (148, 190):
        p.win_rect(52, y, 66, 26, 5)
    p.rect(60, 80, 40, 52, "#e84118", r=4, band=False)
    p.rect(60, 80, 40, 14, DARK, r=4, band=False)
    p.headlamp(458, 244, 7)
