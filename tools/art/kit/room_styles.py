"""The six empty rooms, from a modest teen bedroom to a luxury star studio."""
import math
import random

from PIL import Image, ImageChops, ImageDraw, ImageFilter

from .decor_draw import NAVY, PALETTE, mix, shade
from .decor_wall import _star
from .room_bg import (S, baseboard, city, cloud, draw, floor_cells, floor_light, floor_rows, floor_shade, floor_x, glow,
                     grad, new_room, planks, put, sky, stars, top_calm, vignette, window)
from .room_geom import FLOOR_Y, H, W

P = PALETTE


def _wall(p, stops):
    put(p, grad(W, FLOOR_Y, stops))


def _floor(p, stops):
    put(p, grad(W, H - FLOOR_Y, stops), (0, FLOOR_Y))


# -- window views -------------------------------------------------------------------------

def view_day(p, g):
    sky(p, g, [(0, (110, 180, 250)), (1, (200, 232, 255))])
    cloud(p, 480, 470, 1.0)
    cloud(p, 610, 540, 0.7)
    p.ell((560, 410, 610, 460), P["yellow"], sh=1, ow=3)
    p.poly([(420, 700), (500, 630), (580, 700)], (239, 100, 90), sh=0.85, ow=3)
    p.rect((440, 690, 560, 740), (250, 236, 210), sh=0.9, ow=3)
    p.rect((484, 704, 506, 726), (130, 200, 255), sh=1, ow=2)
    p.blob([("ell", (560, 560, 680, 680)), ("ell", (590, 520, 690, 620)), ("ell", (540, 620, 640, 740))],
           (80, 180, 100), sh=0.8, k=8, ow=3)
    p.rect((600, 660, 614, 740), (150, 97, 63), sh=0.8, ow=3)


def view_park(p, g):
    sky(p, g, [(0, (140, 190, 250)), (0.7, (255, 214, 190)), (1, (255, 236, 200))])
    cloud(p, 500, 450, 0.8, (255, 246, 240))
    for x, h, c in ((420, 120, (170, 150, 200)), (470, 170, (190, 160, 190)), (545, 140, (160, 140, 190)),
                    (600, 190, (180, 150, 200))):
        p.rect((x, 740 - h, x + 52, 760), c, sh=0.9, ow=3)
        for wy in range(740 - h + 12, 730, 22):
            for wx in (x + 10, x + 30):
                p.rect((wx, wy, wx + 10, wy + 12), (255, 236, 170), sh=1, ol=False)
    for cx in (450, 530, 620):
        p.ell((cx - 50, 640, cx + 50, 740), (90, 170, 100), sh=0.8, k=6, ow=3)


def view_roofs(p, g):
    sky(p, g, [(0, (170, 196, 220)), (1, (226, 232, 236))])
    cloud(p, 520, 460, 0.9, (246, 248, 250))
    p.rect((420, 600, 520, 760), (150, 90, 76), sh=0.9, ow=3)
    p.rect((520, 640, 660, 760), (120, 110, 120), sh=0.9, ow=3)
    for wx in range(430, 510, 24):
        p.rect((wx, 620, wx + 14, 640), (90, 100, 120), sh=1, ow=2)
        p.rect((wx, 660, wx + 14, 680), (90, 100, 120), sh=1, ow=2)
    # water tower on the roof
    for lx in (560, 600):
        p.line([(lx, 640), (lx + 6, 590)], (80, 70, 70), 4)
    p.rect((548, 530, 618, 592), (150, 100, 70), r=4, sh=0.85, ow=3)
    p.poly([(544, 532), (583, 500), (622, 532)], (110, 80, 70), sh=0.9, ow=3)


def view_night(p, g):
    sky(p, g, [(0, (20, 24, 70)), (1, (70, 50, 130))])
    stars(p, g, 40, 3)
    p.ell((570, 420, 630, 480), (255, 246, 200), sh=1, ow=3)
    p.ell((590, 412, 640, 470), (40, 40, 100), sh=1, ol=False)
    city(p, g, 760, (40, 36, 80), (255, 214, 120), 7, hmin=40, hmax=150)


