"""Icons that sit on the round buttons of the main screen and the panels."""
import math

from .ui_draw import NAVY, PALETTE, Pic, shade
from .ui_symbols import F, circular_arrow, gear_shape, heart_shape, star, trophy

OW = 5  # outline at 160 px


def icon(draw, size=160):
    def make():
        pic = Pic(size, size)
        draw(pic, F(size / 2, size / 2, size * 0.86))
        return pic
    return make


def shop(pic, f):
    handle = pic.shape().arc(*f.p(50, 34), f.l(19), 180, 360, f.l(8))
    handle.line(f.pts([(31, 34), (31, 44)]), f.l(8)).line(f.pts([(69, 34), (69, 44)]), f.l(8))
    pic.paint(handle, (255, 224, 140), ow=OW, light=0)
    bag = pic.shape().poly(f.pts([(16, 36), (84, 36), (90, 94), (10, 94)]), round_r=f.l(6))
    pic.paint(bag, PALETTE["orange"], ow=OW, top=(255, 190, 100), bottom=(250, 130, 50))
    pic.flat(pic.shape().rect(f.b(12, 40, 88, 48)), shade(PALETTE["orange"], 0.85), 0.6)
    star(pic, *f.p(50, 68), f.l(40), (255, 255, 255), ow=OW * 0.7)
    for x in (31, 69):
        pic.paint(pic.shape().circle(*f.p(x, 46), f.l(4.5)), NAVY, ow=0, dark=0, light=0)


def statistics(pic, f):
    base = pic.shape().rect(f.b(2, 88, 98, 98), f.l(4))
    pic.paint(base, (120, 130, 160), ow=OW, light=0)
    for (x0, y0, x1), col in (((8, 58, 30), PALETTE["green"]), ((38, 36, 60), PALETTE["blue"]),
                              ((68, 12, 90), PALETTE["orange"])):
        bar = pic.shape().rect(f.b(x0, y0, x1, 92), f.l(5))
        pic.paint(bar, col, ow=OW, top=shade(col, 1.35), bottom=col)


def mini_games(pic, f):
    pad = pic.shape().rect(f.b(6, 26, 94, 68), f.l(20))
    pad.ellipse(f.b(2, 36, 40, 90)).ellipse(f.b(60, 36, 98, 90))
    pic.paint(pad, PALETTE["purple"], ow=OW, top=(190, 140, 245), bottom=(130, 70, 210))
    cross = pic.shape().rect(f.b(17, 45, 41, 55), f.l(2.5)).rect(f.b(24, 38, 34, 62), f.l(2.5))
    pic.paint(cross, (255, 255, 255), ow=OW * 0.7, light=0)
    for x, y, col in ((68, 54, PALETTE["red"]), (81, 43, PALETTE["yellow"])):
        pic.paint(pic.shape().circle(*f.p(x, y), f.l(7)), col, ow=OW * 0.7, light=0.4)


def menu(pic, f):
    for y in (16, 42, 68):
        bar = pic.shape().rect(f.b(10, y, 90, y + 17), f.l(8.5))
        pic.paint(bar, (255, 255, 255), ow=OW, dark=0.88, top=(255, 255, 255), bottom=(226, 232, 244))


