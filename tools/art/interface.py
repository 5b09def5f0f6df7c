"""Remakes every interface picture into assets/Sprites.

Run from the repository root:  /usr/bin/python3 tools/art/interface.py
Options: --only NAME[,NAME]  remake just those;  --out DIR  write elsewhere;
         --sheet PNG  also write a labelled contact sheet of what was made.
"""
import argparse
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from kit.common import SPRITES  # noqa: E402
from kit import ui_badges  # noqa: E402
from kit import ui_icons  # noqa: E402
from kit import ui_items  # noqa: E402
from kit import ui_text  # noqa: E402
from kit import ui_widgets  # noqa: E402


def all_pictures():
    out = {}
    for mod in (ui_text, ui_badges, ui_widgets, ui_icons, ui_items):
        out.update(mod.build())
    return out


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--only", default="")
    ap.add_argument("--out", default=SPRITES)
    ap.add_argument("--sheet", default="")
    args = ap.parse_args()
    pics = all_pictures()
    names = [n for n in args.only.split(",") if n] or list(pics)
    made = []
    for name in names:
        made.append((name, pics[name]().save(name, args.out)))
    total = sum(os.path.getsize(p) for _, p in made)
    print(f"{len(made)} pictures, {total / 1024:.0f} KB in {args.out}")
    if args.sheet:
        from contact_sheet import make_sheet
        make_sheet([name for name, _ in made], args.sheet)
        print("sheet:", args.sheet)


if __name__ == "__main__":
    main()
