"""The running game's evening street and its falling coin."""
import random

from .common import PALETTE, shade
from .mini_draw import NAVY, Pic, star_points

W, H = 1080, 1920
BG_SS = 2
INK = (34, 28, 60)          # backdrop outlines: softer than the sprites' navy
SHOP_Y, WALK_Y, CURB_Y, ROAD_Y = 1130, 1440, 1770, 1800


def sky(p, rnd):
    p.vgrad(p.shape().rect((0, 0, W, 1100)),
            [(0, (30, 28, 82)), (0.45, (72, 50, 132)), (0.75, (170, 88, 150)), (1, (250, 150, 128))],
            span=(0, 1000))
    dots = p.shape()
    for _ in range(70):
        x, y, r = rnd.uniform(0, W), rnd.uniform(0, 520), rnd.uniform(1.5, 3.2)
        dots.circle(x, y, r)
    p.flat(dots, (255, 250, 220), 0.8)
    twinkles = p.shape()
    for x, y, r in ((120, 360, 14), (480, 90, 16), (930, 310, 12), (700, 220, 10), (300, 180, 11)):
        twinkles.poly(star_points(x, y, r, r * 0.25, 4))
    p.flat(twinkles.dilated(3).blurred(3), (255, 240, 200), 0.5)
    p.flat(twinkles, (255, 250, 225))
    moon = p.shape().circle(860, 170, 70) - p.shape().circle(892, 146, 62)
    p.flat(p.shape().circle(850, 175, 110).blurred(30), (255, 230, 200), 0.25)
    p.flat(moon.dilated(3), shade((255, 230, 160), 0.8))
    p.vgrad(moon, [(0, (255, 246, 200)), (1, (255, 214, 140))])


def far_city(p, rnd, base, tops, color, win, share):
    bodies, lit = p.shape(), p.shape()
    x = -20
    while x < W + 20:
        bw, top = rnd.randint(60, 150), rnd.randint(*tops)
        bodies.rect((x, top, x + bw, base), r=4)
        if rnd.random() < 0.3:
            bodies.line([(x + bw / 2, top), (x + bw / 2, top - 50)], 4)
        for yy in range(top + 16, base - 20, 30):
            for wx in range(int(x + 12), int(x + bw - 20), 24):
                if rnd.random() < share:
                    lit.rect((wx, yy, wx + 10, yy + 14), r=2)
        x += bw + rnd.randint(-4, 8)
    p.flat(bodies, color)
    p.flat(lit & bodies, win, 0.8)


# near buildings: (x0, x1, roof y, facade colour, awning colours, sign)
BUILDINGS = [
    (-12, 372, 600, (164, 94, 110), (PALETTE["red"], (255, 244, 230)), "cup"),
    (372, 716, 470, (70, 108, 146), (PALETTE["teal"], PALETTE["yellow"]), "camera"),
    (716, 1092, 640, (128, 98, 160), (PALETTE["pink"], (255, 244, 230)), "star"),
]


