"""Level pictures (1000 x 700 px for 10 x 7 world units); seats are drawn at the level's places."""
import math

from figures import shade

W, H = 1000, 700


def px(x):
    return 500 + x * 100


def py(y):
    return 350 - y * 100


def lin(id_, c1, c2, vertical=True):
    x2, y2 = ('0', '1') if vertical else ('1', '0')
    return ('<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient>' % (id_, x2, y2, c1, c2))


def rad(id_, c1, c2):
    return ('<radialGradient id="%s" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></radialGradient>' % (id_, c1, c2))


def rect(x, y, w, h, fill, rx=0, extra=''):
    return '<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" rx="%.1f" fill="%s"%s/>' % (x, y, w, h, rx, fill, extra)


def circle(x, y, r, fill, extra=''):
    return '<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"%s/>' % (x, y, r, fill, extra)


def ellipse(x, y, rx, ry, fill, extra=''):
    return '<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="%s"%s/>' % (x, y, rx, ry, fill, extra)


def path(d, fill, extra=''):
    return '<path d="%s" fill="%s"%s/>' % (d, fill, extra)


def box(p):
    """Place rectangle in pixels: left, top, width, height, centre x, centre y."""
    cx, cy = px(p['center']['x']), py(p['center']['y'])
    w, h = p['size']['x'] * 100, p['size']['y'] * 100
    return cx - w / 2, cy - h / 2, w, h, cx, cy


def seat_marker(p):
    # a soft spot where the figure goes, so every place reads as a place
    x, y, w, h, cx, cy = box(p)
    return ellipse(cx, y + h * 0.92, w * 0.36, h * 0.07, '#00000022')


def tree(x, y, s, leaf='#4caf50'):
    return (rect(x - 9 * s, y - 10 * s, 18 * s, 70 * s, '#8d5a34', 5 * s) +
            circle(x, y - 40 * s, 45 * s, shade(leaf, -0.15)) + circle(x - 30 * s, y - 20 * s, 32 * s, leaf) +
            circle(x + 30 * s, y - 22 * s, 34 * s, leaf) + circle(x + 5 * s, y - 62 * s, 30 * s, shade(leaf, 0.15)))


def plant(x, y, s=1.0):
    leaves = ''.join(path('M%.1f %.1f q%.1f %.1f %.1f %.1f q%.1f %.1f %.1f %.1f z' % (
        x, y - 40 * s, dx * s, -40 * s, dx * 1.8 * s, -70 * s, -dx * 0.2 * s, 40 * s, -dx * 1.8 * s, 70 * s),
        c) for dx, c in ((-30, '#3aa655'), (30, '#2e8b46'), (-12, '#4cc26a'), (14, '#45b863'), (0, '#58cf76')))
    return leaves + path('M%.1f %.1f h%.1f l%.1f %.1f h%.1f z' % (x - 34 * s, y - 44 * s, 68 * s, -8 * s, 52 * s, -52 * s), '#d9734e') + \
        rect(x - 38 * s, y - 52 * s, 76 * s, 14 * s, '#c2603f', 5 * s)


def floor_lamp(x, y, s=1.0):
    return (ellipse(x, y, 30 * s, 8 * s, '#555a66') + rect(x - 4 * s, y - 190 * s, 8 * s, 190 * s, '#6b7080') +
            path('M%.1f %.1f h%.1f l%.1f %.1f h%.1f z' % (x - 30 * s, y - 190 * s, 60 * s, 22 * s, -70 * s, -104 * s), '#ffd166') +
            ellipse(x, y - 190 * s, 48 * s, 10 * s, '#ffe29a', ' opacity="0.8"'))


def cloud(x, y, s):
    return (ellipse(x, y, 60 * s, 22 * s, '#ffffff') + circle(x - 25 * s, y - 12 * s, 24 * s, '#ffffff') +
            circle(x + 15 * s, y - 18 * s, 30 * s, '#ffffff'))


def sky(top='#7fd3ff', bottom='#d7f3ff'):
    return rect(0, 0, W, H, 'url(#sky)'), lin('sky', top, bottom)


# settings ---------------------------------------------------------------

