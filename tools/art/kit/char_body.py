"""Bodies: poses, clothes, limbs, tails and the finished figure.

All coordinates are in the 560 x 860 frame of the standing picture; a pose
only moves the head and the joints, so every view wears the same clothes.
"""
import math
from .common import shade, PALETTE
from .char_pen import NAVY
from .char_head import draw_head, back_hair, star, heart
from .char_face import Head, WHITE

SH_L, SH_R = (203, 378), (357, 378)
HIP_L, HIP_R = (246, 596), (314, 596)

POSES = {
    "stand": dict(head=(280, 212), turn=0.0, late=1, open=1,
                  arms=([SH_L, (178, 462), (170, 540)], [SH_R, (426, 354), (458, 284)]),
                  legs=([HIP_L, (243, 700), (241, 800)], [HIP_R, (317, 700), (319, 800)])),
    "bust": dict(head=(280, 212), turn=0.0,
                 arms=([SH_L, (178, 462), (170, 540)], [SH_R, (382, 462), (390, 540)]),
                 legs=([HIP_L, (243, 700), (241, 800)], [HIP_R, (317, 700), (319, 800)])),
    "run": dict(head=(284, 214), turn=0.4,
                arms=([SH_L, (156, 452), (168, 528)], [SH_R, (418, 424), (456, 362)]),
                legs=([HIP_L, (206, 690), (150, 766)], [HIP_R, (372, 646), (388, 736)])),
    # flying: the body is tilted as a whole, so the front arm points "up" to reach forward
    "fly": dict(head=(280, 212), turn=0.7,
                arms=([SH_L, (170, 450), (150, 512)], [SH_R, (372, 300), (378, 232)]), legs=()),
}


