"""Check pictures for the room art: fully furnished rooms.

/tmp/room_full_<level>.png shows each background with every shelf and
decoration drawn by layer, and a grey stand-in for the blogger between
layers 2 and 3."""
import os

from PIL import Image, ImageDraw

from .common import SPRITES
from .decor_layout import DECOR_NAMES, SHELF_NAMES
from .room_geom import CHARACTER
from .room_styles import BG_NAMES, PREVIEW_NAMES


def compose(bg, items, with_blogger=True, blogger=None):
    """Draw in the game's order: shelves, wall layer 0, layers 1 and 2, the
    blogger, then layer 3; within a layer in shop entry order, except layer 3,
    where what stands nearer (lower on the canvas) is drawn later."""
    im = bg.convert("RGBA").copy()

    def put(names, layers):
        for n in names:
            pic, x, y, lay = items[n]
            if lay in layers:
                im.alpha_composite(pic, (int(x), int(y)))

    def nearest_last(names):
        return sorted(names, key=lambda n: items[n][2] + items[n][0].height)

    put(SHELF_NAMES, (1,))
    put(DECOR_NAMES, (0,))
    put(DECOR_NAMES, (1, 2))
    if blogger is not None:
        im.alpha_composite(blogger, CHARACTER[:2])
    elif with_blogger:
        stand_in = Image.new("RGBA", im.size, (0, 0, 0, 0))
        d = ImageDraw.Draw(stand_in)
        x0, y0, x1, y1 = CHARACTER
        d.rounded_rectangle(CHARACTER, 60, fill=(128, 128, 136, 200))
        d.ellipse((x0 + 170, y0 + 10, x1 - 170, y0 + 230), fill=(110, 110, 118, 220))
        im.alpha_composite(stand_in)
    put(nearest_last(DECOR_NAMES), (3,))
    return im


def composites(items):
    for lvl, name in enumerate(BG_NAMES):
        path = os.path.join(SPRITES, name + ".png")
        if not os.path.exists(path):
            print(f"no {name}.png yet: run rooms.py for the composite of room {lvl}")
            continue
        compose(Image.open(path), items).convert("RGB").save(f"/tmp/room_full_{lvl}.png")
