#!/usr/bin/env bash
# Adds up the TRX files in a folder and ends with one plain line: "N passed, N failed" (skipped tests, if
# any, are reported on the line before it).
# Exits non-zero when a test failed or none passed.
set -euo pipefail
folder="${1:-TestResults}"

passed=0 failed=0 skipped=0
counter() {
  local value
  value="$(sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$2")"
  echo "${value:-0}"
}
shopt -s nullglob
for trx in "$folder"/*.trx; do
  counters="$(grep -o '<Counters [^>]*>' "$trx" | head -n 1 || true)"
  [[ -n "$counters" ]] || continue
  passed=$(( passed + $(counter passed "$counters") ))
  for kind in failed error timeout aborted; do
    failed=$(( failed + $(counter "$kind" "$counters") ))
  done
  skipped=$(( skipped + $(counter total "$counters") - $(counter executed "$counters") ))
done

(( skipped == 0 )) || echo "$skipped skipped"
echo "$passed passed, $failed failed"
(( failed == 0 && passed > 0 ))
