#!/usr/bin/env bash
# Plays from the login form to the base in the real window, with a real keyboard. Needs a display and a Release build.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
data=$(mktemp -d)
dotnet "$root/artifacts/bin/Quorvane.Desktop/release/Quorvane.Desktop.dll" --data "$data" &
game=$!
trap 'kill $game 2>/dev/null || true; rm -rf "$data"' EXIT

fail() {
  echo "$1" >&2
  tail -n 30 "$data/game.log" >&2
  exit 1
}

wait_for_log() {
  for _ in $(seq 600); do
    grep -qsF "$1" "$data/game.log" && return
    kill -0 $game 2>/dev/null || break
    sleep 0.1
  done
  fail "The game never logged \"$1\"."
}

wait_for_log "AddState( Authenticating )"
window=$(xdotool search --name '^Quorvane$')
xdotool windowfocus --sync "$window"
xdotool mousemove --window "$window" 180 540 click 1
xdotool type "pilot"$'\t'"secret-7"$'\t'"pilot@example.com"$'\t'"Pilot"
xdotool key Return
wait_for_log "end loading scene base"

sleep 2
kill -TERM $game
wait $game || fail "The game did not quit cleanly."
! grep -F " Error: " "$data/game.log" || fail "The game logged errors."
echo "Registered and reached the base."