def _seg(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def _paw_lines(pen, hand, r, col):
    for dx in (-0.3, 0.3):
        pen.stroke([(hand[0] + dx * r, hand[1] + 0.2 * r), (hand[0] + dx * r, hand[1] + 0.7 * r)],
                   2.6, col, wmin=0.8)


def open_hand(pen, c, hand, r):
    """A raised hand waving hello: palm, four fingers and a thumb."""
    skin = c["skin"]
    x, y = hand
    for i, a in enumerate((-128, -103, -78, -53)):
        ca, sa = math.cos(math.radians(a)), math.sin(math.radians(a))
        L = r * (0.95 if i in (1, 2) else 0.82)
        pen.ellipse(x + ca * L, y + sa * L, r * 0.27, r * 0.42, skin, rot=a + 90, sh=0.85)
    pen.ellipse(x - r * 0.95, y + r * 0.05, r * 0.28, r * 0.42, skin, rot=-50, sh=0.85)
    pen.ellipse(x, y + r * 0.1, r * 0.9, r * 0.85, skin, sh=0.82)


def arm(pen, c, pts, open_=False):
    skin, top = c["skin"], c["top"]
    hand = pts[-1]
    if c["male"]:
        wrist = _seg(pts[-2], pts[-1], 0.72)
        pen.limb(pts[:-1] + [wrist], 44, top)
        cuff = _seg(pts[-2], pts[-1], 0.62)
        pen.limb([cuff, wrist], 44, shade(top, 0.86))
        r = 24
    else:
        pen.limb(pts, 30, skin)
        pen.limb([pts[0], _seg(pts[0], pts[1], 0.45)], 50, top)
        r = 22
    if open_:
        open_hand(pen, c, hand, r)
        return
    pen.ellipse(hand[0], hand[1], r, r * 0.96, skin, sh=0.8)
    # a thumb on the side facing the body reads as a hand, not a ball
    side = -1 if hand[0] > 280 else 1
    pen.ellipse(hand[0] + side * r * 0.78, hand[1] - r * 0.2, r * 0.38, r * 0.5, skin, sh=0.85, rot=side * 25)
    if c["kind"] in ("cat", "dog"):
        _paw_lines(pen, hand, r, shade(skin, 0.6))


def shoe(pen, c, foot, lift=0.0):
    x, y = foot[0], foot[1] + 22
    col = c["shoe"]
    pts = [(x - 46, y + 28), (x - 47, y + 2), (x - 30, y - 22), (x, y - 28), (x + 30, y - 22),
           (x + 48, y + 2), (x + 48, y + 28)]
    pen.poly(pts, col, smooth=3, sh=0.78)
    pen.poly([(x - 48, y + 14), (x + 49, y + 14), (x + 49, y + 28), (x - 48, y + 28)], WHITE,
             smooth=2, sh=0.88, ow=0.8)
    if c["male"]:
        pen.stroke([(x - 12, y - 12), (x + 12, y - 12)], 4, WHITE, wmin=1.0)
        pen.stroke([(x - 10, y - 3), (x + 14, y - 3)], 4, WHITE, wmin=1.0)
    else:
        pen.stroke([(x - 30, y - 6), (x + 30, y - 6)], 6, shade(col, 0.7), wmin=1.0)


def leg(pen, c, pts):
    if c["male"]:
        pen.limb(pts, 62, c["legs"])
        cuff = _seg(pts[-2], pts[-1], 0.82)
        pen.limb([cuff, pts[-1]], 64, shade(c["legs"], 1.2))
    else:
        pen.limb(pts, 40, c["skin"])
        sock = _seg(pts[-2], pts[-1], 0.5)
        pen.limb([sock, pts[-1]], 44, WHITE)
        band = _seg(sock, pts[-1], 0.12)
        pen.stroke([(band[0] - 19, band[1]), (band[0] + 19, band[1])], 5, c["top"], wmin=1.0)
    shoe(pen, c, pts[-1])


def tail(pen, c):
    kind, skin = c["kind"], c["skin"]
    if kind == "cat":
        pts = [(236, 585), (170, 612), (112, 580), (100, 512), (72, 478)]
        pen.limb(pts, 30, skin, smooth=3)
        pen.limb([(80, 488), (72, 478)], 30, c["stripe"])
    elif kind == "dog":
        pts = [(236, 580), (186, 572), (160, 530)]
        pen.limb(pts, 28, skin, smooth=3)
        pen.limb([(163, 540), (160, 530)], 28, c["muzzle"])


def headphones(pen, c):
    col = c["phones"]
    band = [(214, 360), (236, 398), (280, 410), (324, 398), (346, 360)]
    pen.limb(band, 10, col, smooth=2)
    for side in (-1, 1):
        x = 280 + side * 82
        pen.ellipse(x, 366, 30, 36, col, sh=0.78, rot=side * 12)
        pen.ellipse(x + side * 2, 366, 17, 23, PALETTE["red"] if col[0] < 200 else PALETTE["pink"],
                    sh=0.8, ow=0.8, rot=side * 12)


def chest_print(pen, c, x, y, r):
    p, col = c["print"], WHITE
    if p == "bolt":
        pen.poly([(x + 0.2 * r, y - r, 1), (x - 0.55 * r, y + 0.15 * r, 1), (x - 0.02 * r, y + 0.15 * r, 1),
                  (x - 0.25 * r, y + r, 1), (x + 0.6 * r, y - 0.2 * r, 1), (x + 0.05 * r, y - 0.2 * r, 1)],
                 PALETTE["yellow"], smooth=0, sh=0.85, ow=0.8)
    elif p == "star":
        star(pen, x, y, r, WHITE if c["top"] != PALETTE["yellow"] else PALETTE["red"], ow=0.8)
    elif p == "play":
        pen.ellipse(x, y, r, r * 0.8, PALETTE["red"], ow=0.8)
        pen.poly([(x - 0.3 * r, y - 0.4 * r), (x + 0.45 * r, y), (x - 0.3 * r, y + 0.4 * r)], WHITE,
                 smooth=1, sh=0, ow=0)
    elif p == "fish":
        pen.ellipse(x - 0.15 * r, y, 0.7 * r, 0.45 * r, PALETTE["yellow"], ow=0.8)
        pen.poly([(x + 0.45 * r, y), (x + r, y - 0.45 * r), (x + r, y + 0.45 * r)], PALETTE["yellow"],
                 smooth=1, ow=0.8)
        pen.dot(x - 0.45 * r, y - 0.08 * r, 0.1 * r, col=NAVY)
    elif p == "bone":
        pen.limb([(x - 0.7 * r, y), (x + 0.7 * r, y)], 0.4 * r, WHITE, ow=0.8)
        for dx in (-0.8, 0.8):
            for dy in (-0.25, 0.25):
                pen.ellipse(x + dx * r, y + dy * r, 0.26 * r, 0.26 * r, WHITE, ow=0.8)
        pen.limb([(x - 0.7 * r, y), (x + 0.7 * r, y)], 0.4 * r, WHITE, ow=0)
    elif p == "wave":
        pen.stroke([(x - r, y), (x - 0.5 * r, y - 0.4 * r), (x, y), (x + 0.5 * r, y - 0.4 * r), (x + r, y)],
                   0.28 * r, PALETTE["blue"], smooth=2)
        pen.stroke([(x - r, y + 0.5 * r), (x - 0.5 * r, y + 0.1 * r), (x, y + 0.5 * r),
                    (x + 0.5 * r, y + 0.1 * r), (x + r, y + 0.5 * r)], 0.28 * r, PALETTE["teal"], smooth=2)
    elif p == "planet":
        pen.ellipse(x, y, 0.62 * r, 0.62 * r, PALETTE["yellow"], ow=0.8)
        pen.arc(x, y, r * 1.1, r * 0.34, -20, 200, 0.16 * r, WHITE, rot=-15)
    elif p == "heart":
        heart(pen, x, y, r, PALETTE["red"] if c["top"] != PALETTE["red"] else WHITE, ow=0.8)
    elif p == "paw":
        pen.ellipse(x, y + 0.25 * r, 0.45 * r, 0.38 * r, WHITE, ow=0.7)
        for dx, dy in ((-0.55, -0.25), (-0.2, -0.62), (0.2, -0.62), (0.55, -0.25)):
            pen.ellipse(x + dx * r, y + dy * r, 0.19 * r, 0.22 * r, WHITE, ow=0.7)
    elif p == "shell":
        pts = [(x - r, y + 0.5 * r)] + [(x + r * math.cos(math.radians(a)), y + 0.5 * r - 1.2 * r *
                                        math.sin(math.radians(a))) for a in range(180, -1, -20)]
        pen.poly(pts, (255, 236, 214), smooth=1, ow=0.8)
        for a in (135, 90, 45):
            pen.stroke([(x, y + 0.45 * r), (x + 0.8 * r * math.cos(math.radians(a)),
                                            y + 0.45 * r - 0.95 * r * math.sin(math.radians(a)))], 2.2,
                       (230, 160, 150), wmin=0.8)


def torso(pen, c):
    top = c["top"]
    if c["male"]:
        pts = [(214, 338), (346, 338), (380, 372), (394, 470), (398, 602, 1), (162, 602, 1), (166, 470), (180, 372)]
        pen.poly(pts, top, smooth=2, sh=0.8, sd=0.07)
        pen.poly([(168, 576), (392, 576), (396, 606), (164, 606)], shade(top, 0.86), smooth=1, sh=0.9)
        pen.poly([(218, 500), (342, 500), (362, 570), (198, 570)], shade(top, 0.9), smooth=1, sh=0.9, ow=0.8)
        # hood lying round the neck
        pen.poly([(188, 346), (372, 346), (362, 392), (280, 410), (198, 392)], shade(top, 0.88), smooth=3, sh=0.85)
        for x0, x1 in ((262, 258), (298, 302)):
            pen.stroke([(x0, 392), (x1, 446)], 5, WHITE, wmin=1.0)
            pen.ellipse(x1, 450, 5, 8, WHITE, ow=0.6)
        chest_print(pen, c, 280, 470, 20)
    else:
        pts = [(216, 340), (344, 340), (372, 370), (382, 470), (372, 566, 1), (188, 566, 1), (178, 470), (188, 370)]
        pen.poly(pts, top, smooth=2, sh=0.8, sd=0.07)
        pen.arc(280, 352, 48, 40, 20, 160, 6, shade(top, 0.75))
        chest_print(pen, c, 280, 452, 24)


def skirt(pen, c):
    col = c["legs"]
    pts = [(190, 552), (370, 552), (410, 668, 1), (150, 668, 1)]
    pen.poly(pts, col, smooth=1, sh=0.8)
    for x0, x1 in ((236, 218), (280, 280), (324, 342)):
        pen.stroke([(x0, 576), (x1, 662)], 3.5, shade(col, 0.72), wmin=1.0)
    pen.poly([(188, 548), (372, 548), (374, 574), (186, 574)], shade(col, 0.86), smooth=1, sh=0.9)


def figure(pen, c, pose="stand", legs=True, head=True):
    """The whole character in one pose."""
    P = POSES[pose]
    H = Head(*P["head"], turn=P["turn"])
    if head:
        back_hair(pen, c, H)
    tail(pen, c)
    if legs:
        for lp in P["legs"]:
            leg(pen, c, lp)
    if not c["male"]:
        skirt(pen, c)
    torso(pen, c)
    late = P.get("late")
    for i, ap in enumerate(P["arms"]):
        if i != late:
            arm(pen, c, ap, P.get("open") == i)
    if c.get("phones"):
        headphones(pen, c)
    if head:
        draw_head(pen, c, H)
    if late is not None:  # the waving arm comes in front of hair and ears
        arm(pen, c, P["arms"][late], P.get("open") == late)
    return H
