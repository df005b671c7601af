#!/usr/bin/env bash
# A short soak of seeded random battles (the benchmark program's soak mode) at a low and a high
# frame rate: every battle must end, with no exception, error line, NaN, object left behind or
# piece under the floor. A failing seed is printed with the command that replays it.
#
# Usage: tests/e2e/soak.sh [ARTIFACTS_DIR]     Closes with "soak: N passed, N failed".
set -uo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
suite=soak
art="${1:-$here/../../artifacts/e2e-soak}"
mkdir -p "$art" && art="$(cd "$art" && pwd)"
source "$here/lib.sh"
require_tools dotnet

bench="$e2e_repo/bench/RagdollArena.Bench"
if ! dotnet build "$bench" -c Release -nologo -v quiet >"$art/build.log" 2>&1; then
    check "benchmark program builds" 1 "see $art/build.log"
    finish
fi
timeout 300 dotnet run --no-build -c Release --project "$bench" -- soak --battles 8 --fps 30,144 --workers 2 \
    >"$art/soak.txt" 2>"$art/soak.err"
rc=$?
cat "$art/soak.txt"
check "16 seeded battles at 30 and 144 frames a second all pass" "$rc" "see $art/soak.txt"
finish
