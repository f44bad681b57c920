#!/usr/bin/env bash
# Every mission of tools/missions.matrix autoplayed headless, each in its own process (half the processors at a
# time); prints the table and writes it to docs/missions.md. Exits 0 only when every mission was won.
# Usage: tools/mission-matrix.sh [MATRIX_FILE] [REPORT]   (defaults: tools/missions.matrix, docs/missions.md)
set -euo pipefail
cd "$(dirname "$0")/.."
matrix="${1:-tools/missions.matrix}"
report="${2:-docs/missions.md}"
dotnet build -c Release src/TitanEscape.Desktop -nologo -v q >/dev/null
exec dotnet src/TitanEscape.Desktop/bin/Release/net10.0/TitanEscape.Desktop.dll --matrix "$matrix" --matrix-report "$report"
