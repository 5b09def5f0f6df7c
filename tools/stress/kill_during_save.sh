#!/usr/bin/env bash
# Kills the game N times on a played record: at random moments, and exactly at one of the writes of
# its close save (strace write injection reaches the log's header, frame header and page writes of
# the commit and of the checkpoint after it). After each kill the database must pass its integrity
# check, the record must parse with all 56 members, and it must never go backwards (its date, balance
# and taps at least what the last check saw).
#
#   tools/stress/kill_during_save.sh N        STRESS_SEED=S picks the random moments again.
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run, sqlite3 and strace.
set -euo pipefail
n=${1:?usage: tools/stress/kill_during_save.sh N}
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

seed=${STRESS_SEED:-$$}
RANDOM=$seed
dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "stress: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
db="$data/prefs.db"
game=""
cleanup() {
  if [ -n "$game" ]; then kill -KILL "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; fi
  rm -rf "$data"
}
trap cleanup EXIT
trap 'exit 1' INT TERM

play() { dotnet "$dll" --data-dir "$data" "$@" >> "$data/runs.out" 2>&1; }

# A played record: a first run makes the store, then the record gets a name, taps, coins and gear
# that earns every second, so every later save differs from the one before.
play --frames 30
# The consent asked in the first run, answered, as a played record has it.
sqlite3 "$db" "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
sqlite3 "$db" "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false'), '$.theName', 'Stress',
  '$.clickNumTextScore', 460, '$.score', 14401.9, '$.levelOfItem[0]', 3, '$.bonusCounter[0]', 3) WHERE key = 'SV';"

# How many positioned writes a short run with its close save makes, so the injections cover them all.
writes=$(strace -f --seccomp-bpf -qq -e trace=pwrite64 -o /dev/stdout dotnet "$dll" --data-dir "$data" --frames 60 2>/dev/null | grep -c pwrite64 || true)
[ "$writes" -gt 0 ] || { echo "stress: the game made no positioned writes; nothing to inject into"; exit 1; }

query() { sqlite3 "$db" "$1"; }
ended() { if [ "$1" -eq 137 ]; then echo killed; elif [ "$1" -eq 0 ]; then echo "had quit by itself"; else echo "exit $1"; fi; }
last_date=0 last_score=0 last_taps=0
check() {
  local what=$1 ok members date score taps
  ok=$(query "PRAGMA integrity_check;")
  [ "$ok" = "ok" ] || { echo "stress: after $what the database fails its integrity check: $ok (seed $seed)"; exit 1; }
  members=$(query "SELECT count(*) FROM prefs, json_each(prefs.value) WHERE prefs.key = 'SV' AND json_valid(prefs.value);")
  [ "$members" = "56" ] || { echo "stress: after $what the record has $members members, not 56 (seed $seed)"; exit 1; }
  if ls "$data" | grep -q -- '-damaged-'; then echo "stress: after $what the game found its store damaged (seed $seed)"; exit 1; fi
  date=$(query "SELECT printf('%04d%02d%02d%02d%02d%02d', json_extract(value,'$.date[0]'), json_extract(value,'$.date[1]'), json_extract(value,'$.date[2]'),
    json_extract(value,'$.date[3]'), json_extract(value,'$.date[4]'), json_extract(value,'$.date[5]')) FROM prefs WHERE key = 'SV';")
  score=$(query "SELECT json_extract(value, '$.score') FROM prefs WHERE key = 'SV';")
  taps=$(query "SELECT json_extract(value, '$.clickNumTextScore') FROM prefs WHERE key = 'SV';")
  if [ "$date" -lt "$last_date" ] || [ "$taps" -lt "$last_taps" ] || awk "BEGIN { exit !($score < $last_score) }"; then
    echo "stress: after $what the record went back: date $date, balance $score, taps $taps after $last_date, $last_score, $last_taps (seed $seed)"; exit 1
  fi
  last_date=$date last_score=$score last_taps=$taps
}
check "the played record was made"

for i in $(seq 1 "$n"); do
  if (( i % 2 )); then
    # A random moment: during the start, the play, the close save or after the game has gone.
    frames=$(( 30 + RANDOM % 240 )) wait_ms=$(( 500 + RANDOM % 5000 ))
    dotnet "$dll" --data-dir "$data" --frames "$frames" >> "$data/runs.out" 2>&1 & game=$!
    sleep "$(awk "BEGIN { print $wait_ms / 1000 }")"
    kill -KILL "$game" 2>/dev/null || true
    rc=0; wait "$game" 2>/dev/null || rc=$?
    what="kill $i at ${wait_ms} ms into a run of $frames frames ($(ended "$rc"))"
  else
    at=$(( 1 + RANDOM % writes ))
    strace -f -qq -o /dev/null -e trace=pwrite64 -e inject=pwrite64:signal=SIGKILL:when="$at" \
      dotnet "$dll" --data-dir "$data" --frames 60 >> "$data/runs.out" 2>&1 & game=$!
    rc=0; wait "$game" 2>/dev/null || rc=$?
    what="kill $i at write $at of $writes ($(ended "$rc"))"
  fi
  game=""
  check "$what"
  echo "stress: $what: store sound, record whole (balance $last_score)"
done
echo "stress: $n kills, the record never lost or damaged (seed $seed)"
