#!/usr/bin/env bash
# A whole drawn frame of the game against a bare Raylib-cs program (bench/BareFrame: clears a
# 1080 × 1920 render texture and draws it letterboxed into the same window), in one sitting under
# one virtual screen, alternating runs. For each program it prints the medians over the runs of
#   frame CPU      (CPU of a long run − CPU of a short run) / 600, user + system, from /usr/bin/time;
#                  the runs are 660 and 60 frames (the game in the flying state: 960 and 360)
#   first frame    process start to the end of the first shown frame (the programs' --stats)
#   peak RSS       of the long runs
# and the ratios game / bare; for the game also the managed allocation per frame over the long runs'
# last 300 frames, and how many of those frames allocated at all (the speech bubble's new line of
# text, at 10 s, is one such frame).
# Usage: tools/bench/frame.sh [-n RUNS] [-s room|shop|first|flying] [-S SCREEN] [-G GAME_BUILD_DIR] [--no-build]
#   room    a returning player with every piece of gear, who has answered the consent question (the
#           welcome-back card over the full room), whose data folder has seen one start already
#   shop    the same player, who closes the card and opens the shop at once (xdotool, about 1 s in,
#           in the long runs only, so the shop's opening counts in the frames measured)
#   flying  the same player, whose flying game's tutorial was confirmed, in both runs: closes the card,
#           opens the mini-games panel and starts the flying game and a run, then keeps the blogger in
#           the air with Space (tools/bench/flyer.py, which watches the screen), so the 600 frames
#           between the two runs are all flight; it prints the strikes and any run that ended
#   first   a first start (the blogger picker over the empty room)
#   -G      measure the game built in another folder (an older build, say) against the same bare program
# Needs xvfb-run, sqlite3 and GNU time (/usr/bin/time); the shop state also xdotool; the flying state
# also xdotool and /usr/bin/python3 with PIL (built with XCB) and numpy.
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=5 state=room screen=1280x1024 build=1 gamedir=
while [ $# -gt 0 ]; do
  case $1 in
    -n) runs=$2; shift 2 ;;
    -s) state=$2; shift 2 ;;
    -S) screen=$2; shift 2 ;;
    -G) gamedir=$(realpath "$2"); shift 2 ;;
    --no-build) build=0; shift ;;
    *) echo "usage: $0 [-n RUNS] [-s room|shop|first|flying] [-S SCREEN] [-G GAME_BUILD_DIR] [--no-build]" >&2; exit 2 ;;
  esac
done
case $state in room|first|shop|flying) ;; *) echo "unknown state $state (room, shop, first or flying)" >&2; exit 2 ;; esac
if [ "$build" = 1 ]; then
  dotnet build src/VlogClicker.Desktop -c Release -nologo -v q >/dev/null
  dotnet build bench/BareFrame -c Release -nologo -v q >/dev/null
fi
game=${gamedir:-$PWD/src/VlogClicker.Desktop/bin/Release/net10.0}/VlogClicker.Desktop
bare=$PWD/bench/BareFrame/bin/Release/net10.0/BareFrame
work=$(mktemp -d)
inner=$(mktemp)
cat > "$inner" <<'INNER'
set -euo pipefail
game=$1 bare=$2 work=$3 runs=$4 state=$5 flyer=$6
seed=$work/seed
mkdir -p "$seed"
"$game" --data-dir "$seed" --frames 2 >/dev/null 2>&1
if [ "$state" != first ]; then
  all=$(printf '1%.0s,' {1..50})
  sqlite3 "$seed/prefs.db" "UPDATE prefs SET value = json_set(value, '$.theName', 'Alex', '$.firstOpen', json('false'),
    '$.levelOfItem', json('[${all%,}]')) WHERE key = 'SV';
    INSERT INTO prefs (key, value) VALUES ('saveGDPR', '{\"consentInt\":1,\"consentValue\":true,\"numberEnter\":1}')
      ON CONFLICT(key) DO UPDATE SET value = excluded.value;"
  if [ "$state" = flying ]; then
    sqlite3 "$seed/prefs.db" "INSERT INTO prefs (key, value) VALUES ('saveFlappyBirdRecord',
      '{\"scoreRecordFlappyBird\":0,\"isFirstEnter\":false,\"whenReklama\":0}') ON CONFLICT(key) DO UPDATE SET value = excluded.value;"
  fi
  # One start on the seeded record, as a returning player has had: the data folder then holds what
  # that start showed first (startup-sprites.txt).
  "$game" --data-dir "$seed" --frames 5 >/dev/null 2>&1
else
  rm -rf "$seed"; mkdir -p "$seed"
