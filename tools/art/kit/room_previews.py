"""Room chooser thumbnails: the room at half size with a few furnishings that
tell the rooms apart, inside a rounded frame."""
import math

from PIL import Image, ImageChops, ImageDraw, ImageFilter

from .decor_draw import NAVY, PALETTE, Pic, shade
from .decor_floor import FLOOR_ITEMS as F
from .decor_pets import PETS
from .decor_small import SMALL_ITEMS as SM
from .decor_wall import WALL_ITEMS as WL, _heart

P = PALETTE
PW, PH = 540, 960


def bed():
    w, h = 420, 300
    p = Pic(w, h, ow=5)
    p.shadow((10, 262, w - 10, 298), alpha=90, blur=8)
    p.rect((10, 20, 120, 290), (196, 135, 86), r=18, sh=0.78, k=8)
    p.rect((24, 36, 106, 150), shade((196, 135, 86), 1.15), r=10, sh=0.85, ow=3)
    p.rect((60, 150, w - 10, 250), P["white"], r=16, sh=0.85, k=8)
    p.rect((150, 126, w - 10, 250), P["blue"], r=20, sh=0.78, k=10, hl=(170, 136, 240, 150))
    for x in range(180, w - 30, 60):
        p.line([(x, 150), (x + 10, 240)], shade(P["blue"], 0.8), 4)
    p.rect((70, 104, 170, 160), P["white"], r=22, sh=0.85, k=6)
    p.rect((60, 246, w - 10, 270), (150, 97, 63), r=6, sh=0.8)
    p.rect((w - 40, 250, w - 20, 292), (150, 97, 63), r=4, sh=0.8)
    return p


def big_plant():
    w, h = 200, 420
    p = Pic(w, h, ow=4.5)
    g = (60, 160, 90)
    for i, a in enumerate((-2.3, -1.9, -1.5, -1.2, -0.9, -0.6)):
        x1, y1 = 100 + 150 * math.cos(a), 300 + 260 * math.sin(a)
        p.stroke([(100, 320), (x1, y1)], (70, 130, 70), 4, ow=2)
        p.blob([("ell", (x1 - 38, y1 - 30, x1 + 38, y1 + 30))], shade(g, 1 + (i % 2) * 0.1), sh=0.8, ow=3.5)
        p.line([(x1 - 24, y1), (x1 + 24, y1)], shade(g, 0.7), 2.5)
    p.poly([(50, 310), (150, 310), (138, 416), (62, 416)], P["white"], sh=0.8, k=8)
    p.rect((44, 302, 156, 322), (240, 240, 236), r=4, sh=0.85, ow=3.5)
    return p


def neon_sign():
    w, h = 200, 180
    p = Pic(w, h, ow=3)
    m = p.mask("poly", _heart(100, 90, 5))
    ring = ImageChops.subtract(m, m.filter(ImageFilter.MinFilter(11 * p.ss | 1)))
    p.fill_mask(ring.filter(ImageFilter.GaussianBlur(12 * p.ss)), (255, 60, 200), 255)
    p.fill_mask(ring, (255, 200, 240))
    p.line([(60, 130), (84, 96), (102, 112), (136, 64)], (60, 230, 255), 8)
    p.line([(60, 130), (84, 96), (102, 112), (136, 64)], (220, 250, 255), 3)
    return p


def chandelier():
    w, h = 260, 200
    p = Pic(w, h, ow=4)
    gold = (247, 196, 80)
    p.line([(130, 0), (130, 60)], NAVY, 4)
    p.arc((20, 20, 240, 150), 0, 180, NAVY, 9)
    p.arc((20, 20, 240, 150), 2, 178, gold, 4)
    for x in (30, 80, 130, 180, 230):
        y = 90 + (46 if 60 < x < 200 else 20)
        p.rect((x - 8, y - 30, x + 8, y), P["white"], r=3, sh=0.85, ow=2.5)
        p.ell((x - 6, y - 50, x + 6, y - 30), P["yellow"], sh=1, ow=2)
        for k in range(3):
            p.poly([(x, y + 6 + k * 14), (x + 5, y + 12 + k * 14), (x, y + 18 + k * 14), (x - 5, y + 12 + k * 14)],
                   (220, 240, 255), sh=1, ow=1.5)
    p.ell((110, 60, 150, 100), gold, sh=0.8, ow=3)
    return p


