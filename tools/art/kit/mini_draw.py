"""Mask painting for the mini-game pictures.

A Shape is a coverage mask kept at `ss` times the target size. A Pic paints
shapes as stickers (navy outline, soft gradient, darker lower-right rim, light
upper-left rim), so every mini-game picture shares the game's look. Big
backgrounds use ss=2 to keep the build quick; objects use the shared SS.
All coordinates are target pixels.
"""
import math
import os

import numpy as np
from PIL import Image, ImageChops, ImageDraw, ImageFilter, ImageFont

from .common import PALETTE, SPRITES, SS, shade

NAVY = PALETTE["outline"]
FONT_BOLD = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for k in range(2 * n):
        r = ro if k % 2 == 0 else ri
        a = math.radians(rot + 180 * k / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def _shift(arr, dx, dy):
    """Shift a 2-D array, repeating the edge rows so canvas borders stay covered."""
    h, w = arr.shape
    out = np.empty_like(arr)
    ys = np.clip(np.arange(h) - dy, 0, h - 1)
    xs = np.clip(np.arange(w) - dx, 0, w - 1)
    out[:] = arr[ys][:, xs]
    return out


class Shape:
    """A coverage mask; draw calls add area, or remove it with cut=True."""

    def __init__(self, w, h, ss=SS, m=None):
        self.w, self.h, self.ss = w, h, ss
        self.m = m if m is not None else Image.new("L", (w * ss, h * ss), 0)
        self.d = ImageDraw.Draw(self.m)

    def _wrap(self, m):
        return Shape(self.w, self.h, self.ss, m)

    def new(self):
        return Shape(self.w, self.h, self.ss)

    def copy(self):
        return self._wrap(self.m.copy())

    # --- primitives ---
    def ellipse(self, box, cut=False):
        s = self.ss
        self.d.ellipse([v * s for v in box], fill=0 if cut else 255)
        return self

    def circle(self, cx, cy, r, cut=False):
        return self.ellipse((cx - r, cy - r, cx + r, cy + r), cut)

    def rect(self, box, r=0, cut=False):
        s = self.ss
        self.d.rounded_rectangle([v * s for v in box], radius=r * s, fill=0 if cut else 255)
        return self

    def poly(self, pts, round_r=0, cut=False):
        s = self.ss
        p = [(x * s, y * s) for x, y in pts]
        v = 0 if cut else 255
        self.d.polygon(p, fill=v)
        if round_r:
            # a round-jointed stroke inflates the polygon and rounds its corners
            rr = round_r * s
            self.d.line(p + [p[0]], fill=v, width=int(2 * rr), joint="curve")
            for x, y in p:
                self.d.ellipse((x - rr, y - rr, x + rr, y + rr), fill=v)
        return self

    def line(self, pts, w, cut=False, caps=True):
        s = self.ss
        p = [(x * s, y * s) for x, y in pts]
        v = 0 if cut else 255
        self.d.line(p, fill=v, width=max(1, int(w * s)), joint="curve")
        if caps:
            r = w * s / 2
            for x, y in (p[0], p[-1]):
                self.d.ellipse((x - r, y - r, x + r, y + r), fill=v)
        return self

    def arc(self, cx, cy, r, start, end, w, cut=False, caps=True):
        """A thick arc around radius r (degrees, clockwise from 3 o'clock)."""
        s = self.ss
        v = 0 if cut else 255
        ro = (r + w / 2) * s
        self.d.arc((cx * s - ro, cy * s - ro, cx * s + ro, cy * s + ro), start, end,
                   fill=v, width=max(1, int(w * s)))
        if caps:
            for a in (start, end):
                x = cx + r * math.cos(math.radians(a))
                y = cy + r * math.sin(math.radians(a))
                self.circle(x, y, w / 2, cut)
        return self

    def star(self, cx, cy, ro, ri, n=5, rot=-90, round_r=0, cut=False):
        return self.poly(star_points(cx, cy, ro, ri, n, rot), round_r, cut)

    def text(self, xy, s, px, path=FONT_BOLD, cut=False):
        """Text centred on xy."""
        f = ImageFont.truetype(path, int(px * self.ss))
        self.d.text((xy[0] * self.ss, xy[1] * self.ss), s, font=f, fill=0 if cut else 255,
                    anchor="mm")
        return self

    # --- combinations ---
    def __or__(self, o):
        return self._wrap(ImageChops.lighter(self.m, o.m))

    def __and__(self, o):
        return self._wrap(ImageChops.multiply(self.m, o.m))

    def __sub__(self, o):
        return self._wrap(ImageChops.subtract(self.m, o.m))

    def inverted(self):
        return self._wrap(ImageChops.invert(self.m))

    def shifted(self, dx, dy):
        a = np.asarray(self.m)
        return self._wrap(Image.fromarray(_shift(a, int(round(dx * self.ss)),
                                                 int(round(dy * self.ss)))))

    def _crop_box(self, pad):
        b = self.m.getbbox()
        if not b:
            return None
        W, H = self.m.size
        return (max(0, b[0] - pad), max(0, b[1] - pad), min(W, b[2] + pad), min(H, b[3] + pad))

    def dilated(self, r):
        """Grow by r target px (union of copies shifted around two circles)."""
        rs = r * self.ss
        box = self._crop_box(int(rs) + 2)
        if r <= 0 or box is None:
            return self.copy()
        a = np.asarray(self.m.crop(box))
        out = a.copy()
        h, w = a.shape
        for ring in (rs, rs * 0.5):
            n = max(12, int(ring * 1.3))
            for k in range(n):
                t = 2 * math.pi * k / n
                dx, dy = int(round(ring * math.cos(t))), int(round(ring * math.sin(t)))
                ys0, ys1 = max(0, dy), min(h, h + dy)
                xs0, xs1 = max(0, dx), min(w, w + dx)
                np.maximum(out[ys0:ys1, xs0:xs1], a[ys0 - dy:ys1 - dy, xs0 - dx:xs1 - dx],
                           out=out[ys0:ys1, xs0:xs1])
        m = self.m.copy()
        m.paste(Image.fromarray(out), box[:2])
        return self._wrap(m)

    def eroded(self, r):
        box = self._crop_box(int(r * self.ss) + 4)
        if box is None:
            return self.copy()
        sub = Shape(self.w, self.h, self.ss, ImageChops.invert(self.m.crop(box)))
        # keep the crop's own border as "inside" where the shape meets the canvas edge
        grown = sub.dilated(r).m
        m = Image.new("L", self.m.size, 0)
        m.paste(ImageChops.multiply(ImageChops.invert(grown), self.m.crop(box)), box[:2])
        return self._wrap(m)

    def rotated(self, deg, center):
        c = (center[0] * self.ss, center[1] * self.ss)
        return self._wrap(self.m.rotate(deg, Image.BICUBIC, center=c))

    def flipped_v(self):
        return self._wrap(self.m.transpose(Image.FLIP_TOP_BOTTOM))

    def blurred(self, r):
        box = self._crop_box(int(r * self.ss * 3) + 2)
        if box is None:
            return self.copy()
        m = Image.new("L", self.m.size, 0)
        m.paste(self.m.crop(box).filter(ImageFilter.GaussianBlur(r * self.ss)), box[:2])
        return self._wrap(m)

    def bbox(self):
        b = self.m.getbbox()
        return None if b is None else tuple(v / self.ss for v in b)


def vramp(w, h, ss, y0, y1):
    """A Shape whose coverage rises from 0 at row y0 to full at row y1 (target px)."""
    t = np.clip((np.arange(h * ss, dtype=np.float32) / ss - y0) / max(1, y1 - y0), 0, 1)
    col = (t * 255).astype(np.uint8)[:, None]
    return Shape(w, h, ss, Image.fromarray(np.ascontiguousarray(np.repeat(col, w * ss, 1))))


def gradient(size, stops, horizontal=False, span=None):
    """RGB image with a linear gradient through colour stops [(t, rgb), ...].

    span = (start, end) in image pixels along the gradient axis."""
    W, H = size
    n = W if horizontal else H
    a0, a1 = span if span else (0, n)
    t = np.clip((np.arange(n, dtype=np.float32) - a0) / max(1, a1 - a0), 0, 1)
    ts = np.array([s[0] for s in stops], np.float32)
    cols = np.stack([np.interp(t, ts, [s[1][c] for s in stops]) for c in range(3)], -1)
    if horizontal:
        arr = np.broadcast_to(cols[None, :, :], (H, W, 3))
    else:
        arr = np.broadcast_to(cols[:, None, :], (H, W, 3))
    return Image.fromarray(np.ascontiguousarray(arr).astype(np.uint8), "RGB")


class Pic:
    """A supersampled RGBA picture that shapes are painted onto."""

    def __init__(self, w, h, ss=SS, bg=(0, 0, 0, 0)):
        self.w, self.h, self.ss = w, h, ss
        self.img = Image.new("RGBA", (w * ss, h * ss), bg)

    def shape(self):
        return Shape(self.w, self.h, self.ss)

    def put(self, src, mask, alpha=1.0):
        """Composite colour src (an RGB tuple, or a function box -> RGB image)
        through mask; only the mask's bounding box is touched."""
        box = mask.getbbox()
        if not box:
            return
        m = mask.crop(box)
        if alpha < 1:
            m = m.point(lambda v: int(v * alpha))
        size = (box[2] - box[0], box[3] - box[1])
        if isinstance(src, tuple):
            layer = Image.new("RGBA", size, tuple(src[:3]) + (255,))
        else:
            layer = src(box).convert("RGBA")
        layer.putalpha(m)
        self.img.alpha_composite(layer, box[:2])

    def flat(self, sh, color, alpha=1.0):
        a = alpha * (color[3] / 255 if len(color) > 3 else 1)
        self.put(tuple(color[:3]), sh.m, a)

    def grad(self, sh, top, bottom, alpha=1.0):
        """Vertical gradient spanning the shape's own height."""
        self.vgrad(sh, [(0, top), (1, bottom)], alpha)

    def vgrad(self, sh, stops, alpha=1.0, span=None):
        """Vertical gradient through stops over the shape's height (or span, target px)."""
        def src(box):
            size = (box[2] - box[0], box[3] - box[1])
            sp = (span[0] * self.ss - box[1], span[1] * self.ss - box[1]) if span else None
            return gradient(size, stops, span=sp)
        self.put(src, sh.m, alpha)

    def hgrad(self, sh, stops, alpha=1.0, span=None):
        """Horizontal gradient through stops across the shape's width (or span, target px)."""
        def src(box):
            size = (box[2] - box[0], box[3] - box[1])
            sp = (span[0] * self.ss - box[0], span[1] * self.ss - box[0]) if span else None
            return gradient(size, stops, horizontal=True, span=sp)
        self.put(src, sh.m, alpha)

    def outline(self, sh, w, color=NAVY):
        self.flat(sh.dilated(w), color)

    def shade_rims(self, sh, base, dark=0.80, light=0.45, depth=0.09):
        """Darker crescent on the lower right, light crescent on the upper left."""
        b = sh.bbox()
        if not b:
            return
        size = min(b[2] - b[0], b[3] - b[1])
        d = max(1.5, size * depth)
        if dark:
            crescent = sh - sh.shifted(-d * 0.6, -d)
            self.flat(crescent.blurred(0.25), shade(base, dark), 0.9)
        if light:
            inner = sh.eroded(max(1.0, d * 0.35))
            hl = inner - inner.shifted(d * 0.45, d * 0.7)
            self.flat(hl.blurred(0.3) & inner, (255, 255, 255), light)

    def paint(self, sh, color, ow=5, grad=0.10, dark=0.80, light=0.45, depth=0.09,
              outline_color=NAVY):
        """Paint a shape as a sticker: outline, gradient body, shade and highlight."""
        if ow:
            self.outline(sh, ow, outline_color)
        top, bottom = shade(color, 1 + grad), shade(color, 1 - grad * 0.6)
        self.grad(sh, top, bottom)
        self.shade_rims(sh, bottom, dark, light, depth)

    def gloss(self, sh, box, alpha=0.45, soft=0.6):
        g = sh.new().ellipse(box)
        self.flat((g & sh).blurred(soft), (255, 255, 255), alpha)

    def glow(self, sh, color, r, alpha=0.8):
        self.flat(sh.dilated(r * 0.4).blurred(r * 0.5), color, alpha)

    def paste(self, other, xy=(0, 0)):
        im = other.img if isinstance(other, Pic) else other
        self.img.alpha_composite(im, (int(xy[0] * self.ss), int(xy[1] * self.ss)))

    def result(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)

    def save(self, name, opaque=False, folder=SPRITES):
        os.makedirs(folder, exist_ok=True)
        path = os.path.join(folder, name + ".png")
        im = self.result()
        if opaque:
            im = im.convert("RGB")
        else:
            # clear the colour under fully clear pixels so the PNG packs small
            arr = np.array(im)
            arr[arr[:, :, 3] == 0] = 0
            im = Image.fromarray(arr, "RGBA")
        im.save(path, optimize=True)
        return path
