#!/usr/bin/env bash
# Builds what has changed and runs the sample game. Options go to the game; --help lists them.
#   --online   first starts the local server, which checks the version, offers the sample's later version as an
#              update and serves the game server's side, and runs the game against it with its own data folder
#              (unless --data is given); the server stops with the game.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

online=false arguments=() has_data=false
for argument in "$@"; do
  case $argument in
    --online) online=true ;;
    --data | --data=*) has_data=true arguments+=("$argument") ;;
    *) arguments+=("$argument") ;;
  esac
done

install_packages "${game_packages[@]}"
build_game
if ! $online; then
  exec "$root/build/bin/torvik" "${arguments[@]}"
fi

server_folder=$root/build/online/server
mkdir -p "$server_folder"
coproc server { exec "$root/build/bin/torvik-server" --root "$server_folder" --setting "$root/sample/Resources/Setting/Setting.txt"; }
server_pid=$server_PID
trap 'kill "$server_pid" 2>/dev/null; wait "$server_pid" 2>/dev/null || true' EXIT
trap 'exit 130' INT TERM
# A plain descriptor, since the coprocess's own are closed in subshells: the rest of what it prints is drained.
exec {server_output}<&"${server[0]}"
read -r -t 30 url <&"$server_output" || fail "The local content server did not start."
read -r -t 30 game_address <&"$server_output" || fail "The local server did not open the game server's port."
echo "The local content server is at $url, the game server at $game_address" >&2
cat <&"$server_output" >/dev/null &

pack_online "$url" "$game_address"
$has_data || arguments=(--data "$root/build/online/data" "${arguments[@]}")
"$root/build/bin/torvik" --app "$root/build/online/app" "${arguments[@]}"
