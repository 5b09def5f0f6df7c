#!/usr/bin/env bash
# The command line pointed at files that are not what it expects, each run on a store holding a
# played save: --export, --stats and --screenshot onto the store itself, --export onto another game's
# lock file, over a file that is not an export (refused, then taken with --force) and over an earlier
# export; --screenshot into the data folder, onto a pipe and over a file that is no PNG; --import of
# a named pipe (nobody ever writes to it) and of /dev/zero; --restore of a kept save that cannot be
# read back; and every path option given an empty path. Each refusal must exit 2 within seconds,
# leave the store byte for byte as it was and its save readable, and release the folder (a later
# command runs). Then, in a window: a screenshot that cannot be written exits 2; a game whose
# analytics files, window's temporary file, sprite list and game.log.1 are pipes plays, quits and
# leaves them pipes; a game.log that is a pipe is left alone and the log goes to the console.
#
#   tools/stress/hostile_paths.sh           about 15 s
#
# Needs a Release build of src/VlogClicker.Desktop, sqlite3, timeout and xvfb-run.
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
refused --screenshot "$db" --frames 1
refused --screenshot "$data/shot.png" --frames 1
refused --screenshot "$out/link/shot.png" --frames 1
[ ! -e "$data/shot.png" ] || fail "--screenshot wrote into the data folder"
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
refused --screenshot "$out/pipe" --frames 1
[ -p "$out/pipe" ] || fail "the pipe is gone"
store_whole "the imports of a pipe and /dev/zero"

# A kept save that cannot be read back (the Saves view lists no row for it) is not restored.
sqlite3 "$db" "INSERT INTO prefs VALUES ('SV_generation_20261223T090000', '{\"score\":14401.9,\"clickNum'), ('SV_generations', 'SV_generation_20261223T090000 2026-12-23T09:00:00');"
store_was=$(sum "$db")
refused --restore 1
grep -q "cannot be read back" <<< "$said" || fail "--restore of an unreadable save does not say why: $said"
store_whole "the restore of an unreadable save"
# The folder was let go: another command takes it at once.
game --export "$out/after.json"
[ "$rc" = 0 ] || fail "after the refusals the folder is still held (exit $rc): $said"

# Empty paths are usage errors, not crashes.
for option in --export --import --data-dir --stats --screenshot; do
  refused "$option" ""
  grep -q "needs a path" <<< "$said" || fail "'$option \"\"' does not say what is wrong: $said"
done
store_whole "the empty paths"

# In a window: what the game itself writes.
windowed() {
  rc=0
  said=$(timeout 60 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" "$@" 2>&1) || rc=$?
  [ "$rc" != 124 ] || fail "'$*' was still running after 60 s"
}
play="$root/play"
mkdir -p "$play"
# A screenshot asked for and not written is a failed run, whatever the game saved.
windowed --data-dir "$play" --frames 5 --screenshot "$out/notes.txt/under-a-file.png"
[ "$rc" = 2 ] || fail "a screenshot that could not be written ended with exit $rc, not 2: $said"
grep -q "the screenshot could not be saved" <<< "$said" || fail "the failed screenshot does not say so: $said"
# Over a file that is no PNG, with --force; then over that earlier screenshot, unasked.
windowed --data-dir "$play" --frames 5 --screenshot "$out/notes.txt" --force
[ "$rc" = 0 ] && [ "$(head -c 4 "$out/notes.txt" | tail -c 3)" = PNG ] || fail "--screenshot --force did not write a PNG (exit $rc): $said"
windowed --data-dir "$play" --frames 5 --screenshot "$out/notes.txt"
[ "$rc" = 0 ] || fail "--screenshot over an earlier screenshot ended with exit $rc: $said"

pipe_dir="$root/pipes"
mkdir -p "$pipe_dir"
pipes=(analytics_engine.jsonl analytics_sdk.jsonl window.json.new startup-sprites.txt game.log.1)
for p in "${pipes[@]}"; do mkfifo "$pipe_dir/$p"; done
# A log one line short of its limit (1 MB), so the first lines of the run would move it to game.log.1.
head -c 1048500 /dev/zero | tr '\0' '.' > "$pipe_dir/game.log"
windowed --data-dir "$pipe_dir" --frames 60
[ "$rc" = 0 ] || fail "the game with pipes for its files ended with exit $rc: $said"
for p in "${pipes[@]}"; do [ -p "$pipe_dir/$p" ] || fail "$p is no longer a pipe"; done
for p in analytics_engine.jsonl analytics_sdk.jsonl window.json.new; do
  grep -q "$p is not a regular file" <<< "$said" || fail "the game does not say that $p is not a regular file: $said"
done
grep -q "game.log.1 is not a regular file" <<< "$said" || fail "the log does not say that game.log.1 is not a regular file: $said"
[ "$(stat -c %s "$pipe_dir/game.log")" -le 1048576 ] || fail "the log grew past its limit"
[ -n "$(sqlite3 "$pipe_dir/prefs.db" "SELECT value FROM prefs WHERE key = 'SV';")" ] || fail "the game with pipes for its files saved nothing"

# The log itself a pipe: left alone, not hung on; the game plays with its log on the console.
rm "$pipe_dir/game.log"
mkfifo "$pipe_dir/game.log"
windowed --data-dir "$pipe_dir" --frames 5
[ "$rc" = 0 ] || fail "a pipe for game.log ended with exit $rc, not 0: $said"
grep -q "game.log is not used: it is a named pipe" <<< "$said" || fail "a pipe for game.log is not told: $said"
[ -p "$pipe_dir/game.log" ] || fail "the pipe for game.log was replaced"
echo "hostile_paths: every hostile path was refused and the store is whole"
