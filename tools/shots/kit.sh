# Helpers for driving one real game window under a virtual screen; sourced by states.sh.
# Needs: $bin (the build folder), $lang, $out (where the pictures go), $layout (from Layout: at["scene.name"]="x y").
# shellcheck source=/dev/null
source "$layout"
scene=mainClicker shot=0 pid= wid=
game_log=$out/run.log

# A data folder with a record from one short start in this language, then the members given
# (json_set path/value pairs, values as JSON text) written over it.
seed() { # dir, [path json]...
  local dir=$1; shift
  rm -rf "$dir"; mkdir -p "$dir"
  "$bin/VlogClicker.Desktop" --data-dir "$dir" --lang "$lang" --frames 2 >> "$game_log" 2>&1
  local sets=
  while [ $# -ge 2 ]; do sets+=", '$1', json('$2')"; shift 2; done
  [ -n "$sets" ] && sqlite3 "$dir/prefs.db" "UPDATE prefs SET value = json_set(value$sets) WHERE key = 'SV';"
  # Consent was given on an earlier start.
  record "$dir" saveGDPR '{"consentInt":1,"consentValue":true,"numberEnter":3}'
}

# A small record of its own beside the main one (a mini-game's).
record() { # dir, key, json
  sqlite3 "$1/prefs.db" "INSERT INTO prefs(key, value) VALUES ('$2', '$3') ON CONFLICT(key) DO UPDATE SET value = excluded.value;"
}

# The local moment N hours ago as the record writes it.
hours_ago() { date -d "-$1 hours" +"[%Y,%-m,%-d,%-H,%-M,%-S]"; }

start() { # dir
  "$bin/VlogClicker.Desktop" --data-dir "$1" --lang "$lang" --frames 200000 >> "$game_log" 2>&1 &
  pid=$!
  scene=mainClicker
  wid=$(timeout 60 xdotool search --sync --name VlogClicker | head -1)
  # No window manager: put the window where all of it shows, then read where it settled.
  xdotool windowmove "$wid" 0 0
  sleep 2.5
  eval "$(xdotool getwindowgeometry --shell "$wid")"
  xdotool mousemove $((X + WIDTH / 2)) $((Y + HEIGHT / 2))
}

stop() {
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  pid=
}

# A press held over a few frames at a canvas point (y down): with four games drawing at once a
# frame can take longer than a short press, and a press and release in one frame is lost.
tapxy() { # x, y
  local sx sy
  sx=$(echo "$X + $1 * $WIDTH / 1080" | bc); sy=$(echo "$Y + $2 * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy" mousedown 1 sleep 0.25 mouseup 1
  sleep 0.25
}

# A press in the middle of a named object of the current scene, where its builder rests it.
tap() { # name
  local p=${at[$scene.$1]:-}
  [ -n "$p" ] || { echo "no object $1 in $scene" >&2; return 1; }
  # shellcheck disable=SC2086
  tapxy $p
}

# The wheel over a named list until the list stops moving: its end. Notches are sent in bursts and
# some are lost on a busy machine, so the middle of the window is compared between bursts.
wheel_to_end() { # name
  local p=${at[$scene.$1]} sx sy prev=$out/wheel-a.png cur=$out/wheel-b.png i
  sx=$(echo "$X + ${p% *} * $WIDTH / 1080" | bc); sy=$(echo "$Y + ${p#* } * $HEIGHT / 1920" | bc)
  xdotool mousemove "$sx" "$sy"
  import -window "$wid" -crop "$((WIDTH * 8 / 10))x$((HEIGHT / 2))+$((WIDTH / 10))+$((HEIGHT / 4))" +repage "$prev"
  for i in $(seq 15); do
    for _ in 1 2 3 4 5 6 7 8; do xdotool click 5; sleep 0.08; done
    sleep 0.5
    import -window "$wid" -crop "$((WIDTH * 8 / 10))x$((HEIGHT / 2))+$((WIDTH / 10))+$((HEIGHT / 4))" +repage "$cur"
    [ "$(compare -metric AE "$prev" "$cur" null: 2>&1 || true)" = 0 ] && break
    mv "$cur" "$prev"
  done
  rm -f "$prev" "$cur"
}

key() { # keysym
  xdotool keydown "$1" sleep 0.1 keyup "$1"
  sleep 0.3
}
back() { key Escape; sleep 0.5; }

# The window as shown, at its size; the label is the tile's caption on the sheet.
snap() { # label
  sleep "${settle:-0.9}"
  shot=$((shot + 1))
  local file
  file=$(printf '%s/%03d.png' "$out" "$shot")
  import -window "$wid" "$file"
  printf '%s\t%s\n' "$file" "$1" >> "$out/tiles.tsv"
}
