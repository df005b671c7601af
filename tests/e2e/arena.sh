#!/usr/bin/env bash
# The arena in the real window: the scrolling map's backdrop moves by itself, a drag with the left
# button pans the battlefield, and the wheel zooms about the cursor.
#
# Usage: tests/e2e/arena.sh [ARTIFACTS_DIR]     Closes with "arena: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=arena

# The first row (from y = 300 down) in column X whose pixel is the meadow's grass green; the
# backdrop's hills are a duller green and do not count.
grass_row() { # grass_row FILE X
    convert "$1" -crop "1x420+$2+300" txt:- 2>/dev/null | awk -F'[(),: ]+' '
        NR > 1 { y = $2; r = $3; g = $4; b = $5; if (g > r + 70 && g > b + 90) { print y + 300; exit } }'
}
# The grass line across the window, one column every 20 px: "x:row" words.
grass_profile() { # grass_profile FILE SHIFT
    local x
    for x in $(seq 0 20 1060); do echo "$((x + $2)):$(grass_row "$1" "$((x + $2))")"; done
}

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    pid=$!
    wid=""
    for _ in $(seq 1 60); do
        wid="$(xdotool search --name 'Ragdoll Arena' 2>/dev/null | head -n 1)"
        [[ -n "$wid" ]] && break
        sleep 0.5
    done
    sleep 2
    xdotool mousemove 640 400
    # Cloud Peaks scrolls its clouds: two pictures two seconds apart.
    xdotool key F5; sleep 2.5
    import -window root "$out/scroll-1.png"; sleep 2
    import -window root "$out/scroll-2.png"
    # The meadow stands still; a drag to the right moves the battlefield with the cursor.
    xdotool key F1; sleep 2.5
    import -window root "$out/before-drag.png"
    # Each step waits long enough for a frame to see it even on a loaded machine: a press first
    # seen after the pointer has moved on starts the drag from there.
    xdotool mousemove 500 450; sleep 0.5; xdotool mousedown 1; sleep 0.8
    for x in 540 580 620 660 700; do xdotool mousemove "$x" 450; sleep 0.3; done
    sleep 0.8; xdotool mouseup 1; sleep 1
    import -window root "$out/after-drag.png"
    xdotool mousemove 640 500; sleep 0.8
    xdotool click 4; sleep 1.2
    import -window root "$out/after-zoom.png"
    kill -TERM "$pid" 2>/dev/null
    wait "$pid"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-arena}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art"/*.png "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool import identify convert compare
build_game

timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/arena.sh" --inside-display "$art" \
    "${game[@]}" --scene Arena --data-dir "$art/data" --seed 3
check "the arena ran and ended cleanly on SIGTERM" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "exit $(cat "$art/exit-code" 2>/dev/null); stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "the arena is drawn" "$(not_blank "$art/before-drag.png"; echo $?)"
sky="$(compare -metric AE -crop 1280x380+0+100 "$art/scroll-1.png" "$art/scroll-2.png" null: 2>&1)"
check "the scrolling map's backdrop moves between two pictures 2 s apart" \
    "$(awk -v n="${sky%% *}" 'BEGIN { exit !(n > 2000) }'; echo $?)" "pixels differing: ${sky:-none}"
# The meadow's ground rises at x = ±16; after a drag of 200 px to the right, the grass line seen
# through every column is where it was 200 px to the left (and, unshifted, it is not: it moved).
before="$(grass_profile "$art/before-drag.png" 0 | sed 's/^[0-9]*://')"
shifted="$(grass_profile "$art/after-drag.png" 200 | sed 's/^[0-9]*://')"
unshifted="$(grass_profile "$art/after-drag.png" 0 | sed 's/^[0-9]*://')"
follows="$(paste <(echo "$before") <(echo "$shifted") | awk 'NF < 2 || $1 - $2 > 3 || $2 - $1 > 3 { bad++ } END { print bad + 0 }')"
moved="$(paste <(echo "$before") <(echo "$unshifted") | awk 'NF == 2 && ($1 - $2 > 4 || $2 - $1 > 4) { n++ } END { print n + 0 }')"
check "a drag pans the battlefield with the cursor" "$([[ "$follows" == 0 && "$moved" -gt 2 ]]; echo $?)" \
    "columns off the shifted line: $follows, columns whose line moved: $moved"
ground="$(compare -metric AE -crop 1280x200+0+520 "$art/before-drag.png" "$art/after-drag.png" null: 2>&1)"
check "the drag moved the ground" "$(awk -v n="${ground%% *}" 'BEGIN { exit !(n > 1000) }'; echo $?)" "pixels differing: ${ground:-none}"
z_before="$(grass_row "$art/after-drag.png" 640)"
z_after="$(grass_row "$art/after-zoom.png" 640)"
# One notch up halves the view about the cursor at y = 500: the ground below it moves twice as
# far from it.
check "the wheel zooms in about the cursor (the ground moves twice as far from it)" \
    "$([[ -n "$z_before" && -n "$z_after" ]] && awk -v a="$z_before" -v b="$z_after" 'BEGIN { want = 500 + (a - 500) * 2; exit !(b - want < 6 && want - b < 6) }'; echo $?)" \
    "grass row under the cursor's column before: ${z_before:-none}, after: ${z_after:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
