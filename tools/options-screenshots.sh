#!/usr/bin/env bash
# Screenshots of the options screen (display, keys with a conflict, language pages) and of the sign-in calendar
# over the main menu in each language setting, at 1280x720 in a real window under a virtual display; each is then
# stored as a palette PNG when that is smaller.
# Usage: tools/options-screenshots.sh [OUTPUT_DIR]   (default docs/screenshots; needs xvfb-run)
set -euo pipefail
source "$(dirname "$0")/screenshot-runs.sh"

# run SCRIPT DATA_DIR LANGUAGE: one window run on a fresh data folder with that language saved.
run() { tries "$1" "$2.log" run_once "$@"; }
run_once() {
  local script="$1" data="$2" language="$3"
  rm -rf "$data" && mkdir -p "$data" &&
    echo "{\"ints\":{},\"strings\":{\"Language\":\"$language\"}}" > "$data/settings.json" &&
    window 1280x720 --scene MainMenu_KR4 --size 1280x720 --host none --today 2025-03-12 --data-dir "$data" --script "$script"
}

cat > "$work/options.txt" <<SCRIPT
1.0 click CloseBtn
1.3 click OpenOptions
1.4 click Next(FieldOfView)
1.5 click Next(FieldOfView)
2.0 screenshot $out/options-display.png
2.1 click ShowPage(Keys)
2.2 click Rebind(Jump,Keyboard)
2.3 tap E
2.6 screenshot $out/options-keys.png
2.7 click ShowPage(Language)
3.2 screenshot $out/options-language.png
3.3 quit
SCRIPT
run "$work/options.txt" "$work/data-options" both

# The calendar opens on its own on the first menu visit of the day: day 1 to sign, the week ahead locked.
for language in both zh en; do
  cat > "$work/signin-$language.txt" <<SCRIPT
1.6 screenshot $out/signin-language-$language.png
1.8 quit
SCRIPT
  run "$work/signin-$language.txt" "$work/data-$language" "$language"
done
echo "wrote $out/options-*.png and $out/signin-language-*.png"

dotnet run --project tools/TitanEscape.AssetTool -c Release -- palette "$out"/options-*.png "$out"/signin-language-*.png
