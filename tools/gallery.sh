#!/usr/bin/env bash
# bash tools/gallery.sh OUTDIR: a picture of every window of the game at three window sizes, taken in real windows
# under Xvfb: OUTDIR/WIDTHxHEIGHT/SCREEN.png. The game starts on a data folder that the bot has played a few
# levels into, so the screens show stars and coins. Exits non-zero when a picture is missing or all one colour.
set -euo pipefail
out="${1:?usage: bash tools/gallery.sh OUTDIR}"
root="$(cd "$(dirname "$0")/.." && pwd)"
screens=(title packs levels level drawing released complete failed hint tutorial paused missing)
sizes=(540x960 720x1560 1280x720)

dotnet build "$root/src/Sketchfall.Desktop" -c Release -nologo -v q >/dev/null
game="$root/src/Sketchfall.Desktop/bin/Release/net10.0/Sketchfall.Desktop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The scripted data folder: a minute of the bot wins the first levels with three stars each.
dotnet "$game" --headless --autoplay --quit-after 60 --data-dir "$work/played" >/dev/null 2>"$work/played.log"

shoot() { # SIZE SCREEN
  local data="$work/$1-$2"
  cp -r "$work/played" "$data"
  mkdir -p "$out/$1"
  # The screen is held until it has settled, then taken; the time limit only guards against a hang.
  ALSOFT_DRIVERS=null timeout 120 xvfb-run -a -s "-screen 0 2600x1800x24" dotnet "$game" --data-dir "$data" \
    --window-size "$1" --show "$2" --screenshot "$out/$1/$2.png" --quit-after 90 >"$data.log" 2>&1 \
    || { echo "gallery: $1 $2 did not finish; its log:"; tail -n 20 "$data.log"; }
}
export -f shoot
export work out game
printf '%s\n' "${sizes[@]}" | while read -r size; do printf "$size %s\n" "${screens[@]}"; done \
  | xargs -P "$(nproc)" -n 2 bash -c 'shoot "$0" "$1"'

identify="$(command -v identify || command -v identify-im6.q16)"
failed=0
for size in "${sizes[@]}"; do
  for screen in "${screens[@]}"; do
    picture="$out/$size/$screen.png"
    if [[ ! -s "$picture" ]]; then
      echo "gallery: $picture is missing"; failed=1; continue
    fi
    colours="$("$identify" -format '%k' "$picture")"
    if (( colours < 2 )); then echo "gallery: $picture is all one colour"; failed=1; fi
  done
done
echo "gallery: ${#screens[@]} screens at ${sizes[*]} in $out"
exit "$failed"
