"""Celebration pieces, the splash emblem and the home screen's background tile."""

import math
from svgkit import (Doc, INK, WHITE, CREAM, TONES, rect, circle, ellipse, path, line, poly, group,
                    polar, star_points, arc_d, HEART_D, f)


def confetti():
    """Five 64 x 64 pieces, each with a lighter face and a darker fold so a spin reads."""
    out = {}
    o, g, b, r, y = (TONES[k] for k in ("orange", "green", "blue", "red", "gold"))
    d = Doc("confetti-1", 64, 64)
    d.add(group([rect(-10, -22, 20, 44, 4, fill=o[1]), rect(-10, -22, 10, 44, 0, fill=o[0])],
                transform="translate(32 32) rotate(28)"))
    out["1"] = d
    d = Doc("confetti-2", 64, 64)
    d.add(circle(32, 32, 18, fill=b[1]), path(arc_d(32, 32, 18, 180, 360) + " Z", fill=b[0]))
    out["2"] = d
    d = Doc("confetti-3", 64, 64)
    tri = poly([(32, 8), (56, 52), (8, 52)])
    d.add(path(tri, fill=g[1], stroke=g[1], sw=6), path(poly([(32, 8), (32, 52), (8, 52)]), fill=g[0],
                                                            stroke=g[0], sw=6))
    out["3"] = d
    d = Doc("confetti-4", 64, 64)
    d.add(path("M8 40 Q18 14 28 32 T48 26 T60 20", stroke=r[1], sw=9))
    out["4"] = d
    d = Doc("confetti-5", 64, 64)
    pts = star_points(32, 34, 26, 11)
    d.add(path(poly(pts), fill=y[1], stroke=y[1], sw=5),
          path(poly([(32, 34)] + pts[0:3]), fill=y[0], stroke=y[0], sw=0.1))
    out["5"] = d
    return out


def burst():
    """256 x 256 soft sun rays to put behind a reward; fades out toward its edge."""
    d = Doc("burst", 256, 256)
    g = d.rad([(0, "#FFF3B0", 1), (0.35, "#FFD86B", 0.85), (1, "#FFC53D", 0)])
    rays = ""
    n = 14
    for k in range(n):
        a = k * 360 / n
        p0 = polar(128, 128, 128, a - 7)
        p1 = polar(128, 128, 128, a + 7)
        rays += f"M128 128 L{f(p0[0])} {f(p0[1])} L{f(p1[0])} {f(p1[1])} Z "
    glow = d.rad([(0, WHITE, 0.9), (0.5, "#FFE9A0", 0.5), (1, "#FFE9A0", 0)])
    d.add(path(rays, fill=g), circle(128, 128, 64, fill=glow))
    return d


def sparkle():
    """128 x 128 four-point twinkle."""
    d = Doc("sparkle", 128, 128)
    def twinkle(cx, cy, r, w):
        return (f"M{f(cx)} {f(cy - r)} Q{f(cx + w)} {f(cy - w)} {f(cx + r)} {f(cy)} "
                f"Q{f(cx + w)} {f(cy + w)} {f(cx)} {f(cy + r)} Q{f(cx - w)} {f(cy + w)} {f(cx - r)} {f(cy)} "
                f"Q{f(cx - w)} {f(cy - w)} {f(cx)} {f(cy - r)} Z")
    d.add(circle(64, 64, 34, fill=d.rad([(0, "#FFF6C8", 0.9), (1, "#FFE27A", 0)])),
          path(twinkle(64, 64, 58, 8), fill="#FFC53D"),
          path(twinkle(64, 64, 44, 5), fill="#FFF3B8"),
          path(twinkle(104, 26, 14, 2.5), fill="#FFD86B"))
    return d


