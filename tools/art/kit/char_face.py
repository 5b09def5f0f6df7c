"""Head geometry and faces: eyes, mouths, snouts, cheeks."""
import math
from .common import shade
from .char_pen import NAVY, ellipse_pts

WHITE = (255, 255, 255)
MOUTH = (168, 40, 72)
TONGUE = (255, 122, 146)
BLUSH = (255, 120, 140)


class Head:
    """A head in unit coordinates: u across (-1 left .. 1 right), v down.

    turn > 0 swings the face towards the viewer's right (three-quarter view)
    by sliding features round the head instead of redrawing the skull.
    """

    def __init__(self, cx, cy, turn=0.0, k=1.0):
        self.cx, self.cy, self.t, self.k = cx, cy, turn, k
        self.rx, self.ry = 150 * k, 135 * k

    def p(self, u, v):
        return (self.cx + u * self.rx, self.cy + v * self.ry)

    def _a(self, u):
        return math.asin(max(-1.0, min(1.0, u * 0.92)))

    def f(self, u, v):
        a = self._a(u) + 0.5 * self.t
        return (self.cx + self.rx * math.sin(a) / 0.92, self.cy + v * self.ry)

    def fw(self, u):
        a = self._a(u)
        return max(0.55, min(1.15, math.cos(a + 0.5 * self.t) / math.cos(a)))

    def h(self, u, v):
        return (self.cx + self.rx * (u + 0.16 * self.t * max(0.0, 1 - u * u)), self.cy + v * self.ry)

    def px(self, v):
        return v * self.k

    def outline(self, n=96):
        return ellipse_pts(self.cx, self.cy, self.rx, self.ry, n=n)


def _eye_pts(cx, cy, ew, eh, flat=1.0, rot=0.0, n=48):
    c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))
    pts = []
    for i in range(n):
        a = 2 * math.pi * i / n
        x, y = ew * math.cos(a), eh * math.sin(a)
        if y < 0:
            y *= flat
        pts.append((cx + x * c - y * s, cy + x * s + y * c))
    return pts


def eye(pen, c, H, side):
    """side -1 is the viewer's left eye, +1 the right."""
    kind, fem = c["kind"], not c["male"]
    u, v = 0.40 * side, 0.10
    ew, eh, flat, rot = 24, 32, 1.0, 0.0
    if c.get("almond"):
        ew, eh, flat, rot = 25, 27, 0.72, -8 * side
    if kind == "alien":
        ew, eh, rot = 33, 40, -14 * side
        u, v = 0.42 * side, 0.08
    if kind == "fish":
        ew, eh = 31, 31
        u = 0.44 * side
    x, y = H.f(u, v)
    ew, eh = H.px(ew) * H.fw(u), H.px(eh)
    iris = c["eye"]
    if kind == "fish":  # round fish eye: white ball with a big dark pupil
        pen.poly(_eye_pts(x, y, ew, eh), WHITE, smooth=0, sh=0.86, ow=1.0)
        px_ = x + ew * (0.12 + 0.25 * H.t)
        pen.dot(px_, y + eh * 0.05, ew * 0.62, eh * 0.64, col=iris)
        pen.dot(px_ - ew * 0.22, y - eh * 0.25, ew * 0.24, col=WHITE)
        pen.dot(px_ + ew * 0.25, y + eh * 0.28, ew * 0.1, col=WHITE)
    else:
        pts = _eye_pts(x, y, ew, eh, flat, rot)
        pen.poly(pts, shade(iris, 1.25), smooth=0, sh=0, ow=1.2)
        # darker top of the iris, the anime way: light pools at the bottom
        top = _eye_pts(x, y - eh * 0.18, ew * 0.92, eh * 0.8, flat, rot)
        pen.poly(top, iris, smooth=0, sh=0, ow=0)
        if kind == "cat":
            pen.dot(x + ew * 0.08 * H.t, y, ew * 0.22, eh * 0.72, col=shade(iris, 0.25))
        elif kind == "alien":
            pen.dot(x, y - eh * 0.05, ew * 0.62, eh * 0.66, col=shade(iris, 0.45), rot=rot)
        else:
            pen.dot(x, y - eh * 0.04, ew * 0.5, eh * 0.52, col=shade(iris, 0.3))
        # outline again so the iris layers stay inside a crisp rim
        pen.poly(pts, None, smooth=0, ow=1.2)
        pen.dot(x - ew * 0.32, y - eh * 0.34, ew * 0.34, eh * 0.3, col=WHITE)
        pen.dot(x + ew * 0.3, y + eh * 0.3, ew * 0.15, col=WHITE)
        # upper lid: a heavier line across the top
        lid = [p for p in _eye_pts(x, y, ew * 1.02, eh * 1.02, flat, rot, n=40)[21:40]]
        pen.stroke(lid, 4.5 * H.k, NAVY, wmin=1.4)
    if fem:
        # three lashes flicking out from the outer corner
        ox, oy = x + side * ew * 0.95, y - eh * (0.35 if kind != "fish" else 0.55)
        for i, (dx, dy) in enumerate(((0.55, -0.25), (0.45, -0.6), (0.15, -0.8))):
            L = H.px(16)
            pen.stroke([(ox - side * ew * 0.12 * i, oy - eh * 0.12 * i),
                        (ox + side * dx * L - side * ew * 0.12 * i, oy + dy * L - eh * 0.12 * i)],
                       3.6 * H.k, NAVY, wmin=1.1)


