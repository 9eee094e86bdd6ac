#!/usr/bin/python3
"""Builds the game's font files under content/fonts/ from Debian's Noto Sans CJK collection.

Debian ships Noto Sans CJK only as TTC collections, which FontStashSharp (stb_truetype) cannot open.
This saves the Japanese face ("Noto Sans CJK JP", which covers Latin, Cyrillic, kana, kanji and
Hangul) of the Regular and Bold collections as plain OTF files, subset to the scripts the game's
eight languages use, and writes the licence beside them. Of the ideographs and Hangul syllables (tens of
thousands of glyphs, most of each file and of its memory once loaded) only those the game's own texts
use are kept: run it again after adding texts that bring new ones (the desktop tests check that every
text in content/ has its glyphs). Without Debian's collections it subsets the files already there.

    apt-get install -y fonts-noto-cjk python3-fonttools
    /usr/bin/python3 tools/font/make-font.py
"""
import glob
import io
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

SOURCE = "/usr/share/fonts/opentype/noto"
COPYRIGHT = "/usr/share/doc/fonts-noto-cjk/copyright"
FAMILY = "Noto Sans CJK JP"
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
OUT = os.path.join(ROOT, "content", "fonts")

# Latin with its supplements and extensions, Greek (symbols in Latin text), Cyrillic, punctuation,
# currency, letterlike and arrows, CJK punctuation, kana, Hangul jamo and syllables, the unified
# ideographs, compatibility forms, full- and half-width forms and the replacement character.
RANGES = [
    (0x0020, 0x007E), (0x00A0, 0x024F), (0x0250, 0x02FF), (0x0300, 0x036F), (0x0370, 0x03FF),
    (0x0400, 0x052F), (0x1E00, 0x1EFF), (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2100, 0x21FF),
    (0x2200, 0x22FF), (0x2460, 0x24FF), (0x2500, 0x25FF), (0x2600, 0x27BF), (0x1100, 0x11FF),
    (0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0x3130, 0x318F), (0x31F0, 0x31FF),
    (0x3200, 0x33FF), (0xA960, 0xA97F), (0xD7B0, 0xD7FF), (0xFE30, 0xFE4F), (0xFF00, 0xFFEF),
    (0xFFFD, 0xFFFD),
]

# Ideographs, their compatibility forms and Hangul syllables: kept only where a text uses them.
USED_ONLY = [(0x4E00, 0x9FFF), (0xF900, 0xFAFF), (0xAC00, 0xD7AF)]


def used_characters():
    """The ideographs and syllables in the content files and the game's source."""
    found = set()
    files = glob.glob(os.path.join(ROOT, "content", "**", "*.json"), recursive=True)
    files += glob.glob(os.path.join(ROOT, "src", "**", "*.cs"), recursive=True)
    for path in files:
        with open(path, encoding="utf-8") as f:
            found.update(ord(c) for c in f.read() if any(lo <= ord(c) <= hi for lo, hi in USED_ONLY))
    return found


def unicodes():
    return sorted({u for lo, hi in RANGES for u in range(lo, hi + 1)} | used_characters())


def face(weight):
    collection_path = os.path.join(SOURCE, f"NotoSansCJK-{weight}.ttc")
    if not os.path.exists(collection_path):
        with open(os.path.join(OUT, f"NotoSansCJKjp-{weight}.otf"), "rb") as f:
            return TTFont(io.BytesIO(f.read()))
    collection = TTCollection(collection_path)
    for font in collection.fonts:
        if font["name"].getDebugName(1) == FAMILY:
            return font
    sys.exit(f"{FAMILY} not found in {collection_path}")


def save(weight):
    font = face(weight)
    options = subset.Options()
    options.layout_features = ["kern"]  # FontStashSharp does no shaping; only pair kerning is read
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.glyph_names = False
    options.hinting = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=unicodes())
    subsetter.subset(font)
    path = os.path.join(OUT, f"NotoSansCJKjp-{weight}.otf")
    font.save(path)
    print(f"{path}: {os.path.getsize(path) // 1024} KiB, {font['maxp'].numGlyphs} glyphs")
    return font


def licence(font):
    text = open(COPYRIGHT, encoding="utf-8").read()
    body = text.split("License: SIL-1.1\n", 2)[2].split("\nLicense: ", 1)[0]
    lines = [("" if line.strip() == "." else line[1:]) for line in body.splitlines()]
    notice = font["name"].getDebugName(0)
    with open(os.path.join(OUT, "OFL.txt"), "w", encoding="utf-8") as out:
        out.write(notice + "\n\n")
        out.write("The files in this folder are subsets of the Noto Sans CJK JP font, saved from Debian's\n")
        out.write("fonts-noto-cjk collection by tools/font/make-font.py.\n\n")
        out.write(re.sub(r"\n{3,}", "\n\n", "\n".join(lines)).strip() + "\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    regular = save("Regular")
    save("Bold")
    if os.path.exists(COPYRIGHT):
        licence(regular)


if __name__ == "__main__":
    main()
