"""Mask-based drawing for the interface pictures.

A picture is built from Shapes (coverage masks). Each shape is painted as one
sticker: navy outline, a soft vertical gradient, a darker crescent on the
lower right and a light crescent on the upper left, so every part shares the
game's look. Coordinates are target pixels; masks are kept at SS times size.
"""
import math
import os

import numpy as np
from PIL import Image, ImageChops, ImageDraw, ImageFilter, ImageFont

from .common import PALETTE, SPRITES, SS, shade

NAVY = PALETTE["outline"]
FONT_BOLD = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"

_fonts = {}


def font(path, px):
    key = (path, px)
    if key not in _fonts:
        _fonts[key] = ImageFont.truetype(path, px)
    return _fonts[key]


class Shape:
    """A coverage mask; draw calls add area, or remove it with cut=True."""

    def __init__(self, w, h, m=None):
        self.w, self.h = w, h
        self.m = m if m is not None else Image.new("L", (w * SS, h * SS), 0)
        self.d = ImageDraw.Draw(self.m)

    def _v(self, cut):
        return 0 if cut else 255

    # --- primitives (target px) ---
    def ellipse(self, box, cut=False):
        self.d.ellipse([v * SS for v in box], fill=self._v(cut))
        return self

    def circle(self, cx, cy, r, cut=False):
        return self.ellipse((cx - r, cy - r, cx + r, cy + r), cut)

    def rect(self, box, r=0, cut=False):
        self.d.rounded_rectangle([v * SS for v in box], radius=r * SS, fill=self._v(cut))
        return self

    def poly(self, pts, round_r=0, cut=False):
        p = [(x * SS, y * SS) for x, y in pts]
        v = self._v(cut)
        self.d.polygon(p, fill=v)
        if round_r:
            # a round-jointed stroke inflates the polygon and rounds its corners
            rr = round_r * SS
            self.d.line(p + [p[0]], fill=v, width=int(2 * rr), joint="curve")
            for x, y in p:
                self.d.ellipse((x - rr, y - rr, x + rr, y + rr), fill=v)
        return self

    def line(self, pts, w, cut=False):
        p = [(x * SS, y * SS) for x, y in pts]
        v = self._v(cut)
        self.d.line(p, fill=v, width=int(w * SS), joint="curve")
        r = w * SS / 2
        for x, y in (p[0], p[-1]):
            self.d.ellipse((x - r, y - r, x + r, y + r), fill=v)
        return self

    def arc(self, cx, cy, r, start, end, w, cut=False, caps=True):
        """A thick arc of centre radius r (degrees, clockwise from 3 o'clock)."""
        v = self._v(cut)
        ro = (r + w / 2) * SS
        self.d.arc((cx * SS - ro, cy * SS - ro, cx * SS + ro, cy * SS + ro), start, end,
                   fill=v, width=int(w * SS))
        if caps:
            for a in (start, end):
                x, y = cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))
                self.circle(x, y, w / 2, cut)
        return self

    def star(self, cx, cy, ro, ri, n=5, rot=-90, round_r=0, cut=False):
        return self.poly(star_points(cx, cy, ro, ri, n, rot), round_r, cut)

    def text(self, xy, s, px, path=FONT_BOLD, anchor="mm", cut=False):
        self.d.text((xy[0] * SS, xy[1] * SS), s, font=font(path, int(px * SS)),
                    fill=self._v(cut), anchor=anchor)
        return self

    def text_fit(self, box, s, path=FONT_BOLD, cut=False):
        """Text centred in box, as big as fits."""
        bw, bh = box[2] - box[0], box[3] - box[1]
        f = font(path, 100 * SS)
        l, t, r, b = f.getbbox(s, anchor="ls")
        px = min(bw / ((r - l) / SS / 100), bh / ((b - t) / SS / 100))
        f = font(path, int(px * SS))
        l, t, r, b = f.getbbox(s, anchor="ls")
        cx, cy = (box[0] + box[2]) / 2 * SS, (box[1] + box[3]) / 2 * SS
        self.d.text((cx - (l + r) / 2, cy - (t + b) / 2), s, font=f, fill=self._v(cut), anchor="ls")
        return self

    # --- combinations ---
    def copy(self):
        return Shape(self.w, self.h, self.m.copy())

    def new(self):
        return Shape(self.w, self.h)

    def __or__(self, o):
        return Shape(self.w, self.h, ImageChops.lighter(self.m, o.m))

    def __and__(self, o):
        return Shape(self.w, self.h, ImageChops.multiply(self.m, o.m))

    def __sub__(self, o):
        return Shape(self.w, self.h, ImageChops.subtract(self.m, o.m))

    def shifted(self, dx, dy):
        out = Image.new("L", self.m.size, 0)
        out.paste(self.m, (int(round(dx * SS)), int(round(dy * SS))))
        return Shape(self.w, self.h, out)

    def dilated(self, r):
        """Grow by r target px (union of copies shifted around a circle)."""
        if r <= 0:
            return self.copy()
        out = self.m.copy()
        rs = r * SS
        for ring in (rs, rs * 0.5):
            n = max(12, int(ring * 1.2))
            for k in range(n):
                a = 2 * math.pi * k / n
                dx, dy = int(round(ring * math.cos(a))), int(round(ring * math.sin(a)))
                sh = Image.new("L", self.m.size, 0)
                sh.paste(self.m, (dx, dy))
                out = ImageChops.lighter(out, sh)
        return Shape(self.w, self.h, out)

    def eroded(self, r):
        inv = Shape(self.w, self.h, ImageChops.invert(self.m))
        return Shape(self.w, self.h, ImageChops.invert(inv.dilated(r).m))

    def rotated(self, deg, center=None):
        c = None if center is None else (center[0] * SS, center[1] * SS)
        return Shape(self.w, self.h, self.m.rotate(deg, Image.BICUBIC, center=c))

    def scaled(self, f, center):
        """Scale about a centre point (target px)."""
        W, H = self.m.size
        im = self.m.resize((max(1, int(W * f)), max(1, int(H * f))), Image.LANCZOS)
        out = Image.new("L", self.m.size, 0)
        out.paste(im, (int(center[0] * SS * (1 - f)), int(center[1] * SS * (1 - f))))
        return Shape(self.w, self.h, out)

    def blurred(self, r):
        return Shape(self.w, self.h, self.m.filter(ImageFilter.GaussianBlur(r * SS)))

    def bbox(self):
        b = self.m.getbbox()
        return None if b is None else tuple(v / SS for v in b)


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for k in range(2 * n):
        r = ro if k % 2 == 0 else ri
        a = math.radians(rot + 180 * k / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def _gradient(size, top, bottom, y0=0, y1=None):
    """RGB image with a vertical gradient from top (at y0) to bottom (at y1)."""
    W, H = size
    y1 = H if y1 is None else y1
    t = np.clip((np.arange(H, dtype=np.float32) - y0) / max(1, y1 - y0), 0, 1)[:, None, None]
    a = np.array(top[:3], np.float32)[None, None, :]
    b = np.array(bottom[:3], np.float32)[None, None, :]
    arr = (a + (b - a) * t) * np.ones((1, W, 1), np.float32)
    return Image.fromarray(arr.astype(np.uint8), "RGB")


class Pic:
    """A supersampled RGBA picture that shapes are painted onto."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.img = Image.new("RGBA", (w * SS, h * SS), (0, 0, 0, 0))

    def shape(self):
        return Shape(self.w, self.h)

    def _put(self, rgb_img, mask, alpha=1.0):
        if alpha < 1:
            mask = mask.point(lambda v: int(v * alpha))
        layer = rgb_img.convert("RGBA")
        layer.putalpha(mask)
        self.img.alpha_composite(layer)

    def flat(self, sh, color, alpha=1.0):
        """Fill a shape with one colour (no outline, no shading)."""
        a = alpha * (color[3] / 255 if len(color) > 3 else 1)
        self._put(Image.new("RGB", self.img.size, color[:3]), sh.m, a)

    def grad(self, sh, top, bottom, alpha=1.0):
        """Fill a shape with a vertical gradient spanning the shape's height."""
        b = sh.m.getbbox()
        if not b:
            return
        self._put(_gradient(self.img.size, top, bottom, b[1], b[3]), sh.m, alpha)

    def outline(self, sh, w, color=NAVY):
        self.flat(sh.dilated(w), color)

    def paint(self, sh, color, ow=5, grad=0.10, dark=0.80, light=0.45, depth=0.09,
              outline_color=NAVY, top=None, bottom=None):
        """Paint a shape as a sticker: outline, gradient body, shade and highlight."""
        b = sh.bbox()
        if not b:
            return
        if ow:
            self.outline(sh, ow, outline_color)
        top = top or shade(color, 1 + grad)
        bottom = bottom or shade(color, 1 - grad * 0.6)
        self.grad(sh, top, bottom)
        size = min(b[2] - b[0], b[3] - b[1])
        d = max(1.5, size * depth)
        if dark:
            crescent = sh - sh.shifted(-d * 0.6, -d)
            self.flat(crescent.blurred(0.25), shade(bottom, dark), 0.9)
        if light:
            inner = sh.eroded(max(1.0, d * 0.35))
            hl = inner - inner.shifted(d * 0.45, d * 0.7)
            self.flat(hl.blurred(0.3) & inner, (255, 255, 255), light)

    def gloss(self, sh, box, alpha=0.45):
        """A soft white oval highlight, clipped to the shape."""
        g = sh.new().ellipse(box)
        self.flat((g & sh).blurred(0.6), (255, 255, 255), alpha)

    def glow(self, sh, color, r, alpha=0.8):
        self.flat(sh.dilated(r * 0.4).blurred(r * 0.5), color, alpha)

    def paste(self, other, xy=(0, 0)):
        im = other.img if isinstance(other, Pic) else other
        self.img.alpha_composite(im, (int(xy[0] * SS), int(xy[1] * SS)))

    def result(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)

    def save(self, name, folder=SPRITES):
        os.makedirs(folder, exist_ok=True)
        path = os.path.join(folder, name + ".png")
        im = self.result()
        # drop the faint colour left under fully clear pixels, so PNGs pack small
        arr = np.array(im)
        arr[arr[:, :, 3] == 0] = 0
        Image.fromarray(arr, "RGBA").save(path, optimize=True)
        return path
