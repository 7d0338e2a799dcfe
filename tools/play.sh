#!/usr/bin/env bash
# Plays the game in a window: installs the few system libraries it needs when they are missing, then builds
# and starts it. Arguments are the game's options, e.g.  bash tools/play.sh --data-dir /tmp/sketchfall
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

bash "$root/tools/install-deps.sh"
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" && " $* " != *" --headless "* ]]; then
  echo "play: no display found; run under xvfb-run, or pass --headless" >&2
fi
exec dotnet run --project "$root/src/Sketchfall.Desktop" -c Release -- "$@"
