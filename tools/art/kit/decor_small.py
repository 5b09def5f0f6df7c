"""Small things: plants, awards, gadgets, toys and snacks."""
import math

from .decor_draw import NAVY, PALETTE, Pic, shade
from .decor_wall import _star

P = PALETTE
DARK = (60, 62, 84)
METAL = (150, 156, 172)
TERRACOTTA = (214, 110, 70)


def _pot(p, x0, y0, x1, y1, col):
    p.poly([(x0, y0), (x1, y0), (x1 - (x1 - x0) * 0.14, y1), (x0 + (x1 - x0) * 0.14, y1)], col, sh=0.78, k=5)
    p.rect((x0 - 3, y0 - 2, x1 + 3, y0 + 10), shade(col, 1.1), r=3, sh=0.85, k=3, ow=3)


def little_cvetok():
    p = Pic(78, 104, ow=3.5)
    g = (60, 170, 90)
    for pts in (((38, 70), (30, 40), (20, 26)), ((40, 70), (42, 30), (40, 14)), ((42, 70), (52, 40), (60, 28))):
        p.stroke(list(pts), g, 3, ow=1.5)
    for lx, ly, flip in ((18, 52, 1), (44, 48, -1), (26, 60, -1), (50, 60, 1)):
        p.poly([(lx, ly), (lx + 12 * flip, ly - 10), (lx + 24 * flip, ly - 2), (lx + 12 * flip, ly + 6)],
               g, sh=0.8, ow=2.5)
    for cx, cy, c in ((20, 24, P["pink"]), (40, 14, P["red"]), (60, 26, P["pink"])):
        for i in range(5):
            a = i * 2 * math.pi / 5 - math.pi / 2
            p.ell((cx + 7 * math.cos(a) - 6, cy + 7 * math.sin(a) - 6, cx + 7 * math.cos(a) + 6,
                   cy + 7 * math.sin(a) + 6), c, sh=0.85, ow=2)
        p.ell((cx - 4, cy - 4, cx + 4, cy + 4), P["yellow"], sh=1, ow=2)
    _pot(p, 16, 68, 62, 102, TERRACOTTA)
    return p


def cactus():
    p = Pic(76, 108, ow=3.5)
    g = (70, 170, 100)
    p.rect((6, 34, 20, 60), g, r=7, sh=0.8, ow=3)
    p.rect((6, 54, 30, 66), g, r=6, sh=0.8, ow=3)
    p.rect((54, 24, 68, 52), g, r=7, sh=0.8, ow=3)
    p.rect((44, 46, 68, 58), g, r=6, sh=0.8, ow=3)
    p.rect((24, 12, 52, 80), g, r=14, sh=0.78, k=5, hl=(28, 18, 34, 34))
    for x in (32, 42):
        p.line([(x, 22), (x, 76)], shade(g, 0.75), 2)
    for sx, sy in ((22, 30), (54, 36), (26, 50), (50, 62), (8, 44), (66, 34), (36, 20), (44, 70)):
        p.line([(sx - 3, sy - 2), (sx + 3, sy + 2)], P["cream"], 1.5)
    for i in range(5):
        a = i * 2 * math.pi / 5
        p.ell((38 + 5 * math.cos(a) - 4, 9 + 5 * math.sin(a) - 4, 38 + 5 * math.cos(a) + 4,
               9 + 5 * math.sin(a) + 4), P["pink"], sh=1, ow=1.8)
    p.ell((35, 6, 41, 12), P["yellow"], sh=1, ow=1.5)
    _pot(p, 14, 76, 62, 106, (90, 160, 240))
    p.line([(22, 92), (54, 92)], P["white"], 3)
    return p