def facade(p, rnd, x0, x1, top, col):
    wall = p.shape().rect((x0, top, x1, WALK_Y + 10))
    p.flat(wall.dilated(3), INK)
    p.vgrad(wall, [(0, shade(col, 1.08)), (1, shade(col, 0.82))])
    # the right side falls into shadow: evening light comes from the left
    p.flat(p.shape().rect((x1 - 22, top, x1, WALK_Y)), shade(col, 0.8), 0.8)
    cornice = p.shape().rect((x0 - 6, top - 8, x1 + 6, top + 30), r=4)
    p.paint(cornice, shade(col, 0.75), ow=3, outline_color=INK, light=0.25, depth=0.3)
    # window rows with sills; some lit warm, some dark with drawn curtains
    n = max(2, int((x1 - x0) // 115))
    step = (x1 - x0) / n
    for yy in range(top + 70, SHOP_Y - 160, 170):
        for i in range(n):
            cx = x0 + step * (i + 0.5)
            win = p.shape().rect((cx - 34, yy, cx + 34, yy + 104), r=30)
            win.rect((cx - 34, yy + 30, cx + 34, yy + 104), r=4)
            p.flat(win.dilated(4), INK)
            if rnd.random() < 0.6:
                p.vgrad(win, [(0, (255, 226, 150)), (1, (255, 180, 110))])
                cur = p.shape().poly([(cx - 34, yy), (cx - 8, yy), (cx - 30, yy + 104), (cx - 34, yy + 104)])
                cur.poly([(cx + 34, yy), (cx + 8, yy), (cx + 30, yy + 104), (cx + 34, yy + 104)])
                p.flat(cur & win, (236, 120, 110), 0.9)
            else:
                p.vgrad(win, [(0, (60, 64, 110)), (1, (40, 40, 80))])
                p.flat(p.shape().rect((cx - 22, yy + 14, cx - 10, yy + 50), r=4) & win,
                       (120, 130, 190), 0.6)
            p.flat(p.shape().rect((cx - 3, yy + 8, cx + 3, yy + 104)) & win, INK, 0.7)
            p.flat(p.shape().rect((cx - 34, yy + 56, cx + 34, yy + 62)) & win, INK, 0.7)
            sill = p.shape().rect((cx - 44, yy + 104, cx + 44, yy + 118), r=4)
            p.paint(sill, shade(col, 1.25), ow=3, outline_color=INK, dark=0.85, light=0.3)
            if rnd.random() < 0.35:
                box = p.shape().rect((cx - 36, yy + 84, cx + 36, yy + 104), r=4)
                leaves = p.shape()
                for k in range(6):
                    leaves.circle(cx - 30 + k * 12, yy + 84, 9)
                p.paint(leaves, (86, 170, 110), ow=3, outline_color=INK, light=0.3)
                p.paint(box, PALETTE["wood"], ow=3, outline_color=INK)
                for k in range(3):
                    p.flat(p.shape().circle(cx - 22 + k * 22, yy + 78, 5), PALETTE["pink"])


def sign_icon(sh, kind, cx, cy, s=1.0):
    if kind == "cup":
        sh.rect((cx - 26 * s, cy - 18 * s, cx + 18 * s, cy + 22 * s), r=10 * s)
        sh.arc(cx + 20 * s, cy, 12 * s, 270, 90, 8 * s)
    elif kind == "camera":
        sh.rect((cx - 34 * s, cy - 18 * s, cx + 34 * s, cy + 24 * s), r=8 * s)
        sh.rect((cx - 12 * s, cy - 28 * s, cx + 12 * s, cy - 12 * s), r=4 * s)
        sh.circle(cx, cy + 3 * s, 15 * s, cut=True)
        sh.circle(cx, cy + 3 * s, 9 * s)
    else:
        sh.poly(star_points(cx, cy + 2 * s, 34 * s, 15 * s), round_r=3 * s)
    return sh


def shop(p, rnd, x0, x1, col, awn, kind):
    cx = (x0 + x1) / 2
    sx0, sx1 = max(x0, 0) + 26, min(x1, W) - 26
    # glowing shop window with a door on one side
    door_left = kind != "camera"
    dx0 = sx0 if door_left else sx1 - 92
    glass = p.shape().rect((sx0, SHOP_Y + 60, sx1, WALK_Y - 6), r=6)
    p.flat(glass.dilated(6), INK)
    p.vgrad(glass, [(0, (255, 232, 170)), (1, (255, 176, 116))])
    # goods in the window as soft silhouettes
    goods = p.shape()
    gx0, gx1 = (dx0 + 110, sx1 - 20) if door_left else (sx0 + 20, dx0 - 20)
    shelf_y = WALK_Y - 80
    top_y = shelf_y - 104
    goods.rect((gx0, shelf_y, gx1, shelf_y + 8)).rect((gx0, top_y, gx1, top_y + 8))
    k = gx0 + 20
    while k < gx1 - 40:
        if kind == "cup":
            goods.rect((k, shelf_y - 38, k + 30, shelf_y), r=8).arc(k + 32, shelf_y - 20, 9, 270, 90, 6)
            goods.rect((k - 2, top_y - 30, k + 38, top_y), r=8).circle(k + 18, top_y - 36, 7)
        elif kind == "camera":
            sign_icon(goods, "camera", k + 24, shelf_y - 26, 0.7)
            sign_icon(goods, "camera", k + 24, top_y - 14, 0.55)
        else:
            # gift boxes with bows
            goods.rect((k + 2, shelf_y - 44, k + 46, shelf_y), r=4)
            goods.rect((k - 2, shelf_y - 56, k + 50, shelf_y - 44), r=3)
            goods.circle(k + 16, shelf_y - 64, 8).circle(k + 32, shelf_y - 64, 8)
            goods.rect((k + 10, top_y - 28, k + 38, top_y), r=4)
            goods.circle(k + 18, top_y - 32, 5).circle(k + 30, top_y - 32, 5)
        k += 64
    p.flat(goods & glass, (200, 120, 90), 0.55)
    p.flat(glass - glass.shifted(0, 40), (255, 250, 220), 0.35)
    door = p.shape().rect((dx0, SHOP_Y + 70, dx0 + 92, WALK_Y - 4), r=8)
    p.paint(door, shade(col, 0.6), ow=4, outline_color=INK, light=0.2)
    p.flat(p.shape().rect((dx0 + 14, SHOP_Y + 90, dx0 + 78, SHOP_Y + 200), r=6), (255, 214, 150), 0.9)
    p.paint(p.shape().circle(dx0 + 76, SHOP_Y + 240, 6), PALETTE["gold"], ow=2, outline_color=INK)
    # striped awning with a scalloped edge
    ax0, ax1 = max(x0, 0) + 10, min(x1, W) - 10
    awning = p.shape().poly([(ax0 + 16, SHOP_Y - 10), (ax1 - 16, SHOP_Y - 10), (ax1, SHOP_Y + 60),
                             (ax0, SHOP_Y + 60)])
    for x in range(int(ax0) + 20, int(ax1), 40):
        awning.circle(x, SHOP_Y + 60, 20)
    p.flat(awning.dilated(4), INK)
    p.flat(awning, awn[0])
    stripes = p.shape()
    for x in range(int(ax0), int(ax1) + 40, 80):
        stripes.poly([(x, SHOP_Y - 10), (x + 40, SHOP_Y - 10), (x + 40 + 6, SHOP_Y + 90), (x + 6, SHOP_Y + 90)])
    p.flat(stripes & awning, awn[1])
    p.flat(awning - awning.shifted(0, -18), (0, 0, 0), 0.2)
    p.flat((awning - awning.shifted(0, 14)) & awning, (255, 255, 255), 0.3)
    # hanging sign with an icon, no words: everyone reads a cup or a camera
    sgx = x1 - 70 if kind != "star" else x0 + 80
    p.paint(p.shape().line([(sgx - 40, SHOP_Y - 130), (sgx + 40, SHOP_Y - 130)], 8), INK, ow=0,
            dark=0, light=0)
    board = p.shape().circle(sgx, SHOP_Y - 66, 50)
    p.flat(p.shape().line([(sgx - 24, SHOP_Y - 130), (sgx - 24, SHOP_Y - 110)], 4)
           .line([(sgx + 24, SHOP_Y - 130), (sgx + 24, SHOP_Y - 110)], 4), INK)
    p.paint(board, (255, 244, 222), ow=5, outline_color=INK, depth=0.08)
    icon = sign_icon(p.shape(), kind, sgx, SHOP_Y - 66, 0.9)
    p.paint(icon, awn[0] if awn[0] != (255, 244, 230) else PALETTE["red"], ow=3, outline_color=INK,
            light=0.4)


def lamp(p, x):
    pole = p.shape().rect((x - 9, 1180, x + 9, CURB_Y - 4), r=4)
    base = p.shape().rect((x - 20, CURB_Y - 50, x + 20, CURB_Y - 2), r=8)
    p.flat(p.shape().circle(x, 1150, 130).blurred(40), (255, 230, 160), 0.35)
    p.paint(pole | base, (60, 62, 92), ow=4, outline_color=INK, light=0.3)
    head = p.shape().poly([(x - 40, 1170), (x + 40, 1170), (x + 24, 1110), (x - 24, 1110)], round_r=6)
    cap = p.shape().rect((x - 34, 1092, x + 34, 1114), r=10)
    glass = p.shape().rect((x - 30, 1118, x + 30, 1166), r=6)
    p.paint(head, (60, 62, 92), ow=4, outline_color=INK)
    p.flat(glass, (255, 236, 170))
    p.flat(glass.dilated(10).blurred(10), (255, 230, 150), 0.5)
    p.paint(cap, (60, 62, 92), ow=4, outline_color=INK)


def pavement(p):
    walk = p.shape().rect((0, WALK_Y, W, CURB_Y))
    p.vgrad(walk, [(0, (128, 112, 150)), (1, (150, 134, 170))])
    joints = p.shape()
    for i, y in enumerate(range(WALK_Y + 70, CURB_Y, 80)):
        joints.line([(0, y), (W, y)], 4, caps=False)
        off = 0 if i % 2 == 0 else 60
        for x in range(off, W + 120, 120):
            joints.line([(x, y - 80 if i else WALK_Y), (x, y)], 4, caps=False)
    for x in range(60, W + 120, 120):
        joints.line([(x, CURB_Y - 20), (x, CURB_Y)], 4, caps=False)
    p.flat(joints & walk, (104, 90, 128), 0.8)
    # warm light spilling from the shop windows onto the walk
    spill = p.shape().rect((30, WALK_Y - 10, W - 30, WALK_Y + 120), r=60).blurred(30)
    p.flat(spill & walk, (255, 206, 150), 0.35)
    p.flat(p.shape().rect((0, WALK_Y, W, WALK_Y + 10)), INK, 0.6)
    curb = p.shape().rect((-10, CURB_Y, W + 10, ROAD_Y), r=4)
    p.paint(curb, (196, 188, 214), ow=4, outline_color=INK, depth=0.25, light=0.5)
    road = p.shape().rect((0, ROAD_Y + 2, W, H))
    p.vgrad(road, [(0, (58, 54, 84)), (1, (44, 40, 66))])
    dashes = p.shape()
    for x in range(40, W, 200):
        dashes.rect((x, 1878, x + 110, 1892), r=6)
    p.flat(dashes, (255, 224, 140), 0.85)


def build_street():
    p = Pic(W, H, ss=BG_SS)
    rnd = random.Random(5)
    sky(p, rnd)
    far_city(p, rnd, 1000, (520, 740), (84, 64, 134), (240, 190, 130), 0.12)
    far_city(p, rnd, 1000, (640, 820), (66, 50, 110), (250, 200, 140), 0.2)
    for x0, x1, top, col, awn, kind in BUILDINGS:
        facade(p, rnd, x0, x1, top, col)
    for x0, x1, top, col, awn, kind in BUILDINGS:
        shop(p, rnd, x0, x1, col, awn, kind)
    pavement(p)
    for x in (70, 1010):
        lamp(p, x)
    return p.save("streetRun", opaque=True)


def build_coin():
    """Falling coin: gold with a star, a bevel and a bright shine."""
    p = Pic(110, 110)
    c = 55
    rim = p.shape().circle(c, c, 49)
    p.outline(rim, 4)
    p.vgrad(rim, [(0, (255, 206, 70)), (1, (226, 146, 30))])
    face = p.shape().circle(c, c, 38)
    p.flat(face.dilated(2.5), (196, 120, 24))
    p.vgrad(face, [(0, (255, 232, 120)), (1, (250, 186, 50))])
    star = p.shape().poly(star_points(c, c + 2, 25, 11), round_r=2.5)
    p.flat(star.shifted(1.5, 2.5), (204, 126, 24))
    p.flat(star.dilated(2), (200, 118, 22))
    p.vgrad(star, [(0, (255, 246, 190)), (1, (255, 204, 70))])
    p.shade_rims(rim, (226, 146, 30), dark=0.82, light=0.5, depth=0.07)
    # the shine: a slanted band across the upper left
    band = p.shape().poly([(14, 50), (50, 14), (62, 22), (22, 62)])
    p.flat(band & rim, (255, 255, 255), 0.45)
    p.flat(p.shape().poly([(26, 70), (70, 26), (74, 30), (30, 74)]) & rim, (255, 255, 255), 0.3)
    sparkle = p.shape().poly(star_points(88, 22, 16, 3.5, 4))
    p.flat(sparkle.dilated(2).blurred(2), (255, 250, 210), 0.8)
    p.flat(sparkle, (255, 255, 255))
    return p.save("coins")
