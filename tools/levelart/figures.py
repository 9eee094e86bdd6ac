"""Character figures: busts of men, women and kids, and a few pets, as flat SVG (256 x 256)."""

SKIN = ['#f8d5b8', '#eec19d', '#d9a27a', '#b57a52', '#8d5a3b', '#f3c9a6']
HAIR = {'black': '#2b2321', 'brown': '#6b4226', 'blond': '#e8c15a', 'red': '#c4532d', 'grey': '#a9a9b2', 'auburn': '#8e3b22',
        'pink': '#e0679b', 'blue': '#3f6fd8'}


def svg(body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" width="256" height="256">' + body + '</svg>\n')


def shade(hex_colour, f):
    h = hex_colour.lstrip('#')
    r, g, b = (int(h[i:i + 2], 16) for i in (0, 2, 4))
    if f < 0:
        r, g, b = (int(c * (1 + f)) for c in (r, g, b))
    else:
        r, g, b = (int(c + (255 - c) * f) for c in (r, g, b))
    return '#%02x%02x%02x' % (r, g, b)


def face(cx, cy, r, skin, kid=False, female=False, glasses=None, freckles=False):
    eye_y = cy + r * 0.05
    dx = r * 0.38
    eye_r = r * (0.14 if kid else 0.11)
    out = []
    # ears
    out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx - r * 0.97, cy + r * 0.12, r * 0.2, shade(skin, -0.06)))
    out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx + r * 0.97, cy + r * 0.12, r * 0.2, shade(skin, -0.06)))
    out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx, cy, r, skin))
    return out, eye_y, dx, eye_r


def eyes_mouth(cx, cy, r, eye_y, dx, eye_r, smile='open', lashes=False, glasses=None, freckles=False, blush=True):
    out = []
    for s in (-1, 1):
        ex = cx + s * dx
        out.append('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff"/>' % (ex, eye_y, eye_r * 1.25, eye_r * 1.35))
        out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#2a2030"/>' % (ex + eye_r * 0.15, eye_y + eye_r * 0.2, eye_r * 0.85))
        out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#ffffff"/>' % (ex + eye_r * 0.45, eye_y - eye_r * 0.15, eye_r * 0.3))
        if lashes:
            out.append('<path d="M%.1f %.1f l%.1f %.1f" stroke="#2a2030" stroke-width="3" stroke-linecap="round"/>' % (
                ex + s * eye_r * 1.1, eye_y - eye_r * 0.9, s * eye_r * 0.6, -eye_r * 0.5))
        if blush:
            out.append('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ff8a8a" opacity="0.35"/>' % (
                cx + s * r * 0.6, cy + r * 0.42, r * 0.17, r * 0.1))
        if freckles:
            for k in range(3):
                out.append('<circle cx="%.1f" cy="%.1f" r="2" fill="#a0603a" opacity="0.6"/>' % (
                    cx + s * (r * 0.45 + k * 6), cy + r * 0.3 + (k % 2) * 5))
    # brows
    for s in (-1, 1):
        ex = cx + s * dx
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f 0" stroke="#3a2a22" stroke-width="4" fill="none" stroke-linecap="round"/>' % (
            ex - eye_r * 1.2, eye_y - eye_r * 2.0, eye_r * 1.2, -eye_r * 0.8, eye_r * 2.4))
    my = cy + r * 0.5
    if smile == 'open':
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f 0 z" fill="#8a2b3a"/>' % (cx - r * 0.25, my, r * 0.25, r * 0.32, r * 0.5))
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f 0" fill="#ff7d8e"/>' % (cx - r * 0.12, my + r * 0.12, r * 0.12, r * 0.1, r * 0.24))
    else:
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f 0" stroke="#8a2b3a" stroke-width="4" fill="none" stroke-linecap="round"/>' % (
            cx - r * 0.25, my, r * 0.25, r * 0.22, r * 0.5))
    out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f 0" stroke="#00000022" stroke-width="3" fill="none" stroke-linecap="round"/>' % (
        cx - r * 0.07, cy + r * 0.3, r * 0.07, r * 0.07, r * 0.14))
    if glasses:
        for s in (-1, 1):
            out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#ffffff22" stroke="%s" stroke-width="4"/>' % (
                cx + s * dx, eye_y, eye_r * 2.1, glasses))
        out.append('<path d="M%.1f %.1f h%.1f" stroke="%s" stroke-width="4"/>' % (cx - dx + eye_r * 2.1, eye_y, 2 * (dx - eye_r * 2.1), glasses))
    return out


