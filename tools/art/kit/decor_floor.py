"""Furniture and studio gear that stands on the floor."""
import math

from PIL import Image

from .decor_draw import NAVY, PALETTE, Pic, shade

P = PALETTE
METAL = (150, 156, 172)
DARK = (60, 62, 84)


def divan():
    w, h = 470, 300
    p = Pic(w, h, ow=5)
    col = (38, 150, 170)
    p.shadow((10, 262, w - 10, 298), alpha=90, blur=8)
    for lx in (40, w - 60):
        p.rect((lx, 262, lx + 20, 292), (120, 80, 52), r=4, sh=0.8)
    p.rect((40, 20, w - 40, 170), col, r=34, sh=0.8, k=10)
    for i in range(2):
        x0 = 62 + i * (w - 124) / 2
        p.rect((x0, 36, x0 + (w - 124) / 2 - 6, 168), shade(col, 1.12), r=24, sh=0.82, k=8,
               hl=(x0 + 16, 48, x0 + 70, 60))
    p.rect((52, 150, w - 52, 270), col, r=20, sh=0.78, k=12)
    for i in range(2):
        x0 = 64 + i * (w - 128) / 2
        p.rect((x0, 150, x0 + (w - 128) / 2 - 4, 212), shade(col, 1.16), r=16, sh=0.85, k=6)
    for x0 in (4, w - 74):
        p.rect((x0, 104, x0 + 70, 274), shade(col, 0.95), r=30, sh=0.78, k=10,
               hl=(x0 + 12, 116, x0 + 40, 128))
    # throw pillows
    p.poly([(84, 84), (160, 74), (170, 150), (92, 156)], P["yellow"], sh=0.8, k=7)
    p.line([(96, 112), (158, 106)], shade(P["yellow"], 0.8), 3)
    p.poly([(w - 176, 80), (w - 96, 88), (w - 104, 158), (w - 178, 150)], P["pink"], sh=0.8, k=7)
    p.ell((w - 150, 106, w - 124, 132), P["white"], sh=1, ow=2.5)
    return p


def begovaya_dorozhka():
    w, h = 450, 360
    p = Pic(w, h, ow=5)
    p.shadow((10, 326, w - 20, 358), alpha=90, blur=8)
    # deck with belt; the console end is on the right
    p.rect((14, 282, 380, 336), DARK, r=16, sh=0.8, k=6)
    p.rect((24, 268, 370, 292), (40, 42, 56), r=10, sh=1, ow=3.5)
    for x in range(40, 360, 26):
        p.line([(x, 274), (x + 8, 274)], (90, 94, 116), 2.5)
    p.rect((320, 250, 420, 336), P["blue"], r=18, sh=0.78, k=8, hl=(332, 258, 360, 268))
    p.ell((20, 300, 46, 326), METAL, sh=0.8, ow=3)
    # upright post and rails
    p.poly([(360, 256), (388, 256), (420, 40), (396, 36)], METAL, sh=0.8, k=6)
    p.stroke([(396, 120), (250, 150), (238, 162)], METAL, 9, ow=4)
    p.ell((230, 152, 248, 170), DARK, sh=1, ow=3)
    # console
    p.poly([(350, 12), (446, 30), (440, 76), (344, 60)], DARK, sh=0.8, k=5)
    p.poly([(360, 24), (430, 37), (426, 62), (356, 50)], (60, 230, 255), sh=0.85, ow=2.5)
    p.line([(368, 38), (392, 42), (402, 34), (418, 48)], P["white"], 2.5)
    p.ell((402, 62, 412, 72), P["red"], sh=1, ow=2)
    p.ell((384, 58, 394, 68), P["green"], sh=1, ow=2)
    return p