def sofa(level, P):
    defs = [lin('wall', '#ffe3c4', '#ffd0a6'), lin('sofa', '#ff7a6b', '#e85c4f')]
    out = [rect(0, 0, W, H, 'url(#wall)'), rect(0, 560, W, 140, '#c98b5a'), rect(0, 556, W, 10, '#a56c40')]
    for k in range(0, W, 90):
        out.append(rect(k, 566, 3, 134, '#b67b4c'))
    out += [rect(60, 70, 210, 150, '#ffffff', 8), rect(72, 82, 186, 126, '#9fd8ff', 4),
            path('M72 208 L130 150 L170 185 L215 135 L258 208 Z', '#5bbf6a'), circle(220, 112, 16, '#fff27a'),
            rect(740, 60, 190, 200, '#ffffff', 8), rect(752, 72, 166, 176, '#ffd6e8', 4),
            circle(835, 160, 48, '#ff9bc0'), circle(835, 160, 24, '#ff6f9f'),
            ellipse(500, 640, 330, 36, '#f6c35c'), ellipse(500, 640, 280, 26, '#f9d77e')]
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 60
    right = max(b[0] + b[2] for b in xs) + 60
    top = min(b[1] for b in xs) - 10
    base = max(b[1] + b[3] for b in xs)
    out.append(rect(left + 20, top, right - left - 40, base - top - 30, shade('#e85c4f', -0.1), 40))
    for b in xs:
        out.append(rect(b[0] + 6, top + 14, b[2] - 12, b[3] * 0.62, 'url(#sofa)', 26))
    out.append(rect(left + 10, base - 70, right - left - 20, 70, '#e85c4f', 22))
    for b in xs:
        out.append(rect(b[0] + 4, base - 78, b[2] - 8, 44, '#ff8f80', 18))
    out += [rect(left - 10, top + 90, 64, base - top - 80, '#d94d41', 30), rect(right - 54, top + 90, 64, base - top - 80, '#d94d41', 30),
            rect(left + 30, base, 16, 34, '#7a4a2a', 4), rect(right - 46, base, 16, 34, '#7a4a2a', 4)]
    out.append(plant(960 if right < 880 else 40, 640, 0.9))
    return defs, out


def bench(level, P):
    s, sd = sky('#8fd8ff', '#e2f7ff')
    defs = [sd, lin('grass', '#8ee07a', '#5cbf55')]
    out = [s, cloud(160, 90, 1.2), cloud(780, 70, 0.9), rect(0, 330, W, 370, 'url(#grass)'),
           path('M0 330 Q250 300 500 330 T1000 320 V340 H0Z', '#7fd06c'),
           tree(80, 330, 1.3), tree(930, 320, 1.1, '#5dbb63'),
           path('M380 700 Q460 520 520 330 H560 Q560 520 660 700Z', '#f1d9a8')]
    for k in range(12):
        out.append(circle(40 + k * 85, 660 - (k % 3) * 20, 8, ['#ff6b9a', '#ffd93d', '#ffffff'][k % 3]))
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 40
    right = max(b[0] + b[2] for b in xs) + 40
    top = min(b[1] for b in xs)
    base = max(b[1] + b[3] for b in xs)
    for k in range(3):
        out.append(rect(left, top + 10 + k * 34, right - left, 24, shade('#c9783c', k * 0.06), 8))
    out += [rect(left + 30, top, 12, base - top + 70, '#4a4f5c', 4), rect(right - 42, top, 12, base - top + 70, '#4a4f5c', 4)]
    for k in range(2):
        out.append(rect(left - 10, base - 40 + k * 26, right - left + 20, 22, shade('#d98a4a', k * 0.05), 8))
    out.append(ellipse((left + right) / 2, base + 74, (right - left) / 2, 12, '#00000022'))
    return defs, out


def boat(level, P):
    s, sd = sky('#9ad9ff', '#e8f8ff')
    defs = [sd, lin('water', '#3fb5e8', '#1f7fc4'), lin('hull', '#ff9f43', '#e67e22')]
    out = [s, cloud(200, 80, 1.0), cloud(820, 110, 1.3), path('M0 250 L120 180 L260 250Z', '#7fc98a'),
           path('M180 250 L330 150 L470 250Z', '#5fb06e'), rect(0, 250, W, 450, 'url(#water)')]
    for k in range(14):
        x = (k * 137) % W
        y = 290 + (k * 53) % 380
        out.append(path('M%d %d q15 -10 30 0 q15 10 30 0' % (x, y), 'none', ' stroke="#bfe9ff" stroke-width="4" stroke-linecap="round"'))
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 110
    right = max(b[0] + b[2] for b in xs) + 110
    base = max(b[1] + b[3] for b in xs)
    hull_top = base - 50
    out.append(ellipse((left + right) / 2, base + 46, (right - left) / 2 + 20, 22, '#1a6aa8', ' opacity="0.5"'))
    out.append(path('M%.1f %.1f H%.1f Q%.1f %.1f %.1f %.1f H%.1f Q%.1f %.1f %.1f %.1f Z' % (
        left, hull_top, right, right + 40, hull_top, right - 40, base + 40, left + 60, left - 10, base + 40, left, hull_top), 'url(#hull)'))
    out.append(rect(left + 10, hull_top - 8, right - left - 20, 16, '#b35c1e', 8))
    out.append(rect(left + 40, hull_top + 26, right - left - 80, 10, '#ffffff', 5, ' opacity="0.6"'))
    for b in xs:
        out.append(rect(b[0] - 6, b[1] + b[3] - 44, b[2] + 12, 22, '#8a5a32', 6))
    # oars
    out.append(path('M%.1f %.1f L%.1f %.1f' % (left + 40, hull_top, left - 60, base + 70), 'none', ' stroke="#a0683a" stroke-width="10" stroke-linecap="round"'))
    out.append(ellipse(left - 66, base + 78, 26, 12, '#a0683a'))
    out.append(path('M%.1f %.1f L%.1f %.1f' % (right - 40, hull_top, right + 60, base + 70), 'none', ' stroke="#a0683a" stroke-width="10" stroke-linecap="round"'))
    out.append(ellipse(right + 66, base + 78, 26, 12, '#a0683a'))
    return defs, out


