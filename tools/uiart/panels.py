"""Nine-slice backgrounds. Each maker returns (doc, border) with the border as (left, bottom, right, top)
in pixels of the file's own size: corners and the lip stay inside it, the middle bands are uniform."""

from svgkit import Doc, INK, WHITE, CREAM, TONES, rect, path, circle, ellipse, rrect_d

SHADOW = 0.16


def button(tone):
    """240 x 120: face, darker lip 10 px below it, a soft shadow under both, a gloss band on top."""
    light, base, lip, deep = TONES[tone]
    d = Doc(f"button-{tone}", 240, 120)
    d.add(rect(6, 14, 228, 104, 36, fill=INK, fop=SHADOW),
          rect(4, 10, 232, 100, 36, fill=d.lin([(0, lip), (1, deep)])),
          rect(4, 0, 232, 100, 36, fill=d.lin([(0, light), (0.55, base), (1, base)])),
          rect(18, 9, 204, 30, 15, fill=WHITE, fop=0.28))
    return d, (48, 56, 48, 48)


def button_round(tone):
    """128 x 128: the round base for icon buttons (pause, settings, close...)."""
    light, base, lip, deep = TONES[tone]
    d = Doc(f"button-round-{tone}", 128, 128)
    d.add(circle(64, 70, 56, fill=INK, fop=SHADOW),
          circle(64, 65, 56, fill=d.lin([(0, lip), (1, deep)])),
          circle(64, 58, 56, fill=d.lin([(0, light), (0.6, base), (1, base)])),
          ellipse(64, 28, 34, 14, fill=WHITE, fop=0.3))
    return d


def panel():
    """400 x 400 white dialog with a cream lip and a soft shadow."""
    d = Doc("panel", 400, 400)
    d.add(rect(8, 22, 384, 376, 48, fill=INK, fop=0.14),
          rect(4, 10, 392, 380, 48, fill="#EADCC4"),
          rect(4, 0, 392, 380, 48, fill=d.lin([(0, WHITE), (1, "#FFFBF3")])))
    return d, (64, 80, 64, 64)


def panel_header(tone="orange"):
    """480 x 120 ribbon for a dialog's title: a band over two notched tails that fold behind it."""
    light, base, lip, deep = TONES[tone]
    d = Doc(f"ribbon-{tone}", 480, 120)
    d.add(path("M0 36 H72 V112 H0 L22 74 Z", fill=INK, fop=SHADOW, extra='transform="translate(0 6)"'),
          path("M480 36 H408 V112 H480 L458 74 Z", fill=INK, fop=SHADOW, extra='transform="translate(0 6)"'),
          path("M0 36 H72 V112 H0 L22 74 Z", fill=lip),
          path("M480 36 H408 V112 H480 L458 74 Z", fill=lip),
          path("M40 92 H72 V112 Z", fill=deep),
          path("M440 92 H408 V112 Z", fill=deep),
          rect(40, 14, 400, 84, 10, fill=INK, fop=SHADOW),
          rect(40, 8, 400, 84, 10, fill=d.lin([(0, light), (1, base)])),
          rect(40, 80, 400, 12, 0, fill=lip, fop=0.35),
          rect(56, 16, 368, 12, 6, fill=WHITE, fop=0.25))
    return d, (96, 40, 96, 40)


def top_bar():
    """240 x 160 strip for the top of the screen: flat top edge, round bottom corners."""
    d = Doc("top-bar", 240, 160)
    g = d.lin([(0, "#6A56A8"), (1, "#574390")])
    d.add(path("M0 0 H240 V112 A40 40 0 0 1 200 152 H40 A40 40 0 0 1 0 112 Z", fill=INK, fop=0.18),
          path("M0 0 H240 V104 A40 40 0 0 1 200 144 H40 A40 40 0 0 1 0 104 Z", fill="#3D2C5E"),
          path("M0 0 H240 V98 A40 40 0 0 1 200 138 H40 A40 40 0 0 1 0 98 Z", fill=g))
    return d, (56, 72, 56, 24)


