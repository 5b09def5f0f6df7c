"""Obstacle pairs of the flying game: one column from the top edge, one from
the bottom edge, and a clear gap between them.

Every template shares one geometry so the game can give them one collider
layout: 220 x 3000 px, gap of 560 px centred vertically (rows 1220 to 1779
are fully clear). Each part is drawn as distance d from its gap edge, so one
function draws the upper part (growing upwards) and the lower part (growing
downwards).
"""
import math
import os
import random

import numpy as np
from PIL import Image

from .common import PALETTE, SPRITES, shade
from .mini_draw import NAVY, Pic, star_points

W, H = 220, 3000
GAP = 560
GAP_TOP = (H - GAP) // 2          # 1220: first clear row
GAP_BOTTOM = GAP_TOP + GAP        # 1780: first row of the lower part
LENGTH = GAP_TOP                    # each part is 1220 px long
OW = 5
EDGE = OW - 2  # outlines overshoot the gap line a little and are clipped flat


class Column:
    """Maps distances from the gap edge to picture rows for one column."""

    def __init__(self, pic, upper):
        self.p = pic
        self.upper = upper
        self.edge = GAP_TOP if upper else GAP_BOTTOM
        self.sgn = -1 if upper else 1

    def y(self, d):
        return self.edge + self.sgn * d

    def ys(self, d0, d1):
        a, b = self.y(d0), self.y(d1)
        return (a, b) if a <= b else (b, a)

    def box(self, x0, x1, d0, d1):
        y0, y1 = self.ys(d0, d1)
        return (x0, y0, x1, y1)

    def rect(self, x0, x1, d0, d1, r=0, sh=None):
        sh = sh or self.p.shape()
        return sh.rect(self.box(x0, x1, d0, d1), r)

    def pt(self, x, d):
        return (x, self.y(d))

    def far(self):
        """Distance to the picture edge, plus a margin so outlines run off it."""
        return LENGTH + 20


def cylinder(color, shine=0.55):
    """Colour stops of a lit cylinder: light from the upper left."""
    return [(0.0, shade(color, 0.72)), (0.10, shade(color, 1.15)), (0.22, shade(color, 1 + shine * 0.6)),
            (0.34, shade(color, 1.08)), (0.70, color), (0.90, shade(color, 0.82)),
            (1.0, shade(color, 0.68))]


def tube(p, sh, color, shine=0.55, ow=OW):
    """Paint a vertical cylinder-like shape: outline plus side-lit body."""
    if ow:
        p.outline(sh, ow)
    p.hgrad(sh, cylinder(color, shine))


# ---------------------------------------------------------------- pipe1
GREEN = (104, 201, 86)


def green_pipe(pt):
    p = pt.p
    lip_d = 88
    body = pt.rect(26, 194, lip_d - 10, pt.far())
    tube(p, body, GREEN)
    # joints every few metres so the scrolling column reads as pipework
    for d in range(lip_d + 330, LENGTH, 380):
        band = pt.rect(22, 198, d, d + 30, r=6)
        tube(p, band, shade(GREEN, 0.92), ow=4)
    lip = pt.rect(9, 211, EDGE, lip_d, r=12)
    tube(p, lip, GREEN, shine=0.7)
    # the lip's dark underside ring where it meets the body
    p.flat(pt.rect(26, 194, lip_d, lip_d + 12), (0, 0, 0), 0.22)
    # long soft highlight stripe
    p.flat(pt.rect(52, 64, lip_d + 24, pt.far(), r=6).blurred(1.5), (255, 255, 255), 0.45)
    p.flat(pt.rect(36, 50, 18, lip_d - 8, r=6).blurred(1.2), (255, 255, 255), 0.5)
    for x in (30, 190):
        bolt = p.shape().circle(x, pt.y(lip_d / 2 + 3), 7)
        p.paint(bolt, shade(GREEN, 0.8), ow=3, light=0.6)


# ---------------------------------------------------------------- pipe2
CHROME = (196, 206, 222)
GRIP = (70, 74, 98)


