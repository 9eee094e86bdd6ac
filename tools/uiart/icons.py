"""128 x 128 icons. Glyphs (pause, home, sound...) are white with a soft ink shadow, so they sit on the
round buttons and can be tinted (tint multiplies: a white glyph takes any colour). The others are in
full colour and read on any background."""

import math
from svgkit import (Doc, INK, WHITE, TONES, rect, circle, ellipse, path, line, poly, group, rrect_d,
                    circle_d, arc_d, polar, star_points, HEART_D, f)

S = 128


def glyph(name, draw, slash=False):
    """draw(colour) gives the glyph's markup in one colour; it is laid down twice, shadow then white."""
    d = Doc(name, S, S)
    parts = draw(INK)
    if slash:
        parts += [line(30, 28, 98, 100, INK, 22)]
    d.add(group([*parts], transform="translate(0 5)", op=0.28))
    d.add(*draw(WHITE))
    if slash:
        d.add(line(30, 28, 98, 100, WHITE, 22), line(30, 28, 98, 100, TONES["red"][1], 11))
    return d


def _pause(c):
    return [rect(34, 24, 22, 76, 8, fill=c), rect(72, 24, 22, 76, 8, fill=c)]


def _play(c):
    return [path(poly([(46, 28), (100, 62), (46, 96)]), fill=c, stroke=c, sw=14)]


def _home(c):
    pts = [(64, 20), (110, 58), (98, 58), (98, 102), (74, 102), (74, 78), (54, 78), (54, 102),
           (30, 102), (30, 58), (18, 58)]
    return [path(poly(pts), fill=c, stroke=c, sw=8)]


def _replay(c):
    cx, cy, r = 64, 64, 32
    a0, a1 = -25, 262
    ex, ey = polar(cx, cy, r, a1)
    t = math.radians(a1)
    tx, ty = -math.sin(t), math.cos(t)
    nx, ny = math.cos(t), math.sin(t)
    tip = (ex + tx * 18, ey + ty * 18)
    b1 = (ex + nx * 16 - tx * 3, ey + ny * 16 - ty * 3)
    b2 = (ex - nx * 16 - tx * 3, ey - ny * 16 - ty * 3)
    return [path(arc_d(cx, cy, r, a0, a1), stroke=c, sw=15),
            path(poly([tip, b1, b2]), fill=c, stroke=c, sw=6)]


def _close(c):
    return [line(38, 36, 90, 88, c, 20), line(90, 36, 38, 88, c, 20)]


def _gear(c):
    cx, cy = 64, 62
    ro, ri, n = 50, 38, 8
    d = ""
    for k in range(n):
        a = k * 360 / n
        pts = [polar(cx, cy, ri, a - 17), polar(cx, cy, ro, a - 10), polar(cx, cy, ro, a + 10),
               polar(cx, cy, ri, a + 17)]
        d += ("M" if k == 0 else "L") + f"{f(pts[0][0])} {f(pts[0][1])} "
        d += " ".join(f"L{f(x)} {f(y)}" for x, y in pts[1:]) + " "
        nxt = polar(cx, cy, ri, a + 360 / n - 17)
        d += f"A{ri} {ri} 0 0 1 {f(nxt[0])} {f(nxt[1])} "
    d += "Z " + circle_d(cx, cy, 19)
    return [path(d, fill=c, stroke=c, sw=6, extra='fill-rule="evenodd"')]


def _globe(c):
    cx, cy, r = 64, 62, 44
    out = [circle(cx, cy, r, stroke=c, sw=10), ellipse(cx, cy, 19, r, stroke=c, sw=8),
           line(cx, cy - r, cx, cy + r, c, 8), line(cx - r, cy, cx + r, cy, c, 8)]
    for dy in (-24, 24):
        half = math.sqrt(r * r - dy * dy) - 4
        out.append(line(cx - half, cy + dy, cx + half, cy + dy, c, 7))
    return out


def _plus(c):
    return [line(64, 30, 64, 94, c, 22), line(32, 62, 96, 62, c, 22)]


def _minus(c):
    return [line(32, 62, 96, 62, c, 22)]


def _arrow_left(c):
    return [path(poly([(78, 28), (44, 62), (78, 96)], closed=False), stroke=c, sw=22)]


