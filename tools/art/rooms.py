"""Draws the six room backgrounds (1080 x 1920) and their chooser previews
(540 x 960) into assets/Sprites.

Run from the repository root: /usr/bin/python3 tools/art/rooms.py"""
import io
import os
import sys
from concurrent.futures import ProcessPoolExecutor

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from kit.common import SPRITES  # noqa: E402
from kit.room_previews import preview  # noqa: E402
from kit.room_styles import BG_NAMES, PREVIEW_NAMES, ROOMS  # noqa: E402

MAX_BG_BYTES = 1_150_000


def png_bytes(im, colours=None):
    if colours:
        im = im.quantize(colors=colours, method=2, dither=1)  # libimagequant keeps gradients smooth
    buf = io.BytesIO()
    im.save(buf, "PNG", optimize=True)
    return buf.getvalue()


def compact(im, limit):
    """Full colour if it fits, else the fewest-loss palette that does."""
    data = png_bytes(im)
    for colours in (256, 192, 128):
        if len(data) <= limit:
            break
        data = png_bytes(im, colours)
    return data


def make(level):
    bg = ROOMS[level]().result().convert("RGB")
    with open(os.path.join(SPRITES, BG_NAMES[level] + ".png"), "wb") as f:
        f.write(compact(bg, MAX_BG_BYTES))
    pv = preview(level, bg)
    with open(os.path.join(SPRITES, PREVIEW_NAMES[level] + ".png"), "wb") as f:
        f.write(compact(pv, 400_000))
    return level


def main():
    os.makedirs(SPRITES, exist_ok=True)
    with ProcessPoolExecutor(max_workers=6) as ex:
        for level in ex.map(make, range(len(ROOMS))):
            print("room", level, "done")


if __name__ == "__main__":
    main()
