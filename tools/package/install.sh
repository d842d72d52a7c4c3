#!/bin/sh
# Installs the game for the current user: the game's folder in ~/.local/share/picture-turns, the
# command picture-turns in ~/.local/bin, a menu entry and the icon. "./install.sh --remove" takes
# all of them away again (saved games stay, in ~/.local/share/PictureTurns).
set -eu
here=$(dirname "$(readlink -f "$0")")
data=${XDG_DATA_HOME:-$HOME/.local/share}
target=$data/picture-turns
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/scalable/apps

if [ "${1:-}" = "--remove" ]; then
  rm -rf "$target"
  rm -f "$bin/picture-turns" "$apps/picture-turns.desktop" "$icons/picture-turns.svg"
  echo "Removed Picture Turns (saved games are kept)."
  exit 0
fi
if [ "$#" -gt 0 ]; then
  echo "usage: ./install.sh [--remove]" >&2
  exit 2
fi
if [ "$here" != "$target" ]; then
  rm -rf "$target"
  mkdir -p "$target"
  cp -r "$here/." "$target/"
fi
mkdir -p "$bin" "$apps" "$icons"
ln -sf "$target/picture-turns" "$bin/picture-turns"
cp "$target/picture-turns.svg" "$icons/picture-turns.svg"
sed "s|^Exec=.*|Exec=$target/picture-turns|" "$target/picture-turns.desktop" > "$apps/picture-turns.desktop"
echo "Installed Picture Turns in $target; start it from the menu or with 'picture-turns'."
