"""Where every decoration and shelf goes in the 1080 x 1920 room.

Wall columns left and right of the window carry frames and shelves; big
furniture stands at the back beside the blogger, small floor things in front.
The blogger covers x 330-750 from y 780 down, so nothing important goes there
except the rug under the feet."""
from .decor_shelf import SHELF_TOP

# entry order of the shop (index = entry number)
DECOR_NAMES = [
    "globus", "kruzhka_s_lajkom", "kruzhka_s_smajlik", "statuetka_ptichki", "zolotaya_knopka", "gitara",
    "bumazhnyj_samoletik", "fotka_serdechko", "fotka_burger", "smeshnyje_ochki", "naushniki", "little_cvetok",
    "drone", "shtori", "little_clipboard", "krolik_show", "fotka_lusij_chelovek", "sertifikat", "journal_magazin",
    "oskar", "figurka_robot", "plastinka", "futbolka", "kofe", "eda",
    "wifi_royter", "chasy_nastennyje", "business_book", "picture_kartina", "camera_little", "little_cat",
    "mikrofon_little", "chromakey", "softbox", "second_monitor", "little_dog", "videokarta_little",
    "smartphone_little", "umnaya_kolonka", "cactus", "little_ribka", "divan", "audiosystem_little",
    "kreslo_meshok", "begovaya_dorozhka", "popugay", "kover", "televizor", "igrovaya_pristavka", "little_car",
]
SHELF_NAMES = ["polka_1", "polka_2", "polka_3", "polka_4", "polka_5", "polka_6"]

# shelf: top-left corner (its top edge is the surface line)
SHELVES = {
    "polka_1": (14, 626), "polka_2": (14, 782), "polka_3": (14, 940),
    "polka_4": (700, 626), "polka_5": (806, 950), "polka_6": (770, 782),
}


def S(shelf, dx):
    """Standing on a shelf, dx from the shelf's left end."""
    return {"shelf": shelf, "dx": dx}


def A(x, y, layer, scale=1.0, flip=False):
    """Top-left corner given."""
    return {"at": (x, y), "layer": layer, "scale": scale, "flip": flip}


def B(x, y, layer, scale=1.0, flip=False):
    """Left edge and the line the thing stands on."""
    return {"base": (x, y), "layer": layer, "scale": scale, "flip": flip}


PLACE = {
    # shelves
    "globus": S("polka_1", 12), "zolotaya_knopka": S("polka_1", 104), "sertifikat": S("polka_1", 204),
    "bumazhnyj_samoletik": S("polka_2", 8), "wifi_royter": S("polka_2", 126), "umnaya_kolonka": S("polka_2", 238),
    "krolik_show": S("polka_3", 8), "plastinka": S("polka_3", 112), "little_ribka": S("polka_3", 218),
    "statuetka_ptichki": S("polka_4", 10), "journal_magazin": S("polka_4", 100), "business_book": S("polka_4", 188),
    "smeshnyje_ochki": S("polka_5", 8), "fotka_lusij_chelovek": S("polka_5", 118),
    "kruzhka_s_lajkom": S("polka_6", 14), "kruzhka_s_smajlik": S("polka_6", 88),
    "videokarta_little": S("polka_6", 160),
    # back wall, left column: the top row starts under the name plate
    "picture_kartina": A(4, 370, 0, 0.9), "fotka_serdechko": A(192, 368, 0), "chasy_nastennyje": A(304, 392, 0, 0.72),
    "little_clipboard": A(302, 516, 0),
    "televizor": A(10, 998, 0, 0.84),
    # back wall, right column: the prestige button takes the top right corner
    "futbolka": A(706, 342, 0, 0.88),
    "naushniki": A(977, 460, 0, 0.9), "fotka_burger": A(970, 590, 0),
    "second_monitor": A(754, 1000, 0, 0.9),
    # window
    "shtori": A(380, 352, 0),
    "cactus": B(394, 748, 2), "little_cvetok": B(612, 748, 2),
    "oskar": B(474, 748, 2), "figurka_robot": B(536, 748, 2, 0.55),
    "drone": A(452, 418, 2),
    # floor, against the back wall and behind the blogger
    "begovaya_dorozhka": B(0, 1482, 2, 0.75, True), "divan": B(657, 1470, 2, 0.9),
    "chromakey": B(305, 1478, 2),
    "audiosystem_little": B(240, 1476, 2),
    "softbox": B(908, 1590, 3, 0.75),
    "mikrofon_little": B(206, 1560, 2, 1.2),
    "kover": B(200, 1672, 2),
    # floor, in front, drawn nearest last; everything stands above the bottom bar (y 1680), and
    # what stands in front of the blogger stays below the knees
    "gitara": B(0, 1604, 3),
    "kreslo_meshok": B(70, 1606, 3, 0.9),
    "popugay": B(926, 1644, 3, 0.85),
    "camera_little": B(790, 1640, 3, 0.75),
    "smartphone_little": B(760, 1540, 3, 0.8),
    "eda": B(4, 1672, 3, 0.75), "little_cat": B(186, 1670, 3, 0.8), "little_car": B(334, 1672, 3, 0.75),
    "kofe": B(690, 1672, 3, 0.8), "little_dog": B(752, 1672, 3, 0.8), "igrovaya_pristavka": B(904, 1672, 3, 0.75),
}


def place(name, size):
    """(x, y, layer) of a decoration whose picture has the given size."""
    how = PLACE[name]
    w, h = size
    if "shelf" in how:
        sx, sy = SHELVES[how["shelf"]]
        return sx + how["dx"], sy + SHELF_TOP - h, 2
    if "base" in how:
        x, y = how["base"]
        return x, y - h, how["layer"]
    x, y = how["at"]
    return x, y, how["layer"]


def scale_of(name):
    return PLACE[name].get("scale", 1.0)


def flipped(name):
    return PLACE[name].get("flip", False)


def shelf_of(name):
    return PLACE[name].get("shelf")
