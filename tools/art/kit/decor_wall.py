"""Things that hang on the back wall: frames, clock, shirt, screens, curtains."""
import math

from .decor_draw import NAVY, PALETTE, Pic, shade

P = PALETTE


def _star(cx, cy, r, ri=None, n=5, rot=-math.pi / 2):
    ri = ri or r * 0.45
    pts = []
    for i in range(n * 2):
        rr = r if i % 2 == 0 else ri
        a = rot + i * math.pi / n
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def _heart(cx, cy, s):
    pts = []
    for i in range(60):
        t = i / 60 * 2 * math.pi
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts.append((cx + x * s, cy - y * s))
    return pts


def shtori():
    w, h = 320, 476
    p = Pic(w, h, ow=4)
    cloth = (226, 92, 118)
    pw = 78  # panel width at the rod
    for side in (0, 1):
        def X(x):
            return x if side == 0 else w - x
        top, tie, bot = 26, 300, 470
        outer = [(X(8), top), (X(8), bot)]
        inner = [(X(pw + 10 - 32 * (1 - math.cos(t / 10 * math.pi / 2))), top + (tie - top) * t / 10) for t in range(11)]
        lower = [(X(pw - 22 + 40 * math.sin(t / 10 * math.pi / 2)), tie + (bot - tie) * t / 10) for t in range(11)]
        pts = [outer[0]] + inner + lower + [outer[1]]
        if side:
            pts = pts[::-1]
        p.poly(pts, cloth, sh=0.8, k=8, sd=(-1 if side == 0 else 1, 0))
        # folds
        with p.clipped("poly", pts):
            for fx in (28, 50, 72):
                fold = [(X(fx * 0.9 + 4), top + 6), (X(fx * 0.62 + 8), tie), (X(fx * 0.95 + 10), bot)]
                p.line(fold, shade(cloth, 0.78), 5)
                p.line([(a + (3 if side == 0 else -3), b) for a, b in fold], shade(cloth, 1.25), 2)
            p.rect((0, bot - 26, w, bot - 20), shade(cloth, 1.3), sh=1, ol=False)
        p.outline("poly", pts)
        # tie-back
        p.rect((X(pw - 2) if side else X(4), tie - 12, X(4) if side else X(pw - 2), tie + 12), P["gold"], r=10,
               sh=0.75, k=4, ow=3)
        p.ell((X(50) - 10, tie - 10, X(50) + 10, tie + 10), shade(P["gold"], 0.9), sh=0.8, ow=3)
        # rings
        for rx in (14, 38, 62, 84):
            p.ell((X(rx) - 7, 12, X(rx) + 7, 30), P["gold"], sh=1, ow=2.5)
    p.rect((4, 10, w - 4, 22), P["gold"], r=6, sh=0.75, k=3, ow=3.5)
    for cx in (8, w - 8):
        p.ell((cx - 9, 6, cx + 9, 26), shade(P["gold"], 1.1), sh=0.75, k=3, ow=3)
    return p


def chasy_nastennyje():
    p = Pic(124, 124, ow=4.5)
    m = p.mask("ell", (4, 4, 114, 114))
    p.shadow_of(m, (5, 7), 60, 4)
    p.ell((4, 4, 114, 114), P["red"], sh=0.75, k=8, hl=(18, 16, 40, 26))
    p.ell((16, 16, 102, 102), P["white"], sh=0.92, k=5, ow=3)
    for i in range(12):
        a = i * math.pi / 6
        r0, r1 = (30, 40) if i % 3 == 0 else (34, 40)
        p.line([(59 + r0 * math.cos(a), 59 + r0 * math.sin(a)), (59 + r1 * math.cos(a), 59 + r1 * math.sin(a))],
               NAVY, 4 if i % 3 == 0 else 2.5)
    p.line([(59, 59), (59 - 18, 59 - 10)], NAVY, 5.5)
    p.line([(59, 59), (59 + 14, 59 - 26)], NAVY, 4)
    p.line([(59, 66), (59 - 6, 59 + 26)], P["red"], 2)
    p.ell((54, 54, 64, 64), P["red"], sh=1, ow=2.5)
    return p


