#!/usr/bin/env bash
# A kept shrunk picture cut in half (a crash or a full disk while it was written) must not be drawn:
# the next start makes it again, says so in game.log, keeps it whole again, and its window shows
# exactly what a start with the undamaged file shows.
#
#   tools/stress/damaged_picture.sh [-G GAME_BUILD_DIR]     (default: the Release build here)
#
# The window itself is compared (import -window root), not --screenshot: a screenshot is drawn at the
# canvas's full size, from the full pictures, so the kept ones never show in it. The picture cut is
# the first tutorial page, which a second start shows whole and still in the middle of the window
# (without one, the largest picture kept).
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool and imagemagick (import, compare).
set -euo pipefail
cd "$(dirname "$0")/../.."
gamedir=$PWD/src/VlogClicker.Desktop/bin/Release/net10.0
while [ $# -gt 0 ]; do
  case $1 in
    -G) gamedir=$(realpath "$2"); shift 2 ;;
    *) echo "usage: $0 [-G GAME_BUILD_DIR]" >&2; exit 2 ;;
  esac
done
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" -G "$gamedir"; fi

for tool in xdotool import compare; do
  command -v "$tool" >/dev/null || { echo "damaged picture: $tool is missing (apt-get install xdotool imagemagick)"; exit 1; }
done
dll=$gamedir/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "damaged picture: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
work=$(mktemp -d)
game=""
cleanup() {
  if [ -n "$game" ]; then kill -KILL "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 1' INT TERM
data=$work/data
fail() { echo "damaged picture: $*"; exit 1; }

# A start that quits by itself after 8 s; its window is taken 3 s after it appears, when the
# tutorial's first page has long finished opening and nothing on it moves.
shot() {
  dotnet "$dll" --data-dir "$data" --frames 480 >> "$work/runs.out" 2>&1 &
  game=$!
  timeout 30 xdotool search --sync --name VlogClicker >/dev/null || fail "no window appeared"
  sleep 3
  kill -0 "$game" 2>/dev/null || fail "the game ended before its window was taken"
  import -window root "$1"
  wait "$game" || fail "the game failed (exit $?)"
  game=""
}

# The first start makes the kept pictures and the list of what it showed; the second reads them.
dotnet "$dll" --data-dir "$data" --frames 30 >> "$work/runs.out" 2>&1
# The tutorial's first page, or else the largest picture kept (the room's floor).
kept=$(ls "$data"/shrunk-pictures/tutorialPage1-*.qoi 2>/dev/null | grep -v '\.part\.qoi$' | head -1 || true)
[ -n "$kept" ] || kept=$(ls -S "$data"/shrunk-pictures/*.qoi 2>/dev/null | grep -v '\.part\.qoi$' | head -1 || true)
[ -n "$kept" ] || fail "the first start kept no shrunk picture in $data/shrunk-pictures"
shot "$work/whole.png"
cp "$kept" "$work/kept.qoi"

size=$(stat -c %s "$kept")
head -c $((size / 2)) "$work/kept.qoi" > "$kept"
lines=$(wc -l < "$data/game.log")
shot "$work/damaged.png"

name=$(basename "$kept")
tail -n +$((lines + 1)) "$data/game.log" | grep -F "$name" | grep -q "made again" \
  || fail "game.log does not say that $name was made again: $(tail -n +$((lines + 1)) "$data/game.log" | tr '\n' '|')"
cmp -s "$kept" "$work/kept.qoi" || fail "$name is not whole again ($(stat -c %s "$kept") bytes, whole it had $size)"
differ=$(compare -metric AE "$work/whole.png" "$work/damaged.png" null: 2>&1 || true)
[ "$differ" = 0 ] || fail "the window after the damage differs from an undamaged start in $differ pixels"
echo "damaged picture: $name cut to $((size / 2)) of $size bytes was made again, kept whole again, and the window is the same as an undamaged start's"
