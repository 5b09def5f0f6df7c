#!/usr/bin/env bash
# Makes every picture, sound and the font of the game again, then a contact sheet of all pictures
# (at $1, else $TMPDIR/vlogclicker_contact_sheet.png).
# First installs, with apt-get (through sudo when not root), whichever of these Debian packages is missing:
# python3-pil, python3-numpy, fonts-noto-core, fonts-noto-cjk, fonts-noto-color-emoji, fonts-dejavu-core,
# fonttools, python3-fonttools, sox, libsox-fmt-mp3 and lame.
set -euo pipefail
cd "$(dirname "$0")/.."
needs=(python3-pil python3-numpy fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji fonts-dejavu-core
       fonttools python3-fonttools sox libsox-fmt-mp3 lame)
missing=()
for p in "${needs[@]}"; do
  dpkg -s "$p" > /dev/null 2>&1 || missing+=("$p")
done
if (( ${#missing[@]} )); then
  echo "installing ${missing[*]}"
  as_root=()
  (( EUID == 0 )) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y "${missing[@]}"
fi
py=/usr/bin/python3
$py tools/art/characters.py
$py tools/art/rooms.py
$py tools/art/decorations.py
$py tools/art/interface.py
$py tools/art/minigames.py
$py tools/art/tutorial.py  # pastes the rooms, decorations and a blogger made above
bash tools/sound/make_sounds.sh
$py tools/fonts/make_font.py
$py tools/art/contact_sheet.py "${1:-${TMPDIR:-/tmp}/vlogclicker_contact_sheet.png}"
du -sh assets
