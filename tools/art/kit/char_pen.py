"""Drawing primitives for the characters.

A Pen draws in the characters' own reference frame (the 560 x 860 standing
picture) and maps it onto any supersampled canvas with a scale and offset, so
one drawing routine serves every picture size. Filled shapes get the house
shading: a soft darker crescent on the lower right, navy outline on top.
"""
import math
from PIL import Image, ImageDraw, ImageChops, ImageFilter
from .common import PALETTE, SS, shade

NAVY = PALETTE["outline"]


def chaikin(pts, iters=3, closed=True):
    """Round a polyline; points given as (x, y, True) keep a sharp corner."""
    P = [(p[0], p[1], len(p) > 2 and bool(p[2])) for p in pts]
    if not closed and P:
        P[0] = (P[0][0], P[0][1], True)
    for _ in range(iters):
        out = []
        n = len(P)
        for i in range(n if closed else n - 1):
            a, b = P[i], P[(i + 1) % n]
            if a[2]:
                out.append(a)
            out.append((0.75 * a[0] + 0.25 * b[0], 0.75 * a[1] + 0.25 * b[1], False))
            out.append((0.25 * a[0] + 0.75 * b[0], 0.25 * a[1] + 0.75 * b[1], False))
        if not closed:
            out.append(P[-1])
        P = out
    return [(x, y) for x, y, _ in P]


def ellipse_pts(cx, cy, rx, ry, rot=0.0, n=72, a0=0.0, a1=360.0):
    c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))
    pts = []
    for i in range(n + (0 if a1 - a0 >= 360 else 1)):
        a = math.radians(a0 + (a1 - a0) * i / n)
        x, y = rx * math.cos(a), ry * math.sin(a)
        pts.append((cx + x * c - y * s, cy + x * s + y * c))
    return pts


