#!/usr/bin/env bash
# Makes the background music: tools/SoundForge composes each piece as a seamless loop (a WAV in a
# temporary folder), and Debian's oggenc compresses it into assets/music/NAME.ogg. Only needed to
# change the music; the game and the tests use the committed files. A fixed stream serial number
# keeps the output the same from run to run.
set -euo pipefail
cd "$(dirname "$0")/.."
tools/install-deps.sh --music
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet run -c Release --project tools/SoundForge -- --music "$work"
mkdir -p assets/music
for wav in "$work"/*.wav; do
  name=$(basename "$wav" .wav)
  oggenc --quiet --quality 1 --serial 1 --output "assets/music/$name.ogg" "$wav"
done
du -ch assets/music/*.ogg | tail -1