def torso(cx, top, width, colour, collar=None, kid=False, pattern=None):
    w = width
    bottom = 256
    out = []
    out.append('<path d="M%.1f %d C%.1f %.1f %.1f %.1f %.1f %.1f L%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %d Z" fill="%s"/>' % (
        cx - w / 2, bottom, cx - w / 2, top + 30, cx - w / 2 + 20, top, cx - w / 4, top,
        cx + w / 4, top, cx + w / 2 - 20, top, cx + w / 2, top + 30, cx + w / 2, bottom, colour))
    if pattern == 'stripes':
        for k in range(3):
            y = top + 28 + k * 22
            out.append('<path d="M%.1f %.1f H%.1f" stroke="%s" stroke-width="9"/>' % (cx - w / 2 + 4, y, cx + w / 2 - 4, shade(colour, 0.45)))
    if pattern == 'dots':
        for k in range(6):
            out.append('<circle cx="%.1f" cy="%.1f" r="5" fill="%s"/>' % (cx - w / 3 + (k % 3) * w / 3, top + 35 + (k // 3) * 25, shade(colour, 0.5)))
    if collar == 'tie':
        out.append('<path d="M%.1f %.1f l-18 22 18 -6 18 6z" fill="#ffffff"/>' % (cx, top - 2))
        out.append('<path d="M%.1f %.1f l-7 10 5 45 2 5 2 -5 5 -45z" fill="#d2343f"/>' % (cx, top + 12))
    elif collar == 'v':
        out.append('<path d="M%.1f %.1f l22 30 22 -30z" fill="%s"/>' % (cx - 22, top - 1, shade(colour, -0.25)))
    elif collar == 'round':
        out.append('<path d="M%.1f %.1f q22 22 44 0" stroke="%s" stroke-width="7" fill="none"/>' % (cx - 22, top + 2, shade(colour, -0.3)))
    elif collar == 'hood':
        out.append('<path d="M%.1f %.1f q%.1f 36 %.1f 0" stroke="%s" stroke-width="12" fill="none" stroke-linecap="round"/>' % (
            cx - 40, top + 4, 40, 80, shade(colour, -0.2)))
        out.append('<path d="M%.1f %.1f v26 M%.1f %.1f v26" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>' % (
            cx - 12, top + 20, cx + 12, top + 20))
    return out


def hair_back(style, cx, cy, r, colour):
    if style == 'long':
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f L%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.1, cy + r * 1.5, cx - r * 1.35, cy - r * 0.8, cx - r * 0.5, cy - r * 1.25, cx, cy - r * 1.2,
            cx, cy - r * 1.2, cx + r * 0.5, cy - r * 1.25, cx + r * 1.35, cy - r * 0.8, cx + r * 1.1, cy + r * 1.5, colour)]
    if style == 'bob':
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f S%.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.15, cy + r * 0.75, cx - r * 1.3, cy - r * 1.0, cx - r * 0.3, cy - r * 1.25, cx, cy - r * 1.2,
            cx + r * 1.3, cy - r * 1.0, cx + r * 1.15, cy + r * 0.75, colour)]
    if style == 'pigtails':
        return ['<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx - r * 1.15, cy + r * 0.1, r * 0.42, colour),
                '<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx + r * 1.15, cy + r * 0.1, r * 0.42, colour)]
    if style == 'bun':
        return ['<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx, cy - r * 1.15, r * 0.45, colour)]
    if style == 'ponytail':
        return ['<path d="M%.1f %.1f q%.1f %.1f %.1f %.1f q%.1f %.1f %.1f %.1f z" fill="%s"/>' % (
            cx + r * 0.6, cy - r * 0.8, r * 1.1, r * 0.2, r * 0.6, r * 1.7, -r * 0.2, -r * 0.9, -r * 0.7, -r * 1.3, colour)]
    if style == 'curly':
        out = []
        for k in range(9):
            import math
            a = math.pi * (0.95 + k * 1.1 / 8)
            out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx + r * 1.0 * math.cos(a), cy + r * 1.0 * math.sin(a), r * 0.38, colour))
        return out
    return []