class Pen:
    """Maps reference coordinates onto a supersampled RGBA image."""

    def __init__(self, img, s=1.0, ox=0.0, oy=0.0, ow=5.0, ow_min=1.7):
        self.img = img
        self.d = ImageDraw.Draw(img)
        self.s, self.ox, self.oy = s, ox, oy
        self.owp = max(ow * s, ow_min) * SS  # outline width, supersampled px
        self.ow_min = ow_min

    # -- coordinates -------------------------------------------------------
    def P(self, x, y):
        return ((x * self.s + self.ox) * SS, (y * self.s + self.oy) * SS)

    def L(self, v, vmin=0.0):
        return max(v * self.s, vmin) * SS

    def sub(self):
        """A blank pen with the same mapping, for clipped or rotated layers."""
        p = Pen(Image.new("RGBA", self.img.size, (0, 0, 0, 0)), self.s, self.ox, self.oy)
        p.owp, p.ow_min = self.owp, self.ow_min
        return p

    def merge(self, other, clip=None):
        """Composite another pen's image; clip is an L mask of the same size."""
        im = other.img
        if clip is not None:
            im = im.copy()
            im.putalpha(ImageChops.multiply(im.getchannel("A"), clip))
        self.img.alpha_composite(im)

    def mask(self, pts, smooth=0):
        """Full-size L mask of a polygon (for clipping)."""
        if smooth:
            pts = chaikin(pts, smooth)
        m = Image.new("L", self.img.size, 0)
        ImageDraw.Draw(m).polygon([self.P(*p[:2]) for p in pts], fill=255)
        return m

    # -- filled shapes -----------------------------------------------------
    def _fill(self, box, drawfn, fill, sh, d, alpha=255, soft=0.35):
        W, H = self.img.size
        pad = 6
        X0, Y0 = max(0, int(box[0]) - pad), max(0, int(box[1]) - pad)
        X1, Y1 = min(W, int(box[2]) + pad), min(H, int(box[3]) + pad)
        if X1 <= X0 or Y1 <= Y0:
            return
        m = Image.new("L", (X1 - X0, Y1 - Y0), 0)
        drawfn(ImageDraw.Draw(m), -X0, -Y0)
        layer = Image.new("RGBA", m.size, tuple(fill[:3]) + (255,))
        if sh and d >= 1:
            d = int(max(2, d))
            moved = Image.new("L", m.size, 0)
            moved.paste(m, (-d // 2, -d))
            cres = ImageChops.subtract(m, moved)
            if soft:
                cres = cres.filter(ImageFilter.GaussianBlur(max(1, d * soft)))
            layer.paste(Image.new("RGBA", m.size, shade(fill, sh) + (255,)), (0, 0), cres)
        if alpha < 255:
            m = m.point(lambda v: v * alpha // 255)
        layer.putalpha(m)
        self.img.alpha_composite(layer, (X0, Y0))

    def poly(self, pts, fill, smooth=3, sh=0.8, sd=0.09, ow=1.0, outline=NAVY, alpha=255, d=None):
        if smooth:
            pts = chaikin(pts, smooth)
        P = [self.P(*p[:2]) for p in pts]
        xs, ys = [p[0] for p in P], [p[1] for p in P]
        box = (min(xs), min(ys), max(xs), max(ys))
        if d is None:
            d = min(box[2] - box[0], box[3] - box[1]) * sd
        else:
            d = self.L(d)
        if fill is not None:
            self._fill(box, lambda dr, dx, dy: dr.polygon([(x + dx, y + dy) for x, y in P], fill=255),
                       fill, sh, d, alpha)
        if ow and outline:
            self.d.line(P + P[:2], fill=outline, width=max(1, int(round(self.owp * ow))), joint="curve")

    def ellipse(self, cx, cy, rx, ry, fill, rot=0.0, **kw):
        kw.setdefault("smooth", 0)
        self.poly(ellipse_pts(cx, cy, rx, ry, rot, n=96), fill, **kw)

    def bumps(self, circles, fill, sh=0.8, ow=1.0, d=None):
        """Union of circles with one outline around the whole (curly hair, puffs)."""
        O = self.owp * ow
        for cx, cy, r in circles:
            x, y = self.P(cx, cy)
            R = self.L(r) + O
            self.d.ellipse((x - R, y - R, x + R, y + R), fill=NAVY)
        pts = [(self.P(cx, cy), self.L(r)) for cx, cy, r in circles]
        box = (min(p[0] - r for p, r in pts), min(p[1] - r for p, r in pts),
               max(p[0] + r for p, r in pts), max(p[1] + r for p, r in pts))

        def draw(dr, dx, dy):
            for (x, y), r in pts:
                dr.ellipse((x + dx - r, y + dy - r, x + dx + r, y + dy + r), fill=255)
        dd = self.L(d) if d else min(box[2] - box[0], box[3] - box[1]) * 0.1
        self._fill(box, draw, fill, sh, dd)

    def limb(self, pts, w, fill, sh=0.8, ow=1.0, smooth=0):
        """A rounded outlined tube through pts (arms, legs, tails)."""
        if smooth:
            pts = chaikin(pts, smooth, closed=False)
        P = [self.P(*p) for p in pts]
        W, O = self.L(w), self.owp * ow
        self._tube(P, W + 2 * O, NAVY)
        xs, ys = [p[0] for p in P], [p[1] for p in P]
        box = (min(xs) - W, min(ys) - W, max(xs) + W, max(ys) + W)

        def draw(dr, dx, dy):
            Q = [(x + dx, y + dy) for x, y in P]
            self._tube(Q, W, 255, dr)
        self._fill(box, draw, fill, sh, W * 0.28)

    def _tube(self, P, W, col, dr=None):
        dr = dr or self.d
        if len(P) > 1:
            dr.line(P, fill=col, width=max(1, int(W)), joint="curve")
        r = W / 2
        for x, y in P if len(P) < 4 else (P[0], P[-1]):
            dr.ellipse((x - r, y - r, x + r, y + r), fill=col)
        if len(P) >= 4:  # smoothed tube: round every joint lightly
            for x, y in P[1:-1]:
                dr.ellipse((x - r, y - r, x + r, y + r), fill=col)

    # -- strokes and dots ---------------------------------------------------
    def stroke(self, pts, w, col=NAVY, smooth=0, wmin=1.2):
        if smooth:
            pts = chaikin(pts, smooth, closed=False)
        P = [self.P(*p) for p in pts]
        self._tube(P, self.L(w, wmin), col)

    def arc(self, cx, cy, rx, ry, a0, a1, w, col=NAVY, wmin=1.2, rot=0.0):
        pts = ellipse_pts(cx, cy, rx, ry, rot, n=24, a0=a0, a1=a1)
        self.stroke(pts, w, col, wmin=wmin)

    def dot(self, cx, cy, rx, ry=None, col=(255, 255, 255), alpha=255, rot=0.0):
        ry = rx if ry is None else ry
        P = [self.P(*p) for p in ellipse_pts(cx, cy, rx, ry, rot, n=48)]
        if alpha >= 255:
            self.d.polygon(P, fill=tuple(col[:3]))
            return
        xs, ys = [p[0] for p in P], [p[1] for p in P]
        self._fill((min(xs), min(ys), max(xs), max(ys)),
                   lambda dr, dx, dy: dr.polygon([(x + dx, y + dy) for x, y in P], fill=255),
                   col, 0, 0, alpha)
