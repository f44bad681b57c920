# Sourced by the screenshot scripts (tools/*-screenshots.sh), not run on its own: goes to the repository, sets $out
# (the script's first argument, by default docs/screenshots) and $work (a temporary folder, removed at exit), builds
# the game in Release, and gives tries and window.
cd "$(dirname "${BASH_SOURCE[0]}")/.."
out="$(realpath -m "${1:-docs/screenshots}")"
mkdir -p "$out"
dotnet build -c Release src/TitanEscape.Desktop >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# tries NAME LOG COMMAND...: runs COMMAND, its output into LOG, up to three times: the virtual display is shared with
# other runs on the machine, so a display that cannot be opened is tried again. After the third failure the run NAME
# is reported with the end of its log and the script stops.
tries() {
  local name="$1" log="$2"
  shift 2
  for attempt in 1 2 3; do
    if "$@" > "$log" 2>&1; then return 0; fi
    sleep 2
  done
  echo "the $name run failed:"; tail -20 "$log"; exit 1
}

# window SIZE GAME_OPTIONS...: one run of the game in a real window under a virtual display of SIZE.
window() {
  local size="$1"
  shift
  xvfb-run -a -s "-screen 0 ${size}x24" dotnet run --no-build --project src/TitanEscape.Desktop -c Release -- "$@"
}