def bonus(pic, f):
    bow = pic.shape()
    bow.ellipse(f.b(18, 6, 50, 34)).ellipse(f.b(50, 6, 82, 34))
    pic.paint(bow, PALETTE["yellow"], ow=OW, light=0.3)
    for x in (34, 66):
        pic.flat(pic.shape().ellipse(f.b(x - 7, 15, x + 7, 27)), shade(PALETTE["gold"], 0.75))
    box = pic.shape().rect(f.b(12, 46, 88, 96), f.l(6))
    pic.paint(box, PALETTE["red"], ow=OW, top=(255, 110, 140), bottom=(220, 50, 90))
    lid = pic.shape().rect(f.b(6, 30, 94, 50), f.l(6))
    pic.paint(lid, PALETTE["red"], ow=OW, top=(255, 140, 160), bottom=(235, 70, 110))
    ribbon = pic.shape().rect(f.b(42, 30, 58, 96))
    pic.paint(ribbon & (box | lid), PALETTE["yellow"], ow=0, top=(255, 236, 150), bottom=(250, 190, 60))
    pic.flat(pic.shape().rect(f.b(42, 30, 58, 96)).dilated(OW) - pic.shape().rect(f.b(42, 30, 58, 96))
             & (box | lid).eroded(1), NAVY, 0.9)
    knot = pic.shape().rect(f.b(40, 22, 60, 36), f.l(5))
    pic.paint(knot, PALETTE["yellow"], ow=OW, light=0)


def speaker(pic, f, x_off=0):
    sh = pic.shape().rect(f.b(6 + x_off, 36, 30 + x_off, 64), f.l(5))
    sh.poly(f.pts([(24 + x_off, 38), (52 + x_off, 14), (52 + x_off, 86), (24 + x_off, 62)]), round_r=f.l(5))
    pic.paint(sh, (255, 255, 255), ow=OW, top=(255, 255, 255), bottom=(214, 222, 238), dark=0.85)


def sound_on(pic, f):
    speaker(pic, f, -2)
    waves = pic.shape()
    waves.arc(*f.p(52, 50), f.l(17), -42, 42, f.l(8))
    waves.arc(*f.p(52, 50), f.l(33), -46, 46, f.l(8))
    pic.paint(waves, PALETTE["green"], ow=OW, light=0)


def sound_off(pic, f):
    speaker(pic, f, -2)
    x = pic.shape().line(f.pts([(64, 34), (92, 66)]), f.l(11)).line(f.pts([(92, 34), (64, 66)]), f.l(11))
    pic.paint(x, PALETTE["red"], ow=OW, light=0.3)


def sound_numbers(pic, f):
    """Two sliders, the loudness of music and of effects: the settings' sound and numbers."""
    for y, x, col in ((30, 66, PALETTE["green"]), (70, 34, PALETTE["blue"])):
        track = pic.shape().rect(f.b(6, y - 7, 94, y + 7), f.l(7))
        pic.paint(track, (255, 255, 255), ow=OW, dark=0.88, light=0)
        fill = pic.shape().rect(f.b(6, y - 7, x, y + 7), f.l(7))
        pic.paint(fill, col, ow=0, light=0)
        knob = pic.shape().circle(*f.p(x, y), f.l(14))
        pic.paint(knob, PALETTE["yellow"], ow=OW, light=0.3)


def close(pic, f):
    disc = pic.shape().circle(*f.p(50, 50), f.l(46))
    pic.paint(disc, PALETTE["red"], ow=OW, top=(255, 120, 145), bottom=(220, 45, 85))
    pic.gloss(disc, f.b(18, 8, 82, 44), 0.3)
    x = pic.shape().line(f.pts([(32, 32), (68, 68)]), f.l(15)).line(f.pts([(68, 32), (32, 68)]), f.l(15))
    pic.paint(x, (255, 255, 255), ow=OW * 0.8, dark=0.88, light=0)


def back(pic, f):
    sh = pic.shape().poly(f.pts([(8, 50), (48, 12), (48, 34), (90, 34), (90, 66), (48, 66), (48, 88)]),
                          round_r=f.l(6))
    pic.paint(sh, PALETTE["orange"], ow=OW, top=(255, 214, 110), bottom=(255, 140, 50))


def settings(pic, f):
    g = gear_shape(pic.shape(), f, r=32, teeth=8, tooth=17, hole=13)
    pic.paint(g, (190, 200, 218), ow=OW, top=(226, 232, 242), bottom=(150, 162, 186))


