#!/usr/bin/env bash
# Starts the real game on records edited by hand, one member at a time, with values it could never
# have written (the table below). After each start the game must have run and quit as usual,
# game.log must name the edited member, an SV_original_* key must hold the edited text exactly, the
# member must hold what a new game starts with, and every other member must have kept its value.
# Then a member the game does not know, nested far deeper than any reader's limit, and a byte-order
# mark in front of the record must load with nothing kept aside.
#
#   tools/stress/edited_records.sh           run by hand, not in CI
#
# Needs a Release build of src/VlogClicker.Desktop, xvfb-run and sqlite3 (3.38 or later).
set -euo pipefail
cd "$(dirname "$0")/../.."
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "edited: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
data=$(mktemp -d)
db="$data/prefs.db"
trap 'rm -rf "$data"' EXIT

deep=$(printf '[%.0s' $(seq 100))$(printf ']%.0s' $(seq 100))
deeper=$(printf '[%.0s' $(seq 5000))$(printf ']%.0s' $(seq 5000))

# member | the edited JSON value | what the record keeps afterwards (* for an array the game fills in again)
edits=$(cat <<EDITS
score|-1|0
score|"-Infinity"|0
score|1e39|0
score|"NaN"|0
TempOfflineBonus|-5|0
clickNumTextScore|-1|0
channel_likes_int|-2|0
red_circle_kolvo|-1|0
levelOfItem|[3,-1]|*
bonusCounter|[-3]|*
bonusIncrease|["Infinity"]|*
date|[2026,13,1,10,0,0]|*
date|[2026,2,30,10,0,0]|*
ChoicePresonazh|15|1
ChoiceRoom|6|0
OpenRoom|0|1
isAchievement2|"yes"|true
theName|$deep|""
theName|"Seventeen letters"|""
theName|"Al\\u001bex"|""
levelOfItem|[3,2147483647]|*
bonusIncrease|[0,3e38]|*
date|[1,1,1,0,0,0]|*
date|[9999,12,31,23,59,59]|*
EDITS
)

query() { sqlite3 "$db" "$1"; }
fail() { echo "edited: $1"; exit 1; }
log_at=0
run() {
  log_at=$(stat -c %s "$data/game.log" 2>/dev/null || echo 0)
  local rc=0
  dotnet "$dll" --data-dir "$data" --frames 120 >> "$data/runs.out" 2>&1 || rc=$?
  [ "$rc" -eq 0 ] || fail "after $1 the game ended with exit $rc (see $data/runs.out)"
}
# What this start wrote to game.log (all of it if the log was started again).
new_log() { if [ "$(stat -c %s "$data/game.log")" -ge "$log_at" ]; then tail -c +$((log_at + 1)) "$data/game.log"; else cat "$data/game.log"; fi; }

# A played record with no income, so that a start with no taps changes nothing but the date: a
# name, taps, a balance, gear bought, a reached reward, rate-us answered.
run "the first start"
# The consent asked in the first run, answered, as a played record has it.
query "INSERT OR REPLACE INTO prefs(key, value) VALUES('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}');"
query "UPDATE prefs SET value = json_set(value, '$.firstOpen', json('false'), '$.theName', 'Edited', '$.clickNumTextScore', 600,
  '$.score', 14401.9, '$.levelOfItem[0]', 3, '$.rateUsWas', json('true'), '$.ChoicePresonazh', 12, '$.ChoiceRoom', 0) WHERE key = 'SV';"
run "the played record was made"
base=$(query "SELECT value FROM prefs WHERE key = 'SV';")
q_base=${base//\'/\'\'}

while IFS='|' read -r member value kept; do
  what="$member = ${value:0:40}"
  query "DELETE FROM prefs WHERE key LIKE 'SV_original_%';
    UPDATE prefs SET value = json_set('$q_base', '$.$member', json('$value')) WHERE key = 'SV';"
  edited=$(query "SELECT value FROM prefs WHERE key = 'SV';")
  run "$what"

  new_log | grep -E "негодные поля: (.*, )?$member[,;]" > /dev/null || fail "$what: game.log does not name $member"
  originals=$(query "SELECT count(*) FROM prefs WHERE key LIKE 'SV_original_%';")
  [ "$originals" = 1 ] || fail "$what: $originals SV_original_ keys, not one"
  [ "$(query "SELECT value FROM prefs WHERE key LIKE 'SV_original_%';")" = "$edited" ] || fail "$what: the SV_original_ key does not hold the edited text"
  if [ "$kept" != '*' ]; then
    now=$(query "SELECT value -> '$.$member' FROM prefs WHERE key = 'SV';")
    [ "$now" = "$kept" ] || fail "$what: the record keeps $now, not $kept"
  fi
  changed=$(query "SELECT group_concat(b.key, ', ') FROM json_each('$q_base') b JOIN json_each((SELECT value FROM prefs WHERE key = 'SV')) n USING (key)
    WHERE b.key NOT IN ('$member', 'date') AND b.value IS NOT n.value;")
  [ -z "$changed" ] || fail "$what: other members changed: $changed"
  echo "edited: $what: named in game.log, the original kept, the member $([ "$kept" = "*" ] && echo "as a new game has it" || echo "back to $kept"), the rest as it was"
done <<< "$edits"

# Nothing to mend: a member the game does not know, however deep, and a byte-order mark in front.
for edit in "an unknown member" "a byte-order mark"; do
  query "DELETE FROM prefs WHERE key LIKE 'SV_original_%';"
  if [ "$edit" = "an unknown member" ]; then
    query "UPDATE prefs SET value = substr('$q_base', 1, length('$q_base') - 1) || ',\"fromAnotherVersion\":$deeper}' WHERE key = 'SV';"
  else
    query "UPDATE prefs SET value = char(65279) || '$q_base' WHERE key = 'SV';"
  fi
  run "a record with $edit"
  [ "$(query "SELECT count(*) FROM prefs WHERE key LIKE 'SV_original_%' OR key LIKE 'SV_unreadable_%';")" = 0 ] || fail "a record with $edit was kept aside"
  [ "$(query "SELECT value ->> '$.theName' FROM prefs WHERE key = 'SV';")" = Edited ] || fail "a record with $edit did not load"
  echo "edited: a record with $edit loads whole, nothing kept aside"
done
echo "edited: $(wc -l <<< "$edits") edited records each cost only their member"
