#!/usr/bin/env bash
# The command line pointed at files that are not what it expects, each run on a store holding a
# played save: --export and --stats onto the store itself, --export onto another game's lock file,
# over a file that is not an export (refused, then taken with --force) and over an earlier export;
# --import of a named pipe (nobody ever writes to it) and of /dev/zero; and every path option given
# an empty path. Each refusal must exit 2 within seconds, leave the store byte for byte as it was and
# its save readable, and release the folder (a later command runs).
#
#   tools/stress/hostile_paths.sh           about 15 s; no window is opened
#
# Needs a Release build of src/VlogClicker.Desktop, sqlite3 and timeout.
set -euo pipefail
cd "$(dirname "$0")/../.."

dll=src/VlogClicker.Desktop/bin/Release/net10.0/VlogClicker.Desktop.dll
[ -f "$dll" ] || { echo "hostile_paths: build first: dotnet build src/VlogClicker.Desktop -c Release"; exit 1; }
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
data="$root/data" other="$root/other" out="$root/out"
mkdir -p "$data" "$other" "$out"
db="$data/prefs.db"
record='{"score":14401.9,"clickNumTextScore":460,"firstOpen":false,"theName":"Paths","date":[2026,12,23,10,0,0]}'
sqlite3 "$db" "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL); INSERT INTO prefs VALUES ('SV', '$record');"
echo 4242 > "$other/instance.lock"
sum() { cksum < "$1"; }
# The game's first opening of the store sets it up its own way (its journal); that is the store to keep.
dotnet "$dll" --data-dir "$data" --export "$out/first.json" > /dev/null 2>&1 || { echo "hostile_paths: the first export failed"; exit 1; }
store_was=$(sum "$db")

fail() { echo "hostile_paths: $1"; exit 1; }
# Runs the game with a time limit; the exit code lands in $rc and what it said in $said.
game() {
  rc=0
  said=$(timeout 30 dotnet "$dll" --data-dir "$data" "$@" 2>&1) || rc=$?
  [ "$rc" != 124 ] || fail "'$*' was still running after 30 s"
}
refused() {
  game "$@"
  [ "$rc" = 2 ] || fail "'$*' ended with exit $rc, not 2: $said"
  [ "$(sum "$db")" = "$store_was" ] || fail "'$*' changed the store"
}
store_whole() {
  [ "$(sqlite3 "$db" 'PRAGMA integrity_check;')" = ok ] || fail "the store fails its integrity check after $1"
  [ "$(sqlite3 "$db" "SELECT value FROM prefs WHERE key = 'SV';")" = "$record" ] || fail "the save changed after $1"
  ! ls "$data" | grep -q prefs-damaged || fail "the store was taken for damaged after $1"
}

# Onto the game's own files.
refused --export "$db"
refused --stats "$db" --frames 1
refused --export "$data/game.log"
lock_was=$(sum "$other/instance.lock")
refused --export "$other/instance.lock"
[ "$(sum "$other/instance.lock")" = "$lock_was" ] || fail "--export changed another game's lock file"
ln -s "$data" "$out/link"
refused --export "$out/link/prefs.db"
store_whole "the exports onto the store"

# Over a file the export did not write: only with --force.
echo "my notes" > "$out/notes.txt"
refused --export "$out/notes.txt"
[ "$(cat "$out/notes.txt")" = "my notes" ] || fail "--export replaced a file that was no save"
grep -q -- "--force" <<< "$said" || fail "the refusal does not tell of --force: $said"
game --export "$out/notes.txt" --force
[ "$rc" = 0 ] && [ "$(cat "$out/notes.txt")" = "$record" ] || fail "--export --force did not write the save (exit $rc)"
# An earlier export is replaced unasked.
game --export "$out/notes.txt"
[ "$rc" = 0 ] || fail "--export over an earlier export ended with exit $rc: $said"

# A pipe nobody writes to, and a device that never ends.
mkfifo "$out/pipe"
refused --import "$out/pipe"
grep -q "not a regular file" <<< "$said" || fail "--import of a pipe does not say why: $said"
refused --import /dev/zero
grep -q "not a regular file" <<< "$said" || fail "--import of /dev/zero does not say why: $said"
refused --export "$out/pipe"
store_whole "the imports of a pipe and /dev/zero"
# The folder was let go: another command takes it at once.
game --export "$out/after.json"
[ "$rc" = 0 ] || fail "after the refusals the folder is still held (exit $rc): $said"

# Empty paths are usage errors, not crashes.
for option in --export --import --data-dir --stats --screenshot; do
  refused "$option" ""
  grep -q "needs a path" <<< "$said" || fail "'$option \"\"' does not say what is wrong: $said"
done
store_whole "the empty paths"
echo "hostile_paths: every hostile path was refused and the store is whole"