def help_(pic, f):
    disc = pic.shape().circle(*f.p(50, 50), f.l(46))
    pic.paint(disc, PALETTE["teal"], ow=OW, top=(70, 190, 230), bottom=(17, 120, 170))
    pic.gloss(disc, f.b(18, 8, 82, 44), 0.3)
    q = pic.shape().text_fit(f.b(30, 16, 70, 84), "?")
    pic.paint(q, (255, 255, 255), ow=OW * 0.8, dark=0.88, light=0)


def language(pic, f):
    globe = pic.shape().circle(*f.p(42, 56), f.l(38))
    pic.paint(globe, PALETTE["blue"], ow=OW, top=(120, 190, 255), bottom=(50, 110, 230), light=0.3)
    land = pic.shape().ellipse(f.b(14, 30, 44, 58)).ellipse(f.b(30, 62, 56, 92)).ellipse(f.b(52, 40, 76, 62))
    pic.flat(land & globe, PALETTE["green"], 0.95)
    grid = pic.shape().ellipse(f.b(26, 18, 58, 94))
    grid = grid - grid.eroded(f.l(3.2))
    grid = grid | pic.shape().rect(f.b(4, 54.5, 80, 57.5)) | pic.shape().rect(f.b(40.5, 18, 43.5, 94))
    pic.flat(grid & globe.eroded(1), NAVY, 0.55)
    bubble = pic.shape().rect(f.b(54, 2, 98, 36), f.l(12))
    bubble.poly(f.pts([(62, 30), (58, 46), (76, 32)]), round_r=f.l(2))
    pic.paint(bubble, (255, 255, 255), ow=OW, dark=0.88, light=0)
    for x in (65, 76, 87):
        pic.flat(pic.shape().circle(*f.p(x, 19), f.l(4)), PALETTE["purple"])


def character(pic, f):
    body = pic.shape().ellipse(f.b(12, 56, 88, 136)) & pic.shape().rect(f.b(0, 0, 100, 96))
    pic.paint(body, PALETTE["teal"], ow=OW, top=(60, 190, 220), bottom=(17, 120, 170))
    head = pic.shape().circle(*f.p(50, 34), f.l(23))
    pic.paint(head, (255, 208, 164), ow=OW, top=(255, 226, 196), bottom=(246, 186, 140))
    hair = (pic.shape().ellipse(f.b(25, 8, 75, 44)) - pic.shape().ellipse(f.b(18, 26, 82, 80))) & head
    pic.flat(hair, PALETTE["brown"])
    for x in (42, 58):
        pic.flat(pic.shape().circle(*f.p(x, 37), f.l(3)), NAVY)
    pic.flat(pic.shape().arc(*f.p(50, 40), f.l(8), 30, 150, f.l(2.6)), NAVY)


def room(pic, f):
    chimney = pic.shape().rect(f.b(66, 10, 80, 36), f.l(2))
    pic.paint(chimney, PALETTE["brown"], ow=OW, light=0)
    walls = pic.shape().rect(f.b(16, 44, 84, 96), f.l(4))
    pic.paint(walls, PALETTE["cream"], ow=OW, dark=0.9)
    door = pic.shape().rect(f.b(24, 60, 46, 96), f.l(5))
    pic.paint(door, PALETTE["wood"], ow=OW * 0.8, light=0.2)
    window = pic.shape().rect(f.b(56, 58, 76, 78), f.l(3))
    pic.paint(window, (140, 200, 255), ow=OW * 0.8, light=0.4)
    pic.flat(pic.shape().rect(f.b(65, 58, 67, 78)).rect(f.b(56, 67, 76, 69)), NAVY)
    roof = pic.shape().poly(f.pts([(6, 50), (50, 10), (94, 50)]), round_r=f.l(5))
    pic.paint(roof, PALETTE["red"], ow=OW, top=(255, 120, 140), bottom=(220, 50, 90))


def reset(pic, f):
    circular_arrow(pic, f.cx, f.cy, f.l(100), (245, 86, 96), start=120, end=400, w=17, r=33)


