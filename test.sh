#!/usr/bin/env bash
# Runs every test: engine, game, content and the serial window tests (under Xvfb when there is no
# display), then prints one closing line with the totals.
set -uo pipefail
cd "$(dirname "$0")"
tools/require-dotnet.sh || exit 1
tools/install-deps.sh --tests || exit 1

log=$(mktemp)
trap 'rm -f "$log"' EXIT
if [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1280x2000x24" dotnet test Game.sln -c Release "$@" 2>&1 | tee "$log"
else
  dotnet test Game.sln -c Release "$@" 2>&1 | tee "$log"
fi
status=${PIPESTATUS[0]}

# dotnet test prints one "Passed!/Failed!  - Failed: F, Passed: P, Skipped: S" line per test project.
awk -F'[:,]' '/(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4; skipped += $6 }
  END { printf "%d passed, %d failed, %d skipped\n", passed, failed, skipped }' "$log"
exit "$status"
