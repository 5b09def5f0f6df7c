#!/usr/bin/env bash
# Stores of reminders as an edit or a bug could leave them, twice: 50,000 long past followed by 300
# falling due a few seconds into the game at once, one of them with a 300 KB title (about 10 MB);
# then the 300 alone. Each start must stay about as fast as with the one reminder the game leaves,
# the log small (no rotation, no long line), notify-send (a stand-in on PATH that counts its starts)
# started at most three times for the 300, the kept list bounded, and the game must quit cleanly.
#
#   tools/stress/hostile_reminders.sh
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, sqlite3 and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "hostile_reminders: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
# The statistics go beside the data folder: the game writes none into one.
outs=$(mktemp -d)
trap 'rm -rf "$data" "$outs"' EXIT
db="$data/prefs.db"
log="$data/game.log"
fail() { echo "hostile_reminders: $1"; tail -n 15 "$log"; exit 1; }
stat_of() { sed -n "s/^$1 //p" "$2"; }

# notify-send that only counts.
mkdir "$data/bin"
printf '#!/bin/sh\necho "$@" | head -c 100 >> "%s/notified"; echo >> "%s/notified"\n' "$data" "$data" > "$data/bin/notify-send"
chmod +x "$data/bin/notify-send"
export PATH="$data/bin:$PATH"

# A played record, then a start with the store as the game leaves it, for the time to compare with.
dotnet "$dll" --data-dir "$data" --frames 30 > "$data/first.out" 2>&1
# The consent asked in the first run, answered, as a played record has it.
sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
sqlite3 "$db" "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false')) WHERE key = 'SV';"
dotnet "$dll" --data-dir "$data" --frames 60 --stats "$outs/plain.stats" > "$data/plain.out" 2>&1

# A hostile list (due times in local time, as the game keeps them) into the store: PAST reminders
# long past, then 300 falling due a few seconds after the start, the middle one with a 300 KB title.
hostile() {
  python3 - "$data/reminders.json" "$1" <<'PY'
import json, sys
from datetime import datetime, timedelta
now, past = datetime.now(), int(sys.argv[2])
def reminder(i, due, title="Your channel misses you!"):
    return {"id": i, "channel": "channel_id", "title": title, "text": "Come back", "smallIcon": "icon_0",
            "largeIcon": "icon_1", "fireTime": due.strftime("%Y-%m-%dT%H:%M:%S"), "shown": False}
old = [reminder(i, now - timedelta(days=30) + timedelta(seconds=i)) for i in range(1, past + 1)]
soon = [reminder(past + i, now + timedelta(seconds=6), "T" * 300_000 if i == 150 else "Your channel misses you!") for i in range(1, 301)]
with open(sys.argv[1], "w") as f:
    json.dump({"nextId": past + 301, "reminders": old + soon}, f)
PY
  sqlite3 "$db" "INSERT OR REPLACE INTO prefs (key, value) VALUES ('localNotifications', CAST(readfile('$data/reminders.json') AS TEXT));"
  sqlite3 "$db" "SELECT length(value) FROM prefs WHERE key = 'localNotifications';"
}

# One start on a hostile store, long enough for the 300 to fall due (about 11 s at 60 frames a
# second); $1 names it, $2 is how many times notify-send may be started (at least once if not 0).
run() {
  local name=$1 most=$2 rc=0 before grown longest shown kept plain hostile
  before=$(stat -c %s "$log")
  rm -f "$data/notified"
  timeout 120 dotnet "$dll" --data-dir "$data" --frames 660 --stats "$outs/$name.stats" > "$data/$name.out" 2>&1 || rc=$?
  [ "$rc" -eq 0 ] || fail "$name: the game exited with $rc"
  plain=$(stat_of first_frame_ms "$outs/plain.stats")
  hostile=$(stat_of first_frame_ms "$outs/$name.stats")
  # The start's time varies by a second or two on a busy machine: this catches a start held up, not a slower one.
  awk -v h="$hostile" -v p="$plain" 'BEGIN { exit !(h < p + 3000) }' || fail "$name: the first frame came after $hostile ms, against $plain ms with the store as the game leaves it"
  grown=$(( $(stat -c %s "$log") - before ))
  [ ! -e "$log.1" ] || fail "$name: the log was rotated: the run wrote more than its limit"
  [ "$grown" -lt 20000 ] || fail "$name: the run wrote $grown bytes of log"
  longest=$(awk '{ if (length($0) > m) m = length($0) } END { print m + 0 }' "$log")
  [ "$longest" -lt 1000 ] || fail "$name: the longest log line has $longest characters"
  shown=0
  [ ! -f "$data/notified" ] || shown=$(wc -l < "$data/notified")
  if [ "$most" -gt 0 ]; then
    grep -q "fell due at once" "$log" || fail "$name: the reminders did not fall due during the run (is the machine too slow for 660 frames in 11 s?)"
    [ "$shown" -ge 1 ] || fail "$name: notify-send was never started"
  fi
  [ "$shown" -le "$most" ] || fail "$name: notify-send was started $shown times for 300 reminders due at once"
  kept=$(sqlite3 "$db" "SELECT json_array_length(value, '$.reminders') || ' ' || length(value) FROM prefs WHERE key = 'localNotifications';")
  [ "${kept% *}" -le 16 ] && [ "${kept#* }" -lt 20000 ] || fail "$name: the store keeps '$kept' (reminders, characters) after the run"
  tail -n 1 "$log" | grep -q " INFO VlogClicker closed$" || fail "$name: game.log does not end with the close line"
  echo "hostile_reminders ($name): first frame $hostile ms (plain store $plain ms), $grown bytes of log, longest line $longest, notify-send started $shown times, ${kept% *} kept after the run"
}

# 50,000 long past and the 300: a list no game wrote, not read (about 10 MB).
echo "hostile_reminders: $(hostile 50000) characters of reminders"
run thousands 0
# The 300 alone with the long title (about 360 KB): read, cut, three of them shown.
echo "hostile_reminders: $(hostile 0) characters of reminders"
run due_at_once 3
