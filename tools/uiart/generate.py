"""Writes the UI kit: content/art/ui/*.svg and src/Seatwise.Game/Scenes/Art/UiArt.cs.

python3 tools/uiart/generate.py            write the kit
python3 tools/uiart/preview.py [out_dir]   contact sheet (SVG, HTML and PNG) for looking at it
"""

import os
import sys
import textwrap

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import extras  # noqa: E402
import faces  # noqa: E402
import icons  # noqa: E402
import panels  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "content", "art", "ui")
CS = os.path.join(ROOT, "src", "Seatwise.Game", "Scenes", "Art", "UiArt.cs")


class Family:
    """Sprites that share a size and, when sliced, a border (left, bottom, right, top)."""

    def __init__(self, key, note, border=None, size_name=None, extra=()):
        self.key, self.note, self.border, self.size_name = key, note, border, size_name
        self.extra = list(extra)  # (const name, value, doc)
        self.items = []  # (const name, file name, doc)

    def add(self, const, doc):
        self.items.append((const, doc.name + ".svg", doc))


def pascal(name):
    return "".join(p[:1].upper() + p[1:] for p in name.replace("_", "-").split("-"))


def build():
    fams = []

    fam = Family("Button", "Wide buttons with a 3D lip; the face is the top 100 of 120 px, so centre a label "
                 "ButtonLabelLift px (times the border scale) above the rectangle's middle.",
                 size_name="Button", extra=[("ButtonLabelLift", 10, None)])
    for tone in ("orange", "green", "blue", "red", "grey"):
        doc, border = panels.button(tone)
        fam.border = border
        fam.add(f"Button{pascal(tone)}", doc)
    fams.append(fam)

    fam = Family("ButtonRound", "Round bases for the white glyph icons; the face's centre is "
                 "ButtonRoundLabelLift px above the middle.", size_name="ButtonRound",
                 extra=[("ButtonRoundLabelLift", 6, None)])
    for tone in ("orange", "green", "blue", "red", "grey"):
        fam.add(f"ButtonRound{pascal(tone)}", panels.button_round(tone))
    fams.append(fam)

    def single(key, note, maker, const=None):
        doc, border = maker()
        fam = Family(key, note, border=border, size_name=key)
        fam.add(const or key, doc)
        fams.append(fam)
        return fam

    single("Panel", "White dialog panel, radius 48, cream lip under it.", panels.panel)

    fam = Family("Ribbon", "Title ribbon across the top of a dialog; the text goes on the band (y 8..92). Stretch it across only: "
                 "the notched tails do not stretch downwards.",
                 size_name="Ribbon")
    for tone in ("orange", "blue"):
        doc, border = panels.panel_header(tone)
        fam.border = border
        fam.add(f"Ribbon{pascal(tone)}", doc)
    fams.append(fam)

    single("TopBar", "Strip along the top of the screen: flat top edge, round bottom corners.", panels.top_bar)
    single("CounterPill", "Dark recessed pill for a count in the top bar; an icon may overlap its left end.",
           panels.counter_pill)

    fam = Family("SeatCard", "Seat card in the strip: the figure in the warm window (16..204 across, 16..188 "
                 "down), the name in the white band under it (188..264); the empty slot shares the border.",
                 size_name="SeatCard")
    doc, border = panels.seat_card()
    fam.border = border
    fam.add("SeatCard", doc)
    doc, _ = panels.seat_card_empty()
    fam.add("SeatCardEmpty", doc)
    fams.append(fam)

    single("ClueCard", "White clue card with an orange accent down its left edge; text starts 44 px in.",
           panels.clue_card)
    single("NameBanner", "Ink pill for a name over a seat in the picture (white text on it); it stretches across, and "
           "keeps its round ends only at its own height (or a border scale that matches it).", panels.name_banner)

    fam = Family("Slider", "Slider track and fill (pills); the handle is SliderHandle.", size_name="Slider")
    doc, border = panels.slider_track()
    fam.border = border
    fam.add("SliderTrack", doc)
    doc, _ = panels.slider_fill()
    fam.add("SliderFill", doc)
    fams.append(fam)

    single("ProgressFrame", "Progress or countdown pill: white frame with a slot at x 10..390, y 9..49 (the fill's place: inset "
           "10 left and right, 9 top, 15 bottom).",
           panels.progress_frame)
    fam = Family("ProgressFill", "Fills for the progress frame's slot (380 x 40 at the frame's own size).",
                 size_name="ProgressFill")
    for tone in ("green", "gold", "red"):
        doc, border = panels.progress_fill(tone)
        fam.border = border
        fam.add(f"ProgressFill{pascal(tone)}", doc)
    fams.append(fam)

    fam = Family("DayTile", "Daily reward day: the label goes in the coloured header (y 4..56), the reward "
                 "below. Plain, today (gold ring) and claimed (green).", size_name="DayTile")
    for state in ("normal", "today", "claimed"):
        doc, border = panels.day_tile(state)
        fam.border = border
        fam.add("DayTile" + ("" if state == "normal" else pascal(state)), doc)
    fams.append(fam)

    fam = Family("Switch", "On/off switches for the settings panel.", size_name="Switch")
    fam.add("SwitchOn", panels.switch(True))
    fam.add("SwitchOff", panels.switch(False))
    fams.append(fam)
    fam = Family("Badge", "Round red badge for a count; the number goes in its middle.", size_name="Badge")
    fam.add("BadgeCount", panels.badge())
    fams.append(fam)

    fam = Family("CrossOut", "Red marker stroke over a clue that is done; sliced across, any height.",
                 border=(20, 0, 20, 0), size_name="CrossOut")
    fam.add("CrossOut", icons.cross_out())
    fams.append(fam)

    fam = Family("Glyph", "White glyph icons with a soft shadow: put them on a round button, or tint them "
                 "(ink on light backgrounds).", size_name="Icon")
    for name, doc in icons.glyph_docs().items():
        fam.add("Icon" + pascal(name), doc)
    fams.append(fam)

    fam = Family("Icon", "Full-colour icons.", size_name="Icon")
    for name, doc in icons.colour_docs().items():
        fam.add("Icon" + pascal(name), doc)
    fam.add("SliderHandle", icons.slider_handle())
    fams.append(fam)

    fam = Family("Emoji", "Reaction faces: the first three for a right drop, the last three for a wrong one.",
                 size_name="Icon")
    for name, doc in faces.face_docs().items():
        fam.add("Emoji" + pascal(name), doc)
    fams.append(fam)

    fam = Family("Confetti", "Confetti pieces, one colour each.", size_name="Confetti")
    for k, doc in extras.confetti().items():
        fam.add("Confetti" + k, doc)
    fams.append(fam)

    fam = Family("Burst", "Soft sun rays that fade out, to spin slowly behind a reward.", size_name="Burst")
    fam.add("Burst", extras.burst())
    fams.append(fam)
    fam = Family("Sparkle", "Four-point twinkle.", size_name="Icon")
    fam.add("Sparkle", extras.sparkle())
    fams.append(fam)
    fam = Family("Logo", "Splash emblem: a sofa with three friends on a round badge.", size_name="Logo")
    fam.add("LogoEmblem", extras.logo())
    fams.append(fam)
    fam = Family("Pattern", "Home screen background tile; repeats seamlessly.", size_name="Pattern")
    fam.add("PatternHome", extras.pattern())
    fams.append(fam)
    return fams


