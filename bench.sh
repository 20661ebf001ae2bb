#!/usr/bin/env bash
# Prints one "figure value" line for each figure, or for those that begin with the given name.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

build_bench() {
  publish bench/Torvik.Bench build/bench
  publish bench/Torvik.Bench/BareWindow build/bench
}

install_packages "${game_packages[@]}" xvfb xauth curl xdotool
build_game
when_changed build/bench build_bench bench build/bin/.stamp

# Always on a virtual display, so that the figures do not depend on a monitor's refresh rate.
unset WAYLAND_DISPLAY
exec xvfb-run --auto-servernum --server-args "-screen 0 1280x720x24" "$root/build/bench/torvik-bench" "$@"
