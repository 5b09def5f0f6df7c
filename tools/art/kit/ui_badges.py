"""The sixteen achievement pictures.

Each family has its own badge shape (round medal for taps, shield for
equipment, hexagon for upgrades, trophy for complete sets); the metal and the
ornaments grow with the milestone so a richer badge means a bigger goal.
"""
import math

from .ui_draw import PALETTE, Pic, shade
from .ui_symbols import camera, finger, star, trophy, up_arrow, wrench
from .ui_text import sparkle_shape

# metal: face top, face bottom
METALS = {
    "bronze": ((246, 182, 122), (186, 106, 46)),
    "silver": ((250, 252, 255), (162, 174, 196)),
    "gold": ((255, 238, 120), (238, 160, 26)),
    "platinum": ((250, 246, 255), (168, 150, 222)),
    "ruby": ((255, 128, 156), (196, 18, 66)),
    "diamond": ((214, 250, 255), (70, 166, 240)),
}
RIBBONS = {
    "bronze": PALETTE["green"], "silver": PALETTE["blue"], "gold": PALETTE["red"],
    "platinum": PALETTE["purple"], "ruby": (255, 190, 40), "diamond": PALETTE["pink"],
}


def paint_metal(pic, sh, metal, ow=5):
    top, bottom = METALS[metal]
    pic.paint(sh, bottom, ow=ow, top=top, bottom=bottom, dark=0.82)


def banner(pic, cx, cy, w, h, text, color=(58, 70, 130)):
    """A ribbon banner with folded tails, carrying the milestone number."""
    tails = pic.shape()
    for sgn in (-1, 1):
        x0 = cx + sgn * (w / 2 - 6)
        x1 = cx + sgn * (w / 2 + 18)
        tails.poly([(x0, cy - h / 2 + 8), (x1, cy - h / 2 + 8), (x1 - sgn * 9, cy + 4 + 4),
                    (x1, cy + h / 2 + 8), (x0, cy + h / 2 + 8)], round_r=2)
    pic.paint(tails, shade(color, 0.72), ow=4, light=0, dark=0)
    body = pic.shape().rect((cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), 8)
    pic.paint(body, color, ow=4, top=shade(color, 1.3), bottom=color, dark=0.8, depth=0.12)
    num = pic.shape().text_fit((cx - w / 2 + 12, cy - h / 2 + 7, cx + w / 2 - 12, cy + h / 2 - 6), text)
    pic.paint(num, (255, 255, 255), ow=3, top=(255, 255, 255), bottom=(255, 236, 170), dark=0, light=0)


def leaf_points(x, y, ang, length, width, n=10):
    """A pointed leaf starting at (x, y) and growing towards angle ang (degrees)."""
    c, s = math.cos(math.radians(ang)), math.sin(math.radians(ang))
    side = [(length * t, width / 2 * math.sin(math.pi * t)) for t in (i / n for i in range(n + 1))]
    pts = side + [(u, -v) for u, v in reversed(side[1:-1])]
    return [(x + u * c - v * s, y + u * s + v * c) for u, v in pts]


def laurel(pic, cx, cy, r, span=(100, 215), color=(96, 196, 96), leaves=7):
    """Two leafy branches curving up both sides of a badge (angles clockwise from 3 o'clock)."""
    stem = pic.shape()
    stem.arc(cx, cy, r, span[0], span[1], 4)
    stem.arc(cx, cy, r, 180 - span[1], 180 - span[0], 4)
    sh = pic.shape()
    for k in range(leaves):
        phi = span[0] + (span[1] - span[0]) * (k + 0.5) / leaves
        for side in (1, -1):
            p = phi if side > 0 else 180 - phi
            x, y = cx + r * math.cos(math.radians(p)), cy + r * math.sin(math.radians(p))
            along = p + 90 if side > 0 else p - 90  # direction the branch grows
            for tilt in (-38, 38):
                sh.poly(leaf_points(x, y, along + tilt, 22, 10))
    pic.paint(stem | sh, color, ow=3, light=0.3, dark=0.8)


def sparkles(pic, spots):
    for cx, cy, r in spots:
        s = sparkle_shape(pic.shape(), cx, cy, r)
        pic.glow(s, (255, 250, 210), 4, 0.9)
        pic.flat(s, (255, 255, 255))


