#!/usr/bin/env bash
# The reset in a real window: a first run played through to the room (the language chosen, so the
# store holds more than the record), then settings, reset, yes, and the ten seconds left to run out.
# The game must quit by itself well before its frame limit, leave the store without a single key
# (nothing saved by the pause of its own quit), log the refusal, and start again as a first run:
# the tour shown, no name, music on.
#
#   tools/stress/reset.sh
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool, bc and sqlite3.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "reset: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
db="$data/prefs.db"

# About 70 s at 60 frames a second: the play below takes about 25.
dotnet "$dll" --data-dir "$data" --frames 4200 > "$data/run.out" 2>&1 &
game=$!
wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
sleep 3
eval "$(xdotool getwindowgeometry --shell "$wid")"
tap() {
  local sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1 sleep 0.12 mouseup 1
  sleep 0.3
}
tap 765 1070; sleep 0.5                          # the consent card over the tour: agree
for i in 1 2 3 4 5 6 7; do tap 540 1685; done   # the tour's forward button, then "to the game"
sleep 0.5
tap 540 1510; xdotool type --delay 150 'Reset'   # the name field
tap 540 1700; sleep 0.8                          # the character panel's OK
tap 950 1775; sleep 0.7                          # the menu
tap 540 690; sleep 0.8                           # settings
tap 540 1475; sleep 0.8                         # reset
keys=$(sqlite3 "$db" "SELECT count(*) FROM prefs;")
[ "$keys" -ge 1 ] || { echo "reset: the store held nothing before the reset"; exit 1; }
start=$(date +%s)
tap 340 1250                                     # yes: the countdown
wait "$game"
took=$(( $(date +%s) - start ))
[ "$took" -le 20 ] || { echo "reset: the game did not quit by itself after the countdown ($took s)"; exit 1; }
left=$(sqlite3 "$db" "SELECT count(*) FROM prefs;")
[ "$left" = 0 ] || { echo "reset: the store still holds $left keys after the reset: $(sqlite3 "$db" "SELECT key FROM prefs;" | tr '\n' ' ')"; exit 1; }
grep -q "Идёт сброс игры" "$data/game.log" || { echo "reset: the log does not tell that writes were refused"; exit 1; }

# The next start: a first run, saved by the pause of its own quit.
dotnet "$dll" --data-dir "$data" --frames 120 > "$data/again.out" 2>&1
state=$(sqlite3 "$db" "SELECT json_extract(value,'$.firstOpen') || ' ' || coalesce(json_extract(value,'$.theName'), '') || '|' || json_extract(value,'$.musicIsOn') FROM prefs WHERE key = 'SV';")
[ "$state" = "1 |1" ] || { echo "reset: the start after the reset reads '$state', expected a first run with no name and music on"; exit 1; }
echo "reset: $keys keys before, none after; the game quit $took s after yes and started again as a first run"
