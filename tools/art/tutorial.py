"""Draws the seven pictures of the first-start tutorial into assets/Sprites (tutorialPage1 ... tutorialPage7).

Each page is 760 x 620: a soft rounded card with the game's own blogger, coins, icons,
decorations and rooms on it, and no words, since the pages are shown in every language.
The pages paste the rooms and decorations from assets/Sprites, so run this after rooms.py
and decorations.py.
Run from the repository root:  /usr/bin/python3 tools/art/tutorial.py [--sheet PNG]
"""
import os
import sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from kit import tut_pages_a, tut_pages_b, tut_pages_c  # noqa: E402
from kit.common import SPRITES  # noqa: E402

PAGES = {**{n: tut_pages_a for n in tut_pages_a.PAGES}, **{n: tut_pages_b for n in tut_pages_b.PAGES},
         **{n: tut_pages_c for n in tut_pages_c.PAGES}}


def make(n):
    return PAGES[n].draw(n).save(f"tutorialPage{n}")


def main(argv):
    assert sorted(PAGES) == list(range(1, 8)), sorted(PAGES)
    with ProcessPoolExecutor(max_workers=min(7, os.cpu_count() or 1)) as pool:
        paths = list(pool.map(make, sorted(PAGES)))
    total = sum(os.path.getsize(p) for p in paths)
    print(f"{len(paths)} tutorial pages, {total / 1024:.0f} KB in {SPRITES}")
    if "--sheet" in argv:
        from contact_sheet import make_sheet
        make_sheet([os.path.basename(p)[:-4] for p in paths], argv[argv.index("--sheet") + 1])


if __name__ == "__main__":
    main(sys.argv[1:])
