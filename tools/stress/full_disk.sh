#!/usr/bin/env bash
# The data folder on a small disk of its own (a tmpfs) that fills: once during play, and once before
# the game starts. During play the taps must go on, the failure be logged once (not once a tap), the
# game quit cleanly on kill -TERM and the record stay whole (the last saved one, or a newer one).
# Already full at the start, the game must say the disk is full, quit with 1, and leave every file of
# the folder as it was but the log. After each, with room again, the game must start on its record.
#
#   tools/stress/full_disk.sh          (as root: it mounts the tmpfs)
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, xdotool, bc and sqlite3.
set -euo pipefail
cd "$(dirname "$0")/../.."
[ "$(id -u)" -eq 0 ] || { echo "full_disk: run as root: it mounts a small tmpfs"; exit 1; }
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "full_disk: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
disk=$(mktemp -d)
out=$(mktemp -d)
game=""
cleanup() {
  if [ -n "$game" ]; then kill -KILL "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi
  umount "$disk" 2>/dev/null || true
  rm -rf "$disk" "$out"
}
trap cleanup EXIT
trap 'exit 1' INT TERM
# Room for the shrunk pictures and the store, and not much more.
mount -t tmpfs -o size=4m tmpfs "$disk"
data="$disk/data"
db="$data/prefs.db"
log="$data/game.log"
fail() { echo "full_disk: $1"; [ -f "$log" ] && tail -n 15 "$log"; exit 1; }
fill() { dd if=/dev/zero of="$disk/filler" bs=4k 2>/dev/null || true; dd if=/dev/zero of="$disk/filler" bs=1 oflag=append conv=notrunc 2>/dev/null || true; }
free() { rm -f "$disk/filler"; }
taps() { sqlite3 "$db" "SELECT json_extract(value, '$.clickNumTextScore') FROM prefs WHERE key = 'SV';"; }
whole() {
  local ok members
  ok=$(sqlite3 "$db" "PRAGMA integrity_check;")
  [ "$ok" = "ok" ] || fail "after $1 the database fails its integrity check: $ok"
  members=$(sqlite3 "$db" "SELECT count(*) FROM prefs, json_each(prefs.value) WHERE prefs.key = 'SV' AND json_valid(prefs.value);")
  [ "$members" = "56" ] || fail "after $1 the record has $members members, not 56"
}
# The game starts again with room on the disk, on the record it had.
starts_again() {
  local rc=0
  dotnet "$dll" --data-dir "$data" --frames 60 > "$out/again.out" 2>&1 || rc=$?
  [ "$rc" -eq 0 ] || fail "with room again after $1 the game exited with $rc"
  whole "$1 and a start with room again"
  [ "$(taps)" -ge "$2" ] || fail "with room again after $1 the record holds $(taps) taps, fewer than $2"
}

# A played record past its first run, so a tap on the room counts.
dotnet "$dll" --data-dir "$data" --frames 30 > "$out/first.out" 2>&1
# The consent asked in the first run, answered, as a played record has it.
sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
sqlite3 "$db" "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false'), '$.theName', 'Full', '$.clickNumTextScore', 460) WHERE key = 'SV';"
whole "the played record was made"

# 1. The disk fills during play: the room is tapped on a full disk, then the game is told to quit.
dotnet "$dll" --data-dir "$data" > "$out/play.out" 2>&1 & game=$!
wid=$(timeout 30 xdotool search --sync --name VlogClicker | head -1) || fail "the game's window did not open"
sleep 3
eval "$(xdotool getwindowgeometry --shell "$wid")"
tap() {
  xdotool mousemove "$(echo "$X + $1 * $WIDTH / 1080" | bc)" "$(echo "$Y + $2 * $HEIGHT / 1920" | bc)" mousedown 1 sleep 0.12 mouseup 1
  sleep 0.25
}
tap 540 1372                     # the welcome back panel's OK
sleep 0.7
fill
for i in $(seq 1 20); do tap 540 1000; done
sleep 0.5
kill -TERM "$game"
rc=0; wait "$game" || rc=$?
game=""
[ "$rc" -eq 0 ] || fail "the game played on a full disk exited with $rc"
reports=$(grep -c "ERROR The games service" "$log" || true)
[ "$reports" -eq 1 ] || fail "the games service's failure was logged $reports times, not once"
counted=$(sed -n 's/.*WARN The games service: failed \([0-9]*\) more time(s).*/\1/p' "$log" | tail -1)
[ -n "$counted" ] || fail "the log gives no count of the games service's failures"
grep -q "SV.*database or disk is full" "$log" || fail "the log does not tell that the save found the disk full"
[ "$(grep -c " ERROR " "$log")" -le 10 ] || fail "a full disk filled the log with errors"
grep -q "TERM received" "$log" || grep -q "TERM received" "$out/play.out" || fail "the log does not tell of the TERM"
whole "play on a full disk"
played=$(taps)
[ "$played" -ge 460 ] || fail "after play on a full disk the record holds $played taps, fewer than the 460 saved before"
free
starts_again "play on a full disk" "$played"
echo "full_disk: full during play: one games service entry and a count of $counted more in the log, quit cleanly, record whole ($played taps)"

# 2. The disk is full before the game starts.
fill
listing() { (cd "$data" && find . -type f ! -name game.log | sort | xargs -r sha256sum); }
before=$(listing)
rc=0
dotnet "$dll" --data-dir "$data" --frames 30 --screenshot "$out/full.png" > "$out/start.out" 2>&1 || rc=$?
[ "$rc" -eq 1 ] || fail "a start on a full disk exited with $rc, not 1"
grep -q "the disk holding $data is full" "$out/start.out" || fail "a start on a full disk did not say the disk is full: $(tail -n 3 "$out/start.out")"
if grep -q "cannot be written\|cannot be opened" "$out/start.out"; then fail "a start on a full disk said more than that it is full: $(tail -n 3 "$out/start.out")"; fi
[ "$before" = "$(listing)" ] || fail "a start on a full disk made or changed files: $(diff <(echo "$before") <(listing) || true)"
[ -s "$out/full.png" ] || fail "the window's message was not shown"
free
starts_again "a start on a full disk" "$played"
echo "full_disk: full at the start: told as full, exit 1, no file made or changed, the record whole"