def picture_kartina():
    w, h = 204, 152
    p = Pic(w, h, ow=4.5)
    fr = (4, 4, w - 12, h - 12)
    p.shadow_of(p.mask("rect", (fr, 4)), (6, 7), 60, 5)
    p.rect(fr, (214, 160, 60), r=4, sh=0.72, k=8, hl=(12, 8, 60, 14))
    inner = (20, 20, w - 28, h - 28)
    p.rect(inner, (140, 200, 250), sh=1, ow=3)
    with p.clipped("rect", (inner, 0)):
        p.rect((0, 58, w, 96), (255, 214, 170), sh=1, ol=False, alpha=120)
        p.ell((112, 38, 140, 66), P["yellow"], sh=1, ow=2.5)
        p.poly([(10, 110), (60, 44), (96, 92), (120, 64), (180, 118)], (120, 140, 200), sh=0.85, k=5, ow=3)
        p.poly([(60, 44), (70, 58), (62, 62), (52, 56)], P["white"], sh=1, ow=2)
        p.rect((0, 92, w, 130), (90, 190, 120), sh=0.85, k=6, ow=3)
        p.ell((30, 100, 110, 120), (90, 170, 230), sh=0.9, ow=2.5)
        p.line([(40, 108), (70, 108)], P["white"], 2)
    return p


def fotka_serdechko():
    w, h = 108, 128
    p = Pic(w, h, ow=4)
    fr = (4, 4, 98, 118)
    p.shadow_of(p.mask("rect", (fr, 10)), (5, 6), 55, 4)
    p.rect(fr, P["pink"], r=10, sh=0.78, k=6)
    p.rect((16, 16, 86, 92), (255, 236, 240), r=4, sh=1, ow=3)
    with p.clipped("rect", ((16, 16, 86, 92), 4)):
        p.rect((16, 60, 86, 92), (255, 200, 214), sh=1, ol=False)
    p.poly(_heart(51, 52, 1.6), P["red"], sh=0.78, k=5, hl=(34, 36, 44, 44), ow=3)
    for cx, cy in ((26, 104), (51, 104), (76, 104)):
        p.poly(_heart(cx, cy, 0.42), P["white"], sh=1, ow=1.5)
    return p


def _burger(p, cx, cy, s):
    p.chord((cx - 26 * s, cy + 4 * s, cx + 26 * s, cy + 22 * s), 0, 180, (232, 160, 80), sh=0.8, ow=2.5)
    p.rect((cx - 28 * s, cy - 2 * s, cx + 28 * s, cy + 10 * s), (120, 70, 44), r=6 * s, sh=0.8, ow=2.5)
    p.poly([(cx - 28 * s, cy - 6 * s), (cx + 28 * s, cy - 6 * s), (cx + 20 * s, cy + 4 * s), (cx + 6 * s, cy - 1 * s),
            (cx - 8 * s, cy + 5 * s), (cx - 22 * s, cy)], P["yellow"], sh=0.9, ow=2)
    for i in range(7):
        x = cx - 27 * s + i * 9 * s
        p.ell((x, cy - 11 * s, x + 10 * s, cy - 3 * s), P["green"], sh=1, ow=2)
    p.chord((cx - 28 * s, cy - 34 * s, cx + 28 * s, cy + 6 * s), 180, 360, (240, 170, 86), sh=0.8, k=4,
            hl=(cx - 18 * s, cy - 28 * s, cx - 6 * s, cy - 22 * s), ow=2.5)
    for sx, sy in ((-12, -22), (0, -26), (12, -21), (-4, -18), (18, -16)):
        p.ell((cx + sx * s - 2, cy + sy * s - 1.2, cx + sx * s + 2, cy + sy * s + 1.2), P["cream"], sh=1, ol=False)


def fotka_burger():
    w, h = 110, 128
    p = Pic(w, h, ow=4)
    fr = (6, 8, 96, 120)
    p.shadow_of(p.mask("rect", (fr, 2)), (5, 6), 55, 4)
    p.rect(fr, P["white"], r=2, sh=0.88, k=5)
    p.rect((14, 16, 88, 90), (255, 220, 160), sh=1, ow=2.5)
    with p.clipped("rect", ((14, 16, 88, 90), 0)):
        for i in range(6):
            p.rect((14 + i * 14, 16, 21 + i * 14, 90), (255, 236, 196), sh=1, ol=False)
        _burger(p, 51, 60, 0.95)
    p.line([(26, 106), (76, 106)], P["grey"], 2.5)
    p.rect((34, 0, 70, 16), (120, 220, 230), r=1, sh=1, ow=2, alpha=220)
    return p


