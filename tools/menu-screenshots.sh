#!/usr/bin/env bash
# Screenshots of every menu screen (main menu, hero selection, level selection, mission selection, hero shop) at
# 800x600, 1280x720 and 1920x1080, in a real window under a virtual display.
# Usage: tools/menu-screenshots.sh [OUTPUT_DIR]   (default docs/screenshots; needs xvfb-run)
# Each size starts from a fresh data folder that opens two levels and four missions, so the main menu shows the
# welcome gift (the sign-in calendar, opened on its own and closed after the picture) and the selection
# screens show open and locked entries.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-docs/screenshots}")"
mkdir -p "$out"
dotnet build -c Release src/TitanEscape.Desktop >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for size in 800x600 1280x720 1920x1080; do
  data="$work/data-$size"
  mkdir -p "$data"
  script="$work/menus-$size.txt"
  cat > "$script" <<SCRIPT
1.2 screenshot $out/menu-main-$size.png
1.3 click CloseBtn
1.4 click Play
1.8 click OnPlayerbtn2
2.6 screenshot $out/menu-heroes-$size.png
2.8 click ButtonNexLevel
3.6 screenshot $out/menu-levels-$size.png
3.8 click ChangeScene(MissionSelection_KR4)
4.6 screenshot $out/menu-missions-$size.png
4.8 click OnBtnBack
5.1 click OnBtnBack
5.4 click ButtonBack
5.8 click OpenShop
6.2 tap RightArrow
7.0 screenshot $out/menu-shop-$size.png
7.2 quit
SCRIPT
  # The virtual display is shared with other runs on the machine: try again when it cannot be opened.
  for attempt in 1 2 3; do
    rm -rf "$data"/*.json.* 2>/dev/null || true
    echo '{"ints":{"LevelOpen":2,"Tank1":4},"strings":{}}' > "$data/settings.json"
    if xvfb-run -a -s "-screen 0 ${size}x24" dotnet run --no-build --project src/TitanEscape.Desktop -c Release -- \
      --scene 4 --size "$size" --host none --data-dir "$data" --script "$script" > "$work/log-$size.txt" 2>&1; then break; fi
    if [ "$attempt" = 3 ]; then echo "the $size run failed:"; tail -20 "$work/log-$size.txt"; exit 1; fi
    sleep 2
  done
  echo "wrote $out/menu-*-$size.png"
done
