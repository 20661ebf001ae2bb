#!/usr/bin/env bash
# Builds what has changed and runs the sample game. Options go to the game; --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

install_packages "${game_packages[@]}"
build_game
exec "$root/build/bin/torvik" "$@"
