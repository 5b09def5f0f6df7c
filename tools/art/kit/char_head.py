"""Whole heads: skull, ears, fins, antennae, hair and accessories.

draw_head() paints in three passes (behind the skull, the skull and face,
in front of it) so long hair can fall behind the body: the body pass calls
back_hair() before drawing the torso.
"""
import math
from .common import shade
from .char_face import face, WHITE


# -- accessories -------------------------------------------------------------
def bow(pen, x, y, size, col, rot=0.0):
    c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))

    def R(dx, dy):
        return (x + (dx * c - dy * s) * size, y + (dx * s + dy * c) * size)
    for side in (-1, 1):
        pen.poly([R(0, 0), R(side * 0.9, -0.62), R(side * 1.12, -0.1), R(side * 0.95, 0.55)],
                 col, smooth=3, sh=0.78)
        pen.stroke([R(side * 0.25, -0.05), R(side * 0.7, -0.28)], 3 * size / 30, shade(col, 0.7), wmin=1.0)
    pen.ellipse(*R(0, 0), 0.32 * size, 0.36 * size, shade(col, 0.92), sh=0.8)


def star(pen, x, y, r, col, rot=-18, ow=1.0):
    pts = []
    for i in range(10):
        a = math.radians(rot - 90 + 36 * i)
        rr = r if i % 2 == 0 else r * 0.48
        pts.append((x + rr * math.cos(a), y + rr * math.sin(a), i % 2 == 0))
    pen.poly(pts, col, smooth=1, sh=0.82, ow=ow)


def heart(pen, x, y, r, col, ow=1.0):
    pts = []
    for i in range(40):
        t = 2 * math.pi * i / 40
        hx = 16 * math.sin(t) ** 3
        hy = -(13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t))
        pts.append((x + hx * r / 16, y + hy * r / 16))
    pen.poly(pts, col, smooth=0, sh=0.8, ow=ow)


# -- hair shapes, in head units -----------------------------------------------
def _poly(pen, H, uv, col, smooth=3, sh=0.8, **kw):
    pts = [H.h(p[0], p[1]) + ((True,) if len(p) > 2 else ()) for p in uv]
    pen.poly(pts, col, smooth=smooth, sh=sh, **kw)


def _shine(pen, H, u, v, w, col):
    """A soft arc of light on hair, upper left."""
    a, b, e = H.h(u - w, v + 0.08), H.h(u, v - 0.03), H.h(u + w, v + 0.06)
    pen.stroke([a, b, e], 7 * H.k, shade(col, 1.35), smooth=2, wmin=1.0)


def back_hair(pen, c, H):
    st, col = c["hair"], c.get("hair_col")
    if st == "long_wavy":
        uv = [(-1.05, -0.7), (-1.25, 0.2), (-1.32, 0.95), (-1.4, 1.5), (-1.2, 1.9), (-0.95, 1.7),
              (-0.75, 1.95), (0, 1.6), (0.75, 1.95), (0.95, 1.7), (1.2, 1.9), (1.4, 1.5), (1.32, 0.95),
              (1.25, 0.2), (1.05, -0.7), (0, -1.1)]
        _poly(pen, H, uv, shade(col, 0.9), sh=0.82)
    elif st == "long_bangs":
        uv = [(-1.08, -0.7), (-1.2, 0.3), (-1.2, 1.2), (-1.12, 1.8), (-0.98, 1.98, 1), (-0.84, 1.84),
              (-0.64, 1.96, 1), (-0.3, 1.78), (0.3, 1.78), (0.64, 1.96, 1), (0.84, 1.84), (0.98, 1.98, 1),
              (1.12, 1.8), (1.2, 1.2), (1.2, 0.3), (1.08, -0.7), (0, -1.1)]
        _poly(pen, H, uv, shade(col, 0.88), smooth=2, sh=0.8)
        for side in (-1, 1):
            pen.stroke([H.h(1.08 * side, 0.9), H.h(1.06 * side, 1.5), H.h(0.96 * side, 1.8)], 4 * H.k,
                       shade(col, 1.3), smooth=2, wmin=1.0)
    elif st == "long_fins":
        fin = c["fin"]
        for side in (-1, 1):
            uv = [(0.85 * side, -0.2), (1.3 * side, 0.1), (1.45 * side, 0.75), (1.35 * side, 1.45, 1),
                  (1.12 * side, 1.15), (1.0 * side, 1.55, 1), (0.86 * side, 1.0), (0.85 * side, 0.5)]
            _poly(pen, H, uv, fin, sh=0.8)
            for k in range(3):
                a, b = H.h((0.95 + 0.1 * k) * side, 0.05), H.h((1.0 + 0.12 * k) * side, 1.1 + 0.1 * k)
                pen.stroke([a, b], 3.5 * H.k, shade(fin, 0.75), wmin=1.0)


