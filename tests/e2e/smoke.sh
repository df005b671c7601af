#!/usr/bin/env bash
# Smoke run of the real executable: it starts under a virtual X display (Xvfb), opens its window,
# runs 300 frames, saves a screenshot and exits. Also checks the two ways it must refuse to start.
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

art="${1:-$repo/artifacts/e2e}"
mkdir -p "$art"
art="$(cd "$art" && pwd)"
rm -rf "$art/data" "$art/smoke.png" "$art/window-title.txt" "$art/window-geometry.txt" "$art/exit-code"

passed=0
failed=0
check() { # check NAME CONDITION-EXIT-CODE [DETAIL]
    if [[ "$2" == 0 ]]; then
        passed=$((passed + 1)); echo "PASS  $1"
    else
        failed=$((failed + 1)); echo "FAIL  $1${3:+ - $3}"
    fi
}
finish() {
    echo "smoke: $passed passed, $failed failed"
    [[ "$failed" == 0 ]]
    exit
}

for tool in dotnet xvfb-run xdotool identify; do
    if ! command -v "$tool" >/dev/null; then
        check "tool $tool is installed" 1 "install it (.ci/run installs what is missing)"
        finish
    fi
done

echo "Building the desktop executable..."
if ! dotnet build "$repo/src/RagdollArena.Desktop/RagdollArena.Desktop.csproj" -nologo -v quiet >"$art/build.log" 2>&1; then
    check "desktop executable builds" 1 "see $art/build.log"
    finish
fi
game=(dotnet run --no-build --project "$repo/src/RagdollArena.Desktop" --)

# 1. The real window: 300 frames and a screenshot.
echo "Running $frames frames under Xvfb..."
timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" \
    bash "$here/smoke.sh" --inside-display "$art" \
    "${game[@]}" --data-dir "$art/data" --seed 1 --frames "$frames" --screenshot "$art/smoke.png"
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

# 2. No display: one clear line on stderr, exit code 1.
env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --data-dir "$art/data-nodisplay" --frames 1 \
    >"$art/nodisplay.stdout" 2>"$art/nodisplay.stderr"
nodisplay_rc=$?
check "no display: exit 1 with one line on stderr" \
    "$([[ $nodisplay_rc == 1 && "$(wc -l <"$art/nodisplay.stderr")" == 1 ]] && grep -q 'needs a graphical display' "$art/nodisplay.stderr"; echo $?)" \
    "exit $nodisplay_rc, stderr: $(head -c 300 "$art/nodisplay.stderr")"

# 3. Unknown option: usage and exit code 2.
"${game[@]}" --no-such-option >"$art/badoption.stdout" 2>"$art/badoption.stderr"
bad_rc=$?
check "unknown option: usage and exit 2" \
    "$([[ $bad_rc == 2 ]] && grep -q 'Usage:' "$art/badoption.stderr"; echo $?)" "exit $bad_rc"

echo "Artifacts: $art"
finish