def hair_front(style, cx, cy, r, colour):
    top = cy - r
    if style in ('short', 'curly', 'ponytail', 'bun', 'pigtails'):
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Q%.1f %.1f %.1f %.1f Q%.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.02, cy - r * 0.05, cx - r * 1.12, cy - r * 1.42, cx + r * 1.12, cy - r * 1.42, cx + r * 1.02, cy - r * 0.05,
            cx + r * 0.9, cy - r * 0.5, cx + r * 0.5, cy - r * 0.62, cx + r * 0.1, cy - r * 0.55,
            cx - r * 0.2, cy - r * 0.45, cx - r * 0.45, cy - r * 0.62, cx - r * 0.8, cy - r * 0.5, cx - r * 1.02, cy - r * 0.05, colour)]
    if style == 'spiky':
        pts = []
        for k in range(8):
            x = cx - r * 0.95 + k * r * 1.9 / 7
            pts.append('%.1f %.1f' % (x - r * 0.12, top + r * 0.35))
            pts.append('%.1f %.1f' % (x, top - r * 0.18 - (k % 2) * r * 0.1))
        return ['<path d="M%.1f %.1f Q%.1f %.1f %.1f %.1f L%s L%.1f %.1f Q%.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.0, cy, cx - r * 1.05, top + r * 0.3, cx - r * 0.95, top + r * 0.3, ' L'.join(pts),
            cx + r * 0.95, top + r * 0.3, cx + r * 1.05, top + r * 0.3, cx + r * 1.0, cy, colour)]
    if style == 'side':
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.02, cy, cx - r * 1.12, cy - r * 1.42, cx + r * 1.12, cy - r * 1.42, cx + r * 1.02, cy - r * 0.1,
            cx + r * 0.6, cy - r * 0.55, cx - r * 0.1, cy - r * 0.7, cx - r * 0.55, cy - r * 0.35,
            cx - r * 0.8, cy - r * 0.2, cx - r * 0.95, cy - r * 0.1, cx - r * 1.02, cy, colour)]
    if style in ('long', 'bob'):
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.05, cy + r * 0.2, cx - r * 1.18, cy - r * 1.55, cx + r * 1.18, cy - r * 1.55, cx + r * 1.05, cy + r * 0.2,
            cx + r * 0.85, cy - r * 0.35, cx + r * 0.3, cy - r * 0.55, cx - r * 0.1, cy - r * 0.75,
            cx - r * 0.4, cy - r * 0.4, cx - r * 0.8, cy - r * 0.3, cx - r * 1.05, cy + r * 0.2, colour)]
    if style == 'bald':
        return ['<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f L%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.02, cy + r * 0.1, cx - r * 1.05, cy - r * 0.4, cx - r * 0.9, cy - r * 0.5, cx - r * 0.8, cy - r * 0.45,
            cx - r * 0.85, cy + r * 0.1, cx - r * 0.9, cy + r * 0.1, cx - r * 0.95, cy + r * 0.1, cx - r * 1.02, cy + r * 0.1, colour),
                '<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f L%.1f %.1f Z" fill="%s"/>' % (
            cx + r * 1.02, cy + r * 0.1, cx + r * 1.05, cy - r * 0.4, cx + r * 0.9, cy - r * 0.5, cx + r * 0.8, cy - r * 0.45,
            cx + r * 0.85, cy + r * 0.1, colour),
                '<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#ffffff" opacity="0.35"/>' % (cx - r * 0.3, cy - r * 0.7, r * 0.25, r * 0.12)]
    return []


