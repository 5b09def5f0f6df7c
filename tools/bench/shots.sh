#!/usr/bin/env bash
# Screenshots of fixed game states, to compare a build's look before and after a change:
#   first  the first start (the blogger picker, text on cards)
#   main   a returning player's main screen after the welcome card is closed
#   menu   the same with the menu open
#   room   a room with every piece of gear bought
# Usage: tools/bench/shots.sh BUILD_DIR OUT_DIR [SCREEN]   (BUILD_DIR holds VlogClicker.Desktop;
# SCREEN is the virtual screen, default 1280x1024; the window takes its height less 120).
# Also keeps NAME-window.png, the window as shown. Needs xvfb-run, xdotool, sqlite3, bc and ImageMagick.
set -euo pipefail
bin=$(realpath "$1")
out=$(realpath -m "$2")
screen=${3:-1280x1024}
mkdir -p "$out"
inner=$(mktemp)
cat > "$inner" <<'INNER'
set -euo pipefail
bin=$1 out=$2
game() { "$bin/VlogClicker.Desktop" "$@" >> "$out/run.log" 2>&1; }

tap() { # canvas x, y
  local sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1 sleep 0.05 mouseup 1
  sleep 0.4
}

# A returning player's record: named, past the first start, saved a moment ago.
seed() { # dir, levels JSON array
  local dir=$1 levels=$2 now
  rm -rf "$dir"; mkdir -p "$dir"
  game --data-dir "$dir" --frames 2
  now=$(date +"[%Y,%-m,%-d,%-H,%-M,%-S]")
  # The consent asked in the first run, answered, as a played record has it.
  sqlite3 "$dir/prefs.db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
  sqlite3 "$dir/prefs.db" "UPDATE prefs SET value = json_set(value, '$.theName', 'Alex', '$.firstOpen', json('false'),
    '$.date', json('$now'), '$.levelOfItem', json('$levels')) WHERE key = 'SV';"
}

# Runs a fixed number of frames, does the taps once the window is up, keeps the last frame.
shot() { # name, dir, frames, taps...
  local name=$1 dir=$2 frames=$3; shift 3
  game --data-dir "$dir" --frames "$frames" --screenshot "$out/$name.png" &
  local pid=$!
  local wid; wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
  # No window manager: put the window where all of it shows.
  xdotool windowmove "$wid" 0 0
  sleep 2.5
  eval "$(xdotool getwindowgeometry --shell "$wid")"
  while [ $# -ge 2 ]; do tap "$1" "$2"; sleep 0.6; shift 2; done
  # What the window itself shows, at the window's size.
  sleep 1
  import -window "$wid" "$out/$name-window.png"
  wait "$pid"
}

none=$(printf '0%.0s,' {1..50}); none="[${none%,}]"
all=$(printf '1%.0s,' {1..50}); all="[${all%,}]"
tmp=$(mktemp -d)
rm -rf "$tmp/first"; mkdir -p "$tmp/first"
shot first "$tmp/first" 240
seed "$tmp/main" "$none"; shot main "$tmp/main" 420 540 1371
seed "$tmp/menu" "$none"; shot menu "$tmp/menu" 480 540 1371 950 1773
seed "$tmp/room" "$all"; shot room "$tmp/room" 420 540 1371
rm -rf "$tmp"
INNER
timeout 300 xvfb-run -a -s "-screen 0 ${screen}x24" bash "$inner" "$bin" "$out"
rm -f "$inner"
ls "$out"
