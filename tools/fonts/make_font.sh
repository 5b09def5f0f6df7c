#!/usr/bin/env bash
# Makes assets/Fonts/game.ttf: Noto Sans Bold cut down to the letters the game's languages use.
# Needs Debian's fonts-noto-core and fonttools.
set -euo pipefail
cd "$(dirname "$0")/../.."
src=/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf
mkdir -p assets/Fonts
pyftsubset "$src" \
  --unicodes="U+0020-007E,U+00A0-00FF,U+0100-017F,U+018F,U+0259,U+0400-04FF,U+2010-2027,U+2030-203A,U+20AC,U+20BD,U+2116,U+2122,U+221E,U+2190-2193" \
  --layout-features='*' --output-file=assets/Fonts/game.ttf
cp /usr/share/doc/fonts-noto-core/copyright assets/Fonts/NOTO-LICENSE.txt 2>/dev/null || true
ls -l assets/Fonts/game.ttf
