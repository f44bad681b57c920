#!/usr/bin/env bash
# The renderer against its floor: runs the game with --bench and --draw-list, then replays the recorded frame with
# bare Raylib (tools/TitanEscape.FloorReplay), RUNS times in turn, and prints each pair and the median ratio of the
# game's p95 frame time over the floor's. Everything it writes goes to $FLOOR_OUT or a fresh temporary folder.
#   tools/floor-ratio.sh [RUNS] -- GAME OPTIONS
#   tools/floor-ratio.sh 5 -- --scene Gallery --seconds 8
#   tools/floor-ratio.sh 5 -- --scene Rescue_KR4 --mission 1 --script tools/scripts/bench-play.txt --seconds 8
# Debian packages it needs beside the .NET SDK: xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=3
if [ "${1:-}" != "--" ] && [ -n "${1:-}" ]; then runs="$1"; shift; fi
[ "${1:-}" = "--" ] && shift
[ $# -gt 0 ] || { sed -n '2,8p' "$0"; exit 2; }
out="${FLOOR_OUT:-$(mktemp -d)}"
mkdir -p "$out"
size="${FLOOR_SIZE:-1280x720}"

dotnet build src/TitanEscape.Desktop -c Release -nologo -v q >"$out/build.log" 2>&1 || { tail -n 20 "$out/build.log"; exit 1; }
dotnet build tools/TitanEscape.FloorReplay -c Release -nologo -v q >>"$out/build.log" 2>&1 || { tail -n 20 "$out/build.log"; exit 1; }
game=src/TitanEscape.Desktop/bin/Release/net10.0/TitanEscape.Desktop.dll
floor=tools/TitanEscape.FloorReplay/bin/Release/net10.0/TitanEscape.FloorReplay.dll
display=(xvfb-run -a -s "-screen 0 ${size/x/x}x24")
[ -n "${DISPLAY:-}" ] && display=()

ratios=()
ratios50=()
for i in $(seq 1 "$runs"); do
  "${display[@]}" dotnet "$game" --size "$size" --host none --data-dir "$out/data" "$@" \
    --bench "$out/game-$i.json" --draw-list "$out/frame.drawlist" >"$out/game-$i.log" 2>&1 || { tail -n 20 "$out/game-$i.log"; exit 1; }
  line=$("${display[@]}" dotnet "$floor" "$out/frame.drawlist" --bench "$out/floor-$i.json" --against "$out/game-$i.json")
  echo "run $i: $line" | tr '\n' ' '; echo
  ratios+=("$(printf '%s\n' "$line" | sed -n 's/.*ratio p95 \([0-9.]*\).*/\1/p')")
  ratios50+=("$(printf '%s\n' "$line" | sed -n 's/.*, p50 \([0-9.]*\)$/\1/p')")
done
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
echo "median ratio over $runs runs: p95 $(median "${ratios[@]}"), p50 $(median "${ratios50[@]}")   (game over floor; files in $out)"