def oskar():
    p = Pic(56, 124, ow=3.5)
    gold = P["gold"]
    p.rect((8, 96, 48, 122), (44, 46, 60), r=3, sh=0.8, k=3)
    p.rect((12, 104, 44, 110), gold, sh=1, ow=2)
    p.rect((14, 88, 42, 98), shade(gold, 0.9), r=2, sh=0.8, ow=3)
    # a slim golden figure, arms folded over a sword
    p.blob([("ell", (20, 4, 36, 22)), ("rect", ((17, 20, 39, 60), 8)), ("poly", [(19, 54), (37, 54), (34, 90), (22, 90)])],
           gold, sh=0.72, k=4, hl=(20, 24, 26, 44), ow=3)
    p.line([(18, 36), (38, 40)], shade(gold, 0.65), 2.5)
    p.line([(28, 40), (28, 86)], shade(gold, 0.7), 2)
    p.line([(22, 8), (25, 14)], P["white"], 2)
    p.poly(_star(46, 20, 6), P["white"], sh=1, ol=False, alpha=200)
    p.poly(_star(10, 66, 4), P["white"], sh=1, ol=False, alpha=200)
    return p


def smartphone_little():
    p = Pic(66, 108, ow=3.5)
    cx = 33
    for dx in (-24, 24, 4):
        p.stroke([(cx, 78), (cx + dx, 104)], DARK, 4, ow=2)
    p.stroke([(cx, 66), (cx, 82)], DARK, 5, ow=2)
    p.rect((8, 4, 58, 74), (40, 42, 56), r=8, sh=0.85, k=3)
    p.rect((12, 10, 54, 68), (120, 200, 255), r=4, sh=1, ow=2)
    with p.clipped("rect", ((12, 10, 54, 68), 4)):
        p.ell((20, 22, 46, 48), (255, 214, 170), sh=0.85, ow=2)
        p.ell((16, 44, 50, 80), P["orange"], sh=0.85, ow=2)
    p.ell((28, 58, 38, 66), P["red"], sh=1, ow=2)
    p.rect((2, 30, 10, 46), METAL, r=2, sh=0.8, ow=2)
    p.rect((56, 30, 64, 46), METAL, r=2, sh=0.8, ow=2)
    return p


def drone():
    w, h = 176, 96
    p = Pic(w, h, ow=4)
    cx = w / 2
    for sx in (-1, 1):
        p.stroke([(cx, 40), (cx + sx * 60, 30)], DARK, 7, ow=3)
        p.stroke([(cx, 44), (cx + sx * 48, 52)], DARK, 7, ow=3)
    for px, py in ((cx - 62, 26), (cx + 62, 26), (cx - 50, 48), (cx + 50, 48)):
        p.rect((px - 5, py - 8, px + 5, py + 4), (44, 46, 60), r=2, sh=1, ow=2.5)
        p.ell((px - 30, py - 13, px + 30, py - 5), (200, 214, 230), sh=1, ow=2.5, alpha=150)
        p.line([(px - 24, py - 9), (px + 24, py - 9)], DARK, 3)
    p.rect((cx - 28, 28, cx + 28, 56), (240, 242, 246), r=12, sh=0.8, k=5, hl=(cx - 20, 32, cx - 4, 38))
    p.ell((cx - 6, 33, cx + 6, 39), (60, 230, 255), sh=1, ow=2)
    p.ell((cx - 42, 44, cx - 34, 52), P["red"], sh=1, ow=1.8)
    p.ell((cx + 34, 44, cx + 42, 52), P["green"], sh=1, ow=1.8)
    p.rect((cx - 5, 56, cx + 5, 64), DARK, sh=1, ow=2)
    p.ell((cx - 11, 62, cx + 11, 82), (44, 46, 60), sh=0.9, ow=3)
    p.ell((cx - 6, 66, cx + 6, 78), (110, 160, 240), sh=0.85, ow=2)
    # air being pushed down, so it reads as hovering
    for x in (cx - 56, cx + 56):
        p.line([(x - 4, 70), (x - 8, 90)], (255, 255, 255), 2.5, alpha=170)
        p.line([(x + 6, 72), (x + 8, 88)], (255, 255, 255), 2.5, alpha=170)
    return p