def futbolka():
    w, h = 156, 168
    p = Pic(w, h, ow=4.5)
    shirt = P["red"]
    pts = [(48, 34), (26, 40), (4, 74), (28, 90), (36, 82), (36, 156), (118, 156), (118, 82), (126, 90),
           (150, 74), (128, 40), (106, 34), (96, 44), (77, 50), (58, 44)]
    p.shadow_of(p.mask("poly", pts), (6, 7), 55, 5)
    # hanger and nail
    p.ell((72, 0, 82, 10), (120, 124, 140), sh=0.8, ow=2.5)
    p.arc((70, 6, 86, 24), 180, 90, NAVY, 4)
    p.poly([(77, 20), (30, 42), (124, 42)], (214, 168, 120), sh=0.85, ow=3)
    p.poly(pts, shirt, sh=0.78, k=9, hl=(40, 48, 60, 60))
    p.arc((56, 32, 98, 56), 0, 180, NAVY, 4)
    p.chord((58, 32, 96, 54), 0, 180, shade(shirt, 0.7), sh=1, ow=3)
    p.line([(36, 82), (36, 62)], NAVY, 3)
    p.line([(118, 82), (118, 62)], NAVY, 3)
    # merch print: a white play badge with a star
    p.rect((52, 76, 102, 118), P["white"], r=12, sh=0.85, k=3, ow=3)
    p.poly([(70, 86), (70, 108), (88, 97)], shirt, sh=1, ow=2.5)
    p.poly(_star(104, 76, 9), P["yellow"], sh=1, ow=2)
    return p


def little_clipboard():
    w, h = 92, 126
    p = Pic(w, h, ow=3.5)
    b = (4, 12, 82, 120)
    p.shadow_of(p.mask("rect", (b, 6)), (5, 6), 55, 4)
    p.rect(b, (186, 126, 80), r=6, sh=0.78, k=5)
    p.rect((12, 24, 74, 112), P["white"], r=2, sh=0.92, k=3, ow=2.5)
    for i, y in enumerate((40, 56, 72, 88)):
        p.rect((18, y - 5, 28, y + 5), P["white"], r=2, sh=1, ow=2)
        if i < 3:
            p.line([(19, y), (23, y + 4), (30, y - 6)], P["green"], 3)
        p.line([(34, y), (66 - i * 5, y)], P["grey"], 2.5)
    p.line([(20, 102), (60, 102)], P["blue"], 2.5)
    p.rect((26, 6, 60, 22), (190, 196, 210), r=4, sh=0.75, k=3, ow=3)
    p.ell((37, 0, 49, 12), (190, 196, 210), sh=0.85, ow=3)
    p.ell((40, 3, 46, 9), NAVY, sh=1, ol=False)
    return p


def naushniki():
    w, h = 112, 134
    p = Pic(w, h, ow=4)
    # wall hook
    p.rect((46, 0, 66, 22), (120, 124, 140), r=4, sh=0.75, ow=3)
    p.stroke([(56, 18), (56, 28)], (150, 156, 172), 6, ow=3)
    band = (60, 62, 84)
    p.arc((12, 20, 100, 124), 180, 360, NAVY, 16)
    p.arc((14, 22, 98, 122), 182, 358, band, 9)
    p.arc((20, 26, 92, 118), 205, 335, P["purple"], 3)
    for cx in (18, 94):
        p.rect((cx - 8, 64, cx + 8, 80), (150, 156, 172), r=3, sh=0.8, ow=3)
        p.rect((cx - 16, 74, cx + 16, 128), band, r=14, sh=0.8, k=5)
        p.rect((cx - 10, 82, cx + 10, 120), P["purple"], r=9, sh=0.8, k=3, ow=2.5)
        p.ell((cx - 4, 94, cx + 4, 108), (60, 230, 255), sh=1, ow=2)
    return p


