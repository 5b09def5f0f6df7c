#!/usr/bin/python3
"""The game's icon at the sizes desktops ask for, from its one picture.

usage: icons.py PICTURE OUT_DIR [--ico FILE] [--icns FILE]
Writes OUT_DIR/NxN/apps/vlogclicker.png (hicolor layout) for each size; --ico and --icns also
write the Windows and macOS icon files.
"""
import os
import sys
from PIL import Image

SIZES = (16, 32, 48, 64, 128, 256)


def main(argv):
    if len(argv) < 3:
        sys.exit(__doc__)
    picture, out = argv[1], argv[2]
    extra = dict(zip(argv[3::2], argv[4::2]))
    icon = Image.open(picture).convert("RGBA")
    if icon.width != icon.height:
        sys.exit(f"{picture} is {icon.width}x{icon.height}; the icon must be square")
    for n in SIZES:
        folder = os.path.join(out, f"{n}x{n}", "apps")
        os.makedirs(folder, exist_ok=True)
        icon.resize((n, n), Image.LANCZOS).save(os.path.join(folder, "vlogclicker.png"))
    if "--ico" in extra:
        icon.save(extra["--ico"], sizes=[(n, n) for n in SIZES])
    if "--icns" in extra:
        icon.save(extra["--icns"])


if __name__ == "__main__":
    main(sys.argv)