def behind(pen, c, H):
    """Parts the skull overlaps: ears, fins, antennae, puffs, tufts."""
    kind, st = c["kind"], c["hair"]
    skin = c["skin"]
    if c["ears"] == "human":
        for side in (-1, 1):
            if H.t > 0.3 and side > 0:
                continue
            x, y = H.p(0.97 * side + 0.1 * H.t, 0.12)
            pen.ellipse(x, y, H.px(25), H.px(32), skin, sh=0.82)
            pen.arc(x + side * H.px(3), y, H.px(12), H.px(17), 210 if side < 0 else -30,
                    330 if side < 0 else 90 + 0, 3.5 * H.k, shade(skin, 0.7))
    if kind == "cat":
        for side in (-1, 1):
            base_in, base_out, tip = (0.18 * side, -0.9), (0.88 * side, -0.55), (0.78 * side, -1.38)
            pen.poly([H.h(*base_in), H.h(*tip) + (True,), H.h(*base_out)], skin, smooth=2, sh=0.8)
            pen.poly([H.h(0.32 * side, -0.82), H.h(0.74 * side, -1.2) + (True,), H.h(0.78 * side, -0.62)],
                     c["inner"], smooth=2, sh=0.9, ow=0)
    if kind == "fish":
        fin = c["fin"]
        # a dorsal fin swept back: sharp spines joined by a curved membrane
        if st == "crest":
            tips = [(-0.6, -1.26), (-0.3, -1.46), (0.04, -1.52), (0.36, -1.44)]
            uv = [(-0.45, -0.85), tips[0] + (1,), (-0.38, -1.16), tips[1] + (1,), (-0.1, -1.28), tips[2] + (1,),
                  (0.2, -1.3), tips[3] + (1,), (0.52, -1.1), (0.5, -0.85)]
        else:
            tips = [(-0.3, -1.3), (0.0, -1.4), (0.3, -1.3)]
            uv = [(-0.3, -0.9), tips[0] + (1,), (-0.12, -1.2), tips[1] + (1,), (0.14, -1.2), tips[2] + (1,),
                  (0.42, -0.95)]
        _poly(pen, H, uv, fin, smooth=2)
        for u, v in tips:
            pen.stroke([H.h(u * 0.55 + 0.03, -0.96), H.h(u * 0.92, v * 0.93)], 3.5 * H.k, shade(fin, 0.72), wmin=1.0)
        if st == "crest":
            for side in (-1, 1):
                uv = [(0.9 * side, -0.25), (1.42 * side, -0.55, 1), (1.32 * side, -0.15),
                      (1.48 * side, 0.18, 1), (1.3 * side, 0.35), (1.36 * side, 0.62, 1), (0.9 * side, 0.35)]
                _poly(pen, H, uv, fin, smooth=2)
                for dv in (-0.3, 0.05, 0.35):
                    pen.stroke([H.h(0.98 * side, dv * 0.6), H.h(1.28 * side, dv)], 3.5 * H.k,
                               shade(fin, 0.75), wmin=1.0)
    if kind == "alien":
        tip = c["tip"]
        for side in (-1, 1):
            if st == "antennae":
                pts = [H.h(0.3 * side, -0.85), H.h(0.42 * side, -1.2), H.h(0.6 * side, -1.36)]
            else:
                pts = [H.h(0.28 * side, -0.85), H.h(0.34 * side, -1.15), H.h(0.55 * side, -1.32),
                       H.h(0.7 * side, -1.3)]
            pen.limb(pts, 12 * H.k, skin, smooth=2)
            x, y = pts[-1]
            if st == "antennae":
                pen.ellipse(x, y, H.px(19), H.px(19), tip, sh=0.78)
                pen.dot(x - H.px(6), y - H.px(6), H.px(5), col=WHITE)
            else:
                heart(pen, x + side * H.px(4), y - H.px(4), H.px(22), tip)
        # pointed ears, so the head does not read as a plain human one
        for side in (-1, 1):
            if H.t > 0.3 and side > 0:
                continue
            pen.poly([H.p(0.9 * side, -0.15), H.p(1.32 * side, -0.42) + (True,), H.p(0.95 * side, 0.35)],
                     skin, smooth=2, sh=0.82)
    if st == "puffs":
        col = c["hair_col"]
        for side in (-1, 1):
            cx, cy = H.p(0.84 * side, -0.74)
            r = H.px(40)
            circ = [(cx + 1.35 * r * math.cos(a), cy + 1.35 * r * math.sin(a), r)
                    for a in [math.radians(30 * i) for i in range(12)]] + [(cx, cy, r * 1.4)]
            pen.bumps(circ, col, sh=0.8)
            _shine(pen, H, 0.7 * side - 0.1, -1.15, 0.12, col)
    if st == "dogtuft":
        uv = [(-0.3, -0.9), (-0.22, -1.12), (0.0, -1.08), (0.12, -1.2), (0.32, -1.0), (0.35, -0.88)]
        _poly(pen, H, uv, c["patch"], smooth=2)


