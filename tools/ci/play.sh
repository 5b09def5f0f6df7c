#!/usr/bin/env bash
# A short scripted play in a real window: agree on the consent card, page through the seven-page tour (one drag, then the
# forward button), choose the black woman and name her, tap the room five times, tap it with Space
# three times and hold Space once (one more tap), collect the bonus, buy the first gear with Shift+click, close the shop with Escape, switch the music off in the settings and
# close them and the menu with Escape, open the mini-games panel and start the flying game, confirm
# its tutorial, fly with Space for a few seconds, fall, leave through its exit question (Escape twice),
# collect the welcome back in the room with Escape, then press Escape twice on the playing
# screen: the exit question, and leaving from it (save and quit) long before the frame limit; with
# "term" as the first argument the play ends with kill -TERM after the taps instead. The main record
# as the flying game found it is kept in the data folder as at_launch.json.
# Prints the data folder; the last frame is kept beside it (not in it: no output goes into a data
# folder), as DATA.png. Needs xvfb-run, xdotool and bc.
set -euo pipefail
cd "$(dirname "$0")/../.."
mode=${1:-close}
data=$(mktemp -d)
inner=$(mktemp)
cat > "$inner" <<'INNER'
set -euo pipefail
data=$1 mode=$2
# A safety net only: the play leaves from the exit question long before it.
frames=(--frames 6000)
[ "$mode" = term ] && frames=()
# The game itself, not a launcher in front of it, so a signal reaches it.
dotnet src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll --data-dir "$data" "${frames[@]}" --screenshot "$data.png" > "$data/run.out" 2>&1 &
game=$!
wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
sleep 3
eval "$(xdotool getwindowgeometry --shell "$wid")"
# Held over a few frames: a press and release inside one frame is missed when the machine is busy.
tap() {
  local sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1 sleep 0.12 mouseup 1
  sleep 0.3
}
# The back key, held over a few frames like a tap.
back() {
  xdotool keydown Escape sleep 0.12 keyup Escape
  sleep 0.6
}
# A slow drag from right to left over the pages, in canvas coordinates.
drag() {
  local i sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1
  for i in 1 2 3 4 5 6 7 8 9 10; do
    sx=$(echo "$X + ($1 + ($3 - $1) * $i / 10) * $WIDTH / 1080" | bc)
    xdotool mousemove "$sx" "$sy"
    sleep 0.08
  done
  xdotool mouseup 1
  sleep 0.8
}
tap 765 1070                       # the consent card over the tour: agree
sleep 0.5
drag 820 850 180                   # the tour: past half a page, so it snaps to the second page
for i in 1 2 3 4 5 6; do tap 540 1685; done   # the forward button to the last page, then "to the game"
sleep 0.5
tap 540 1140                       # the second kind
sleep 0.7
tap 720 990                        # the woman
sleep 0.7
tap 540 1510                       # the name field
xdotool type --delay 150 'CI'
tap 540 1700                       # the character panel's OK
sleep 0.5
for i in 1 2 3 4 5; do tap 540 1000; done
for i in 1 2 3; do xdotool keydown space sleep 0.12 keyup space; sleep 0.3; done   # three taps with Space
xdotool keydown space sleep 1.5 keyup space; sleep 0.3                             # held: one tap, no repeats
if [ "$mode" = term ]; then
  kill -TERM "$game"
else
  tap 725 1795                       # the bonus button
  sleep 0.6
  tap 540 1220                       # collect
  sleep 0.6
  tap 110 1795                       # the shop
  sleep 0.9
  xdotool keydown shift; sleep 0.2
  tap 890 652                        # Shift+click: up to ten of the first gear (the balance covers two)
  xdotool keyup shift
  sleep 0.5
  back                               # closes the shop
  sleep 0.8
  tap 950 1775                       # the menu
  sleep 0.7
  tap 540 690                        # settings
  sleep 0.8
  tap 540 335                        # the music switch: off
  sleep 0.5
  back                               # closes the settings
  sleep 0.8
  back                               # closes the menu
  sleep 0.8
  tap 540 1775                       # the mini-games panel
  sleep 0.8
  tap 850 640                        # the flying game's Play
  sleep 2                            # through the loading scene
  sqlite3 "$data/prefs.db" "SELECT value FROM prefs WHERE key = 'SV';" > "$data/at_launch.json"
  tap 540 1360                       # the tutorial's OK: a first visit
  sleep 0.5
  tap 540 1220                       # the get-ready screen's Play
  for i in $(seq 10); do xdotool keydown space sleep 0.08 keyup space; sleep 0.25; done
  sleep 3                            # no more Space: the bird falls, the game is over
  back                               # the game-over screen: the exit question
  back                               # the exit question: back to the room
  sleep 2
  back                               # the welcome back: collected
  sleep 0.8
  back                               # nothing open: the exit question
  back                               # only the exit question: save and leave
fi
wait "$game"
INNER
ALSA_CONFIG_PATH="${ALSA_CONFIG_PATH:-}" timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$inner" "$data" "$mode"
rm -f "$inner"
echo "$data"
