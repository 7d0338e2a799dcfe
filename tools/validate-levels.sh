#!/usr/bin/env bash
# Proves the levels headless, on every core: builds the validator in Release and runs it. Arguments go to the
# validator, e.g.  bash tools/validate-levels.sh --level 3   or   --range 10-19   (see --help).
# Exits non-zero when a level is not proven.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/validate-levels/ValidateLevels.csproj -c Release --nologo -v quiet -clp:NoSummary
exec tools/validate-levels/bin/Release/net10.0/validate-levels "$@"
