# Seat geometry of every setting. Picture is 10 x 7 world units, centre (0,0), y up.
def line(n, spacing, y, w, h, x0=0.0, tags=None):
    out = []
    for i in range(n):
        x = x0 + (i - (n - 1) / 2) * spacing
        out.append(dict(x=round(x, 2), y=y, w=w, h=h, row=0, col=i, bench=0, tags=list((tags or {}).get(i, []))))
    return out

def sofa(n):   return 'line', line(n, 2.0 if n < 4 else 1.8, -0.35, 1.7, 2.0)
def bench(n):  return 'line', line(n, 1.75 if n < 5 else 1.6, -0.55, 1.5, 1.9)
def boat(n):   return 'line', line(n, 1.55 if n < 5 else 1.45, -0.45, 1.3, 1.7)
def sled(n):   return 'line', line(n, 1.6, -0.2, 1.4, 1.8)
def cinema(n): return 'line', line(n, 1.6 if n < 6 else 1.25, -0.5, 1.15 if n >= 6 else 1.4, 1.8)

def car(back):
    # top-down, car points right: front row at x>0; col 0 is the car's left side (top of picture)
    P = []
    P.append(dict(x=1.35, y=0.95, w=1.3, h=1.5, row=0, col=0, bench=0, tags=['driver', 'window']))
    P.append(dict(x=1.35, y=-0.95, w=1.3, h=1.5, row=0, col=2, bench=0, tags=['window']))
    if back == 2:
        P.append(dict(x=-1.25, y=0.95, w=1.3, h=1.5, row=1, col=0, bench=1, tags=['window']))
        P.append(dict(x=-1.25, y=-0.95, w=1.3, h=1.5, row=1, col=2, bench=1, tags=['window']))
    else:
        P.append(dict(x=-1.25, y=1.15, w=1.2, h=1.1, row=1, col=0, bench=1, tags=['window']))
        P.append(dict(x=-1.25, y=0.0, w=1.2, h=1.1, row=1, col=1, bench=1, tags=[]))
        P.append(dict(x=-1.25, y=-1.15, w=1.2, h=1.1, row=1, col=2, bench=1, tags=['window']))
    return 'grid', P

def ring(n, rx, ry, cy, w, h, tags):
    import math
    P = []
    for i in range(n):
        a = math.pi / 2 - 2 * math.pi * i / n
        P.append(dict(x=round(rx * math.cos(a), 2), y=round(cy + ry * math.sin(a), 2), w=w, h=h,
                      row=0, col=i, bench=0, tags=list(tags.get(i, []))))
    return 'ring', P

def round_table(n):
    tags = {4: {0: ['lamp'], 1: ['plant']}, 5: {0: ['lamp'], 2: ['plant']}, 6: {0: ['lamp'], 2: ['plant']}}[n]
    return ring(n, 2.75, 2.3, -0.3, 1.3, 1.5, tags)

def ferris(n):
    return ring(n, 2.55, 2.55, 0.15, 1.05, 1.05, {0: ['top'], n // 4: ['right'], n // 2: ['bottom'], 3 * n // 4: ['left']})

def grid(rows, cols, dx, dy, y0, w, h, front_up, tags=None):
    P = []
    for r in range(rows):
        for c in range(cols):
            x = (c - (cols - 1) / 2) * dx
            y = y0 - r * dy if front_up else y0 + r * dy
            P.append(dict(x=round(x, 2), y=round(y, 2), w=w, h=h, row=r, col=c, bench=r,
                          tags=list((tags or {}).get((r, c), []))))
    return 'grid', P

def classroom(rows, cols):
    return grid(rows, cols, 2.1 if cols > 3 else 2.4, 2.2, 0.55, 1.5, 1.8, True, {(0, 1): ['nearDesk']})

def bleachers(rows, cols):
    return grid(rows, cols, 2.2, 2.0, -1.75, 1.5, 1.7, False)

def bus(rows, pairs):
    # top-down bus, front at the top; the driver sits in front of row 0, col 0
    P = []
    xs = [-3.0, -1.6, 1.6, 3.0] if pairs == 2 else [-2.0, -0.55]
    ys = [0.75, -1.5] if rows == 2 else [1.0, -0.75, -2.5]
    for r in range(rows):
        for c, x in enumerate(xs):
            col = c if c < 2 else c + 1
            tags = ['window'] if c in (0, 3) else ['aisle']
            if pairs == 1 and c == 1: tags = ['aisle']
            if r == 0 and c == 0: tags = tags + ['behindDriver']
            P.append(dict(x=x, y=ys[r], w=1.25, h=1.5, row=r, col=col, bench=r * 2 + (0 if c < 2 else 1), tags=tags))
    return 'grid', P

def plane():
    xs = [-3.6, -2.45, -1.3, 1.3, 2.45, 3.6]
    tags = [['window'], ['middle'], ['aisle'], ['aisle'], ['middle'], ['window']]
    P = []
    for c, x in enumerate(xs):
        col = c if c < 3 else c + 1
        P.append(dict(x=x, y=-0.45, w=1.05, h=1.9, row=0, col=col, bench=0 if c < 3 else 1, tags=tags[c]))
    return 'grid', P

def picnic(n):
    P = []
    for r, y in ((0, -1.75), (1, 1.45)):
        for c in range(n):
            x = (c - (n - 1) / 2) * 1.9
            P.append(dict(x=round(x, 2), y=y, w=1.5, h=1.55, row=r, col=c, bench=r, tags=['lake'] if r == 1 else []))
    return 'facing', P

SETTINGS = {
    'sofa': sofa, 'bench': bench, 'boat': boat, 'sled': sled, 'cinema': cinema, 'car': car,
    'roundTable': round_table, 'ferrisWheel': ferris, 'classroom': classroom, 'bleachers': bleachers,
    'bus': bus, 'plane': plane, 'picnicTable': picnic,
}