def extras(kind, cx, cy, r, colour):
    out = []
    if kind == 'beard':
        out.append('<path d="M%.1f %.1f Q%.1f %.1f %.1f %.1f Q%.1f %.1f %.1f %.1f Q%.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 0.95, cy + r * 0.15, cx - r * 0.8, cy + r * 1.25, cx, cy + r * 1.25, cx + r * 0.8, cy + r * 1.25,
            cx + r * 0.95, cy + r * 0.15, cx, cy + r * 0.55, cx - r * 0.95, cy + r * 0.15, colour))
    if kind == 'moustache':
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f %.1f q%.1f %.1f %.1f %.1f q%.1f %.1f %.1f %.1f q%.1f %.1f %.1f %.1f z" fill="%s"/>' % (
            cx, cy + r * 0.38, -r * 0.2, -r * 0.12, -r * 0.42, r * 0.05, r * 0.15, r * 0.12, r * 0.42, 0,
            r * 0.27, r * 0.12, r * 0.42, 0, -r * 0.22, -r * 0.17, -r * 0.42, -r * 0.05, colour))
    if kind == 'cap':
        out.append('<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 1.02, cy - r * 0.25, cx - r * 1.0, cy - r * 1.35, cx + r * 1.0, cy - r * 1.35, cx + r * 1.02, cy - r * 0.25, colour))
        out.append('<path d="M%.1f %.1f q%.1f %.1f %.1f %.1f l%.1f %.1f z" fill="%s"/>' % (
            cx + r * 0.2, cy - r * 0.35, r * 0.9, -r * 0.15, r * 1.2, r * 0.15, -r * 1.2, 0, shade(colour, -0.25)))
        out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx, cy - r * 1.03, r * 0.1, shade(colour, -0.25)))
    if kind == 'hat':
        out.append('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="%s"/>' % (cx, cy - r * 0.62, r * 1.35, r * 0.22, colour))
        out.append('<path d="M%.1f %.1f C%.1f %.1f %.1f %.1f %.1f %.1f Z" fill="%s"/>' % (
            cx - r * 0.75, cy - r * 0.62, cx - r * 0.75, cy - r * 1.6, cx + r * 0.75, cy - r * 1.6, cx + r * 0.75, cy - r * 0.62, colour))
        out.append('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s"/>' % (cx - r * 0.75, cy - r * 0.92, r * 1.5, r * 0.2, shade(colour, 0.4)))
    if kind == 'bow':
        bx, by = cx + r * 0.55, cy - r * 0.85
        out.append('<path d="M%.1f %.1f l-24 -14 v28z M%.1f %.1f l24 -14 v28z" fill="%s"/>' % (bx, by, bx, by, colour))
        out.append('<circle cx="%.1f" cy="%.1f" r="7" fill="%s"/>' % (bx, by, shade(colour, -0.2)))
    if kind == 'earrings':
        for s in (-1, 1):
            out.append('<circle cx="%.1f" cy="%.1f" r="6" fill="%s"/>' % (cx + s * r * 0.98, cy + r * 0.42, colour))
    if kind == 'headband':
        out.append('<path d="M%.1f %.1f Q%.1f %.1f %.1f %.1f" stroke="%s" stroke-width="10" fill="none" stroke-linecap="round"/>' % (
            cx - r * 0.95, cy - r * 0.35, cx, cy - r * 1.35, cx + r * 0.95, cy - r * 0.35, colour))
    return out


def person(p):
    kid = p['kind'] == 'kid'
    cx = 128
    r = 62 if kid else 54
    cy = 104 if kid else 96
    body = []
    body.append('<ellipse cx="128" cy="246" rx="92" ry="10" fill="#00000018"/>')
    body += hair_back(p['hair'], cx, cy, r, HAIR[p['hairColour']])
    body += torso(cx, cy + r * (0.85 if kid else 1.05), 150 if kid else 176, p['shirt'], p.get('collar'), kid, p.get('pattern'))
    body.append('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" rx="8" fill="%s"/>' % (cx - r * 0.3, cy + r * 0.6, r * 0.6, r * 0.55, shade(p['skin'], -0.1)))
    f, eye_y, dx, eye_r = face(cx, cy, r, p['skin'], kid)
    body += f
    if p.get('extra') == 'beard':
        body += extras('beard', cx, cy, r, HAIR[p['hairColour']])
    body += eyes_mouth(cx, cy, r, eye_y, dx, eye_r, p.get('smile', 'open'), lashes=p['kind'] == 'woman' or p.get('lashes', False),
                       glasses=p.get('glasses'), freckles=p.get('freckles', False))
    if p.get('extra') == 'moustache':
        body += extras('moustache', cx, cy, r, HAIR[p['hairColour']])
    body += hair_front(p['hair'], cx, cy, r, HAIR[p['hairColour']])
    for e in p.get('acc', []):
        body += extras(e[0], cx, cy, r, e[1])
    return svg(''.join(body))


