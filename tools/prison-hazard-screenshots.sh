#!/usr/bin/env bash
# Screenshots of the prison's hazards, taken from the missions' own play scripts replayed in a real window with
# --fixed-step (so they play out as the tests play them): the officer firing in the garage (mission 5), the
# patrol car blowing up on the road (9), a night wave (10), and the office burning after mission 4 is lost (the
# guards are left to fell the hero). Each is stored as a palette PNG when that is smaller.
# Usage: tools/prison-hazard-screenshots.sh [OUTPUT_DIR]   (default docs/screenshots; needs xvfb-run)
set -euo pipefail
source "$(dirname "$0")/screenshot-runs.sh"

# shoot MISSION SCRIPT UNTIL AT NAME: plays SCRIPT up to UNTIL seconds (its checks left out) and saves the frame at AT.
shoot() {
  local mission="$1" script="$2" until="$3" at="$4" name="$5"
  { grep -v '^#' "$script" | grep -v expect | awk -v u="$until" '$1 + 0 < u'
    echo "$at screenshot $out/$name.png"; echo "$until quit"; } | sort -g -k1,1 -s > "$work/$name.txt"
  tries "$name" "$work/$name.log" shoot_once "$mission" "$work/$name.txt"
}
shoot_once() {
  rm -rf "$work/data" &&
    window 1280x720 --scene Scene_KR4 --mission "$1" --seed 3 --fixed-step --size 1280x720 --host none --data-dir "$work/data" --script "$2"
}

printf '0.3 mouse 640 600\n0.6 click StartGame\n' > "$work/standstill.txt"
shoot 5 tests/scripts/prison-mission5.txt 3.6 3.4 prison-officer-firing
shoot 9 tests/scripts/prison-mission9.txt 6.8 6.5 prison-car-blast
shoot 10 tests/scripts/prison-mission10.txt 6.2 6.0 prison-night-wave
shoot 4 "$work/standstill.txt" 54 53.0 prison-office-burning
dotnet run --project tools/TitanEscape.AssetTool -c Release -- palette "$out"/prison-officer-firing.png "$out"/prison-car-blast.png \
  "$out"/prison-night-wave.png "$out"/prison-office-burning.png