def write_svgs(fams):
    os.makedirs(OUT, exist_ok=True)
    keep = set()
    for fam in fams:
        for const, fname, doc in fam.items:
            keep.add(fname)
            with open(os.path.join(OUT, fname), "w", encoding="utf-8", newline="\n") as fh:
                fh.write(doc.svg())
    for old in os.listdir(OUT):
        if old.endswith(".svg") and old not in keep:
            os.remove(os.path.join(OUT, old))


def cs_source(fams):
    lines = [
        "using System.Numerics;",
        "",
        "namespace Seatwise.Game.Scenes.Art;",
        "",
        "/// <summary>",
        "/// The UI kit under content/art/ui: file paths, pixel sizes and, for sliced sprites, the nine-slice",
        "/// border in pixels of the file's own size, given per side and as a Vector4 in the order a Sprite takes",
        "/// it (left, bottom, right, top). Written by tools/uiart/generate.py; change the generator, not this file.",
        "/// </summary>",
        "public static class UiArt",
        "{",
    ]
    sizes_done = set()
    first = True
    for fam in fams:
        if not first:
            lines.append("")
        first = False
        lines += ["    // " + ln for ln in textwrap.wrap(fam.note, 104)]
        for const, fname, doc in fam.items:
            lines.append(f'    public const string {const} = "art/ui/{fname}";')
        if fam.size_name not in sizes_done:
            sizes_done.add(fam.size_name)
            doc = fam.items[0][2]
            if fam.size_name in ("Icon",):
                lines.append(f"    public const int IconSize = {doc.w};")
            else:
                lines.append(f"    public const int {fam.size_name}Width = {doc.w};")
                lines.append(f"    public const int {fam.size_name}Height = {doc.h};")
        if fam.border is not None:
            k = fam.key
            le, bo, ri, to = fam.border
            lines += [f"    public const int {k}BorderLeft = {le};",
                      f"    public const int {k}BorderBottom = {bo};",
                      f"    public const int {k}BorderRight = {ri};",
                      f"    public const int {k}BorderTop = {to};",
                      f"    public static readonly Vector4 {k}Border =",
                      f"        new({k}BorderLeft, {k}BorderBottom, {k}BorderRight, {k}BorderTop);"]
        for const, value, _ in fam.extra:
            lines.append(f"    public const int {const} = {value};")
        if fam.key == "Emoji":
            names = [c for c, _, _ in fam.items]
            lines.append(f"    public static readonly IReadOnlyList<string> HappyFaces = [{', '.join(names[:3])}];")
            lines.append(f"    public static readonly IReadOnlyList<string> UnhappyFaces = [{', '.join(names[3:])}];")
        if fam.key == "Confetti":
            names = [c for c, _, _ in fam.items]
            lines.append("    public static readonly IReadOnlyList<string> ConfettiPieces =")
            lines.append(f"        [{', '.join(names)}];")
    lines.append("}")
    return "\n".join(lines) + "\n"


def main():
    fams = build()
    write_svgs(fams)
    os.makedirs(os.path.dirname(CS), exist_ok=True)
    with open(CS, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(cs_source(fams))
    total = sum(os.path.getsize(os.path.join(OUT, n)) for n in os.listdir(OUT))
    print(f"{sum(len(fm.items) for fm in fams)} files, {total} bytes in {os.path.relpath(OUT, ROOT)}")
    return fams


if __name__ == "__main__":
    main()