def counter_pill():
    """200 x 72 dark recessed pill for a count in the top bar (coins, hearts); an icon overlaps its left end."""
    d = Doc("counter-pill", 200, 72)
    d.add(rect(2, 8, 196, 60, 30, fill=WHITE, fop=0.16),
          rect(2, 4, 196, 60, 30, fill="#2A1D45", fop=0.55))
    return d, (36, 38, 36, 34)


def seat_card():
    """220 x 280 card in the strip: a warm window for the figure and a white band below for the name."""
    d = Doc("seat-card", 220, 280)
    d.add(rect(6, 16, 208, 262, 32, fill=INK, fop=0.15),
          rect(4, 8, 212, 264, 32, fill="#E7D5BA"),
          rect(4, 0, 212, 264, 32, fill=WHITE),
          path("M16 40 A24 24 0 0 1 40 16 H180 A24 24 0 0 1 204 40 V172 A16 16 0 0 1 188 188 H32 "
               "A16 16 0 0 1 16 172 Z", fill=d.lin([(0, "#FFE9C7"), (1, "#FFDDB0")])))
    return d, (40, 110, 40, 44)


def seat_card_empty():
    """220 x 280 slot left in the strip while its card is out: a soft hollow, no shadow."""
    d = Doc("seat-card-empty", 220, 280)
    d.add(rect(4, 4, 212, 264, 32, fill=INK, fop=0.14),
          rect(4, 12, 212, 256, 32, fill="#EEDDC2"),
          rect(10, 16, 200, 246, 26, fill="#F4E6D0"))
    return d, (40, 110, 40, 44)


def clue_card():
    """600 x 120 white clue card with a soft orange accent down its left edge."""
    d = Doc("clue-card", 600, 120)
    d.add(rect(4, 8, 596, 112, 28, fill=INK, fop=0.12),
          rect(0, 0, 600, 112, 28, fill=d.lin([(0, "#FFB27A"), (1, "#FF9A52")])),
          path("M16 4.95 A28 28 0 0 1 28 0 H572 A28 28 0 0 1 600 28 V84 A28 28 0 0 1 572 112 H28 "
               "A28 28 0 0 1 16 107.05 Z", fill=WHITE),
          rect(16, 0, 26, 112, 0, fill=d.lin([(0, "#FFE7D2"), (1, WHITE)], x2=1, y2=0)))
    return d, (44, 44, 36, 36)


def name_banner():
    """240 x 72 ink pill for a name over a seat in the picture."""
    d = Doc("name-banner", 240, 72)
    d.add(rect(4, 10, 232, 60, 30, fill=INK, fop=0.2),
          rect(2, 6, 236, 60, 30, fill="#2A1D45"),
          rect(2, 0, 236, 60, 30, fill=d.lin([(0, "#5A4886"), (1, INK)])),
          rect(22, 7, 196, 10, 5, fill=WHITE, fop=0.16))
    return d, (36, 38, 36, 30)


def slider_track():
    """400 x 32 recessed pill."""
    d = Doc("slider-track", 400, 32)
    d.add(rect(0, 0, 400, 32, 16, fill="#E4DCEE"),
          rect(0, 0, 400, 26, 13, fill="#CFC4DE"),
          rect(0, 4, 400, 28, 14, fill="#E4DCEE"))
    return d, (16, 16, 16, 16)


def slider_fill(tone="orange"):
    """400 x 32 filled part of a slider or of a bar."""
    light, base, lip, deep = TONES[tone]
    name = "slider-fill" if tone == "orange" else f"slider-fill-{tone}"
    d = Doc(name, 400, 32)
    d.add(rect(0, 0, 400, 32, 16, fill=lip),
          rect(0, 0, 400, 28, 14, fill=d.lin([(0, light), (1, base)])),
          rect(10, 5, 380, 7, 3.5, fill=WHITE, fop=0.35))
    return d, (16, 16, 16, 16)


