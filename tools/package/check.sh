#!/usr/bin/env bash
# Starts a Linux package once as a player would (its launcher, from another working directory)
# under a virtual screen, and checks what that start must leave: a drawn screenshot, a saved record,
# the window's icon, and no error in the game's log. Then the players' README is there, and install.sh
# with --uninstall into a made-up home leaves that home as it was.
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

[ -s "$pkg/README.txt" ] || fail "the package has no README.txt for players"
# install.sh then --uninstall must leave the home as it found it: every folder it made and left
# empty gone, every folder that was there before kept, with what the user had in it.
tree() { (cd "$1" && find . | sort); }
# The menu's cache, written beside the entries as update-desktop-database does on a desktop.
mkdir -p "$work/stub"
printf '#!/bin/sh\n[ "$1" = -q ] && shift\necho cache > "$1/mimeinfo.cache"\n' > "$work/stub/update-desktop-database"
chmod +x "$work/stub/update-desktop-database"
menu_round() { # HOME, XDG_DATA_HOME or empty, a file another program puts in HOME after the install
  local home=$1 before expect d
  before=$(tree "$home")
  expect=$before
  # Twice, as after moving the folder: the second install finds the folders the first one made.
  for _ in 1 2; do
    PATH=$work/stub:$PATH HOME=$home XDG_DATA_HOME=$2 "$pkg/install.sh" > "$work/install.txt" 2>&1 || { cat "$work/install.txt" >&2; fail "install.sh failed"; }
  done
  local entry=${2:-$home/.local/share}/applications/vlogclicker.desktop
  [ -f "$entry" ] && [ -L "$home/.local/bin/vlogclicker" ] || fail "install.sh made no menu entry or no link in $home"
  if [ -n "${3:-}" ]; then
    mkdir -p "$home/$(dirname "$3")" && echo other > "$home/$3"
    # That file and the folders it sits in stay, made by the install or not.
    d=./$3
    while [ "$d" != . ]; do expect=$(printf '%s\n%s' "$expect" "$d" | sort); d=$(dirname "$d"); done
  fi
  PATH=$work/stub:$PATH HOME=$home XDG_DATA_HOME=$2 "$pkg/install.sh" --uninstall > "$work/install.txt" 2>&1 || { cat "$work/install.txt" >&2; fail "install.sh --uninstall failed"; }
  [ "$(tree "$home")" = "$expect" ] || fail "install.sh --uninstall left $home changed: $(diff <(echo "$expect") <(tree "$home") | tr '\n' ' ')"
}
mkdir -p "$work/fresh" "$work/fresh2"
menu_round "$work/fresh" ""
menu_round "$work/fresh2" "" .local/share/icons/hicolor/48x48/apps/later.png
# The user's own: an entry of another program and the menu's cache, an icon, and an empty
# ~/.local/bin made before.
user=$work/user
mkdir -p "$user/.local/bin" "$user/data/applications" "$user/data/icons/hicolor/48x48/apps"
echo '[Desktop Entry]' > "$user/data/applications/other.desktop"
echo cache > "$user/data/applications/mimeinfo.cache"
echo png > "$user/data/icons/hicolor/48x48/apps/other.png"
menu_round "$user" "$user/data"

echo "check: $pkg started, screenshot $size bytes, saved record $sv characters, window icon 256 px; README.txt there; install.sh --uninstall took away its folders and kept the user's"