def rate_star(pic, f):
    sh = star(pic, f.cx, f.cy, f.l(104), ow=OW)
    for x in (38, 62):
        pic.flat(pic.shape().ellipse(f.b(x - 4, 46, x + 4, 58)), NAVY)
    pic.flat(pic.shape().arc(*f.p(50, 58), f.l(10), 25, 155, f.l(3.6)), NAVY)
    for x in (30, 70):
        pic.flat(pic.shape().circle(*f.p(x, 64), f.l(5)), PALETTE["pink"], 0.8)


def mail(pic, f):
    env = pic.shape().rect(f.b(4, 20, 96, 82), f.l(9))
    pic.paint(env, (255, 255, 255), ow=OW, top=(255, 255, 255), bottom=(222, 230, 244), dark=0.88)
    flap = pic.shape().poly(f.pts([(8, 24), (92, 24), (50, 58)]), round_r=f.l(3)) & env
    pic.flat(flap, (206, 216, 236))
    pic.flat(pic.shape().line(f.pts([(10, 25), (50, 57), (90, 25)]), f.l(4)) & env, NAVY)
    pic.flat(pic.shape().line(f.pts([(10, 78), (38, 52)]), f.l(3)).line(f.pts([(90, 78), (62, 52)]), f.l(3))
             & env, NAVY, 0.45)
    h = heart_shape(pic.shape(), f, 50, 58, 13)
    pic.paint(h, PALETTE["red"], ow=OW * 0.7, light=0.4)


def achievements(pic, f):
    trophy(pic, f.cx, f.cy, f.l(100), ow=OW)
    star(pic, *f.p(50, 36), f.l(34), (255, 255, 255), ow=OW * 0.6)


def channel(pic, f):
    stand = pic.shape().rect(f.b(42, 74, 58, 88)).rect(f.b(26, 86, 74, 96), f.l(5))
    pic.paint(stand, (120, 130, 160), ow=OW, light=0)
    screen = pic.shape().rect(f.b(4, 10, 96, 78), f.l(14))
    pic.paint(screen, PALETTE["red"], ow=OW, top=(255, 110, 130), bottom=(220, 40, 80))
    pic.gloss(screen, f.b(8, -6, 92, 36), 0.25)
    tri = pic.shape().poly(f.pts([(40, 28), (68, 44), (40, 60)]), round_r=f.l(4))
    pic.paint(tri, (255, 255, 255), ow=OW * 0.8, dark=0.88, light=0)


def timer(pic, f):
    knobs = pic.shape().rect(f.b(40, 2, 60, 14), f.l(4)).rect(f.b(45, 10, 55, 22))
    knobs = knobs | pic.shape().rect(f.b(44, 8, 56, 26), f.l(3)).rotated(-45, f.p(50, 58)).shifted(0, 0)
    pic.paint(knobs, (150, 160, 186), ow=OW, light=0)
    rim = pic.shape().circle(*f.p(50, 58), f.l(40))
    pic.paint(rim, PALETTE["orange"], ow=OW, top=(255, 200, 110), bottom=(250, 130, 50))
    face = pic.shape().circle(*f.p(50, 58), f.l(30))
    pic.paint(face, (255, 255, 255), ow=OW * 0.7, dark=0.9, light=0)
    ticks = pic.shape()
    for k in range(12):
        a = math.radians(30 * k)
        r0 = 22 if k % 3 else 19
        ticks.line(f.pts([(50 + r0 * math.cos(a), 58 + r0 * math.sin(a)),
                          (50 + 26 * math.cos(a), 58 + 26 * math.sin(a))]), f.l(3 if k % 3 else 4))
    pic.flat(ticks, NAVY, 0.8)
    hand = pic.shape().line(f.pts([(50, 58), (50, 36)]), f.l(5)).line(f.pts([(50, 58), (64, 64)]), f.l(4))
    pic.flat(hand, PALETTE["red"])
    pic.flat(pic.shape().circle(*f.p(50, 58), f.l(5)), NAVY)