def view_skyline(p, g):
    sky(p, g, [(0, (70, 70, 160)), (0.45, (240, 120, 150)), (0.8, (255, 190, 120)), (1, (255, 220, 150))])
    p.ell((500, 600, 580, 680), (255, 236, 170), sh=1, ow=0, ol=False, alpha=220)
    stars(p, (g[0], g[1], g[2], g[1] + 100), 12, 4)
    city(p, g, 760, (70, 60, 120), (255, 230, 150), 11, hmin=120, hmax=320, wmin=30, wmax=56)
    city(p, g, 760, (50, 40, 90), (255, 210, 120), 12, hmin=40, hmax=140, wmin=40, wmax=70)


def view_stars(p, g):
    sky(p, g, [(0, (30, 14, 60)), (0.6, (90, 40, 130)), (1, (160, 70, 150))])
    m = p.mask("ell", (420, 450, 680, 620)).filter(ImageFilter.GaussianBlur(S(30)))
    p.fill_mask(m, (255, 120, 200), 110)
    m = p.mask("ell", (470, 500, 620, 580)).filter(ImageFilter.GaussianBlur(S(14)))
    p.fill_mask(m, (255, 230, 250), 90)
    stars(p, g, 70, 9, rmax=2.5)
    for cx, cy, r in ((470, 440, 9), (620, 650, 7), (600, 460, 5)):
        p.poly(_star(cx, cy, r, r * 0.35, n=4), (255, 250, 220), sh=1, ol=False)
    p.line([(600, 420), (520, 470)], (255, 255, 255), 3, alpha=200)
    p.ell((596, 416, 606, 426), (255, 255, 255), sh=1, ol=False)
    p.ell((440, 640, 500, 700), (255, 200, 120), sh=0.8, k=6, ow=3)
    p.arc((426, 660, 514, 684), 160, 380, (255, 236, 200), 3)


# -- rooms --------------------------------------------------------------------------------

def room0():
    """Modest teen bedroom: striped pastel wallpaper, light laminate floor."""
    p = new_room()
    _wall(p, [(0, (188, 214, 240)), (1, (160, 196, 232))])
    d = draw(p)
    for x in range(0, W, 90):
        d.rectangle([S(x), 0, S(x + 44), S(FLOOR_Y)], fill=None)
        put(p, Image.new("RGBA", (44, FLOOR_Y), (255, 255, 255, 28)), (x, 0))
    rnd = random.Random(2)
    for _ in range(110):
        x, y = rnd.uniform(0, W), rnd.uniform(360, FLOOR_Y - 40)
        p.ell((x - 3, y - 3, x + 3, y + 3), (255, 255, 255), sh=1, ol=False, alpha=60)
    top_calm(p, (188, 214, 240), 200)
    p.rect((-10, -10, W + 10, 22), (246, 246, 250), sh=0.9, k=4, ow=3)
    glow(p, (430, -40, 650, 60), (255, 250, 220), 140, 30)
    p.ell((480, -28, 600, 20), (255, 255, 245), sh=0.9, k=4, ow=3)
    _floor(p, [(0, (214, 176, 132)), (1, (236, 200, 156))])
    planks(p, (226, 188, 142), (186, 146, 104), width=92, rows=8, seed=3)
    floor_shade(p, 60)
    floor_light(p, (255, 248, 220), 60)
    baseboard(p, (246, 246, 242))
    window(p, (250, 250, 252), view_day, bars=(1, 1))
    p.rect((980, 1230, 1012, 1270), (246, 246, 250), r=4, sh=0.85, ow=3)
    for yy in (1242, 1256):
        p.line([(990, yy), (1002, yy)], NAVY, 2.5)
    vignette(p, 60)
    return p


