#!/usr/bin/env bash
# Remakes every sound and the background music of the game into
# assets/Resources/Music/ (mono 44.1 kHz mp3), then checks them.
# Needs: /usr/bin/python3 with numpy, sox with libsox-fmt-mp3 (lame inside).
#
# Effects are peak-normalised to -3 dBFS; the music is set to about -17 LUFS
# by music.py and encoded without normalising, so it sits well under them.
#
# Looping note: mp3 adds encoder delay and end padding (about 1100 samples
# and up to one 1152-sample frame) unless the decoder honours the LAME tag.
# The music's ends are made silent so that gap, if a decoder plays it, is a
# short pause and never a click.
set -euo pipefail
cd "$(dirname "$0")/../.."

PY=/usr/bin/python3
OUT=assets/Resources/Music
TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT
mkdir -p "$OUT"

"$PY" tools/sound/effects.py "$TMP"
"$PY" tools/sound/music.py "$TMP/background_music.wav" -16.5

for wav in "$TMP"/*.wav; do
    name=$(basename "$wav" .wav)
    if [ "$name" = background_music ]; then
        sox "$wav" -r 44100 -c 1 -C 112 "$OUT/$name.mp3"
    else
        sox --norm=-3 "$wav" -r 44100 -c 1 -C 128 "$OUT/$name.mp3"
    fi
done

"$PY" tools/sound/check_sounds.py "$OUT"
