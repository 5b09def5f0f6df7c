"""Wall shelves and the small things that stand on them."""
import math

from PIL import ImageChops

from .decor_draw import NAVY, PALETTE, Pic, shade

P = PALETTE
SHELF_H = 50
SHELF_TOP = 7  # items stand this far below the shelf's top edge, on its top face

# wood (front, top), bracket colour per shelf: each one a little different
SHELF_WOOD = {
    "polka_1": ((196, 135, 86), (222, 170, 118), (120, 124, 140)),
    "polka_2": ((122, 78, 52), (152, 104, 72), (60, 62, 84)),
    "polka_3": ((245, 245, 240), (214, 168, 120), (214, 168, 120)),
    "polka_4": ((170, 82, 62), (200, 112, 86), (247, 183, 49)),
    "polka_5": ((232, 204, 160), (246, 226, 190), (255, 143, 171)),
    "polka_6": ((96, 128, 160), (132, 162, 190), (60, 62, 84)),
}
SHELF_W = {"polka_1": 290, "polka_2": 312, "polka_3": 322, "polka_4": 272, "polka_5": 214, "polka_6": 300}


def shelf(name):
    front, top, br = SHELF_WOOD[name]
    w = SHELF_W[name]
    p = Pic(w, SHELF_H, ow=4)
    # soft shadow the plank throws on the wall
    p.shadow((10, 24, w - 10, 46), alpha=70, blur=5)
    for bx in (w * 0.16, w * 0.84 - 22):
        p.poly([(bx, 26), (bx + 22, 26), (bx + 22, 30), (bx + 4, 47), (bx, 47)], br, sh=0.75)
    p.rect((2, 2, w - 2, 14), top, r=3, sh=0.9, k=2, ol=False)
    p.rect((2, 12, w - 2, 30), front, r=4, sh=0.78, k=5)
    p.rect((2, 2, w - 2, 30), front, r=4, sh=1, ol=True, alpha=0)
    p.line([(6, 12), (w - 6, 12)], NAVY, 2.5)
    # grain on the front edge
    for i, gx in enumerate(range(24, w - 20, 57)):
        p.line([(gx, 18 + i % 2 * 4), (gx + 26, 18 + i % 2 * 4)], shade(front, 0.86), 2)
    return p


def globus():
    p = Pic(88, 116, ow=3.5)
    p.ell((21, 104, 67, 115), P["gold"], sh=0.75, k=3)
    p.rect((40, 84, 48, 107), shade(P["gold"], 0.9), sh=0.8, k=2)
    p.ell((14, 12, 76, 74), P["blue"], sh=1, ol=False)
    with p.clipped("ell", (14, 12, 76, 74)):
        p.poly([(24, 26), (38, 20), (46, 30), (40, 44), (32, 52), (24, 44)], P["green"], sh=0.85, ow=2)
        p.poly([(50, 42), (62, 38), (72, 48), (64, 64), (52, 60)], P["green"], sh=0.85, ow=2)
        p.poly([(52, 16), (64, 18), (60, 26), (50, 24)], P["green"], sh=0.85, ow=2)
        p.ell((30, 44, 118, 114), shade(P["blue"], 0.8), sh=1, ol=False, alpha=140)
    p.ell((22, 18, 36, 26), P["white"], sh=1, ol=False, alpha=170)
    p.outline("ell", (14, 12, 76, 74))
    # meridian ring around the globe
    p.arc((6, 4, 84, 82), 95, 275, NAVY, 8)
    p.arc((7, 5, 83, 81), 97, 273, P["gold"], 3.5)
    p.ell((41, 2, 48, 9), P["gold"], sh=1, ow=2)
    p.ell((41, 76, 48, 85), P["gold"], sh=1, ow=2)
    return p


