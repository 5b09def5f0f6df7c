"""Pictures of the two-player tapping duel.

Both halves are drawn with their centre-line edge at the top of the file:
the top half is shown turned round, so in the game each half's top edge meets
the middle of the screen and its bottom edge faces its own player.
"""
import math
import random

import numpy as np
from PIL import Image, ImageFont

from .common import PALETTE, shade
from .mini_draw import FONT_BOLD, NAVY, Pic, Shape, star_points

HW, HH = 1080, 960
BG_SS = 2

TEAMS = {
    "red": {"centre": (255, 168, 110), "edge": (226, 62, 80), "light": (255, 214, 150),
            "dark": (170, 36, 66), "star": (255, 236, 140), "button": (239, 71, 111)},
    "blue": {"centre": (126, 220, 232), "edge": (40, 104, 206), "light": (190, 240, 255),
             "dark": (28, 66, 150), "star": (255, 255, 255), "button": (44, 150, 230)},
}


def radial_mask(w, h, ss, cx, cy, r0, r1, power=1.0):
    """Coverage rising from 0 at radius r0 to 255 at r1 around (cx, cy)."""
    ys, xs = np.mgrid[0:h * ss, 0:w * ss].astype(np.float32) / ss
    d = np.sqrt((xs - cx) ** 2 + (ys - cy) ** 2)
    t = np.clip((d - r0) / (r1 - r0), 0, 1) ** power
    return Shape(w, h, ss, Image.fromarray((t * 255).astype(np.uint8)))


def build_half(team, name, seed):
    c = TEAMS[team]
    p = Pic(HW, HH, ss=BG_SS)
    full = p.shape().rect((0, 0, HW, HH))
    cx, cy = HW / 2, HH / 2 + 20
    p.flat(full, c["centre"])
    p.flat(radial_mask(HW, HH, BG_SS, cx, cy, 120, 760, 0.9), c["edge"])
    ramp = radial_mask(HW, HH, BG_SS, cx, cy, 300, 620)
    # sunburst rays that fade out before the button area
    rays = p.shape()
    n = 18
    for k in range(n):
        a0 = 2 * math.pi * k / n + (0.08 if team == "blue" else 0)
        a1 = a0 + math.pi / n
        rays.poly([(cx, cy), (cx + 1400 * math.cos(a0), cy + 1400 * math.sin(a0)),
                   (cx + 1400 * math.cos(a1), cy + 1400 * math.sin(a1))])
    p.flat(rays & ramp, c["light"], 0.22)
    # a ring around the calm centre frames the tap button
    ring = p.shape().circle(cx, cy, 300) - p.shape().circle(cx, cy, 286)
    p.flat(ring, (255, 255, 255), 0.35)
    dots = p.shape()
    for k in range(36):
        a = 2 * math.pi * k / 36
        dots.circle(cx + 330 * math.cos(a), cy + 330 * math.sin(a), 6)
    p.flat(dots, (255, 255, 255), 0.3)
    # stars and confetti in the outer area only
    rnd = random.Random(seed)
    placed = []
    while len(placed) < 22:
        x, y = rnd.uniform(40, HW - 40), rnd.uniform(70, HH - 110)
        if math.hypot(x - cx, y - cy) < 400 or any(math.hypot(x - a, y - b) < 120 for a, b in placed):
            continue
        placed.append((x, y))
    for i, (x, y) in enumerate(placed):
        r = rnd.uniform(18, 38)
        st = p.shape().poly(star_points(x, y, r, r * 0.46, 5, rnd.uniform(-110, -70)), round_r=r * 0.1)
        if i % 3 == 0:
            p.paint(st, c["star"], ow=4, outline_color=shade(c["dark"], 0.8), light=0.5)
        else:
            p.flat(st, c["star"] if i % 2 else (255, 255, 255), 0.45)
    conf = p.shape()
    for _ in range(40):
        x, y = rnd.uniform(0, HW), rnd.uniform(40, HH - 100)
        if math.hypot(x - cx, y - cy) < 420:
            continue
        if rnd.random() < 0.5:
            conf.circle(x, y, rnd.uniform(5, 9))
        else:
            a = rnd.uniform(0, math.pi)
            conf.line([(x - 12 * math.cos(a), y - 12 * math.sin(a)),
                       (x + 12 * math.cos(a), y + 12 * math.sin(a))], 7)
    p.flat(conf, c["light"], 0.7)
    # the player's edge: a band of bold diagonal stripes
    band = p.shape().rect((-10, HH - 86, HW + 10, HH + 10))
    p.flat(band, c["dark"])
    stripes = p.shape()
    lean = 50 if team == "red" else -50
    for x in range(-120, HW + 120, 80):
        stripes.poly([(x, HH + 10), (x + 40, HH + 10), (x + 40 + lean, HH - 86), (x + lean, HH - 86)])
    p.flat(stripes & band, c["edge"])
    p.flat(p.shape().rect((-10, HH - 92, HW + 10, HH - 82)), NAVY)
    p.flat(p.shape().rect((-10, HH - 82, HW + 10, HH - 76)), (255, 255, 255), 0.35)
    # the centre-line edge: a crisp team strip where the two halves meet
    p.flat(p.shape().rect((-10, -10, HW + 10, 22)), c["dark"])
    p.flat(p.shape().rect((-10, 22, HW + 10, 30)), NAVY)
    p.flat(p.shape().rect((-10, 30, HW + 10, 38)), (255, 255, 255), 0.35)
    return p.save(name, opaque=True)


