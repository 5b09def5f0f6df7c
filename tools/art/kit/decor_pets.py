"""The blogger's pets that sit on the floor."""
import math

from .decor_draw import NAVY, PALETTE, Pic, shade

P = PALETTE


def _oval(cx, cy, rx, ry, rot, n=40):
    c, s = math.cos(rot), math.sin(rot)
    return [(cx + rx * math.cos(t) * c - ry * math.sin(t) * s, cy + rx * math.cos(t) * s + ry * math.sin(t) * c)
            for t in (i / n * 2 * math.pi for i in range(n))]


def little_cat():
    w, h = 150, 140
    p = Pic(w, h, ow=4)
    fur = (255, 170, 90)
    p.shadow((10, 118, 140, 138), alpha=80, blur=5)
    # tail curls round in front of the paws
    p.stroke([(112, 118), (136, 106), (140, 80), (128, 66)], fur, 12, ow=4)
    p.blob([("ell", (30, 54, 120, 132)), ("ell", (40, 100, 130, 132))], fur, sh=0.78, k=8,
           hl=(46, 66, 64, 78))
    p.ell((52, 96, 88, 128), (255, 236, 214), sh=0.9, ow=0, ol=False)
    for x in (96, 106):
        p.line([(x, 70), (x + 6, 86)], shade(fur, 0.72), 4)
    p.ell((46, 114, 70, 132), fur, sh=0.85, ow=3.5)
    p.ell((72, 114, 96, 132), fur, sh=0.85, ow=3.5)
    # head
    for pts in ([(22, 30), (26, 2), (50, 18)], [(84, 18), (106, 2), (110, 30)]):
        p.poly(pts, fur, sh=0.85, ow=3.5)
    p.poly([(28, 24), (30, 10), (42, 18)], P["pink"], sh=1, ol=False)
    p.poly([(92, 18), (102, 10), (104, 24)], P["pink"], sh=1, ol=False)
    p.ell((18, 10, 114, 80), fur, sh=0.8, k=7, hl=(30, 20, 50, 30))
    for x in (56, 66, 76):
        p.line([(x, 12), (x, 24)], shade(fur, 0.72), 3.5)
    p.ell((36, 38, 52, 56), (60, 62, 84), sh=1, ol=False)
    p.ell((80, 38, 96, 56), (60, 62, 84), sh=1, ol=False)
    p.ell((40, 41, 46, 47), P["white"], sh=1, ol=False)
    p.ell((84, 41, 90, 47), P["white"], sh=1, ol=False)
    p.poly([(60, 56), (72, 56), (66, 63)], P["pink"], sh=1, ow=2)
    p.arc((56, 58, 67, 70), 20, 160, NAVY, 2.5)
    p.arc((65, 58, 76, 70), 20, 160, NAVY, 2.5)
    for dy in (-3, 4):
        p.line([(44, 62 + dy), (16, 60 + dy * 2)], NAVY, 1.8)
        p.line([(88, 62 + dy), (116, 60 + dy * 2)], NAVY, 1.8)
    p.ell((26, 56, 40, 66), P["pink"], sh=1, ol=False, alpha=130)
    p.ell((92, 56, 106, 66), P["pink"], sh=1, ol=False, alpha=130)
    return p


def little_dog():
    w, h = 176, 166
    p = Pic(w, h, ow=4.5)
    fur = (214, 150, 90)
    cream = (255, 240, 220)
    p.shadow((12, 142, 168, 164), alpha=80, blur=5)
    p.stroke([(130, 128), (156, 112), (164, 90)], fur, 12, ow=4)
    p.blob([("ell", (36, 66, 140, 154)), ("ell", (44, 124, 150, 156))], fur, sh=0.78, k=9, hl=(52, 78, 70, 90))
    p.ell((60, 86, 106, 146), cream, sh=0.9, ol=False)
    p.ell((50, 136, 80, 158), cream, sh=0.85, ow=3.5)
    p.ell((86, 136, 116, 158), cream, sh=0.85, ow=3.5)
    # collar with a tag
    p.rect((46, 80, 122, 92), P["red"], r=6, sh=0.8, ow=3)
    p.ell((78, 88, 92, 102), P["gold"], sh=0.8, ow=2.5)
    # head with floppy ears
    p.ell((30, 6, 138, 96), fur, sh=0.8, k=8, hl=(44, 16, 66, 28))
    p.ell((56, 46, 112, 94), cream, sh=0.9, ow=3)
    p.ell((76, 6, 94, 36), cream, sh=1, ol=False)
    for cx, rot in ((26, 0.35), (142, -0.35)):
        p.poly(_oval(cx, 44, 16, 32, rot), shade(fur, 0.72), sh=0.85, ow=3.5)
    p.ell((54, 36, 68, 52), (60, 62, 84), sh=1, ol=False)
    p.ell((100, 36, 114, 52), (60, 62, 84), sh=1, ol=False)
    p.ell((57, 38, 62, 43), P["white"], sh=1, ol=False)
    p.ell((103, 38, 108, 43), P["white"], sh=1, ol=False)
    p.ell((74, 54, 94, 68), (60, 62, 84), sh=1, ow=2)
    p.ell((78, 56, 84, 60), P["white"], sh=1, ol=False)
    p.arc((68, 62, 85, 80), 20, 160, NAVY, 3)
    p.arc((83, 62, 100, 80), 20, 160, NAVY, 3)
    p.rect((78, 74, 90, 92), P["pink"], r=6, sh=0.85, ow=2.5)
    p.line([(84, 76), (84, 86)], shade(P["pink"], 0.7), 1.5)
    return p


PETS = {"little_cat": little_cat, "little_dog": little_dog}
