"""Tutorial pages 1 to 3: tapping the room, gear that earns by itself, upgrades for the tap."""
from .tut_draw import (CARD, GOLD, GREEN, SKY, WHITE, blogger, coin_at, faded, ground, page, pile, pop_lines, put,
                       rim, ripples, room, sparkles, sub)
from .ui_icons import shop, timer
from .ui_symbols import F, camera, finger, up_arrow


def room_backdrop(pic, card, level=0, names=(), top=800, t=0.16):
    """The game's room filling the card, a little paler than in play so the page's figures stand out."""
    w = CARD[2] - CARD[0]
    h = CARD[3] - CARD[1]
    side = 14  # the room's own edges (skirting ends) stay outside the card
    crop_h = (1080 - 2 * side) * h / w
    im = room(level, names).crop((side, top, 1080 - side, round(top + crop_h)))
    put(pic, faded(im, t=t), (CARD[0] + CARD[2]) / 2, (CARD[1] + CARD[3]) / 2, w, clip=card)
    return w / (1080 - 2 * side), top


def tap_here(pic, card):
    """Page 1: the blogger waves from the room; a tap on the wall sends coins flying."""
    scale, top = room_backdrop(pic, card)
    floor_y = CARD[1] + (1350 - top) * scale
    ground(pic, 236, 560, 110, 16)
    blogger(pic, "whiteMale", 0.56, 236, 562)
    tx, ty = 520, 318
    ripples(pic, tx, ty, (26, 48), w=7, alpha=0.95)
    pop_lines(pic, tx, ty, 64, 92, (-150, -115, -65, -30, 5), GOLD, w=10)
    for cx, cy, size, rot in ((452, 150, 74, 18), (566, 104, 96, -12), (672, 170, 80, 22),
                              (689, 322, 58, -20), (402, 250, 52, 30)):
        coin_at(pic, cx, cy, size, rot)
    sparkles(pic, [(620, 60, 16), (716, 96, 11), (400, 86, 12), (730, 250, 9)])
    sub(pic, tx + 14, ty + 86, 250, 250, lambda p, x, y: finger(p, x, y, 220, ow=6, ripples=False))
    rim(pic, card)
    assert floor_y < 560  # the blogger stands on the floor, not on the wall
    return pic


def handheld_mic(p, cx, cy, s):
    """A hand microphone, s px tall, standing upright."""
    u = s / 100
    handle = p.shape().poly([(cx - 11 * u, cy - 6 * u), (cx + 11 * u, cy - 6 * u), (cx + 6 * u, cy + 48 * u),
                             (cx - 6 * u, cy + 48 * u)], round_r=4 * u)
    p.paint(handle, (70, 74, 96), ow=5, top=(110, 116, 146), bottom=(60, 62, 84))
    ring = p.shape().rect((cx - 15 * u, cy - 12 * u, cx + 15 * u, cy - 2 * u), 3 * u)
    p.paint(ring, GOLD, ow=4.5, light=0)
    head = p.shape().circle(cx, cy - 30 * u, 21 * u)
    p.paint(head, (196, 206, 222), ow=5, top=(236, 240, 248), bottom=(150, 162, 186))
    grid = p.shape()
    for k in range(-3, 4):
        grid.line([(cx + k * 6 * u, cy - 50 * u), (cx + k * 6 * u, cy - 10 * u)], 1.6 * u)
        grid.line([(cx - 22 * u, cy - 30 * u + k * 6 * u), (cx + 22 * u, cy - 30 * u + k * 6 * u)], 1.6 * u)
    p.flat(grid & head.eroded(3 * u), (120, 130, 160), 0.8)
    p.paint(p.shape().circle(cx + 1 * u, cy + 18 * u, 3.5 * u), (239, 71, 111), ow=2.5, light=0)


def earns_alone(pic, card):
    """Page 2: gear out of the shop bag; a clock runs and coins keep dropping, day and night."""
    # night corner: the coins keep coming while the player is away
    moon = pic.shape().circle(676, 92, 40) - pic.shape().circle(698, 76, 36)
    pic.paint(moon, (255, 226, 130), ow=5, top=(255, 244, 190), bottom=(250, 206, 90), light=0)
    sparkles(pic, [(600, 54, 12), (724, 160, 10), (560, 120, 8)], (255, 250, 220))
    ground(pic, 220, 536, 150, 18)
    pop_lines(pic, 218, 214, 124, 150, (-120, -60, -25), GOLD, w=10)
    sub(pic, 142, 214, 190, 190, lambda p, x, y: camera(p, x, y, 160, ow=6), rot=12)
    sub(pic, 292, 196, 130, 210, lambda p, x, y: handheld_mic(p, x, y + 30, 150), rot=-14)
    sub(pic, 220, 404, 290, 290, lambda p, x, y: shop(p, F(x, y, 250)))
    # a steady stream of coins from the gear into a growing pile
    for k, t in enumerate((0.1, 0.37, 0.64, 0.9)):
        cx = (1 - t) ** 2 * 340 + 2 * t * (1 - t) * 500 + t * t * 600
        cy = (1 - t) ** 2 * 330 + 2 * t * (1 - t) * 250 + t * t * 400
        coin_at(pic, cx, cy, 48 + 4 * k, 12 - 10 * k)
    pile(pic, 600, 540)
    ticking_clock(pic, 540, 170)
    sparkles(pic, [(372, 236, 12), (714, 430, 12)])
    rim(pic, card)
    return pic


def ticking_clock(pic, cx, cy):
    """The stopwatch ringing with motion strokes: each second counts."""
    pop_lines(pic, cx, cy + 12, 98, 122, (-160, -130, -50, -20, 20, 160), SKY, w=9)
    sub(pic, cx, cy, 200, 200, lambda p, x, y: timer(p, F(x, y, 168)))


def tap_upgrade(pic, card):
    """Page 3: the same tap, upgraded: a small coin becomes a big shining one."""
    ripples(pic, 176, 318, (28, 52), w=9, color=WHITE)
    sub(pic, 192, 418, 260, 260, lambda p, x, y: finger(p, x, y, 230, ow=6, ripples=False))
    coin_at(pic, 150, 160, 76, 14)
    pop_lines(pic, 150, 160, 52, 70, (-150, -90, -30), GOLD, w=8)
    sub(pic, 346, 300, 170, 200, lambda p, x, y: up_arrow(p, x, y, 150, GREEN, ow=6), rot=-35)
    glow = pic.shape().circle(552, 300, 140)
    pic.flat(glow.blurred(30), (255, 236, 150), 0.85)
    pop_lines(pic, 552, 300, 138, 164, [a for a in range(-90, 270, 30) if not 140 < a < 220], GOLD, w=11)
    coin_at(pic, 552, 300, 236, -6)
    sparkles(pic, [(690, 120, 18), (452, 136, 13), (700, 470, 14), (100, 480, 10)])
    rim(pic, card)
    return pic


PAGES = {
    1: (tap_here, ((200, 224, 255), (255, 244, 222))),
    2: (earns_alone, ((255, 244, 222), (214, 228, 255))),
    3: (tap_upgrade, ((214, 248, 236), (255, 244, 222))),
}


def draw(n):
    fn, (top, bottom) = PAGES[n]
    return fn(*page(top, bottom))
