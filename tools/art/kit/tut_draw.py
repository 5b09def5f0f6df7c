"""Shared pieces of the tutorial pictures: the card, pasted pictures, the blogger, coins and sparkles.

Every page is one supersampled ui_draw.Pic of 760 x 620. Small parts are drawn on
their own little Pic and pasted, so outlines and blurs work on small masks only.
"""
import math
import os

from PIL import Image, ImageChops, ImageFilter

from .char_body import figure
from .char_cast import CAST
from .char_pen import Pen
from .common import PALETTE, SPRITES, SS, shade
from .decor_layout import DECOR_NAMES, SHELVES, place
from .room_preview import compose
from .room_styles import BG_NAMES
from .ui_draw import NAVY, Pic
from .ui_items import coin
from .ui_text import sparkle_shape

W, H = 760, 620
CARD = (12, 10, 748, 600)
CARD_R = 54
WHITE = (255, 255, 255)
SKY, GOLD, GREEN, RED = PALETTE["blue"], PALETTE["yellow"], PALETTE["green"], PALETTE["red"]
CAST_INDEX = {c["stem"]: i for i, c in enumerate(CAST)}


def page(top, bottom):
    """A blank page: a soft rounded card with a vertical tint and a navy rim."""
    pic = Pic(W, H)
    card = pic.shape().rect(CARD, CARD_R)
    pic.flat(card.shifted(0, 6).blurred(5), (20, 20, 40), 0.22)
    pic.outline(card, 6)
    pic.grad(card, top, bottom)
    return pic, card


def rim(pic, card):
    """The card's rim once more, over anything pasted inside it."""
    pic.flat(card.dilated(6) - card, NAVY)


def sprite(name):
    return Image.open(os.path.join(SPRITES, name + ".png")).convert("RGBA")


def put(pic, im, cx, cy, w=None, rot=0.0, src_ss=1, clip=None, alpha=1.0):
    """Paste an RGBA picture centred at (cx, cy), w target px wide (src_ss: the picture is
    already supersampled that many times), turned rot degrees anticlockwise."""
    w = w if w is not None else im.width / src_ss
    h = w * im.height / im.width
    big = im.resize((max(1, round(w * SS)), max(1, round(h * SS))), Image.LANCZOS)
    if rot:
        big = big.rotate(rot, Image.BICUBIC, expand=True)
    x, y = round(cx * SS - big.width / 2), round(cy * SS - big.height / 2)
    if clip is not None or alpha < 1:
        layer = Image.new("RGBA", pic.img.size, (0, 0, 0, 0))
        layer.alpha_composite(big, (max(0, x), max(0, y)), (max(0, -x), max(0, -y)))
        a = layer.getchannel("A")
        if clip is not None:
            a = ImageChops.multiply(a, clip.m)
        if alpha < 1:
            a = a.point(lambda v: int(v * alpha))
        layer.putalpha(a)
        pic.img.alpha_composite(layer)
    else:
        pic.img.alpha_composite(big, (max(0, x), max(0, y)), (max(0, -x), max(0, -y)))
    return (x / SS, y / SS, (x + big.width) / SS, (y + big.height) / SS)


def put_pic(pic, part, cx, cy, rot=0.0, w=None, clip=None):
    """Paste another supersampled Pic (ui or decor kind) at its own size, or w wide."""
    return put(pic, part.img, cx, cy, w if w is not None else part.img.width / SS, rot, SS, clip)


def sub(pic, cx, cy, w, h, draw, rot=0.0):
    """Draw onto a small Pic of w x h (draw gets it and its centre), then paste it centred at cx, cy."""
    part = Pic(int(w), int(h))
    draw(part, w / 2, h / 2)
    put_pic(pic, part, cx, cy, rot)
    return part


def blogger(pic, stem, s, cx, feet_y, ow=4.0):
    """One of the bloggers, s times the size of the large picture, standing with the feet on feet_y."""
    w, h = 560 * s, 860 * s
    layer = Image.new("RGBA", (round(w * SS), round(h * SS)), (0, 0, 0, 0))
    figure(Pen(layer, s, 0, 0, ow=ow / s, ow_min=1.7), CAST[CAST_INDEX[stem]], "stand")
    x0, y0 = cx - 294 * s, feet_y - 853 * s
    pic.img.alpha_composite(layer, (round(x0 * SS), round(y0 * SS)))
    return (x0, y0, x0 + w, y0 + h)


def ground(pic, cx, cy, rx, ry, alpha=0.22):
    """A soft contact shadow under something standing."""
    def draw(p, x, y):
        p.flat(p.shape().ellipse((x - rx, y - ry, x + rx, y + ry)).blurred(ry * 0.35), (20, 18, 40), alpha)
    sub(pic, cx, cy, rx * 2 + ry * 2, ry * 4, draw)


