"""Contact sheet of the mini-game pictures, for checking them by eye.

Usage: /usr/bin/python3 tools/art/mini_sheet.py OUT.png
"""
import os
import sys

from PIL import Image, ImageDraw, ImageFont

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from common import SPRITES  # noqa: E402

FONT = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"
# (name, scale) rows; pipes are shown whole, small, and again cropped round the gap
ROWS = [
    [("skyFlappy", 0.25), ("streetRun", 0.25), ("pvpTopHalf", 0.25), ("pvpBottomHalf", 0.25),
     ("groundFlappy", 0.5)],
    [("pipe1", 0.2), ("pipe2", 0.2), ("pipe3", 0.2), ("pipe4", 0.2), ("pipe", 0.2),
     ("pipe1@gap", 0.5), ("pipe2@gap", 0.5), ("pipe3@gap", 0.5), ("pipe4@gap", 0.5), ("pipe@gap", 0.5)],
    [("paparazzi", 1), ("paparazziRun", 1), ("coins", 1), ("pvpTapButtonRed", 0.6),
     ("pvpTapButtonBlue", 0.6), ("pvpVs", 1), ("pvpTimerButton", 1)],
]


def checker(w, h, n=12):
    im = Image.new("RGBA", (w, h), (214, 218, 228, 255))
    d = ImageDraw.Draw(im)
    for y in range(0, h, n):
        for x in range((y // n) % 2 * n, w, 2 * n):
            d.rectangle((x, y, x + n - 1, y + n - 1), fill=(190, 196, 210, 255))
    return im


def tile(entry):
    name, scale = entry
    base = name.split("@")[0]
    im = Image.open(os.path.join(SPRITES, base + ".png")).convert("RGBA")
    label = f"{name} {im.width}x{im.height}"
    if name.endswith("@gap"):
        im = im.crop((0, 1000, im.width, 2000))
    im = im.resize((max(1, int(im.width * scale)), max(1, int(im.height * scale))), Image.LANCZOS)
    bg = checker(im.width, im.height)
    bg.alpha_composite(im)
    return bg, label


def main(out):
    font = ImageFont.truetype(FONT, 13)
    rows = [[tile(e) for e in row] for row in ROWS]
    pad, lab = 14, 34
    def step(t, label):
        return max(t.width, max(d0.textlength(part, font=font) for part in label.split(" "))) + pad
    d0 = ImageDraw.Draw(Image.new("RGB", (1, 1)))
    width = int(max(sum(step(t, lb) for t, lb in row) for row in rows) + pad)
    height = sum(max(t.height for t, _ in row) + lab + pad for row in rows) + pad
    sheet = Image.new("RGBA", (width, height), (44, 46, 66, 255))
    d = ImageDraw.Draw(sheet)
    y = pad
    for row in rows:
        x = pad
        for t, label in row:
            sheet.alpha_composite(t, (x, y))
            name, size = label.split(" ")
            d.text((x, y + t.height + 3), name, font=font, fill=(255, 255, 255))
            d.text((x, y + t.height + 17), size, font=font, fill=(170, 176, 200))
            x += int(step(t, label))
        y += max(t.height for t, _ in row) + lab + pad
    sheet.convert("RGB").save(out)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/minigames_sheet.png")