# ---------------------------------------------------------------- tap buttons
def paint_hand(p, cx, cy, s=1.0, cuff=(255, 214, 150)):
    """A hand pointing up with the index finger, seen from the back.

    Each folded finger is its own sticker so the outlines separate them."""
    def box(x0, y0, x1, y1):
        return (cx + x0 * s, cy + y0 * s, cx + x1 * s, cy + y1 * s)
    white = (255, 255, 255)
    kw = dict(ow=6, grad=0.04, dark=0.86, light=0)
    main = p.shape().rect(box(-22, -120, 22, 20), r=22 * s).rect(box(-50, -16, 72, 96), r=36 * s)
    p.paint(main, white, **kw)
    for x0, y0, x1, y1, r in ((66, -4, 94, 54, 13), (42, -22, 72, 46, 15), (16, -34, 48, 40, 16)):
        p.paint(p.shape().rect(box(x0, y0, x1, y1), r=r * s), white, **kw)
    thumb = p.shape().line([(cx - 34 * s, cy + 52 * s), (cx - 68 * s, cy + 10 * s)], 36 * s)
    p.paint(thumb, white, **kw)
    wrist = p.shape().rect(box(-38, 92, 64, 128), r=10 * s)
    p.paint(wrist, cuff, ow=6, grad=0.04, dark=0.8, light=0.3)


def build_tap_button(team, name):
    c = TEAMS[team]
    p = Pic(420, 420)
    base = c["button"]
    shadow = p.shape().circle(210, 216, 192)
    p.flat(shadow.blurred(4), (20, 20, 40), 0.35)
    bezel = p.shape().circle(210, 208, 196)
    p.paint(bezel, shade(base, 0.6), ow=6, grad=0.05, light=0, depth=0.04)
    side = p.shape().circle(210, 214, 170)
    p.flat(side, shade(base, 0.7))
    p.flat(side.dilated(4) - side, NAVY)
    face = p.shape().circle(210, 198, 170)
    p.flat(face.dilated(4), NAVY)
    p.vgrad(face, [(0, shade(base, 1.32)), (0.55, base), (1, shade(base, 0.86))])
    p.flat(face - face.shifted(-8, -12), shade(base, 0.76), 0.8)
    p.gloss(face, (90, 42, 330, 190), 0.38, soft=2)
    p.flat(p.shape().ellipse((118, 76, 168, 108)).blurred(2), (255, 255, 255), 0.7)
    # tap ripples round the fingertip, then the hand
    tip = (200, 112)
    rip = p.shape().arc(tip[0], tip[1], 44, 200, 340, 9).arc(tip[0], tip[1], 70, 210, 330, 9)
    p.paint(rip, (255, 255, 255), ow=4, dark=0, light=0)
    paint_hand(p, 200, 222, 1.05, cuff=c["light"])
    return p.save(name)


# ---------------------------------------------------------------- VS burst
def _letters(w, h, ss, text_items, shear=0.2):
    """Bold letters as a Shape, slanted forward."""
    sh = Shape(w, h, ss)
    for ch, x, y, px in text_items:
        f = ImageFont.truetype(FONT_BOLD, int(px * ss))
        sh.d.text((x * ss, y * ss), ch, font=f, fill=255, anchor="mm")
    m = sh.m.transform(sh.m.size, Image.AFFINE, (1, shear, -shear * h * ss / 2, 0, 1, 0),
                       resample=Image.BICUBIC)
    return Shape(w, h, ss, m)


