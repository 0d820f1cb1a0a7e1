"""Drawing parts shared by every vehicle: outlines, wheels, windows, lamps, and the two looks (flat and shaded)."""
import math


OUTLINE = "#232a36"
GLASS = "#9fd8ff"
TYRE = "#3b4150"
HUB = "#e3e9f0"
STEEL = "#8a94a3"
DARK = "#4a5160"
LAMP = "#ffe45c"
W, H = 512, 384
GROUND = 360


def _rgb(c):
    c = c.lstrip("#")
    return [int(c[i:i + 2], 16) for i in (0, 2, 4)]


def _hex(rgb):
    return "#" + "".join(f"{max(0, min(255, round(v))):02x}" for v in rgb)


def lighter(c, t=0.45):
    return _hex([v + (255 - v) * t for v in _rgb(c)])


def darker(c, t=0.3):
    return _hex([v * (1 - t) for v in _rgb(c)])


class Pen:
    """Collects the shapes of one picture; `shaded` swaps flat fills for gradients and soft highlights."""

    def __init__(self, shaded=False):
        self.shaded = shaded
        self.items = []
        self.defs = {}
        self.lights = []

    # fills -------------------------------------------------------------
    def fill(self, color):
        if not self.shaded:
            return color
        gid = "g" + color.lstrip("#")
        if gid not in self.defs:
            self.defs[gid] = (
                f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
                f'<stop offset="0" stop-color="{lighter(color, 0.5)}"/>'
                f'<stop offset="0.45" stop-color="{color}"/>'
                f'<stop offset="1" stop-color="{darker(color, 0.38)}"/></linearGradient>')
        return f"url(#{gid})"

    def radial(self, color):
        gid = "r" + color.lstrip("#")
        if gid not in self.defs:
            self.defs[gid] = (
                f'<radialGradient id="{gid}" cx="0.38" cy="0.35" r="0.7">'
                f'<stop offset="0" stop-color="{lighter(color, 0.6)}"/>'
                f'<stop offset="0.55" stop-color="{color}"/>'
                f'<stop offset="1" stop-color="{darker(color, 0.4)}"/></radialGradient>')
        return f"url(#{gid})"

    def add(self, svg):
        self.items.append(svg)

    # primitives --------------------------------------------------------
    def rect(self, x, y, w, h, color, r=10, band=True, stroke=True):
        s = "" if stroke else ' stroke="none"'
        self.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{self.fill(color)}"{s}/>')
        if band and w > 30 and h > 26:
            self.band(x + 10, y + 8, w - 20, min(12, h * 0.22), color)

    def band(self, x, y, w, h, color):
        if self.shaded:
            self.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{h / 2}" fill="#ffffff" opacity="0.45" stroke="none"/>')
        else:
            self.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{h / 2}" fill="{lighter(color)}" stroke="none"/>')

    def poly(self, pts, color, band=None, stroke=True):
        d = "M" + " L".join(f"{x},{y}" for x, y in pts) + " Z"
        self.path(d, color, stroke)
        if band:
            self.band(*band, color)

    def path(self, d, color, stroke=True, extra=""):
        s = "" if stroke else ' stroke="none"'
        fill = "none" if color == "none" else self.fill(color)
        self.add(f'<path d="{d}" fill="{fill}"{s}{extra}/>')

    def circle(self, cx, cy, r, color, stroke=True, radial=False):
        s = "" if stroke else ' stroke="none"'
        fill = self.radial(color) if (radial and self.shaded) else self.fill(color)
        self.add(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{s}/>')

    def ellipse(self, cx, cy, rx, ry, color, stroke=True):
        s = "" if stroke else ' stroke="none"'
        fill = self.radial(color) if self.shaded else color
        self.add(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}"{s}/>')

    def line(self, x1, y1, x2, y2, width=8, color=OUTLINE):
        self.add(f'<line x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}" stroke="{color}" stroke-width="{width}"/>')

    # parts -------------------------------------------------------------
    def wheel(self, cx, cy, r, hub=HUB):
        self.circle(cx, cy, r, TYRE, radial=True)
        self.circle(cx, cy, r * 0.52, hub, radial=True)
        self.circle(cx, cy, r * 0.14, DARK, stroke=False)
        if not self.shaded:
            self.add(f'<path d="M{cx - r * 0.32},{cy - r * 0.18} A{r * 0.36},{r * 0.36} 0 0 1 {cx + r * 0.1},{cy - r * 0.36}" '
                     f'fill="none" stroke="#ffffff" stroke-width="5"/>')

    def track(self, x0, x1, top, bottom, rollers=4):
        h = bottom - top
        self.rect(x0, top, x1 - x0, h, TYRE, r=h / 2, band=False)
        r = h * 0.3
        for i in range(rollers):
            cx = x0 + h / 2 + (x1 - x0 - h) * i / (rollers - 1)
            self.circle(cx, top + h / 2, r, STEEL, radial=True)
        step = 22
        x = x0 + 16
        while x < x1 - 12:
            self.add(f'<line x1="{x}" y1="{top + 2}" x2="{x}" y2="{top + 9}" stroke="{HUB}" stroke-width="4"/>')
            x += step

    def window(self, pts):
        self.poly(pts, GLASS)
        (x0, y0), (x1, _) = pts[0], pts[1]
        self.add(f'<line x1="{x0 + 10}" y1="{y0 + 10}" x2="{x0 + 22}" y2="{y0 + 10}" stroke="#ffffff" stroke-width="6" opacity="0.9"/>')
        xs, ys = [x for x, _ in pts], [y for _, y in pts]
        self.lights.append(("window", sum(xs) / len(xs), sum(ys) / len(ys), (max(xs) - min(xs)) * 0.5))

    def win_rect(self, x, y, w, h, r=8):
        self.add(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{GLASS}"/>')
        if w > 24 and h > 18:
            self.add(f'<line x1="{x + 8}" y1="{y + 8}" x2="{x + min(22, w - 8)}" y2="{y + 8}" stroke="#ffffff" stroke-width="5" opacity="0.9"/>')
        self.lights.append(("window", x + w / 2, y + h / 2, max(w, h) * 0.55))

    def headlamp(self, x, y, r=9):
        self.circle(x, y, r, LAMP)
        self.lights.append(("head", x, y, max(34, r * 4.5)))

    def taillamp(self, x, y, w=10, h=16):
        self.rect(x, y, w, h, "#e53935", r=3, band=False)
        self.lights.append(("tail", x + w / 2, y + h / 2, 34))

    def beacon(self, x, y, color="#ff9800", side=1):
        self.rect(x - 12, y - 6, 24, 10, DARK, r=3, band=False)
        self.path(f"M{x - 11},{y - 6} A11,11 0 0 1 {x + 11},{y - 6} Z", color)
        self.lights.append((f"beacon{side}:{color}", x, y - 10, 56))

    def lightbar(self, x, y, w):
        self.rect(x, y, w, 12, DARK, r=4, band=False)
        self.rect(x + 4, y - 8, w / 2 - 6, 12, "#2f7bff", r=5, band=False)
        self.rect(x + w / 2 + 2, y - 8, w / 2 - 6, 12, "#ff3b3b", r=5, band=False)
        self.lights.append(("beacon1:#2f7bff", x + w / 4, y - 2, 58))
        self.lights.append(("beacon2:#ff3b3b", x + 3 * w / 4, y - 2, 58))

    def ground_shadow(self, cx, w):
        self.items.insert(0, f'<ellipse cx="{cx}" cy="{GROUND - 2}" rx="{w / 2}" ry="14" fill="#1d2633" opacity="0.22" stroke="none"/>')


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


def document(body, defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">\n'
            + (f"<defs>{defs}</defs>\n" if defs else "")
            + body + "\n</svg>\n")
