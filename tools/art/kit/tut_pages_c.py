"""Tutorial pages 5 to 7: achievements and rewards, prestige, and off to fame."""
import math

from .decor_floor import FLOOR_ITEMS
from .tut_draw import (GOLD, GREEN, NAVY, RED, WHITE, blogger, coin_at, ground, page, pile, pop_lines, put,
                       put_pic, rim, room, sparkles, sub)
from .ui_badges import laurel, rays_backdrop
from .ui_draw import Pic
from .ui_items import check_mark, prestige_icon
from .ui_symbols import F, heart_shape, star, trophy

PURPLE, LILAC = (155, 93, 229), (200, 160, 250)


def trophy_badge(pic, cx, cy):
    """The cup of the achievements button on a ray disc inside a laurel, drawn large."""
    part = Pic(220, 220)
    rays_backdrop(part, 110, 110, 100, PURPLE, LILAC)
    laurel(part, 110, 118, 84, span=(100, 200))
    put_pic(pic, part, cx, cy, w=420)
    f = trophy(pic, cx, cy - 6, 250, ow=6)
    star(pic, *f.p(50, 36), f.l(34), WHITE, ow=4)


def rewards(pic, card):
    """Page 5: a trophy for a milestone; its big coin reward is claimed."""
    trophy_badge(pic, 256, 300)
    sparkles(pic, [(80, 90, 18), (440, 80, 14), (70, 500, 12)])
    glow = pic.shape().circle(584, 206, 110)
    pic.flat(glow.blurred(24), (255, 236, 150), 0.85)
    pop_lines(pic, 584, 206, 112, 138, range(-90, 270, 45), GOLD, w=10)
    coin_at(pic, 584, 206, 190, 8)
    pile(pic, 584, 560)
    for cx, cy, size, rot in ((490, 372, 52, -18), (690, 352, 58, 20)):
        coin_at(pic, cx, cy, size, rot)
    put_pic(pic, check_mark(), 668, 270, w=96)
    sparkles(pic, [(700, 80, 14), (470, 300, 10)])
    rim(pic, card)
    return pic


def doorway(pic, box):
    """An open door with the next, brighter room behind it."""
    x0, y0, x1, y1 = box
    glow = pic.shape().rect(box, 10)
    pic.flat(glow.dilated(14).blurred(16), (255, 240, 170), 0.9)
    frame = pic.shape().rect((x0 - 16, y0 - 16, x1 + 16, y1 + 4), 14)
    pic.paint(frame, (196, 135, 86), ow=6, light=0.3)
    hole = pic.shape().rect(box, 6)
    w, h = x1 - x0, y1 - y0
    im = room(1, ("shtori", "little_cvetok", "cactus", "picture_kartina", "polka_4", "statuetka_ptichki"))
    crop_w = 560
    crop = im.crop((260, 320, 260 + crop_w, round(320 + crop_w * h / w)))
    put(pic, crop, (x0 + x1) / 2, (y0 + y1) / 2, w, clip=hole)
    pic.flat(hole, (255, 250, 220), 0.18)
    pic.flat(hole.dilated(5) - hole, NAVY)
    # the door leaf swung open towards us, hinged on the left
    leaf = pic.shape().poly([(x0, y0), (x0 - 70, y0 - 22), (x0 - 70, y1 + 26), (x0, y1)])
    pic.paint(leaf, (170, 104, 64), ow=6, top=(206, 140, 92), bottom=(150, 92, 56), light=0.2)
    for top, bot in ((y0 + 30, y0 + 170), (y0 + 200, y1 - 30)):
        pn = pic.shape().poly([(x0 - 14, top + 2), (x0 - 56, top - 10), (x0 - 56, bot + 12), (x0 - 14, bot)])
        pic.paint(pn, (186, 118, 74), ow=3.5, light=0, dark=0.85)
    pic.paint(pic.shape().circle(x0 - 52, (y0 + y1) / 2 + 10, 9), GOLD, ow=3.5, light=0.4)


def multiplier(pic, cx, cy):
    """A green pill with the income multiplier: a times sign and a two, no words."""
    def draw(p, x, y):
        pill = p.shape().rect((x - 92, y - 50, x + 92, y + 50), 50)
        p.paint(pill, GREEN, ow=6, top=(120, 240, 190), bottom=(4, 170, 126))
        p.gloss(pill, (x - 80, y - 46, x + 60, y - 6), 0.3)
        txt = p.shape().text_fit((x - 62, y - 34, x + 66, y + 36), "\u00d72")
        p.paint(txt, WHITE, ow=5, top=WHITE, bottom=(230, 255, 240), dark=0.9, light=0)
    sub(pic, cx, cy, 210, 130, draw, rot=6)