def coin_at(pic, cx, cy, size, rot=0.0):
    """The game's coin, size px across."""
    c = coin(int(size), ow=min(6.0, max(3.0, 5.0 * size / 128)))
    put_pic(pic, c, cx, cy, rot)


def pile(pic, cx, base):
    """Coins stacked in three towers, tallest in the middle."""
    for dx, n in ((-64, 3), (64, 4), (0, 6)):
        for k in range(n):
            stack_coin(pic, cx + dx, base - 16 - k * 20)


def stack_coin(pic, cx, cy):
    def draw(p, x, y):
        side = p.shape().rect((x - 44, y - 8, x + 44, y + 14), 12)
        p.paint(side, (236, 150, 24), ow=4, top=(250, 176, 40), bottom=(214, 120, 16), light=0, dark=0.86)
        face = p.shape().ellipse((x - 44, y - 22, x + 44, y + 6))
        p.paint(face, (255, 204, 60), ow=4, top=(255, 236, 130), bottom=(250, 186, 40), dark=0, light=0.35)
        p.flat(p.shape().ellipse((x - 28, y - 15, x + 28, y - 1)), (236, 160, 30), 0.55)
    sub(pic, cx, cy, 110, 60, draw)


def sparkle(pic, cx, cy, r, color=WHITE, glow=0.9):
    def draw(p, x, y):
        s = sparkle_shape(p.shape(), x, y, r)
        if glow:
            p.glow(s, (255, 230, 120), max(3, r * 0.25), glow)
        p.grad(s, color, shade(color, 0.93) if color != WHITE else (255, 240, 170))
        p.flat(p.shape().circle(x, y, max(1.5, r * 0.2)).blurred(max(0.8, r * 0.08)), WHITE)
    sub(pic, cx, cy, r * 3, r * 3, draw)


def sparkles(pic, spots, color=WHITE):
    for cx, cy, r in spots:
        sparkle(pic, cx, cy, r, color)


def pop_lines(pic, cx, cy, r0, r1, angles, color=GOLD, w=9):
    """Short cartoon burst strokes around a point (angles in degrees, clockwise from 3 o'clock)."""
    size = 2 * r1 + 4 * w
    def draw(p, x, y):
        sh = p.shape()
        for a in angles:
            ra = math.radians(a)
            sh.line([(x + r0 * math.cos(ra), y + r0 * math.sin(ra)),
                     (x + r1 * math.cos(ra), y + r1 * math.sin(ra))], w)
        p.paint(sh, color, ow=3, dark=0, light=0)
    sub(pic, cx, cy, size, size, draw)


def ripples(pic, cx, cy, radii, w=7, color=WHITE, alpha=1.0):
    """Touch rings round a tap point."""
    size = 2 * max(radii) + 4 * w
    def draw(p, x, y):
        sh = p.shape()
        for r in radii:
            sh.arc(x, y, r, 0, 360, w, caps=False)
        p.outline(sh, 3)
        p.flat(sh, color)
    part = Pic(int(size), int(size))
    draw(part, size / 2, size / 2)
    put(pic, part.img, cx, cy, part.img.width / SS, 0, SS, None, alpha)


def room_items(names):
    """Decorations and shelves from assets/Sprites at their places in the room."""
    items = {}
    for n in names:
        im = sprite(n)
        if n in SHELVES:
            items[n] = (im, SHELVES[n][0], SHELVES[n][1], 1)
        else:
            x, y, layer = place(n, im.size)
            items[n] = (im, x, y, layer)
    return items


def room(level, names=(), blogger_stem=None):
    """A 1080 x 1920 room as in the game: background, the named decorations, the blogger."""
    bg = sprite(BG_NAMES[level])
    shown = [n for n in DECOR_NAMES if n in names]
    shelves = [n for n in SHELVES if n in names]
    items = room_items(shelves + shown)
    who = sprite(blogger_stem) if blogger_stem else None
    # compose() walks every name; give it blanks for what is not shown
    blank = Image.new("RGBA", (1, 1), (0, 0, 0, 0))
    for n in list(SHELVES) + DECOR_NAMES:
        items.setdefault(n, (blank, 0, 0, -1))
    return compose(bg, items, with_blogger=False, blogger=who)


def faded(im, toward=WHITE, t=0.3, blur=0.0):
    """A backdrop pushed back: mixed towards a colour and softened a little."""
    rgb = im.convert("RGB")
    if blur:
        rgb = rgb.filter(ImageFilter.GaussianBlur(blur))
    out = Image.blend(rgb, Image.new("RGB", rgb.size, toward), t).convert("RGBA")
    out.putalpha(im.getchannel("A"))
    return out