def build_vs():
    p = Pic(260, 160)
    cx, cy = 130, 80
    pts = []
    for k in range(28):
        r = 1.0 if k % 2 == 0 else 0.74
        a = 2 * math.pi * k / 28 - math.pi / 2
        jitter = 1.0 if k % 4 else 0.93
        pts.append((cx + 120 * r * jitter * math.cos(a), cy + 70 * r * jitter * math.sin(a)))
    burst = p.shape().poly(pts, round_r=2)
    p.outline(burst, 5)
    p.vgrad(burst, [(0, (255, 236, 120)), (1, PALETTE["orange"])])
    inner = p.shape().ellipse((cx - 82, cy - 46, cx + 82, cy + 46))
    p.flat(inner.blurred(6), (255, 250, 210), 0.8)
    v = _letters(260, 160, p.ss, [("V", 92, 84, 104)])
    s = _letters(260, 160, p.ss, [("S", 168, 84, 104)])
    for sh, col in ((v, PALETTE["red"]), (s, PALETTE["blue"])):
        p.flat(sh.dilated(8).shifted(3, 5), NAVY, 0.6)
        p.outline(sh, 6)
        p.vgrad(sh, [(0, shade(col, 1.3)), (1, shade(col, 0.9))])
        p.flat((sh - sh.shifted(-3, -4)), shade(col, 0.7), 0.9)
        p.flat((sh - sh.shifted(3, 4)) & sh, (255, 255, 255), 0.6)
    for x, y, r in ((30, 30, 12), (232, 130, 10), (226, 28, 8)):
        sp = p.shape().poly(star_points(x, y, r, r * 0.3, 4))
        p.paint(sp, (255, 255, 255), ow=3, dark=0, light=0)
    return p.save("pvpVs")


# ---------------------------------------------------------------- timer button
def build_timer_button():
    """Round button with an alarm clock: pick how long the duel lasts."""
    p = Pic(200, 200)
    base = PALETTE["purple"]
    p.flat(p.shape().circle(100, 102, 86).blurred(3), (20, 20, 40), 0.3)
    side = p.shape().circle(100, 102, 88)
    p.paint(side, shade(base, 0.7), ow=5, grad=0.03, light=0, dark=0.85)
    face = p.shape().circle(100, 95, 82)
    p.flat(face.dilated(3), NAVY)
    p.vgrad(face, [(0, shade(base, 1.3)), (1, shade(base, 0.92))])
    p.gloss(face, (40, 18, 160, 90), 0.3, soft=1.5)
    # alarm clock: bells, legs, body, face
    bells = p.shape()
    for s in (-1, 1):
        bells.circle(100 + s * 38, 56, 16)
    legs = p.shape().line([(76, 130), (66, 146)], 9).line([(124, 130), (134, 146)], 9)
    p.paint(legs, PALETTE["yellow"], ow=4, dark=0.8, light=0.3)
    p.paint(bells, PALETTE["yellow"], ow=4, light=0.5)
    p.paint(p.shape().rect((92, 42, 108, 56), r=4), PALETTE["yellow"], ow=3)
    body = p.shape().circle(100, 100, 46)
    p.paint(body, PALETTE["red"], ow=5, light=0.5)
    dial = p.shape().circle(100, 100, 35)
    p.flat(dial.dilated(2.5), NAVY)
    p.flat(dial, (255, 255, 255))
    ticks = p.shape()
    for k in range(12):
        a = 2 * math.pi * k / 12
        r0 = 26 if k % 3 else 22
        ticks.line([(100 + r0 * math.cos(a), 100 + r0 * math.sin(a)),
                    (100 + 30 * math.cos(a), 100 + 30 * math.sin(a))], 3 if k % 3 else 4)
    p.flat(ticks, NAVY)
    hands = p.shape().line([(100, 100), (100, 76)], 5).line([(100, 100), (118, 108)], 5)
    p.flat(hands, NAVY)
    p.flat(p.shape().circle(100, 100, 5), PALETTE["red"])
    p.flat(p.shape().ellipse((78, 78, 96, 90)).blurred(1.5) & dial, (210, 220, 240), 0.7)
    # little ring lines: it is about to go off
    shake = p.shape().line([(50, 36), (40, 26)], 5).line([(150, 36), (160, 26)], 5)
    shake.line([(42, 50), (30, 48)], 5).line([(158, 50), (170, 48)], 5)
    p.paint(shake, (255, 255, 255), ow=3, dark=0, light=0)
    return p.save("pvpTimerButton")


def build_duel():
    return [build_half("red", "pvpTopHalf", 3), build_half("blue", "pvpBottomHalf", 6),
            build_tap_button("red", "pvpTapButtonRed"), build_tap_button("blue", "pvpTapButtonBlue"),
            build_vs(), build_timer_button()]
