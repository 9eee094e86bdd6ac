"""Writes content/art: one figure per character template and one picture per level.

Run from the repository root: python3 tools/levelart/generate.py
Pictures read the level files (setting, places and their tags), so seats are drawn where the places are.
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from figures import all_figures  # noqa: E402
from scenes import picture  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', 'content')


def main():
    art = os.path.join(ROOT, 'art')
    os.makedirs(os.path.join(art, 'figures'), exist_ok=True)
    os.makedirs(os.path.join(art, 'levels'), exist_ok=True)
    for name, text in all_figures().items():
        with open(os.path.join(art, 'figures', name + '.svg'), 'w') as fh:
            fh.write(text)
    levels = os.path.join(ROOT, 'levels')
    for file in sorted(os.listdir(levels)):
        if not file.endswith('.json'):
            continue
        with open(os.path.join(levels, file)) as fh:
            level = json.load(fh)
        with open(os.path.join(art, level['picture']['art']), 'w') as fh:
            fh.write(picture(level))


if __name__ == '__main__':
    main()
