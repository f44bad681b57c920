#!/usr/bin/env bash
# Window frames make no garbage: runs scenes in the real window under a virtual display with --bench and fails when
# the settled frames (the bench's second half) keep allocating managed memory: more than one frame in twenty (an
# event, like a scene's prop spawning, may). The headless suite covers the simulation; this covers what only a window
# frame runs (input polling, the 3D pass, the canvas painter, the frame loop), whose garbage would come every frame.
#   tools/window-allocations.sh            # the Gallery and the main menu
# Debian packages it needs beside the .NET SDK: xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri python3.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${ALLOC_OUT:-$(mktemp -d)}"
mkdir -p "$out"
if ! dotnet build src/TitanEscape.Desktop -c Release -nologo -v q >"$out/build.log" 2>&1; then
  echo "window-allocations: build failed"; tail -n 20 "$out/build.log"; exit 1
fi
exe=src/TitanEscape.Desktop/bin/Release/net10.0/TitanEscape.Desktop.dll
status=0
for scene in Gallery MainMenu_KR4; do
  if ! timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$exe" --scene "$scene" --seconds 4 --size 1280x720 \
      --host none --data-dir "$out/data-$scene" --bench "$out/$scene.json" >"$out/$scene.log" 2>&1; then
    echo "window-allocations: $scene did not run in the window"; tail -n 20 "$out/$scene.log"; exit 1
  fi
  line=$(python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); print("%.1f %.3f" % (d["managedBytesPerFrame"], d["allocatingFrameShare"]))' "$out/$scene.json")
  read -r bytes share <<<"$line"
  if python3 -c 'import sys; sys.exit(0 if float(sys.argv[1]) > 0.05 else 1)' "$share"; then
    echo "window-allocations: $scene allocates in $share of its frames ($bytes bytes a frame)"; status=1
  else
    echo "window-allocations: $scene keeps no garbage a frame ($bytes bytes a frame, in $share of the frames)"
  fi
done
exit $status
