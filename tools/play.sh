#!/usr/bin/env bash
# Plays the game in a window: installs the few system libraries it needs when they are missing, then publishes
# and starts it. Arguments are the game's options, e.g.  bash tools/play.sh --data-dir /tmp/sketchfall
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"

bash "$root/tools/install-deps.sh"
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" && " $* " != *" --headless "* ]]; then
  echo "play: no display found; run under xvfb-run, or pass --headless" >&2
fi
# Published ahead of time (ReadyToRun): the window opens and the first level shows sooner than when every
# method waits for the JIT. Publishing again after no change takes a few seconds.
rid="$(dotnet --info | awk '/^ *RID:/ {print $2; exit}')"
out="$root/src/Sketchfall.Desktop/bin/play-$rid"
dotnet publish "$root/src/Sketchfall.Desktop" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" -nologo -v quiet
exec dotnet "$out/Sketchfall.Desktop.dll" "$@"