def _ui_screen(p, box):
    x0, y0, x1, y1 = box
    p.rect(box, (34, 40, 70), sh=1, ol=False)
    # editing timeline plus a live chat column: a working screen, not a TV show
    p.rect((x0 + 4, y0 + 4, x0 + 70, y0 + 44), (120, 200, 255), r=2, sh=1, ow=1.5)
    p.poly([(x0 + 30, y0 + 16), (x0 + 30, y0 + 32), (x0 + 44, y0 + 24)], P["white"], sh=1, ow=1.5)
    p.ell((x0 + 8, y0 + 8, x0 + 14, y0 + 14), P["red"], sh=1, ol=False)
    for i, c in enumerate((P["pink"], P["yellow"], P["green"], P["pink"])):
        p.rect((x0 + 76, y0 + 6 + i * 10, x1 - 6 - (i % 2) * 12, y0 + 12 + i * 10), c, r=3, sh=1, ol=False)
    for i, (a, b, c) in enumerate(((4, 40, P["blue"]), (44, 80, P["orange"]), (14, 60, P["green"]))):
        p.rect((x0 + a, y0 + 50 + i * 7, x0 + b, y0 + 55 + i * 7), c, r=2, sh=1, ol=False)
    p.line([(x0 + 52, y0 + 48), (x0 + 52, y1 - 2)], P["red"], 1.5)


def second_monitor():
    w, h = 176, 132
    p = Pic(w, h, ow=4)
    grey = (150, 156, 172)
    # wall plate and articulated arm reaching out to the screen
    p.rect((2, 48, 16, 86), grey, r=3, sh=0.78, ow=3)
    p.stroke([(12, 66), (36, 80), (60, 62)], grey, 7, ow=3)
    p.ell((30, 74, 42, 86), grey, sh=0.8, ow=2.5)
    scr = (40, 8, 170, 104)
    p.shadow_of(p.mask("rect", (scr, 6)), (5, 7), 55, 4)
    p.rect(scr, (44, 46, 60), r=6, sh=0.8, k=4)
    _ui_screen(p, (48, 16, 162, 92))
    p.outline("rect", ((48, 16, 162, 92), 1), 2)
    p.ell((101, 95, 107, 101), P["green"], sh=1, ol=False)
    p.poly([(120, 18), (160, 18), (160, 50)], P["white"], sh=1, ol=False, alpha=40)
    return p


def televizor():
    w, h = 300, 186
    p = Pic(w, h, ow=5)
    scr = (6, 6, 290, 170)
    p.shadow_of(p.mask("rect", (scr, 8)), (6, 8), 60, 6)
    p.rect(scr, (30, 32, 44), r=8, sh=0.8, k=4)
    inner = (16, 16, 280, 156)
    p.rect(inner, (120, 210, 255), sh=1, ol=False)
    with p.clipped("rect", (inner, 0)):
        # a cheerful platform game on the big screen
        p.rect((16, 16, 280, 80), (160, 226, 255), sh=1, ol=False)
        p.ell((220, 28, 250, 58), P["yellow"], sh=1, ow=2.5)
        for cx in (60, 140):
            p.ell((cx, 36, cx + 44, 56), P["white"], sh=0.92, ow=2.5)
            p.ell((cx + 14, 28, cx + 40, 50), P["white"], sh=1, ow=2.5)
        p.ell((-20, 100, 120, 190), (80, 200, 120), sh=0.85, ow=3)
        p.ell((150, 110, 320, 200), (60, 180, 110), sh=0.85, ow=3)
        p.rect((16, 136, 280, 156), (150, 97, 63), sh=0.85, ow=3)
        p.rect((110, 96, 170, 110), (196, 135, 86), r=2, sh=0.8, ow=2.5)
        for i in range(3):
            p.ell((118 + i * 16, 80, 130 + i * 16, 92), P["gold"], sh=0.8, ow=2)
        p.rect((62, 110, 82, 136), P["red"], r=6, sh=0.8, ow=2.5)
        p.ell((60, 94, 84, 116), (255, 214, 170), sh=0.85, ow=2.5)
        p.ell((67, 101, 71, 105), NAVY, sh=1, ol=False)
        p.ell((75, 101, 79, 105), NAVY, sh=1, ol=False)
        p.poly([(190, 16), (250, 16), (150, 156), (90, 156)], P["white"], sh=1, ol=False, alpha=35)
    p.outline("rect", (inner, 1), 2.5)
    p.ell((144, 160, 152, 166), P["red"], sh=1, ol=False)
    return p


WALL_ITEMS = {
    "shtori": shtori, "chasy_nastennyje": chasy_nastennyje, "picture_kartina": picture_kartina,
    "fotka_serdechko": fotka_serdechko, "fotka_burger": fotka_burger, "futbolka": futbolka,
    "little_clipboard": little_clipboard, "naushniki": naushniki, "second_monitor": second_monitor,
    "televizor": televizor,
}
