#!/usr/bin/env bash
# Screenshots of every menu screen (main menu, hero selection, level selection, mission selection, hero shop) at
# 800x600, 1280x720 and 1920x1080, and the Arena's level flow at 1280x720, in a real window under a virtual
# display; each is then stored as a palette PNG when that is smaller.
# Usage: tools/menu-screenshots.sh [OUTPUT_DIR]   (default docs/screenshots; needs xvfb-run)
# Each size starts from a fresh data folder that opens two levels and four missions, so the selection screens
# show open and locked entries; the sign-in calendar, which opens on its own there, is closed first.
set -euo pipefail
source "$(dirname "$0")/screenshot-runs.sh"

# run SCENE SIZE SCRIPT DATA_DIR: one window run on a fresh data folder.
run() { tries "$1 at $2" "$4.log" run_once "$@"; }
run_once() {
  local scene="$1" size="$2" script="$3" data="$4"
  rm -rf "$data" && mkdir -p "$data" &&
    echo '{"ints":{"LevelOpen":2,"Tank1":4},"strings":{}}' > "$data/settings.json" &&
    window "$size" --scene "$scene" --size "$size" --host none --data-dir "$data" --script "$script"
}

for size in 800x600 1280x720 1920x1080; do
  script="$work/menus-$size.txt"
  cat > "$script" <<SCRIPT
1.0 click CloseBtn
1.6 screenshot $out/menu-main-$size.png
1.8 click Play
2.2 click OnPlayerbtn2
3.0 screenshot $out/menu-heroes-$size.png
3.2 click ButtonNexLevel
4.0 screenshot $out/menu-levels-$size.png
4.2 click ChangeScene(MissionSelection_KR4)
5.0 screenshot $out/menu-missions-$size.png
5.2 click OnBtnBack
5.5 click OnBtnBack
5.8 click ButtonBack
6.2 click OpenShop
6.6 tap RightArrow
7.4 screenshot $out/menu-shop-$size.png
7.6 quit
SCRIPT
  run 4 "$size" "$script" "$work/data-$size"
  echo "wrote $out/menu-*-$size.png"
done

sed "s|OUT/|$out/|" tests/scripts/arena-screenshots.txt > "$work/arena.txt"
run Arena 1280x720 "$work/arena.txt" "$work/data-arena"
echo "wrote $out/arena-*.png"

dotnet run --project tools/TitanEscape.AssetTool -c Release -- palette "$out"/menu-*-*x*.png "$out"/arena-*.png