def sled(level, P):
    s, sd = sky('#a9c9ff', '#eef4ff')
    defs = [sd, lin('snow', '#ffffff', '#dfeaf7')]
    out = [s, path('M0 220 L160 90 L330 230 L520 60 L760 240 L880 130 L1000 220 V700 H0Z', '#c7d9ef'),
           path('M120 122 L160 90 L200 122 L180 118 L160 130Z M480 94 L520 60 L560 94 L535 90 L520 104Z', '#ffffff'),
           path('M0 380 Q500 300 1000 420 V700 H0Z', 'url(#snow)')]
    for x, y, s2 in ((80, 400, 1.0), (920, 430, 1.2), (200, 340, 0.6)):
        out.append(path('M%.1f %.1f l%.1f %.1f h%.1f z M%.1f %.1f l%.1f %.1f h%.1f z' % (
            x, y - 130 * s2, -50 * s2, 80 * s2, 100 * s2, x, y - 90 * s2, -60 * s2, 90 * s2, 120 * s2), '#2f8f5b'))
        out.append(rect(x - 8 * s2, y, 16 * s2, 24 * s2, '#7a4a2a'))
    for k in range(30):
        out.append(circle((k * 97) % W, (k * 61) % 330, 4 + k % 3, '#ffffff', ' opacity="0.9"'))
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 50
    right = max(b[0] + b[2] for b in xs) + 70
    base = max(b[1] + b[3] for b in xs)
    out.append(ellipse((left + right) / 2, base + 70, (right - left) / 2 + 30, 14, '#9fb3cc', ' opacity="0.6"'))
    out.append(path('M%.1f %.1f H%.1f Q%.1f %.1f %.1f %.1f' % (left - 20, base + 52, right, right + 70, base + 52, right + 50, base - 10),
                    'none', ' stroke="#d62839" stroke-width="12" stroke-linecap="round"'))
    out.append(rect(left, base - 30, right - left, 44, '#e63946', 14))
    for b in xs:
        out.append(rect(b[0] + 6, b[1] + b[3] - 36, b[2] - 12, 18, '#ffd166', 8))
    for k in range(5):
        x = left + 20 + k * (right - left - 40) / 4
        out.append(rect(x - 5, base + 14, 10, 38, '#b8202f', 3))
    return defs, out


def cinema(level, P):
    defs = [lin('hall', '#2b1f4a', '#14102a'), rad('glow', '#fff8d6', '#7c6cff'), lin('seat', '#e63946', '#b5202d')]
    out = [rect(0, 0, W, H, 'url(#hall)'), rect(120, 30, 760, 170, '#3d2f6b', 10), rect(140, 45, 720, 140, 'url(#glow)', 6),
           path('M140 185 L60 330 H940 L860 185Z', '#7c6cff', ' opacity="0.12"'),
           path('M0 20 Q60 200 40 700 H0Z M1000 20 Q940 200 960 700 H1000Z', '#a4161a'),
           rect(0, 0, W, 24, '#8d1016')]
    for k in range(9):
        out.append(circle(40 + k * 115, 690, 6, '#ffd166', ' opacity="0.8"'))
    xs = [box(p) for p in P]
    top = min(b[1] for b in xs)
    base = max(b[1] + b[3] for b in xs)
    for b in xs:
        out.append(rect(b[0] + 2, top - 6, b[2] - 4, b[3] * 0.85, 'url(#seat)', 22))
        out.append(rect(b[0] + 2, base - 58, b[2] - 4, 46, '#c1121f', 16))
    for k in range(len(xs) + 1):
        edge = xs[0][0] - 6 if k == 0 else xs[k - 1][0] + xs[k - 1][2] - 6 + (
            (xs[k][0] - (xs[k - 1][0] + xs[k - 1][2])) / 2 if k < len(xs) else 6)
        out.append(rect(edge - 6, base - 90, 12, 80, '#5a0f14', 6))
    out.append(rect(xs[0][0] - 30, base - 14, xs[-1][0] + xs[-1][2] - xs[0][0] + 60, 30, '#5a0f14', 8))
    # popcorn
    out.append(path('M860 640 l-20 -90 h80 l-20 90z', '#ffffff') + path('M850 640 l-10 -90 h20 l10 90z M890 640 l5 -90 h20 l-5 90z', '#e63946'))
    for k in range(6):
        out.append(circle(845 + k * 12, 545 - (k % 2) * 10, 14, '#fff3b0'))
    return defs, out