def progress_frame():
    """400 x 64 white pill with a recessed slot; the fill goes 10 px in from each edge."""
    d = Doc("progress-frame", 400, 64)
    d.add(rect(2, 6, 396, 58, 29, fill=INK, fop=0.14),
          rect(0, 0, 400, 58, 29, fill=WHITE),
          rect(10, 9, 380, 40, 20, fill="#CFC4DE"),
          rect(10, 13, 380, 36, 18, fill="#E4DCEE"))
    return d, (32, 32, 32, 30)


def progress_fill(tone="green"):
    """380 x 40 fill for the progress frame's slot (also the countdown)."""
    light, base, lip, deep = TONES[tone]
    d = Doc(f"progress-fill-{tone}", 380, 40)
    d.add(rect(0, 0, 380, 40, 20, fill=lip),
          rect(0, 0, 380, 34, 17, fill=d.lin([(0, light), (1, base)])),
          rect(12, 6, 356, 8, 4, fill=WHITE, fop=0.35))
    return d, (20, 20, 20, 20)


def day_tile(state):
    """200 x 240 daily reward day: a coloured header band for the day's label over a light body;
    today's tile has a gold ring, a claimed one is green."""
    if state == "claimed":
        head, head_lip, body_top, body_bot, lip = "#2FBF71", "#1F9456", "#E6F8EE", "#CFF0DC", "#A9D9BD"
    elif state == "today":
        head, head_lip, body_top, body_bot, lip = "#FF8A3D", "#D9642A", "#FFFFFF", "#FFF1DA", "#E6CDA6"
    else:
        head, head_lip, body_top, body_bot, lip = "#4C6EF5", "#3450C4", "#FFFFFF", "#F3EEFA", "#D7CCE6"
    d = Doc(f"day-tile{'' if state == 'normal' else '-' + state}", 200, 240)
    hd = "M8 32 A28 28 0 0 1 36 4 H164 A28 28 0 0 1 192 32 V{b} H8 Z"
    d.add(rect(8, 18, 184, 220, 30, fill=INK, fop=0.15),
          rect(8, 12, 184, 220, 28, fill=lip),
          rect(8, 4, 184, 220, 28, fill=d.lin([(0, body_top), (1, body_bot)])),
          path(hd.format(b=62), fill=head_lip),
          path(hd.format(b=56), fill=head),
          rect(24, 11, 152, 9, 4.5, fill=WHITE, fop=0.25))
    if state == "today":
        d.add(rect(8, 4, 184, 220, 28, stroke="#FFC53D", sw=7))
    return d, (40, 48, 40, 68)


def switch(on):
    """160 x 88 on/off switch for the settings panel (when shown as a switch rather than buttons)."""
    tone = TONES["green" if on else "grey"]
    d = Doc(f"switch-{'on' if on else 'off'}", 160, 88)
    kx = 116 if on else 44
    d.add(rect(4, 10, 152, 76, 38, fill=INK, fop=SHADOW),
          rect(4, 4, 152, 76, 38, fill=tone[2]),
          rect(4, 8, 152, 72, 36, fill=tone[1]),
          circle(kx, 46, 30, fill=INK, fop=0.18),
          circle(kx, 41, 30, fill="#E6DEEE"),
          circle(kx, 38, 30, fill=WHITE),
          ellipse(kx, 22, 16, 6, fill="#F6F2FA"))
    return d


def badge():
    """64 x 64 round red badge for a count (a power-up's remaining uses)."""
    light, base, lip, deep = TONES["red"]
    d = Doc("badge-count", 64, 64)
    d.add(circle(32, 35, 29, fill=INK, fop=SHADOW), circle(32, 31, 29, fill=WHITE),
          circle(32, 33, 23, fill=lip), circle(32, 31, 23, fill=d.lin([(0, light), (1, base)])),
          ellipse(32, 18, 11, 4, fill=WHITE, fop=0.35))
    return d
