"""Symbols shared by icons and achievement badges, drawn in a 100-unit box.

Each function paints onto a Pic, centred at (cx, cy), s target px wide.
"""
import math

from .ui_draw import NAVY, PALETTE, shade

SKIN = (255, 208, 164)
GOLD = (250, 190, 40)


class F:
    """Maps a 100 x 100 design box onto a picture."""

    def __init__(self, cx, cy, s):
        self.cx, self.cy, self.u = cx, cy, s / 100

    def p(self, x, y):
        return (self.cx + (x - 50) * self.u, self.cy + (y - 50) * self.u)

    def b(self, x0, y0, x1, y1):
        return (*self.p(x0, y0), *self.p(x1, y1))

    def l(self, v):
        return v * self.u

    def pts(self, seq):
        return [self.p(x, y) for x, y in seq]


def _ow(s, ow):
    return ow if ow is not None else max(2.0, s / 28)


def arrow_head(sh, f, cx, cy, r, a, w, size):
    """Triangle head at angle a of a clockwise arc of radius r (design units)."""
    ra = math.radians(a)
    px, py = cx + r * math.cos(ra), cy + r * math.sin(ra)
    tx, ty = -math.sin(ra), math.cos(ra)
    nx, ny = math.cos(ra), math.sin(ra)
    hw = w * size
    pts = [(px + tx * hw * 1.1, py + ty * hw * 1.1),
           (px + nx * hw, py + ny * hw), (px - nx * hw, py - ny * hw)]
    return sh.poly(f.pts(pts), round_r=f.l(2))


def circular_arrow(pic, cx, cy, s, color, start=-40, end=235, w=15, r=34, ow=None):
    f = F(cx, cy, s)
    sh = pic.shape().arc(*f.p(50, 50), f.l(r), start, end, f.l(w), caps=False)
    sh.circle(*f.p(50 + r * math.cos(math.radians(start)), 50 + r * math.sin(math.radians(start))), f.l(w / 2))
    arrow_head(sh, f, 50, 50, r, end - 4, w, 1.45)
    pic.paint(sh, color, ow=_ow(s, ow), depth=0.06)


def star(pic, cx, cy, s, color=GOLD, ow=None, glow=0.0):
    f = F(cx, cy, s)
    sh = pic.shape().star(*f.p(50, 53), f.l(44), f.l(21), round_r=f.l(5))
    if glow:
        pic.glow(sh, (255, 232, 130), f.l(14), glow)
    pic.paint(sh, color, ow=_ow(s, ow), top=shade(color, 1.45), bottom=color, dark=0.85)
    return sh


def camera(pic, cx, cy, s, body=(92, 104, 140), ow=None):
    f = F(cx, cy, s)
    ow = _ow(s, ow)
    top = pic.shape().rect(f.b(20, 14, 50, 34), f.l(6))
    pic.paint(top, shade(body, 0.9), ow=ow, light=0)
    case = pic.shape().rect(f.b(4, 26, 96, 86), f.l(14))
    pic.paint(case, body, ow=ow, top=shade(body, 1.35), bottom=body)
    ring = pic.shape().circle(*f.p(52, 57), f.l(25))
    pic.paint(ring, (226, 232, 242), ow=ow * 0.8, dark=0.8)
    glass = pic.shape().circle(*f.p(52, 57), f.l(15))
    pic.paint(glass, (50, 110, 220), ow=ow * 0.8, top=(90, 170, 255), bottom=(30, 70, 180), light=0)
    pic.flat(pic.shape().circle(*f.p(46, 51), f.l(5)), (255, 255, 255), 0.9)
    pic.paint(pic.shape().circle(*f.p(83, 38), f.l(6.5)), PALETTE["red"], ow=ow * 0.7, light=0)


