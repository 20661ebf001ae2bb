#!/usr/bin/env bash
# Writes docs/lua-api.md, the Lua API reference, from the classes that the host registers. Run it after changing a
# bind list or a registered class, and commit the file with the change; a test fails while it is not current.
set -euo pipefail
source "$(dirname "$0")/common.sh"

(cd "$root" && dotnet run --project tools/Torvik.LuaDoc --configuration Release --disable-build-servers --verbosity quiet -- \
  "$root/docs/lua-api.md")
