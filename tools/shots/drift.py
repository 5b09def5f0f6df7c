"""Names the tiles whose picture differs from the first language's far more than a translation does:
there a tap was probably lost and the run drifted from the state its label names.
Usage: drift.py OUT_DIR LANG... (the first language is the reference)."""
import csv
import sys
from PIL import Image, ImageChops, ImageStat

out, langs = sys.argv[1], sys.argv[2:]


def tiles(lang):
    with open(f"{out}/{lang}/tiles.tsv", encoding="utf-8") as f:
        return [row for row in csv.reader(f, delimiter="\t")]


def small(path):
    return Image.open(path).convert("L").resize((64, 114))


reference = tiles(langs[0])
drifted = 0
for lang in langs[1:]:
    for (ref_file, label), (file, _) in zip(reference, tiles(lang)):
        # Texts alone move the mean of a 64 × 114 grey picture by a few levels; another panel by tens.
        d = ImageStat.Stat(ImageChops.difference(small(ref_file), small(file))).mean[0]
        if d > 20:
            print(f"drift? {lang} '{label}' differs from {langs[0]} by {d:.0f}: look at both tiles")
            drifted += 1
sys.exit(1 if drifted else 0)
