#!/usr/bin/env bash
# Checks that a .NET SDK of version 10 or newer is on PATH, before anything calls dotnet. Says what
# was found and where to get the SDK when it is missing, has no SDK (a runtime alone), or is too old.
set -uo pipefail

help="Install the .NET 10 SDK: https://dotnet.microsoft.com/download/dotnet/10.0
(on Debian or Ubuntu also the package dotnet-sdk-10.0, where your package sources offer it),
then open a new shell so that 'dotnet' is on PATH, and run this command again."

if ! command -v dotnet >/dev/null 2>&1; then
  echo "error: 'dotnet' was not found on PATH; this game is built with the .NET 10 SDK." >&2
  echo "$help" >&2
  exit 1
fi

sdks=$(dotnet --list-sdks 2>/dev/null)
if [ -z "$sdks" ]; then
  echo "error: 'dotnet' at $(command -v dotnet) has no SDK (a runtime alone cannot build the game)." >&2
  echo "$help" >&2
  exit 1
fi

newest=$(printf '%s\n' "$sdks" | awk '{ print $1 }' | sort -V | tail -n 1)
if [ "${newest%%.*}" -lt 10 ] 2>/dev/null; then
  echo "error: the newest .NET SDK found is $newest; this game needs version 10 or newer." >&2
  echo "$help" >&2
  exit 1
fi
exit 0
