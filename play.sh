#!/usr/bin/env bash
# Starts the game in a window. Options go to the game (see ./play.sh --help). The game runs from a
# ReadyToRun build in out/play, published again only when the sources changed (tools/publish.sh).
set -euo pipefail
cd "$(dirname "$0")"
tools/require-dotnet.sh
tools/install-deps.sh
game=$(tools/publish.sh)
exec "$game" "$@"
