#!/usr/bin/env bash
# A short scripted play in a real window: name the blogger, finish the welcome, tap the room five
# times, then let the game quit by itself (a window close: pause, save, quit), or with "term" as the
# first argument end it with kill -TERM instead. Prints the data folder. Needs xvfb-run, xdotool and bc.
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:-close}
data=$(mktemp -d)
inner=$(mktemp)
cat > "$inner" <<'INNER'
set -euo pipefail
data=$1 mode=$2
# The game itself, not a launcher in front of it, so a signal reaches it.
frames=(--frames 1200)
[ "$mode" = term ] && frames=()
dotnet src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll --data-dir "$data" "${frames[@]}" --screenshot "$data/play.png" > "$data/run.out" 2>&1 &
game=$!
wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
sleep 3
eval "$(xdotool getwindowgeometry --shell "$wid")"
tap() {
  local sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1 sleep 0.05 mouseup 1
  sleep 0.3
}
tap 540 1440                       # the name field
xdotool type --delay 150 'CI'
tap 540 1650                       # the character panel's OK
sleep 0.5
tap 540 1340                       # the welcome card's OK
sleep 0.5
for i in 1 2 3 4 5; do tap 540 1000; done
[ "$mode" = term ] && kill -TERM "$game"
wait "$game"
INNER
ALSA_CONFIG_PATH="${ALSA_CONFIG_PATH:-}" timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$inner" "$data" "$mode"
rm -f "$inner"
echo "$data"
