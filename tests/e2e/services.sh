#!/usr/bin/env bash
# The services developer scene in the real window: a key press asks for an interstitial, the ad
# simulator's full-window overlay shows and stays (the game is paused until it is closed), and the
# ad and analytics records land as JSON lines in the data folder.
#
# Usage: tests/e2e/services.sh [ARTIFACTS_DIR]     Closes with "services: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=services

# Inside Xvfb: start the scene, wait for the window, then press I once a second until the ad
# records show the interstitial: a press before the first one has loaded only asks for a load, as
# in the game, and a slow machine may take a while to get there.
if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    pid=$!
    timeout 60 xdotool search --sync --name '^Ragdoll Arena$' >/dev/null 2>&1
    xdotool mousemove 640 360   # keys go to the window under the pointer (no window manager)
    for _ in $(seq 1 18); do
        sleep 1
        grep -q '"event":"Displayed","format":"Interstitial"' "$out/data/ads.jsonl" 2>/dev/null && break
        kill -0 "$pid" 2>/dev/null || break
        xdotool key i
    done
    wait "$pid"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-services}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art/services.png" "$art/exit-code"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool identify convert python3
build_game

timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/services.sh" --inside-display "$art" \
    "${game[@]}" --scene Services --data-dir "$art/data" --seed 1 --frames 1200 --screenshot "$art/services.png"
check "services scene runs and exits with 0" "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" \
    "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"

ads="$art/data/ads.jsonl"
check "the interstitial was displayed" "$(grep -q '"event":"Displayed","format":"Interstitial"' "$ads" 2>/dev/null; echo $?)"
check "and not closed by itself" "$(! grep -q '"event":"Hidden","format":"Interstitial"' "$ads" 2>/dev/null; echo $?)"
check "analytics lines are JSON" \
    "$([[ -s "$art/data/analytics.jsonl" ]] && python3 -c 'import json,sys; [json.loads(l) for l in open(sys.argv[1])]' "$art/data/analytics.jsonl"; echo $?)"

# The overlay darkens the whole window: the corner is near black, where the scene is slate blue.
read -r r g b <<<"$(pixel_rgb "$art/services.png" 5 5)"
check "the overlay covers the window" "$([[ -n "${r:-}" ]] && (( r < 40 && g < 40 && b < 50 )); echo $?)" "corner pixel: ${r:-?} ${g:-?} ${b:-?}"
check "screenshot is not blank" "$(not_blank "$art/services.png"; echo $?)"
echo "Artifacts: $art"
finish
