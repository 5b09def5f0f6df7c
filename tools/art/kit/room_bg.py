"""Building blocks of the six room backgrounds: gradients, floors, window views."""
import random

import numpy as np
from PIL import Image, ImageDraw, ImageFilter

from .decor_draw import Pic, shade
from .room_geom import FLOOR_Y, GLASS, H, SILL, W, WINDOW

SS = 2
VP = (540, 560)  # vanishing point of the floor lines


def grad(w, h, stops, horizontal=False):
    """RGB image with a linear gradient through (t, colour) stops."""
    n = w if horizontal else h
    t = np.linspace(0, 1, n)
    ch = [np.interp(t, [s[0] for s in stops], [s[1][i] for s in stops]) for i in range(3)]
    line = np.stack(ch, axis=1).astype(np.uint8)
    arr = np.broadcast_to(line[None, :, :], (h, w, 3)) if horizontal else np.broadcast_to(line[:, None, :], (h, w, 3))
    return Image.fromarray(np.ascontiguousarray(arr), "RGB")


def new_room():
    return Pic(W, H, ow=4, ss=SS)


def put(p, im, xy=(0, 0), alpha=None):
    """Paste a target-size image (RGB or RGBA) onto the room."""
    im = im.convert("RGBA").resize((im.width * SS, im.height * SS), Image.BILINEAR)
    if alpha is not None:
        a = im.split()[3].point(lambda v: v * alpha // 255)
        im.putalpha(a)
    p.img.alpha_composite(im, (xy[0] * SS, xy[1] * SS))


def glow(p, box, col, alpha=120, blur=40):
    """A soft coloured light spot (lamp glow, neon halo, sunlight)."""
    m = p.mask("ell", box).filter(ImageFilter.GaussianBlur(blur * SS))
    p.fill_mask(m, col, alpha)


def draw(p):
    return ImageDraw.Draw(p.img)


def S(v):
    return v * SS


def floor_x(x_wall, y):
    """x on the floor at height y of a line that leaves the wall at x_wall."""
    return VP[0] + (x_wall - VP[0]) * (y - VP[1]) / (FLOOR_Y - VP[1])


def floor_rows(n, y0=FLOOR_Y, y1=H + 40):
    """Row lines of the floor, spaced evenly in depth."""
    z0, z1 = 1 / (y0 - VP[1]), 1 / (y1 - VP[1])
    return [VP[1] + 1 / (z0 + (z1 - z0) * i / n) for i in range(n + 1)]


def floor_cells(p, xs, rows, colour_of, seam, seam_w=2):
    """Fill a perspective grid of the floor; colour_of(i, j) picks each cell's colour."""
    d = draw(p)
    for j in range(len(rows) - 1):
        ya, yb = rows[j], rows[j + 1]
        for i in range(len(xs) - 1):
            quad = [(floor_x(xs[i], ya), ya), (floor_x(xs[i + 1], ya), ya),
                    (floor_x(xs[i + 1], yb), yb), (floor_x(xs[i], yb), yb)]
            d.polygon([(S(x), S(y)) for x, y in quad], fill=colour_of(i, j))
    if seam:
        for x in xs:
            d.line([(S(floor_x(x, FLOOR_Y)), S(FLOOR_Y)), (S(floor_x(x, H + 40)), S(H + 40))], fill=seam,
                   width=S(seam_w))
        for y in rows:
            d.line([(0, S(y)), (S(W), S(y))], fill=seam, width=S(seam_w))


def planks(p, base, seam, width=90, rows=9, seed=1, var=14):
    """Wooden planks running into the room with staggered joints."""
    rnd = random.Random(seed)
    xs = list(range(540 - width * 12, 540 + width * 13, width))
    ys = floor_rows(rows)
    d = draw(p)
    for i in range(len(xs) - 1):
        off = rnd.random()
        cuts = [FLOOR_Y] + [ys[j] + (ys[j + 1] - ys[j]) * off for j in range(len(ys) - 1)] + [H + 40]
        for a, b in zip(cuts, cuts[1:]):
            v = rnd.randint(-var, var)
            c = tuple(max(0, min(255, base[k] + v)) for k in range(3))
            quad = [(floor_x(xs[i], a), a), (floor_x(xs[i + 1], a), a), (floor_x(xs[i + 1], b), b), (floor_x(xs[i], b), b)]
            d.polygon([(S(x), S(y)) for x, y in quad], fill=c)
            d.line([(S(floor_x(xs[i], b)), S(b)), (S(floor_x(xs[i + 1], b)), S(b))], fill=seam, width=S(2))
    for x in xs:
        d.line([(S(floor_x(x, FLOOR_Y)), S(FLOOR_Y)), (S(floor_x(x, H + 40)), S(H + 40))], fill=seam, width=S(2))


def floor_light(p, col=(255, 250, 220), alpha=70):
    """Sunlight from the window falling on the floor."""
    m = Image.new("L", p.img.size, 0)
    ImageDraw.Draw(m).polygon([(S(430), S(FLOOR_Y + 10)), (S(650), S(FLOOR_Y + 10)), (S(860), S(1900)), (S(220), S(1900))],
                              fill=255)
    m = m.filter(ImageFilter.GaussianBlur(S(40)))
    p.fill_mask(m, col, alpha)


def floor_shade(p, alpha=70):
    """Darken the floor where it meets the wall, so the room has depth."""
    put(p, Image.merge("RGBA", [Image.new("L", (W, 140), 20)] * 3 + [
        grad(W, 140, [(0, (255, 255, 255)), (1, (0, 0, 0))]).convert("L")]), (0, FLOOR_Y), alpha)


def baseboard(p, col, h=34):
    p.rect((-10, FLOOR_Y - h, W + 10, FLOOR_Y + 2), col, sh=0.8, k=8, ow=3)
    p.line([(0, FLOOR_Y - h + 8), (W, FLOOR_Y - h + 8)], shade(col, 1.2), 3)


def top_calm(p, col, alpha=150, to=380):
    """Soften the wall behind the money texts at the top of the screen."""
    g = grad(W, to, [(0, (255, 255, 255)), (0.75, (255, 255, 255)), (1, (0, 0, 0))]).convert("L")
    g = g.point(lambda v: v * alpha // 255)
    im = Image.new("RGBA", (W, to), tuple(col) + (255,))
    im.putalpha(g)
    put(p, im)


def vignette(p, alpha=90):
    y, x = np.mgrid[0:H // 4, 0:W // 4]
    r = np.sqrt(((x - W / 8) / (W / 8)) ** 2 + ((y - H / 8) / (H / 8)) ** 2)
    a = np.clip((r - 0.75) / 0.6, 0, 1) * alpha
    m = Image.fromarray(a.astype(np.uint8), "L").resize((W, H), Image.BILINEAR)
    im = Image.new("RGBA", (W, H), (20, 18, 40, 255))
    im.putalpha(m)
    put(p, im)


# -- the window ---------------------------------------------------------------------------

def window(p, frame, view, sill=None, bars=(1, 1), frame_w=18):
    """Frame, glass with the view drawn by view(pic, glass_box), muntins and the sill."""
    x0, y0, x1, y1 = WINDOW
    p.shadow((x0 + 4, y0 + 10, x1 + 14, y1 + 20), alpha=70, blur=10)
    p.rect(WINDOW, frame, r=4, sh=0.8, k=6, ow=4)
    with p.clipped("rect", (GLASS, 0)):
        view(p, GLASS)
        # glass shine
        p.poly([(GLASS[0] + 40, GLASS[1]), (GLASS[0] + 110, GLASS[1]), (GLASS[0], GLASS[1] + 150),
                (GLASS[0], GLASS[1] + 80)], (255, 255, 255), sh=1, ol=False, alpha=45)
        p.poly([(GLASS[2] - 60, GLASS[3]), (GLASS[2] - 30, GLASS[3]), (GLASS[2], GLASS[3] - 60),
                (GLASS[2], GLASS[3] - 30)], (255, 255, 255), sh=1, ol=False, alpha=40)
    p.outline("rect", (GLASS, 0), 3)
    gx0, gy0, gx1, gy1 = GLASS
    nx, ny = bars
    for i in range(1, nx + 1):
        x = gx0 + (gx1 - gx0) * i / (nx + 1)
        p.rect((x - frame_w / 3, gy0, x + frame_w / 3, gy1), frame, sh=0.85, k=2, ow=3)
    for j in range(1, ny + 1):
        y = gy0 + (gy1 - gy0) * j / (ny + 1)
        p.rect((gx0, y - frame_w / 3, gx1, y + frame_w / 3), frame, sh=0.85, k=2, ow=3)
    sc = sill or shade(frame, 1.05)
    p.shadow((SILL[0], SILL[3] - 6, SILL[2], SILL[3] + 18), alpha=80, blur=6)
    p.rect(SILL, sc, r=4, sh=0.8, k=8, ow=4)
    p.line([(SILL[0] + 6, SILL[1] + 10), (SILL[2] - 6, SILL[1] + 10)], shade(sc, 0.85), 3)


def sky(p, box, stops):
    x0, y0, x1, y1 = box
    put(p, grad(x1 - x0, y1 - y0, stops), (x0, y0))


def cloud(p, cx, cy, s, col=(255, 255, 255), ow=3):
    p.blob([("ell", (cx - 40 * s, cy - 10 * s, cx + 40 * s, cy + 18 * s)),
            ("ell", (cx - 26 * s, cy - 26 * s, cx + 8 * s, cy + 6 * s)),
            ("ell", (cx - 6 * s, cy - 34 * s, cx + 30 * s, cy + 4 * s))], col, sh=0.9, k=4 * s, ow=ow)


def stars(p, box, n, seed, col=(255, 255, 240), rmax=3.0):
    rnd = random.Random(seed)
    for _ in range(n):
        x, y = rnd.uniform(box[0], box[2]), rnd.uniform(box[1], box[3])
        r = rnd.uniform(1, rmax)
        p.ell((x - r, y - r, x + r, y + r), col, sh=1, ol=False, alpha=rnd.randint(150, 255))


def city(p, box, base_y, col, lit, seed, hmin=60, hmax=220, wmin=26, wmax=60, win_alpha=230):
    """Skyline silhouettes with lit windows."""
    rnd = random.Random(seed)
    x = box[0] - 10
    while x < box[2]:
        bw = rnd.randint(wmin, wmax)
        bh = rnd.randint(hmin, hmax)
        c = shade(col, rnd.uniform(0.85, 1.1))
        p.rect((x, base_y - bh, x + bw, box[3] + 10), c, sh=1, ow=2.5)
        if rnd.random() < 0.3:
            p.rect((x + bw / 2 - 2, base_y - bh - 22, x + bw / 2 + 2, base_y - bh), c, sh=1, ow=2)
        for wy in range(int(base_y - bh + 10), int(box[3]), 14):
            for wx in range(int(x + 6), int(x + bw - 8), 10):
                if rnd.random() < 0.45:
                    p.rect((wx, wy, wx + 5, wy + 7), lit, sh=1, ol=False, alpha=win_alpha)
        x += bw + rnd.randint(-4, 6)
