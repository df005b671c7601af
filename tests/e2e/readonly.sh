#!/usr/bin/env bash
# A data folder the game cannot write in costs the saves, not the game: the window still opens and
# runs, the terminal says once that nothing is saved, and the log goes to the terminal.
#
# Usage: tests/e2e/readonly.sh [ARTIFACTS_DIR]     Closes with "readonly: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=readonly

if [[ "${1:-}" == "--inside-display" ]]; then
    out="$2"; shift 2
    "$@" >"$out/game.stdout" 2>"$out/game.stderr"
    echo $? >"$out/exit-code"
    exit 0
fi

art="${1:-$here/../../artifacts/e2e-readonly}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet xvfb-run identify
build_game

data="$art/locked-data"
[[ -d "$data" ]] && { chattr -i "$data" 2>/dev/null; chmod u+w "$data" 2>/dev/null; rm -rf "$data"; }
mkdir -p "$data"
# Root writes through permission bits, so as root the folder is made immutable instead.
if [[ "$(id -u)" == 0 ]]; then chattr +i "$data" 2>/dev/null || chmod 555 "$data"; else chmod 555 "$data"; fi
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" bash "$here/readonly.sh" --inside-display "$art" \
    "${game[@]}" --scene Arsenal --data-dir "$data" --frames 90 --screenshot "$art/readonly.png"
chattr -i "$data" 2>/dev/null; chmod u+w "$data" 2>/dev/null
check "the game runs 90 frames with a read-only data folder and exits with 0" \
    "$([[ "$(cat "$art/exit-code" 2>/dev/null)" == 0 ]]; echo $?)" "stderr: $(head -c 300 "$art/game.stderr" 2>/dev/null)"
check "the terminal says once that nothing is saved" \
    "$([[ "$(grep -c 'runs without saving' "$art/game.stderr" 2>/dev/null)" == 1 ]]; echo $?)"
check "nothing was written into the folder" "$([[ -z "$(ls -A "$data" 2>/dev/null)" ]]; echo $?)"
check "the screenshot (saved outside the folder) is not blank" "$(not_blank "$art/readonly.png"; echo $?)"
finish