def tier_stars(pic, cx, y, n, size=24):
    for k in range(n):
        star(pic, cx + (k - (n - 1) / 2) * (size * 0.9), y, size, (255, 214, 60), ow=2.5)


# --- tap medals ---

def tap_medal(tier, metal, text):
    pic = Pic(220, 220)
    ribbon_col = RIBBONS[metal]
    straps = pic.shape().poly([(58, 8), (100, 8), (126, 96), (84, 96)], round_r=2)
    straps2 = pic.shape().poly([(162, 8), (120, 8), (94, 96), (136, 96)], round_r=2)
    pic.paint(straps2, shade(ribbon_col, 0.85), ow=4, light=0.2)
    pic.paint(straps, ribbon_col, ow=4, light=0.3)
    stripe = pic.shape().poly([(74, 0), (84, 0), (110, 96), (100, 96)])
    pic.flat(stripe & straps, (255, 255, 255), 0.55)
    cx, cy = 110, 124
    if tier >= 3:
        laurel(pic, cx, cy, 86, span=(108, 215))
    edge = pic.shape()
    if tier <= 1:
        edge.circle(cx, cy, 66)
    elif tier == 2:
        for k in range(16):  # scalloped rim
            a = 2 * math.pi * k / 16
            edge.circle(cx + 60 * math.cos(a), cy + 60 * math.sin(a), 12)
        edge.circle(cx, cy, 62)
    else:
        n = 12 if tier < 5 else 16
        edge.star(cx, cy, 76 if tier < 5 else 80, 62, n=n, rot=-90, round_r=3)
    if tier >= 4:
        pic.glow(edge, (255, 240, 190), 10, 0.8)
    paint_metal(pic, edge, metal)
    if tier == 1:  # beaded rim
        beads = pic.shape()
        for k in range(20):
            a = 2 * math.pi * k / 20
            beads.circle(cx + 57 * math.cos(a), cy + 57 * math.sin(a), 3.2)
        pic.flat(beads, (255, 255, 255), 0.8)
    if tier == 5:  # facets catch the light
        fac = pic.shape()
        for k in range(0, 16, 2):
            a0, a1 = 2 * math.pi * k / 16 - math.pi / 2, 2 * math.pi * (k + 1) / 16 - math.pi / 2
            fac.poly([(cx, cy), (cx + 80 * math.cos(a0), cy + 80 * math.sin(a0)),
                      (cx + 80 * math.cos(a1), cy + 80 * math.sin(a1))])
        pic.flat(fac & edge.eroded(2), (255, 255, 255), 0.25)
    field = pic.shape().circle(cx, cy, 49)
    pic.paint(field, (110, 190, 255), ow=4, top=(170, 220, 255), bottom=(70, 150, 240), light=0, dark=0.85)
    finger(pic, cx + 2, cy - 8, 74, ow=3)
    banner(pic, cx, 176, 120 + 8 * len(text), 38, text)
    if tier >= 4:
        sparkles(pic, [(34, 52, 12), (190, 60, 10), (192, 186, 8)] if tier == 5 else [(36, 56, 10)])
    return pic


# --- equipment shields ---