def _arrow_right(c):
    return [path(poly([(50, 28), (84, 62), (50, 96)], closed=False), stroke=c, sw=22)]


def _speaker(c):
    return [path(poly([(20, 48), (40, 48), (64, 26), (64, 98), (40, 76), (20, 76)]), fill=c, stroke=c, sw=8)]


def _sound(c):
    return _speaker(c) + [path(arc_d(66, 62, 18, -45, 45), stroke=c, sw=10),
                          path(arc_d(66, 62, 36, -48, 48), stroke=c, sw=10)]


def _music(c):
    return [ellipse(38, 90, 15, 11, -22, fill=c), ellipse(90, 80, 15, 11, -22, fill=c),
            line(50, 88, 50, 32, c, 9), line(102, 78, 102, 22, c, 9),
            path(poly([(50, 28), (102, 18), (102, 38), (50, 48)]), fill=c, stroke=c, sw=6)]


def _vibration(c):
    phone = rrect_d(42, 18, 44, 86, 12) + " " + rrect_d(51, 30, 26, 56, 4)
    return [path(phone, fill=c, extra='fill-rule="evenodd"'), circle(64, 94, 4, fill=c),
            path(poly([(30, 36), (20, 49), (30, 62), (20, 75), (30, 88)], closed=False), stroke=c, sw=7),
            path(poly([(98, 36), (108, 49), (98, 62), (108, 75), (98, 88)], closed=False), stroke=c, sw=7)]


def _more_games(c):
    return [rect(26, 24, 32, 32, 9, fill=c), rect(70, 24, 32, 32, 9, fill=c),
            rect(26, 68, 32, 32, 9, fill=c), rect(70, 68, 32, 32, 9, fill=c)]


def _privacy(c):
    shield = "M64 18 L102 30 V58 C102 82 86 98 64 108 C42 98 26 82 26 58 V30 Z"
    return [path(shield, stroke=c, sw=10), path(poly([(48, 62), (60, 74), (82, 50)], closed=False), stroke=c, sw=11)]


GLYPHS = {
    "pause": _pause, "play": _play, "home": _home, "replay": _replay, "close": _close,
    "settings": _gear, "globe": _globe, "plus": _plus, "minus": _minus,
    "arrow-left": _arrow_left, "arrow-right": _arrow_right, "more-games": _more_games, "privacy": _privacy,
}
TOGGLES = {"sound": _sound, "music": _music, "vibration": _vibration}


def glyph_docs():
    out = {}
    for name, fn in GLYPHS.items():
        out[name] = glyph(f"icon-{name}", fn)
    for name, fn in TOGGLES.items():
        out[f"{name}-on"] = glyph(f"icon-{name}-on", fn)
        out[f"{name}-off"] = glyph(f"icon-{name}-off", fn, slash=True)
    return out


# full colour icons --------------------------------------------------------------------------------

def coin(name="icon-coin"):
    light, base, lip, deep = TONES["gold"]
    d = Doc(name, S, S)
    d.add(ellipse(64, 116, 36, 6, fill=INK, fop=0.12),
          circle(64, 66, 48, fill=lip),
          circle(64, 60, 48, fill=d.lin([(0, "#FFE08A"), (1, base)])),
          circle(64, 60, 36, fill=d.lin([(0, "#F0A822"), (1, "#FFC53D")])),
          circle(64, 62, 35, fill=d.lin([(0, "#FFD45C"), (1, "#FFC53D")])),
          path(poly(star_points(64, 62, 20, 9)), fill="#E39B17", stroke="#E39B17", sw=4),
          path(poly(star_points(64, 60, 20, 9)), fill="#FFEBA8", stroke="#FFEBA8", sw=4),
          path(arc_d(64, 60, 42, 200, 250), stroke=WHITE, sw=6, extra='stroke-opacity="0.7"'))
    return d


def heart():
    light, base, lip, deep = TONES["red"]
    d = Doc("icon-heart", S, S)
    d.add(ellipse(64, 118, 30, 5, fill=INK, fop=0.12),
          group([path(HEART_D, fill=lip)], transform="translate(0 6)"),
          path(HEART_D, fill=d.lin([(0, light), (0.7, base)])),
          ellipse(40, 40, 11, 7, -35, fill=WHITE, fop=0.6),
          circle(30, 54, 4, fill=WHITE, fop=0.5))
    return d


