#!/usr/bin/env bash
# Installs the Debian packages the game needs (and, with "test", those the window tests need too).
# Quick no-op when they are all installed; uses sudo when not root.
set -euo pipefail

runtime=(libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libegl-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3
  libxi6 libxrandr2 libxss1 libxinerama1 fonts-dejavu-core)
test_only=(xvfb xauth imagemagick x11-utils xdotool sox)

packages=("${runtime[@]}")
if [[ "${1:-}" == "test" ]]; then packages+=("${test_only[@]}"); fi

if ! command -v dpkg-query >/dev/null 2>&1; then
  echo "install-deps: not a Debian system; make sure these are installed: ${packages[*]}" >&2
  exit 0
fi

missing=()
for package in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed"; then
    missing+=("$package")
  fi
done
if (( ${#missing[@]} == 0 )); then exit 0; fi

as_root=()
if [[ "$(id -u)" -ne 0 ]]; then
  if command -v sudo >/dev/null 2>&1; then
    as_root=(sudo)
  else
    echo "install-deps: need root or sudo to install: ${missing[*]}" >&2
    exit 1
  fi
fi

echo "install-deps: installing ${missing[*]}"
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends "${missing[@]}"
