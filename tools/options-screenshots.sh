#!/usr/bin/env bash
# Screenshots of the options screen (display, keys with a conflict, language pages) and of the sign-in calendar
# over the main menu in each language setting, at 1280x720 in a real window under a virtual display; each is then
# stored as a palette PNG when that is smaller.
# Usage: tools/options-screenshots.sh [OUTPUT_DIR]   (default docs/screenshots; needs xvfb-run)
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(realpath -m "${1:-docs/screenshots}")"
mkdir -p "$out"
dotnet build -c Release src/TitanEscape.Desktop >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# run SCRIPT DATA_DIR LANGUAGE: one window run on a fresh data folder with that language saved (the virtual display
# is shared with other runs on the machine, so a display that cannot be opened is tried again).
run() {
  local script="$1" data="$2" language="$3"
  for attempt in 1 2 3; do
    rm -rf "$data" && mkdir -p "$data"
    echo "{\"ints\":{},\"strings\":{\"Language\":\"$language\"}}" > "$data/settings.json"
    if xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/TitanEscape.Desktop -c Release -- \
      --scene MainMenu_KR4 --size 1280x720 --host none --today 2025-03-12 --data-dir "$data" --script "$script" > "$data.log" 2>&1; then return 0; fi
    sleep 2
  done
  echo "the run of $script failed:"; tail -20 "$data.log"; exit 1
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
