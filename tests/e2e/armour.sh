#!/usr/bin/env bash
# The arsenal developer scene in the real window, driven by its keys: a Ragdoll on each side, the
# military set placed for the left one and the iron set for the right one. Each fighter walks to
# its set and puts it on; after 900 frames a screenshot is taken and probed for the sets' colours
# above the height where a set lying on the ground could reach, on each side of the field, so the
# armour seen is armour worn.
#
# Usage: tests/e2e/armour.sh [ARTIFACTS_DIR]     Closes with "armour: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=armour
frames=900
title="Ragdoll Arena"

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        sleep 2
        xdotool windowfocus --sync "$wid" 2>/dev/null
        # Left: a Ragdoll and the military set; then the right side: a Ragdoll and the iron set.
        # Each key is held over a few frames: a press and release within one frame would be missed.
        for key in 1 r Tab 1 r; do
            xdotool keydown "$key"; sleep 0.1; xdotool keyup "$key"
            sleep 0.3
        done
    fi
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-armour}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art/armour.png" "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert
build_game

timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/armour.sh" --inside-display "$art" \
    "${game[@]}" --scene Arsenal --data-dir "$art/data" --seed 4 --frames "$frames" --screenshot "$art/armour.png"
shot="$art/armour.png"
check "arsenal scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "screenshot is a 1280x720 PNG" "$([[ "$(identify -format '%m %w %h' "$shot" 2>/dev/null)" == "PNG 1280 720" ]]; echo $?)"

# The camera shows 30 pixels a unit with the ground's top at row 600; a set lying on the ground
# reaches about 3 units up, a worn helmet, chest and arms sit 5 to 10 units up. So rows 280-450
# (above the help text, below nothing but the fighters) see only worn pieces.
band() { # band X0 WIDTH -> the probed region of one half of the field
    convert "$shot" -crop "${2}x170+${1}+280" +repage "$art/band-$1.png" 2>/dev/null && echo "$art/band-$1.png"
}
count() { # count FILE FX -> pixels matching the expression
    convert "$1" -fx "$2" -format '%[fx:mean*w*h]' info: 2>/dev/null
}
# Military: olive, green above red above blue. Iron: steel, grey with a touch of blue.
olive='(g>r && r>b && g-b>0.1 && g-r<0.12 && g<0.7 && r>0.12) ? 1 : 0'
steel='(r>0.4 && b>r+0.01 && b<r+0.16 && abs(g-r)<0.06) ? 1 : 0'
left="$(band 0 640)"; right="$(band 640 640)"
olive_left="$(count "$left" "$olive")"; steel_right="$(count "$right" "$steel")"
olive_right="$(count "$right" "$olive")"; steel_left="$(count "$left" "$steel")"
check "the left fighter wears the military set" "$(awk -v n="${olive_left:-0}" 'BEGIN { exit !(n > 150) }'; echo $?)" "olive pixels: ${olive_left:-none}"
check "the right fighter wears the iron set" "$(awk -v n="${steel_right:-0}" 'BEGIN { exit !(n > 150) }'; echo $?)" "steel pixels: ${steel_right:-none}"
check "each set is on its own side only" "$(awk -v a="${olive_right:-0}" -v b="${steel_left:-0}" -v l="${olive_left:-0}" -v r="${steel_right:-0}" \
    'BEGIN { exit !(a < l / 4 && b < r / 4) }'; echo $?)" "olive right ${olive_right:-none}, steel left ${steel_left:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
