"""Backdrop of the flying game: the sky with a far-off city, and the ground strip."""
import math
import os
import random

from .common import PALETTE, SPRITES, shade
from .mini_draw import NAVY, Pic, vramp

W, H = 1080, 1920
BG_SS = 2  # big backgrounds are soft anyway; 2x keeps the build quick


# ---------------------------------------------------------------- sky
def cloud(sh, cx, cy, s):
    """A puffy cloud: a flat-bottomed base with round puffs on top."""
    sh.rect((cx - 150 * s, cy - 30 * s, cx + 150 * s, cy + 40 * s), r=40 * s)
    for dx, dy, r in ((-95, -10, 55), (-30, -55, 78), (50, -40, 66), (112, -4, 48)):
        sh.circle(cx + dx * s, cy + dy * s, r * s)
    return sh


def paint_cloud(p, cx, cy, s, alpha=1.0):
    c = cloud(p.shape(), cx, cy, s)
    edge = (178, 208, 240)
    p.flat(c.dilated(3.5 * s + 1), edge, alpha)
    p.flat(c, (255, 255, 255), alpha)
    # blue-grey belly, the only shading a backdrop cloud needs
    belly = c - c.shifted(0, -26 * s)
    p.flat(belly.blurred(4 * s), (214, 230, 250), alpha)
    top = c - c.shifted(10 * s, 16 * s)
    p.flat(top.blurred(3 * s) & c, (255, 255, 255), alpha * 0.9)


def sun(p, cx, cy):
    for r, a in ((210, 0.10), (165, 0.16), (128, 0.26)):
        p.flat(p.shape().circle(cx, cy, r).blurred(10), (255, 246, 200), a)
    disc = p.shape().circle(cx, cy, 92)
    p.flat(disc.dilated(4), (255, 200, 90))
    p.vgrad(disc, [(0, (255, 240, 160)), (1, (255, 206, 96))])
    p.flat(p.shape().circle(cx - 30, cy - 30, 30).blurred(8), (255, 255, 235), 0.8)


def blimp(p, cx, cy):
    """A little airship with a heart banner: someone's channel is advertising."""
    soft = shade(NAVY, 1.25)
    body = p.shape().ellipse((cx - 130, cy - 52, cx + 130, cy + 52))
    fins = p.shape().poly([(cx - 112, cy - 10), (cx - 168, cy - 62), (cx - 150, cy - 4)], round_r=6)
    fins.poly([(cx - 112, cy + 10), (cx - 168, cy + 62), (cx - 150, cy + 4)], round_r=6)
    p.paint(fins, PALETTE["yellow"], ow=4, outline_color=soft, light=0.3)
    gond = p.shape().rect((cx - 34, cy + 44, cx + 34, cy + 70), r=10)
    p.paint(gond, (240, 240, 250), ow=4, outline_color=soft)
    p.paint(body, PALETTE["purple"], ow=4, outline_color=soft, depth=0.14)
    badge = p.shape().circle(cx, cy, 30)
    p.flat(badge, (255, 255, 255))
    heart = p.shape()
    heart.circle(cx - 9, cy - 6, 11).circle(cx + 9, cy - 6, 11)
    heart.poly([(cx - 19, cy - 2), (cx + 19, cy - 2), (cx, cy + 18)])
    p.flat(heart, PALETTE["red"])
    for x in (cx - 18, cx + 2, cx + 22):
        p.flat(p.shape().rect((x - 6, cy + 52, x + 6, cy + 62), r=3), (140, 200, 255))


