#!/usr/bin/env bash
# Builds the release package: a self-contained Linux x64 build, ReadyToRun, that runs on a machine
# without .NET. Writes artifacts/picture-turns-linux-x64.tar.gz holding one folder, picture-turns/:
# the launcher ./picture-turns, the program (game/), the assets, install.sh, a .desktop file, the icon,
# a README and licences/ (the fonts' OFL, the .NET runtime's and every library's licence).
# Prints the tarball's path.
set -euo pipefail
cd "$(dirname "$0")/.."
tools/require-dotnet.sh >&2

name=picture-turns
stage=artifacts/package/$name
tarball=artifacts/$name-linux-x64.tar.gz
rm -rf artifacts/package "$tarball"
mkdir -p "$stage"

echo "Publishing the self-contained ReadyToRun build ..." >&2
# The same publish profile as ./play.sh's build, with the runtime inside.
dotnet publish src/App -p:PublishProfile=ReadyToRun --self-contained true -p:DebugType=none -o "$stage/game" -v quiet -nologo >&2
cp -r assets "$stage/assets"
cp tools/package/picture-turns tools/package/install.sh tools/package/README.txt "$stage/"
cp tools/package/picture-turns.desktop "$stage/$name.desktop"
cp assets/art/Icon.svg "$stage/$name.svg"
chmod +x "$stage/$name" "$stage/install.sh"
tools/package/collect-licences.py "$stage/game/App.deps.json" "$stage/licences" >&2
cp assets/fonts/OFL.txt "$stage/licences/fonts-OFL.txt"

tar -C artifacts/package -czf "$tarball" "$name"
echo "$(du -h "$tarball" | cut -f1) packed, $(du -sh "$stage" | cut -f1) extracted" >&2
echo "$PWD/$tarball"
