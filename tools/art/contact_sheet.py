"""Every picture of assets/Sprites on one sheet, each with its name, for looking at them together."""
import math
import os
import sys

from PIL import Image, ImageDraw, ImageFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SPRITES = os.path.join(ROOT, "assets", "Sprites")
CELL = 200
LABEL = 30
COLS = 12


def make_sheet(names, out):
    """A sheet of the named pictures of assets/Sprites, each with its name."""
    rows = math.ceil(len(names) / COLS)
    sheet = Image.new("RGB", (COLS * CELL, rows * (CELL + LABEL)), (236, 240, 246))
    draw = ImageDraw.Draw(sheet)
    font = ImageFont.truetype("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 13)
    for i, name in enumerate(names):
        x, y = (i % COLS) * CELL, (i // COLS) * (CELL + LABEL)
        # A checker shows which parts are transparent.
        for cy in range(0, CELL, 20):
            for cx in range(0, CELL, 20):
                if (cx // 20 + cy // 20) % 2:
                    draw.rectangle([x + cx, y + cy, x + cx + 19, y + cy + 19], fill=(222, 227, 236))
        im = Image.open(os.path.join(SPRITES, name + ".png")).convert("RGBA")
        im.thumbnail((CELL - 12, CELL - 12), Image.LANCZOS)
        sheet.paste(im, (x + (CELL - im.width) // 2, y + (CELL - im.height) // 2), im)
        draw.text((x + CELL // 2, y + CELL + LABEL // 2), name, fill=(43, 45, 66), font=font, anchor="mm")
    sheet.save(out)
    print(f"{out}: {len(names)} pictures")


def main(out):
    make_sheet(sorted(f[:-4] for f in os.listdir(SPRITES) if f.endswith(".png")), out)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "contact_sheet.png")
