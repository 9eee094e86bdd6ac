"""Contact sheet of the UI kit for looking at it (not committed): every file at its own size and small,
the sliced ones stretched the way the engine slices them, and two mock screens.

python3 tools/uiart/preview.py [out_dir]   (default /tmp/uiart) writes sheet.svg, sheet.html, and the
PNGs sheet.png and screens.png when rsvg-convert is installed."""

import os
import re
import shutil
import subprocess
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import generate  # noqa: E402
from svgkit import INK, CREAM, f  # noqa: E402

ROOT = generate.ROOT


def inner(svg_text):
    m = re.match(r"\s*<svg[^>]*>(.*)</svg>\s*$", svg_text, re.S)
    return m.group(1)


def size_of(svg_text):
    m = re.search(r'viewBox="0 0 ([\d.]+) ([\d.]+)"', svg_text)
    return float(m.group(1)), float(m.group(2))


def place(svg_text, x, y, w=None, h=None):
    sw, sh = size_of(svg_text)
    w = sw if w is None else w
    h = sh if h is None else h
    return (f'<svg x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" viewBox="0 0 {f(sw)} {f(sh)}" '
            f'preserveAspectRatio="none">{inner(svg_text)}</svg>')


def sliced(svg_text, border, x, y, w, h, scale=1.0):
    """Nine pieces, as the engine draws a sliced image: corners kept (times scale), edges and centre stretched."""
    sw, sh = size_of(svg_text)
    le, bo, ri, to = border
    body = inner(svg_text)
    src_x = [0, le, sw - ri, sw]
    src_y = [0, to, sh - bo, sh]
    dst_x = [x, x + le * scale, x + w - ri * scale, x + w]
    dst_y = [y, y + to * scale, y + h - bo * scale, y + h]
    out = []
    for i in range(3):
        for j in range(3):
            sx0, sx1, sy0, sy1 = src_x[i], src_x[i + 1], src_y[j], src_y[j + 1]
            dx0, dx1, dy0, dy1 = dst_x[i], dst_x[i + 1], dst_y[j], dst_y[j + 1]
            if sx1 - sx0 <= 0 or sy1 - sy0 <= 0 or dx1 - dx0 <= 0 or dy1 - dy0 <= 0:
                continue
            # a hair of overlap hides the seams the nested pictures leave in the preview's rasteriser
            out.append(f'<svg x="{f(dx0)}" y="{f(dy0)}" width="{f(dx1 - dx0 + 0.6)}" height="{f(dy1 - dy0 + 0.6)}" '
                       f'viewBox="{f(sx0)} {f(sy0)} {f(sx1 - sx0)} {f(sy1 - sy0)}" preserveAspectRatio="none">'
                       f"{body}</svg>")
    return "".join(out)


def sheet(fams):
    items = {c: (d.svg(), fam.border) for fam in fams for c, _, d in fam.items}
    parts, y = [], 20
    W = 1800
    for fam in fams:
        x = 20
        row_h = 0
        for const, fname, doc in fam.items:
            text = doc.svg()
            sc = min(1.0, 240 / max(doc.w, doc.h)) if doc.w > 300 or doc.h > 300 else 1.0
            w, h = doc.w * sc, doc.h * sc
            if x + w > W - 20:
                x, y = 20, y + row_h + 20
                row_h = 0
            parts.append(place(text, x, y, w, h))
            if doc.w <= 128:
                parts.append(place(text, x + w + 6, y + h - 40, 40, 40 * doc.h / doc.w))
                w += 50
            x += w + 24
            row_h = max(row_h, h)
        y += row_h + 36

    # sliced stretches
    x = 20
    demos = [("ButtonOrange", 420, 120, 1), ("ButtonGreen", 300, 96, 0.8), ("ButtonGrey", 200, 90, 0.6),
             ("ClueCard", 900, 120, 1), ("NameBanner", 340, 72, 1), ("NameBanner", 180, 56, 0.75)]
    for const, w, h, s in demos:
        text, border = items[const]
        if x + w > W:
            x, y = 20, y + 150
        parts.append(sliced(text, border, x, y, w, h, s))
        x += w + 24
    y += 150
    x = 20
    for const, w, h, s in [("SliderTrack", 500, 32, 1), ("SliderFill", 300, 32, 1), ("ProgressFrame", 600, 64, 1),
                           ("CrossOut", 500, 24, 1)]:
        text, border = items[const]
        parts.append(sliced(text, border, x, y, w, h, s))
        x += w + 24
    parts.append(sliced(items["ProgressFillGold"][0], items["ProgressFillGold"][1], 20 + 500 + 24 + 300 + 24 + 10,
                        y + 10, 420, 40))
    y += 100
    x = 20
    for const, w, h, s in [("Panel", 700, 480, 1), ("SeatCard", 200, 320, 1), ("DayTileToday", 180, 220, 0.9),
                           ("TopBar", 700, 160, 1), ("RibbonBlue", 600, 120, 1)]:
        text, border = items[const]
        parts.append(sliced(text, border, x, y, w, h, s))
        x += w + 24
    y += 520
    bg = (f'<rect width="{W}" height="{y}" fill="{CREAM}"/>'
          f'<rect x="{W * 0.62}" width="{W * 0.38}" height="{y}" fill="#8C7BB0"/>')
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {y}" width="{W}" height="{y}">'
            + bg + "".join(parts) + "</svg>\n")


