#!/usr/bin/env bash
# The test command: installs what the tests need when it is missing, builds everything in Release and runs
# every test, the real-window ones under Xvfb included. Results go to TestResults/ as TRX files.
# Extra arguments go to dotnet test, e.g.  bash tools/test.sh --filter "Category!=Window"
set -euo pipefail
cd "$(dirname "$0")/.."

bash tools/install-deps.sh test
rm -rf TestResults
dotnet test Sketchfall.sln -c Release \
  --logger trx --results-directory TestResults \
  --blame-hang-timeout 10m --blame-hang-dump-type none \
  "$@"
