#!/usr/bin/env bash
# Contact sheets of every panel and state a player can reach, one sheet per language, each tile the
# real window at its default size (508 × 904 on a 1280 × 1024 virtual screen) labelled with the state.
# The languages run at once, each on a virtual screen of its own; the clicks land where the scene
# builders put each object (tools/shots/Layout prints that), the states are driven in
# tools/shots/states.sh.
# Usage: tools/shots.sh [-o OUT_DIR] [--no-build] [LANG...]   (default en_US ru_RU de_DE ja_JP)
# Writes OUT_DIR/sheet-LANG.png and OUT_DIR/LANG/NNN.png with tiles.tsv (picture, state). Needs
# xvfb-run, xdotool, sqlite3, bc and ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
out=/tmp/vlogclicker-shots build=1 langs=()
while [ $# -gt 0 ]; do
  case $1 in
    -o) out=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    -*) echo "usage: $0 [-o OUT_DIR] [--no-build] [LANG...]" >&2; exit 2 ;;
    *) langs+=("$1"); shift ;;
  esac
done
[ ${#langs[@]} -gt 0 ] || langs=(en_US ru_RU de_DE ja_JP)
out=$(realpath -m "$out")
mkdir -p "$out"
if [ "$build" = 1 ]; then
  dotnet build src/VlogClicker.Desktop -c Release -nologo -v q >/dev/null
  dotnet build tools/shots/Layout -c Release -nologo -v q >/dev/null
fi
bin=$PWD/src/VlogClicker.Desktop/bin/Release/net10.0
dotnet tools/shots/Layout/bin/Release/net10.0/Layout.dll > "$out/layout.sh"
printf 'pcm.!default { type null }\n' > "$out/alsa.conf"
export ALSA_CONFIG_PATH=$out/alsa.conf

start=$(date +%s)
pids=()
for i in "${!langs[@]}"; do
  l=${langs[$i]}
  rm -rf "${out:?}/$l"
  # Servers numbered apart, so screens started together do not race for one number.
  timeout 900 xvfb-run -a -n $((80 + 5 * i)) -s "-screen 0 1280x1024x24" \
    bash tools/shots/states.sh "$bin" "$l" "$out/$l" "$out/layout.sh" > "$out/states-$l.log" 2>&1 &
  pids+=($!)
done
failed=0
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || { echo "${langs[$i]}: the states run failed, see $out/states-${langs[$i]}.log" >&2; failed=1; }
done

for l in "${langs[@]}"; do
  [ -s "$out/$l/tiles.tsv" ] || continue
  args=()
  while IFS=$'\t' read -r file label; do args+=(-label "$label" "$file"); done < "$out/$l/tiles.tsv"
  montage -title "VlogClicker $l" -pointsize 22 "${args[@]}" -tile 8x -geometry 508x904+8+8 "$out/sheet-$l.png"
  echo "$out/sheet-$l.png: $(wc -l < "$out/$l/tiles.tsv") states"
done
# A lost tap shows as a tile unlike the same tile of the other languages.
if [ ${#langs[@]} -gt 1 ]; then /usr/bin/python3 tools/shots/drift.py "$out" "${langs[@]}" || failed=1; fi
echo "$(( $(date +%s) - start )) s for ${langs[*]}"
exit "$failed"