MEN = [
    dict(hair='short', hairColour='brown', skin=SKIN[0], shirt='#3f7be0', collar='tie'),
    dict(hair='spiky', hairColour='black', skin=SKIN[2], shirt='#2fb37a', collar='round', pattern='stripes'),
    dict(hair='bald', hairColour='grey', skin=SKIN[1], shirt='#e0663f', collar='v', extra='beard', glasses='#333333'),
    dict(hair='side', hairColour='blond', skin=SKIN[0], shirt='#7b55d6', collar='round'),
    dict(hair='short', hairColour='black', skin=SKIN[4], shirt='#f2b632', collar='v', extra='moustache'),
    dict(hair='curly', hairColour='auburn', skin=SKIN[5], shirt='#1d9bb8', collar='hood'),
    dict(hair='side', hairColour='grey', skin=SKIN[1], shirt='#8a4f2f', collar='tie', glasses='#8a5a2b'),
    dict(hair='spiky', hairColour='red', skin=SKIN[0], shirt='#d6336c', collar='round', extra='beard'),
    dict(hair='short', hairColour='brown', skin=SKIN[3], shirt='#4a5a75', collar='v', acc=[('hat', '#3d3d52')]),
    dict(hair='curly', hairColour='black', skin=SKIN[4], shirt='#63b34a', collar='round', glasses='#222222'),
]
WOMEN = [
    dict(hair='long', hairColour='brown', skin=SKIN[0], shirt='#e0457b', collar='v', acc=[('earrings', '#f6c945')]),
    dict(hair='bob', hairColour='black', skin=SKIN[2], shirt='#46b3a5', collar='round'),
    dict(hair='bun', hairColour='blond', skin=SKIN[1], shirt='#9b5de5', collar='v', glasses='#c2185b'),
    dict(hair='long', hairColour='red', skin=SKIN[5], shirt='#f2994a', collar='round', pattern='dots'),
    dict(hair='curly', hairColour='black', skin=SKIN[4], shirt='#f25f5c', collar='v', acc=[('headband', '#ffd23f')]),
    dict(hair='ponytail', hairColour='auburn', skin=SKIN[0], shirt='#3d8bd8', collar='hood'),
    dict(hair='bob', hairColour='grey', skin=SKIN[1], shirt='#5c7a3a', collar='round', glasses='#555555', acc=[('earrings', '#e0e0e0')]),
    dict(hair='long', hairColour='blond', skin=SKIN[3], shirt='#2b9348', collar='v', acc=[('hat', '#e76f51')]),
    dict(hair='bun', hairColour='brown', skin=SKIN[2], shirt='#ef476f', collar='round', pattern='stripes'),
    dict(hair='long', hairColour='pink', skin=SKIN[0], shirt='#118ab2', collar='v'),
]
KIDS = [
    dict(hair='spiky', hairColour='blond', skin=SKIN[0], shirt='#ff6b6b', collar='round', freckles=True),
    dict(hair='pigtails', hairColour='brown', skin=SKIN[1], shirt='#ffd93d', collar='round', acc=[('bow', '#ff4f9a')]),
    dict(hair='short', hairColour='black', skin=SKIN[4], shirt='#4d96ff', collar='hood', acc=[('cap', '#ef233c')]),
    dict(hair='bob', hairColour='red', skin=SKIN[0], shirt='#6bcb77', collar='round', freckles=True),
    dict(hair='curly', hairColour='black', skin=SKIN[3], shirt='#b983ff', collar='round', pattern='stripes'),
    dict(hair='ponytail', hairColour='blond', skin=SKIN[5], shirt='#ff8fab', collar='round', acc=[('headband', '#7bdff2')]),
    dict(hair='side', hairColour='brown', skin=SKIN[2], shirt='#00b4d8', collar='round', glasses='#1d3557'),
    dict(hair='pigtails', hairColour='black', skin=SKIN[4], shirt='#f77f00', collar='round', pattern='dots'),
    dict(hair='spiky', hairColour='auburn', skin=SKIN[1], shirt='#38b000', collar='hood'),
    dict(hair='bun', hairColour='brown', skin=SKIN[0], shirt='#ff5d8f', collar='round', acc=[('bow', '#ffd60a')]),
    dict(hair='short', hairColour='blond', skin=SKIN[2], shirt='#7209b7', collar='round', acc=[('cap', '#3a86ff')]),
    dict(hair='long', hairColour='blue', skin=SKIN[0], shirt='#fb8500', collar='round', freckles=True),
]


