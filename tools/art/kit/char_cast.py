"""The fourteen bloggers: what each kind looks like and what each one wears.

Kind colours stay the same for man and woman so the kind reads at a glance;
clothes, hair and accessories tell the two apart.
"""
from .common import PALETTE as C

KINDS = {
    "white": dict(skin=(255, 221, 196), eye=(70, 140, 230), ears="human"),
    "black": dict(skin=(146, 92, 60), eye=(92, 56, 36), ears="human"),
    "asian": dict(skin=(252, 222, 178), eye=(84, 56, 44), ears="human", almond=True),
    "cat": dict(skin=(255, 168, 82), eye=(80, 190, 90), ears="cat",
                stripe=(222, 112, 44), muzzle=(255, 236, 210), inner=(255, 166, 178)),
    "dog": dict(skin=(238, 208, 160), eye=(110, 66, 38), ears="dog",
                ear=(150, 94, 58), muzzle=(255, 246, 232), patch=(196, 136, 84)),
    "fish": dict(skin=(72, 186, 238), eye=(30, 40, 80), ears="fins",
                 scale=(44, 142, 210), belly=(176, 232, 252)),
    "alien": dict(skin=(146, 222, 92), eye=(74, 38, 120), ears="antennae",
                  spot=(112, 190, 70)),
}

# (file stem, code suffix for the small pictures)
CAST = [
    # men: hoodie, trousers, sneakers
    dict(kind="white", male=True, stem="whiteMale", ch="WM", mg="WM",
         hair="quiff", hair_col=(156, 96, 56), top=C["blue"], legs=(64, 92, 160),
         shoe=C["red"], badge=(196, 220, 255), print="bolt"),
    dict(kind="black", male=True, stem="blackMale", ch="BM", mg="BM",
         hair="hightop", hair_col=(58, 42, 40), top=C["orange"], legs=(84, 96, 122),
         shoe=C["teal"], badge=(255, 222, 190), phones=(71, 78, 110), print="star"),
    dict(kind="asian", male=True, stem="chinaMale", ch="AM", mg="AM",
         hair="fringe", hair_col=(60, 56, 84), top=C["green"], legs=(66, 72, 96),
         shoe=C["orange"], badge=(196, 244, 226), print="play"),
    dict(kind="cat", male=True, stem="catMale", ch="CM", mg="CM",
         hair="none", top=C["teal"], legs=(70, 80, 110),
         shoe=C["yellow"], badge=(255, 226, 196), print="fish"),
    dict(kind="dog", male=True, stem="dogMale", ch="DM", mg="DM",
         hair="dogtuft", top=C["red"], legs=(64, 92, 160),
         shoe=C["blue"], badge=(255, 212, 222), phones=(70, 76, 104), print="bone"),
    dict(kind="fish", male=True, stem="fishMale", ch="FM", mg="FM",
         hair="crest", fin=C["orange"], top=C["yellow"], legs=(60, 80, 130),
         shoe=C["red"], badge=(200, 236, 255), print="wave"),
    dict(kind="alien", male=True, stem="alienMale", ch="ALM", mg="IM",
         hair="antennae", tip=C["yellow"], top=C["purple"], legs=(64, 70, 92),
         shoe=C["green"], badge=(226, 244, 206), phones=(60, 64, 92), print="planet"),
    # women: t-shirt, skirt, bow or clip, eyelashes
    dict(kind="white", male=False, stem="whiteFemale", ch="WF", mg="WF",
         hair="long_wavy", hair_col=(248, 200, 96), top=C["pink"], legs=C["purple"],
         shoe=C["red"], badge=(255, 220, 230), bow=C["red"], print="heart"),
    dict(kind="black", male=False, stem="blackFemale", ch="BF", mg="BF",
         hair="puffs", hair_col=(66, 44, 38), top=C["yellow"], legs=C["teal"],
         shoe=C["purple"], badge=(255, 238, 196), band=C["red"], print="star"),
    dict(kind="asian", male=False, stem="chinaFemale", ch="AF", mg="AF",
         hair="long_bangs", hair_col=(60, 56, 84), top=C["purple"], legs=C["pink"],
         shoe=C["pink"], badge=(232, 216, 255), clip=C["yellow"], phones=(236, 240, 246),
         print="heart"),
    dict(kind="cat", male=False, stem="catFemale", ch="CF", mg="CF",
         hair="cat_bangs", top=(120, 190, 255), legs=C["purple"],
         shoe=C["pink"], badge=(214, 236, 255), bow=C["pink"], phones=(255, 255, 255),
         print="paw"),
    dict(kind="dog", male=False, stem="dogFemale", ch="DF", mg="DF",
         hair="dog_curl", top=C["green"], legs=C["pink"],
         shoe=C["red"], badge=(200, 244, 226), bow=C["purple"], print="heart"),
    dict(kind="fish", male=False, stem="fishFemale", ch="FF", mg="FF",
         hair="long_fins", fin=C["pink"], top=C["red"], legs=C["purple"],
         shoe=C["yellow"], badge=(255, 222, 232), clip=(255, 250, 240), print="shell"),
    dict(kind="alien", male=False, stem="alienFemale", ch="ALF", mg="IF",
         hair="antennae_hearts", tip=C["pink"], top=C["orange"], legs=C["pink"],
         shoe=C["purple"], badge=(255, 232, 206), bow=C["pink"], print="star"),
]

for c in CAST:
    c.update({k: v for k, v in KINDS[c["kind"]].items() if k not in c})
