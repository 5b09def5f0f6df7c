#!/usr/bin/env bash
# Starts a Linux package once as a player would (its launcher, from another working directory)
# under a virtual screen, and checks what that start must leave: a drawn screenshot, a saved record,
# the window's icon, and no error in the game's log.
# usage: tools/package/check.sh [PACKAGE_DIR]   (default: the newest dist/vlogclicker-*-linux-x64)
set -euo pipefail
pkg=${1:-$(ls -d "$(dirname "$0")"/../../dist/vlogclicker-*-linux-x64 2>/dev/null | sort -V | tail -1)}
[ -x "$pkg/vlogclicker" ] || { echo "check: no package launcher in '$pkg' (run tools/package.sh)" >&2; exit 1; }
pkg=$(realpath "$pkg")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
alsa=$work/alsa.conf
printf 'pcm.!default { type null }\n' > "$alsa"
cat > "$work/run.sh" <<'INNER'
set -euo pipefail
pkg=$1 work=$2
cd /
"$pkg/vlogclicker" --data-dir "$work/data" --frames 120 --screenshot "$work/shot.png" > "$work/out.txt" 2>&1 &
pid=$!
if wid=$(timeout 20 xdotool search --sync --name VlogClicker | head -1); then
  # The width and height of the icon's first image (set just after the window opens).
  sleep 0.5
  xprop -id "$wid" -f _NET_WM_ICON 32c -len 16 _NET_WM_ICON > "$work/icon.txt" || true
fi
wait "$pid"
INNER
ALSA_CONFIG_PATH="$alsa" timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/run.sh" "$pkg" "$work" \
  || { cat "$work/out.txt" >&2; echo "check: the packaged game did not run to its last frame" >&2; exit 1; }
fail() { echo "check: $*" >&2; exit 1; }
[ -s "$work/shot.png" ] || fail "no screenshot was written"
size=$(stat -c %s "$work/shot.png")
# A blank frame compresses to almost nothing; a drawn screen does not.
[ "$size" -gt 50000 ] || fail "the screenshot looks blank ($size bytes)"
sv=$(sqlite3 "$work/data/prefs.db" "SELECT length(value) FROM prefs WHERE key = 'SV';")
[ -n "$sv" ] && [ "$sv" -gt 100 ] || fail "no saved record after the run"
grep -q '= 256, 256' "$work/icon.txt" 2>/dev/null || fail "the window has no 256 px icon ($(cat "$work/icon.txt" 2>/dev/null))"
if grep ' ERROR ' "$work/data/game.log"; then fail "the game logged an error"; fi
[ -z "${KEEP_SHOT:-}" ] || cp "$work/shot.png" "$KEEP_SHOT"
echo "check: $pkg started, screenshot $size bytes, saved record $sv characters, window icon 256 px"