def _head(cx, cy, r, skin, hair, style):
    out = [circle(cx - r * 0.92, cy + 4, r * 0.2, fill=skin), circle(cx + r * 0.92, cy + 4, r * 0.2, fill=skin),
           circle(cx, cy, r, fill=skin)]
    if style == "bangs":
        out.append(path(f"M{f(cx - r * 1.02)} {f(cy + 2)} A{f(r * 1.02)} {f(r * 1.02)} 0 0 1 {f(cx + r * 1.02)} {f(cy + 2)} "
                        f"Q{f(cx + r * 0.5)} {f(cy - r * 0.5)} {f(cx - r * 0.1)} {f(cy - r * 0.35)} "
                        f"Q{f(cx - r * 0.7)} {f(cy - r * 0.2)} {f(cx - r * 1.02)} {f(cy + 2)} Z", fill=hair))
    elif style == "buns":
        out = [circle(cx - r * 0.82, cy - r * 0.72, r * 0.36, fill=hair),
               circle(cx + r * 0.82, cy - r * 0.72, r * 0.36, fill=hair)] + out
        out.append(path(f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 0 1 {f(cx + r)} {f(cy)} "
                        f"Q{f(cx + r * 0.4)} {f(cy - r * 0.55)} {f(cx)} {f(cy - r * 0.5)} "
                        f"Q{f(cx - r * 0.4)} {f(cy - r * 0.55)} {f(cx - r)} {f(cy)} Z", fill=hair))
    else:
        out.append(path(f"M{f(cx - r)} {f(cy - 2)} A{f(r)} {f(r)} 0 0 1 {f(cx + r)} {f(cy - 2)} "
                        f"L{f(cx + r * 0.8)} {f(cy - r * 0.35)} Q{f(cx)} {f(cy - r * 0.75)} {f(cx - r * 0.8)} {f(cy - r * 0.35)} Z",
                        fill=hair))
    ey = cy + r * 0.12
    out += [ellipse(cx - r * 0.36, ey, r * 0.1, r * 0.13, fill=INK),
            ellipse(cx + r * 0.36, ey, r * 0.1, r * 0.13, fill=INK),
            circle(cx - r * 0.33, ey - r * 0.05, r * 0.035, fill=WHITE),
            circle(cx + r * 0.39, ey - r * 0.05, r * 0.035, fill=WHITE),
            ellipse(cx - r * 0.6, ey + r * 0.3, r * 0.16, r * 0.1, fill="#FF7A7A", fop=0.4),
            ellipse(cx + r * 0.6, ey + r * 0.3, r * 0.16, r * 0.1, fill="#FF7A7A", fop=0.4),
            path(f"M{f(cx - r * 0.3)} {f(cy + r * 0.42)} Q{f(cx)} {f(cy + r * 0.72)} {f(cx + r * 0.3)} {f(cy + r * 0.42)}",
                 stroke=INK, sw=r * 0.1)]
    return out