def skull(pen, c, H):
    kind, skin = c["kind"], c["skin"]
    outline = H.outline()
    pen.poly(outline, skin, smooth=0, sh=0.82, sd=0.075, ow=0)
    clip = pen.mask(outline)
    lay = pen.sub()
    if kind == "cat":
        for i, (u, top) in enumerate(((-0.18, -1.0), (0.0, -1.02), (0.18, -1.0))):
            lay.poly([H.h(u - 0.07, top), H.h(u + 0.07, top), H.h(u, top + (0.42 if i == 1 else 0.32)) + (True,)],
                     c["stripe"], smooth=1, sh=0, ow=0)
        for side in (-1, 1):
            for dv in (0.05, 0.25):
                lay.poly([H.p(1.02 * side, dv - 0.06), H.p(0.8 * side, dv) + (True,), H.p(1.02 * side, dv + 0.06)],
                         c["stripe"], smooth=1, sh=0, ow=0)
        mx, my = H.f(0.0, 0.62)
        lay.ellipse(mx, my, H.px(70) * H.fw(0), H.px(44), c["muzzle"], sh=0, ow=0)
    elif kind == "dog":
        x, y = H.f(0.42, 0.06)
        lay.ellipse(x, y, H.px(52) * H.fw(0.42), H.px(50), c["patch"], rot=-15, sh=0, ow=0)
    elif kind == "fish":
        mx, my = H.f(0.0, 0.9)
        lay.ellipse(mx, my, H.px(130), H.px(80), c["belly"], sh=0, ow=0)
        for row, v in enumerate((-0.9, -0.72, -0.54)):
            for i in range(-4, 5):
                u = i * 0.2 + (0.1 if row % 2 else 0)
                x, y = H.h(u, v)
                lay.arc(x, y, H.px(14), H.px(11), 20, 160, 3.5 * H.k, c["scale"], wmin=1.0)
        for side in (-1, 1):
            for k in range(2):
                x, y = H.f((0.8 + 0.09 * k) * side, 0.32)
                a0 = -70 if side > 0 else 110  # gills open towards the cheek's edge
                lay.arc(x, y, H.px(12), H.px(26), a0, a0 + 140, 3.5 * H.k, c["scale"], wmin=1.0)
    elif kind == "alien":
        for u, v, r in ((-0.55, -0.55, 16), (-0.3, -0.78, 10), (0.6, -0.5, 12), (0.78, 0.55, 10)):
            x, y = H.h(u, v)
            lay.dot(x, y, H.px(r), col=c["spot"])
    pen.merge(lay, clip)
    # a soft light patch on the upper left of the skull
    x, y = H.p(-0.42, -0.5)
    pen.dot(x, y, H.px(34), H.px(20), col=shade(skin, 1.35), alpha=110, rot=-30)
    pen.poly(outline, None, smooth=0)
    face(pen, c, H)


