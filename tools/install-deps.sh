#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, only when something is missing.
# Runtime: the libraries raylib loads (GL, X11 and its extensions, ALSA). Tests: Xvfb for the
# window tests. Font tools: python3-fonttools and the Noto fonts, only for tools/make-font-subsets.
# Music: oggenc (vorbis-tools), only for tools/make-music.sh.
set -euo pipefail

packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libasound2)
case "${1:-}" in
  --tests) packages+=(xvfb xauth) ;;
  --fonts) packages+=(python3-fonttools fonts-noto-core fonts-noto-cjk) ;;
  --music) packages+=(vorbis-tools) ;;
esac

missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -ne 0 ]; then
  echo "Missing Debian packages: ${missing[*]}" >&2
  echo "Install them with: sudo apt-get install ${missing[*]}" >&2
  exit 1
fi
echo "Installing ${missing[*]}" >&2
apt-get update -qq
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