def screens(fams):
    """Two mock screens at the 1080 x 1920 reference size: a level and the daily reward dialog."""
    items = {c: (d.svg(), fam.border) for fam in fams for c, _, d in fam.items}
    g = lambda c: items[c][0]  # noqa: E731
    b = lambda c: items[c][1]  # noqa: E731
    p = []
    # level screen
    p.append(f'<rect width="1080" height="1920" fill="{CREAM}"/>')
    pic = open(os.path.join(ROOT, "content/art/levels/level-01.svg")).read()
    p.append(place(pic, 0, 180, 1080, 756))
    p.append(sliced(g("TopBar"), b("TopBar"), 0, 0, 1080, 200))
    p.append(place(g("ButtonRoundOrange"), 24, 40, 112, 112) + place(g("IconPause"), 40, 54, 80, 80))
    p.append(sliced(g("CounterPill"), b("CounterPill"), 640, 64, 180, 72) + place(g("IconHeart"), 612, 52, 96, 96))
    p.append(sliced(g("CounterPill"), b("CounterPill"), 870, 64, 180, 72) + place(g("IconCoin"), 842, 52, 96, 96))
    for i in range(3):
        p.append(place(g("IconHeart" if i < 2 else "IconHeartEmpty"), 190 + i * 70, 70, 64, 64))
    p.append(sliced(g("NameBanner"), b("NameBanner"), 330, 440, 200, 64))
    p.append(sliced(g("NameBanner"), b("NameBanner"), 560, 440, 200, 64))
    p.append(place(g("EmojiGrin"), 380, 300, 110, 110))
    # seat strip
    figs = ["kid-01", "woman-02", "man-03", "cat-01"]
    for i, fig in enumerate(figs):
        x = 40 + i * 255
        if i == 1:
            p.append(sliced(g("SeatCardEmpty"), b("SeatCard"), x, 980, 220, 280))
            continue
        p.append(sliced(g("SeatCard"), b("SeatCard"), x, 980, 220, 280))
        ftext = open(os.path.join(ROOT, f"content/art/figures/{fig}.svg")).read()
        p.append(place(ftext, x + 20, 1000, 180, 172))
        p.append(f'<rect x="{x + 50}" y="{1212}" width="120" height="16" rx="8" fill="{INK}" fill-opacity="0.7"/>')
    p.append(place(g("IconArrowRight"), 1010, 1080, 64, 64))
    for i in range(4):
        y = 1300 + i * 136
        p.append(sliced(g("ClueCard"), b("ClueCard"), 40, y, 1000, 120))
        p.append(f'<rect x="{90}" y="{y + 44}" width="{560 - i * 60}" height="20" rx="10" fill="{INK}" fill-opacity="0.75"/>')
        if i == 1:
            p.append(sliced(g("CrossOut"), b("CrossOut"), 80, y + 44, 600, 24))
            p.append(place(g("IconTick"), 940, y + 20, 72, 72))
    p.append(place(g("ButtonRoundBlue"), 720, 1830 - 120, 120, 120) + place(g("IconMagnifier"), 740, 1722, 80, 80))
    p.append(place(g("ButtonRoundBlue"), 880, 1830 - 120, 120, 120) + place(g("IconPencil"), 900, 1722, 80, 80))
    level = "".join(p)

    # daily reward dialog
    q = [place(g("PatternHome"), 0, 0, 540, 960) + place(g("PatternHome"), 540, 0, 540, 960)
         + place(g("PatternHome"), 0, 960, 540, 960) + place(g("PatternHome"), 540, 960, 540, 960),
         f'<rect width="1080" height="1920" fill="{INK}" fill-opacity="0.45"/>',
         sliced(g("Panel"), b("Panel"), 90, 420, 900, 1060),
         sliced(g("RibbonOrange"), b("RibbonOrange"), 190, 360, 700, 130),
         place(g("ButtonRoundRed"), 900, 390, 110, 110) + place(g("IconClose"), 915, 402, 80, 80)]
    states = ["DayTileClaimed", "DayTileClaimed", "DayTileToday", "DayTile", "DayTile", "DayTile"]
    for i, s in enumerate(states):
        x = 150 + (i % 3) * 270
        y = 560 + (i // 3) * 300
        q.append(sliced(g(s), b("DayTile"), x, y, 240, 280))
        q.append(f'<rect x="{x + 70}" y="{y + 20}" width="100" height="20" rx="10" fill="#FFFFFF" fill-opacity="0.9"/>')
        q.append(place(g("IconGift" if i % 3 == 2 else "IconCoin"), x + 60, y + 90, 120, 120))
        if s == "DayTileClaimed":
            q.append(place(g("IconTick"), x + 150, y + 190, 80, 80))
    q.append(place(g("Burst"), 390, 1110, 300, 300) + place(g("IconGift"), 470, 1180, 140, 140))
    q.append(sliced(g("ButtonGreen"), b("ButtonGreen"), 290, 1340, 500, 130))
    q.append(place(g("IconVideo"), 320, 1350, 90, 90))
    for i, c in enumerate(["Confetti1", "Confetti2", "Confetti3", "Confetti4", "Confetti5"]):
        q.append(place(g(c), 120 + i * 190, 240 + (i % 2) * 60, 56, 56))
    q.append(place(g("Sparkle"), 820, 1150, 90, 90))
    # settings row
    q.append(sliced(g("Panel"), b("Panel"), 90, 1560, 900, 300))
    for i, c in enumerate(["IconSoundOn", "IconMusicOff", "IconVibrationOn", "IconGlobe"]):
        x = 150 + i * 210
        q.append(place(g("ButtonRoundBlue" if "Off" not in c else "ButtonRoundGrey"), x, 1600, 130, 130))
        q.append(place(g(c), x + 15, 1612, 100, 100))
    q.append(sliced(g("SliderTrack"), b("SliderTrack"), 150, 1780, 600, 32)
             + sliced(g("SliderFill"), b("SliderFill"), 150, 1780, 380, 32)
             + place(g("SliderHandle"), 490, 1760, 72, 72))
    dialog = "".join(q)
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2200 1920" width="2200" height="1920">'
            f'<svg x="0" y="0" width="1080" height="1920" viewBox="0 0 1080 1920">{level}</svg>'
            f'<svg x="1120" y="0" width="1080" height="1920" viewBox="0 0 1080 1920">{dialog}</svg></svg>\n')


