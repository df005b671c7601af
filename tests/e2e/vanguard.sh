#!/usr/bin/env bash
# The vanguard developer scene in the real window: on each side a Ragdoll mounts its horse in front
# of its side's canon. After 300 frames (5 s, before the battle) a screenshot is taken and probed
# where the scene puts them: each horse's brown body with a rider in its team's colour above the
# saddle, and each canon's bronze barrel with its side's pennant.
#
# Usage: tests/e2e/vanguard.sh [ARTIFACTS_DIR]     Closes with "vanguard: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=vanguard
frames=300

art="${1:-$here/../../artifacts/e2e-vanguard}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run identify convert
build_game

shot="$art/vanguard.png"
run_scene Vanguard "$frames" "$shot" --seed 1
check "vanguard scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "screenshot is a 1280x720 PNG" \
    "$([[ "$(identify -format '%m %w %h' "$shot" 2>/dev/null)" == "PNG 1280 720" ]]; echo $?)"

# The scene's camera shows y 8 ± 13 world units over the window's 720 rows (720 / 26 pixels a
# unit), the centre (0, 8) at pixel (640, 360). The horses stand at x = ∓7 with their bodies about
# 3.5 up and their saddles about 4.7 up; the canons at x = ∓18.5, wheels about 2.5 up, barrels
# about 4.8 up and reaching some 7 units forward, each with its pennant on the barrel.
to_px() { awk -v x="$1" -v y="$2" 'BEGIN { k = 720 / 26; printf "%d %d", 640 + k * x, 360 - k * (y - 8) }'; }
count_in() { count_in_box "$shot" "$@"; }
more_than() { awk -v n="${1:-0}" -v m="$2" 'BEGIN { exit !(n > m) }'; echo $?; }
brown='(r>0.35 && r<0.75 && g>0.18 && g<0.48 && b<0.3 && r>g+0.1) ? 1 : 0'
bronze='(r>0.3 && r<0.75 && g>0.2 && g<0.55 && b<0.32 && r>g) ? 1 : 0'
blue='(b>0.6 && r<0.45 && g<0.65) ? 1 : 0'
red='(r>0.6 && g<0.35 && b<0.35) ? 1 : 0'
# The pennants' blue, stricter than the riders': the canons' iron tyres are a greyish blue.
pennant_blue='(b>0.7 && r<0.4 && g<0.6) ? 1 : 0'
for side in left right; do
    if [[ "$side" == left ]]; then s=-1; team="$blue"; flag="$pennant_blue"; other="$red"
    else s=1; team="$red"; flag="$red"; other="$pennant_blue"; fi
    read -r hx hy <<<"$(to_px "$((7 * s))" 3.5)"
    read -r rx ry <<<"$(to_px "$((7 * s))" 6.2)"
    read -r cx cy <<<"$(to_px "$(awk -v s="$s" 'BEGIN { print s * (18.5 - 2) }')" 3.5)"
    horse="$(count_in "$hx" "$hy" 80 34 "$brown")"
    rider="$(count_in "$rx" "$ry" 90 70 "$team")"
    canon="$(count_in "$cx" "$cy" 280 120 "$bronze")"
    pennant="$(count_in "$cx" "$cy" 280 120 "$flag")"
    stray="$(count_in "$cx" "$cy" 280 120 "$other")"
    check "the $side horse is drawn where it stands" "$(more_than "$horse" 900)" "brown pixels at ($hx, $hy): ${horse:-none}"
    check "a $side rider sits on the $side horse" "$(more_than "$rider" 600)" "team pixels above the saddle at ($rx, $ry): ${rider:-none}"
    check "the $side canon is drawn at its place" "$(more_than "$canon" 5000)" "bronze pixels at ($cx, $cy): ${canon:-none}"
    check "the $side canon flies its side's pennant and no other" \
        "$([[ "$(more_than "$pennant" 120)" == 0 && "$(more_than "$stray" 10)" == 1 ]]; echo $?)" "team pixels: ${pennant:-none}, other side's: ${stray:-none}"
done
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