def finger(pic, cx, cy, s, ow=None, ripples=True):
    """A hand tapping with its index finger, with touch ripples over the tip."""
    f = F(cx, cy, s)
    ow = _ow(s, ow)
    if ripples:
        rip = pic.shape()
        rip.arc(*f.p(44, 22), f.l(17), 200, 340, f.l(5.5))
        rip.arc(*f.p(44, 22), f.l(29), 212, 328, f.l(5.5))
        pic.paint(rip, (255, 255, 255), ow=ow * 0.7, dark=0, light=0)
    hand = pic.shape()
    hand.rect(f.b(34, 16, 54, 70), f.l(10))              # index finger
    hand.rect(f.b(30, 50, 84, 100), f.l(16))             # palm
    hand.rect(f.b(50, 44, 66, 66), f.l(8))               # folded fingers
    hand.rect(f.b(62, 48, 76, 68), f.l(7))
    hand.rect(f.b(72, 54, 86, 72), f.l(7))
    thumb = pic.shape().rect(f.b(12, 56, 44, 72), f.l(8)).rotated(-35, f.p(38, 66))
    hand = hand | thumb
    pic.paint(hand, SKIN, ow=ow, top=(255, 224, 190), bottom=(250, 186, 140), dark=0.86)
    seams = pic.shape()
    seams.line(f.pts([(55, 50), (55, 62)]), f.l(3))
    seams.line(f.pts([(67, 54), (67, 64)]), f.l(3))
    seams.line(f.pts([(77, 60), (77, 68)]), f.l(3))
    pic.flat(seams, NAVY, 0.8)
    nail = pic.shape().rect(f.b(38, 19, 50, 30), f.l(5))
    pic.flat(nail, (255, 240, 228), 0.9)


def up_arrow(pic, cx, cy, s, color=PALETTE["green"], ow=None):
    f = F(cx, cy, s)
    sh = pic.shape().poly(f.pts([(50, 4), (92, 48), (66, 48), (66, 94), (34, 94), (34, 48), (8, 48)]),
                          round_r=f.l(4))
    pic.paint(sh, color, ow=_ow(s, ow), top=shade(color, 1.4), bottom=color)
    return sh


def wrench(pic, cx, cy, s, color=(196, 206, 222), ow=None):
    f = F(cx, cy, s)
    sh = pic.shape()
    sh.line(f.pts([(30, 70), (70, 30)]), f.l(18))
    sh.circle(*f.p(72, 28), f.l(20))
    sh.circle(*f.p(28, 72), f.l(16))
    # open jaw: a slot cut from the head towards the upper right
    jaw = sh.new().rect(f.b(64, -6, 80, 30), f.l(3)).rotated(-45, f.p(72, 28))
    sh = sh - jaw
    sh.circle(*f.p(28, 72), f.l(6), cut=True)
    pic.paint(sh, color, ow=_ow(s, ow), dark=0.8)


def trophy(pic, cx, cy, s, color=GOLD, base=(120, 84, 200), ow=None):
    f = F(cx, cy, s)
    ow = _ow(s, ow)
    handles = pic.shape()
    handles.arc(*f.p(22, 34), f.l(13), 90, 270, f.l(8))
    handles.arc(*f.p(78, 34), f.l(13), -90, 90, f.l(8))
    pic.paint(handles, color, ow=ow, light=0)
    cup = pic.shape().rect(f.b(18, 12, 82, 40), f.l(4)).ellipse(f.b(18, 10, 82, 70))
    cup.rect(f.b(44, 60, 56, 80))
    cup.rect(f.b(34, 74, 66, 84), f.l(3))
    pic.paint(cup, color, ow=ow, top=shade(color, 1.5), bottom=color, dark=0.8)
    rim = pic.shape().rect(f.b(14, 6, 86, 16), f.l(5))
    pic.paint(rim, color, ow=ow, top=shade(color, 1.6), bottom=shade(color, 1.1), light=0)
    plinth = pic.shape().rect(f.b(24, 82, 76, 98), f.l(5))
    pic.paint(plinth, base, ow=ow, light=0.3)
    return f


def gear_shape(sh, f, cx=50, cy=50, r=30, teeth=8, tooth=14, hole=12):
    sh.circle(*f.p(cx, cy), f.l(r))
    for k in range(teeth):
        a = 2 * math.pi * k / teeth
        t = sh.new().rect(f.b(cx - tooth / 2, cy - r - 12, cx + tooth / 2, cy), f.l(3))
        sh.m.paste(255, mask=t.rotated(math.degrees(a), f.p(cx, cy)).m)
    sh.circle(*f.p(cx, cy), f.l(hole), cut=True)
    return sh


def heart_shape(sh, f, cx, cy, r):
    sh.circle(*f.p(cx - r * 0.5, cy - r * 0.2), f.l(r * 0.56))
    sh.circle(*f.p(cx + r * 0.5, cy - r * 0.2), f.l(r * 0.56))
    sh.poly(f.pts([(cx - r * 1.02, cy - r * 0.05), (cx + r * 1.02, cy - r * 0.05), (cx, cy + r * 0.95)]),
            round_r=f.l(r * 0.08))
    return sh