def selfie_stick(pt):
    """Upper part: a chunky selfie stick holding a phone at the gap."""
    p = pt.p
    # telescoping segments, thinnest nearest the phone
    segs = [(58, 162, 560, pt.far(), GRIP), (68, 152, 330, 580, CHROME), (78, 142, 170, 350, CHROME)]
    for x0, x1, d0, d1, col in segs:
        tube(p, pt.rect(x0, x1, d0, d1, r=8), col)
    for d in (330, 560):
        tube(p, pt.rect(60 if d == 330 else 50, 160 if d == 330 else 170, d - 16, d + 20, r=10),
             (120, 126, 150))
    # rubber ribs on the grip and its shutter button
    ribs = p.shape()
    for d in range(640, LENGTH, 46):
        pt.rect(62, 158, d, d + 14, r=7, sh=ribs)
    p.flat(ribs, shade(GRIP, 0.7), 0.9)
    btn = p.shape().circle(110, pt.y(700), 18)
    p.paint(btn, PALETTE["blue"], ow=4, light=0.6)
    # ball head and clamp
    p.paint(p.shape().circle(110, pt.y(150), 30), (120, 126, 150), ow=OW, light=0.55)
    clamp = pt.rect(56, 164, 104, 138, r=10)
    p.paint(clamp, (90, 96, 124), ow=OW)
    for x in (44, 160):
        p.paint(pt.rect(x, x + 16, 100, 130, r=5), (90, 96, 124), ow=4)
    # the phone, landscape, screen facing us
    case = pt.rect(12, 208, EDGE, 116, r=24)
    p.paint(case, PALETTE["pink"], ow=OW, depth=0.06)
    scr = pt.rect(30, 190, 18, 102, r=12)
    y0, y1 = pt.ys(18, 102)
    p.vgrad(scr, [(0, (120, 190, 255)), (1, (255, 214, 170))])
    # on-screen: recording dot and a heart, what every vlogger sees
    p.flat(p.shape().circle(48, y0 + 16, 7), PALETTE["red"])
    heart = p.shape()
    _heart(heart, 150, (y0 + y1) / 2 + 4, 20)
    p.paint(heart, PALETTE["red"], ow=3, light=0.6)
    p.flat(p.shape().circle(22, (y0 + y1) / 2, 4), NAVY)
    p.gloss(scr, (40, y0 - 10, 120, y0 + 30), 0.35)


def _heart(sh, cx, cy, r):
    sh.circle(cx - r * 0.5, cy - r * 0.3, r * 0.55)
    sh.circle(cx + r * 0.5, cy - r * 0.3, r * 0.55)
    sh.poly([(cx - r * 1.02, cy - r * 0.12), (cx + r * 1.02, cy - r * 0.12), (cx, cy + r * 0.95)])
    return sh


MIC = (155, 93, 229)


def mic_stand(pt):
    """Lower part: a stage microphone on a telescoping stand."""
    p = pt.p
    tube(p, pt.rect(62, 158, 700, pt.far(), r=8), (90, 96, 124))
    tube(p, pt.rect(76, 144, 360, 720, r=8), CHROME)
    # clutch knob of the stand
    tube(p, pt.rect(52, 168, 690, 750, r=14), (120, 126, 150))
    p.paint(p.shape().circle(176, pt.y(720), 20), PALETTE["yellow"], ow=4, light=0.6)
    # the mic cable wound loosely round the stand
    cable = p.shape()
    pts = [(146 + 16 * math.sin(d / 38.0), pt.y(d)) for d in range(780, LENGTH + 30, 6)]
    cable.line(pts, 9)
    p.paint(cable, (55, 58, 80), ow=3, dark=0, light=0.3)
    # mic clip and handle
    p.paint(pt.rect(72, 148, 300, 372, r=10), (70, 74, 98), ow=OW)
    handle = p.shape().poly([pt.pt(48, 126), pt.pt(172, 126), pt.pt(140, 320), pt.pt(80, 320)],
                            round_r=8)
    p.outline(handle, OW)
    p.hgrad(handle, cylinder(MIC))
    p.flat(pt.rect(70, 150, 210, 226, r=6), shade(MIC, 0.75), 0.8)
    p.paint(p.shape().circle(110, pt.y(262), 10), PALETTE["green"], ow=3, light=0.6)
    # ball grille with its mesh
    head = p.shape().ellipse(pt.box(30, 190, EDGE, 150))
    p.outline(head, OW)
    p.hgrad(head, cylinder(CHROME, 0.7))
    mesh = p.shape()
    for x in range(40, 190, 18):
        mesh.line([(x, pt.y(0)), (x, pt.y(160))], 3, caps=False)
    for d in range(8, 150, 18):
        mesh.line([(20, pt.y(d)), (200, pt.y(d))], 3, caps=False)
    p.flat(mesh & head.eroded(6), (120, 128, 150), 0.75)
    p.gloss(head, (54, pt.y(28) - 22, 110, pt.y(28) + 26), 0.6)
    ring = pt.rect(40, 180, 118, 144, r=10)
    p.paint(ring, shade(MIC, 0.8), ow=OW)