def car(level, P):
    defs = [lin('road', '#5b6170', '#474c59'), lin('body', '#4cc9f0', '#3a9fd8', vertical=False)]
    out = [rect(0, 0, W, H, '#7ed56f'), rect(0, 110, W, 480, 'url(#road)')]
    for k in range(0, W, 140):
        out.append(rect(k + 20, 340, 80, 14, '#ffe66d', 4))
    out += [rect(0, 104, W, 10, '#ffffff'), rect(0, 586, W, 10, '#ffffff'), tree(60, 80, 0.6), tree(900, 690, 0.7, '#60c060')]
    # car body, pointing right
    out.append(ellipse(500, 530, 380, 20, '#00000030'))
    out.append(rect(130, 160, 740, 380, 'url(#body)', 120))
    out.append(rect(150, 178, 700, 344, '#bde9fb', 100))
    out.append(rect(170, 196, 660, 308, '#f5efe6', 90))
    out.append(path('M700 196 Q830 210 840 350 Q830 490 700 504 Z', '#9ad7f5'))
    out.append(path('M200 200 Q150 350 200 500 Q170 350 200 200Z', '#9ad7f5'))
    out += [rect(820, 200, 36, 40, '#fff3b0', 12), rect(820, 460, 36, 40, '#fff3b0', 12),
            rect(140, 210, 20, 40, '#ff6b6b', 8), rect(140, 450, 20, 40, '#ff6b6b', 8)]
    for p in P:
        x, y, w, h, cx, cy = box(p)
        out.append(rect(x - 8, y - 4, w * 0.42, h + 8, '#3d405b', 18))
        out.append(rect(x + w * 0.2, y + 6, w * 0.72, h - 12, '#5f6384', 20))
        if 'driver' in p['tags']:
            out.append(circle(x + w + 40, cy, 34, 'none', ' stroke="#2b2d42" stroke-width="10"'))
            out.append(rect(x + w + 36, cy - 30, 8, 60, '#2b2d42', 4))
    return defs, out