def eye(x, y, r):
    return ('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#2a2030"/>' % (x, y, r) +
            '<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#ffffff"/>' % (x + r * 0.35, y - r * 0.35, r * 0.35))


def dog(fur, ear, spot=None):
    b = ['<ellipse cx="128" cy="246" rx="80" ry="10" fill="#00000018"/>',
         '<path d="M58 256 C58 190 88 168 128 168 C168 168 198 190 198 256 Z" fill="%s"/>' % fur,
         '<path d="M104 170 h48 v14 h-48z" fill="#e63946"/><circle cx="128" cy="192" r="9" fill="#ffd166"/>',
         '<ellipse cx="128" cy="112" rx="66" ry="60" fill="%s"/>' % fur]
    if spot:
        b.append('<ellipse cx="98" cy="96" rx="24" ry="22" fill="%s"/>' % spot)
    b += ['<path d="M66 78 C40 80 36 140 56 152 C70 150 78 120 80 92 Z" fill="%s"/>' % ear,
          '<path d="M190 78 C216 80 220 140 200 152 C186 150 178 120 176 92 Z" fill="%s"/>' % ear,
          '<ellipse cx="128" cy="140" rx="36" ry="27" fill="%s"/>' % shade(fur, 0.55),
          eye(104, 106, 8), eye(152, 106, 8),
          '<ellipse cx="128" cy="128" rx="12" ry="9" fill="#2a2030"/>',
          '<path d="M128 137 v8 M114 148 q14 10 28 0" stroke="#2a2030" stroke-width="4" fill="none" stroke-linecap="round"/>',
          '<path d="M122 150 q6 16 12 0z" fill="#ff7d8e"/>']
    return svg(''.join(b))


def cat(fur, stripe):
    b = ['<ellipse cx="128" cy="246" rx="80" ry="10" fill="#00000018"/>',
         '<path d="M62 256 C62 192 90 170 128 170 C166 170 194 192 194 256 Z" fill="%s"/>' % fur,
         '<path d="M128 256 C108 230 108 200 128 184 C148 200 148 230 128 256Z" fill="%s"/>' % shade(fur, 0.6),
         '<path d="M66 96 L70 30 L112 62 Z M190 96 L186 30 L144 62 Z" fill="%s"/>' % fur,
         '<path d="M76 82 L78 46 L102 64 Z M180 82 L178 46 L154 64 Z" fill="#ffb3c1"/>',
         '<ellipse cx="128" cy="112" rx="68" ry="58" fill="%s"/>' % fur,
         '<path d="M118 58 l4 22 M128 56 v24 M138 58 l-4 22" stroke="%s" stroke-width="6" stroke-linecap="round"/>' % stripe,
         '<path d="M62 110 l18 2 M60 124 l20 -2 M194 110 l-18 2 M196 124 l-20 -2" stroke="%s" stroke-width="5" stroke-linecap="round"/>' % stripe,
         '<ellipse cx="104" cy="108" rx="11" ry="13" fill="#9be564"/><ellipse cx="104" cy="110" rx="4" ry="10" fill="#1b1b1b"/>',
         '<ellipse cx="152" cy="108" rx="11" ry="13" fill="#9be564"/><ellipse cx="152" cy="110" rx="4" ry="10" fill="#1b1b1b"/>',
         '<path d="M120 128 h16 l-8 9z" fill="#ff7d8e"/>',
         '<path d="M128 137 q-8 12 -18 4 M128 137 q8 12 18 4" stroke="#2a2030" stroke-width="3.5" fill="none" stroke-linecap="round"/>',
         '<path d="M92 132 l-40 -6 M92 140 l-38 4 M164 132 l40 -6 M164 140 l38 4" stroke="#ffffff" stroke-width="2.5" stroke-linecap="round"/>']
    return svg(''.join(b))


