#!/usr/bin/env bash
# The game as a player meets it, in the real window with no --scene, driven by the mouse: the
# start-up panel, the home menu, the campaign page, level 1, the loading screen into the arena,
# blue fighters bought until the coin popup says no, the battle, the green win popup, the next
# level, and back to the home menu. A second run from a fresh data folder (the first win completes
# the tutorial for good) opens the sandbox and takes the tutorial's first steps. Every step's
# screenshot is checked at an element that must be there, or against the step before.
#
# While the home menu and the arena are shown the window is resized (two sizes each) and a button is
# clicked where the scaled layout puts it. The game's own frame-time lines in the log give the
# median work per frame of the home menu and of the arena with its item bar open.
#
# Usage: tests/e2e/flow.sh [ARTIFACTS_DIR]     Closes with "flow: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=flow
title="Ragdoll Arena"

# ---- probes, shared by the driver (to wait for a screen) and the checks ----------------------
rgb() { convert "$1" -format "%[fx:int(255*p{$2,$3}.r)] %[fx:int(255*p{$2,$3}.g)] %[fx:int(255*p{$2,$3}.b)]" info: 2>/dev/null; }
is_orange() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 220 && g > 130 && g < 200 && b < 90 )); }
is_gold() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 220 && g > 170 && b < 110 )); }
is_green() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( g > 140 && r < 100 && b < 110 )); }
is_blue() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( b > 170 && r < 110 && g < 150 )); }
is_dark() { (( $(brightness "$1" "$2" "$3") < 330 )); }
is_white() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 235 && g > 235 && b > 235 )); }
is_settings() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 55 && r < 105 && g > 70 && g < 115 && b > 95 && b < 145 )); }
is_sky() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( b > 200 && r < 170 && g > 150 )); }
brightness() { local r g b; read -r r g b <<<"$(rgb "$1" "$2" "$3")"; echo $(( ${r:-0} + ${g:-0} + ${b:-0} )); }
darker() { (( $(brightness "$1" "$3" "$4") < $(brightness "$2" "$3" "$4") - 150 )); } # darker AFTER BEFORE X Y
# Share of pixels that differ between two pictures (of the same size), in per mille.
differs() { # differs A B MIN_PER_MILLE
    local n
    n="$(compare -metric AE -fuzz 8% "$1" "$2" null: 2>&1)"; n="${n%% *}"
    awk -v n="${n:-0}" -v w="$(identify -format '%[fx:w*h]' "$1" 2>/dev/null)" -v m="$3" 'BEGIN { exit !(w > 0 && 1000 * n / w >= m) }'
}

# Canvas positions to window pixels. The canvas is 1280 × 720 units fitted to the window: wide
# windows follow the height, 16:10, 4:3 and squarer ones the width (the home menu's fit rule).
scale_of() { # scale_of W H
    awk -v w="$1" -v h="$2" 'BEGIN { r = w > h ? w / h : h / w; cls = 0;
        if (r > 1.7 && r < 1.8) cls = 0; else if (r > 2.1 && r < 2.2) cls = 0; else if (r == 1.6 || (r > 1.3 && r < 1.5) || r < 1.3) cls = 2;
        print (cls == 2 ? w / 1280 : h / 720) }'
}
# A point DX units right of the canvas's top centre and DOWN units below it, in a W × H window.
top_centre() { # top_centre W H DX DOWN
    awk -v w="$1" -v h="$2" -v dx="$3" -v dy="$4" -v s="$(scale_of "$1" "$2")" 'BEGIN { printf "%d %d\n", w / 2 + dx * s, dy * s }'
}
# A point DX units right of the canvas's centre and DOWN units below it.
mid() { # mid W H DX DOWN
    awk -v w="$1" -v h="$2" -v dx="$3" -v dy="$4" -v s="$(scale_of "$1" "$2")" 'BEGIN { printf "%d %d\n", w / 2 + dx * s, h / 2 + dy * s }'
}
# A point X units right of the canvas's top left corner and DOWN units below it.
top_left() { # top_left W H X DOWN
    awk -v x="$3" -v dy="$4" -v s="$(scale_of "$1" "$2")" 'BEGIN { printf "%d %d\n", x * s, dy * s }'
}
# A point DX units right of the canvas's bottom centre and UP units above it.
bottom_centre() { # bottom_centre W H DX UP
    awk -v w="$1" -v h="$2" -v dx="$3" -v dy="$4" -v s="$(scale_of "$1" "$2")" 'BEGIN { printf "%d %d\n", w / 2 + dx * s, h - dy * s }'
}