def _bezier(p0, p1, p2, n=12):
    return [((1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * p1[0] + t * t * p2[0],
             (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * p1[1] + t * t * p2[1])
            for t in (i / n for i in range(n + 1))]


def shield_points(cx, top, w, h):
    x0, x1 = cx - w / 2, cx + w / 2
    arch = _bezier((x0, top + 14), (cx, top - 8), (x1, top + 14))
    right = _bezier((x1, top + h * 0.5), (x1, top + h * 0.82), (cx, top + h))
    left = _bezier((cx, top + h), (x0, top + h * 0.82), (x0, top + h * 0.5))
    return arch + right + left


def equip_shield(tier, metal, text):
    pic = Pic(220, 220)
    if tier == 3:
        laurel(pic, 110, 112, 86, span=(104, 205))
    outer = pic.shape().poly(shield_points(110, 20, 158, 182), round_r=5)
    if tier == 3:
        pic.glow(outer, (255, 240, 190), 10, 0.8)
    paint_metal(pic, outer, metal)
    inner = pic.shape().poly(shield_points(110, 38, 126, 150), round_r=4)
    pic.paint(inner, (255, 150, 120), ow=4, top=(255, 196, 150), bottom=(244, 110, 100), light=0, dark=0.85)
    camera(pic, 110, 96, 88, ow=3)
    tier_stars(pic, 110, 40, tier + 1, 22)
    banner(pic, 110, 160, 120 + 6 * len(text), 40, text)
    if tier == 3:
        sparkles(pic, [(30, 40, 12), (192, 46, 10)])
    return pic


# --- upgrade hexagons ---

def hexagon(cx, cy, r):
    return [(cx + r * math.cos(math.radians(90 + 60 * k)), cy + r * math.sin(math.radians(90 + 60 * k)))
            for k in range(6)]


def upgrade_hex(tier, metal, text):
    pic = Pic(220, 220)
    if tier == 3:
        laurel(pic, 110, 110, 86, span=(104, 205))
    outer = pic.shape().poly(hexagon(110, 110, 88), round_r=8)
    if tier == 3:
        pic.glow(outer, (255, 240, 190), 10, 0.8)
    paint_metal(pic, outer, metal)
    inner = pic.shape().poly(hexagon(110, 110, 67), round_r=6)
    pic.paint(inner, PALETTE["purple"], ow=4, top=(200, 160, 250), bottom=(130, 76, 214), light=0, dark=0.85)
    wrench(pic, 124, 98, 62, ow=3)
    up_arrow(pic, 96, 92, 66, PALETTE["green"], ow=3.5)
    tier_stars(pic, 110, 34, tier + 1, 22)
    banner(pic, 110, 160, 120 + 6 * len(text), 40, text)
    if tier == 3:
        sparkles(pic, [(28, 42, 12), (194, 46, 10)])
    return pic


# --- complete collections ---

def rays_backdrop(pic, cx, cy, r, c1, c2):
    disc = pic.shape().circle(cx, cy, r)
    pic.paint(disc, c1, ow=5, dark=0.85, light=0)
    rays = pic.shape()
    for k in range(12):
        a0, a1 = 2 * math.pi * k / 12, 2 * math.pi * (k + 0.5) / 12
        rays.poly([(cx, cy), (cx + 2 * r * math.cos(a0), cy + 2 * r * math.sin(a0)),
                   (cx + 2 * r * math.cos(a1), cy + 2 * r * math.sin(a1))])
    pic.flat(rays & disc.eroded(1), c2, 0.8)
    return disc


def all_trophy(kind):
    pic = Pic(220, 220)
    if kind == "equipment":
        rays_backdrop(pic, 110, 110, 100, (76, 150, 255), (140, 200, 255))
    else:
        rays_backdrop(pic, 110, 110, 100, (150, 96, 228), (200, 160, 250))
    laurel(pic, 110, 118, 84, span=(100, 200))
    f = trophy(pic, 110, 112, 150, ow=5)
    if kind == "equipment":
        camera(pic, *f.p(50, 36), f.l(44), ow=2.5)
    else:
        star(pic, *f.p(43, 38), f.l(40), (255, 255, 255), ow=2.5)
        up_arrow(pic, *f.p(61, 42), f.l(26), PALETTE["green"], ow=2.5)
    sparkles(pic, [(38, 44, 12), (182, 40, 10), (186, 178, 9)])
    return pic


TAPS = [("five_zero_zero_click", "500"), ("one_five_k_click", "1.5K"), ("five_k_click", "5K"),
        ("two_zero_k_click", "20K"), ("five_zero_k_click", "50K"), ("one_zero_zero_k_click", "100K")]
TAP_METALS = ["bronze", "silver", "gold", "platinum", "ruby", "diamond"]
SERIES = [("five", "5"), ("two_zero", "20"), ("five_zero", "50"), ("one_zero_zero", "100")]
SERIES_METALS = ["bronze", "silver", "gold", "diamond"]


def build():
    out = {}
    for tier, (name, text) in enumerate(TAPS):
        out[name] = lambda t=tier, s=text: tap_medal(t, TAP_METALS[t], s)
    for tier, (stem, text) in enumerate(SERIES):
        out[stem + "_uluchs"] = lambda t=tier, s=text: equip_shield(t, SERIES_METALS[t], s)
        out[stem + "_equip"] = lambda t=tier, s=text: upgrade_hex(t, SERIES_METALS[t], s)
    out["all_uluchs"] = lambda: all_trophy("equipment")
    out["all_equip"] = lambda: all_trophy("upgrades")
    return out
