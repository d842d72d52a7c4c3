#!/usr/bin/env bash
# Starts the release package once, as a player would after extracting it: in a scratch folder, with a
# home of its own and no .NET on the PATH. It must validate its content and draw five frames into a
# screenshot (in a virtual display when there is no display), and install and remove itself for that
# home's user. Takes the tarball tools/package.sh made.
set -euo pipefail
cd "$(dirname "$0")/.."
tarball=${1:-artifacts/picture-turns-linux-x64.tar.gz}
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
tar -C "$scratch" -xzf "$tarball"
game=$scratch/picture-turns/picture-turns
[ -x "$game" ] || { echo "package-smoke: no launcher in the package" >&2; exit 1; }
[ -f "$scratch/picture-turns/game/libcoreclr.so" ] || { echo "package-smoke: the package carries no .NET runtime" >&2; exit 1; }
for file in install.sh picture-turns.desktop picture-turns.svg README.txt licences/fonts-OFL.txt licences/THIRD-PARTY.txt; do
  [ -e "$scratch/picture-turns/$file" ] || { echo "package-smoke: $file is missing from the package" >&2; exit 1; }
done

# No dotnet anywhere the program could find one: only the system's own folders on the PATH.
run() { env -i HOME="$scratch/home" PATH=/usr/bin:/bin ${DISPLAY:+DISPLAY=$DISPLAY} "$@"; }
mkdir -p "$scratch/home"
run "$game" --validate
shot=$scratch/shot.png
if [ -n "${DISPLAY:-}" ]; then
  run "$game" --frames 5 --screenshot "$shot"
else
  run xvfb-run -a -s "-screen 0 1280x2000x24" "$game" --frames 5 --screenshot "$shot"
fi
[ -s "$shot" ] || { echo "package-smoke: no screenshot was written" >&2; exit 1; }

# Installed for the scratch home's user, the command, the menu entry and the icon appear and start the
# game; removing takes them away again.
run "$scratch/picture-turns/install.sh" > /dev/null
home=$scratch/home
for file in .local/bin/picture-turns .local/share/applications/picture-turns.desktop .local/share/icons/hicolor/scalable/apps/picture-turns.svg; do
  [ -e "$home/$file" ] || { echo "package-smoke: install.sh did not make ~/$file" >&2; exit 1; }
done
run "$home/.local/bin/picture-turns" --validate > /dev/null
run "$scratch/picture-turns/install.sh" --remove > /dev/null
[ ! -e "$home/.local/bin/picture-turns" ] && [ ! -e "$home/.local/share/picture-turns" ] \
  || { echo "package-smoke: install.sh --remove left the game behind" >&2; exit 1; }
echo "package-smoke: the package validates, draws, installs and removes itself ($(du -h "$tarball" | cut -f1) packed)"
