"""Glyph-based pictures: the prestige digits and the mini-game titles."""
import math

from PIL import ImageFont

from .ui_draw import FONT_BOLD, Pic, shade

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


def bouncy_letters(pic, text, box, path=FONT_BOLD, tilt=7, wave=10, spacing=-0.02, droop=False):
    """Lay out text as separate rotated, bobbing letters filling box."""
    bw, bh = box[2] - box[0], box[3] - box[1]
    probe = ImageFont.truetype(path, 200)
    adv = [probe.getlength(c) / 200 + spacing for c in text]
    caps = probe.getbbox("H", anchor="ls")
    cap_h = (caps[3] - caps[1]) / 200
    px = min(bw / sum(adv), bh / cap_h)
    word = pic.shape()
    x = box[0] + (bw - sum(adv) * px) / 2
    base = box[1] + (bh + cap_h * px) / 2
    letters = [i for i, c in enumerate(text) if c != " "]
    for n, i in enumerate(letters):
        c = text[i]
        lx = x + sum(adv[:i]) * px
        cx = lx + adv[i] * px / 2
        if droop:  # tired letters sagging towards the end of the word
            dy, rot = (n / max(1, len(letters) - 1)) * wave * 1.6, tilt * (1 if n % 2 else -0.6)
        else:
            dy, rot = wave * math.sin(n * 1.9), tilt * (1 if n % 2 else -1)
        one = pic.shape()
        one.text((cx, base + dy), c, px, path, anchor="ms")
        word = word | one.rotated(rot, (cx, base - cap_h * px / 2 + dy))
    return word


def title_get_ready():
    pic = Pic(720, 240)
    w = bouncy_letters(pic, "GET READY!", (26, 40, 694, 186)).dilated(2.5)
    chunky_word(pic, w, (255, 236, 110), (255, 138, 36), (196, 82, 30), depth=14)
    for cx, cy, r in ((40, 48, 16), (690, 52, 13), (662, 196, 10)):
        s = sparkle_shape(pic.shape(), cx, cy, r)
        pic.glow(s, (255, 214, 90), 5, 0.9)
        pic.flat(s, (255, 250, 210))
    return pic


def title_pause():
    pic = Pic(720, 240)
    badge = pic.shape().circle(118, 112, 88)
    pic.flat(badge.shifted(0, 12).dilated(5).blurred(5), (20, 20, 40), 0.35)
    pic.paint(badge, (76, 132, 255), ow=6, top=(130, 200, 255), bottom=(56, 100, 230))
    pic.gloss(badge, (52, 34, 184, 104), 0.35)
    bars = pic.shape().rect((76, 62, 106, 162), 10).rect((130, 62, 160, 162), 10)
    pic.paint(bars, (255, 255, 255), ow=5, dark=0.85)
    w = bouncy_letters(pic, "PAUSE", (232, 50, 700, 176), tilt=5, wave=8).dilated(2.5)
    chunky_word(pic, w, (150, 226, 255), (60, 118, 240), (36, 62, 160), depth=14)
    return pic


def title_game_over():
    pic = Pic(720, 240)
    w = bouncy_letters(pic, "GAME OVER", (26, 34, 694, 176), tilt=4, wave=12, droop=True).dilated(2.5)
    chunky_word(pic, w, (255, 140, 150), (214, 36, 68), (128, 20, 46), depth=14)
    return pic


def build():
    names = ["zero", "one", "two", "three", "four", "five"]
    out = {n + "NumberImg": (lambda d=d: digit(d)) for d, n in enumerate(names)}
    out.update(getReady=title_get_ready, pause=title_pause, gameOVer=title_game_over)
    return out