def front_hair(pen, c, H):
    st, col = c["hair"], c.get("hair_col")
    if st == "quiff":
        uv = [(-0.98, 0.08), (-1.08, -0.35), (-0.95, -0.78), (-0.55, -1.1), (-0.15, -1.2), (0.18, -1.42, 1),
              (0.35, -1.2), (0.62, -1.22, 1), (0.7, -1.05), (0.98, -0.78), (1.08, -0.35), (0.98, 0.08),
              (0.9, -0.05, 1), (0.84, -0.38), (0.55, -0.5), (0.42, -0.3, 1), (0.2, -0.55), (-0.05, -0.42, 1),
              (-0.3, -0.6), (-0.55, -0.48, 1), (-0.72, -0.6), (-0.9, -0.22), (-0.92, 0.08, 1)]
        _poly(pen, H, uv, col, smooth=2, sh=0.78)
        _shine(pen, H, -0.35, -0.92, 0.18, col)
    elif st == "hightop":
        circ = []
        for i in range(9):
            u = -0.88 + 0.22 * i
            top = -math.sqrt(max(0.0, 1 - (u * 0.9) ** 2))
            circ.append(H.h(u, min(-0.55, top * 1.05 - 0.1)) + (H.px(33),))
            circ.append(H.h(u * 0.92, top * 0.75 - 0.02) + (H.px(30),))
        for i in range(7):
            u = -0.66 + 0.22 * i
            circ.append(H.h(u, -1.22) + (H.px(30),))
        for side in (-1, 1):
            circ.append(H.h(0.98 * side, -0.22) + (H.px(22),))
        pen.bumps(circ, col, sh=0.82)
        _shine(pen, H, -0.35, -1.22, 0.16, col)
    elif st == "fringe":
        uv = [(-1.0, 0.22, 1), (-1.1, -0.3), (-1.0, -0.8), (-0.55, -1.12), (0, -1.2), (0.55, -1.12),
              (1.0, -0.8), (1.1, -0.3), (1.0, 0.22, 1), (0.9, -0.12), (0.82, -0.28, 1), (0.66, -0.4),
              (0.55, -0.22, 1), (0.38, -0.42), (0.22, -0.24, 1), (0.05, -0.44), (-0.12, -0.26, 1),
              (-0.3, -0.44), (-0.46, -0.24, 1), (-0.62, -0.42), (-0.78, -0.26, 1), (-0.88, -0.16)]
        _poly(pen, H, uv, col, smooth=2, sh=0.8)
        _shine(pen, H, -0.3, -0.86, 0.22, col)
    elif st == "long_wavy":
        uv = [(-1.15, 1.55, 1), (-1.34, 0.9), (-1.25, 0.2), (-1.18, -0.45), (-0.95, -0.88), (-0.5, -1.15),
              (0, -1.2), (0.5, -1.15), (0.95, -0.88), (1.18, -0.45), (1.25, 0.2), (1.34, 0.9), (1.15, 1.55, 1),
              (1.12, 1.2), (0.96, 1.25, 1), (0.98, 0.7), (0.94, 0.05), (0.86, -0.3), (0.62, -0.55),
              (0.35, -0.5, 1), (0.05, -0.68), (-0.3, -0.56), (-0.6, -0.32), (-0.82, -0.05, 1), (-0.94, 0.3),
              (-0.96, 0.8), (-0.98, 1.25, 1), (-1.1, 1.2)]
        _poly(pen, H, uv, col, smooth=2, sh=0.8)
        _shine(pen, H, -0.4, -0.95, 0.2, col)
        x, y = H.h(0.7, -0.95)
        bow(pen, x, y, H.px(44), c["bow"], rot=20)
    elif st == "puffs":
        uv = [(-0.97, 0.05, 1), (-1.05, -0.35), (-0.9, -0.82), (-0.5, -1.08), (0, -1.14), (0.5, -1.08),
              (0.9, -0.82), (1.05, -0.35), (0.97, 0.05, 1), (0.88, -0.25), (0.6, -0.52), (0.2, -0.62),
              (-0.3, -0.6), (-0.7, -0.46), (-0.9, -0.2)]
        _poly(pen, H, uv, col, smooth=2, sh=0.82)
        band = [H.h(-0.98, -0.28), H.h(-0.75, -0.8), H.h(0, -1.05), H.h(0.75, -0.8), H.h(0.98, -0.28)]
        pen.limb(band, 20 * H.k, c["band"], smooth=2)
        x, y = H.h(0.62, -0.86)
        bow(pen, x, y, H.px(30), c["band"], rot=25)
    elif st == "long_bangs":
        uv = [(-1.2, 0.95, 1), (-1.18, 0.2), (-1.12, -0.45), (-0.95, -0.88), (-0.5, -1.15), (0, -1.2),
              (0.5, -1.15), (0.95, -0.88), (1.12, -0.45), (1.18, 0.2), (1.2, 0.95, 1), (1.05, 0.9),
              (0.92, 0.98, 1), (0.9, 0.3), (0.86, -0.2, 1), (0.62, -0.25), (0.45, -0.2, 1), (0.25, -0.26),
              (0.05, -0.2, 1), (-0.15, -0.26), (-0.35, -0.2, 1), (-0.55, -0.26), (-0.75, -0.2, 1),
              (-0.86, -0.2, 1), (-0.9, 0.3), (-0.92, 0.98, 1), (-1.05, 0.9)]
        _poly(pen, H, uv, col, smooth=2, sh=0.8)
        _shine(pen, H, -0.35, -0.9, 0.22, col)
        x, y = H.h(0.68, -0.56)
        star(pen, x, y, H.px(22), c["clip"])
    elif st == "cat_bangs":
        x, y = H.h(0.62, -0.9)
        bow(pen, x, y, H.px(40), c["bow"], rot=25)
    elif st == "dog_curl":
        col = c["patch"]
        circ = [H.h(u, v) + (H.px(r),) for u, v, r in
                ((-0.28, -0.95, 22), (-0.1, -1.02, 24), (0.1, -1.0, 22), (0.26, -0.92, 19), (-0.02, -0.86, 22))]
        pen.bumps(circ, col, sh=0.8)
    elif st == "long_fins":
        x, y = H.h(0.62, -0.72)
        pen.ellipse(x, y, H.px(16), H.px(16), c["clip"], sh=0.8)
        pen.ellipse(x + H.px(20), y + H.px(14), H.px(11), H.px(11), c["clip"], sh=0.8)
        pen.dot(x - H.px(5), y - H.px(5), H.px(5), col=WHITE)
    elif st == "antennae_hearts":
        x, y = H.h(0.0, -0.98)
        bow(pen, x, y, H.px(34), c["bow"])
    if c["kind"] == "dog":
        ear = c["ear"]
        for side in (-1, 1):
            uv = [(0.45 * side, -0.9), (0.95 * side, -0.82), (1.22 * side, -0.4), (1.28 * side, 0.15),
                  (1.18 * side, 0.55), (1.0 * side, 0.5), (0.86 * side, 0.0), (0.62 * side, -0.55)]
            _poly(pen, H, uv, ear, smooth=3, sh=0.78)
        if st == "dog_curl":
            x, y = H.h(-1.0, -0.68)
            bow(pen, x, y, H.px(34), c["bow"], rot=-30)


def draw_head(pen, c, H, with_back=False):
    if with_back:
        back_hair(pen, c, H)
    behind(pen, c, H)
    skull(pen, c, H)
    front_hair(pen, c, H)
