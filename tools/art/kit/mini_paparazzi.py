"""The photographers that rain down in the running game.

Both dive towards the player, camera first: the plain one is a cheerful
press photographer with a flash dish; the fast one (shown past 20 points) is
red in the face, wears other colours and fires two cameras at once, so the
harder level reads differently at a glance.
"""
import math

from .common import PALETTE, shade
from .mini_draw import NAVY, Pic, star_points

W, H = 220, 260
SKIN = (255, 212, 178)


def eye(p, cx, cy, rx, ry, look=(0, 2), iris=(86, 60, 40)):
    white = p.shape().ellipse((cx - rx, cy - ry, cx + rx, cy + ry))
    p.outline(white, 3)
    p.flat(white, (255, 255, 255))
    ix, iy = cx + look[0], cy + look[1]
    ir = min(rx, ry) * 0.78
    p.flat(p.shape().circle(ix, iy, ir) & white, iris)
    p.flat(p.shape().circle(ix, iy, ir * 0.5) & white, NAVY)
    p.flat(p.shape().circle(ix - ir * 0.35, iy - ir * 0.4, ir * 0.32), (255, 255, 255))


def flash_burst(p, cx, cy, r, n=10, rot=0):
    """A comic flash: a soft glow, a spiky yellow star and a white core."""
    glow = p.shape().circle(cx, cy, r * 0.9)
    p.flat(glow.blurred(r * 0.25), (255, 250, 200), 0.75)
    burst = p.shape().poly(star_points(cx, cy, r, r * 0.52, n, rot))
    p.paint(burst, PALETTE["yellow"], ow=3, dark=0.9, light=0.5, depth=0.05)
    p.flat(p.shape().poly(star_points(cx, cy, r * 0.55, r * 0.32, n, rot + 18)), (255, 255, 235))


def speed_lines(p, lines, color=(255, 255, 255), w=7):
    sh = p.shape()
    for x, y0, y1 in lines:
        sh.line([(x, y0), (x, y1)], w)
    p.paint(sh, color, ow=3, dark=0, light=0)


def camera(p, box, lens_r, body=(70, 74, 98), accent=PALETTE["red"]):
    """A chunky camera seen from the front, lens towards the player."""
    x0, y0, x1, y1 = box
    cx = (x0 + x1) / 2
    hump = p.shape().rect((cx - (x1 - x0) * 0.2, y0 - (y1 - y0) * 0.22, cx + (x1 - x0) * 0.2, y0 + 8), r=6)
    p.paint(hump, shade(body, 1.1), ow=4)
    cam = p.shape().rect(box, r=12)
    p.paint(cam, body, ow=4, depth=0.08)
    p.flat(p.shape().rect((x0 + 6, y0 + 8, x0 + (x1 - x0) * 0.3, y1 - 8), r=6), shade(body, 0.8), 0.9)
    p.paint(p.shape().rect((x1 - 20, y0 + 6, x1 - 8, y0 + 14), r=3), accent, ow=2, dark=0)
    cy = (y0 + y1) / 2 + 2
    ring = p.shape().circle(cx, cy, lens_r)
    p.paint(ring, (44, 46, 62), ow=4, light=0.5)
    glass = p.shape().circle(cx, cy, lens_r * 0.68)
    p.vgrad(glass, [(0, (120, 170, 255)), (1, (40, 70, 150))])
    p.flat(p.shape().circle(cx, cy, lens_r * 0.3), (24, 36, 80))
    p.flat(p.shape().circle(cx - lens_r * 0.28, cy - lens_r * 0.3, lens_r * 0.2), (255, 255, 255), 0.9)
    p.flat(p.shape().circle(cx + lens_r * 0.25, cy + lens_r * 0.28, lens_r * 0.08), (255, 255, 255), 0.7)


def hand(p, cx, cy, r, skin=SKIN):
    p.paint(p.shape().circle(cx, cy, r), skin, ow=4, light=0.5)


