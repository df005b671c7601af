#!/usr/bin/env bash
# The arena's item bar in the real window, on a fresh data folder (so the sandbox tutorial runs):
# the bar is drawn along the bottom with the first tab current, the tutorial's first hint is up;
# a click on the Ragdoll's button rings it in gold and moves the hint on; a click on the field
# places a fighter there; a click on the bar over the red side places nothing there, while the
# same click on the field does; the melee tab opens its page; hiding the bar takes it off the
# screen and brings up the Items button.
# Each step is checked by pixel probes where the element must be, or by the difference between
# two screenshots.
#
# Usage: tests/e2e/itembar.sh [ARTIFACTS_DIR]     Closes with "itembar: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=itembar
title="Ragdoll Arena"

# Window pixels at 1280 x 720 (the canvas is 1280 x 720 there, y down from the top here): the bar
# spans rows 544-712; the tabs' row is at 572 with tab i at x 111 + 164 i; the item buttons' row is
# at 644 with button i at x 134 + 92 i; the blue side's spot of the tutorial at (346, 288).
tab_y=572; card_y=644
tab_x() { echo $((111 + 164 * $1)); }
card_x() { echo $((134 + 92 * $1)); }

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    click() { # click X Y: press and release with a frame's wait on each side
        xdotool mousemove --window "$wid" "$1" "$2"; sleep 0.3
        xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 0.6
    }
    if [[ -n "$wid" ]]; then
        sleep 3
        xdotool windowfocus --sync "$wid" 2>/dev/null
        xdotool mousemove --window "$wid" 640 200; sleep 0.5
        import -window root "$out/1-open.png"
        click "$(card_x 0)" "$card_y"
        xdotool mousemove --window "$wid" 640 200; sleep 0.5
        import -window root "$out/2-ragdoll.png"
        click 346 300; sleep 2
        import -window root "$out/3-placed.png"
        # The pets' tab lies over the red side's part of the field, which takes the Ragdoll now.
        click "$(tab_x 5)" "$tab_y"; sleep 2
        xdotool mousemove --window "$wid" 640 200; sleep 0.5
        import -window root "$out/4-bar-click.png"
        click 934 300; sleep 2
        xdotool mousemove --window "$wid" 640 200; sleep 0.5
        import -window root "$out/4-red-placed.png"
        click "$(tab_x 1)" "$tab_y"
        xdotool mousemove --window "$wid" 640 200; sleep 0.5
        import -window root "$out/5-melee.png"
        click 1222 "$tab_y"; sleep 0.5
        import -window root "$out/6-hidden.png"
    fi
    kill -TERM "$game" 2>/dev/null
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-itembar}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art"/*.png "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool import identify convert compare
build_game

timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/itembar.sh" --inside-display "$art" \
    "${game[@]}" --scene Arena --data-dir "$art/data" --seed 4
check "the arena ran and ended cleanly on SIGTERM" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "exit $(cat "$art/exit-code" 2>/dev/null); stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
for shot in 1-open 2-ragdoll 3-placed 4-bar-click 4-red-placed 5-melee 6-hidden; do
    check "screenshot $shot was taken" "$([[ -s "$art/$shot.png" ]]; echo $?)"
done

# Pixels of a colour rule within a rectangle WxH+X+Y of a screenshot.
count() { convert "$1" -crop "$2" +repage -fx "$3" -format '%[fx:round(mean*w*h)]' info: 2>/dev/null; }
at_least() { awk -v n="${1:-0}" -v m="$2" 'BEGIN { exit !(n >= m) }'; echo $?; }
at_most() { awk -v n="${1:-0}" -v m="$2" 'BEGIN { exit !(n <= m) }'; echo $?; }
differ() { compare -metric AE -fuzz 6% "$1" "$2" -crop "$3" null: 2>&1 | awk '{ print int($1) }'; }

slate='(r<0.25 && g<0.27 && b<0.33 && b>r) ? 1 : 0'
orange='(r>0.85 && g>0.5 && g<0.75 && b<0.3) ? 1 : 0'
gold='(r>0.9 && g>0.7 && g<0.86 && b<0.4) ? 1 : 0'
light='(r>0.82 && g>0.84 && b>0.88) ? 1 : 0'
grass='(g>r+0.27 && g>b+0.35) ? 1 : 0'

open="$art/1-open.png"
n="$(count "$open" "1200x150+40+560" "$slate")"
check "the bar is drawn along the bottom" "$(at_least "$n" 60000)" "slate pixels: ${n:-none}"
n="$(count "$open" "140x36+41+554" "$orange")"
check "the fighters' tab is the current one (orange)" "$(at_least "$n" 1200)" "orange pixels: ${n:-none}"
n="$(count "$open" "140x36+205+554" "$orange")"
check "the melee tab is not current" "$(at_most "$n" 50)" "orange pixels: ${n:-none}"
n="$(count "$open" "72x72+98+606" "$light")"
check "the Ragdoll's button is drawn, pressable, at the first place" "$(at_least "$n" 1500)" "light pixels: ${n:-none}"
n="$(count "$open" "600x60+340+74" "$slate")"
check "the tutorial's first hint is up" "$(at_least "$n" 8000)" "slate pixels: ${n:-none}"

ring="$art/2-ragdoll.png"
n="$(count "$ring" "104x104+82+592" "$gold")"
check "the pressed Ragdoll's button is ringed in gold" "$(at_least "$n" 400)" "gold pixels: ${n:-none}"
d="$(differ "$open" "$ring" "700x70+290+70")"
check "the hint moved on to the next step" "$(at_least "$d" 300)" "changed pixels: ${d:-none}"

# Below the pointing hands (they stand above rows 300): where a placed fighter's legs come down.
d="$(differ "$ring" "$art/3-placed.png" "160x130+266+330")"
check "a click on the blue side places the fighter there" "$(at_least "$d" 600)" "changed pixels: ${d:-none}"
placed="$art/3-placed.png"; after="$art/4-bar-click.png"
d="$(differ "$placed" "$after" "640x130+640+330")"
check "a click on the bar over the red side places nothing" "$(at_most "$d" 300)" "changed pixels on the red side: ${d:-none}"
d="$(differ "$after" "$art/4-red-placed.png" "640x130+640+330")"
check "the same side's field takes the click and places the red fighter" "$(at_least "$d" 600)" "changed pixels on the red side: ${d:-none}"
after="$art/4-red-placed.png"

melee="$art/5-melee.png"
n="$(count "$melee" "140x36+205+554" "$orange")"
check "the melee tab opens: it is the current one" "$(at_least "$n" 1200)" "orange pixels: ${n:-none}"
d="$(differ "$after" "$melee" "1200x80+40+604")"
check "the melee page replaces the fighters' page" "$(at_least "$d" 3000)" "changed pixels: ${d:-none}"

hidden="$art/6-hidden.png"
n="$(count "$hidden" "1200x150+40+560" "$slate")"
check "hiding the bar takes it off the screen" "$(at_most "$n" 8000)" "slate pixels: ${n:-none}"
n="$(count "$hidden" "150x52+1110+658" "$slate")"
check "the Items button comes up in its place" "$(at_least "$n" 2500)" "slate pixels: ${n:-none}"
check "no component failed" "$(! grep -q 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "$(grep -m1 'failed in' "$art/data/ragdoll-arena.log" 2>/dev/null | head -c 300)"
echo "Artifacts: $art"
finish
