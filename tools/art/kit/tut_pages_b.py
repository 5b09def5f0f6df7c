"""Tutorial page 4: each purchase grows the channel and furnishes the room."""
from .decor_layout import DECOR_NAMES, SHELF_NAMES
from .tut_draw import GOLD, GREEN, RED, SKY, WHITE, page, pop_lines, put, rim, room, sparkles, sub
from .ui_icons import channel, shop
from .ui_symbols import F, heart_shape

# the room of a player some way in: most shelves filled, furniture in, no green screen yet
# and nothing that carries letters (the pages are shown in every language)
FURNISHED = [n for n in DECOR_NAMES if n not in ("chromakey", "audiosystem_little", "begovaya_dorozhka",
                                                 "journal_magazin", "eda", "little_car", "fotka_lusij_chelovek")]


def room_tile(pic, cx, cy, h):
    """The whole furnished room as a rounded portrait tile, like the room chooser shows it."""
    im = room(0, SHELF_NAMES + FURNISHED, "whiteMale").crop((0, 250, 1080, 1920))
    w = h * im.width / im.height
    box = (cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2)
    tile = pic.shape().rect(box, 30)
    pic.flat(tile.shifted(0, 6).blurred(5), (20, 20, 40), 0.2)
    pic.outline(tile, 6)
    put(pic, im, cx, cy, w, clip=tile)
    return box


def chart(p, x, y):
    """A views chart: growing bars and a line climbing off the top."""
    panel = p.shape().rect((x - 150, y - 112, x + 150, y + 112), 26)
    p.paint(panel, WHITE, ow=6, top=WHITE, bottom=(232, 238, 250), dark=0.93, light=0)
    base = p.shape().rect((x - 118, y + 74, x + 118, y + 84), 4)
    p.paint(base, (120, 130, 160), ow=4, light=0)
    for k, col in enumerate((GREEN, SKY, GOLD, RED)):
        x0 = x - 112 + k * 58
        top = y + 50 - 34 * k
        bar = p.shape().rect((x0, top, x0 + 40, y + 78), 8)
        p.paint(bar, col, ow=5, top=tuple(min(255, c + 50) for c in col), bottom=col)
    line = p.shape().line([(x - 100, y + 26), (x - 40, y - 4), (x + 12, y + 6), (x + 84, y - 70)], 9)
    p.paint(line, GREEN, ow=4, dark=0, light=0)
    head = p.shape().poly([(x + 110, y - 98), (x + 100, y - 48), (x + 64, y - 84)], round_r=4)
    p.paint(head, GREEN, ow=4, light=0)


def floating_heart(pic, cx, cy, r, rot=0):
    def draw(p, x, y):
        h = heart_shape(p.shape(), F(x, y, 100), 50, 52, r)
        p.paint(h, RED, ow=4.5, top=(255, 130, 160), bottom=(222, 40, 80))
        p.gloss(h, (x - r * 0.8, y - r * 0.7, x - r * 0.1, y - r * 0.2), 0.45)
    sub(pic, cx, cy, r * 3, r * 3, draw, rot)


def grows(pic, card):
    """Page 4: the room tile on the left, the channel and its climbing chart on the right."""
    x0, y0, x1, y1 = room_tile(pic, 200, 306, 540)
    sparkles(pic, [(x0 + 18, y0 + 70, 16), (x1 - 10, y1 - 120, 14), (x0 + 30, y1 - 40, 11)])
    # a purchase lands in the room
    pop_lines(pic, x1 + 4, 268, 62, 86, (-110, -70, -30, 5), GOLD, w=9)
    sub(pic, x1 + 4, 268, 130, 130, lambda p, x, y: shop(p, F(x, y, 104)))
    sub(pic, 560, 150, 230, 230, lambda p, x, y: channel(p, F(x, y, 196)))
    floating_heart(pic, 700, 80, 26, -14)
    floating_heart(pic, 430, 96, 20, 16)
    sub(pic, 560, 440, 330, 250, lambda p, x, y: chart(p, x, y))
    sparkles(pic, [(452, 190, 12), (720, 200, 10), (470, 36, 9)])
    rim(pic, card)
    return pic


PAGES = {4: (grows, ((255, 240, 226), (226, 236, 255)))}


def draw(n):
    fn, (top, bottom) = PAGES[n]
    return fn(*page(top, bottom))

