#!/usr/bin/env bash
# Window smoke check: opens the real window under a virtual display on the Gallery scene, saves a
# screenshot at exit and checks that it is not blank and that the Chinese banner shows real glyphs
# (compared with the same phrases drawn from the system's CJK font), not empty boxes.
# Debian packages it needs: xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri fontconfig fonts-noto-cjk python3 python3-pil
# Output (screenshot, logs) goes to $SMOKE_OUT, or a fresh temporary folder.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${SMOKE_OUT:-$(mktemp -d)}"
mkdir -p "$out"
config="${SMOKE_CONFIGURATION:-Debug}"

# Debian's own python has python3-pil; a python earlier on PATH may not.
py=/usr/bin/python3
[ -x "$py" ] || py=python3
if ! "$py" -c 'import PIL' 2>/dev/null && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends python3-pil >/dev/null 2>&1 || true
fi
"$py" -c 'import PIL' 2>/dev/null || { echo "smoke-window: python3-pil is missing"; exit 1; }
command -v xvfb-run >/dev/null 2>&1 || { echo "smoke-window: xvfb-run is missing (apt-get install xvfb xauth)"; exit 1; }

if ! dotnet build src/TitanEscape.Desktop -c "$config" -nologo -v q >"$out/build.log" 2>&1; then
  echo "smoke-window: build failed"; tail -n 20 "$out/build.log"; exit 1
fi
exe="src/TitanEscape.Desktop/bin/$config/net10.0/TitanEscape.Desktop.dll"

# The glyph check compares the Chinese rows alone: the Gallery runs with the language set to Chinese only.
mkdir -p "$out/data"
printf '{"ints":{},"strings":{"Language":"zh"}}\n' >"$out/data/settings.json"
if ! timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --scene Gallery --seconds 3 --size 1280x720 \
    --host none --data-dir "$out/data" --screenshot "$out/gallery.png" --log "$out/game.log" >"$out/run.log" 2>&1; then
  echo "smoke-window: the game did not run in the window"; tail -n 20 "$out/run.log"; exit 1
fi
[ -s "$out/gallery.png" ] || { echo "smoke-window: no screenshot was saved"; tail -n 20 "$out/run.log"; exit 1; }

# The console holds only warnings and errors: no info lines, and no sound library chatter without a device.
if grep -E '^\[INFO\]|^ALSA lib|^INFO: ' "$out/run.log" >/dev/null; then
  echo "smoke-window: the console shows more than warnings"; head -n 5 "$out/run.log"; exit 1
fi

# A display without OpenGL (GLX) is refused before the window library could crash on it: exit 1, one line.
set +e
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24 -extension GLX" dotnet "$exe" --scene Gallery --seconds 1 \
    --host none --data-dir "$out/data-noglx" >"$out/noglx.log" 2>&1
code=$?
set -e
if [ "$code" != 1 ] || ! grep -q "has no OpenGL (GLX)); run with --headless" "$out/noglx.log"; then
  echo "smoke-window: a display without GLX gave exit code $code"; tail -n 5 "$out/noglx.log"; exit 1
fi

"$py" tools/smoke/check_gallery.py "$out/gallery.png"

# House ads on the main menu: both icons drawn, and the animated one moves between two screenshots 15 frames apart.
cat >"$out/house-ads.script" <<SCRIPT
0.2 click CloseBtn
1.50 screenshot $out/house-ads-1.png
1.75 screenshot $out/house-ads-2.png
2.0 quit
SCRIPT
if ! timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --scene MainMenu_KR4 --size 1280x720 --host none \
    --data-dir "$out/data-ads" --script "$out/house-ads.script" >"$out/house-ads.log" 2>&1; then
  echo "smoke-window: the main menu did not run in the window"; tail -n 20 "$out/house-ads.log"; exit 1
fi
"$py" tools/smoke/check_house_ads.py "$out/house-ads-1.png" "$out/house-ads-2.png"