def prestige(pic, card):
    """Page 6: the prestige star, a door to a new room, and the lasting income boost."""
    doorway(pic, (520, 118, 690, 530))
    put_pic(pic, prestige_icon(), 244, 244, w=330)
    # a trail of light from the star over the door leaf into the new room
    dots = pic.shape()
    trail = ((398, 122), (428, 86), (464, 60), (504, 46), (546, 48), (584, 64), (614, 92), (632, 130))
    for k, (x, y) in enumerate(trail):
        dots.circle(x, y, 5 + 5 * k / 7)
    pic.paint(dots, GOLD, ow=3, light=0, dark=0)
    multiplier(pic, 240, 494)
    coin_at(pic, 126, 470, 78, -16)
    sparkles(pic, [(80, 90, 14), (430, 360, 14), (730, 90, 10), (400, 540, 10)])
    rim(pic, card)
    return pic


def spotlight(pic, card, apex, foot, spread):
    """A soft cone of stage light from apex down to an ellipse round foot."""
    beam = pic.shape().poly([(apex[0] - 16, apex[1]), (apex[0] + 16, apex[1]),
                             (foot[0] + spread, foot[1]), (foot[0] - spread, foot[1])])
    beam.ellipse((foot[0] - spread, foot[1] - 26, foot[0] + spread, foot[1] + 26))
    pic.flat((beam & card).blurred(8), (255, 230, 140), 0.34)
    pool = pic.shape().ellipse((foot[0] - spread, foot[1] - 26, foot[0] + spread, foot[1] + 26))
    pic.flat(pool.blurred(10), (255, 232, 150), 0.5)


def lamp(pic, cx, cy, rot):
    """A stage light on its yoke, the lens facing down."""
    def draw(p, x, y):
        yoke = p.shape().arc(x, y, 40, 200, 340, 8, caps=True).line([(x, y - 40), (x, y - 62)], 8)
        p.paint(yoke, (150, 160, 186), ow=4, light=0)
        can = p.shape().poly([(x - 26, y - 40), (x + 26, y - 40), (x + 38, y + 26), (x - 38, y + 26)], round_r=8)
        p.paint(can, (92, 104, 140), ow=5, top=(140, 152, 190), bottom=(70, 78, 110))
        p.paint(p.shape().rect((x - 30, y - 14, x + 30, y - 6), 3), (70, 78, 110), ow=0, light=0, dark=0)
        lens = p.shape().ellipse((x - 40, y + 14, x + 40, y + 40))
        p.glow(lens, (255, 236, 150), 14, 0.9)
        p.paint(lens, (255, 240, 170), ow=5, top=WHITE, bottom=(255, 220, 120), light=0)
    sub(pic, cx, cy, 150, 170, draw, rot=rot)


def famous(pic, card):
    """Page 7: the blogger on stage under a spotlight, a camera rolling, stars all round."""
    spotlight(pic, card, (118, 112), (290, 554), 160)
    lamp(pic, 106, 98, 34)
    ground(pic, 290, 556, 120, 16, 0.3)
    blogger(pic, "whiteFemale", 0.52, 290, 562)
    # a rim of light behind the camera keeps its dark body clear of the backdrop
    ground(pic, 626, 560, 84, 12, 0.3)
    cam = FLOOR_ITEMS["camera_little"]()
    back = pic.shape().circle(620, 182, 90)
    pic.flat(back.blurred(26), (170, 150, 255), 0.55)
    put_pic(pic, cam, 626, 352, w=176)
    for k, r in enumerate((24, 30, 36, 30, 24)):
        x = 210 + 80 * k
        y = 86 - 26 * math.sin(math.pi * k / 4)
        sub(pic, x, y, r * 3, r * 3, lambda p, x, y, r=r: star(p, x, y, 2 * r, ow=4, glow=0.5))
    for cx, cy, r, rot in ((500, 200, 22, -12), (470, 292, 15, 14), (712, 74, 18, 10)):
        sub(pic, cx, cy, r * 3, r * 3, lambda p, x, y, r=r: heart(p, x, y, r), rot)
    sparkles(pic, [(60, 330, 14), (720, 300, 12), (600, 44, 12), (90, 520, 10)], (255, 250, 220))
    rim(pic, card)
    return pic


def heart(p, x, y, r):
    h = heart_shape(p.shape(), F(x, y, 100), 50, 52, r)
    p.paint(h, RED, ow=4, top=(255, 130, 160), bottom=(222, 40, 80))


PAGES = {
    5: (rewards, ((240, 230, 255), (255, 244, 222))),
    6: (prestige, ((236, 226, 255), (214, 228, 255))),
    7: (famous, ((124, 92, 214), (66, 52, 140))),
}


def draw(n):
    fn, (top, bottom) = PAGES[n]
    return fn(*page(top, bottom))