def heart_empty():
    d = Doc("icon-heart-empty", S, S)
    d.add(group([path(HEART_D, fill="#BCB3CC")], transform="translate(0 6)"),
          path(HEART_D, fill="#E2DCEA"),
          path(HEART_D, fill="none", stroke="#BCB3CC", sw=6),
          group([path(HEART_D, fill="#D3CBDE")], transform="translate(64 66) scale(0.62) translate(-64 -62)"))
    return d


def slider_handle():
    d = Doc("slider-handle", S, S)
    light, base, lip, deep = TONES["orange"]
    d.add(circle(64, 72, 50, fill=INK, fop=0.16),
          circle(64, 68, 50, fill="#E3D8EC"),
          circle(64, 62, 50, fill=d.lin([(0, WHITE), (1, "#F6F1FA")])),
          circle(64, 64, 22, fill=lip),
          circle(64, 62, 22, fill=d.lin([(0, light), (1, base)])),
          ellipse(64, 30, 26, 9, fill=WHITE, fop=0.9))
    return d


def star(name="icon-star"):
    light, base, lip, deep = TONES["gold"]
    d = Doc(name, S, S)
    pts = star_points(64, 66, 56, 25)
    d.add(ellipse(64, 118, 36, 5, fill=INK, fop=0.12),
          group([path(poly(pts), fill=lip, stroke=lip, sw=12)], transform="translate(0 5)"),
          path(poly(pts), fill=d.lin([(0, "#FFE27A"), (1, base)]), stroke=base, sw=12),
          path(poly(star_points(64, 66, 30, 13)), fill="#FFEBA8", fop=0.55, stroke="#FFEBA8", sw=4,
               extra='stroke-opacity="0.55"'),
          ellipse(46, 44, 8, 5, -30, fill=WHITE, fop=0.7))
    return d


def magnifier():
    d = Doc("icon-magnifier", S, S)
    bl, bb, blip, bdeep = TONES["blue"]
    ol, ob, olip, odeep = TONES["orange"]
    d.add(ellipse(70, 118, 40, 5, fill=INK, fop=0.12),
          line(80, 84, 106, 110, odeep, 22), line(80, 80, 106, 106, ob, 20),
          line(84, 84, 100, 100, ol, 6),
          circle(54, 58, 42, fill=blip),
          circle(54, 54, 42, fill=bb),
          circle(54, 54, 31, fill=d.lin([(0, "#EAF7FF"), (1, "#BFE3FF")])),
          path(arc_d(54, 54, 22, 190, 260), stroke=WHITE, sw=8),
          circle(72, 68, 4, fill=WHITE, fop=0.8))
    return d


def pencil():
    d = Doc("icon-pencil", S, S)
    gl, gb, glip, gdeep = TONES["gold"]
    parts = [
        path("M34 52 L98 52 L98 76 L34 76 L10 64 Z", fill="#F4CFA0"),   # wood
        rect(34, 52, 64, 8, 0, fill=gl), rect(34, 60, 64, 8, 0, fill=gb), rect(34, 68, 64, 8, 0, fill=glip),
        path("M10 64 L20 59 L20 69 Z", fill=INK),                        # graphite
        rect(98, 51, 10, 26, 0, fill="#B7B0C6"), rect(101, 51, 3, 26, 0, fill="#D9D4E3"),
        path("M108 51 H112 A10 10 0 0 1 122 61 V67 A10 10 0 0 1 112 77 H108 Z", fill=TONES["red"][1]),
        path("M108 51 H112 A10 10 0 0 1 122 61 V62 H108 Z", fill=TONES["red"][0]),
    ]
    d.add(ellipse(64, 116, 38, 5, fill=INK, fop=0.12),
          group([path("M10 64 L34 50 H112 A12 12 0 0 1 124 62 V66 A12 12 0 0 1 112 78 H34 Z", fill=INK)],
                transform="translate(0 6) rotate(-45 64 64)", op=0.16),
          group(parts, transform="rotate(-45 64 64)"))
    return d