def skyline(p, rnd, base, top_rng, w_rng, color, win, lit_share):
    """One row of buildings from x=-20 to W+20, standing on y=base."""
    bodies, lit, dim, roofs = p.shape(), p.shape(), p.shape(), p.shape()
    x = -30
    while x < W + 30:
        bw = rnd.randint(*w_rng)
        top = rnd.randint(*top_rng)
        bodies.rect((x, top, x + bw, base + 10), r=6)
        kind = rnd.random()
        if kind < 0.25:
            roofs.rect((x + bw * 0.3, top - 34, x + bw * 0.7, top + 4), r=4)
            roofs.line([(x + bw / 2, top - 34), (x + bw / 2, top - 80)], 5)
        elif kind < 0.42:
            roofs.poly([(x + 6, top + 2), (x + bw / 2, top - bw * 0.45), (x + bw - 6, top + 2)],
                       round_r=3)
        elif kind < 0.55:
            roofs.rect((x + bw * 0.55, top - 44, x + bw * 0.85, top + 2), r=8)
        # window grid
        cols = max(1, int((bw - 16) // 26))
        gx = (bw - cols * 26 + 10) / 2
        for yy in range(top + 20, base - 10, 36):
            for c in range(cols):
                wx = x + gx + c * 26
                (lit if rnd.random() < lit_share else dim).rect((wx, yy, wx + 14, yy + 20), r=3)
        x += bw + rnd.randint(-6, 10)
    shape = bodies | roofs
    p.flat(shape.dilated(3), shade(color, 0.82))
    p.flat(shape, color)
    side = shape - shape.shifted(10, 0)
    p.flat(side, shade(color, 0.9), 0.9)
    p.flat(dim & bodies, shade(color, 0.88))
    p.flat(lit & bodies, win)


def build_sky():
    p = Pic(W, H, ss=BG_SS)
    full = p.shape().rect((0, 0, W, H))
    p.vgrad(full, [(0, (78, 150, 232)), (0.45, (128, 196, 248)), (0.72, (200, 232, 252)),
                   (0.9, (255, 234, 214)), (1, (255, 222, 196))])
    sun(p, 850, 290)
    rnd = random.Random(7)
    for cx, cy, s, a in ((200, 230, 1.05, 1.0), (700, 560, 0.75, 0.95), (330, 880, 1.15, 0.95),
                         (900, 1060, 0.8, 0.9), (110, 1230, 0.62, 0.85), (640, 1270, 0.55, 0.8),
                         (980, 170, 0.5, 0.9)):
        paint_cloud(p, cx, cy, s, a)
    blimp(p, 560, 400)
    # far row, a soft haze, then the near row: depth without detail
    skyline(p, rnd, 1760, (1330, 1500), (70, 150), (176, 192, 232), (226, 232, 250), 0.35)
    p.flat(vramp(W, H, BG_SS, 1300, 1720), (255, 236, 220), 0.4)
    skyline(p, rnd, 1840, (1470, 1640), (90, 180), (124, 142, 204), (255, 232, 170), 0.45)
    # a soft line of trees along the foot of the city
    trees = p.shape()
    for x in range(-40, W + 80, 70):
        r = 46 + (x * 37) % 23
        trees.circle(x, 1800 - (x * 13) % 30, r)
    trees.rect((-10, 1800, W + 10, H + 10))
    p.flat(trees.dilated(3), (60, 140, 96))
    p.vgrad(trees, [(0, (120, 200, 120)), (1, (80, 168, 100))])
    p.flat(trees - trees.shifted(-8, 8), (160, 222, 140), 0.6)
    return p.save("skyFlappy", opaque=True)


# ---------------------------------------------------------------- ground
GW, GH = 1080, 260
PAD = 120
GRASS = (118, 206, 92)
BRICK = (214, 124, 88)


def build_ground():
    """A strip whose left and right edges meet: every detail repeats every 1080 px."""
    p = Pic(GW + 2 * PAD, GH)
    rnd = random.Random(11)

    def xs(x):
        return [x + PAD + k * GW for k in (-1, 0, 1)]

    # soil behind everything
    soil = p.shape().rect((0, 50, GW + 2 * PAD, GH + 10))
    p.vgrad(soil, [(0, (150, 96, 64)), (1, (118, 74, 52))])
    # brick pavement: 12 bricks per row, every other row shifted half a brick
    bricks = []
    for row, y in enumerate(range(104, GH + 10, 54)):
        off = 0 if row % 2 == 0 else 45
        for i in range(13):
            x = i * 90 + off
            tone = rnd.uniform(0.9, 1.06)
            bricks.append((x, y, tone))
    mortar = p.shape().rect((0, 96, GW + 2 * PAD, GH + 10))
    p.flat(mortar, (118, 78, 62))
    for x, y, tone in bricks:
        col = shade(BRICK, tone) if tone < 1 else shade(BRICK, 1 + (tone - 1))
        sh = p.shape()
        for xx in xs(x):
            sh.rect((xx + 4, y, xx + 86, y + 46), r=8)
        p.flat(sh, col)
        p.flat(sh - sh.shifted(-4, -6), shade(col, 0.78))
        p.flat((sh - sh.shifted(5, 6)) & sh, shade(col, 1.3), 0.8)
    # pebbles in the soil band
    peb = p.shape()
    for _ in range(22):
        x, y, r = rnd.uniform(0, GW), rnd.uniform(84, 92), rnd.uniform(3.5, 6)
        for xx in xs(x):
            peb.ellipse((xx - r * 1.3, y - r, xx + r * 1.3, y + r))
    p.paint(peb, (176, 134, 104), ow=2, light=0.5, depth=0.3)
    # grass with a scalloped lower edge and tufts on top, outlined as one piece
    # like everything the bird can touch
    grass = p.shape().rect((-10, 24, GW + 2 * PAD + 10, 60))
    for x in range(0, GW + 2 * PAD + 45, 45):
        grass.circle(x, 60, 19)
    for x in range(30, GW, 90):
        for dx, h, lean in ((-9, 12, -4), (0, 19, 1), (9, 13, 5)):
            for xx in xs(x + dx + (x * 7) % 11):
                grass.poly([(xx - 5, 28), (xx + lean, 28 - h), (xx + 5, 28)], round_r=1)
    p.outline(grass, 5)
    p.vgrad(grass, [(0, shade(GRASS, 1.18)), (1, shade(GRASS, 0.9))])
    p.flat(grass - grass.shifted(0, -7), shade(GRASS, 0.72))
    p.flat(p.shape().rect((-10, 32, GW + 2 * PAD + 10, 38), r=3), shade(GRASS, 1.45), 0.7)
    for i, x in enumerate((70, 250, 415, 610, 790, 960)):
        col = (PALETTE["yellow"], PALETTE["pink"], (255, 255, 255))[i % 3]
        for xx in xs(x):
            fl = p.shape()
            for k in range(5):
                a = math.radians(k * 72 - 90)
                fl.circle(xx + 9 * math.cos(a), 48 + 9 * math.sin(a), 6.5)
            p.paint(fl, col, ow=3, dark=0.85, light=0.3)
            p.paint(p.shape().circle(xx, 48, 4.5), PALETTE["orange"], ow=2, dark=0, light=0)
    # close the tile cleanly at the top: the navy line is the surface the bird hits
    full = p.result().crop((PAD, 0, PAD + GW, GH))
    path = os.path.join(SPRITES, "groundFlappy.png")
    full.convert("RGBA").save(path, optimize=True)
    return path