fi
one() { # program, short|long, run
  local tag=$1-$2-$3 frames=60
  [ "$2" = long ] && frames=660
  if [ "$1" = game ] && [ "$state" = flying ]; then frames=$((frames + 300)); fi
  if [ "$1" = game ]; then
    rm -rf "$work/data"; cp -r "$seed" "$work/data"
    /usr/bin/time -f "%U %S %M %e" -o "$work/$tag.time" "$game" --data-dir "$work/data" --frames "$frames" --stats "$work/$tag.stats" >/dev/null 2>&1 &
    local pid=$!
    if [ "$state" = shop ] && [ "$2" = long ]; then
      local wid X Y WIDTH HEIGHT SCREEN
      wid=$(timeout 30 xdotool search --sync --name VlogClicker | head -1)
      sleep 1
      eval "$(xdotool getwindowgeometry --shell "$wid")"
      # The card's OK, then the shop button, at their canvas places.
      xdotool mousemove $((X + 540 * WIDTH / 1080)) $((Y + 1372 * HEIGHT / 1920)) mousedown 1 sleep 0.08 mouseup 1
      sleep 0.4
      xdotool mousemove $((X + 110 * WIDTH / 1080)) $((Y + 1795 * HEIGHT / 1920)) mousedown 1 sleep 0.08 mouseup 1
    fi
    if [ "$state" = flying ]; then /usr/bin/python3 "$flyer" "$pid" "$work/$tag.flight"; fi
    wait "$pid"
  else
    /usr/bin/time -f "%U %S %M %e" -o "$work/$tag.time" "$bare" --frames "$frames" --stats "$work/$tag.stats" >/dev/null 2>&1
  fi
}
for r in $(seq "$runs"); do
  for n in short long; do one bare $n "$r"; one game $n "$r"; done
done
INNER
timeout 1800 xvfb-run -a -s "-screen 0 ${screen}x24" bash "$inner" "$game" "$bare" "$work" "$runs" "$state" "$PWD/tools/bench/flyer.py"
rm -f "$inner"

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
cpu() { awk '{ print $1 + $2 }' "$1"; }
stat_of() { awk -v k="$2" '$1 == k { print $2 }' "$1"; }
declare -A frame first rss wall
for p in bare game; do
  frame[$p]=$(for r in $(seq "$runs"); do
    echo "$(cpu "$work/$p-long-$r.time") $(cpu "$work/$p-short-$r.time")" | awk '{ printf "%.4f\n", ($1 - $2) / 600 * 1000 }'
  done | median)
  wall[$p]=$(for r in $(seq "$runs"); do
    echo "$(awk '{ print $4 }' "$work/$p-long-$r.time") $(awk '{ print $4 }' "$work/$p-short-$r.time")" | awk '{ printf "%.4f\n", ($1 - $2) / 600 * 1000 }'
  done | median)
  first[$p]=$(for f in "$work/$p"-*.stats; do stat_of "$f" first_frame_ms; done | median)
  rss[$p]=$(for r in $(seq "$runs"); do awk '{ printf "%.1f\n", $3 / 1024 }' "$work/$p-long-$r.time"; done | median)
done
alloc=$(for r in $(seq "$runs"); do stat_of "$work/game-long-$r.stats" alloc_per_frame_bytes; done | median)
allocating=$(for r in $(seq "$runs"); do stat_of "$work/game-long-$r.stats" allocating_frames; done | median)
span=$(stat_of "$work/game-long-1.stats" alloc_frames)
window=$(stat_of "$work/game-long-1.stats" window)
bwindow=$(stat_of "$work/bare-long-1.stats" window)

echo "state $state, window $window (bare $bwindow), $runs runs each, medians"
printf '%-6s %14s %14s %16s %12s\n' "" "frame CPU ms" "frame wall ms" "first frame ms" "peak RSS MB"
for p in bare game; do
  printf '%-6s %14s %14s %16s %12s\n' "$p" "${frame[$p]}" "${wall[$p]}" "${first[$p]}" "${rss[$p]}"
done
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2fx", a / b }'; }
printf '%-6s %14s %14s %16s %12s\n' "ratio" "$(ratio "${frame[game]}" "${frame[bare]}")" "$(ratio "${wall[game]}" "${wall[bare]}")" \
  "$(ratio "${first[game]}" "${first[bare]}")" "$(ratio "${rss[game]}" "${rss[bare]}")"
echo "game managed allocation per frame: $alloc B (over the last $span frames; frames that allocated at all: $allocating)"
if [ "$state" = flying ]; then
  # What the flyer saw in the long runs: a run that ended would put game-over frames among those measured.
  cat "$work"/game-long-*.flight | awk '{ v[$1] += $2 } END { printf "flight in the long runs: %d strikes of Space in %.0f s of play; Play pressed on a stopped game %d times (each lost run takes two); %d looks without the blogger found; %d screen grabs refused and tried again\n", v["strikes"], v["seconds"], v["plays_on_a_stopped_game"], v["looks_without_the_blogger"], v["refused_screen_grabs"] }'
fi
rm -rf "$work"