def lock():
    d = Doc("icon-lock", S, S)
    gl, gb, glip, gdeep = TONES["gold"]
    d.add(ellipse(64, 118, 38, 5, fill=INK, fop=0.12),
          path("M40 60 V44 A24 24 0 0 1 88 44 V60", stroke="#8F88A6", sw=15),
          path("M40 60 V44 A24 24 0 0 1 88 44 V60", stroke="#B8B1CC", sw=7),
          rect(24, 62, 80, 50, 14, fill=glip),
          rect(24, 56, 80, 50, 14, fill=d.lin([(0, gl), (1, gb)])),
          rect(32, 62, 64, 7, 3.5, fill=WHITE, fop=0.35),
          circle(64, 78, 9, fill=INK), path("M60 80 H68 L70 96 H58 Z", fill=INK))
    return d


def tick():
    d = Doc("icon-tick", S, S)
    gl, gb, glip, gdeep = TONES["green"]
    pts = [(24, 66), (50, 92), (104, 34)]
    p = poly(pts, closed=False)
    d.add(group([path(p, stroke=INK, sw=34)], transform="translate(0 6)", op=0.14),
          path(p, stroke=WHITE, sw=34),
          group([path(p, stroke=glip, sw=20)], transform="translate(0 4)"),
          path(p, stroke=gb, sw=20),
          path(poly([(28, 64), (50, 86)], closed=False), stroke=gl, sw=6))
    return d


def cross_out():
    """600 x 24 marker stroke laid over a clue that is done; sliced so the round ends keep their shape."""
    d = Doc("cross-out", 600, 24)
    red = TONES["red"][1]
    d.add(line(12, 13, 588, 13, TONES["red"][2], 16, op=0.5),
          line(12, 12, 588, 12, red, 14),
          line(20, 9, 580, 9, WHITE, 3, op=0.35))
    return d


def gift():
    d = Doc("icon-gift", S, S)
    rl, rb, rlip, rdeep = TONES["red"]
    gl, gb, glip, gdeep = TONES["gold"]
    d.add(ellipse(64, 118, 42, 5, fill=INK, fop=0.12),
          # bow
          path("M64 42 C50 14 24 18 30 34 C34 44 52 44 64 42 Z", fill=glip),
          path("M64 42 C78 14 104 18 98 34 C94 44 76 44 64 42 Z", fill=glip),
          path("M62 40 C50 20 32 22 36 33 C39 40 52 41 62 40 Z", fill=gb),
          path("M66 40 C78 20 96 22 92 33 C89 40 76 41 66 40 Z", fill=gb),
          rect(24, 56, 80, 56, 8, fill=rlip),
          rect(24, 56, 80, 50, 8, fill=rb),
          rect(16, 40, 96, 24, 8, fill=rlip),
          rect(16, 38, 96, 22, 8, fill=d.lin([(0, rl), (1, rb)])),
          rect(55, 38, 18, 74, 0, fill=gb),
          rect(55, 60, 18, 6, 0, fill=glip),
          rect(59, 38, 5, 74, 0, fill=gl),
          circle(64, 40, 9, fill=gl), circle(64, 40, 4, fill=glip, fop=0.7),
          rect(24, 42, 26, 5, 2.5, fill=WHITE, fop=0.35))
    return d


def video():
    d = Doc("icon-video", S, S)
    bl, bb, blip, bdeep = TONES["blue"]
    d.add(ellipse(64, 118, 44, 5, fill=INK, fop=0.12),
          rect(12, 30, 104, 80, 22, fill=blip),
          rect(12, 24, 104, 80, 22, fill=d.lin([(0, bl), (1, bb)])),
          rect(26, 30, 76, 10, 5, fill=WHITE, fop=0.25),
          path(poly([(54, 46), (84, 64), (54, 82)]), fill=bdeep, stroke=bdeep, sw=10, op=0.35,
               extra='transform="translate(0 3)"'),
          path(poly([(54, 46), (84, 64), (54, 82)]), fill=WHITE, stroke=WHITE, sw=10))
    return d