def build_paparazzi():
    """Cheerful press photographer, falling camera first, hat flying off."""
    p = Pic(W, H)
    coat, trousers, hat_c = (222, 176, 112), (104, 98, 132), (126, 86, 60)
    speed_lines(p, [(96, 10, 40), (124, 18, 46), (110, 8, 26)])
    # coat tails blown upwards behind the legs
    tails = p.shape().poly([(72, 110), (56, 40), (96, 96)], round_r=4)
    tails.poly([(148, 110), (164, 40), (124, 96)], round_r=4)
    p.paint(tails, shade(coat, 0.85), ow=4, light=0.3)
    legs = p.shape()
    legs.line([(90, 118), (62, 84), (46, 54)], 26)
    legs.line([(130, 118), (158, 84), (174, 54)], 26)
    p.paint(legs, trousers, ow=4, light=0.35)
    shoes = p.shape().ellipse((18, 26, 66, 58)).ellipse((154, 26, 202, 58))
    p.paint(shoes, (112, 66, 46), ow=4, light=0.55)
    p.flat(p.shape().ellipse((24, 30, 60, 42)), shade((112, 66, 46), 0.7), 0.8)
    p.flat(p.shape().ellipse((160, 30, 196, 42)), shade((112, 66, 46), 0.7), 0.8)
    torso = p.shape().poly([(68, 100), (152, 100), (166, 176), (54, 176)], round_r=10)
    p.paint(torso, coat, ow=5)
    # lapels and belt
    p.flat(p.shape().poly([(92, 100), (110, 140), (128, 100)]), shade(coat, 0.78))
    p.paint(p.shape().rect((58, 150, 162, 162), r=4), shade(coat, 0.6), ow=3, dark=0)
    # arms down to the camera
    arms = p.shape().line([(66, 122), (48, 156), (56, 196)], 22)
    arms.line([(154, 122), (172, 156), (164, 196)], 22)
    p.paint(arms, coat, ow=4, light=0.3)
    # head, in front of the body because he dives towards us
    head = p.shape().circle(110, 112, 40)
    ears = p.shape().circle(70, 116, 10).circle(150, 116, 10)
    p.paint(ears, SKIN, ow=4, light=0.3)
    p.paint(head, SKIN, ow=5, depth=0.07)
    hair = p.shape().ellipse((74, 74, 146, 104)) - p.shape().ellipse((80, 86, 140, 130))
    p.paint(hair & head.dilated(2), (70, 50, 44), ow=0, light=0.3)
    eye(p, 94, 108, 12, 14, look=(1, 4))
    eye(p, 126, 108, 12, 14, look=(-1, 4))
    brows = p.shape().arc(94, 96, 13, 200, 330, 5).arc(126, 96, 13, 210, 340, 5)
    p.flat(brows, (70, 50, 44))
    for x in (82, 138):
        p.flat(p.shape().ellipse((x - 9, 122, x + 9, 130)), PALETTE["pink"], 0.7)
    mouth = p.shape().ellipse((94, 128, 126, 150)) - p.shape().rect((90, 120, 130, 134))
    p.paint(mouth, (150, 40, 60), ow=3, dark=0, light=0)
    p.flat(p.shape().ellipse((102, 140, 118, 150)) & mouth, PALETTE["pink"])
    stache = p.shape().ellipse((88, 122, 112, 134)).ellipse((108, 122, 132, 134))
    p.paint(stache, (70, 50, 44), ow=3, light=0.3)
    # the hat leaves him on the way down
    hat = p.shape().ellipse((74, 52, 150, 70)).rect((90, 30, 134, 62), r=12)
    hat = hat.rotated(-14, (112, 52))
    p.paint(hat, hat_c, ow=4)
    band = (p.shape().rect((88, 50, 136, 58)) & p.shape().rect((90, 30, 134, 62), r=12)).rotated(-14, (112, 52))
    p.flat(band, (60, 44, 40))
    p.flat(p.shape().rect((122, 42, 132, 52), r=2).rotated(-14, (112, 52)), (255, 255, 255))
    camera(p, (52, 168, 168, 240), 30)
    hand(p, 56, 202, 13)
    hand(p, 164, 202, 13)
    # press flash dish on an arm at the side, firing
    p.paint(p.shape().line([(60, 178), (40, 176)], 8), (150, 156, 180), ow=3)
    flash_burst(p, 34, 172, 26, n=9)
    dish = p.shape().circle(34, 172, 16)
    p.paint(dish, (220, 226, 240), ow=4, dark=0.75, light=0.6)
    p.flat(p.shape().circle(34, 172, 7), (255, 255, 230))
    return p.save("paparazzi")