def saves(pic, f):
    """A floppy disk: the settings' saves."""
    disk = pic.shape().poly(f.pts([(8, 8), (78, 8), (94, 24), (94, 92), (8, 92)]), round_r=f.l(8))
    pic.paint(disk, PALETTE["blue"], ow=OW, top=(120, 160, 255), bottom=(60, 100, 230))
    shutter = pic.shape().rect(f.b(26, 8, 70, 36), f.l(3))
    pic.paint(shutter, (214, 222, 238), ow=OW * 0.8, light=0)
    pic.flat(pic.shape().rect(f.b(54, 13, 63, 31), f.l(2)), NAVY, 0.75)
    label = pic.shape().rect(f.b(20, 52, 82, 92), f.l(5))
    pic.paint(label, (255, 255, 255), ow=OW * 0.8, dark=0.9, light=0)


def save_warning(pic, f):
    saves(pic, f)
    badge = pic.shape().circle(*f.p(72, 72), f.l(24))
    pic.paint(badge, PALETTE["red"], ow=OW, top=(255, 120, 140), bottom=(220, 40, 80))
    mark = pic.shape().rect(f.b(68, 56, 76, 78), f.l(4)).circle(*f.p(72, 86), f.l(4.5))
    pic.flat(mark, (255, 255, 255))


def app_large(pic, f):
    """The game's own picture: a red video tile with a play mark and a coin (reminders, window)."""
    tile = pic.shape().rect(f.b(0, 0, 100, 100), f.l(24))
    pic.paint(tile, PALETTE["red"], ow=OW, top=(255, 120, 140), bottom=(220, 40, 80))
    pic.gloss(tile, f.b(4, -10, 96, 40), 0.22)
    tri = pic.shape().poly(f.pts([(34, 24), (72, 48), (34, 72)]), round_r=f.l(6))
    pic.paint(tri, (255, 255, 255), ow=OW * 0.8, dark=0.88, light=0)
    coin = pic.shape().circle(*f.p(78, 78), f.l(17))
    pic.paint(coin, PALETTE["yellow"], ow=OW * 0.8, top=(255, 230, 150), bottom=PALETTE["gold"])
    pic.flat(pic.shape().rect(f.b(75, 68, 81, 88), f.l(3)), shade(PALETTE["gold"], 0.7))


def app_small(pic, f):
    """The reminder's small mark: the play tile alone, readable at a few pixels."""
    tile = pic.shape().rect(f.b(4, 4, 96, 96), f.l(24))
    pic.paint(tile, PALETTE["red"], ow=OW, light=0)
    tri = pic.shape().poly(f.pts([(36, 26), (74, 50), (36, 74)]), round_r=f.l(6))
    pic.flat(tri, (255, 255, 255))


def build():
    return {
        "iconShop": icon(shop), "iconStatistics": icon(statistics), "iconMiniGames": icon(mini_games),
        "iconMenu": icon(menu), "iconBonus": icon(bonus), "iconSoundOn": icon(sound_on),
        "iconSoundOff": icon(sound_off), "iconClose": icon(close), "iconBack": icon(back),
        "iconSettings": icon(settings), "iconHelp": icon(help_), "iconLanguage": icon(language),
        "iconCharacter": icon(character), "iconRoom": icon(room), "iconReset": icon(reset),
        "iconStar": icon(rate_star), "iconMail": icon(mail), "iconAchievements": icon(achievements),
        "iconChannel": icon(channel), "iconTimer": icon(timer), "iconSaveWarning": icon(save_warning),
        "iconSaves": icon(saves), "iconSoundNumbers": icon(sound_numbers),
        "icon_0": icon(app_small, 96), "icon_1": icon(app_large, 256),
    }
