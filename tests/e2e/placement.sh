#!/usr/bin/env bash
# Placement by click in the real window: the Arena scene on the first sandbox map, the Ragdoll
# selected with key 1, then one short left click at a known pixel of the left half. Screenshots
# before and after the click are compared: the pixels around the clicked column (where the
# fighter drops to the ground) change, a column of the right half does not.
#
# Usage: tests/e2e/placement.sh [ARTIFACTS_DIR]     Closes with "placement: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=placement
frames=900
title="Ragdoll Arena"
# The camera starts 24 units tall over 720 rows (30 pixels a unit) centred 3.5 units above the
# ground, so row 465 is the ground line (the item bar and the battle row lie below it); the click
# at row 400 is about 2 units above the ground, and x 400 is 8 units left of the middle, clear of
# the panel's buttons. A fresh data folder starts the sandbox tutorial, which lets this first left
# Ragdoll through.
click_x=400; click_y=400

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        sleep 3
        xdotool windowfocus --sync "$wid" 2>/dev/null
        xdotool keydown 1; sleep 0.1; xdotool keyup 1; sleep 0.5
        xdotool mousemove --window "$wid" "$click_x" "$click_y"; sleep 0.3
        import -window root "$out/before.png"
        xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
        sleep 2.5
        import -window root "$out/after.png"
    fi
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-placement}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art"/*.png "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert import compare
build_game

timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/placement.sh" --inside-display "$art" \
    "${game[@]}" --scene Arena --data-dir "$art/data" --seed 5 --frames "$frames"
check "arena scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "both screenshots were taken" "$([[ -s "$art/before.png" && -s "$art/after.png" ]]; echo $?)"

changed() { # changed X0 WIDTH -> pixels that differ between the shots in rows 380-600 of a column band
    local x0="$1" w="$2"
    convert "$art/before.png" -crop "${w}x220+${x0}+380" +repage "$art/b-$x0.png" 2>/dev/null
    convert "$art/after.png" -crop "${w}x220+${x0}+380" +repage "$art/a-$x0.png" 2>/dev/null
    compare -metric AE -fuzz 8% "$art/b-$x0.png" "$art/a-$x0.png" null: 2>&1 | awk '{ print int($1) }'
}
under="$(changed $((click_x - 40)) 80)"
far="$(changed 960 80)"
check "a fighter appears under the clicked point" "$(awk -v n="${under:-0}" 'BEGIN { exit !(n > 300) }'; echo $?)" "changed pixels: ${under:-none}"
check "nothing appears on the right half" "$(awk -v n="${far:-0}" -v u="${under:-0}" 'BEGIN { exit !(n < u / 5) }'; echo $?)" "changed pixels: ${far:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
