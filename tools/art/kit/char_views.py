"""The five pictures of one character, all drawn from the same parts."""
import math
from PIL import Image, ImageDraw, ImageChops
from .common import Canvas, SS, shade, PALETTE
from .char_pen import Pen
from .char_body import figure, POSES, torso, arm, skirt, headphones, tail
from .char_head import draw_head, back_hair
from .char_face import Head

WHITE = (255, 255, 255)
NECK = (280, 345)  # where the head sits on the body, reference frame


def _pen(cv, s, anchor_ref, anchor_px, ow=5.0, ow_min=1.7):
    ox = anchor_px[0] - anchor_ref[0] * s
    oy = anchor_px[1] - anchor_ref[1] * s
    return Pen(cv.img, s, ox, oy, ow=ow, ow_min=ow_min)


def large(c):
    cv = Canvas(560, 860)
    figure(Pen(cv.img), c, "stand")
    return cv.result()


def running(c):
    cv = Canvas(200, 280)
    lay = Canvas(260, 320)
    figure(_pen(lay, 0.335, (280, 430), (130, 160), ow_min=1.6), c, "run")
    # lean into the run, then stand the lowest foot on the bottom edge
    im = lay.img.rotate(-7, resample=Image.BICUBIC)
    x0, y0, x1, y1 = im.getchannel("A").point(lambda a: 255 if a > 8 else 0).getbbox()
    dx = int(100 * SS - (x0 + x1) / 2)
    dy = int(277 * SS - y1)
    cv.img.alpha_composite(im, dest=(max(0, dx), max(0, dy)), source=(max(0, -dx), max(0, -dy)))
    return cv.result()


def _bust(cv, c, s, head_px, clip):
    """Head and shoulders, clipped to a mask (badge or tile)."""
    lay = Canvas(cv.w, cv.h)
    pen = _pen(lay, s, POSES["bust"]["head"], head_px, ow_min=1.6)
    figure(pen, c, "bust", legs=False)
    a = ImageChops.multiply(lay.img.getchannel("A"), clip)
    lay.img.putalpha(a)
    cv.img.alpha_composite(lay.img)


def icon(c):
    cv = Canvas(220, 220)
    pen = Pen(cv.img, ow_min=1)
    r = 102
    pen.ellipse(110, 110, r, r, c["badge"], sh=0.9, sd=0.06, ow=0)
    pen.dot(84, 78, 56, 44, col=shade(c["badge"], 1.5), alpha=150, rot=-30)
    clip = Image.new("L", cv.img.size, 0)
    ImageDraw.Draw(clip).ellipse([(110 - r) * SS, (110 - r) * SS, (110 + r) * SS, (110 + r) * SS], fill=255)
    _bust(cv, c, 0.41, (110, 106), clip)
    pen.ellipse(110, 110, r, r, None, ow=0.9)
    return cv.result()


def _play_badge(pen, x, y, r):
    pen.ellipse(x, y, r + 6, r + 6, (255, 255, 255), sh=0.9, ow=1.0)
    pen.ellipse(x, y, r, r, PALETTE["red"], sh=0.8, ow=1.0)
    pen.poly([(x - 0.32 * r, y - 0.48 * r), (x + 0.55 * r, y), (x - 0.32 * r, y + 0.48 * r)], WHITE,
             smooth=1, sh=0.9, ow=0)


def channel(c):
    cv = Canvas(320, 320)
    pen = Pen(cv.img, ow_min=1)
    bg = shade(c["top"], 1.35)
    box = (8, 8, 312, 312)
    pen.poly(_rounded(box, 58), bg, smooth=0, sh=0.88, sd=0.05, ow=0)
    clip = Image.new("L", cv.img.size, 0)
    ImageDraw.Draw(clip).rounded_rectangle([v * SS for v in box], radius=58 * SS, fill=255)
    deco = pen.sub()
    for i, (x, y, r) in enumerate(((46, 60, 30), (272, 92, 22), (40, 230, 18), (292, 196, 34), (150, 20, 16))):
        deco.dot(x, y, r, col=shade(bg, 1.4), alpha=170)
    pen.merge(deco, clip)
    _bust(cv, c, 0.6, (160, 156), clip)
    pen.poly(_rounded(box, 58), None, smooth=0, ow=0.9)
    _play_badge(pen, 262, 262, 36)
    return cv.result()