def round_table(level, P):
    defs = [rad('table', '#ffe0b3', '#e8a962'), lin('floor', '#f7e1c6', '#efcfa9')]
    out = [rect(0, 0, W, H, 'url(#floor)')]
    for i in range(0, W, 100):
        for j in range(0, H, 100):
            if (i // 100 + j // 100) % 2 == 0:
                out.append(rect(i, j, 100, 100, '#f3d6b4'))
    out.append(ellipse(500, 380, 330, 270, '#e9b8d6', ' opacity="0.55"'))
    cx, cy = 500, 350 + 30
    xs = [box(p) for p in P]
    for p, b in zip(P, xs):
        x, y, w, h, bx, by = b
        out.append(circle(bx, by, w * 0.55, '#8b5e3c'))
        out.append(circle(bx, by, w * 0.45, '#c98a5a'))
    out.append(ellipse(cx, cy, 205, 175, '#00000020'))
    out.append(ellipse(cx, cy - 6, 200, 170, 'url(#table)'))
    out.append(ellipse(cx, cy - 6, 200, 170, 'none', ' stroke="#c9853f" stroke-width="8"'))
    for p, b in zip(P, xs):
        a = math.atan2(b[5] - cy, b[4] - cx)
        pxp, pyp = cx + 125 * math.cos(a), cy - 6 + 105 * math.sin(a)
        out.append(circle(pxp, pyp, 30, '#ffffff') + circle(pxp, pyp, 20, '#ffe8a3'))
    out.append(circle(cx, cy - 6, 46, '#ff6b6b') + circle(cx - 16, cy - 16, 12, '#ffd93d') + circle(cx + 14, cy - 2, 12, '#6bcb77'))
    for p, b in zip(P, xs):
        x, y, w, h, bx, by = b
        dirx, diry = (bx - cx), (by - cy)
        d = math.hypot(dirx, diry) or 1
        ox, oy = bx + dirx / d * 95, by + diry / d * 85
        if 'lamp' in p['tags']:
            out.append(floor_lamp(ox + (60 if ox < 500 else -0), min(oy + 90, 690), 0.75) if False else floor_lamp(bx + 110, by + 60, 0.7))
        if 'plant' in p['tags']:
            out.append(plant(bx + (90 if bx >= cx else -90), by + 70, 0.8))
    return defs, out


def ferris(level, P):
    s, sd = sky('#ffb86b', '#ffe6b3')
    defs = [sd]
    out = [s, circle(850, 110, 60, '#fff1a8'), cloud(150, 90, 1.0), rect(0, 600, W, 100, '#6cc36b'),
           path('M0 600 Q250 570 500 600 T1000 590 V610 H0Z', '#5ab25a')]
    cx, cy = 500, 350 - 15
    r = 255
    out.append(path('M%.1f %.1f L%.1f 640 M%.1f %.1f L%.1f 640' % (cx, cy, cx - 170, cx, cy, cx + 170), 'none',
                    ' stroke="#5a4fcf" stroke-width="18" stroke-linecap="round"'))
    out.append(circle(cx, cy, r, 'none', ' stroke="#7b6cf6" stroke-width="12"'))
    out.append(circle(cx, cy, r * 0.72, 'none', ' stroke="#a29bfe" stroke-width="6"'))
    for k in range(len(P)):
        a = math.pi / 2 - 2 * math.pi * k / len(P)
        out.append(path('M%.1f %.1f L%.1f %.1f' % (cx, cy, cx + r * math.cos(a), cy - r * math.sin(a)), 'none',
                        ' stroke="#a29bfe" stroke-width="6"'))
    for k in range(24):
        a = 2 * math.pi * k / 24
        out.append(circle(cx + r * math.cos(a), cy + r * math.sin(a), 5, ['#ff5e5b', '#ffed66', '#00cecb'][k % 3]))
    out.append(circle(cx, cy, 26, '#5a4fcf') + circle(cx, cy, 10, '#ffed66'))
    colours = ['#ff5e5b', '#00b894', '#fdcb6e', '#0984e3', '#e84393', '#00cec9', '#e17055', '#6c5ce7']
    for i, p in enumerate(P):
        x, y, w, h, bx, by = box(p)
        c = colours[i % len(colours)]
        out.append(path('M%.1f %.1f V%.1f' % (bx, by - h / 2 - 6, by - h / 2 + 10), 'none', ' stroke="#444" stroke-width="6"'))
        out.append(path('M%.1f %.1f H%.1f L%.1f %.1f H%.1f Z' % (x - 6, y + 8, x + w + 6, x + w - 10, y + h + 4, x + 10), c))
        out.append(rect(x - 10, y + h * 0.55, w + 20, 16, shade(c, -0.25), 6))
        out.append(path('M%.1f %.1f Q%.1f %.1f %.1f %.1f' % (x - 4, y + 10, bx, y - 24, x + w + 4, y + 10), shade(c, -0.2)))
    return defs, out


def classroom(level, P):
    defs = [lin('wall', '#d8f3dc', '#b7e4c7'), lin('board', '#2d6a4f', '#1b4332')]
    out = [rect(0, 0, W, H, '#f2e2c4')]
    for k in range(0, W, 125):
        out.append(rect(k, 0, 2, H, '#e6d1ad'))
    out += [rect(0, 0, W, 95, 'url(#wall)'), rect(250, 8, 500, 80, '#8d5a34', 6), rect(262, 16, 476, 64, 'url(#board)', 4),
            path('M300 40 q20 -14 40 0 t40 0 M420 58 h80 M560 36 l30 30 M590 36 l-30 30', 'none',
                 ' stroke="#ffffff" stroke-width="4" stroke-linecap="round" opacity="0.8"'),
            rect(30, 10, 150, 70, '#9ad7ff', 6), rect(820, 10, 150, 70, '#9ad7ff', 6),
            circle(900, 45, 22, '#ffffff') + circle(900, 45, 18, '#ff7f50') if False else circle(900, 45, 24, '#ffffff', ' stroke="#8d5a34" stroke-width="5"')]
    out.append(path('M900 45 v-14 M900 45 h10', 'none', ' stroke="#333" stroke-width="4" stroke-linecap="round"'))
    for p in P:
        x, y, w, h, cx, cy = box(p)
        if 'nearDesk' in p['tags']:
            out.append(rect(cx - 110, 100, 220, 46, '#a0522d', 10) + rect(cx - 100, 106, 200, 14, '#c1703e', 6) +
                       rect(cx - 70, 96, 30, 12, '#e63946', 3) + circle(cx + 60, 104, 10, '#e63946') + rect(cx + 58, 90, 4, 8, '#2d6a4f'))
    books = ['#e63946', '#2a9d8f', '#f4a261', '#7209b7', '#3a86ff', '#ffb703']
    for i, p in enumerate(P):
        x, y, w, h, cx, cy = box(p)
        # chair under the pupil, desk towards the board
        out.append(rect(x - 2, y + h * 0.5, w + 4, h * 0.52, '#ff9f1c', 14) + rect(x + 6, y + h * 0.58, w - 12, h * 0.14, '#ffbf69', 8))
        out.append(rect(x - 16, y - 22, w + 32, 40, '#b07d4f', 8) + rect(x - 12, y - 20, w + 24, 30, '#d4a373', 6))
        out.append(rect(x + 2, y - 16, 34, 22, books[i % len(books)], 3) + rect(x + 5, y - 14, 28, 4, '#ffffff', 2))
        out.append(rect(x + w - 36, y - 14, 30, 20, '#ffffff', 2) + path('M%.1f %.1f h20 M%.1f %.1f h16' % (x + w - 31, y - 8, x + w - 31, y - 2), 'none', ' stroke="#9aa5b1" stroke-width="2"'))
        out.append(path('M%.1f %.1f l%.1f %.1f' % (x + w * 0.45, y - 12, 18, 8), 'none', ' stroke="#ffd60a" stroke-width="5" stroke-linecap="round"'))
    return defs, out


def bleachers(level, P):
    s, sd = sky('#7cc6fe', '#d6efff')
    defs = [sd, lin('field', '#57cc99', '#2d9d78'), lin('stand', '#b8c2d6', '#9aa6bf')]
    out = [s, cloud(120, 40, 0.7), cloud(880, 30, 0.8)]
    out.append(rect(0, 60, W, 560, 'url(#stand)'))
    # the crowd further up, small and pale so nobody takes it for a free seat
    crowd = ['#ffadad', '#ffd6a5', '#fdffb6', '#caffbf', '#9bf6ff', '#a0c4ff', '#bdb2ff', '#ffc6ff']
    for row, y in enumerate((92, 128)):
        for k in range(26):
            x = 14 + k * 38 + (row % 2) * 19
            c = crowd[(k * 3 + row) % len(crowd)]
            out.append(ellipse(x, y + 16, 15, 10, shade(c, -0.15), ' opacity="0.8"') + circle(x, y, 9, c, ' opacity="0.85"'))
    out.append(rect(0, 150, W, 8, '#7d8aa3'))
    out.append(rect(380, 2, 240, 52, '#2b2d42', 8) + rect(392, 10, 100, 36, '#ef476f', 4) + rect(508, 10, 100, 36, '#118ab2', 4))
    out.append(circle(442, 28, 9, '#ffffff') + circle(558, 28, 9, '#ffffff'))
    xs = [box(p) for p in P]
    rows = sorted({p['row'] for p in P})
    for r in reversed(rows):
        ys = [b for p, b in zip(P, xs) if p['row'] == r]
        base = max(b[1] + b[3] for b in ys)
        out.append(rect(0, base - 44, W, 64, shade('#d5dceb', -0.06 * r)))
        out.append(rect(0, base + 18, W, 12, '#6f7c96'))
        for k in range(0, W, 250):
            out.append(rect(k + 120, base - 44, 10, 74, '#c3cbdb'))
    for p, b in zip(P, xs):
        x, y, w, h, cx, cy = b
        c = ['#ef476f', '#118ab2'][p['row'] % 2]
        out.append(rect(x + 6, y + 4, w - 12, h * 0.72, c, 24))
        out.append(rect(x + 14, y + 12, w - 28, h * 0.2, shade(c, 0.3), 12))
        out.append(rect(x, y + h - 48, w, 36, shade(c, -0.2), 12))
    out.append(rect(0, 625, W, 75, 'url(#field)'))
    out.append(path('M0 646 H1000 M500 625 V700', 'none', ' stroke="#ffffff" stroke-width="5" opacity="0.8"'))
    out.append(circle(500, 672, 26, 'none', ' stroke="#ffffff" stroke-width="5" opacity="0.8"'))
    for k, c in enumerate(['#ff595e', '#ffca3a', '#8ac926', '#1982c4', '#6a4c93']):
        out.append(path('M%d 620 v-40 l34 12 -34 12' % (30 + k * 215), c) + rect(28 + k * 215, 578, 4, 44, '#555555'))
    return defs, out


def bus(level, P):
    defs = [lin('busfloor', '#eef1f5', '#d9dfe8'), lin('asphalt', '#596070', '#4a505e')]
    out = [rect(0, 0, W, H, 'url(#asphalt)')]
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 60
    right = max(b[0] + b[2] for b in xs) + 60
    narrow = right < 700
    if narrow:
        right = 720
        # the pavement and the stop beside the bus
        out += [rect(820, 0, 180, H, '#d8d2c4'), rect(812, 0, 12, H, '#b8b0a0')]
        for k in range(0, H, 70):
            out.append(rect(824, k, 176, 3, '#c6bfae'))
        out += [rect(900, 120, 10, 200, '#6c757d', 4), circle(905, 110, 34, '#2a9d8f'), circle(905, 110, 22, '#ffffff'),
                rect(895, 100, 20, 20, '#2a9d8f', 4), tree(930, 560, 0.8)]
    else:
        for k in range(0, H, 120):
            out.append(rect(20, k + 20, 12, 60, '#ffe66d', 4))
            out.append(rect(968, k + 20, 12, 60, '#ffe66d', 4))
    out.append(rect(left - 34, -30, right - left + 68, 760, '#f4a300', 60))
    out.append(rect(left - 12, -14, right - left + 24, 740, 'url(#busfloor)', 46))
    out.append(rect(left + 8, -10, right - left - 16, 34, '#8fd3ff', 14))
    for b in xs:
        out.append(rect(left - 30, b[1] - 10, 16, b[3] * 0.9, '#8fd3ff', 6))
        if not narrow:
            out.append(rect(right + 14, b[1] - 10, 16, b[3] * 0.9, '#8fd3ff', 6))
    if narrow:
        out.append(rect(right - 14, 300, 16, 220, '#5c677d', 4))
        out.append(rect(right - 150, 120, 110, 150, '#b0b8c4', 10) + rect(right - 140, 130, 90, 130, '#dbe2ea', 8))
        out.append(rect(right - 130, 380, 6, 260, '#adb5bd', 3) + rect(right - 70, 380, 6, 260, '#adb5bd', 3))
    drv = [p for p in P if 'behindDriver' in p['tags']][0]
    x, y, w, h, cx, cy = box(drv)
    top = max(y - 150, 20)
    out.append(rect(x, top + 40, w, 90, '#2b2d42', 16))
    out.append(ellipse(cx, top + 92, w * 0.42, 30, '#1d3557'))
    out.append(circle(cx, top + 70, 27, '#e0ac69'))
    out.append(circle(cx, top + 66, 27, '#1d3557') + rect(cx - 24, top + 36, 48, 14, '#14213d', 6))
    out.append(ellipse(cx, top + 28, 44, 12, 'none', ' stroke="#2b2d42" stroke-width="9"'))
    out.append(rect(x - 30, top + 10, right - x - 20, 12, '#5c677d', 6))
    for p, b in zip(P, xs):
        x, y, w, h, bx, by = b
        out.append(rect(x, y - 6, w, h * 0.5, '#2a9d8f', 16))
        out.append(rect(x + 4, y + h * 0.45, w - 8, h * 0.52, '#3fbfae', 14))
        out.append(rect(x - 4, y + h * 0.82, w + 8, 14, '#23867a', 6))
    if not narrow:
        out.append(rect(440, 160, 120, 560, '#c4ccd8', 10))
        for k in range(6):
            out.append(rect(455, 190 + k * 80, 90, 8, '#b3bcc9', 4))
    return defs, out


def plane(level, P):
    defs = [lin('cabin', '#f4f6fa', '#dde3ee'), lin('carpet', '#3d5a80', '#293f5c'), lin('view', '#9ad7ff', '#e3f4ff')]
    out = [rect(0, 0, W, H, 'url(#cabin)')]
    # curved cabin walls with windows beside the window seats
    out.append(path('M0 0 H120 Q40 300 70 700 H0Z', '#cfd7e4') + path('M1000 0 H880 Q960 300 930 700 H1000Z', '#cfd7e4'))
    for y in (150, 330, 520):
        out.append(rect(28, y, 44, 70, '#b7c2d3', 22) + rect(34, y + 6, 32, 58, 'url(#view)', 16))
        out.append(rect(928, y, 44, 70, '#b7c2d3', 22) + rect(934, y + 6, 32, 58, 'url(#view)', 16))
        out.append(ellipse(48, y + 40, 10, 5, '#ffffff') + ellipse(952, y + 26, 10, 5, '#ffffff'))
    # overhead bins with reading lights
    out.append(rect(90, 0, 340, 64, '#e9edf3', 14) + rect(570, 0, 340, 64, '#e9edf3', 14))
    out.append(rect(90, 52, 340, 12, '#c5ccd8', 6) + rect(570, 52, 340, 12, '#c5ccd8', 6))
    for x in (150, 260, 370, 630, 740, 850):
        out.append(circle(x, 80, 8, '#ffe08a') + circle(x, 80, 14, '#ffe08a', ' opacity="0.35"'))
    # the aisle
    out.append(rect(440, 0, 120, H, 'url(#carpet)'))
    for k in range(12):
        out.append(circle(470 + (k % 2) * 60, 30 + k * 58, 6, '#98c1d9', ' opacity="0.7"'))
    # backs of the row in front
    for p in P:
        x, y, w, h, cx, cy = box(p)
        out.append(rect(x + 2, y - 150, w - 4, 90, '#274060', 22) + rect(x + 10, y - 150, w - 20, 20, '#e63946', 8))
        out.append(rect(x + 18, y - 120, w - 36, 40, '#3a5a80', 8) + rect(x + 22, y - 116, w - 44, 30, '#5fa8d3', 6))
    for p in P:
        x, y, w, h, cx, cy = box(p)
        out.append(rect(x - 4, y - 14, w + 8, h + 4, '#1d3557', 22))
        out.append(rect(x + 8, y - 24, w - 16, 26, '#e63946', 8))
        out.append(rect(x, y + h * 0.7, w, h * 0.3, '#457b9d', 12))
        out.append(rect(x - 10, y + h * 0.45, 10, h * 0.5, '#a8dadc', 4))
    # the trolley coming down the aisle
    out.append(rect(462, 560, 76, 110, '#adb5bd', 8) + rect(468, 570, 64, 40, '#dee2e6', 4) + rect(468, 618, 64, 40, '#dee2e6', 4))
    out.append(circle(475, 676, 7, '#495057') + circle(525, 676, 7, '#495057'))
    return defs, out


def picnic(level, P):
    defs = [lin('lake', '#4cc9f0', '#3a86ff'), lin('grass2', '#95d5b2', '#74c69d')]
    out = [rect(0, 0, W, H, 'url(#grass2)'), path('M0 0 H1000 V120 Q750 160 500 120 T0 130Z', 'url(#lake)')]
    for k in range(8):
        out.append(path('M%d %d q12 -8 24 0 q12 8 24 0' % (60 + k * 120, 50 + (k % 3) * 22), 'none',
                        ' stroke="#caf0f8" stroke-width="4" stroke-linecap="round"'))
    out.append(path('M820 70 q20 -20 40 0 l-6 12 h-28z', '#ffffff') + circle(860, 62, 10, '#ffffff') + path('M866 60 l12 4 -12 4z', '#ffb703'))
    out.append(tree(80, 420, 1.0) + tree(930, 640, 0.9, '#52b788'))
    xs = [box(p) for p in P]
    left = min(b[0] for b in xs) - 50
    right = max(b[0] + b[2] for b in xs) + 50
    rows = {}
    for p, b in zip(P, xs):
        rows.setdefault(p['row'], []).append(b)
    top_row = rows[max(rows)]
    bottom_row = rows[min(rows)]
    t_top = max(b[1] + b[3] for b in top_row) - 20
    t_bottom = min(b[1] for b in bottom_row) + 10
    for r, bs in rows.items():
        yb = max(b[1] + b[3] for b in bs) - 40
        out.append(rect(left, yb, right - left, 34, '#bc6c25', 10))
    out.append(rect(left - 10, t_top + 20, right - left + 20, t_bottom - t_top - 20, '#dda15e', 12))
    for k in range(4):
        out.append(rect(left - 10, t_top + 30 + k * (t_bottom - t_top - 30) / 4, right - left + 20, 4, '#bc6c25'))
    mid = (t_top + t_bottom) / 2 + 10
    out.append(rect(420, mid - 40, 160, 70, '#e63946', 8) + rect(430, mid - 34, 140, 10, '#ffffff', 4))
    out.append(circle(330, mid, 28, '#ffffff') + circle(330, mid, 18, '#ffb703') + circle(670, mid, 28, '#ffffff') + circle(670, mid, 18, '#8ac926'))
    return defs, out


SCENES = {'sofa': sofa, 'bench': bench, 'boat': boat, 'sled': sled, 'cinema': cinema, 'car': car,
          'roundTable': round_table, 'ferrisWheel': ferris, 'classroom': classroom, 'bleachers': bleachers,
          'bus': bus, 'plane': plane, 'picnicTable': picnic}


def picture(level):
    P = level['places']
    defs, body = SCENES[level['setting']](level, P)
    body = list(body) + [seat_marker(p) for p in P]
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d" width="%d" height="%d"><defs>%s</defs>%s</svg>\n' % (
        W, H, W, H, ''.join(defs), ''.join(body)))
