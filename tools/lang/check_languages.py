"""Checks the language files against ru_RU: valid JSON, no key twice, the same keys, the same placeholders."""
import json
import os
import re
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
FOLDER = os.path.join(ROOT, "assets", "Languages")
CODES = ["ru_RU", "en_US", "uk_UA", "pl_PL", "de_DE", "fr_FR", "pt_PT", "es_ES", "ja_JP", "ko_KR", "ch_CH", "it_IT", "tr_TR", "id_ID", "az_AZ"]


def load(code):
    with open(os.path.join(FOLDER, code + ".json"), encoding="utf-8") as f:
        data = json.load(f)
    keys = [i["key"] for i in data["items"]]
    dup = {k for k in keys if keys.count(k) > 1}
    if dup:
        raise SystemExit(f"{code}: keys twice: {sorted(dup)}")
    return {i["key"]: i["value"] for i in data["items"]}


def holes(text):
    return sorted(re.findall(r"\{\d+\}", text))


def main(codes):
    ref = load("ru_RU")
    bad = 0
    for code in codes:
        if not os.path.exists(os.path.join(FOLDER, code + ".json")):
            print(f"{code}: missing file"); bad += 1; continue
        t = load(code)
        for k in ref:
            if k not in t:
                print(f"{code}: lacks {k}"); bad += 1
            elif holes(t[k]) != holes(ref[k]):
                print(f"{code}: {k} has placeholders {holes(t[k])}, ru_RU has {holes(ref[k])}"); bad += 1
            elif ref[k].endswith(" ") != t[k].endswith(" "):
                print(f"{code}: {k} must {'end' if ref[k].endswith(' ') else 'not end'} with a space (a number follows)"); bad += 1
        for k in t:
            if k not in ref:
                print(f"{code}: extra key {k}"); bad += 1
    print("ok" if not bad else f"{bad} problems")
    return 1 if bad else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:] or CODES))