def _pic(fn, scale=0.5):
    im = fn().result()
    return im.resize((max(1, int(im.width * scale)), max(1, int(im.height * scale))), Image.LANCZOS)


def _mirror(im):
    return im.transpose(Image.FLIP_LEFT_RIGHT)


# (maker, x, y of the bottom-left corner in preview pixels, mirrored)
FURNISH = [
    [(bed, 10, 740, False), (lambda: F["kover"](), 120, 860, False), (F["gitara"], 400, 760, False),
     (PETS["little_cat"], 330, 860, False), (SM["little_cvetok"], 306, 374, False)],
    [(lambda: F["divan"](), 10, 745, False), (WL["picture_kartina"], 40, 300, False), (big_plant, 430, 760, False),
     (WL["chasy_nastennyje"], 410, 260, False), (lambda: F["kover"](), 100, 860, False)],
    [(F["softbox"], 10, 760, False), (F["camera_little"], 420, 800, True), (F["chromakey"], 160, 750, False),
     (F["mikrofon_little"], 330, 790, False), (WL["naushniki"], 420, 420, False)],
    [(neon_sign, 390, 330, False), (WL["televizor"], 30, 560, False), (F["audiosystem_little"], 120, 740, False),
     (F["kreslo_meshok"], 40, 860, False), (SM["igrovaya_pristavka"], 300, 880, False),
     (SM["drone"], 70, 300, False), (WL["naushniki"], 410, 560, False)],
    [(lambda: F["divan"](), 10, 745, False), (WL["televizor"], 40, 560, False), (F["begovaya_dorozhka"], 300, 770, False),
     (F["popugay"], 250, 910, True), (WL["second_monitor"], 380, 560, False)],
    [(chandelier, 140, 190, False), (F["softbox"], 6, 760, False), (F["softbox"], 420, 760, True),
     (lambda: _big(SM["oskar"]), 225, 800, False), (F["camera_little"], 380, 880, True)],
]


def _big(fn):
    p = fn()
    return _Scaled(p, 2.4)


class _Scaled:
    def __init__(self, pic, s):
        self.pic, self.s = pic, s

    def result(self):
        im = self.pic.result()
        return im.resize((int(im.width * self.s), int(im.height * self.s)), Image.LANCZOS)


def preview(level, bg):
    im = bg.convert("RGBA").resize((PW, PH), Image.LANCZOS)
    for fn, x, y, mirrored in FURNISH[level]:
        pic = _pic(fn)
        if mirrored:
            pic = _mirror(pic)
        im.alpha_composite(pic, (int(x), int(y - pic.height)))
    # rounded frame: white mat and navy outline, transparent outside the corners
    frame = Image.new("RGBA", (PW * 4, PH * 4), (0, 0, 0, 0))
    d = ImageDraw.Draw(frame)
    d.rounded_rectangle((6, 6, PW * 4 - 6, PH * 4 - 6), 200, outline=(255, 255, 255, 255), width=64)
    d.rounded_rectangle((6, 6, PW * 4 - 6, PH * 4 - 6), 200, outline=NAVY + (255,), width=22)
    d.rounded_rectangle((64, 64, PW * 4 - 64, PH * 4 - 64), 140, outline=NAVY + (255,), width=10)
    mask = Image.new("L", (PW * 4, PH * 4), 0)
    ImageDraw.Draw(mask).rounded_rectangle((6, 6, PW * 4 - 6, PH * 4 - 6), 200, fill=255)
    frame = frame.resize((PW, PH), Image.LANCZOS)
    mask = mask.resize((PW, PH), Image.LANCZOS)
    im.alpha_composite(frame)
    im.putalpha(ImageChops.multiply(im.split()[3], mask))
    return im
