"""Rating stars, tabs, page dots, button backgrounds and the speech bubble."""
from .ui_draw import Pic, shade
from .ui_text import sparkle_shape

COUNTS = ["one", "two", "three", "four", "five"]

# Lit star of each chosen count: warms from pale orange to radiant gold.
LIT = [
    ((255, 222, 180), (246, 166, 104), 0.0),
    ((255, 224, 150), (248, 168, 72), 0.0),
    ((255, 230, 120), (250, 172, 46), 0.25),
    ((255, 238, 110), (250, 180, 30), 0.5),
    ((255, 250, 160), (252, 188, 20), 0.85),
]


def rating_star(count, lit):
    pic = Pic(150, 150)
    star = pic.shape().star(75, 79, 54, 27, round_r=7)
    if not lit:
        pic.paint(star, (150, 164, 190), ow=4.5, outline_color=(74, 80, 108), light=0.3,
                  top=(170, 183, 206), bottom=(128, 142, 170))
        return pic
    top, bottom, glow = LIT[count - 1]
    if glow:
        pic.glow(star, (255, 226, 120), 8 + 5 * glow, glow)
    pic.paint(star, bottom, ow=5, top=top, bottom=bottom, dark=0.86)
    pic.gloss(star, (40, 30, 96, 80), 0.35 + 0.1 * glow)
    if count == 5:
        for cx, cy, r in ((24, 24, 15), (128, 34, 11), (122, 128, 9)):
            s = sparkle_shape(pic.shape(), cx, cy, r)
            pic.glow(s, (255, 236, 150), 4, 0.9)
            pic.flat(s, (255, 255, 240))
    return pic


def tab(active):
    pic = Pic(480, 120)
    body = pic.shape().rect((8, 7, 472, 170), 38)  # bottom edge hangs off the picture
    if active:
        pic.paint(body, (255, 170, 60), ow=5, top=(255, 222, 110), bottom=(255, 150, 52), depth=0.05)
        pic.gloss(body, (40, 14, 440, 56), 0.4)
    else:
        pic.paint(body, (168, 176, 194), ow=5, top=(200, 207, 220), bottom=(150, 158, 178),
                  depth=0.05, light=0.25)
    return pic


def page_dot(selected):
    pic = Pic(36, 36)
    if selected:
        dot = pic.shape().circle(18, 18, 13)
        pic.paint(dot, (255, 159, 67), ow=3, top=(255, 214, 102), bottom=(255, 140, 50), depth=0.12)
        pic.gloss(dot, (9, 7, 22, 16), 0.6)
    else:
        ring = pic.shape().circle(18, 18, 10)
        pic.outline(ring, 2.5, (110, 118, 146))
        pic.flat(ring, (236, 240, 248), 0.85)
    return pic


def round_button(face, rim):
    pic = Pic(200, 200)
    base = pic.shape().circle(100, 104, 88)
    top = pic.shape().circle(100, 96, 88)
    pic.outline(base | top, 6)
    pic.flat(base, rim)
    pic.paint(top, face, ow=0, top=shade(face, 1.25), bottom=face, depth=0.05, light=0.35)
    pic.gloss(top, (34, 16, 166, 98), 0.42)
    return pic


def wide_button(face, rim):
    pic = Pic(520, 140)
    base = pic.shape().rect((8, 18, 512, 132), 57)
    top = pic.shape().rect((8, 8, 512, 120), 56)
    pic.outline(base | top, 6)
    pic.flat(base, rim)
    pic.paint(top, face, ow=0, top=shade(face, 1.25), bottom=face, depth=0.06, light=0.35)
    pic.gloss(top, (30, 4, 490, 60), 0.35)
    return pic


def speech_bubble():
    pic = Pic(600, 300)
    body = pic.shape().rect((12, 10, 584, 232), 86)
    tail = pic.shape().poly([(96, 210), (50, 278), (196, 218)], round_r=4)
    bubble = body | tail
    pic.flat(bubble.shifted(0, 6).dilated(5).blurred(4), (20, 20, 40), 0.2)
    pic.paint(bubble, (255, 255, 255), ow=6, top=(255, 255, 255), bottom=(240, 244, 250),
              dark=0.93, depth=0.04, light=0)
    return pic


def build():
    out = {}
    for i, n in enumerate(COUNTS):
        out[n + "StarActive"] = lambda c=i + 1: rating_star(c, True)
        out[n + "StarDark"] = lambda c=i + 1: rating_star(c, False)
    out.update(
        activeImage=lambda: tab(True), greyImage=lambda: tab(False),
        selectedPage=lambda: page_dot(True), unselectedPage=lambda: page_dot(False),
        buttonRound=lambda: round_button((76, 140, 255), (40, 78, 190)),
        buttonRoundYellow=lambda: round_button((255, 200, 60), (214, 130, 30)),
        # The two answers' pictures wear the fills of the game's answer looks (scenes/Answers.cs).
        buttonWide=lambda: wide_button((6, 214, 160), (4, 140, 104)),
        buttonWideRed=lambda: wide_button((239, 71, 111), (160, 36, 66)),
        speechBubble=speech_bubble,
    )
    return out