def no_wifi():
    d = Doc("icon-no-wifi", S, S)
    g = "#A79FBC"
    cx, cy = 64, 98
    parts = [circle(cx, cy - 2, 9, fill=g)]
    for r in (26, 48, 70):
        parts.append(path(arc_d(cx, cy, r, -135, -45), stroke=g, sw=13))
    d.add(*parts,
          line(28, 22, 100, 106, WHITE, 24), line(28, 22, 100, 106, TONES["red"][1], 13))
    return d


def clock():
    d = Doc("icon-clock", S, S)
    ol, ob, olip, odeep = TONES["orange"]
    cx, cy = 64, 70
    ticks = []
    for k in range(12):
        a = k * 30
        r0 = 29 if k % 3 == 0 else 32
        x0, y0 = polar(cx, cy, r0, a)
        x1, y1 = polar(cx, cy, 36, a)
        ticks.append(line(x0, y0, x1, y1, INK, 5 if k % 3 == 0 else 3, op=0.8 if k % 3 == 0 else 0.4))
    d.add(ellipse(64, 120, 36, 5, fill=INK, fop=0.12),
          rect(54, 8, 20, 14, 5, fill=olip), rect(59, 18, 10, 12, 0, fill=olip),
          group([rect(-6, -5, 12, 10, 4, fill=olip)], transform="translate(100 30) rotate(45)"),
          circle(cx, cy + 5, 48, fill=olip),
          circle(cx, cy, 48, fill=ob),
          circle(cx, cy, 39, fill=d.lin([(0, WHITE), (1, "#F2ECF7")])),
          *ticks,
          line(cx, cy, cx, cy - 25, INK, 7), line(cx, cy, cx + 18, cy + 8, INK, 6),
          circle(cx, cy, 6, fill=TONES["red"][1]),
          path(arc_d(cx, cy, 44, 205, 250), stroke=WHITE, sw=4, extra='stroke-opacity="0.6"'))
    return d


def hand():
    """Pointing hand for the drag tutorial; the fingertip is at about (50, 12)."""
    d = Doc("icon-hand", S, S)
    shapes = lambda fill, stroke=None, sw=None: [  # noqa: E731
        rect(42, 10, 22, 66, 11, fill=fill, stroke=stroke, sw=sw),
        ellipse(34, 82, 10, 18, -35, fill=fill, stroke=stroke, sw=sw),
        circle(74, 58, 11, fill=fill, stroke=stroke, sw=sw),
        circle(90, 62, 10, fill=fill, stroke=stroke, sw=sw),
        circle(102, 70, 9, fill=fill, stroke=stroke, sw=sw),
        rect(40, 52, 70, 56, 22, fill=fill, stroke=stroke, sw=sw),
    ]
    bl, bb, blip, bdeep = TONES["blue"]
    d.add(group(shapes(INK, INK, 12), transform="translate(3 6)", op=0.2),
          group([rect(48, 100, 52, 24, 8, fill=bb, stroke=INK, sw=8)]),
          *shapes(INK, INK, 10),
          *shapes(WHITE),
          rect(48, 100, 52, 20, 7, fill=bb),
          rect(48, 100, 52, 6, 3, fill=bl),
          path("M66 66 V76 M82 70 V78", stroke="#D9D0E6", sw=4),
          ellipse(50, 22, 5, 7, fill="#F2EEF7"))
    return d


def coins():
    """A little pile of coins, for rewards."""
    d = Doc("icon-coins", S, S)
    gl, gb, glip, gdeep = TONES["gold"]
    parts = [ellipse(64, 116, 50, 6, fill=INK, fop=0.12)]
    for i, y in enumerate((104, 92, 80, 68)):
        x = 46 + (3 if i % 2 else -3)
        parts += [rect(x - 30, y - 10, 60, 12, 0, fill=glip), ellipse(x, y + 2, 30, 10, fill=glip),
                  ellipse(x, y - 10, 30, 10, fill=gb), ellipse(x, y - 10, 20, 6, fill=gl)]
    parts += [circle(90, 86, 28, fill=gdeep), circle(88, 82, 28, fill=glip),
              circle(88, 80, 27, fill=d.lin([(0, "#FFE08A"), (1, gb)])),
              circle(88, 80, 19, fill="#F6B52C"),
              path(poly(star_points(88, 81, 12, 5.5)), fill="#FFEBA8", stroke="#FFEBA8", sw=3)]
    d.add(*parts)
    return d