def rabbit(fur, inner):
    b = ['<ellipse cx="128" cy="246" rx="76" ry="10" fill="#00000018"/>',
         '<path d="M66 256 C66 196 92 176 128 176 C164 176 190 196 190 256 Z" fill="%s"/>' % fur,
         '<ellipse cx="100" cy="52" rx="20" ry="52" fill="%s"/><ellipse cx="100" cy="56" rx="9" ry="38" fill="%s"/>' % (fur, inner),
         '<ellipse cx="156" cy="52" rx="20" ry="52" fill="%s" transform="rotate(12 156 52)"/>' % fur,
         '<ellipse cx="156" cy="56" rx="9" ry="38" fill="%s" transform="rotate(12 156 56)"/>' % inner,
         '<ellipse cx="128" cy="128" rx="62" ry="54" fill="%s"/>' % fur,
         eye(104, 120, 9), eye(152, 120, 9),
         '<ellipse cx="84" cy="142" rx="11" ry="7" fill="#ff8a8a" opacity="0.45"/><ellipse cx="172" cy="142" rx="11" ry="7" fill="#ff8a8a" opacity="0.45"/>',
         '<path d="M121 138 h14 l-7 8z" fill="#ff7d8e"/>',
         '<path d="M128 146 q-7 10 -15 3 M128 146 q7 10 15 3" stroke="#2a2030" stroke-width="3.5" fill="none" stroke-linecap="round"/>',
         '<rect x="121" y="150" width="14" height="12" rx="3" fill="#ffffff" stroke="#dddddd"/>']
    return svg(''.join(b))


def parrot(body_c, wing, crest):
    b = ['<ellipse cx="128" cy="246" rx="70" ry="10" fill="#00000018"/>',
         '<path d="M118 36 q-6 -24 10 -28 q-2 16 8 24 q8 -18 24 -14 q-14 10 -12 26z" fill="%s"/>' % crest,
         '<path d="M70 256 C62 170 80 60 130 56 C180 58 196 130 186 256 Z" fill="%s"/>' % body_c,
         '<path d="M150 140 C196 150 204 214 186 256 L140 256 C150 214 140 170 150 140Z" fill="%s"/>' % wing,
         '<path d="M166 170 l26 20 M160 196 l28 18" stroke="%s" stroke-width="6" stroke-linecap="round"/>' % shade(wing, -0.25),
         '<ellipse cx="112" cy="104" rx="26" ry="24" fill="#ffffff"/>',
         eye(114, 102, 10),
         '<path d="M136 104 C176 100 182 132 164 150 C160 134 150 128 136 128Z" fill="#ffcb47"/>',
         '<path d="M138 126 C150 128 160 136 164 150 C150 146 140 140 138 126Z" fill="#2a2030"/>',
         '<ellipse cx="100" cy="134" rx="12" ry="7" fill="#ff8a8a" opacity="0.5"/>']
    return svg(''.join(b))


def all_figures():
    out = {}
    for i, p in enumerate(MEN):
        out['man-%02d' % (i + 1)] = person(dict(p, kind='man'))
    for i, p in enumerate(WOMEN):
        out['woman-%02d' % (i + 1)] = person(dict(p, kind='woman'))
    for i, p in enumerate(KIDS):
        out['kid-%02d' % (i + 1)] = person(dict(p, kind='kid'))
    out['dog-01'] = dog('#c98a4b', '#7a4a24')
    out['dog-02'] = dog('#f4f1ea', '#3b3b3b', spot='#3b3b3b')
    out['cat-01'] = cat('#f4a23c', '#c86a12')
    out['cat-02'] = cat('#9aa3b5', '#5f6778')
    out['rabbit-01'] = rabbit('#f2f2f2', '#ffb7c5')
    out['rabbit-02'] = rabbit('#b58a66', '#f5c3a9')
    out['parrot-01'] = parrot('#2ec24f', '#1f7ae0', '#ff4d4d')
    out['parrot-02'] = parrot('#ff5a36', '#ffd23f', '#2d7dd2')
    return out
