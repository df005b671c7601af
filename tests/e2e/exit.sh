#!/usr/bin/env bash
# Ways out of the game in the real window: Esc backs out of a scene to the home menu and, there,
# ends the game; SIGTERM and Ctrl+C (SIGINT) end it as closing the window does, with exit code 0 and
# the log's closing line; a screenshot path that cannot be written is refused before any frame.
#
# Usage: tests/e2e/exit.sh [ARTIFACTS_DIR]     Closes with "exit: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=exit
title="Ragdoll Arena"

# Inside Xvfb: start the game, wait for its window, then do what the mode says and wait for the end.
if [[ "${1:-}" == "--inside-display" ]]; then
    mode="$2"; out="$3"; shift 3
    # Job control, so the game started in the background does not inherit an ignored SIGINT.
    set -m
    "$@" >"$out/game.stdout" 2>"$out/game.stderr" &
    launcher=$!
    wid="$(timeout 60 xdotool search --sync --name "^${title}\$" 2>/dev/null | head -n 1)"
    if [[ -n "$wid" ]]; then
        sleep 2
        case "$mode" in
            esc)
                xdotool windowfocus --sync "$wid" 2>/dev/null
                xdotool key --window "$wid" Escape
                # The second Esc once the home menu shows (the log closes the scene before's
                # frame timing as the new scene's first frame is shown), however long it takes to build.
                for _ in $(seq 60); do
                    sleep 0.5
                    grep -q 'Frame time in WalkRig' "$out/data/ragdoll-arena.log" 2>/dev/null && break
                done
                sleep 1
                xdotool key --window "$wid" Escape ;;
            TERM|INT)
                pid="$(xdotool getwindowpid "$wid" 2>/dev/null)"
                [[ -n "$pid" ]] && kill -s "$mode" "$pid" ;;
        esac
    fi
    # A game that ignored the request is stopped after 20 s and fails the check on its exit code.
    ( sleep 20; kill "$launcher" 2>/dev/null ) & watchdog=$!
    wait "$launcher"
    echo $? >"$out/exit-code"
    kill "$watchdog" 2>/dev/null
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-exit}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run xdotool
build_game

run_mode() { # run_mode MODE NAME ARGS...
    local mode="$1" name="$2"; shift 2
    rm -rf "$art/$name" && mkdir -p "$art/$name"
    timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/exit.sh" --inside-display "$mode" "$art/$name" \
        "${game[@]}" --data-dir "$art/$name/data" "$@"
}
closing_line() { grep -m1 'stopping after' "$art/$1/data/ragdoll-arena.log" 2>/dev/null; }

run_mode esc esc --scene WalkRig
check "Esc backs out of a scene to the home menu" "$(grep -q 'Esc: back from WalkRig to Home' "$art/esc/data/ragdoll-arena.log" 2>/dev/null; echo $?)"
check "Esc in the home menu ends the game with 0" "$([[ "$(cat "$art/esc/exit-code" 2>/dev/null)" == 0 ]] && closing_line esc | grep -q 'Esc in the home scene'; echo $?)" \
    "exit $(cat "$art/esc/exit-code" 2>/dev/null), closing line: $(closing_line esc)"

for signal in TERM INT; do
    run_mode "$signal" "sig$signal" --scene Fight
    expected="$([[ $signal == TERM ]] && echo SIGTERM || echo Ctrl+C)"
    check "SIG$signal ends the game with 0 and the closing line" \
        "$([[ "$(cat "$art/sig$signal/exit-code" 2>/dev/null)" == 0 ]] && closing_line "sig$signal" | grep -q "($expected)"; echo $?)" \
        "exit $(cat "$art/sig$signal/exit-code" 2>/dev/null), closing line: $(closing_line "sig$signal")"
done

# A screenshot under a plain file can never be written: refused at once, in one line, no frame run.
rm -rf "$art/shot" && mkdir -p "$art/shot" && : >"$art/shot/a-file"
# The game's own exit code and output are kept inside the display: xvfb-run's clean-up can fail
# on a busy machine and would otherwise replace the code and add its own line.
timeout 60 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '"$@" >"$0/stdout" 2>"$0/stderr"; echo $? >"$0/rc"' \
    "$art/shot" "${game[@]}" --data-dir "$art/shot/data" --frames 600 --screenshot "$art/shot/a-file/shot.png"
shot_rc="$(cat "$art/shot/rc" 2>/dev/null || echo none)"
check "an unwritable screenshot path is refused before the first frame, once" \
    "$([[ $shot_rc == 2 && "$(wc -l <"$art/shot/stderr")" == 1 ]] && ! grep -q 'First frame' "$art/shot/data/ragdoll-arena.log"; echo $?)" \
    "exit $shot_rc, stderr: $(head -c 300 "$art/shot/stderr")"

echo "Artifacts: $art"
finish
