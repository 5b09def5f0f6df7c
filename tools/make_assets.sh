#!/usr/bin/env bash
# Makes every picture, sound and the font of the game again, then a contact sheet of all pictures.
# Needs Debian's python3-pil, python3-numpy, fonts-noto-core, fonts-noto-cjk, fonts-dejavu-core, fonttools, sox,
# libsox-fmt-mp3 and lame:
#   sudo apt-get install -y python3-pil python3-numpy fonts-noto-core fonts-noto-cjk fonts-dejavu-core fonttools python3-fonttools sox libsox-fmt-mp3 lame
set -euo pipefail
cd "$(dirname "$0")/.."
py=/usr/bin/python3
$py tools/art/characters.py
$py tools/art/rooms.py
$py tools/art/decorations.py
$py tools/art/interface.py
$py tools/art/minigames.py
bash tools/sound/make_sounds.sh
$py tools/fonts/make_font.py
$py tools/art/contact_sheet.py "${1:-${TMPDIR:-/tmp}/vlogclicker_contact_sheet.png}"
du -sh assets
