"""128 x 128 reaction faces: three happy ones for a right drop, three unhappy ones for a wrong one."""

from svgkit import (Doc, INK, WHITE, TONES, rect, circle, ellipse, path, line, poly, group, arc_d,
                    star_points, f)

S = 128
CX, CY, R = 64, 62, 52


def face(name, features, tone=("#FFE17A", "#FFC53D", "#E8962A")):
    top, base, lip = tone
    d = Doc(name, S, S)
    d.add(ellipse(64, 121, 40, 5, fill=INK, fop=0.12),
          circle(CX, CY + 5, R, fill=lip),
          circle(CX, CY, R, fill=d.rad([(0, top), (1, base)], cx=0.45, cy=0.35, r=0.7)),
          ellipse(42, 28, 16, 8, -25, fill=WHITE, fop=0.45))
    d.add(*features(d))
    return d


def _eye(x, y, rx=7, ry=9):
    return [ellipse(x, y, rx, ry, fill=INK), circle(x + 2.5, y - 3.5, 2.6, fill=WHITE)]


def _cheeks():
    return [ellipse(32, 76, 9, 6, fill="#FF7A7A", fop=0.35), ellipse(96, 76, 9, 6, fill="#FF7A7A", fop=0.35)]


def _grin(d):
    mouth = "M34 68 Q64 72 94 68 Q92 104 64 104 Q36 104 34 68 Z"
    return [path("M36 54 Q46 40 56 54", stroke=INK, sw=7), path("M72 54 Q82 40 92 54", stroke=INK, sw=7),
            path(mouth, fill="#8A2B3A"),
            path("M37 69 Q64 73 91 69 Q91 78 88 80 Q64 84 40 80 Q37 78 37 69 Z", fill=WHITE),
            path("M48 97 Q64 86 80 97 Q72 104 64 104 Q56 104 48 97 Z", fill="#FF7D8E"),
            path(mouth, stroke=INK, sw=4),
            *_cheeks()]


def _star_eyes(d):
    red, redlip = TONES["red"][1], TONES["red"][2]
    out = []
    for x in (44, 84):
        out += [path(poly(star_points(x, 52, 17, 8)), fill=redlip, stroke=redlip, sw=4,
                     extra='transform="translate(0 2)"'),
                path(poly(star_points(x, 52, 17, 8)), fill=red, stroke=red, sw=4),
                circle(x - 3, 48, 2.8, fill=WHITE, fop=0.85)]
    out += [path("M40 76 Q64 82 88 76 Q84 100 64 100 Q44 100 40 76 Z", fill="#8A2B3A"),
            path("M52 94 Q64 86 76 94 Q70 100 64 100 Q58 100 52 94 Z", fill="#FF7D8E"),
            path("M40 76 Q64 82 88 76 Q84 100 64 100 Q44 100 40 76 Z", stroke=INK, sw=4)]
    return out


def _wink(d):
    return [*_eye(44, 52), path("M72 54 Q82 46 92 54", stroke=INK, sw=7),
            path("M38 74 Q64 98 90 74", stroke=INK, sw=7),
            path("M66 84 Q70 100 80 97 Q86 94 82 82 Z", fill="#FF7D8E", stroke=INK, sw=3.5),
            *_cheeks()]


def _frown(d):
    return [*_eye(44, 56, 6.5, 8), *_eye(84, 56, 6.5, 8),
            path("M30 40 Q40 40 52 32", stroke=INK, sw=5), path("M98 40 Q88 40 76 32", stroke=INK, sw=5),
            path("M44 92 Q64 74 84 92", stroke=INK, sw=7)]


def _spiral(cx, cy):
    pts = []
    import math
    for i in range(0, 38):
        a = i * 0.42
        r = 1.5 + i * 0.36
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return path(poly(pts, closed=False), stroke=INK, sw=3.6)


def _dizzy(d):
    return [_spiral(44, 54), _spiral(84, 54),
            path("M38 88 Q45 80 52 88 T66 88 T80 88 T94 88", stroke=INK, sw=6),
            ellipse(32, 74, 8, 5, fill="#9AD27A", fop=0.45), ellipse(96, 74, 8, 5, fill="#9AD27A", fop=0.45)]


def _sweat(d):
    blue = "#6FC3FF"
    return [circle(44, 54, 11, fill=WHITE), circle(84, 54, 11, fill=WHITE),
            circle(45, 55, 5.5, fill=INK), circle(85, 55, 5.5, fill=INK),
            path("M30 34 Q40 26 52 30", stroke=INK, sw=5), path("M76 30 Q88 26 98 34", stroke=INK, sw=5),
            ellipse(64, 88, 11, 13, fill="#8A2B3A"), ellipse(64, 88, 11, 13, stroke=INK, sw=4),
            path("M104 18 Q96 32 96 38 A8 8 0 0 0 112 38 Q112 32 104 18 Z", fill="#3A8FD6",
                 extra='transform="translate(0 2)"'),
            path("M104 18 Q96 32 96 38 A8 8 0 0 0 112 38 Q112 32 104 18 Z", fill=blue),
            ellipse(101, 36, 2, 3.5, fill=WHITE, fop=0.8)]


FACES = {"grin": _grin, "star-eyes": _star_eyes, "wink": _wink,
         "frown": _frown, "dizzy": _dizzy, "surprised-sweat": _sweat}


def face_docs():
    return {k: face(f"emoji-{k}", fn) for k, fn in FACES.items()}
