"""Mask-based drawing for room art: every shape gets a fill, a darker tone on
its lower-right side, an optional small highlight and a navy outline, so all
objects share the game's soft flat look. Coordinates are at target size."""
import os
from contextlib import contextmanager

from PIL import Image, ImageChops, ImageDraw, ImageFilter, ImageFont

from .common import PALETTE, SPRITES, emoji, shade

NAVY = PALETTE["outline"]
FONT_BOLD = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"


def mix(a, b, t):
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


class Pic:
    """An RGBA picture drawn at ss times its size."""

    def __init__(self, w, h, ow=5, ss=4):
        self.w, self.h, self.ss, self.ow = int(w), int(h), ss, ow
        self.img = Image.new("RGBA", (self.w * ss, self.h * ss), (0, 0, 0, 0))
        self.clip = None

    # -- masks ---------------------------------------------------------
    def mask(self, kind, g, width=None):
        m = Image.new("L", self.img.size, 0)
        self._draw(ImageDraw.Draw(m), kind, g, 255, width)
        return m

    def _draw(self, d, kind, g, v, width=None):
        s = self.ss
        w = None if width is None else max(1, int(width * s))
        if kind == "ell":
            box = [c * s for c in g]
            if w:
                d.ellipse(box, outline=v, width=w)
            else:
                d.ellipse(box, fill=v)
        elif kind == "rect":
            box, r = g
            box = [c * s for c in box]
            if w:
                d.rounded_rectangle(box, radius=r * s, outline=v, width=w)
            else:
                d.rounded_rectangle(box, radius=r * s, fill=v)
        elif kind == "poly":
            pts = [(x * s, y * s) for x, y in g]
            if w:
                d.line(pts + pts[:2], fill=v, width=w, joint="curve")
                for x, y in pts:
                    d.ellipse([x - w / 2 + 1, y - w / 2 + 1, x + w / 2 - 1, y + w / 2 - 1], fill=v)
            else:
                d.polygon(pts, fill=v)
        elif kind == "pie":
            box, a0, a1 = g
            box = [c * s for c in box]
            if w:
                d.pieslice(box, a0, a1, outline=v, width=w)
            else:
                d.pieslice(box, a0, a1, fill=v)
        elif kind == "chord":
            box, a0, a1 = g
            box = [c * s for c in box]
            if w:
                d.chord(box, a0, a1, outline=v, width=w)
            else:
                d.chord(box, a0, a1, fill=v)
        elif kind == "line":
            pts, lw = g
            pts = [(x * s, y * s) for x, y in pts]
            lw = int(lw * s)
            d.line(pts, fill=v, width=lw, joint="curve")
            for x, y in (pts[0], pts[-1]):
                d.ellipse([x - lw / 2, y - lw / 2, x + lw / 2, y + lw / 2], fill=v)
        else:
            raise ValueError(kind)

    def fill_mask(self, m, col, alpha=255):
        if self.clip is not None:
            m = ImageChops.multiply(m, self.clip)
        bb = m.getbbox()
        if not bb:
            return
        if alpha < 255:
            m = m.point(lambda p: p * alpha // 255)
        layer = Image.new("RGBA", (bb[2] - bb[0], bb[3] - bb[1]), tuple(col[:3]) + (255,))
        layer.putalpha(m.crop(bb))
        self.img.alpha_composite(layer, (bb[0], bb[1]))

    # -- shapes --------------------------------------------------------
    def shape(self, kind, g, col, sh=0.8, k=None, hl=None, ol=True, ow=None, sd=(-1, -1), alpha=255):
        """Fill a shape with a lower-right shade band, an optional highlight
        (True for automatic, or a box) and an outline."""
        m = self.mask(kind, g)
        self.fill_mask(m, col, alpha)
        bb = m.getbbox()
        if not bb:
            return m
        bw, bh = (bb[2] - bb[0]) / self.ss, (bb[3] - bb[1]) / self.ss
        if sh and sh != 1:
            kk = k if k is not None else max(2, min(16, min(bw, bh) * 0.14))
            off = Image.new("L", m.size, 0)
            off.paste(m, (int(sd[0] * kk * self.ss), int(sd[1] * kk * self.ss)))
            self.fill_mask(ImageChops.subtract(m, off), shade(col, sh), alpha)
        if hl:
            if hl is True:
                x0, y0 = bb[0] / self.ss, bb[1] / self.ss
                hb = (x0 + bw * 0.16, y0 + bh * 0.12, x0 + bw * 0.16 + max(3, bw * 0.22),
                      y0 + bh * 0.12 + max(2, bh * 0.13))
            else:
                hb = hl
            hm = ImageChops.multiply(self.mask("ell", hb), m)
            self.fill_mask(hm, shade(col, 1.5), alpha)
        if ol:
            self.outline(kind, g, ow)
        return m

    def blob(self, parts, col, sh=0.8, k=None, hl=None, ow=None):
        """Fill the union of several shapes as one piece with one outline."""
        m = Image.new("L", self.img.size, 0)
        for kind, g in parts:
            m = ImageChops.lighter(m, self.mask(kind, g))
        self.fill_mask(m, col)
        bb = m.getbbox()
        kk = k if k is not None else max(2, min(16, min(bb[2] - bb[0], bb[3] - bb[1]) / self.ss * 0.14))
        off = Image.new("L", m.size, 0)
        off.paste(m, (int(-kk * self.ss), int(-kk * self.ss)))
        self.fill_mask(ImageChops.subtract(m, off), shade(col, sh))
        if hl:
            self.fill_mask(ImageChops.multiply(self.mask("ell", hl), m), shade(col, 1.5))
        self.edge(m, ow)
        return m

    def edge(self, m, ow=None):
        """Navy outline along the inside of a mask."""
        r = int((ow or self.ow) * self.ss)
        self.fill_mask(ImageChops.subtract(m, m.filter(ImageFilter.MinFilter(r | 1))), NAVY)

    def outline(self, kind, g, ow=None):
        self.fill_mask(self.mask(kind, g, width=ow or self.ow), NAVY)

    def ell(self, box, col, **kw):
        return self.shape("ell", box, col, **kw)

    def rect(self, box, col, r=0, **kw):
        return self.shape("rect", (box, r), col, **kw)

    def poly(self, pts, col, **kw):
        return self.shape("poly", pts, col, **kw)

    def pie(self, box, a0, a1, col, **kw):
        return self.shape("pie", (box, a0, a1), col, **kw)

    def chord(self, box, a0, a1, col, **kw):
        return self.shape("chord", (box, a0, a1), col, **kw)

    def line(self, pts, col=NAVY, w=None, alpha=255):
        self.fill_mask(self.mask("line", (pts, w or self.ow)), col, alpha)

    def stroke(self, pts, col, w, ow=None):
        """A line of colour col with a navy outline around it."""
        ow = self.ow if ow is None else ow
        self.line(pts, NAVY, w + 2 * ow)
        self.line(pts, col, w)

    def arc(self, box, a0, a1, col=NAVY, w=None):
        m = Image.new("L", self.img.size, 0)
        ImageDraw.Draw(m).arc([c * self.ss for c in box], a0, a1, fill=255,
                              width=int((w or self.ow) * self.ss))
        self.fill_mask(m, col)

    def shadow(self, box, alpha=70, blur=6):
        """Soft contact shadow (an ellipse) on the floor or wall."""
        m = self.mask("ell", box).filter(ImageFilter.GaussianBlur(blur * self.ss))
        self.fill_mask(m, (20, 18, 40), alpha)

    def shadow_of(self, m, off=(6, 8), alpha=60, blur=5):
        sm = Image.new("L", m.size, 0)
        sm.paste(m, (int(off[0] * self.ss), int(off[1] * self.ss)))
        self.fill_mask(sm.filter(ImageFilter.GaussianBlur(blur * self.ss)), (20, 18, 40), alpha)

    @contextmanager
    def clipped(self, kind, g):
        old = self.clip
        m = self.mask(kind, g)
        self.clip = m if old is None else ImageChops.multiply(old, m)
        try:
            yield
        finally:
            self.clip = old

    def text(self, xy, s, size, col, anchor="mm", font=FONT_BOLD, stroke=0, stroke_col=NAVY):
        f = ImageFont.truetype(font, int(size * self.ss))
        m = Image.new("L", self.img.size, 0)
        ImageDraw.Draw(m).text((xy[0] * self.ss, xy[1] * self.ss), s, font=f, fill=255, anchor=anchor,
                               stroke_width=int(stroke * self.ss))
        if stroke:
            self.fill_mask(m, stroke_col)
            m = Image.new("L", self.img.size, 0)
            ImageDraw.Draw(m).text((xy[0] * self.ss, xy[1] * self.ss), s, font=f, fill=255, anchor=anchor)
        self.fill_mask(m, col)

    def paste(self, im, xy):
        """Paste an RGBA image given at target size."""
        big = im.resize((im.width * self.ss, im.height * self.ss), Image.LANCZOS)
        if self.clip is not None:
            a = big.split()[3]
            c = self.clip.crop((int(xy[0] * self.ss), int(xy[1] * self.ss),
                                int(xy[0] * self.ss) + big.width, int(xy[1] * self.ss) + big.height))
            big.putalpha(ImageChops.multiply(a, c))
        self.img.alpha_composite(big, (int(xy[0] * self.ss), int(xy[1] * self.ss)))

    def emoji(self, ch, box, ow=3):
        """An emoji fitted into box, with a navy outline so it matches the drawn art."""
        size = int(min(box[2] - box[0], box[3] - box[1]))
        e = emoji(ch, size * self.ss)
        a = e.split()[3]
        pad = int(ow * self.ss) + 2
        big = Image.new("RGBA", (e.width + 2 * pad, e.height + 2 * pad), (0, 0, 0, 0))
        am = Image.new("L", big.size, 0)
        am.paste(a, (pad, pad))
        am = am.filter(ImageFilter.MaxFilter(2 * (int(ow * self.ss) // 2) + 1))
        nv = Image.new("RGBA", big.size, NAVY + (255,))
        nv.putalpha(am)
        big.alpha_composite(nv)
        big.alpha_composite(e, (pad, pad))
        cx = (box[0] + box[2]) / 2 * self.ss
        cy = (box[1] + box[3]) / 2 * self.ss
        self.img.alpha_composite(big, (int(cx - big.width / 2), int(cy - big.height / 2)))

    def result(self):
        return self.img.resize((self.w, self.h), Image.LANCZOS)

    def save(self, name, folder=SPRITES):
        os.makedirs(folder, exist_ok=True)
        im = self.result()
        im.save(os.path.join(folder, name + ".png"), optimize=True)
        return im
