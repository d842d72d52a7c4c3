#!/usr/bin/env bash
# Runs every test: engine, game, content and the serial window tests (under Xvfb when there is no display).
set -euo pipefail
cd "$(dirname "$0")"
tools/install-deps.sh --tests
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x2000x24" dotnet test Game.sln -c Release "$@"
fi
exec dotnet test Game.sln -c Release "$@"
