"""Draw the fourteen player characters into assets/Sprites.

Each character gives five pictures: the large standing figure, the round
selection icon, the channel avatar, the flying-game and running-game sprites.
Run from the repository root:  /usr/bin/python3 tools/art/characters.py
Add --sheet PATH to also write a labelled contact sheet for checking by eye.
"""
import os
import sys
from multiprocessing import Pool
from PIL import Image

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from kit.common import SPRITES, ROOT  # noqa: E402
from kit.char_cast import CAST  # noqa: E402
from kit.char_views import VIEWS  # noqa: E402

LICENCE_HEAD = "# Asset sources and licences"
LICENCE_SECTION = """## Characters

The fourteen player characters (large pictures, selection icons, channel
pictures, flying-game and running-game sprites; `whiteMale` ... `alienFemale`,
`icon*`, `channel_*`, `fb*`, `rm*` in `assets/Sprites/`) are drawn for this game
by `tools/art/characters.py` from simple shapes; no emoji or outside artwork is
used in them. They belong to this game.
"""


def render(job):
    i, view = job
    c = CAST[i]
    name, draw = next((v[1](c), v[2]) for v in VIEWS if v[0] == view)
    path = os.path.join(SPRITES, name + ".png")
    compact(draw(c)).save(path, optimize=True)
    return path


def compact(im):
    """256 colours with alpha: a third of the bytes, no visible loss here."""
    try:
        return im.quantize(256, method=Image.Quantize.LIBIMAGEQUANT, dither=Image.Dither.FLOYDSTEINBERG)
    except (ValueError, OSError):  # Pillow built without libimagequant
        return im.quantize(256, method=Image.Quantize.FASTOCTREE)


def write_licence():
    path = os.path.join(ROOT, "assets", "LICENSES.md")
    text = open(path, encoding="utf-8").read() if os.path.exists(path) else LICENCE_HEAD + "\n"
    start = text.find("## Characters\n")
    if start < 0:
        text = text.rstrip("\n") + "\n\n" + LICENCE_SECTION
    else:  # replace only our own section, up to the next heading
        end = text.find("\n## ", start + 1)
        end = len(text) if end < 0 else end + 1
        text = text[:start] + LICENCE_SECTION + ("\n" + text[end:] if end < len(text) else "")
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def main(argv):
    os.makedirs(SPRITES, exist_ok=True)
    jobs = [(i, v[0]) for v in VIEWS for i in range(len(CAST))]
    with Pool(min(8, os.cpu_count() or 1)) as pool:
        paths = pool.map(render, jobs)
    write_licence()
    if "--sheet" in argv:
        from contact_sheet import make_sheet
        make_sheet([os.path.basename(p)[:-4] for p in paths], argv[argv.index("--sheet") + 1])
    print("wrote %d pictures to %s" % (len(paths), SPRITES))


if __name__ == "__main__":
    main(sys.argv[1:])
