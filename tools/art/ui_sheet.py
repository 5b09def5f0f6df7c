"""A labelled contact sheet, for looking over the pictures at a glance."""
from PIL import Image, ImageDraw

from ui_draw import FONT_BOLD, font


def _checker(w, h, step=12):
    im = Image.new("RGBA", (w, h), (214, 220, 232, 255))
    d = ImageDraw.Draw(im)
    for y in range(0, h, step):
        for x in range((y // step) % 2 * step, w, 2 * step):
            d.rectangle((x, y, x + step - 1, y + step - 1), fill=(236, 240, 246, 255))
    return im


def contact_sheet(made, path, cell=230, cols=8):
    """made: list of (name, png path). Big pictures are shrunk to the cell."""
    rows = (len(made) + cols - 1) // cols
    lab = 30
    sheet = Image.new("RGBA", (cols * cell, rows * (cell + lab)), (250, 250, 252, 255))
    d = ImageDraw.Draw(sheet)
    f = font(FONT_BOLD, 12)
    for i, (name, p) in enumerate(made):
        im = Image.open(p).convert("RGBA")
        label = f"{name} {im.width}x{im.height}"
        s = min(1.0, (cell - 10) / max(im.width, im.height))
        im = im.resize((max(1, int(im.width * s)), max(1, int(im.height * s))), Image.LANCZOS)
        x0, y0 = (i % cols) * cell, (i // cols) * (cell + lab)
        bg = _checker(cell - 4, cell - 4)
        bg.alpha_composite(im, ((bg.width - im.width) // 2, (bg.height - im.height) // 2))
        sheet.alpha_composite(bg, (x0 + 2, y0 + 2))
        d.text((x0 + cell // 2, y0 + cell + lab // 2), label, font=f, fill=(43, 45, 66), anchor="mm")
    sheet.convert("RGB").save(path)
