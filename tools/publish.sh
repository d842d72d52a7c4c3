#!/usr/bin/env bash
# Publishes the game as a ReadyToRun build into out/play (it starts without compiling its own code
# first), and again only when a source file changed since the last publish: the build's fingerprint is
# the list and content of every file that goes into it. Prints the path of the program.
set -euo pipefail
cd "$(dirname "$0")/.."

out=out/play
fingerprint=$( { find src build -type f \( -name '*.cs' -o -name '*.csproj' -o -name '*.fs' -o -name '*.txt' -o -name '*.pubxml' \) \
                   -not -path '*/bin/*' -not -path '*/obj/*'; ls Directory.Build.props Directory.Build.targets; } \
               | LC_ALL=C sort | xargs sha256sum | sha256sum | cut -d' ' -f1)
if [ ! -x "$out/App" ] || [ "$(cat "$out/.fingerprint" 2>/dev/null)" != "$fingerprint" ]; then
  echo "Publishing the game (ReadyToRun) into $out ..." >&2
  rm -rf "$out"
  dotnet publish src/App -p:PublishProfile=ReadyToRun --self-contained false -o "$out" -v quiet -nologo >&2
  echo "$fingerprint" > "$out/.fingerprint"
fi
echo "$PWD/$out/App"
