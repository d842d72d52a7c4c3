#!/usr/bin/env bash
# Starts the game in a window. Options go to the game (see ./play.sh --help).
set -euo pipefail
cd "$(dirname "$0")"
tools/require-dotnet.sh
tools/install-deps.sh
exec dotnet run --project src/App -c Release -- "$@"
