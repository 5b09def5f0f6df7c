"""Small game items: coin, particles, badge dot, lock, check and prestige marks."""
from .ui_draw import NAVY, PALETTE, Pic, shade
from .ui_symbols import F, circular_arrow, star, up_arrow
from .ui_text import sparkle_shape

COIN_RIM, COIN_FACE = (236, 150, 24), (255, 204, 60)


def coin(size=128, ow=5):
    pic = Pic(size, size)
    f = F(size / 2, size / 2, size * 0.94)
    outer = pic.shape().circle(*f.p(50, 50), f.l(46))
    pic.paint(outer, COIN_RIM, ow=ow, top=(255, 196, 60), bottom=(222, 130, 20), dark=0.8)
    face = pic.shape().circle(*f.p(50, 50), f.l(35))
    pic.outline(face, ow * 0.5, shade(COIN_RIM, 0.7))
    pic.paint(face, COIN_FACE, ow=0, top=(255, 236, 130), bottom=(250, 180, 40), dark=0.85, light=0.3)
    tri = pic.shape().poly(f.pts([(40, 32), (68, 50), (40, 68)]), round_r=f.l(4))
    pic.flat(tri.shifted(f.l(2), f.l(2.5)), shade(COIN_RIM, 0.75), 0.8)
    pic.paint(tri, (255, 250, 225), ow=ow * 0.45, outline_color=shade(COIN_RIM, 0.65), dark=0.9, light=0)
    pic.gloss(outer, f.b(14, 6, 70, 40), 0.4)
    return pic


def coin_particle():
    # seen only in flight: a slightly turned coin, simple and bright
    pic = Pic(48, 48)
    outer = pic.shape().ellipse((7, 4, 41, 44))
    pic.paint(outer, COIN_RIM, ow=2.5, top=(255, 200, 70), bottom=(222, 130, 20), dark=0.8, light=0)
    face = pic.shape().ellipse((14, 10, 35, 38))
    pic.paint(face, COIN_FACE, ow=0, top=(255, 240, 150), bottom=(250, 180, 40), dark=0, light=0)
    tri = pic.shape().poly([(20, 17), (31, 24), (20, 31)], round_r=1.2)
    pic.flat(tri, (255, 252, 235))
    pic.gloss(outer, (10, 4, 30, 18), 0.5)
    return pic


def sparkle():
    pic = Pic(64, 64)
    s = sparkle_shape(pic.shape(), 32, 32, 25)
    pic.glow(s, (255, 230, 120), 6, 0.9)
    pic.grad(s, (255, 255, 255), (255, 236, 150))
    core = pic.shape().circle(32, 32, 6)
    pic.flat(core.blurred(2), (255, 255, 255))
    return pic


def red_circle():
    pic = Pic(64, 64)
    dot = pic.shape().circle(32, 32, 27)
    pic.paint(dot, PALETTE["red"], ow=3.5, top=(255, 110, 130), bottom=(222, 40, 80), dark=0.82)
    pic.gloss(dot, (14, 9, 44, 28), 0.4)
    return pic


def check_mark():
    pic = Pic(120, 120)
    f = F(60, 60, 112)
    tick = pic.shape().line(f.pts([(14, 54), (38, 78), (86, 24)]), f.l(20))
    pic.paint(tick, PALETTE["green"], ow=5, top=(120, 240, 190), bottom=(4, 180, 130))
    return pic


def padlock():
    pic = Pic(120, 120)
    f = F(60, 60, 112)
    shackle = pic.shape().arc(*f.p(50, 38), f.l(21), 180, 360, f.l(11), caps=False)
    shackle.rect(f.b(23.5, 36, 34.5, 56)).rect(f.b(65.5, 36, 76.5, 56))
    pic.paint(shackle, (196, 206, 222), ow=5, light=0.4)
    body = pic.shape().rect(f.b(12, 46, 88, 96), f.l(12))
    pic.paint(body, PALETTE["gold"], ow=5, top=(255, 224, 110), bottom=(236, 160, 30))
    hole = pic.shape().circle(*f.p(50, 64), f.l(8)).poly(f.pts([(46, 66), (54, 66), (57, 84), (43, 84)]),
                                                         round_r=f.l(1.5))
    pic.flat(hole, NAVY)
    return pic


def prestige_marker():
    pic = Pic(80, 80)
    star(pic, 38, 38, 64, PALETTE["gold"], ow=3.5)
    up_arrow(pic, 58, 56, 38, PALETTE["green"], ow=3)
    return pic


def prestige_icon():
    pic = Pic(200, 200)
    f = F(100, 100, 178)
    halo = pic.shape().circle(*f.p(50, 50), f.l(40))
    pic.flat(halo.blurred(f.l(9)), (255, 236, 150), 0.9)
    circular_arrow(pic, 100, 100, 178, PALETTE["purple"], start=-48, end=226, w=12, r=40, ow=5)
    star(pic, *f.p(50, 58), f.l(58), (255, 200, 40), ow=5, glow=0.6)
    crown = pic.shape().poly(f.pts([(38, 32), (37, 17), (44, 24), (50, 13), (56, 24), (63, 17), (62, 32)]),
                             round_r=f.l(2))
    pic.paint(crown, (255, 220, 90), ow=4, light=0.3)
    for x, y in ((37, 16), (50, 12), (63, 16)):
        pic.paint(pic.shape().circle(*f.p(x, y), f.l(3)), PALETTE["red"], ow=2.5, light=0, dark=0)
    for x, y, r in ((16, 18, 7), (86, 84, 6)):
        s = sparkle_shape(pic.shape(), *f.p(x, y), f.l(r))
        pic.flat(s, (255, 255, 255))
    return pic


def build():
    return {
        "coin": coin, "coinParticle": coin_particle, "sparkle": sparkle, "redCircle": red_circle,
        "galochka": check_mark, "vipIconRoom": padlock, "littleObnuleniyeOnBtn": prestige_marker,
        "iconPrestige": prestige_icon,
    }
