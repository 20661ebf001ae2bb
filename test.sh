#!/usr/bin/env bash
# Runs every test; no display is needed. Options go to 'dotnet test', such as: --filter Routine
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_packages "${game_packages[@]}" xvfb xdotool
build_game
cd "$root"
dotnet test tests/Torvik.Tests --disable-build-servers "$@"
