#!/usr/bin/env bash
# The home menu in the real window, driven by the mouse: it opens on the sandbox page with the
# Sandbox button lit, a click on Campaign lights that button instead and shows the level grid,
# and PLAY gives way to the darkened loading screen with its bar filling. Each step's screenshot
# is probed at the element that must be there.
#
# Usage: tests/e2e/home.sh [ARTIFACTS_DIR]     Closes with "home: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=home
frames=1500
title="Ragdoll Arena"

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        # The first frames paint the menu's pictures; wait until the menu shows (up to 30 s).
        for _ in $(seq 60); do
            sleep 0.5
            import -window root "$out/1-sandbox.png"
            [[ "$(identify -format '%k' "$out/1-sandbox.png" 2>/dev/null)" -gt 16 ]] && break
        done
        sleep 0.5
        import -window root "$out/1-sandbox.png"
        # Each click is held over a few frames: a press and release within one frame would be missed.
        click() { xdotool mousemove "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; }
        click 765 124; sleep 0.6
        import -window root "$out/2-campaign.png"
        click 640 660; sleep 0.5
        import -window root "$out/3-loading.png"
    fi
    wait "$game"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-home}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art"/*.png "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert import
build_game

timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/home.sh" --inside-display "$art" \
    "${game[@]}" --scene Home --data-dir "$art/data" --seed 4 --frames "$frames"
check "home scene runs $frames frames and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"

# Orange is red high, green in the middle, blue low; the unchosen mode button is a light grey-blue.
orange() { read -r r g b <<<"$(pixel_rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 220 && g > 130 && g < 200 && b < 90 )); }
pale() { read -r r g b <<<"$(pixel_rgb "$1" "$2" "$3")"; [[ -n "${b:-}" ]] && (( r > 180 && g > 190 && b > 200 )); }
brightness() { read -r r g b <<<"$(pixel_rgb "$1" "$2" "$3")"; echo $(( ${r:-0} + ${g:-0} + ${b:-0} )); }

s1="$art/1-sandbox.png"; s2="$art/2-campaign.png"; s3="$art/3-loading.png"
for f in "$s1" "$s2" "$s3"; do
    check "$(basename "$f") was taken and is not blank" "$(not_blank "$f"; echo $?)"
done
check "the menu opens with Sandbox lit" "$(orange "$s1" 470 112; echo $?)" "$(pixel_rgb "$s1" 470 112)"
check "the menu opens with Campaign unlit" "$(pale "$s1" 720 112; echo $?)" "$(pixel_rgb "$s1" 720 112)"
check "PLAY is orange at the bottom" "$(orange "$s1" 560 676; echo $?)" "$(pixel_rgb "$s1" 560 676)"
check "a click on Campaign lights it" "$(orange "$s2" 720 112; echo $?)" "$(pixel_rgb "$s2" 720 112)"
check "and unlights Sandbox" "$(pale "$s2" 470 112; echo $?)" "$(pixel_rgb "$s2" 470 112)"
# Where the sandbox page shows the first map's sky, the campaign page shows its dark card.
darker() { (( $(brightness "$1" "$3" "$4") < $(brightness "$2" "$3" "$4") - 150 )); } # darker AFTER BEFORE X Y
check "the campaign page replaces the map cards" "$(darker "$s2" "$s1" 250 290; echo $?)"
check "PLAY dims the screen into the loading screen" "$(darker "$s3" "$s1" 640 60; echo $?)"
check "the loading bar has started to fill" "$(orange "$s3" 392 380; echo $?)" "$(pixel_rgb "$s3" 392 380)"
finish