def kreslo_meshok():
    w, h = 270, 230
    p = Pic(w, h, ow=5)
    col = P["purple"]
    p.shadow((8, 196, w - 8, 228), alpha=90, blur=8)
    # a slouchy bag: the back leans up on the left, the seat sags on the right
    out = [(16, 206), (252, 206), (266, 176), (258, 132), (232, 108), (196, 100), (168, 70), (150, 26), (120, 6),
           (86, 8), (56, 30), (30, 80), (12, 130), (6, 176)]
    p.blob([("poly", out), ("ell", (4, 120, 100, 214)), ("ell", (170, 110, 268, 214)), ("ell", (60, 2, 160, 90))],
           col, sh=0.76, k=14, hl=(70, 18, 110, 34))
    seat = (70, 104, 250, 176)
    p.ell(seat, shade(col, 1.14), sh=0.82, k=10, ol=False)
    p.arc((70, 96, 250, 160), 195, 345, shade(col, 0.6), 5)
    p.arc(seat, 10, 170, shade(col, 0.7), 3)
    for pts in (((120, 16), (100, 60), (96, 104)), ((70, 40), (58, 90), (60, 130)), ((160, 52), (150, 80))):
        p.line(list(pts), shade(col, 0.7), 3)
    p.line([(40, 190), (80, 200)], shade(col, 0.7), 3)
    p.line([(200, 198), (236, 190)], shade(col, 0.7), 3)
    p.rect((112, 190, 146, 206), P["yellow"], r=5, sh=0.8, ow=2.5)
    return p


def kover():
    w, h = 680, 160
    p = Pic(w, h, ow=4)
    p.shadow((10, 20, w - 10, h - 4), alpha=50, blur=6)
    outer = (14, 10, w - 14, h - 14)
    # fringe
    for i in range(40):
        a = i / 40 * 2 * math.pi
        cx, cy = w / 2 + (w / 2 - 14) * math.cos(a), (h - 4) / 2 + ((h - 24) / 2) * math.sin(a)
        p.line([(cx, cy), (w / 2 + (w / 2 - 4) * math.cos(a), (h - 4) / 2 + ((h - 8) / 2) * math.sin(a))],
               P["cream"], 2.5)
    rings = [P["orange"], P["cream"], P["teal"], P["cream"], P["pink"], P["yellow"]]
    for i, c in enumerate(rings):
        dx, dy = i * 50, i * 11
        p.ell((outer[0] + dx, outer[1] + dy, outer[2] - dx, outer[3] - dy), c,
              sh=0.85 if i == 0 else 1, k=6, ol=(i == 0), ow=4)
    for i in range(12):
        a = i / 12 * 2 * math.pi
        cx, cy = w / 2 + 230 * math.cos(a), (h - 4) / 2 + 48 * math.sin(a)
        p.ell((cx - 9, cy - 4, cx + 9, cy + 4), P["red"], sh=1, ol=False)
    return p


def gitara():
    bw, bh = 150, 380
    p = Pic(bw, bh, ow=4)
    wood = (232, 150, 70)
    cx = 75
    # neck and head
    p.rect((cx - 9, 20, cx + 9, 220), (120, 76, 50), r=3, sh=0.8)
    for y in range(44, 210, 22):
        p.line([(cx - 8, y), (cx + 8, y)], METAL, 1.5)
    p.rect((cx - 14, 0, cx + 14, 34), (96, 60, 40), r=6, sh=0.8)
    for y in (8, 18, 28):
        p.ell((cx - 22, y - 3, cx - 14, y + 4), METAL, sh=1, ow=2)
        p.ell((cx + 14, y - 3, cx + 22, y + 4), METAL, sh=1, ow=2)
    # body: two overlapping circles with a waist
    p.blob([("ell", (cx - 46, 184, cx + 46, 272)), ("ell", (cx - 60, 244, cx + 60, 372))], wood, sh=0.8, k=8,
           hl=(cx - 34, 200, cx - 14, 212), ow=4)
    p.ell((cx - 20, 236, cx + 20, 276), (60, 40, 30), sh=1, ow=3)
    p.rect((cx - 26, 316, cx + 26, 328), (96, 60, 40), r=4, sh=0.8, ow=3)
    for dx in (-6, -2, 2, 6):
        p.line([(cx + dx, 20), (cx + dx, 322)], (240, 240, 250), 1)
    im = p.result().rotate(-9, resample=Image.BICUBIC, expand=True)
    q = Pic(im.width, im.height + 14, ow=4)
    q.shadow((20, im.height - 8, im.width - 10, im.height + 12), alpha=80, blur=5)
    q.paste(im, (0, 0))
    return q