def build_paparazzi_run():
    """The fast one: angry, streamlined, two cameras blazing, speed lines."""
    p = Pic(W, H)
    jacket, jeans, cap = PALETTE["purple"], (52, 82, 140), PALETTE["red"]
    skin = (236, 170, 130)
    # long orange and white speed lines: he is much faster
    speed_lines(p, [(40, 70, 128), (180, 70, 128), (62, 10, 44)], PALETTE["orange"], 6)
    speed_lines(p, [(158, 10, 48), (26, 96, 140), (194, 96, 140)], (255, 255, 255), 5)
    legs = p.shape().line([(100, 112), (96, 60), (92, 28)], 24)
    legs.line([(120, 112), (124, 60), (128, 28)], 24)
    p.paint(legs, jeans, ow=4, light=0.35)
    shoes = p.shape().ellipse((68, 6, 110, 36)).ellipse((110, 6, 152, 36))
    p.paint(shoes, (255, 255, 255), ow=4, dark=0.85, light=0)
    p.flat(p.shape().rect((70, 24, 150, 32), r=3) & shoes, PALETTE["green"])
    torso = p.shape().rect((70, 100, 150, 176), r=30)
    p.paint(torso, jacket, ow=5)
    p.flat(p.shape().rect((105, 150, 115, 176), r=3), PALETTE["yellow"], 0.9)  # zip
    # arms flung wide, one camera in each hand
    arms = p.shape().line([(82, 128), (56, 156), (50, 190)], 22)
    arms.line([(138, 128), (164, 156), (170, 190)], 22)
    p.paint(arms, jacket, ow=4, light=0.3)
    # the peak of his backwards cap sticks up behind his head
    p.paint(p.shape().ellipse((88, 60, 132, 88)), shade(cap, 0.75), ow=4, light=0.3)
    head = p.shape().circle(110, 118, 40)
    ears = p.shape().circle(70, 122, 10).circle(150, 122, 10)
    p.paint(ears, skin, ow=4, light=0.3)
    p.paint(head, skin, ow=5, depth=0.07)
    # red in the face
    p.flat(p.shape().ellipse((80, 118, 140, 152)).blurred(5), (240, 90, 90), 0.45)
    # backwards cap
    capsh = p.shape().ellipse((72, 74, 148, 120)) - p.shape().rect((60, 100, 160, 140))
    p.paint(capsh, cap, ow=4)
    p.flat(p.shape().circle(110, 80, 4), (255, 255, 255))
    strap = p.shape().rect((98, 100, 122, 108), r=3) & capsh
    p.flat(strap, shade(cap, 0.7))
    # angry eyes, brows in a sharp V
    eye(p, 94, 118, 11, 10, look=(2, 2), iris=(40, 90, 60))
    eye(p, 126, 118, 11, 10, look=(-2, 2), iris=(40, 90, 60))
    brows = p.shape().poly([(80, 100), (106, 110), (104, 116), (80, 106)], round_r=2)
    brows.poly([(140, 100), (114, 110), (116, 116), (140, 106)], round_r=2)
    p.flat(brows, NAVY)
    teeth = p.shape().rect((92, 134, 128, 150), r=6)
    p.paint(teeth, (255, 255, 255), ow=3, dark=0.9, light=0)
    gaps = p.shape().line([(92, 142), (128, 142)], 2, caps=False)
    for x in (101, 110, 119):
        gaps.line([(x, 134), (x, 150)], 2, caps=False)
    p.flat(gaps & teeth, NAVY)
    # comic anger mark by his temple
    mark = p.shape()
    for a in (45, 135, 225, 315):
        cx = 156 + 9 * math.cos(math.radians(a))
        cy = 84 + 9 * math.sin(math.radians(a))
        mark.arc(cx, cy, 6, a + 135 - 60, a + 135 + 60, 4)
    p.paint(mark, PALETTE["red"], ow=2, dark=0, light=0)
    # sweat drop
    drop = p.shape().circle(66, 100, 7).poly([(60, 97), (72, 97), (66, 84)])
    p.paint(drop, (150, 210, 255), ow=3, light=0.6)
    for cx, fx, rot in ((48, 27, 0), (172, 193, 18)):
        flash_burst(p, fx, 170, 18, n=8, rot=rot)
        camera(p, (cx - 35, 180, cx + 35, 230), 18, body=(60, 62, 84),
               accent=PALETTE["yellow"] if cx < 100 else PALETTE["green"])
        hand(p, cx - 28, 206, 11, skin)
        hand(p, cx + 28, 206, 11, skin)
    return p.save("paparazziRun")
