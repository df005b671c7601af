#!/usr/bin/env bash
# The bare-handed fight developer scene in the real window: four fighter kinds a side, the battle
# starting by itself after about a second; after 600 frames a screenshot is taken and checked, and a
# second run from the same seed must draw the same picture.
#
# Usage: tests/e2e/fight.sh [ARTIFACTS_DIR]     Closes with "fight: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=fight
frames=600

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-fight}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art/data-again" "$art/fight.png" "$art/fight-again.png" "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run identify convert compare
build_game

timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/fight.sh" --inside-display "$art" \
    "${game[@]}" --scene Fight --data-dir "$art/data" --seed 1 --frames "$frames" --screenshot "$art/fight.png"
check "fight scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "screenshot is a 1280x720 PNG" \
    "$([[ "$(identify -format '%m %w %h' "$art/fight.png" 2>/dev/null)" == "PNG 1280 720" ]]; echo $?)"
check "screenshot is not blank" "$(not_blank "$art/fight.png"; echo $?)"
# Fighters in both team colours are on screen: some clearly blue and some clearly red pixels.
blue="$(convert "$art/fight.png" -fx '(b>0.7 && r<0.4 && g<0.6) ? 1 : 0' -format '%[fx:mean*w*h]' info: 2>/dev/null)"
red="$(convert "$art/fight.png" -fx '(r>0.7 && g<0.35 && b<0.35) ? 1 : 0' -format '%[fx:mean*w*h]' info: 2>/dev/null)"
check "blue fighters are drawn" "$(awk -v n="${blue:-0}" 'BEGIN { exit !(n > 200) }'; echo $?)" "blue pixels: ${blue:-none}"
check "red fighters are drawn" "$(awk -v n="${red:-0}" 'BEGIN { exit !(n > 200) }'; echo $?)" "red pixels: ${red:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
# A run of a set number of frames steps one 60th of a second a frame, whatever the machine's speed:
# the same seed and frame count draw the same last frame, pixel for pixel.
timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/fight.sh" --inside-display "$art" \
    "${game[@]}" --scene Fight --data-dir "$art/data-again" --seed 1 --frames "$frames" --screenshot "$art/fight-again.png"
differing="$(compare -metric AE "$art/fight.png" "$art/fight-again.png" null: 2>&1)"
check "a second run from the same seed draws the same last frame" "$([[ "$differing" == 0 ]]; echo $?)" \
    "pixels differing: ${differing:-no second screenshot}"
echo "Artifacts: $art"
finish