def brows(pen, c, H):
    kind, male = c["kind"], c["male"]
    if kind in ("fish",):
        return
    col = shade(c.get("hair_col", c["skin"]), 0.7) if kind in ("white", "black", "asian") else shade(c["skin"], 0.6)
    w = (6.5 if male else 4.5) * H.k
    lift = -0.22 if kind != "alien" else -0.28
    for side in (-1, 1):
        u = 0.40 * side
        a = H.f(u - 0.13 * side, lift + 0.03)
        b = H.f(u, lift - 0.03)
        e = H.f(u + 0.14 * side, lift + 0.02)
        pen.stroke([a, b, e], w, col, smooth=2, wmin=1.3)


def blush(pen, c, H):
    a = 120 if c["kind"] != "black" else 90
    for side in (-1, 1):
        x, y = H.f(0.64 * side, 0.42)
        pen.dot(x, y, H.px(24) * H.fw(0.64 * side), H.px(13), col=BLUSH, alpha=a)


def open_mouth(pen, H, u, v, w, d, tongue=True):
    x, y = H.f(u, v)
    w, d = H.px(w), H.px(d)
    pts = [(x - w, y - d * 0.1), (x - w * 0.5, y + d * 0.05), (x, y + d * 0.08),
           (x + w * 0.5, y + d * 0.05), (x + w, y - d * 0.1)]
    pts += ellipse_pts(x, y, w * 0.96, d, n=20, a0=10, a1=170)
    pen.poly(pts, MOUTH, smooth=2, sh=0, ow=0.9)
    if tongue:
        pen.dot(x + w * 0.1, y + d * 0.62, w * 0.5, d * 0.34, col=TONGUE)
        pen.poly(pts, None, smooth=2, ow=0.9)


def mouth(pen, c, H):
    kind = c["kind"]
    if kind == "cat":
        nx, ny = H.f(0.0, 0.34)
        s = H.px(1)
        pen.poly([(nx - 13 * s, ny - 6 * s), (nx + 13 * s, ny - 6 * s), (nx, ny + 9 * s)],
                 c["inner"], smooth=2, sh=0.85, ow=0.8)
        open_mouth(pen, H, 0.0, 0.52, 14, 14)
        for side in (-1, 1):  # the little "w" of a cat mouth
            a, b = H.f(0.0, 0.40), H.f(0.12 * side, 0.47)
            pen.stroke([a, (a[0] + (b[0] - a[0]) * 0.5, b[1] + 4 * s), b], 3.5 * H.k, NAVY,
                       smooth=2, wmin=1.1)
        for side in (-1, 1):
            for dv, tilt in ((0.38, -0.06), (0.5, 0.06)):
                a, b = H.f(0.52 * side, dv), H.f(0.98 * side, dv + tilt)
                pen.stroke([a, b], 3.0 * H.k, NAVY, wmin=1.0)
        return
    if kind == "dog":
        mx, my = H.f(0.0, 0.47)
        pen.ellipse(mx, my, H.px(62) * H.fw(0), H.px(40), c["muzzle"], sh=0.9, ow=0.7)
        open_mouth(pen, H, 0.0, 0.56, 20, 20)
        nx, ny = H.f(0.0, 0.36)
        s = H.px(1)
        pen.poly([(nx - 19 * s, ny - 10 * s), (nx + 19 * s, ny - 10 * s), (nx + 4 * s, ny + 10 * s),
                  (nx - 4 * s, ny + 10 * s)], (58, 52, 72), smooth=3, sh=0.7, ow=0.8)
        pen.dot(nx - 7 * s, ny - 4 * s, 5 * s, 3 * s, col=(150, 150, 175))
        a, b = H.f(0.0, 0.43), H.f(0.0, 0.52)
        pen.stroke([a, b], 3.5 * H.k, NAVY, wmin=1.1)
        return
    if kind == "fish":
        open_mouth(pen, H, 0.0, 0.5, 34, 20)
        return
    if kind == "alien":
        open_mouth(pen, H, 0.0, 0.5, 22, 15)
        return
    # humans: a small nose and a wide open smile
    a, b = H.f(0.03, 0.26), H.f(0.0, 0.32)
    pen.stroke([a, b], 3.5 * H.k, shade(c["skin"], 0.65), wmin=1.0)
    open_mouth(pen, H, 0.0, 0.5, 26 if c["male"] else 22, 20 if c["male"] else 17)


def face(pen, c, H):
    blush(pen, c, H)
    for side in (-1, 1):
        eye(pen, c, H, side)
    brows(pen, c, H)
    mouth(pen, c, H)
