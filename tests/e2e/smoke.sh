#!/usr/bin/env bash
# Smoke run of the real executable: it starts under a virtual X display (Xvfb), opens its window,
# runs 300 frames of the showcase scene, saves a screenshot and exits. A second run clicks through
# the showcase with xdotool: the drop button, then the ad button, waits for the ad's countdown and
# closes the ad with its close button. Also checks the two ways it must refuse to start.
#
# Usage: tests/e2e/smoke.sh [ARTIFACTS_DIR]     (default: artifacts/e2e in the repository)
# Needs: dotnet, xvfb-run (xvfb, xauth), xdotool, ImageMagick's identify, Mesa OpenGL.
# Prints one line per check and closes with "smoke: N passed, N failed"; exits non-zero on any failure.
set -uo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
frames=300
title="Ragdoll Arena"

# Inside Xvfb: start the game, find its window with xdotool, record its title and size, wait for it.
if [[ "${1:-}" == "--inside-display" ]]; then
    art="$2"; shift 2
    "$@" >"$art/game.stdout" 2>"$art/game.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        xdotool getwindowname "$wid" >"$art/window-title.txt"
        xdotool getwindowgeometry --shell "$wid" >"$art/window-geometry.txt"
    fi
    wait "$game"
    echo $? >"$art/exit-code"
    exit 0
fi

# Inside Xvfb: start the game, click its buttons like a player (quick clicks), take a
# screenshot of the ad overlay, close the ad, and let the run end.
if [[ "${1:-}" == "--inside-clicks" ]]; then
    art="$2"; shift 2
    "$@" >"$art/clicks.stdout" 2>"$art/clicks.stderr" &
    game=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    # Press and release sent together, so both fall between two frames, as a touchpad's tap does:
    # every such click must count.
    click() { xdotool mousemove --window "$wid" "$1" "$2" click 1; sleep 0.45; }
    if [[ -n "$wid" ]]; then
        sleep 2
        click 150 110          # "Drop a crate" (canvas 1280x720 = window pixels, y down)
        click 150 190          # "Show an ad"
        sleep 2
        import -window root "$art/ad-overlay.png" 2>/dev/null
        sleep 5                # the simulated ad's countdown is 5 s
        click 1229 50          # the overlay's close button, upper right
    fi
    wait "$game"
    echo $? >"$art/clicks-exit-code"
    exit 0
fi

art="${1:-$repo/artifacts/e2e}"
mkdir -p "$art"
art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art/smoke.png" "$art/window-title.txt" "$art/window-geometry.txt" "$art/exit-code" \
    "$art/data-clicks" "$art/clicks.png" "$art/ad-overlay.png" "$art/clicks-exit-code"

suite=smoke
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify import compare
echo "Building the desktop executable..."
build_game

# 1. The real window: 300 frames and a screenshot.
echo "Running $frames frames under Xvfb..."
timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    bash "$here/smoke.sh" --inside-display "$art" \
    "${game[@]}" --scene Showcase --data-dir "$art/data" --seed 1 --frames "$frames" --screenshot "$art/smoke.png"
run_rc=$?
game_rc="$(cat "$art/exit-code" 2>/dev/null || echo "none")"
check "game exits with 0 after $frames frames" "$([[ $run_rc == 0 && $game_rc == 0 ]]; echo $?)" \
    "xvfb-run exit $run_rc, game exit $game_rc; stderr: $(head -c 400 "$art/game.stderr" 2>/dev/null)"

check "window titled '$title' appears" "$([[ "$(cat "$art/window-title.txt" 2>/dev/null)" == "$title" ]]; echo $?)"
geometry="$(grep -E '^(WIDTH|HEIGHT)=' "$art/window-geometry.txt" 2>/dev/null | tr '\n' ' ')"
check "window is 1280x720" "$([[ "$geometry" == "WIDTH=1280 HEIGHT=720 " ]]; echo $?)" "got: ${geometry:-no window}"

shot="$(identify -format '%m %w %h %k %[fx:standard_deviation]' "$art/smoke.png" 2>/dev/null)"
read -r format width height colours deviation <<<"${shot:-none 0 0 0 0}"
check "screenshot is a 1280x720 PNG" "$([[ "$format $width $height" == "PNG 1280 720" ]]; echo $?)" "got: ${shot:-no readable file}"
check "screenshot is not blank" \
    "$(awk -v c="$colours" -v d="$deviation" 'BEGIN { exit !(c > 1 && d > 0) }'; echo $?)" \
    "unique colours $colours, standard deviation $deviation"

log="$art/data/ragdoll-arena.log"
check "log file written in the data folder" "$(grep -q "stopping after $frames frames" "$log" 2>/dev/null; echo $?)" "no closing line in $log"

# 2. Clicks: the showcase's buttons work, and the ad overlay shows and closes from its close button.
echo "Clicking through the showcase under Xvfb..."
timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    bash "$here/smoke.sh" --inside-clicks "$art" \
    "${game[@]}" --scene Showcase --data-dir "$art/data-clicks" --seed 2 --frames 840 --screenshot "$art/clicks.png"
clicks_rc="$(cat "$art/clicks-exit-code" 2>/dev/null || echo "none")"
check "clicked run exits with 0" "$([[ $clicks_rc == 0 ]]; echo $?)" "game exit $clicks_rc; stderr: $(head -c 400 "$art/clicks.stderr" 2>/dev/null)"
ads="$art/data-clicks/ads.jsonl"
check "the ad button shows an ad" "$(grep -q '"event":"Displayed"' "$ads" 2>/dev/null; echo $?)" "no Displayed event in $ads"
check "the close button closes the ad" "$(grep -q '"event":"Hidden"' "$ads" 2>/dev/null && grep -q 'Ad overlay closed by the player' "$art/data-clicks/ragdoll-arena.log"; echo $?)" "no Hidden event / close line"
# The overlay darkens the whole window: its screenshot is much darker than the final frame.
mean_ad="$(identify -format '%[fx:mean]' "$art/ad-overlay.png" 2>/dev/null || echo 1)"
mean_end="$(identify -format '%[fx:mean]' "$art/clicks.png" 2>/dev/null || echo 0)"
check "the ad overlay covers the window" "$(awk -v a="$mean_ad" -v e="$mean_end" 'BEGIN { exit !(a < e * 0.6) }'; echo $?)" \
    "mean brightness with the ad $mean_ad, after it $mean_end"
check "the drop button drops a crate" "$(grep -q 'Showcase: dropped crate 1 ' "$art/data-clicks/ragdoll-arena.log" 2>/dev/null; echo $?)" \
    "no drop line in the log"

# 3. No display: one clear line on stderr, exit code 1.
env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --data-dir "$art/data-nodisplay" --frames 1 \
    >"$art/nodisplay.stdout" 2>"$art/nodisplay.stderr"
nodisplay_rc=$?
check "no display: exit 1 with one line on stderr" \
    "$([[ $nodisplay_rc == 1 && "$(wc -l <"$art/nodisplay.stderr")" == 1 ]] && grep -q 'needs a graphical display' "$art/nodisplay.stderr"; echo $?)" \
    "exit $nodisplay_rc, stderr: $(head -c 300 "$art/nodisplay.stderr")"

# 4. Unknown option: usage and exit code 2.
"${game[@]}" --no-such-option >"$art/badoption.stdout" 2>"$art/badoption.stderr"
bad_rc=$?
check "unknown option: usage and exit 2" \
    "$([[ $bad_rc == 2 ]] && grep -q 'Usage:' "$art/badoption.stderr"; echo $?)" "exit $bad_rc"

echo "Artifacts: $art"
finish