# Where things are at 1280 × 720.
SANDBOX=(470 112); CAMPAIGN_LIT=(720 112); CAMPAIGN_BTN=(765 124); PLAY=(640 660); PLAY_PROBE=(560 676)
LEVEL1=(360 278); LEVEL1_RING=(302 278)
AD_CLOSE=(1229 50)
COIN_STRIP=(400 262)      # the coin notice's orange title strip
WIN_STRIP=(420 215)       # a win popup's title strip
NEXT_LEVEL=(725 478)      # the green popup's main button in the campaign
# The gameplay panel's item bar, top bar and battle button.
TAB_FIGHTERS=(110 569); TAB_MELEE=(265 569); CARD_1=(134 641); CARD_3=(318 641); BATTLE=(640 501)
GEAR=(112 38)             # top bar, from the top left corner
SETTINGS_STRIP=(-220 -145); RESUME=(172 121)   # the settings popup, from the centre
HAND_TAB=(133 580); HAND_BLUE=(345 268); HAND_RED=(934 262)   # the tutorial's pointing hand, steps 1 to 3

if [[ "${1:-}" == "--inside-display" ]]; then
    part="$2"; out="$3"; shift 3
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    # Pictures and clicks are taken in the window's own pixels, wherever the window sits.
    shot() { import -window "$wid" "$out/$1.png"; }
    # Each click is held over a few frames: a press and release within one frame would be missed.
    click() { xdotool mousemove --window "$wid" "$1" "$2"; sleep 0.25; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; }
    # Waits (up to SECONDS) until PROBE holds on a fresh screenshot NAME.
    wait_for() { # wait_for NAME SECONDS PROBE ARGS...
        local name="$1" until=$((SECONDS + $2)); shift 2
        while :; do
            shot "$name"
            "$1" "$out/$name.png" "${@:2}" && return 0
            (( SECONDS >= until )) && return 1
            sleep 0.4
        done
    }
    # An advertisement may cover the game (the app-open ad after start-up, an interstitial on an
    # item press): its countdown is a grey disc at the top right, then a red close button.
    close_ad() {
        local r g b i
        for i in $(seq 1 30); do
            import -window "$wid" "$out/ad-check.png"
            read -r r g b <<<"$(rgb "$out/ad-check.png" "${AD_CLOSE[0]}" 30)"
            if (( r > 200 && g < 100 && b < 100 )); then
                click "${AD_CLOSE[@]}"; sleep 0.8; echo "ad closed" >>"$out/driver.log"; return 0
            fi
            if (( r > 60 && r < 115 && g > 60 && g < 115 && b > 80 && b < 125 && r < b )); then sleep 0.5; continue; fi
            return 0
        done
    }
    resize() { xdotool windowsize "$wid" "$1" "$2"; sleep 1.2; }
    step() { echo "$(date +%T) $*" >>"$out/driver.log"; }

    if [[ -n "$wid" ]]; then
        if [[ "$part" == campaign ]]; then
            step "start-up"
            wait_for 01-startup 40 is_blue 300 590
            # Past the start-up panel: the app-open ad, if one shows, then the home menu.
            sleep 4; close_ad
            step "home"
            wait_for 02-home 30 is_orange "${SANDBOX[@]}"; close_ad; shot 02-home
            # The home menu at two other sizes: Campaign, clicked where the scaled layout puts it, lights.
            for size in "960 540" "1440 1080"; do
                read -r w h <<<"$size"
                resize "$w" "$h"
                # Positions follow the size the window really took.
                eval "$(xdotool getwindowgeometry --shell "$wid")"; w=$WIDTH; h=$HEIGHT
                echo "home resized to ${w}x${h}" >>"$out/driver.log"
                shot "02-home-${size/ /x}"
                read -r x y <<<"$(top_centre "$w" "$h" 125 126)"
                click "$x" "$y"; sleep 0.8; shot "02-home-${size/ /x}-campaign"
                read -r x y <<<"$(top_centre "$w" "$h" -125 126)"
                click "$x" "$y"; sleep 0.6
            done
            resize 1280 720
            step "campaign page"
            click "${CAMPAIGN_BTN[@]}"; wait_for 03-campaign 10 is_orange "${CAMPAIGN_LIT[@]}"
            click "${LEVEL1[@]}"; sleep 0.6; shot 03-campaign
            step "play"
            click "${PLAY[@]}"
            wait_for 04-loading 10 is_dark 640 60
            wait_for 05-arena 40 is_sky 20 150
            sleep 1.5; close_ad; shot 05-arena
            # The arena at two other sizes: the top bar's gear, clicked where the scaled layout puts it,
            # opens the settings popup, and its Resume button closes it.
            for size in "960 540" "1680 720"; do
                read -r w h <<<"$size"
                resize "$w" "$h"
                eval "$(xdotool getwindowgeometry --shell "$wid")"; w=$WIDTH; h=$HEIGHT
                echo "arena resized to ${w}x${h}" >>"$out/driver.log"
                shot "05-arena-${size/ /x}"
                read -r x y <<<"$(top_left "$w" "$h" "${GEAR[@]}")"
                click "$x" "$y"; sleep 0.8; shot "05-arena-${size/ /x}-settings"
                read -r x y <<<"$(mid "$w" "$h" "${RESUME[@]}")"
                click "$x" "$y"; sleep 0.8; shot "05-arena-${size/ /x}-resumed"
            done
            resize 1280 720
            step "buy blue"
            # Blue's line-up for level 1: five swords on the field, then Ragdolls until the coins run out.
            click "${TAB_MELEE[@]}"; sleep 0.5; close_ad
            click "${CARD_3[@]}"; sleep 0.6; close_ad
            for x in 200 260 320 380 440; do click "$x" 420; sleep 0.45; done
            click "${TAB_FIGHTERS[@]}"; sleep 0.5; close_ad
            click "${CARD_1[@]}"; sleep 0.6; close_ad
            shot 06-fighters-tab
            for x in 220 300 380 460; do click "$x" 360; sleep 0.45; done
            shot 06-bought
            click 520 360
            wait_for 07-coins 3 is_orange "${COIN_STRIP[@]}"
            sleep 1.5
            step "battle"
            click "${BATTLE[@]}"; sleep 2; shot 08-battle
            wait_for 09-green 150 is_green "${WIN_STRIP[@]}"
            step "next level"
            click "${NEXT_LEVEL[@]}"; sleep 2.5; close_ad; shot 10-next-level
            step "home again"
            xdotool key Escape
            wait_for 11-loading-home 10 is_dark 200 200
            wait_for 12-home-again 30 is_orange "${SANDBOX[@]}"
        else
            step "start-up, fresh data"
            wait_for 21-startup 40 is_blue 300 590
            sleep 4; close_ad
            wait_for 22-home 30 is_orange "${SANDBOX[@]}"; close_ad; shot 22-home
            step "sandbox"
            click "${PLAY[@]}"
            wait_for 23-loading 10 is_dark 640 60
            wait_for 23-sandbox 40 is_sky 20 150
            step "tutorial"
            # A first sandbox battle teaches itself: the hand points at the Ragdoll, then at blue's
            # side, then at red's.
            wait_for 24-tutorial-1 20 is_white "${HAND_TAB[@]}"; close_ad
            click "${CARD_1[@]}"; sleep 0.5; close_ad
            wait_for 25-tutorial-2 10 is_white "${HAND_BLUE[@]}"
            click 350 330
            wait_for 26-tutorial-3 10 is_white "${HAND_RED[@]}"
        fi
        sleep 1
        kill -TERM "$game" 2>/dev/null
    fi
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-flow}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert import compare
build_game

