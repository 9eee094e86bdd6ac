"""Small SVG building helpers for the UI kit: documents with their own gradient ids, shapes, paths."""

import math

INK = "#3D2C5E"
CREAM = "#FFF4E0"
WHITE = "#FFFFFF"

# name: (light top, base, lip / shade, deep shadow)
TONES = {
    "orange": ("#FFA45C", "#FF8A3D", "#D9642A", "#B54E1C"),
    "green": ("#4FD68A", "#2FBF71", "#1F9456", "#16754A"),
    "blue": ("#6F8BFF", "#4C6EF5", "#3450C4", "#2A3F9E"),
    "red": ("#FF7F7C", "#F25F5C", "#C94442", "#A53634"),
    "gold": ("#FFD86B", "#FFC53D", "#E39B17", "#C07E0C"),
    "grey": ("#CEC9DA", "#B9B3C9", "#958EA8", "#7C7590"),
}


def f(v):
    """A number written short: 12, 12.5, never 12.000."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


class Doc:
    """One SVG file: a canvas size, its defs (gradients with ids unique to the file) and its body."""

    def __init__(self, name, w, h):
        self.name, self.w, self.h = name, w, h
        self.defs, self.body, self._n = [], [], 0

    def _id(self):
        self._n += 1
        return f"{self.name}-{self._n}"

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        """A linear gradient over the shape's box (0..1); stops are (offset, colour[, opacity])."""
        gid = self._id()
        self.defs.append(
            f'<linearGradient id="{gid}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}">'
            + "".join(_stop(s) for s in stops) + "</linearGradient>")
        return f"url(#{gid})"

    def linu(self, stops, x1, y1, x2, y2):
        """A linear gradient in canvas units, so pieces of one shape share it."""
        gid = self._id()
        self.defs.append(
            f'<linearGradient id="{gid}" gradientUnits="userSpaceOnUse" x1="{f(x1)}" y1="{f(y1)}" '
            f'x2="{f(x2)}" y2="{f(y2)}">' + "".join(_stop(s) for s in stops) + "</linearGradient>")
        return f"url(#{gid})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        gid = self._id()
        foc = "" if fx is None else f' fx="{f(fx)}" fy="{f(fy)}"'
        self.defs.append(
            f'<radialGradient id="{gid}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc}>'
            + "".join(_stop(s) for s in stops) + "</radialGradient>")
        return f"url(#{gid})"

    def add(self, *parts):
        self.body.extend(parts)

    def svg(self):
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {self.w} {self.h}" '
                f'width="{self.w}" height="{self.h}">{defs}{"".join(self.body)}</svg>\n')


def _stop(s):
    off, col = s[0], s[1]
    op = f' stop-opacity="{f(s[2])}"' if len(s) > 2 else ""
    return f'<stop offset="{f(off)}" stop-color="{col}"{op}/>'


def attrs(fill=None, stroke=None, sw=None, op=None, fop=None, extra=""):
    a = []
    a.append(f'fill="{fill}"' if fill else 'fill="none"')
    if op is not None:
        a.append(f'opacity="{f(op)}"')
    if fop is not None:
        a.append(f'fill-opacity="{f(fop)}"')
    if stroke:
        a.append(f'stroke="{stroke}" stroke-width="{f(sw)}" stroke-linecap="round" stroke-linejoin="round"')
    if extra:
        a.append(extra)
    return " ".join(a)


def rect(x, y, w, h, r=0, **kw):
    rr = f' rx="{f(r)}" ry="{f(r)}"' if r else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{rr} {attrs(**kw)}/>'


def circle(cx, cy, r, **kw):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" {attrs(**kw)}/>'


def ellipse(cx, cy, rx, ry, rot=0, **kw):
    t = f' transform="rotate({f(rot)} {f(cx)} {f(cy)})"' if rot else ""
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{t} {attrs(**kw)}/>'


def path(d, **kw):
    return f'<path d="{d}" {attrs(**kw)}/>'


def line(x1, y1, x2, y2, col, sw, op=None):
    o = f' opacity="{f(op)}"' if op is not None else ""
    return (f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="{col}" stroke-width="{f(sw)}" '
            f'stroke-linecap="round"{o}/>')


def poly(points, closed=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in points)
    return d + (" Z" if closed else "")


def group(parts, transform=None, op=None):
    a = ""
    if transform:
        a += f' transform="{transform}"'
    if op is not None:
        a += f' opacity="{f(op)}"'
    return f"<g{a}>{''.join(parts)}</g>"


def rrect_d(x, y, w, h, r):
    """A rounded rectangle as path data, for shapes with holes or custom corners."""
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} "
            f"V{f(y + h - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")


def circle_d(cx, cy, r):
    return (f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 1 0 {f(cx + r)} {f(cy)} "
            f"A{f(r)} {f(r)} 0 1 0 {f(cx - r)} {f(cy)} Z")


def polar(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.cos(a), cy + r * math.sin(a)


def arc_d(cx, cy, r, a0, a1):
    """An arc from angle a0 to a1 in degrees, clockwise on screen (y down)."""
    x0, y0 = polar(cx, cy, r, a0)
    x1, y1 = polar(cx, cy, r, a1)
    large = 1 if (a1 - a0) % 360 > 180 else 0
    return f"M{f(x0)} {f(y0)} A{f(r)} {f(r)} 0 {large} 1 {f(x1)} {f(y1)}"


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        pts.append(polar(cx, cy, r, rot + i * 180 / n))
    return pts


HEART_D = ("M64 110 C52 101 14 78 14 48 C14 30 27 19 42 19 C52 19 60 25 64 34 "
           "C68 25 76 19 86 19 C101 19 114 30 114 48 C114 78 76 101 64 110 Z")
