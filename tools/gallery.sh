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

shoot() { # DISPLAY SIZE SCREEN
  local display="$1"; shift
  local data="$work/$1-$2"
  cp -r "$work/played" "$data"
  mkdir -p "$out/$1"
  rm -f "$out/$1/$2.png"
  # The screen is held until it has settled, then taken; the time limit only guards against a hang. Each
  # picture has an X display of its own: xvfb-run -a can hand one number to two servers started together.
  local status=0
  ALSOFT_DRIVERS=null timeout 120 xvfb-run -n "$display" -s "-screen 0 2600x1800x24" dotnet "$game" --data-dir "$data" \
    --window-size "$1" --show "$2" --screenshot "$out/$1/$2.png" --quit-after 90 >"$data.log" 2>&1 || status=$?
  if (( status != 0 )); then echo "gallery: $1 $2 ended with $status; its log:"; tail -n 20 "$data.log"; fi
}
export -f shoot
export work out game
display=$((200 + RANDOM % 500))
for size in "${sizes[@]}"; do
  for screen in "${screens[@]}"; do echo "$((display++)) $size $screen"; done
done | xargs -P "$(nproc)" -n 3 bash -c 'shoot "$0" "$1" "$2"'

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