def kit(fams, screens_svg):
    """One overview picture: the two mock screens and every icon-sized piece."""
    small = [d for fam in fams for _, _, d in fam.items if fam.border is None and d.w <= 160]
    cells = []
    for i, d in enumerate(small):
        x = 1100 + (i % 8) * 66
        y = 20 + (i // 8) * 70
        w = 60 if d.w == d.h else 60
        h = 60 * d.h / d.w
        cells.append(place(d.svg(), x, y + (60 - h) / 2, w, h))
    logo = next(d for fam in fams for c, _, d in fam.items if c == "LogoEmblem")
    y_logo = 20 + ((len(small) + 7) // 8) * 70 + 10
    cells.append(place(logo.svg(), 1100 + (528 - 300) / 2, y_logo, 300, 300))
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1640 960" width="1640" height="960">'
            f'<rect width="1640" height="960" fill="{CREAM}"/><rect x="1090" y="10" width="540" height="{y_logo - 10}" '
            'rx="24" fill="#8C7BB0"/>'
            f'<svg x="0" y="0" width="1100" height="960" viewBox="0 0 2200 1920">{inner(screens_svg)}</svg>'
            + "".join(cells) + "</svg>\n")


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/uiart"
    os.makedirs(out, exist_ok=True)
    fams = generate.build()
    with open(os.path.join(out, "sheet.svg"), "w") as fh:
        fh.write(sheet(fams))
    scr = screens(fams)
    with open(os.path.join(out, "screens.svg"), "w") as fh:
        fh.write(scr)
    with open(os.path.join(out, "kit.svg"), "w") as fh:
        fh.write(kit(fams, scr))
    rows = "".join(f'<figure><img src="{os.path.join(generate.OUT, n)}"><figcaption>{c}</figcaption></figure>'
                   for fam in fams for c, n, _ in fam.items)
    with open(os.path.join(out, "sheet.html"), "w") as fh:
        fh.write("<!doctype html><style>body{background:#FFF4E0;font:12px sans-serif}figure{display:inline-block;"
                 "margin:8px;text-align:center}img{max-width:240px;max-height:240px}</style>" + rows)
    if shutil.which("rsvg-convert"):
        for n, w in (("sheet", 1800), ("screens", 1100), ("kit", 1640)):
            subprocess.run(["rsvg-convert", "-w", str(w), os.path.join(out, n + ".svg"), "-o",
                            os.path.join(out, n + ".png")], check=True)
    print(out)


if __name__ == "__main__":
    main()
