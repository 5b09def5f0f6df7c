"""Shared drawing helpers for the game's art scripts.

Everything is drawn at SS times the target size and downsampled, which gives
smooth anti-aliased edges from PIL's aliased primitives.
"""
import os
from PIL import Image, ImageDraw, ImageFilter

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
SPRITES = os.path.join(ROOT, "assets", "Sprites")
SS = 4  # supersampling factor

# One palette for the whole game: bright, friendly, slightly warm.
PALETTE = {
    "outline": (43, 45, 66),       # dark navy used for every outline
    "white": (255, 255, 255),
    "cream": (255, 244, 222),
    "red": (239, 71, 111),
    "orange": (255, 159, 67),
    "yellow": (255, 209, 102),
    "gold": (247, 183, 49),
    "green": (6, 214, 160),
    "teal": (17, 138, 178),
    "blue": (76, 132, 255),
    "purple": (155, 93, 229),
    "pink": (255, 143, 171),
    "brown": (150, 97, 63),
    "wood": (196, 135, 86),
    "grey": (141, 153, 174),
    "light": (237, 242, 244),
}
OUTLINE_W = 5  # outline width at the target size, in pixels


def shade(rgb, f):
    """Darken (f < 1) or lighten (f > 1) a colour."""
    if f < 1:
        return tuple(max(0, int(c * f)) for c in rgb[:3])
    return tuple(min(255, int(c + (255 - c) * (f - 1))) for c in rgb[:3])


class Canvas:
    """A supersampled RGBA canvas; coordinates are given at the target size."""

    def __init__(self, w, h, bg=(0, 0, 0, 0)):
        self.w, self.h = w, h
        self.img = Image.new("RGBA", (w * SS, h * SS), bg)
        self.d = ImageDraw.Draw(self.img)

    def _s(self, box):
        return [v * SS for v in box]

    def ellipse(self, box, fill, outline=PALETTE["outline"], width=OUTLINE_W):
        self.d.ellipse(self._s(box), fill=fill, outline=outline, width=int(width * SS) if outline else 0)

    def rect(self, box, fill, radius=0, outline=PALETTE["outline"], width=OUTLINE_W):
        self.d.rounded_rectangle(self._s(box), radius=radius * SS, fill=fill,
                                 outline=outline, width=int(width * SS) if outline else 0)

    def polygon(self, pts, fill, outline=PALETTE["outline"], width=OUTLINE_W):
        p = [(x * SS, y * SS) for x, y in pts]
        self.d.polygon(p, fill=fill)
        if outline:
            self.d.line(p + [p[0]], fill=outline, width=int(width * SS), joint="curve")

    def line(self, pts, fill=PALETTE["outline"], width=OUTLINE_W):
        self.d.line([(x * SS, y * SS) for x, y in pts], fill=fill, width=int(width * SS), joint="curve")

    def arc(self, box, start, end, fill=PALETTE["outline"], width=OUTLINE_W):
        self.d.arc(self._s(box), start, end, fill=fill, width=int(width * SS))

    def paste(self, other, xy):
        """Paste another Canvas (or RGBA image at target size) at xy (target px)."""
        im = other.img if isinstance(other, Canvas) else other.resize(
            (other.width * SS, other.height * SS), Image.LANCZOS)
        self.img.alpha_composite(im, (int(xy[0] * SS), int(xy[1] * SS)))

    def result(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)

    def save(self, name, folder=SPRITES):
        os.makedirs(folder, exist_ok=True)
        path = os.path.join(folder, name + ".png")
        self.result().save(path, optimize=True)
        return path


def soft_shadow(img, offset=(0, 8), blur=10, alpha=90):
    """Return img with a soft drop shadow under it (same size plus margin)."""
    m = blur * 2 + max(abs(offset[0]), abs(offset[1]))
    out = Image.new("RGBA", (img.width + 2 * m, img.height + 2 * m), (0, 0, 0, 0))
    a = img.split()[3].point(lambda v: v * alpha // 255)
    sh = Image.new("RGBA", img.size, (20, 20, 40, 255))
    sh.putalpha(a)
    out.alpha_composite(sh, (m + offset[0], m + offset[1]))
    out = out.filter(ImageFilter.GaussianBlur(blur))
    out.alpha_composite(img, (m, m))
    return out


EMOJI_FONT = "/usr/share/fonts/truetype/noto/NotoColorEmoji.ttf"


def emoji(ch, size):
    """Render one emoji from Noto Color Emoji to an RGBA image of size x size."""
    from PIL import ImageFont
    f = ImageFont.truetype(EMOJI_FONT, 109)
    im = Image.new("RGBA", (160, 160), (0, 0, 0, 0))
    ImageDraw.Draw(im).text((80, 80), ch, font=f, embedded_color=True, anchor="mm")
    bbox = im.getbbox()
    if bbox:
        im = im.crop(bbox)
    scale = size / max(im.width, im.height)
    return im.resize((max(1, int(im.width * scale)), max(1, int(im.height * scale))), Image.LANCZOS)
