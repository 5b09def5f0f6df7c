#!/usr/bin/env bash
# Clicks and keys shorter than a frame, in a real window: the welcome back is closed with one quick
# Enter (pressed and released with no pause), then the room gets 10 quick clicks in front and 10
# behind another window (where the game draws 10 frames a second), then the shop a quick Shift+click
# on its first gear. Every one must count: 20 taps and ten of the gear in the saved record.
#
#   tools/stress/quick_clicks.sh
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool, xmessage (x11-utils) and sqlite3.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "quick_clicks: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
other=
trap 'rm -rf "$data"; [ -n "$other" ] && kill "$other" 2>/dev/null || true' EXIT
db="$data/prefs.db"
record() { sqlite3 "$db" "SELECT json_extract(value,'$.' || '$1') FROM prefs WHERE key = 'SV';"; }

# A record past its first run with the consent answered: the next start shows the welcome back.
printf '{"score":5000,"clickNumTextScore":0,"firstOpen":false,"theName":"Quick"}' > "$data/start.json"
dotnet "$dll" --data-dir "$data" --import "$data/start.json" --frames 30 > "$data/first.out" 2>&1
sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"

dotnet "$dll" --data-dir "$data" > "$data/run.out" 2>&1 &
game=$!
wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
sleep 3
eval "$(xdotool getwindowgeometry --shell "$wid")"
at() { echo "$((X + $1 * WIDTH / 1080)) $((Y + $2 * HEIGHT / 1920))"; }
quick() { for _ in $(seq 10); do xdotool mousedown 1 mouseup 1; sleep 0.3; done; }

xdotool mousemove $(at 540 200); sleep 0.5
xdotool keydown Return keyup Return; sleep 1
xdotool mousemove $(at 540 1000); sleep 0.3
quick
front=$(grep -c "Window behind other windows" "$data/game.log" || true)

xmessage -geometry 200x80+0+0 other & other=$!
owid=$(timeout 20 xdotool search --sync --name '^xmessage$' | head -1)
xdotool windowfocus "$owid"; sleep 1
xdotool mousemove $(at 540 1000); sleep 0.5
quick
behind=$(grep -c "Window behind other windows" "$data/game.log" || true)
kill "$other"; other=
xdotool windowfocus "$wid"; sleep 1

xdotool mousemove $(at 110 1795) mousedown 1 sleep 0.1 mouseup 1; sleep 1.5
xdotool mousemove $(at 890 652); sleep 0.3
xdotool keydown shift mousedown 1 mouseup 1 keyup shift; sleep 1
kill -TERM "$game"
wait "$game" || true

taps=$(record clickNumTextScore) gear=$(record 'levelOfItem[0]')
grep -q "Pointer: every press and release counts" "$data/game.log" || { echo "quick_clicks: the game reads the pointer once a frame: $(grep 'Pointer:' "$data/game.log")"; exit 1; }
[ "$front" = 0 ] && [ "$behind" -ge 1 ] || { echo "quick_clicks: the game was not in front and then behind another window (log: $front, $behind lines)"; exit 1; }
[ "$taps $gear" = "20 10" ] || { echo "quick_clicks: the record has $taps taps (expected 20: 10 quick clicks in front, 10 behind, after a quick Enter closed the welcome back) and $gear of the first gear (expected 10 from one quick Shift+click)"; exit 1; }
echo "quick_clicks: a quick Enter closed the welcome back, 20 quick clicks counted in front and behind, a quick Shift+click bought ten"