def zolotaya_knopka():
    p = Pic(92, 100, ow=3.5)
    # shadow-box plaque: black frame, gold plate, play button in relief
    p.rect((4, 4, 88, 98), (44, 46, 60), r=5, sh=0.8, k=3)
    p.rect((11, 11, 81, 91), P["gold"], r=2, sh=0.75, k=7, ow=2.5)
    p.rect((22, 30, 70, 68), shade(P["gold"], 1.3), r=13, sh=0.8, k=4, ow=3)
    p.poly([(40, 38), (40, 60), (57, 49)], shade(P["gold"], 0.7), sh=1, ow=2.5)
    p.line([(30, 80), (62, 80)], shade(P["gold"], 0.65), 2.5)
    p.poly([(58, 12), (80, 12), (80, 34)], P["white"], sh=1, ol=False, alpha=80)
    for sx, sy, r in ((18, 20, 5), (74, 72, 4)):
        p.poly([(sx, sy - r), (sx + r * .3, sy - r * .3), (sx + r, sy), (sx + r * .3, sy + r * .3),
                (sx, sy + r), (sx - r * .3, sy + r * .3), (sx - r, sy), (sx - r * .3, sy - r * .3)],
               P["white"], sh=1, ol=False)
    return p


def sertifikat():
    p = Pic(78, 98, ow=3.5)
    p.poly([(30, 80), (48, 80), (56, 97), (22, 97)], P["brown"], sh=0.8, ow=3)
    p.rect((2, 2, 76, 90), P["wood"], r=3, sh=0.75, k=4)
    p.rect((10, 10, 68, 82), P["cream"], r=1, sh=0.92, k=3, ow=2.5)
    p.line([(22, 20), (56, 20)], NAVY, 4)
    for y, x1 in ((31, 60), (39, 54), (47, 58)):
        p.line([(18, y), (x1, y)], P["grey"], 2.5)
    p.poly([(46, 64), (52, 64), (50, 80), (47, 76), (44, 80)], P["red"], sh=0.8, ow=2)
    p.poly([(52, 64), (58, 64), (60, 80), (56, 76), (54, 80)], P["red"], sh=0.8, ow=2)
    p.ell((42, 54, 60, 72), P["gold"], sh=0.78, k=3, ow=2.5)
    p.line([(18, 70), (34, 70)], P["teal"], 2.5)
    return p


def bumazhnyj_samoletik():
    p = Pic(114, 60, ow=3)
    p.shadow((20, 50, 100, 60), alpha=60, blur=3)
    p.poly([(6, 8), (30, 32), (20, 36)], (200, 210, 228), sh=1)
    p.poly([(30, 32), (110, 34), (40, 58)], (170, 200, 240), sh=0.85, k=4)
    p.poly([(6, 8), (110, 34), (30, 32)], P["white"], sh=0.9, k=3)
    p.line([(30, 32), (110, 34)], NAVY, 2.5)
    p.line([(42, 20), (60, 24)], P["blue"], 2)
    return p


def wifi_royter():
    p = Pic(102, 84, ow=3.5)
    for x0, x1 in ((20, 12), (51, 51), (82, 90)):
        p.stroke([(x0, 50), (x1, 10)], (70, 74, 96), 5, ow=2.5)
    for r in (12, 22):
        p.arc((51 - r, 46 - r, 51 + r, 46 + r), 230, 310, NAVY, 7)
        p.arc((51 - r, 46 - r, 51 + r, 46 + r), 232, 308, P["teal"], 3)
    p.ell((47, 42, 55, 50), P["teal"], sh=1, ow=2)
    p.rect((4, 50, 98, 82), (236, 240, 246), r=10, sh=0.8, k=5)
    p.rect((10, 54, 92, 60), P["white"], r=3, sh=1, ol=False)
    for i, c in enumerate((P["green"], P["green"], P["blue"], P["yellow"])):
        p.ell((18 + i * 13, 67, 26 + i * 13, 75), c, sh=1, ow=1.8)
    p.rect((72, 66, 90, 75), (120, 128, 150), r=3, sh=1, ow=1.8)
    return p