def logo():
    """512 x 512 emblem for the splash: a sofa with three friends on a warm round badge."""
    d = Doc("logo-emblem", 512, 512)
    bl, bb, blip, bdeep = TONES["blue"]
    rays = ""
    for k in range(16):
        a = k * 22.5
        p0, p1 = polar(256, 250, 230, a - 5.5), polar(256, 250, 230, a + 5.5)
        rays += f"M256 250 L{f(p0[0])} {f(p0[1])} L{f(p1[0])} {f(p1[1])} Z "
    d.add(circle(256, 268, 240, fill=INK, fop=0.18),
          circle(256, 256, 240, fill=WHITE),
          circle(256, 256, 218, fill=d.lin([(0, "#FFD9A8"), (1, "#FFAF66")])),
          path(rays, fill=WHITE, fop=0.16),
          ellipse(256, 420, 170, 18, fill=INK, fop=0.14))
    # sofa back
    d.add(rect(104, 236, 304, 150, 40, fill=blip),
          rect(104, 230, 304, 140, 40, fill=bb),
          rect(124, 240, 264, 12, 6, fill=WHITE, fop=0.2))
    # friends: shoulders then heads
    friends = [(168, 236, "#F8D5B8", "#7A4A2A", "bangs", TONES["orange"][1]),
               (256, 218, "#C98E62", "#2E2236", "buns", TONES["red"][1]),
               (344, 236, "#F3C79E", "#E8A23A", "short", TONES["green"][1])]
    for cx, cy, skin, hair, style, shirt in friends:
        d.add(path(f"M{cx - 44} 360 Q{cx - 44} {cy + 48} {cx} {cy + 48} Q{cx + 44} {cy + 48} {cx + 44} 360 Z",
                   fill=shirt))
    for cx, cy, skin, hair, style, shirt in friends:
        d.add(*_head(cx, cy, 42, skin, hair, style))
    # seat, arms, legs in front
    d.add(rect(128, 400, 16, 30, 6, fill="#6B4A3A"), rect(368, 400, 16, 30, 6, fill="#6B4A3A"),
          rect(112, 330, 288, 78, 26, fill=blip),
          rect(112, 322, 288, 72, 26, fill=d.lin([(0, bl), (1, bb)])),
          line(208, 330, 208, 384, blip, 5, op=0.6), line(304, 330, 304, 384, blip, 5, op=0.6),
          rect(128, 330, 264, 10, 5, fill=WHITE, fop=0.25),
          rect(72, 286, 62, 128, 28, fill=bdeep),
          rect(72, 280, 62, 124, 28, fill=blip),
          rect(72, 276, 58, 118, 28, fill=bb),
          rect(378, 286, 62, 128, 28, fill=bdeep),
          rect(378, 280, 62, 124, 28, fill=blip),
          rect(382, 276, 58, 118, 28, fill=bb),
          rect(82, 286, 38, 10, 5, fill=WHITE, fop=0.25),
          rect(392, 286, 38, 10, 5, fill=WHITE, fop=0.25))
    # a heart and two twinkles above
    d.add(group([path(HEART_D, fill=TONES["red"][2])], transform="translate(226 108) scale(0.46) translate(0 6)"),
          group([path(HEART_D, fill=TONES["red"][1])], transform="translate(226 108) scale(0.46)"),
          path(poly(star_points(144, 150, 18, 7)), fill=WHITE, stroke=WHITE, sw=4),
          path(poly(star_points(372, 140, 14, 6)), fill=WHITE, stroke=WHITE, sw=4))
    return d


def pattern():
    """512 x 512 tile that repeats seamlessly: faint hearts, stars, dots and chairs on cream."""
    d = Doc("pattern-home", 512, 512)
    ink = "#F4DDBB"
    ink2 = "#F8E6CB"
    d.add(rect(0, 0, 512, 512, 0, fill=CREAM))

    def heart(x, y, s, rot, col):
        return group([path(HEART_D, fill=col)],
                     transform=f"translate({f(x)} {f(y)}) rotate({rot}) scale({f(s)}) translate(-64 -64)")

    def star(x, y, s, rot, col):
        return group([path(poly(star_points(0, 0, 1, 0.45)), fill=col)],
                     transform=f"translate({f(x)} {f(y)}) rotate({rot}) scale({f(s)})")

    def chair(x, y, s, rot, col):
        body = ("M-18 -26 H18 A8 8 0 0 1 26 -18 V-4 A8 8 0 0 1 34 4 V18 A6 6 0 0 1 28 24 H24 V30 H16 V24 "
                "H-16 V30 H-24 V24 H-28 A6 6 0 0 1 -34 18 V4 A8 8 0 0 1 -26 -4 V-18 A8 8 0 0 1 -18 -26 Z")
        return group([path(body, fill=col)], transform=f"translate({f(x)} {f(y)}) rotate({rot}) scale({f(s)})")

    def dot(x, y, s, rot, col):
        return circle(x, y, s, fill=col)

    motifs = [heart, star, chair, dot]
    parts = []
    for row in range(4):
        for colm in range(4):
            k = (row * 3 + colm) % 4
            x = colm * 128 + 64 + (32 if row % 2 else 0)
            y = row * 128 + 64
            rot = [-14, 12, -6, 18][(row + colm) % 4]
            fn = motifs[k]
            s = {heart: 0.3, star: 20, chair: 0.75, dot: 9}[fn]
            col = ink if (row + colm) % 2 == 0 else ink2
            for dx in (-512, 0, 512):
                if -48 < x + dx < 560:
                    parts.append(fn(x + dx, y, s, rot, col))
            # small dots between motifs
            for dx in (-512, 0, 512):
                xx, yy = x + 64 + dx, y + 64
                if -10 < xx < 522:
                    for dy in (-512, 0):
                        if -10 < yy + dy < 522:
                            parts.append(circle(xx, yy + dy, 4, fill=ink2))
    d.add(*parts)
    return d