def kofe():
    p = Pic(66, 96, ow=3.5)
    p.shadow((8, 84, 58, 96), alpha=80, blur=3)
    for x in (24, 38):
        p.line([(x, 20), (x - 5, 12), (x + 2, 4), (x - 2, 0)], (255, 255, 255), 3, alpha=200)
    p.poly([(12, 34), (54, 34), (48, 90), (18, 90)], P["white"], sh=0.85, k=5)
    p.poly([(14, 50), (52, 50), (50, 72), (16, 72)], (150, 97, 63), sh=0.85, k=3, ow=3)
    p.ell((25, 53, 41, 69), P["cream"], sh=1, ow=2)
    p.poly(_heart_small(33, 61), (150, 97, 63), sh=1, ol=False)
    p.rect((8, 24, 58, 36), (60, 62, 84), r=4, sh=0.85, ow=3)
    p.rect((16, 18, 50, 26), (80, 84, 106), r=3, sh=1, ow=3)
    return p


def _heart_small(cx, cy):
    pts = []
    for i in range(40):
        t = i / 40 * 2 * math.pi
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts.append((cx + x * 0.3, cy - y * 0.3))
    return pts


def eda():
    w, h = 220, 124
    p = Pic(w, h, ow=4)
    card = (214, 170, 120)
    p.shadow((6, 96, w - 6, 122), alpha=80, blur=5)
    # open box: lid standing up behind, pizza lying in the base
    p.poly([(30, 6), (190, 6), (206, 60), (14, 60)], shade(card, 1.05), sh=0.85, k=5)
    p.poly([(44, 16), (176, 16), (186, 52), (34, 52)], shade(card, 0.9), sh=1, ow=2.5)
    p.text((110, 34), "PIZZA", 16, P["red"])
    p.poly([(14, 60), (206, 60), (216, 108), (4, 108)], card, sh=0.8, k=6)
    p.ell((22, 58, 198, 104), (236, 170, 86), sh=0.85, k=5, ow=3.5)
    p.ell((32, 62, 188, 100), (230, 90, 60), sh=1, ow=2)
    p.ell((38, 65, 182, 97), (255, 214, 120), sh=1, ol=False)
    for cx, cy in ((64, 74), (100, 70), (140, 76), (80, 88), (124, 88), (160, 86), (48, 84)):
        p.ell((cx - 9, cy - 5, cx + 9, cy + 5), P["red"], sh=0.85, ow=2)
    for cx, cy in ((90, 80), (150, 68), (112, 92)):
        p.ell((cx - 4, cy - 3, cx + 4, cy + 3), (60, 170, 90), sh=1, ow=1.5)
    for a in (0.5, 1.6, 2.7):
        p.line([(110, 81), (110 + 78 * math.cos(a), 81 + 19 * math.sin(a))], shade((236, 170, 86), 0.75), 2)
        p.line([(110, 81), (110 - 78 * math.cos(a), 81 - 19 * math.sin(a))], shade((236, 170, 86), 0.75), 2)
    return p


def figurka_robot():
    w, h = 128, 190
    p = Pic(w, h, ow=4)
    body = (200, 210, 226)
    p.shadow((16, 170, 112, 188), alpha=80, blur=5)
    for x0 in (36, 70):
        p.rect((x0, 132, x0 + 22, 172), METAL, r=4, sh=0.8, ow=3.5)
        p.rect((x0 - 4, 166, x0 + 26, 182), P["red"], r=5, sh=0.8, ow=3.5)
    for sx in (-1, 1):
        x = 64 + sx * 44
        p.stroke([(64 + sx * 30, 96), (x, 120)], METAL, 9, ow=3.5)
        p.ell((x - 10, 116, x + 10, 136), P["red"], sh=0.8, ow=3)
    p.rect((28, 78, 100, 140), body, r=10, sh=0.78, k=7, hl=(34, 84, 50, 92))
    p.rect((42, 92, 86, 122), DARK, r=5, sh=1, ow=3)
    for i, c in enumerate((P["green"], P["yellow"], P["red"])):
        p.ell((48 + i * 12, 100, 56 + i * 12, 108), c, sh=1, ow=1.5)
    p.rect((52, 112, 76, 116), (60, 230, 255), sh=1, ol=False)
    p.rect((56, 66, 72, 80), METAL, sh=0.8, ow=3)
    p.stroke([(64, 26), (64, 8)], METAL, 4, ow=2)
    p.ell((57, 0, 71, 14), P["red"], sh=0.8, ow=2.5)
    p.rect((26, 22, 102, 70), body, r=14, sh=0.78, k=7, hl=(34, 28, 54, 36))
    p.rect((36, 32, 92, 58), DARK, r=10, sh=1, ow=3)
    p.ell((44, 38, 58, 52), (60, 230, 255), sh=1, ow=2)
    p.ell((70, 38, 84, 52), (60, 230, 255), sh=1, ow=2)
    p.ell((47, 40, 52, 45), P["white"], sh=1, ol=False)
    p.ell((73, 40, 78, 45), P["white"], sh=1, ol=False)
    for x0 in (18, 102):
        p.rect((x0, 36, x0 + 8, 56), P["red"], r=3, sh=0.8, ow=2.5)
    return p


