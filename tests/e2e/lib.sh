#!/usr/bin/env bash
# Shared parts of the end-to-end scripts: checks with a closing summary, the tools they need, the
# build of the desktop executable and a run of it inside Xvfb.
# A script sets `suite` (its summary name) and `art` (its artifacts folder), then sources this file.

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
    echo "$suite: $passed passed, $failed failed"
    [[ "$failed" == 0 ]]
    exit
}

e2e_repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"

# Stops the script with one failed check when a tool is missing.
require_tools() {
    for tool in "$@"; do
        if ! command -v "$tool" >/dev/null; then
            check "tool $tool is installed" 1 "install it (.ci/run installs what is missing)"
            finish
        fi
    done
}

# Builds the executable once and sets `game` to the command that runs it.
build_game() {
    if ! dotnet build "$e2e_repo/src/RagdollArena.Desktop/RagdollArena.Desktop.csproj" -nologo -v quiet >"$art/build.log" 2>&1; then
        check "desktop executable builds" 1 "see $art/build.log"
        finish
    fi
    game=(dotnet run --no-build --project "$e2e_repo/src/RagdollArena.Desktop" --)
}

# A pixel's colour as "R G B" (0-255) from a PNG.
pixel_rgb() { # pixel_rgb FILE X Y
    convert "$1" -format "%[fx:int(255*p{$2,$3}.r)] %[fx:int(255*p{$2,$3}.g)] %[fx:int(255*p{$2,$3}.b)]" info: 2>/dev/null
}

# True when a PNG is not a single flat colour.
not_blank() { # not_blank FILE
    local stats
    stats="$(identify -format '%k %[fx:standard_deviation]' "$1" 2>/dev/null)" || return 1
    awk -v c="${stats% *}" -v d="${stats#* }" 'BEGIN { exit !(c > 1 && d > 0) }'
}

# Runs the built game inside Xvfb in scene NAME for FRAMES frames and saves the last one to SHOT,
# with a fresh data folder $art/data; the game's output goes to $art/game.stdout and
# $art/game.stderr and its exit code to $art/exit-code. Further arguments go to the game.
run_scene() { # run_scene NAME FRAMES SHOT [GAME-ARGS...]
    local scene="$1" frames="$2" shot="$3"
    shift 3
    rm -rf "$art/data" "$shot" "$art/exit-code"
    timeout 240 xvfb-run -a -s "-screen 0 1280x720x24" \
        bash -c '"$@" >"$0/game.stdout" 2>"$0/game.stderr"; echo $? >"$0/exit-code"' "$art" \
        "${game[@]}" --scene "$scene" --data-dir "$art/data" --frames "$frames" --screenshot "$shot" "$@"
}

# Pixels of the W x H box centred at (CX, CY) of a PNG that pass the colour test FX (an ImageMagick
# -fx expression that is 1 for a pixel that counts).
count_in_box() { # count_in_box FILE CX CY W H FX
    convert "$1" -crop "${4}x${5}+$(($2 - $4 / 2))+$(($3 - $5 / 2))" +repage -fx "$6" -format '%[fx:mean*w*h]' info: 2>/dev/null
}
