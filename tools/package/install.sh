#!/bin/sh
# Puts VlogClicker in the desktop's menu for the current user, without root: the menu entry goes to
# $XDG_DATA_HOME/applications and the icons to $XDG_DATA_HOME/icons/hicolor (~/.local/share by
# default), and ~/.local/bin/vlogclicker links to the launcher. The game stays in this folder: move
# the folder, then run this again. --uninstall takes all that away, and the folders the install made
# that are left empty; the game's folder and the saves stay.
# usage: ./install.sh [--uninstall]
set -eu
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
bin=$HOME/.local/bin
sizes="16 32 48 64 128 256"

refresh() {
  # Menus that cache their entries see the change at once. The icon folder's new time tells icon
  # caches to look again (a cache of our own there would hide other programs' icons later).
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" 2>/dev/null || true
  [ -d "$icons" ] && touch "$icons" || true
}

# The installed entry lists, in comment lines, the folders the install made; the uninstall takes
# away those of them left empty, and no other.
mark="# made by install.sh: "
made_before() { [ -f "$apps/vlogclicker.desktop" ] && sed -n "s|^$mark||p" "$apps/vlogclicker.desktop" || true; }

if [ "${1:-}" = --uninstall ]; then
  made=$(made_before)
  rm -f "$apps/vlogclicker.desktop"
  for n in $sizes; do rm -f "$icons/${n}x$n/apps/vlogclicker.png"; done
  # Only our own link: a file of that name we did not make stays.
  [ -L "$bin/vlogclicker" ] && [ "$(readlink -f "$bin/vlogclicker")" = "$here/vlogclicker" ] && rm -f "$bin/vlogclicker"
  refresh
  # Deepest first, so a parent is empty once its children are gone. The menu's cache in a folder
  # we made, with nothing else left there, was made for our entry alone.
  printf '%s\n' "$made" | sort -r -u | while IFS= read -r d; do
    [ -n "$d" ] && [ -d "$d" ] && [ ! -L "$d" ] || continue
    [ "$d" = "$apps" ] && [ "$(ls -A "$d")" = mimeinfo.cache ] && rm -f "$d/mimeinfo.cache"
    rmdir "$d" 2>/dev/null || true
  done
  echo "VlogClicker removed from the menu (the game's folder and saves are untouched)."
  exit 0
fi
[ $# -eq 0 ] || { echo "usage: $0 [--uninstall]" >&2; exit 2; }
[ -x "$here/vlogclicker" ] || { echo "$here/vlogclicker is missing: run install.sh from the unpacked package" >&2; exit 1; }

# Each folder about to be made, with its missing parents, joins those an earlier install made.
made=$(made_before)
nl='
'
note() {
  d=$1
  # A folder whose name holds a line break cannot be written down: it is kept.
  case $d in *"$nl"*) return ;; esac
  while [ ! -e "$d" ] && [ ! -L "$d" ]; do
    made=$(printf '%s\n%s' "$made" "$d")
    d=$(dirname "$d")
  done
}
note "$apps"
for n in $sizes; do note "$icons/${n}x$n/apps"; done
{ [ ! -e "$bin/vlogclicker" ] || [ -L "$bin/vlogclicker" ]; } && note "$bin"

mkdir -p "$apps"
for n in $sizes; do
  mkdir -p "$icons/${n}x$n/apps"
  cp "$here/share/icons/hicolor/${n}x$n/apps/vlogclicker.png" "$icons/${n}x$n/apps/vlogclicker.png"
done
# Exec names the launcher by its full path, quoted as the desktop entry format asks (a folder may
# have spaces; backslash, quote, backtick and dollar are escaped twice, % is doubled).
exec_path=$(printf '%s' "$here/vlogclicker" | sed 's/[\\"`$]/\\\\&/g; s/%/%%/g')
{
  sed "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed 's/[\\|&]/\\&/g')\"|" "$here/share/applications/vlogclicker.desktop"
  printf '%s\n' "$made" | sort -u | while IFS= read -r d; do [ -z "$d" ] || printf '%s%s\n' "$mark" "$d"; done
} > "$apps/vlogclicker.desktop.new"
mv "$apps/vlogclicker.desktop.new" "$apps/vlogclicker.desktop"
if [ ! -e "$bin/vlogclicker" ] || [ -L "$bin/vlogclicker" ]; then
  mkdir -p "$bin"
  ln -sfn "$here/vlogclicker" "$bin/vlogclicker"
fi
refresh
echo "VlogClicker is in the menu ($apps/vlogclicker.desktop); start it there or with $here/vlogclicker."
