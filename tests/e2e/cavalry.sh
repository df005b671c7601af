#!/usr/bin/env bash
# The cavalry developer scene in the real window: a horse and a Ragdoll on each side; each Ragdoll
# goes for its side's horse and mounts it before the battle starts. After 300 frames (5 s, before
# the battle) a screenshot is taken and probed where the scene puts them: each horse's brown body,
# and above its saddle a rider in its team's colour.
#
# Usage: tests/e2e/cavalry.sh [ARTIFACTS_DIR]     Closes with "cavalry: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=cavalry
frames=300

art="${1:-$here/../../artifacts/e2e-cavalry}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run identify convert
build_game

run_scene Cavalry "$frames" "$art/cavalry.png" --seed 1
check "cavalry scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "screenshot is a 1280x720 PNG" \
    "$([[ "$(identify -format '%m %w %h' "$art/cavalry.png" 2>/dev/null)" == "PNG 1280 720" ]]; echo $?)"

# The scene's camera shows y 6 ± 8 world units over the window's 720 rows: 45 pixels a unit, the
# centre (0, 6) at pixel (640, 360). The horses stand at x = ∓7 with their bodies about 3.5 up and
# their saddles about 4.7 up; a seated rider's torso rises above the saddle.
to_px() { awk -v x="$1" -v y="$2" 'BEGIN { printf "%d %d", 640 + 45 * x, 360 - 45 * (y - 6) }'; }
brown='(r>0.35 && r<0.75 && g>0.18 && g<0.48 && b<0.3 && r>g+0.1) ? 1 : 0'
blue='(b>0.6 && r<0.45 && g<0.65) ? 1 : 0'
red='(r>0.6 && g<0.35 && b<0.35) ? 1 : 0'
for side in left right; do
    if [[ "$side" == left ]]; then x=-7; team="$blue"; else x=7; team="$red"; fi
    read -r bx by <<<"$(to_px "$x" 3.5)"
    read -r rx ry <<<"$(to_px "$x" 6.2)"
    horse="$(count_in_box "$art/cavalry.png" "$bx" "$by" 120 50 "$brown")"
    rider="$(count_in_box "$art/cavalry.png" "$rx" "$ry" 140 110 "$team")"
    check "the $side horse is drawn where it stands" "$(awk -v n="${horse:-0}" 'BEGIN { exit !(n > 1500) }'; echo $?)" "brown pixels at ($bx, $by): ${horse:-none}"
    check "a $side rider sits on the $side horse" "$(awk -v n="${rider:-0}" 'BEGIN { exit !(n > 600) }'; echo $?)" "team pixels above the saddle at ($rx, $ry): ${rider:-none}"
done
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
