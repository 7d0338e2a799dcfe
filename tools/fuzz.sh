#!/usr/bin/env bash
# Fuzzes the game headless, on every core: random strokes through the real pointer over every level, e.g.
#   bash tools/fuzz.sh            (seed 1, 1000 strokes)     bash tools/fuzz.sh 7 10000     (--jobs N, see --help)
# Exits non-zero on an exception, a non-finite pose or an attempt not ended within 60 s of its release.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/stress/Stress.csproj -c Release --nologo -v quiet -clp:NoSummary
exec tools/stress/bin/Release/net10.0/stress fuzz "$@"