def _rounded(box, r, n=10):
    x0, y0, x1, y1 = box
    pts = []
    for cx, cy, a0 in ((x1 - r, y0 + r, -90), (x1 - r, y1 - r, 0), (x0 + r, y1 - r, 90), (x0 + r, y0 + r, 180)):
        for i in range(n + 1):
            a = math.radians(a0 + 90 * i / n)
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def _layer(size, s, pivot_ref, draw, angle):
    """Draw on a roomy canvas centred on pivot_ref, rotate, return SS image."""
    lay = Canvas(*size)
    pen = _pen(lay, s, pivot_ref, (size[0] / 2, size[1] / 2), ow_min=1.7)
    draw(pen)
    return lay.img.rotate(angle, resample=Image.BICUBIC)


def _put(cv, im, centre_px):
    x = int(centre_px[0] * SS - im.width / 2)
    y = int(centre_px[1] * SS - im.height / 2)
    cv.img.alpha_composite(im, dest=(max(0, x), max(0, y)), source=(max(0, -x), max(0, -y)))


def jetpack(pen):
    metal, cap = (206, 214, 230), PALETTE["red"]
    for x in (96, 160):
        pen.poly([(x - 20, 640), (x + 20, 640), (x + 27, 674), (x - 27, 674)], (120, 128, 150), smooth=1)
        pen.poly([(x - 32, 680), (x - 6, 880, True), (x + 32, 680)], PALETTE["orange"], smooth=2, sh=0.85, ow=0.8)
        pen.poly([(x - 17, 682), (x - 3, 790, True), (x + 17, 682)], PALETTE["yellow"], smooth=2, sh=0, ow=0)
        pen.poly(_rounded((x - 32, 420, x + 32, 648), 30), metal, smooth=0, sh=0.76)
        pen.poly(_rounded((x - 32, 420, x + 32, 476), 24), cap, smooth=0, sh=0.8)
        pen.dot(x - 14, 540, 7, 40, col=(255, 255, 255), alpha=200)
    pen.limb([(96, 560), (160, 560)], 16, (120, 128, 150))
    pen.limb([(160, 470), (200, 440)], 18, (90, 98, 124))


def streak(pen, y, x0, x1, w):
    """A wind line: round head on the right, thinning to a point behind."""
    pts = [(x0, y, True), (x1 - w, y - w), (x1, y), (x1 - w, y + w)]
    pen.poly(pts, (255, 255, 255), smooth=2, sh=0.9, ow=0.55, alpha=235)


def flying(c):
    cv = Canvas(180, 150)
    s, sb = 0.235, 0.195  # a smaller body keeps the sprite compact round its head
    P = POSES["fly"]
    neck_px = (114, 86)
    H = Head(*P["head"], turn=P["turn"])
    body_angle = -48
    big = (420, 420)

    # motion streaks first, so the figure sits on top of them
    pen = Pen(cv.img, ow_min=1.4)
    for y, x0, x1 in ((52, 12, 60), (78, 4, 44), (104, 18, 48)):
        streak(pen, y, x0, x1, 4.2)

    if not c["male"]:  # long hair and fins stream back in the wind
        hair = _layer(big, s, P["head"], lambda p: back_hair(p, c, H), -30)
        head_px = (neck_px[0] + (P["head"][0] - NECK[0]) * s, neck_px[1] + (P["head"][1] - NECK[1]) * s)
        _put(cv, hair, head_px)

    def body(p):
        jetpack(p)
        tail(p, c)
        if not c["male"]:
            skirt(p, c)
        torso(p, c)
        arm(p, c, P["arms"][0])
        if c.get("phones"):
            headphones(p, c)
    _put(cv, _layer(big, sb, NECK, body, body_angle), neck_px)

    def head(p):
        draw_head(p, c, H)
    _put(cv, _layer(big, s, NECK, head, -6), neck_px)

    def front_arm(p):
        arm(p, c, P["arms"][1])
    _put(cv, _layer(big, sb, NECK, front_arm, body_angle), neck_px)
    return cv.result()


VIEWS = [
    ("large", lambda c: c["stem"], large),
    ("icon", lambda c: "icon" + c["stem"][0].upper() + c["stem"][1:], icon),
    ("channel", lambda c: "channel_" + c["ch"], channel),
    ("flying", lambda c: "fb" + c["mg"], flying),
    ("running", lambda c: "rm" + c["mg"], running),
]