run_part() { # run_part PART
    rm -rf "$art/$1" && mkdir -p "$art/$1"
    # A screen larger than the window, so that it can grow for the resize checks.
    timeout 420 xvfb-run -a -s "-screen 0 2560x1440x24" bash "$here/flow.sh" --inside-display "$1" "$art/$1" \
        "${game[@]}" --data-dir "$art/$1/data" --seed 11
    check "$1 run ended cleanly" "$([[ "$(cat "$art/$1/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
        "exit $(cat "$art/$1/exit-code" 2>/dev/null); stderr: $(head -c 300 "$art/$1/game.stderr" 2>/dev/null)"
}

run_part campaign
c="$art/campaign"
check "the start-up panel shows the title fighters" "$(is_blue "$c/01-startup.png" 300 590 && ! is_orange "$c/01-startup.png" "${PLAY_PROBE[@]}"; echo $?)" "$(rgb "$c/01-startup.png" 300 590)"
check "the home menu opens on the sandbox page" "$(is_orange "$c/02-home.png" "${SANDBOX[@]}" && is_orange "$c/02-home.png" "${PLAY_PROBE[@]}"; echo $?)"
for size in "960 540" "1440 1080"; do
    read -r w h <<<"$(identify -format '%w %h' "$c/02-home-${size/ /x}.png" 2>/dev/null || echo 0 0)"
    read -r x y <<<"$(top_centre "$w" "$h" 80 112)"
    check "at ${w}x${h} the menu's Campaign button is inside the window and lights when clicked" \
        "$(is_orange "$c/02-home-${size/ /x}-campaign.png" "$x" "$y" && ! is_orange "$c/02-home-${size/ /x}.png" "$x" "$y"; echo $?)" \
        "$(rgb "$c/02-home-${size/ /x}-campaign.png" "$x" "$y") at $x,$y"
    read -r x y <<<"$(bottom_centre "$w" "$h" -80 44)"
    check "at ${w}x${h} PLAY is drawn inside the window" "$(is_orange "$c/02-home-${size/ /x}.png" "$x" "$y"; echo $?)" "$(rgb "$c/02-home-${size/ /x}.png" "$x" "$y") at $x,$y"
done
check "the campaign page lights Campaign and marks level 1" \
    "$(is_orange "$c/03-campaign.png" "${CAMPAIGN_LIT[@]}" && is_gold "$c/03-campaign.png" "${LEVEL1_RING[@]}"; echo $?)" "$(rgb "$c/03-campaign.png" "${LEVEL1_RING[@]}")"
check "PLAY gives way to the darkened loading screen" "$(darker "$c/04-loading.png" "$c/03-campaign.png" 640 60; echo $?)"
check "the arena opens on level 1's meadow" "$(is_sky "$c/05-arena.png" 20 150 && differs "$c/05-arena.png" "$c/04-loading.png" 300; echo $?)"
for size in "960 540" "1680 720"; do
    read -r w h <<<"$(identify -format '%w %h' "$c/05-arena-${size/ /x}.png" 2>/dev/null || echo 0 0)"
    read -r x y <<<"$(mid "$w" "$h" "${SETTINGS_STRIP[@]}")"
    check "at ${w}x${h} the arena's gear opens the settings popup and its Resume closes it" \
        "$(is_settings "$c/05-arena-${size/ /x}-settings.png" "$x" "$y" && ! is_settings "$c/05-arena-${size/ /x}-resumed.png" "$x" "$y"; echo $?)" \
        "$(rgb "$c/05-arena-${size/ /x}-settings.png" "$x" "$y") at $x,$y"
done
check "the fighters tab shows its Ragdoll card" "$(differs "$c/06-fighters-tab.png" "$c/05-arena.png" 5; echo $?)"
check "blue fighters and swords were placed" "$(differs "$c/06-bought.png" "$c/06-fighters-tab.png" 10; echo $?)"
check "one more fighter than the coins pay for shows the coin popup" "$(is_orange "$c/07-coins.png" "${COIN_STRIP[@]}"; echo $?)" "$(rgb "$c/07-coins.png" "${COIN_STRIP[@]}")"
check "the battle starts" "$(! is_orange "$c/08-battle.png" "${COIN_STRIP[@]}"; echo $?)"
check "blue wins: the green popup" "$(is_green "$c/09-green.png" "${WIN_STRIP[@]}"; echo $?)" "$(rgb "$c/09-green.png" "${WIN_STRIP[@]}")"
check "next level closes the popup and brings the next line-up" \
    "$(! is_green "$c/10-next-level.png" "${WIN_STRIP[@]}" && differs "$c/10-next-level.png" "$c/09-green.png" 50; echo $?)"
check "Esc leaves the arena through the loading screen" "$(darker "$c/11-loading-home.png" "$c/10-next-level.png" 200 200; echo $?)"
check "and the home menu is back" "$(is_orange "$c/12-home-again.png" "${SANDBOX[@]}"; echo $?)"
check "the win was saved: level 2 is current and unlocked" "$(grep -q 'Campaign: level 1 won; level 2 is next, 2 levels open' "$c/data/ragdoll-arena.log" 2>/dev/null; echo $?)"

run_part tutorial
t="$art/tutorial"
check "a fresh start reaches the home menu" "$(is_orange "$t/22-home.png" "${SANDBOX[@]}"; echo $?)"
check "PLAY on the sandbox page opens the first map" "$(is_sky "$t/23-sandbox.png" 20 150; echo $?)"
check "the tutorial points at the Ragdoll first" "$(is_white "$t/24-tutorial-1.png" "${HAND_TAB[@]}"; echo $?)"
check "picking it moves the hint to blue's side" \
    "$(is_white "$t/25-tutorial-2.png" "${HAND_BLUE[@]}" && differs "$t/25-tutorial-2.png" "$t/24-tutorial-1.png" 5; echo $?)"
check "placing the fighter moves it to red's side" \
    "$(is_white "$t/26-tutorial-3.png" "${HAND_RED[@]}" && differs "$t/26-tutorial-3.png" "$t/25-tutorial-2.png" 5; echo $?)"

# Frame times from the game's own log lines at 1280 x 720: the median of the logged windows' medians
# (each window up to 300 frames of one scene at one size).
frame_median() { # frame_median LOG SCENE
    grep -o "Frame time in $2 at 1280x720: median [0-9.]* ms" "$1" 2>/dev/null | awk '{ print $8 }' | sort -n | awk '{ v[NR] = $1 } END { if (NR) print v[int((NR + 1) / 2)] }'
}
home_ms="$(frame_median "$c/data/ragdoll-arena.log" Home)"
arena_ms="$(frame_median "$c/data/ragdoll-arena.log" Arena)"
echo "Frame work at 1280x720, median of the logged windows: home menu ${home_ms:-none} ms, arena with its item bar ${arena_ms:-none} ms (display frame 16.7 ms)"
echo "home ${home_ms:-none} arena ${arena_ms:-none}" >"$art/frame-times.txt"
# The figures are reported, not judged: a busy machine slows them, and speed is the benchmark's to measure.
check "the game logs its frame times for the home menu and the arena" \
    "$([[ -n "$home_ms" && -n "$arena_ms" ]]; echo $?)" \
    "home ${home_ms:-none} ms, arena ${arena_ms:-none} ms"

echo "Artifacts: $art"
finish
