"""Writes content/art: one figure per character template and one picture per level.

Run from the repository root: python3 tools/levelart/generate.py
Pictures read the level files (setting, places and their tags), so seats are drawn where the places are.
"""
import json
import os
import re
import sys
sys.dont_write_bytecode = True

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from figures import all_figures  # noqa: E402
from scenes import picture  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')


HEX_ALPHA = re.compile(r'(fill|stroke)="#([0-9a-fA-F]{6})([0-9a-fA-F]{2})"')


def plain_colours(text):
    """Writes #rrggbbaa colours as a colour and an opacity, which every SVG renderer reads."""
    return HEX_ALPHA.sub(lambda m: '%s="#%s" %s-opacity="%.2f"' % (m.group(1), m.group(2), m.group(1), int(m.group(3), 16) / 255), text)


def main():
    art = os.path.join(ROOT, 'art')
    os.makedirs(os.path.join(art, 'figures'), exist_ok=True)
    os.makedirs(os.path.join(art, 'levels'), exist_ok=True)
    for name, text in all_figures().items():
        with open(os.path.join(art, 'figures', name + '.svg'), 'w') as fh:
            fh.write(plain_colours(text))
    levels = os.path.join(ROOT, 'levels')
    for file in sorted(os.listdir(levels)):
        if not file.endswith('.json'):
            continue
        with open(os.path.join(levels, file)) as fh:
            level = json.load(fh)
        with open(os.path.join(art, level['picture']['art']), 'w') as fh:
            fh.write(plain_colours(picture(level)))


if __name__ == '__main__':
    main()