def room1():
    """A nicer flat: warm walls, wainscoting, parquet and a pendant lamp."""
    p = new_room()
    _wall(p, [(0, (250, 238, 218)), (1, (240, 222, 196))])
    d = draw(p)
    for y in range(380, 1000, 70):
        for x in range(-35 if (y // 70) % 2 else 0, W, 70):
            d.polygon([(S(x + 35), S(y)), (S(x + 45), S(y + 10)), (S(x + 35), S(y + 20)), (S(x + 25), S(y + 10))],
                      fill=(236, 218, 190))
    top_calm(p, (250, 238, 218), 220)
    # wainscoting under a chair rail
    sage = (196, 214, 196)
    p.rect((-10, 1004, W + 10, FLOOR_Y), sage, sh=1, ol=False)
    for x in range(20, W - 20, 212):
        p.rect((x, 1040, x + 180, 1290), shade(sage, 1.08), r=3, sh=0.88, k=5, ow=3)
        p.rect((x + 14, 1054, x + 166, 1276), sage, r=2, sh=1, ow=2)
    p.rect((-10, 990, W + 10, 1010), (250, 250, 246), sh=0.8, k=5, ow=3)
    p.rect((-10, -10, W + 10, 30), (252, 250, 246), sh=0.85, k=6, ow=3)
    p.line([(0, 40), (W, 40)], (226, 206, 178), 4)
    # pendant lamp
    p.line([(540, 30), (540, 110)], NAVY, 3)
    glow(p, (420, 80, 660, 240), (255, 236, 180), 110, 40)
    p.chord((490, 94, 590, 164), 180, 360, (247, 183, 49), sh=0.8, k=6, ow=3.5)
    p.ell((528, 122, 552, 140), (255, 250, 220), sh=1, ow=2.5)
    _floor(p, [(0, (180, 120, 70)), (1, (210, 150, 94))])
    xs = list(range(540 - 90 * 12, 540 + 90 * 13, 90))
    rows = floor_rows(10)
    tones = [(196, 136, 84), (214, 156, 100), (184, 126, 78)]
    floor_cells(p, xs, rows, lambda i, j: tones[(i + j) % 3], (140, 90, 56), 2)
    dd = draw(p)
    for j in range(len(rows) - 1):
        for i in range(len(xs) - 1):
            if (i + j) % 2:
                for t in (0.33, 0.66):
                    y = rows[j] + (rows[j + 1] - rows[j]) * t
                    dd.line([(S(floor_x(xs[i], y)), S(y)), (S(floor_x(xs[i + 1], y)), S(y))], fill=(160, 104, 64),
                            width=3)
            else:
                for t in (0.33, 0.66):
                    xw = xs[i] + (xs[i + 1] - xs[i]) * t
                    dd.line([(S(floor_x(xw, rows[j])), S(rows[j])), (S(floor_x(xw, rows[j + 1])), S(rows[j + 1]))],
                            fill=(160, 104, 64), width=3)
    floor_shade(p, 70)
    floor_light(p, (255, 236, 190), 70)
    baseboard(p, (250, 250, 246), 40)
    window(p, (196, 135, 86), view_park, sill=(250, 246, 240), bars=(1, 1))
    vignette(p, 70)
    return p


def room2():
    """Loft studio: exposed brick, steel window, polished concrete, factory lamps."""
    p = new_room()
    _wall(p, [(0, (150, 84, 66)), (1, (130, 70, 56))])
    d = draw(p)
    rnd = random.Random(5)
    bw, bh = 72, 30
    for r, y in enumerate(range(60, FLOOR_Y, bh)):
        for x in range(-bw if r % 2 else -bw // 2, W + bw, bw):
            base = rnd.choice([(176, 92, 70), (160, 82, 64), (186, 104, 80), (150, 76, 60), (170, 110, 90)])
            d.rounded_rectangle([S(x + 3), S(y + 3), S(x + bw - 3), S(y + bh - 3)], radius=S(4), fill=base)
            d.line([S(x + 6), S(y + 6), S(x + bw - 10), S(y + 6)], fill=shade(base, 1.15), width=S(2))
    top_calm(p, (120, 100, 96), 170, 420)
    # concrete beam and an exposed pipe
    p.rect((-10, -10, W + 10, 64), (150, 150, 156), sh=0.8, k=10, ow=4)
    p.stroke([(-10, 84), (W + 10, 84)], (110, 116, 130), 14, 3)
    for x in (150, 540, 930):
        p.rect((x - 10, 64, x + 10, 96), (90, 94, 110), r=3, sh=0.8, ow=3)
    for x in (140, 940):
        p.line([(x, 96), (x, 180)], NAVY, 3)
        glow(p, (x - 90, 170, x + 90, 330), (255, 210, 140), 120, 30)
        p.chord((x - 44, 170, x + 44, 226), 180, 360, (44, 46, 60), sh=0.8, k=6, ow=3.5)
        p.ell((x - 12, 192, x + 12, 214), (255, 230, 160), sh=1, ow=2.5)
    _floor(p, [(0, (150, 152, 158)), (1, (186, 188, 192))])
    xs = list(range(540 - 240 * 5, 540 + 240 * 6, 240))
    floor_cells(p, xs, floor_rows(4), lambda i, j: (160 + (i * 7 + j * 5) % 14,) * 2 + (170 + (i * 7 + j * 5) % 14,),
                (128, 130, 138), 2)
    floor_shade(p, 60)
    floor_light(p, (255, 255, 255), 60)
    baseboard(p, (90, 94, 110), 26)
    window(p, (44, 46, 60), view_roofs, sill=(150, 150, 156), bars=(2, 2), frame_w=14)
    vignette(p, 90)
    return p


def room3():
    """Neon streamer den: dark walls, acoustic hexes, pink and cyan light strips."""
    p = new_room()
    _wall(p, [(0, (42, 32, 80)), (1, (30, 24, 60))])
    d = draw(p)
    r = 46
    for row, y in enumerate(range(380, FLOOR_Y, int(r * 1.5))):
        for x in range(-r if row % 2 else 0, W + r, int(r * 1.732)):
            pts = [(S(x + r * math.cos(a)), S(y + r * math.sin(a))) for a in
                   (math.pi / 6 + k * math.pi / 3 for k in range(6))]
            d.polygon(pts, outline=(58, 46, 104), width=S(2))
    top_calm(p, (36, 28, 70), 200)
    glow(p, (-200, 700, 400, 1500), (255, 60, 200), 60, 80)
    glow(p, (680, 600, 1280, 1400), (40, 220, 255), 60, 80)
    # neon strips at the ceiling and along the floor
    for y, c in ((336, (255, 80, 200)), (FLOOR_Y - 30, (60, 230, 255))):
        m = p.mask("rect", ((-10, y - 5, W + 10, y + 5), 4)).filter(ImageFilter.GaussianBlur(S(16)))
        p.fill_mask(m, c, 230)
        p.rect((-10, y - 4, W + 10, y + 4), mix(c, (255, 255, 255), 0.5), r=4, sh=1, ol=False)
    _floor(p, [(0, (36, 30, 62)), (1, (54, 44, 86))])
    xs = list(range(540 - 180 * 7, 540 + 180 * 8, 180))
    floor_cells(p, xs, floor_rows(5), lambda i, j: (44, 36, 74) if (i + j) % 2 else (50, 42, 84), (70, 58, 120), 2)
    for x, c in ((160, (255, 80, 200)), (920, (60, 230, 255)), (540, (180, 120, 255))):
        m = p.mask("rect", ((x - 40, FLOOR_Y + 20, x + 40, H), 20)).filter(ImageFilter.GaussianBlur(S(30)))
        p.fill_mask(m, c, 55)
    floor_shade(p, 80)
    baseboard(p, (30, 26, 56), 22)
    glow(p, (360, 320, 720, 820), (60, 230, 255), 90, 30)
    window(p, (70, 56, 120), view_night, sill=(80, 66, 132), bars=(1, 0))
    vignette(p, 100)
    return p


def _veins(p, box, n, seed, col, alpha=110, width=2.5):
    """Marble veins: wandering soft lines."""
    rnd = random.Random(seed)
    m = Image.new("L", p.img.size, 0)
    d = ImageDraw.Draw(m)
    for _ in range(n):
        x, y = rnd.uniform(box[0] - 100, box[2]), rnd.uniform(box[1], box[3])
        pts = [(S(x), S(y))]
        ang = rnd.uniform(-0.6, 0.6)
        for _k in range(rnd.randint(6, 14)):
            ang += rnd.uniform(-0.5, 0.5)
            x += 28 * math.cos(ang)
            y += 28 * math.sin(ang) * 0.6
            pts.append((S(x), S(y)))
        d.line(pts, fill=255, width=int(S(rnd.uniform(1, width))), joint="curve")
    clip = Image.new("L", p.img.size, 0)
    ImageDraw.Draw(clip).rectangle([S(v) for v in box], fill=255)
    p.fill_mask(ImageChops.multiply(m.filter(ImageFilter.GaussianBlur(S(1.6))), clip), col, alpha)


def room4():
    """Penthouse studio: marble walls, a walnut slat wall round the window, city at dusk."""
    p = new_room()
    gold = (222, 178, 92)
    _wall(p, [(0, (242, 238, 232)), (1, (226, 220, 212))])
    _veins(p, (0, 0, W, FLOOR_Y), 70, 21, (200, 190, 180), 80)
    _veins(p, (0, 0, W, FLOOR_Y), 30, 22, (214, 190, 150), 90, 1.5)
    top_calm(p, (240, 236, 230), 150, 360)
    # large wall panels in thin gold
    for x0, x1 in ((26, 262), (818, 1054)):
        p.rect((x0, 380, x1, 1280), (0, 0, 0), r=4, sh=1, ol=False, alpha=0)
        p.outline("rect", ((x0, 380, x1, 1280), 4), 3)
        p.rect((x0 + 3, 383, x1 - 3, 1277), (0, 0, 0), r=3, sh=1, ol=False, alpha=0)
        p.fill_mask(p.mask("rect", ((x0 + 2, 382, x1 - 2, 1278), 3), width=2.5), gold)
    walnut = (120, 80, 56)
    p.rect((300, 300, 780, FLOOR_Y), walnut, sh=1, ol=False)
    for x in range(300, 780, 24):
        p.rect((x + 3, 300, x + 17, FLOOR_Y), shade(walnut, 1.12), sh=0.85, k=3, ol=False)
    put(p, Image.merge("RGBA", [Image.new("L", (480, 200), 0)] * 3 + [
        grad(480, 200, [(0, (0, 0, 0)), (1, (90, 90, 90))]).convert("L")]), (300, FLOOR_Y - 200))
    p.outline("rect", ((300, 300, 780, FLOOR_Y + 4), 0), 4)
    for x in (288, 780):
        p.rect((x, 300, x + 12, FLOOR_Y), gold, sh=0.8, k=3, ow=3)
    # recessed spots washing the wall
    for x in (140, 940):
        im = grad(260, 760, [(0, (255, 255, 255)), (1, (0, 0, 0))]).convert("L")
        cone = Image.new("L", (260, 760), 0)
        ImageDraw.Draw(cone).polygon([(110, 0), (150, 0), (260, 760), (0, 760)], fill=255)
        a = ImageChops.multiply(im, cone).filter(ImageFilter.GaussianBlur(24)).point(lambda v: v * 110 // 255)
        l = Image.new("RGBA", (260, 760), (255, 236, 190, 255))
        l.putalpha(a)
        put(p, l, (x - 130, 18))
        p.ell((x - 22, 8, x + 22, 26), (255, 250, 230), sh=1, ow=2.5)
    p.rect((-10, -10, W + 10, 16), (248, 246, 242), sh=0.9, ow=3)
    # LED cove over the slat wall
    glow(p, (300, 250, 780, 350), (255, 214, 150), 170, 16)
    p.rect((284, 292, 796, 304), (255, 236, 200), r=2, sh=1, ow=3)
    _floor(p, [(0, (214, 210, 206)), (1, (240, 238, 236))])
    xs = list(range(540 - 300 * 4, 540 + 300 * 5, 300))
    floor_cells(p, xs, floor_rows(3), lambda i, j: (226, 222, 218) if (i + j) % 2 else (240, 238, 234),
                (190, 186, 182), 2)
    _veins(p, (0, FLOOR_Y, W, H), 40, 23, (180, 176, 172), 110)
    floor_shade(p, 60)
    # the city glow from the window reflected in the polished floor
    m = p.mask("rect", ((410, FLOOR_Y + 10, 670, H), 0)).filter(ImageFilter.GaussianBlur(S(34)))
    p.fill_mask(m, (240, 130, 160), 50)
    m = p.mask("rect", ((300, FLOOR_Y, 780, FLOOR_Y + 60), 0)).filter(ImageFilter.GaussianBlur(S(20)))
    p.fill_mask(m, (255, 214, 150), 60)
    baseboard(p, (56, 50, 54), 20)
    window(p, (40, 40, 52), view_skyline, sill=(236, 232, 226), bars=(0, 0), frame_w=12)
    vignette(p, 60)
    return p


def room5():
    """Luxury star studio: velvet walls with gold stars, black marble, spotlights."""
    p = new_room()
    _wall(p, [(0, (86, 40, 120)), (1, (58, 24, 88))])
    gold = (247, 196, 80)
    d = draw(p)
    step = 120
    for y in range(360, FLOOR_Y, step):
        for x in range(0 if (y // step) % 2 else step // 2, W + step, step):
            d.polygon([(S(x), S(y - 60)), (S(x + 60), S(y)), (S(x), S(y + 60)), (S(x - 60), S(y))],
                      outline=(120, 66, 150), width=S(2))
            pts = _star(x, y, 9)
            d.polygon([(S(a), S(b)) for a, b in pts], fill=(190, 140, 90))
    top_calm(p, (80, 36, 112), 210)
    # gold crown moulding and pilasters
    p.rect((-10, -10, W + 10, 40), gold, sh=0.75, k=10, ow=4)
    p.line([(0, 54), (W, 54)], gold, 4)
    for x in (0, W - 40):
        p.rect((x - 6, 40, x + 46, FLOOR_Y), (100, 50, 136), sh=0.8, k=8, ow=4)
        p.rect((x + 10, 60, x + 30, FLOOR_Y - 20), gold, r=6, sh=0.78, k=5, ow=3)
    # spotlight beams from the top corners
    for x0, x1 in ((60, 380), (1020, 700)):
        beam = Image.new("L", (W, H), 0)
        ImageDraw.Draw(beam).polygon([(x0 - 20, 40), (x0 + 20, 40), (x1 + 150, 1650), (x1 - 150, 1650)], fill=255)
        beam = beam.filter(ImageFilter.GaussianBlur(30)).point(lambda v: v * 55 // 255)
        l = Image.new("RGBA", (W, H), (255, 236, 200, 255))
        l.putalpha(beam)
        put(p, l)
        p.ell((x0 - 26, 36, x0 + 26, 72), (44, 46, 60), sh=0.8, ow=3)
        p.ell((x0 - 14, 46, x0 + 14, 66), (255, 250, 220), sh=1, ow=2)
    _floor(p, [(0, (26, 20, 36)), (1, (44, 34, 60))])
    xs = list(range(540 - 240 * 5, 540 + 240 * 6, 240))
    floor_cells(p, xs, floor_rows(4), lambda i, j: (34, 26, 46) if (i + j) % 2 else (44, 34, 58), gold, 2)
    m = p.mask("poly", _star_floor(540, 1560, 330, 110))
    p.fill_mask(m, shade(gold, 0.9), 255)
    p.outline("poly", _star_floor(540, 1560, 330, 110), 4)
    p.fill_mask(p.mask("poly", _star_floor(540, 1560, 250, 84)), shade(gold, 1.2), 255)
    floor_shade(p, 80)
    m = p.mask("rect", ((400, FLOOR_Y + 10, 680, H), 0)).filter(ImageFilter.GaussianBlur(S(40)))
    p.fill_mask(m, (255, 180, 230), 50)
    baseboard(p, gold, 30)
    glow(p, (340, 330, 740, 830), (255, 150, 230), 80, 34)
    window(p, gold, view_stars, sill=gold, bars=(0, 0), frame_w=14)
    vignette(p, 110)
    return p


def _star_floor(cx, cy, rx, ry):
    return [(cx + (x - cx) * rx / 100, cy + (y - cy) * ry / 100) for x, y in _star(cx, cy, 100, 42)]


ROOMS = [room0, room1, room2, room3, room4, room5]
BG_NAMES = ["zeroPrestigeBackgroundImg", "onePrestigeBackgroundImg", "twoPrestigeBackgroundImg",
            "threePrestigeBackgroundImg", "fourPrestigeBackgroundImg", "fivePrestigeBackgroundImg"]
PREVIEW_NAMES = ["zeroRoom", "oneRoom", "twoRoom", "threeRoom", "fourRoom", "fiveRoom"]
