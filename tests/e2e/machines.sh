#!/usr/bin/env bash
# The machines developer scene in the real window: a canon on each side, 24 units apart, the
# battle starting by itself after about a second; each fires at 2 s. A screenshot just after the
# first shots is checked by probes at the two canons' places: each is drawn (its bronze barrel and
# wooden carriage) with its side's pennant, and the balls are in the air between them.
#
# Usage: tests/e2e/machines.sh [ARTIFACTS_DIR]     Closes with "machines: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=machines
frames=125

art="${1:-$here/../../artifacts/e2e-machines}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run identify convert
build_game

run_scene Machines "$frames" "$art/machines.png" --seed 1
check "machines scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "screenshot is a 1280x720 PNG" \
    "$([[ "$(identify -format '%m %w %h' "$art/machines.png" 2>/dev/null)" == "PNG 1280 720" ]]; echo $?)"

# Pixels of a colour rule within a rectangle WxH+X+Y of the screenshot.
count() {
    convert "$art/machines.png" -crop "$1" +repage -fx "$2" -format '%[fx:mean*w*h]' info: 2>/dev/null
}
at_least() { awk -v n="${1:-0}" -v m="$2" 'BEGIN { exit !(n >= m) }'; echo $?; }
# The camera shows 24 units of height over 720 pixels (30 a unit) around (0, 8): the canons stand at
# x = -12 and 12 (pixels 280 and 1000), the ground at pixel row 600. Each probe covers a canon's
# carriage and barrel above the ground; the middle probe the gap between the muzzles.
left_box="420x260+40+335"; right_box="420x260+820+335"; middle_box="200x120+540+380"
bronze='(r>0.3 && r<0.75 && g>0.2 && g<0.55 && b<0.32 && r>g) ? 1 : 0'
blue='(b>0.7 && r<0.4 && g<0.6) ? 1 : 0'
red='(r>0.7 && g<0.35 && b<0.35) ? 1 : 0'
dark='(r<0.3 && g<0.3 && b<0.33) ? 1 : 0'
lb="$(count "$left_box" "$bronze")"; rb="$(count "$right_box" "$bronze")"
check "the left canon is drawn at its place" "$(at_least "$lb" 4000)" "bronze pixels: ${lb:-none}"
check "the right canon is drawn at its place" "$(at_least "$rb" 4000)" "bronze pixels: ${rb:-none}"
lt="$(count "$left_box" "$blue")"; rt="$(count "$right_box" "$red")"
check "the left canon flies the blue pennant" "$(at_least "$lt" 150)" "blue pixels: ${lt:-none}"
check "the right canon flies the red pennant" "$(at_least "$rt" 150)" "red pixels: ${rt:-none}"
wrong="$(count "$left_box" "$red")"
check "no red on the left canon" "$([[ "$(at_least "$wrong" 20)" == 1 ]]; echo $?)" "red pixels: ${wrong:-none}"
balls="$(count "$middle_box" "$dark")"
check "canon balls are in the air between them" "$(at_least "$balls" 300)" "dark pixels: ${balls:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