# ---------------------------------------------------------------- pipe3
METAL = (82, 88, 112)
LOCK = PALETTE["orange"]
CASE = (60, 64, 86)


def tripod(pt, d0, d1):
    """One tripod, head at d0 (near the gap), feet at d1."""
    p = pt.p
    legs = p.shape()
    legs.line([pt.pt(96, d0 + 10), pt.pt(26, d1 - 8)], 20)
    legs.line([pt.pt(124, d0 + 10), pt.pt(194, d1 - 8)], 20)
    legs.line([pt.pt(110, d0 + 10), pt.pt(110, d1 - 8)], 18)
    p.paint(legs, METAL, ow=OW, light=0.35, depth=0.02)
    # leg locks halfway down each leg
    locks = p.shape()
    m = 0.55
    for xa, xb in ((96, 26), (124, 194), (110, 110)):
        x = xa + (xb - xa) * m
        d = d0 + 10 + (d1 - d0 - 18) * m
        locks.rect((x - 15, pt.y(d) - 9, x + 15, pt.y(d) + 9), r=6)
    p.paint(locks, LOCK, ow=4, light=0.5)
    feet = p.shape()
    for x in (26, 110, 194):
        feet.ellipse((x - 16, pt.y(d1 - 8) - 9, x + 16, pt.y(d1 - 8) + 9))
    p.paint(feet, (50, 52, 70), ow=4, light=0.3)
    p.paint(pt.rect(78, 142, d0 - 4, d0 + 26, r=8), (110, 116, 140), ow=OW)


def flight_case(pt, d0, d1):
    """A road case the next tripod stands on: silver edges, studded corners."""
    p = pt.p
    p.paint(pt.rect(12, 208, d0, d1, r=10), CASE, ow=OW, depth=0.08)
    trim = p.shape()
    for a, b in ((d0, d0 + 12), (d1 - 12, d1)):
        pt.rect(12, 208, a, b, r=6, sh=trim)
    p.paint(trim, CHROME, ow=3, dark=0.85, light=0.5)
    for x in (24, 196):
        for dd in (d0 + 6, d1 - 6):
            p.paint(p.shape().circle(x, pt.y(dd), 9), CHROME, ow=3, light=0.6)
    p.paint(pt.rect(90, 130, (d0 + d1) / 2 - 8, (d0 + d1) / 2 + 8, r=6), LOCK, ow=3)


def tripod_stack(pt, start):
    d = start
    while d < LENGTH + 40:
        tripod(pt, d, d + 250)
        flight_case(pt, d + 244, d + 320)
        d += 320


def camera_on_tripods(pt):
    p = pt.p
    tripod_stack(pt, 156)
    # camcorder facing left, towards the flyer
    p.paint(pt.rect(98, 122, 128, 164), (110, 116, 140), ow=OW)
    body = pt.rect(56, 204, 30, 136, r=16)
    p.paint(body, (70, 74, 98), ow=OW, depth=0.08)
    p.paint(pt.rect(70, 196, 40, 60, r=6), PALETTE["red"], ow=3, light=0.5)
    barrel = pt.rect(14, 74, 48, 124, r=10)
    tube(p, barrel, (100, 106, 130))
    lens = p.shape().ellipse(pt.box(4, 38, 44, 128))
    p.paint(lens, (60, 80, 140), ow=OW, dark=0.7, light=0.7)
    p.flat(p.shape().ellipse(pt.box(11, 21, 62, 88)), (255, 255, 255), 0.7)
    handle = p.shape().rect(pt.box(80, 180, EDGE, 26), r=8)
    handle = handle - p.shape().rect(pt.box(98, 162, 0, 20), r=6)
    p.paint(handle | pt.rect(80, 96, EDGE, 40, r=6) | pt.rect(164, 180, EDGE, 40, r=6),
            (90, 96, 124), ow=4)
    p.paint(pt.rect(150, 214, 70, 124, r=8), (50, 54, 76), ow=4)
    p.flat(pt.rect(158, 206, 78, 116, r=5), (120, 200, 255), 0.9)
    rec = p.shape().circle(186, pt.y(50), 7)
    p.glow(rec, (255, 60, 60), 10, 0.6)
    p.flat(rec, (255, 80, 80))