def chromakey(w=470, h=670):
    p = Pic(w, h, ow=5)
    green = (40, 200, 90)
    p.shadow((6, h - 40, w - 6, h - 2), alpha=80, blur=7)
    # two light stands hold a crossbar; the green cloth hangs in soft folds
    for cx in (30, w - 30):
        p.stroke([(cx, 30), (cx, h - 60)], METAL, 7, ow=3)
        p.stroke([(cx, h - 100), (cx - 26, h - 20)], METAL, 6, ow=3)
        p.stroke([(cx, h - 100), (cx + 26, h - 20)], METAL, 6, ow=3)
        p.stroke([(cx, h - 100), (cx + 4, h - 32)], METAL, 6, ow=3)
    cloth = [(44, 30), (w - 44, 30), (w - 40, h - 80), (w - 90, h - 60), (w / 2, h - 74), (90, h - 58), (40, h - 78)]
    p.poly(cloth, green, sh=0.82, k=14, hl=(80, 60, 160, 86))
    with p.clipped("poly", cloth):
        for fx in range(110, w - 60, 90):
            p.line([(fx, 36), (fx - 10, h / 2), (fx + 6, h - 60)], shade(green, 0.82), 8)
            p.line([(fx + 10, 36), (fx, h / 2), (fx + 16, h - 60)], shade(green, 1.2), 3)
    p.outline("poly", cloth)
    p.rect((10, 16, w - 10, 34), METAL, r=8, sh=0.75, k=4)
    for cx in (80, w / 2, w - 80):
        p.rect((cx - 10, 10, cx + 10, 44), P["orange"], r=4, sh=0.8, ow=3)
    return p


def softbox(h=560):
    w = 230
    p = Pic(w, h, ow=5)
    p.shadow((40, h - 38, 200, h - 4), alpha=80, blur=6)
    cx = 120
    p.stroke([(cx, 200), (cx, h - 60)], METAL, 8, ow=3)
    for dx in (-58, 58, 10):
        p.stroke([(cx, h - 90), (cx + dx, h - 20)], METAL, 7, ow=3)
    p.rect((cx - 10, h * 0.6, cx + 10, h * 0.6 + 16), DARK, r=3, sh=1, ow=3)
    # box seen at three quarters, aimed to the left at the blogger: a white
    # diffuser in front, the black body tapering back to the mount
    p.stroke([(214, 130), (cx, 200)], DARK, 8, ow=3)
    p.poly([(136, 50), (212, 104), (212, 156), (136, 210)], (60, 62, 84), sh=0.8, k=6)
    p.poly([(136, 50), (212, 104), (200, 104)], (90, 94, 116), sh=1, ow=3)
    p.rect((208, 112, 226, 148), METAL, r=3, sh=0.8, ow=3)
    p.poly([(8, 8), (140, 52), (140, 208), (8, 252)], (44, 46, 60), sh=1, ow=4)
    p.poly([(18, 24), (130, 62), (130, 198), (18, 236)], (255, 252, 232), sh=0.9, k=8, ow=3)
    p.poly([(28, 44), (74, 60), (74, 92), (28, 80)], P["white"], sh=1, ol=False, alpha=220)
    p.line([(24, 130), (126, 130)], (230, 226, 206), 2)
    p.line([(74, 44), (74, 216)], (230, 226, 206), 2)
    return p