def umnaya_kolonka():
    p = Pic(66, 96, ow=3.5)
    body = (70, 84, 118)
    p.rect((5, 12, 61, 94), body, r=14, sh=0.78, k=6)
    with p.clipped("rect", ((5, 12, 61, 94), 14)):
        for yy in range(30, 92, 7):
            for xx in range(12 + (yy // 7) % 2 * 3, 58, 7):
                p.ell((xx, yy, xx + 2.6, yy + 2.6), shade(body, 0.7), sh=1, ol=False)
    p.ell((5, 4, 61, 24), shade(body, 1.25), sh=0.9, k=2)
    p.ell((11, 8, 55, 20), (60, 230, 255), sh=1, ol=True, ow=2)
    p.ell((16, 10, 50, 18), shade(body, 1.1), sh=1, ol=False)
    p.ell((26, 11, 40, 17), P["white"], sh=1, ol=False, alpha=120)
    return p


def krolik_show():
    p = Pic(98, 106, ow=3.5)
    hat = (52, 48, 72)
    # hat sits upside down so the rabbit can pop out of it
    p.rect((18, 50, 80, 104), hat, r=6, sh=0.75, k=7)
    p.rect((18, 58, 80, 70), P["red"], r=0, sh=0.8, k=3, ow=3)
    # rabbit
    p.ell((30, 2, 42, 34), P["white"], sh=0.85, k=3)
    p.ell((52, 4, 64, 34), P["white"], sh=0.85, k=3)
    p.ell((33, 8, 39, 30), P["pink"], sh=1, ol=False)
    p.ell((55, 10, 61, 30), P["pink"], sh=1, ol=False)
    p.ell((27, 22, 69, 58), P["white"], sh=0.85, k=5)
    p.ell((37, 34, 43, 40), NAVY, sh=1, ol=False)
    p.ell((53, 34, 59, 40), NAVY, sh=1, ol=False)
    p.ell((45, 41, 51, 45), P["pink"], sh=1, ow=1.5)
    p.ell((30, 42, 37, 47), P["pink"], sh=1, ol=False, alpha=150)
    p.ell((59, 42, 66, 47), P["pink"], sh=1, ol=False, alpha=150)
    # brim in front of the rabbit's chin
    p.ell((6, 46, 92, 62), shade(hat, 1.2), sh=0.8, k=3)
    p.ell((18, 48, 80, 56), shade(hat, 0.6), sh=1, ow=2)
    p.rect((26, 40, 70, 52), P["white"], r=8, sh=0.85, k=2, ol=False)
    p.arc((18, 48, 80, 56), 0, 180, NAVY, 2.5)
    for sx, sy, r in ((12, 30, 5), (86, 24, 6), (82, 44, 3.5)):
        p.poly([(sx, sy - r), (sx + r * .3, sy - r * .3), (sx + r, sy), (sx + r * .3, sy + r * .3),
                (sx, sy + r), (sx - r * .3, sy + r * .3), (sx - r, sy), (sx - r * .3, sy - r * .3)],
               P["yellow"], sh=1, ow=1.5)
    return p


def plastinka():
    p = Pic(100, 92, ow=3.5)
    p.rect((2, 4, 74, 92), P["purple"], r=3, sh=0.78, k=5)
    with p.clipped("rect", ((2, 4, 74, 92), 3)):
        p.ell((-20, 40, 50, 110), P["pink"], sh=1, ol=False)
        p.ell((30, -20, 90, 40), P["yellow"], sh=1, ol=False)
    p.outline("rect", ((2, 4, 74, 92), 3))
    p.ell((30, 6, 98, 74 + 18), (36, 36, 48), sh=0.8, k=4)
    for r in (30, 24, 18):
        p.arc((64 - r, 49 - r, 64 + r, 49 + r), 200, 300, (90, 92, 112), 1.5)
        p.arc((64 - r, 49 - r, 64 + r, 49 + r), 20, 120, (70, 72, 90), 1.5)
    p.ell((52, 37, 76, 61), P["red"], sh=0.85, k=2, ow=2.5)
    p.ell((61, 46, 67, 52), P["cream"], sh=1, ow=1.5)
    p.arc((40, 18, 88, 66), 210, 250, P["white"], 2.5)
    return p


def little_ribka():
    p = Pic(98, 92, ow=3.5)
    glass = (200, 232, 250)
    p.rect((28, 82, 70, 91), shade(glass, 0.8), r=3, sh=0.8)
    box = (4, 6, 94, 90)
    p.ell(box, glass, sh=1, ol=False, alpha=150)
    with p.clipped("ell", box):
        p.rect((0, 28, 98, 92), (92, 180, 236), sh=0.85, k=8, ol=False, alpha=210)
        p.line([(0, 30), (98, 30)], P["white"], 2.5, alpha=200)
        for i, c in enumerate(((255, 209, 102), (239, 71, 111), (141, 153, 174), (6, 214, 160), (255, 159, 67))):
            p.ell((18 + i * 12, 76 - (i % 2) * 3, 30 + i * 12, 86), c, sh=0.8, ow=1.5)
        p.poly([(62, 48), (74, 40), (74, 58)], P["orange"], sh=0.85, ow=2)
        p.ell((34, 40, 66, 60), P["orange"], sh=0.8, k=3, ow=2.5)
        p.ell((40, 45, 45, 50), NAVY, sh=1, ol=False)
        p.arc((48, 42, 60, 58), 300, 60, shade(P["orange"], 0.7), 1.5)
        p.ell((76, 36, 81, 41), P["white"], sh=1, ow=1.2)
        p.ell((80, 26, 84, 30), P["white"], sh=1, ow=1.2)
    p.ell(box, glass, sh=1, ol=True, alpha=0)
    p.ell((24, 4, 74, 16), shade(glass, 1.2), sh=1, ow=3)
    p.arc((12, 14, 86, 86), 160, 215, P["white"], 4)
    return p


def statuetka_ptichki():
    p = Pic(82, 100, ow=3.5)
    p.rect((14, 74, 68, 99), (236, 232, 226), r=4, sh=0.8, k=4)
    p.rect((10, 70, 72, 80), (250, 248, 244), r=3, sh=0.85, k=2)
    body = P["teal"]
    p.line([(36, 62), (34, 72)], P["orange"], 3)
    p.line([(46, 62), (48, 72)], P["orange"], 3)
    p.poly([(58, 46), (80, 26), (76, 44)], shade(body, 0.85), sh=0.85, ow=3)
    p.ell((16, 30, 66, 68), body, sh=0.75, k=6, hl=True)
    p.ell((12, 10, 42, 40), body, sh=0.8, k=4)
    p.poly([(12, 24), (0, 28), (12, 31)], P["orange"], sh=0.8, ow=2.5)
    p.ell((20, 18, 28, 26), P["white"], sh=1, ow=2)
    p.ell((22, 20, 26, 24), NAVY, sh=1, ol=False)
    p.poly([(32, 42), (58, 40), (50, 58), (34, 56)], shade(body, 0.8), sh=0.85, ow=2.5)
    p.ell((20, 44, 34, 58), (120, 220, 230), sh=1, ol=False, alpha=160)
    return p


def journal_magazin():
    p = Pic(80, 104, ow=3.5)
    p.rect((4, 2, 76, 102), P["white"], r=3, sh=0.85, k=4)
    with p.clipped("rect", ((4, 2, 76, 102), 3)):
        p.rect((4, 30, 76, 102), (150, 210, 255), sh=1, ol=False)
        p.ell((18, 44, 62, 88), (255, 214, 170), sh=0.85, k=4, ow=2.5)
        p.ell((16, 38, 64, 66), P["brown"], sh=0.85, ow=2.5)
        p.ell((18, 56, 62, 98), (255, 214, 170), sh=0.85, k=4, ow=2.5)
        p.ell((30, 70, 35, 75), NAVY, sh=1, ol=False)
        p.ell((45, 70, 50, 75), NAVY, sh=1, ol=False)
        p.arc((32, 74, 48, 88), 20, 160, NAVY, 2)
        p.rect((8, 86, 76, 104), P["purple"], sh=0.85, ow=2)
        p.rect((4, 2, 76, 28), P["red"], sh=0.85, k=3, ow=2.5)
    p.text((40, 15), "VLOG", 17, P["white"])
    p.ell((54, 32, 74, 52), P["yellow"], sh=0.85, ow=2)
    p.text((64, 42), "10", 9, NAVY)
    p.line([(14, 94), (46, 94)], P["white"], 2.5)
    p.poly([(62, 102), (76, 88), (76, 102)], (230, 230, 236), sh=1, ow=2.5)
    p.outline("rect", ((4, 2, 76, 102), 3))
    return p


def business_book():
    p = Pic(76, 106, ow=3.5)
    cover = (30, 80, 120)
    p.poly([(4, 10), (16, 4), (16, 104), (4, 104)], shade(cover, 0.7), sh=1)
    p.rect((14, 4, 74, 104), cover, r=3, sh=0.8, k=5)
    p.line([(8, 20), (12, 18)], P["gold"], 2.5)
    p.line([(8, 88), (12, 86)], P["gold"], 2.5)
    p.rect((22, 14, 66, 30), P["gold"], r=2, sh=0.85, ow=2)
    p.line([(28, 22), (60, 22)], shade(P["gold"], 0.6), 2.5)
    # rising chart
    for i, hgt in enumerate((12, 20, 30)):
        x = 26 + i * 12
        p.rect((x, 84 - hgt, x + 8, 84), P["green"], sh=0.8, ow=2)
    p.stroke([(24, 66), (38, 58), (48, 62), (64, 42)], P["gold"], 3, ow=1.8)
    p.poly([(58, 40), (68, 38), (66, 48)], P["gold"], sh=1, ow=1.8)
    p.line([(22, 90), (66, 90)], P["gold"], 2)
    p.line([(22, 96), (56, 96)], shade(P["gold"], 0.8), 2)
    return p


def smeshnyje_ochki():
    p = Pic(104, 70, ow=3)
    # Groucho glasses: thick frames, bushy brows, a big nose and a moustache
    p.stroke([(8, 28), (2, 50)], (40, 40, 50), 4, ow=1.5)
    p.stroke([(96, 28), (102, 50)], (40, 40, 50), 4, ow=1.5)
    p.poly([(18, 48), (52, 42), (86, 48), (92, 62), (74, 68), (52, 60), (30, 68), (12, 62)],
           (70, 50, 40), sh=0.8, k=3)
    for x in (24, 36, 48, 58, 70, 80):
        p.line([(x, 54), (x + 2, 64)], shade((70, 50, 40), 0.6), 1.5)
    p.ell((40, 26, 64, 56), (255, 170, 150), sh=0.8, k=4, hl=True)
    for cx in (28, 76):
        p.ell((cx - 20, 12, cx + 20, 44), (40, 40, 50), sh=1)
        p.ell((cx - 14, 18, cx + 14, 38), (190, 225, 250), sh=0.9, k=3, ow=2)
        p.ell((cx - 9, 21, cx - 3, 26), P["white"], sh=1, ol=False)
    p.line([(46, 24), (58, 24)], (40, 40, 50), 4)
    p.poly([(8, 12), (26, 4), (46, 12), (28, 10)], (70, 50, 40), sh=0.8, ow=2.5)
    p.poly([(58, 12), (76, 4), (96, 12), (76, 10)], (70, 50, 40), sh=0.8, ow=2.5)
    return p


def fotka_lusij_chelovek():
    p = Pic(88, 106, ow=3.5)
    p.poly([(34, 88), (54, 88), (62, 105), (26, 105)], shade(P["gold"], 0.75), sh=0.8, ow=3)
    p.rect((2, 2, 86, 96), P["gold"], r=6, sh=0.75, k=5, hl=(8, 6, 26, 12))
    p.rect((11, 11, 77, 87), (255, 226, 236), r=2, sh=1, ow=2.5)
    with p.clipped("rect", ((11, 11, 77, 87), 2)):
        for i in range(8):
            a = i * math.pi / 4
            p.poly([(44, 44), (44 + 60 * math.cos(a), 44 + 60 * math.sin(a)),
                    (44 + 60 * math.cos(a + 0.35), 44 + 60 * math.sin(a + 0.35))], (255, 240, 200), sh=1, ol=False)
        p.ell((20, 62, 68, 108), P["blue"], sh=0.85, k=4, ow=2.5)
        p.ell((29, 26, 59, 62), (255, 214, 170), sh=0.85, k=4, ow=2.5)
        p.chord((27, 20, 61, 50), 180, 360, (120, 76, 50), sh=1, ow=2.5)
        p.ell((36, 40, 41, 45), NAVY, sh=1, ol=False)
        p.ell((48, 40, 53, 45), NAVY, sh=1, ol=False)
        p.arc((37, 44, 52, 56), 20, 160, NAVY, 2)
    # "number one" rosette
    p.poly([(60, 74), (66, 74), (64, 94), (61, 90), (58, 94)], P["red"], sh=0.8, ow=2)
    p.poly([(68, 74), (74, 74), (76, 94), (72, 90), (70, 94)], P["red"], sh=0.8, ow=2)
    p.ell((56, 60, 80, 84), P["red"], sh=0.8, k=3, ow=2.5)
    p.ell((60, 64, 76, 80), P["yellow"], sh=0.9, ow=1.8)
    p.text((68, 72), "1", 11, NAVY)
    # star crown above the person
    p.poly([(44, 13), (46.5, 19), (53, 19), (48, 23), (50, 29), (44, 25), (38, 29), (40, 23), (35, 19), (41.5, 19)],
           P["yellow"], sh=1, ow=1.8)
    return p


def _mug(col, w=70, h=66):
    p = Pic(w, h, ow=3.5)
    p.ell((40, 18, 66, 50), col, sh=0.8, k=3)
    p.ell((47, 25, 59, 43), (0, 0, 0), sh=1, ol=True, ow=3, alpha=0)
    p.rect((4, 6, 52, 65), col, r=9, sh=0.78, k=5)
    p.ell((4, 2, 52, 14), shade(col, 1.15), sh=1, ow=3)
    p.ell((9, 5, 47, 12), (110, 70, 50), sh=1, ol=False)
    p.rect((9, 18, 14, 52), P["white"], r=2, sh=1, ol=False, alpha=110)
    return p


def kruzhka_s_lajkom():
    p = _mug(P["red"])
    p.ell((16, 22, 48, 54), P["white"], sh=0.9, ow=2.5)
    p.emoji("👍", (19, 25, 45, 51), ow=1.5)
    # a 'hole' in the handle so the wall shows through
    _punch_handle(p)
    return p


def kruzhka_s_smajlik():
    p = _mug(P["teal"])
    p.ell((14, 22, 46, 54), P["yellow"], sh=0.85, k=3, ow=2.5)
    p.ell((22, 31, 27, 37), NAVY, sh=1, ol=False)
    p.ell((33, 31, 38, 37), NAVY, sh=1, ol=False)
    p.arc((20, 32, 40, 48), 25, 155, NAVY, 2.5)
    _punch_handle(p)
    return p


def _punch_handle(p):
    m = p.mask("ell", (48.5, 26.5, 57.5, 41.5))
    a = p.img.split()[3]
    p.img.putalpha(ImageChops.subtract(a, m))


def videokarta_little():
    p = Pic(136, 66, ow=3.5)
    p.rect((2, 6, 10, 62), (170, 178, 196), r=2, sh=0.8, ow=2.5)
    p.rect((18, 54, 70, 64), P["gold"], r=1, sh=0.85, ow=2)
    for x in range(22, 68, 6):
        p.line([(x, 56), (x, 62)], shade(P["gold"], 0.7), 1.5)
    p.rect((8, 44, 130, 56), (20, 120, 90), r=2, sh=0.85, ow=2.5)
    p.rect((8, 2, 134, 50), (56, 60, 78), r=8, sh=0.78, k=5)
    p.rect((16, 5, 126, 9), (255, 255, 255), r=2, sh=1, ol=False, alpha=60)
    # RGB strip
    for i, c in enumerate((P["pink"], P["purple"], P["blue"], P["teal"], P["green"])):
        p.rect((22 + i * 20, 40, 42 + i * 20, 45), c, sh=1, ol=False)
    for cx in (44, 98):
        p.ell((cx - 19, 6, cx + 19, 40), (30, 32, 44), sh=1, ow=3)
        for i in range(7):
            a = i * 2 * math.pi / 7
            p.poly([(cx, 23), (cx + 16 * math.cos(a), 23 + 16 * math.sin(a)),
                    (cx + 15 * math.cos(a + 0.6), 23 + 15 * math.sin(a + 0.6))], (120, 128, 150), sh=1, ow=1)
        p.ell((cx - 6, 17, cx + 6, 29), (90, 96, 120), sh=1, ow=2)
    return p


SHELF_ITEMS = {
    "globus": globus, "zolotaya_knopka": zolotaya_knopka, "sertifikat": sertifikat,
    "bumazhnyj_samoletik": bumazhnyj_samoletik, "wifi_royter": wifi_royter, "umnaya_kolonka": umnaya_kolonka,
    "krolik_show": krolik_show, "plastinka": plastinka, "little_ribka": little_ribka,
    "statuetka_ptichki": statuetka_ptichki, "journal_magazin": journal_magazin, "business_book": business_book,
    "smeshnyje_ochki": smeshnyje_ochki, "fotka_lusij_chelovek": fotka_lusij_chelovek,
    "kruzhka_s_lajkom": kruzhka_s_lajkom, "kruzhka_s_smajlik": kruzhka_s_smajlik,
    "videokarta_little": videokarta_little,
}
SHELVES = {n: (lambda n=n: shelf(n)) for n in SHELF_WOOD}
