"""Glyph-based pictures: the prestige digits."""
import math

from .ui_draw import Pic, shade

GOLD_TOP, GOLD_BOTTOM, GOLD_SIDE = (255, 244, 160), (242, 162, 26), (188, 104, 22)


def sparkle_shape(sh, cx, cy, r):
    """A four-point sparkle, thin waist so it reads as light."""
    pts = []
    for k in range(8):
        rr = r if k % 2 == 0 else r * 0.22
        a = math.radians(-90 + 45 * k)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return sh.poly(pts)


def chunky_word(pic, glyphs, top, bottom, side, depth, ow=6):
    """Paint a glyph shape as a thick 3D sticker word: side, face, gloss."""
    b = glyphs.bbox()
    # drop shadow so the word lifts off any background
    pic.flat(glyphs.shifted(0, depth + 6).dilated(ow).blurred(5), (20, 20, 40), 0.35)
    ext = glyphs.copy()
    for k in range(1, int(depth) + 1):
        ext = ext | glyphs.shifted(0, k)
    pic.outline(ext, ow)
    pic.grad(ext, shade(side, 1.1), shade(side, 0.8))
    pic.grad(glyphs, top, bottom)
    # bright rim along the upper-left edges, a darker one low on the face
    inner = glyphs.eroded(2.5)
    pic.flat((inner - inner.shifted(2.5, 4)).blurred(0.4), (255, 255, 255), 0.75)
    pic.flat((glyphs - glyphs.shifted(0, -4)).blurred(0.4), shade(bottom, 0.8), 0.6)
    # glossy band over the upper half of the face
    band = glyphs.new().ellipse((b[0] - 40, b[1] - (b[3] - b[1]) * 0.9,
                                 b[2] + 40, b[1] + (b[3] - b[1]) * 0.48))
    pic.flat(band & inner, (255, 255, 255), 0.28)


def digit(d):
    pic = Pic(200, 260)
    g = pic.shape().text_fit((28, 16, 172, 222), str(d)).dilated(3)
    chunky_word(pic, g, GOLD_TOP, GOLD_BOTTOM, GOLD_SIDE, depth=12, ow=6)
    b = g.bbox()
    spark = sparkle_shape(pic.shape(), b[0] + 22, b[1] + 26, 17)
    pic.glow(spark, (255, 255, 220), 6, 0.7)
    pic.flat(spark, (255, 255, 255))
    return pic


def build():
    names = ["zero", "one", "two", "three", "four", "five"]
    out = {n + "NumberImg": (lambda d=d: digit(d)) for d, n in enumerate(names)}
    return out