def igrovaya_pristavka():
    w, h = 210, 116
    p = Pic(w, h, ow=4)
    p.shadow((4, 88, w - 4, 114), alpha=80, blur=5)
    # console lying flat, seen slightly from above
    p.poly([(30, 20), (184, 20), (200, 44), (14, 44)], (70, 74, 96), sh=1)
    p.poly([(14, 44), (200, 44), (200, 70), (14, 70)], (44, 46, 60), sh=0.85, k=4)
    p.poly([(30, 20), (184, 20), (200, 44), (14, 44)], (80, 84, 110), sh=1, k=4)
    p.line([(30, 30), (184, 30)], (60, 230, 255), 3)
    p.ell((170, 52, 180, 62), (60, 230, 255), sh=1, ow=2)
    p.rect((30, 53, 70, 59), (30, 32, 44), r=2, sh=1, ow=1.5)
    # controller in front
    col = P["blue"]
    p.blob([("ell", (56, 64, 104, 112)), ("ell", (118, 64, 166, 112)), ("rect", ((78, 64, 144, 96), 14))],
           col, sh=0.78, k=6, hl=(70, 70, 90, 78), ow=3.5)
    p.rect((70, 80, 90, 86), P["white"], r=2, sh=1, ow=1.5)
    p.rect((77, 73, 83, 93), P["white"], r=2, sh=1, ow=1.5)
    for dx, dy, c in ((0, -7, P["green"]), (7, 0, P["red"]), (-7, 0, P["yellow"]), (0, 7, P["pink"])):
        p.ell((142 + dx - 4, 83 + dy - 4, 142 + dx + 4, 83 + dy + 4), c, sh=1, ow=1.5)
    p.ell((98, 88, 110, 100), DARK, sh=1, ow=2)
    p.ell((112, 88, 124, 100), DARK, sh=1, ow=2)
    return p


def little_car():
    w, h = 150, 102
    p = Pic(w, h, ow=4)
    p.shadow((8, 84, w - 8, 100), alpha=80, blur=4)
    p.stroke([(112, 40), (126, 2)], DARK, 3, ow=1.5)
    p.ell((121, 0, 131, 8), P["red"], sh=1, ow=2)
    p.poly([(10, 66), (16, 44), (40, 40), (58, 18), (104, 18), (124, 42), (142, 48), (144, 70), (10, 72)],
           P["red"], sh=0.78, k=7, hl=(30, 46, 50, 54))
    p.poly([(64, 24), (100, 24), (114, 42), (56, 42)], (150, 210, 255), sh=0.9, ow=3)
    p.line([(84, 24), (84, 42)], NAVY, 3)
    p.rect((96, 50, 132, 60), P["yellow"], r=3, sh=1, ow=2.5)
    p.ell((136, 52, 144, 60), P["yellow"], sh=1, ow=2)
    p.text((56, 56), "7", 16, P["white"], stroke=2)
    for cx in (36, 116):
        p.ell((cx - 20, 56, cx + 20, 96), (40, 42, 56), sh=0.9, ow=4)
        p.ell((cx - 9, 67, cx + 9, 85), METAL, sh=0.8, ow=2.5)
    return p


SMALL_ITEMS = {
    "little_cvetok": little_cvetok, "cactus": cactus, "oskar": oskar, "smartphone_little": smartphone_little,
    "drone": drone, "kofe": kofe, "eda": eda, "figurka_robot": figurka_robot,
    "igrovaya_pristavka": igrovaya_pristavka, "little_car": little_car,
}
