"""Makes assets/Fonts/game.ttf: one bold face for every language of the game and for typed names.

Noto Sans Bold gives Latin (with the diacritics of Polish, Turkish, Azerbaijani, ...) and Cyrillic;
Noto Sans CJK Bold gives kana, Hangul and the common Chinese and Japanese characters. The CJK face is
cut down, its CFF outlines turned into TrueType ones (fontTools cannot merge CID-keyed CFF), and the
two are merged. Needs Debian's fonts-noto-core, fonts-noto-cjk and python3-fonttools.
"""
import glob
import json
import os
import shutil
import subprocess
import sys
import tempfile

from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "Fonts", "game.ttf")
LATIN = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"

LATIN_RANGES = "U+0020-007E,U+00A0-024F,U+0259,U+018F,U+0300-036F,U+0400-04FF,U+2010-2027,U+2030-203A,U+20AC,U+20BD,U+2116,U+2122,U+2190-2193,U+221E"


def text_characters():
    chars = set()
    for path in glob.glob(os.path.join(ROOT, "assets", "Languages", "*.json")):
        with open(path, encoding="utf-8") as f:
            for item in json.load(f)["items"]:
                chars.update(item["value"])
    return chars


def cjk_characters():
    chars = set(chr(c) for c in range(0x3000, 0x3100))      # CJK punctuation, hiragana, katakana
    chars.update(chr(c) for c in range(0x3130, 0x3190))     # Hangul compatibility jamo
    chars.update(chr(c) for c in range(0xAC00, 0xD7A4))     # every Hangul syllable
    chars.update(chr(c) for c in range(0xFF00, 0xFFF0))     # full-width forms
    chars.update(chr(c) for c in range(0x31F0, 0x3200))     # katakana extensions
    # The everyday Chinese characters (GB 2312 level 1) and Japanese kanji (JIS X 0208 level 1).
    for codec, first, last in (("gb2312", 0xB0, 0xD7), ("euc_jp", 0xB0, 0xCF)):
        for hi in range(first, last + 1):
            for lo in range(0xA1, 0xFF):
                try:
                    chars.add(bytes([hi, lo]).decode(codec))
                except UnicodeDecodeError:
                    pass
    return chars


def cff_to_glyf(font):
    """Replaces CFF outlines with quadratic TrueType ones, in place."""
    order = font.getGlyphOrder()
    glyphs = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyphs)
        glyphs[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    del font["CFF "]
    # Vertical metrics and layout tables are not drawn by the game and only hinder the merge.
    for tag in ("VORG", "vhea", "vmtx", "BASE", "GPOS", "GSUB", "GDEF"):
        if tag in font:
            del font[tag]
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for attr in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                 "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, attr, 0)
    maxp.maxZones = 1
    font["head"].glyphDataFormat = 0
    font["post"].formatType = 2.0
    font["post"].extraNames = []
    font["post"].mapping = {}
    font["post"].glyphOrder = order
    font.sfntVersion = "\x00\x01\x00\x00"


def main():
    tmp = tempfile.mkdtemp()
    try:
        texts = text_characters()
        cjk_wanted = (cjk_characters() | {c for c in texts if ord(c) >= 0x2E80})
        face = TTCollection(CJK).fonts[0]
        face.save(os.path.join(tmp, "cjk_full.otf"))
        with open(os.path.join(tmp, "cjk.txt"), "w", encoding="utf-8") as f:
            f.write("".join(sorted(cjk_wanted)))
        subprocess.run(["pyftsubset", os.path.join(tmp, "cjk_full.otf"), "--text-file=" + os.path.join(tmp, "cjk.txt"),
                        "--no-hinting", "--layout-features=", "--output-file=" + os.path.join(tmp, "cjk.otf")], check=True)
        cjk = TTFont(os.path.join(tmp, "cjk.otf"))
        cff_to_glyf(cjk)
        # Both faces must share one design grid for the merge.
        upm = TTFont(LATIN)["head"].unitsPerEm
        if cjk["head"].unitsPerEm != upm:
            from fontTools.ttLib.scaleUpem import scale_upem
            scale_upem(cjk, upm)
        cjk.save(os.path.join(tmp, "cjk.ttf"))

        latin_text = "".join(sorted(c for c in texts if ord(c) < 0x2E80))
        with open(os.path.join(tmp, "latin.txt"), "w", encoding="utf-8") as f:
            f.write(latin_text)
        subprocess.run(["pyftsubset", LATIN, "--unicodes=" + LATIN_RANGES, "--text-file=" + os.path.join(tmp, "latin.txt"),
                        "--no-hinting", "--layout-features=kern", "--output-file=" + os.path.join(tmp, "latin.ttf")], check=True)
        subprocess.run(["fonttools", "merge", os.path.join(tmp, "latin.ttf"), os.path.join(tmp, "cjk.ttf"),
                        "--output-file=" + OUT], check=True)
        # A fixed date in the header, so making the font again gives the same file.
        merged = TTFont(OUT, recalcTimestamp=False)
        merged["head"].created = merged["head"].modified = 3849984000  # 2026-01-01 in the font epoch
        merged.save(OUT, reorderTables=True)
        merged.close()
        missing = [c for c in texts if ord(c) >= 0x20 and ord(c) not in TTFont(OUT).getBestCmap()]
        print(f"{OUT}: {os.path.getsize(OUT) // 1024} KB")
        if missing:
            print("characters of the texts the font lacks:", "".join(sorted(missing)))
            return 1
        return 0
    finally:
        shutil.rmtree(tmp)


if __name__ == "__main__":
    sys.exit(main())
