#!/usr/bin/env bash
# Soaks the game headless: the autoplay bot plays for SECONDS of game time (far faster than real time) while
# memory is sampled, e.g.  bash tools/soak.sh 20000   (--sample S, see --help).
# Exits non-zero when the managed heap grows by more than 10% between an early and a late window.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/stress/Stress.csproj -c Release --nologo -v quiet -clp:NoSummary
exec tools/stress/bin/Release/net10.0/stress soak "$@"