def ring_light_on_tripods(pt):
    p = pt.p
    tripod_stack(pt, 250)
    tube(p, pt.rect(94, 126, 196, 260, r=6), CHROME)
    ring = p.shape().circle(110, pt.y(118), 98)
    hole = p.shape().circle(110, pt.y(118), 62)
    ring = ring - hole
    p.paint(ring, (250, 250, 240), ow=OW, grad=0.04, dark=0.88, light=0.0)
    inner = p.shape().circle(110, pt.y(118), 88) - p.shape().circle(110, pt.y(118), 72)
    p.flat(inner.blurred(1.5), (255, 236, 150), 0.9)
    # phone holder bar and phone in the middle of the ring
    p.paint(p.shape().rect((104, pt.y(196), 116, pt.y(60)), r=5), (90, 96, 124), ow=3)
    phone = p.shape().rect((86, pt.y(140) - 1, 134, pt.y(66)), r=9)
    p.paint(phone, PALETTE["teal"], ow=4)
    p.flat(p.shape().rect((92, pt.y(132), 128, pt.y(74)), r=5), (150, 210, 255), 0.9)
    # the ring's control box: dial and power light
    p.paint(pt.rect(72, 148, EDGE, 34, r=10), (70, 74, 98), ow=OW)
    p.paint(p.shape().circle(94, pt.y(19), 7), PALETTE["yellow"], ow=3, light=0.6)
    p.flat(p.shape().circle(128, pt.y(19), 5), PALETTE["green"])


# ---------------------------------------------------------------- pipe4
NEON_BODY = (46, 30, 84)
NEON_PINK = (255, 70, 190)
NEON_CYAN = (60, 235, 255)


def neon_line(p, sh, color, glow=14):
    p.flat(sh.dilated(glow * 0.5).blurred(glow * 0.55), color, 0.55)
    p.flat(sh, color)
    p.flat(sh.eroded(2.2).blurred(0.6), (255, 255, 255), 0.75)


def neon_column(pt, seed):
    p = pt.p
    body = pt.rect(28, 192, 60, pt.far(), r=18)
    p.outline(body, OW)
    p.hgrad(body, [(0, shade(NEON_BODY, 0.8)), (0.3, shade(NEON_BODY, 1.12)), (0.7, NEON_BODY),
                   (1, shade(NEON_BODY, 0.6))])
    frame = p.shape().rect(pt.box(42, 178, 80, pt.far() + 40), r=14)
    frame = frame - frame.eroded(6)
    neon_line(p, frame, NEON_PINK, 10)
    # a neon sign every few floors
    kinds = ["heart", "star", "play", "bolt"]
    rnd = random.Random(seed)
    rnd.shuffle(kinds)
    for i, d in enumerate(range(230, LENGTH, 260)):
        cy = pt.y(d)
        k = kinds[i % 4]
        col = NEON_CYAN if i % 2 == 0 else PALETTE["yellow"]
        sign = _sign(p.shape(), k, 110, cy)
        sign = sign - sign.eroded(5)
        neon_line(p, sign, col, 12)
    cap = pt.rect(10, 210, EDGE, 72, r=20)
    p.outline(cap, OW)
    p.grad(cap, shade(NEON_BODY, 1.2), shade(NEON_BODY, 0.8))
    strip = pt.rect(26, 194, 30, 46, r=8)
    neon_line(p, strip, NEON_CYAN, 12)
    dots = p.shape()
    for x in range(36, 190, 30):
        dots.circle(x, pt.y(16), 4)
    neon_line(p, dots, NEON_PINK, 6)


def _sign(sh, kind, cx, cy):
    if kind == "heart":
        return _heart(sh, cx, cy, 44)
    if kind == "star":
        return sh.poly(star_points(cx, cy + 4, 50, 22), round_r=4)
    if kind == "play":
        return sh.poly([(cx - 30, cy - 40), (cx + 42, cy), (cx - 30, cy + 40)], round_r=6)
    return sh.poly([(cx + 10, cy - 50), (cx - 30, cy + 8), (cx - 2, cy + 8), (cx - 14, cy + 50),
                    (cx + 30, cy - 10), (cx + 2, cy - 10)], round_r=3)


