#!/usr/bin/env bash
# Off the edge in the real window: the Arena scene on the meadow, the view dragged to its left end
# and a Ragdoll dropped just past the end. It is seen falling there, then it has left the field:
# nothing of it stays past the end, hung on the wall or lying below, and blue's roster count, up
# to 1 while it fell, has come down again.
#
# Usage: tests/e2e/edge.sh [ARTIFACTS_DIR]     Closes with "edge: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=edge
title="Ragdoll Arena"
# The camera starts 12 units tall over 720 rows (30 pixels a unit), centred on x 0, 7 units above
# the ground. A drag of 600 pixels to the right centres it on x -20: the meadow's left end (x -34)
# is then at column 220, and column 175 is x -35.5, past the end; row 420 is 5 units up.
drag_from=300; drag_to=900; drag_y=450
past_x=175; past_y=420

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        sleep 3
        xdotool windowfocus --sync "$wid" 2>/dev/null
        xdotool keydown 1; sleep 0.1; xdotool keyup 1; sleep 0.5
        # Each step waits long enough for a frame to see it even on a loaded machine.
        xdotool mousemove "$drag_from" "$drag_y"; sleep 0.5; xdotool mousedown 1; sleep 0.8
        for x in $(seq $((drag_from + 60)) 60 "$drag_to"); do xdotool mousemove "$x" "$drag_y"; sleep 0.25; done
        sleep 0.8; xdotool mouseup 1; sleep 1
        import -window root "$out/empty.png"
        xdotool mousemove "$past_x" "$past_y"; sleep 0.4
        xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.15
        import -window root "$out/falling.png"
        sleep 4
        import -window root "$out/after.png"
    fi
    kill -TERM "$game" 2>/dev/null
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-edge}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art"/*.png "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert import compare
build_game

timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/edge.sh" --inside-display "$art" \
    "${game[@]}" --scene Arena --data-dir "$art/data" --seed 11
check "the arena ran and ended cleanly on SIGTERM" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "exit $(cat "$art/exit-code" 2>/dev/null); stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "all three screenshots were taken" "$([[ -s "$art/empty.png" && -s "$art/falling.png" && -s "$art/after.png" ]]; echo $?)"

differ() { # differ A B GEOMETRY -> pixels that differ between two shots in a region
    convert "$art/$1.png" -crop "$3" +repage "$art/crop-a.png" 2>/dev/null
    convert "$art/$2.png" -crop "$3" +repage "$art/crop-b.png" 2>/dev/null
    compare -metric AE -fuzz 8% "$art/crop-a.png" "$art/crop-b.png" null: 2>&1 | awk '{ print int($1) }'
}
# The column past the end, from the top bar down to the ground line (the item bar lies below it).
past="120x320+$((past_x - 60))+150"
# The count on blue's roster chip at the top.
count="60x40+440+18"
check "the view shows the meadow's open end" "$(not_blank "$art/empty.png"; echo $?)"
check "the view was dragged to the open end (the backdrop shows below the ground line left of it)" \
    "$(rgb="$(pixel_rgb "$art/empty.png" 195 520)"; [[ -n "$rgb" ]] && awk -v c="$rgb" 'BEGIN { split(c, p, " "); exit !(p[2] > 100 && p[3] > 60 && p[1] < 140) }'; echo $?)" \
    "pixel at (195, 520): $(pixel_rgb "$art/empty.png" 195 520)"
dropping="$(differ empty falling "$past")"
check "the fighter dropped past the end is seen there" "$(awk -v n="${dropping:-0}" 'BEGIN { exit !(n > 300) }'; echo $?)" \
    "changed pixels past the end: ${dropping:-none}"
gone="$(differ empty after "$past")"
check "it falls away and leaves nothing past the end" "$(awk -v n="${gone:-999999}" -v d="${dropping:-0}" 'BEGIN { exit !(n < 40 && n < d / 10) }'; echo $?)" \
    "changed pixels past the end afterwards: ${gone:-none}"
rose="$(differ empty falling "$count")"
fell="$(differ falling after "$count")"
check "blue's count rises as it is placed and falls once it has gone" \
    "$(awk -v r="${rose:-0}" -v f="${fell:-0}" 'BEGIN { exit !(r > 40 && f > 40) }'; echo $?)" \
    "changed pixels of the count: placed ${rose:-none}, gone ${fell:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