def camera_little():
    w, h = 190, 480
    p = Pic(w, h, ow=5)
    p.shadow((20, 444, 176, 478), alpha=80, blur=6)
    cx = 98
    for dx, dy in ((-70, 470), (70, 470), (14, 452)):
        p.stroke([(cx, 160), (cx + dx, dy)], (70, 74, 96), 8, ow=3)
    p.stroke([(cx, 120), (cx, 300)], (70, 74, 96), 10, ow=3)
    p.rect((cx - 20, 296, cx + 20, 310), DARK, r=4, sh=1, ow=3)
    p.rect((cx - 34, 110, cx + 40, 126), DARK, r=4, sh=0.8, ow=3)
    # camera body points left, toward the blogger
    p.rect((48, 30, 160, 112), (52, 54, 70), r=12, sh=0.8, k=6, hl=(60, 38, 90, 46))
    p.rect((70, 16, 116, 34), (52, 54, 70), r=5, sh=0.8, ow=3.5)
    p.rect((10, 46, 56, 100), (70, 74, 96), r=6, sh=0.8, ow=4)
    p.ell((2, 40, 26, 106), (40, 42, 56), sh=0.9, ow=4)
    p.ell((6, 52, 20, 94), (110, 160, 240), sh=0.85, ow=2.5)
    p.ell((8, 58, 13, 70), P["white"], sh=1, ol=False, alpha=200)
    p.rect((112, 46, 150, 96), (30, 32, 44), r=4, sh=1, ow=3)
    p.rect((116, 50, 146, 92), (120, 200, 255), r=2, sh=1, ow=1.5)
    p.ell((136, 18, 150, 32), P["red"], sh=1, ow=2.5)
    return p


def mikrofon_little():
    w, h = 150, 450
    p = Pic(w, h, ow=4.5)
    p.shadow((20, 420, 130, 448), alpha=80, blur=6)
    cx = 75
    p.ell((cx - 48, 412, cx + 48, 440), DARK, sh=0.8, k=4)
    p.stroke([(cx, 140), (cx, 420)], METAL, 8, ow=3)
    p.rect((cx - 8, 270, cx + 8, 290), DARK, r=3, sh=1, ow=3)
    # shock mount ring, podcast mic and a pop filter on a gooseneck
    p.arc((cx - 44, 30, cx + 44, 150), 0, 180, NAVY, 9)
    p.arc((cx - 44, 30, cx + 44, 150), 2, 178, METAL, 4)
    p.rect((cx - 30, 8, cx + 30, 136), (44, 46, 60), r=28, sh=0.78, k=8)
    p.rect((cx - 24, 16, cx + 24, 82), (120, 124, 140), r=22, sh=0.8, k=4, ow=3)
    with p.clipped("rect", ((cx - 24, 16, cx + 24, 82), 22)):
        for y in range(20, 82, 7):
            p.line([(cx - 26, y), (cx + 26, y)], (90, 94, 116), 2)
        for x in range(cx - 24, cx + 26, 7):
            p.line([(x, 16), (x, 82)], (90, 94, 116), 2)
    p.rect((cx - 30, 92, cx + 30, 102), P["gold"], sh=0.8, ow=3)
    p.ell((cx + 9, 112, cx + 19, 122), P["red"], sh=1, ow=2)
    p.stroke([(cx + 40, 100), (cx + 62, 70), (cx + 60, 50)], DARK, 4, ow=2)
    p.ell((cx + 42, 2, cx + 74, 56), (40, 42, 56), sh=1, ow=3.5, alpha=150)
    return p