# ---------------------------------------------------------------- pipe (hardest)
def tower(pt, glass, lit, seed):
    p = pt.p
    rnd = random.Random(seed)
    body = pt.rect(16, 204, 70, pt.far(), r=4)
    p.outline(body, OW)
    p.hgrad(body, cylinder(glass, 0.35))
    # window grid: most lit, some dark, so it reads as a busy tower at dusk
    lit_s, dim_s = p.shape(), p.shape()
    cols = [30, 64, 98, 132, 166]
    for row, d in enumerate(range(120, LENGTH + 40, 46)):
        if row % 9 == 8:
            continue  # a plain floor band
        for x in cols:
            (lit_s if rnd.random() < 0.62 else dim_s).rect(pt.box(x, x + 24, d, d + 28), r=3)
    p.flat(dim_s, shade(glass, 0.62))
    p.grad(lit_s, shade(lit, 1.15), lit)
    p.flat(lit_s - lit_s.shifted(-3, -3), shade(lit, 0.8), 0.8)
    ledges = p.shape()
    for row, d in enumerate(range(120, LENGTH + 40, 46)):
        if row % 9 == 8:
            pt.rect(10, 210, d + 4, d + 26, r=4, sh=ledges)
    p.paint(ledges, shade(glass, 1.25), ow=4, depth=0.2)
    # crown: hazard-striped cornice with antennas and warning lights
    cornice = pt.rect(8, 212, 40, 86, r=6)
    p.outline(cornice, OW)
    p.flat(cornice, PALETTE["yellow"])
    stripes = p.shape()
    y0, y1 = pt.ys(40, 86)
    for x in range(-60, 240, 34):
        stripes.poly([(x, y1), (x + 17, y1), (x + 17 + 46, y0), (x + 46, y0)])
    p.flat(stripes & cornice, NAVY)
    p.shade_rims(cornice, PALETTE["yellow"], dark=0.8, light=0.5)
    # steel spikes alternate with warning beacons: the look of the hardest level
    spikes = p.shape()
    for x in (32, 110, 188):
        spikes.poly([pt.pt(x - 20, 42), pt.pt(x + 20, 42), pt.pt(x, EDGE + 1)], round_r=1.5)
    p.paint(spikes, (170, 178, 204), ow=4, light=0.5, depth=0.15)
    for x in (71, 149):
        p.paint(p.shape().rect(pt.box(x - 5, x + 5, 24, 44)), (120, 126, 150), ow=3, light=0)
        bulb = p.shape().circle(x, pt.y(22), 10)
        p.glow(bulb, (255, 60, 60), 11, 0.75)
        p.paint(bulb, (255, 70, 70), ow=3, light=0.7)


# ---------------------------------------------------------------- build
def _finish(p, name):
    """Save, making sure the gap is truly empty and both parts reach it."""
    im = p.result()
    arr = np.array(im)
    arr[GAP_TOP:GAP_BOTTOM] = 0
    arr[arr[:, :, 3] == 0] = 0
    assert arr[GAP_TOP - 3:GAP_TOP, :, 3].max() > 200, name
    assert arr[GAP_BOTTOM:GAP_BOTTOM + 3, :, 3].max() > 200, name
    assert arr[0, :, 3].max() > 200 and arr[H - 1, :, 3].max() > 200, name
    path = os.path.join(SPRITES, name + ".png")
    Image.fromarray(arr, "RGBA").save(path, optimize=True)
    return path


JOBS = {
    "pipe1": (green_pipe, green_pipe),
    "pipe2": (selfie_stick, mic_stand),
    "pipe3": (ring_light_on_tripods, camera_on_tripods),
    "pipe4": (lambda pt: neon_column(pt, 4), lambda pt: neon_column(pt, 9)),
    "pipe": (lambda pt: tower(pt, (86, 104, 150), (255, 214, 110), 3),
             lambda pt: tower(pt, (64, 84, 130), (255, 196, 92), 8)),
}


def build_pipe(name):
    upper, lower = JOBS[name]
    p = Pic(W, H)
    upper(Column(p, True))
    lower(Column(p, False))
    return _finish(p, name)


def build_pipes():
    return [build_pipe(n) for n in JOBS]