def heart_broken():
    d = Doc("icon-heart-broken", S, S)
    rl, rb, rlip, rdeep = TONES["red"]
    left = "M64 110 C52 101 14 78 14 48 C14 30 27 19 42 19 C52 19 60 25 64 34 L56 52 L70 66 L58 82 L68 96 Z"
    right = "M64 34 C68 25 76 19 86 19 C101 19 114 30 114 48 C114 78 76 101 64 110 L68 96 L58 82 L70 66 L56 52 Z"
    g = d.linu([(0, rl), (0.7, rb)], 0, 19, 0, 110)
    for half, t in ((left, "translate(-6 4) rotate(-8 64 110)"), (right, "translate(6 4) rotate(8 64 110)")):
        d.add(group([path(half, fill=rlip)], transform=t + " translate(0 6)"),
              group([path(half, fill=g)], transform=t))
    d.add(ellipse(34, 42, 9, 6, -35, fill=WHITE, fop=0.55))
    return d


def heart_plus():
    d = heart()
    d.name = "icon-heart-plus"
    gl, gb, glip, gdeep = TONES["green"]
    d.add(circle(98, 100, 24, fill=WHITE), circle(98, 103, 19, fill=glip), circle(98, 100, 19, fill=gb),
          line(98, 90, 98, 110, WHITE, 7), line(88, 100, 108, 100, WHITE, 7))
    return d


def flame():
    """For the hard level pop-ups (two for a super hard level)."""
    d = Doc("icon-flame", S, S)
    outer = ("M64 10 C74 32 102 48 102 80 C102 102 86 118 64 118 C42 118 26 102 26 80 C26 62 36 52 42 40 "
             "C48 50 50 58 54 62 C56 44 58 28 64 10 Z")
    inner = "M66 52 C72 66 88 74 88 92 C88 106 78 114 66 114 C54 114 44 106 44 94 C44 82 52 78 56 70 C60 76 60 80 62 82 C64 72 64 62 66 52 Z"
    d.add(ellipse(64, 121, 34, 5, fill=INK, fop=0.12),
          path(outer, fill=d.lin([(0, "#FF6B4A"), (1, TONES["red"][1])])),
          path(inner, fill=d.lin([(0, TONES["gold"][1]), (1, TONES["orange"][1])])),
          ellipse(66, 98, 10, 12, fill="#FFE9A0"))
    return d


def trophy():
    d = Doc("icon-trophy", S, S)
    gl, gb, glip, gdeep = TONES["gold"]
    bowl = "M30 18 H98 V44 C98 66 84 80 64 80 C44 80 30 66 30 44 Z"
    d.add(ellipse(64, 120, 36, 5, fill=INK, fop=0.12),
          path("M32 30 C12 30 12 58 36 62", stroke=glip, sw=9),
          path("M96 30 C116 30 116 58 92 62", stroke=glip, sw=9),
          rect(56, 76, 16, 20, 0, fill=glip),
          rect(36, 94, 56, 22, 8, fill="#6B4A3A"), rect(36, 94, 56, 8, 4, fill="#8A6250"),
          rect(50, 102, 28, 7, 3.5, fill=gl),
          group([path(bowl, fill=glip)], transform="translate(0 4)"),
          path(bowl, fill=d.lin([(0, gl), (1, gb)], x2=1, y2=0.6)),
          rect(26, 14, 76, 12, 6, fill=glip), rect(26, 12, 76, 10, 5, fill=gl),
          path(poly(star_points(64, 46, 16, 7)), fill="#FFF1B8", stroke="#FFF1B8", sw=3),
          rect(38, 30, 6, 26, 3, fill=WHITE, fop=0.45))
    return d


def colour_docs():
    return {"coin": coin(), "heart": heart(), "heart-empty": heart_empty(), "magnifier": magnifier(),
            "pencil": pencil(), "lock": lock(), "tick": tick(), "star": star(), "gift": gift(),
            "video": video(), "no-wifi": no_wifi(), "clock": clock(), "hand": hand(), "coins": coins(),
            "heart-broken": heart_broken(), "heart-plus": heart_plus(), "flame": flame(), "trophy": trophy()}