def _tower(p, x0, y0, x1, y1, wood):
    w = x1 - x0
    p.shadow((x0 - 6, y1 - 16, x1 + 6, y1 + 6), alpha=80, blur=5)
    p.rect((x0 + 8, y1 - 12, x0 + 20, y1), DARK, r=2, sh=1, ow=2.5)
    p.rect((x1 - 20, y1 - 12, x1 - 8, y1), DARK, r=2, sh=1, ow=2.5)
    p.rect((x0, y0, x1, y1 - 10), wood, r=10, sh=0.78, k=6, hl=(x0 + 8, y0 + 8, x0 + 26, y0 + 16))
    cx = (x0 + x1) / 2
    p.ell((cx - 16, y0 + 16, cx + 16, y0 + 48), (40, 42, 56), sh=1, ow=3)
    p.ell((cx - 7, y0 + 25, cx + 7, y0 + 39), P["gold"], sh=0.8, ow=2)
    for cy in (y0 + 92, y0 + 168):
        r = w / 2 - 8
        p.ell((cx - r, cy - r, cx + r, cy + r), (40, 42, 56), sh=1, ow=3.5)
        p.ell((cx - r * 0.6, cy - r * 0.6, cx + r * 0.6, cy + r * 0.6), (90, 94, 116), sh=0.8, ow=3)
        p.ell((cx - 6, cy - 6, cx + 6, cy + 6), (40, 42, 56), sh=1, ow=2)
    p.ell((cx - 4, y1 - 34, cx + 4, y1 - 26), (60, 230, 255), sh=1, ow=1.5)


def audiosystem_little(w=600, h=280):
    """A stereo pair of tower speakers, one on each side of the blogger."""
    p = Pic(w, h, ow=4.5)
    wood = (70, 56, 52)
    _tower(p, 6, 16, 86, h - 6, wood)
    _tower(p, w - 86, 16, w - 6, h - 6, wood)
    for cx, a0, a1 in ((92, 300, 420), (w - 92, 120, 240)):
        for r in (12, 24):
            p.arc((cx - r, 60 - r, cx + r, 60 + r), a0, a1, P["teal"], 3.5)
    return p


def popugay():
    w, h = 180, 440
    p = Pic(w, h, ow=4.5)
    p.shadow((30, 412, 150, 438), alpha=80, blur=6)
    wood = (196, 135, 86)
    p.ell((34, 404, 146, 432), shade(wood, 0.8), sh=0.8, k=4)
    p.rect((82, 180, 98, 414), wood, r=5, sh=0.8, k=4)
    p.rect((8, 170, 172, 186), wood, r=8, sh=0.8, k=4)
    p.ell((2, 176, 34, 204), P["white"], sh=0.85, ow=3)
    p.ell((8, 180, 28, 192), P["orange"], sh=1, ol=False)
    # macaw: red body, blue and yellow wing, long tail
    red, blue = P["red"], P["blue"]
    p.poly([(96, 150), (110, 150), (128, 262), (112, 266)], blue, sh=0.8, ow=3.5)
    p.poly([(100, 150), (108, 150), (118, 240), (110, 242)], P["yellow"], sh=1, ow=2)
    p.ell((70, 70, 126, 172), red, sh=0.78, k=8, hl=(80, 84, 96, 98))
    p.poly([(100, 100), (126, 112), (124, 164), (104, 150)], blue, sh=0.82, ow=3.5)
    p.poly([(102, 104), (122, 114), (118, 130)], P["yellow"], sh=1, ow=2)
    p.ell((66, 34, 118, 88), red, sh=0.8, k=6)
    p.ell((72, 48, 96, 70), P["white"], sh=1, ow=2.5)
    p.ell((80, 54, 89, 63), NAVY, sh=1, ol=False)
    p.ell((82, 55, 85, 58), P["white"], sh=1, ol=False)
    p.poly([(70, 60), (50, 62), (46, 80), (58, 90), (66, 76), (72, 76)], (240, 232, 220), sh=0.8, ow=3)
    p.poly([(60, 82), (66, 76), (72, 78), (64, 90)], (60, 62, 84), sh=1, ow=2)
    for fx in (84, 100):
        p.stroke([(fx, 168), (fx - 4, 178)], (90, 94, 116), 3, ow=1.5)
    return p


FLOOR_ITEMS = {
    "divan": divan, "begovaya_dorozhka": begovaya_dorozhka, "kreslo_meshok": kreslo_meshok, "kover": kover,
    "gitara": gitara, "chromakey": chromakey, "softbox": lambda: softbox(800), "camera_little": camera_little,
    "mikrofon_little": mikrofon_little, "audiosystem_little": audiosystem_little, "popugay": popugay,
}
