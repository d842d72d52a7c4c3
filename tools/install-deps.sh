#!/bin/sh
# Installs the Debian packages that building the font subsets and running the window tests need.
# Safe to run again: it calls apt-get only when one of them is missing.
set -eu

packages="fonts-noto-core fonts-noto-cjk python3-fonttools xvfb"

missing=""
for package in $packages; do
    if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed"; then
        missing="$missing $package"
    fi
done

if [ -z "$missing" ]; then
    echo "All packages present:$(printf ' %s' $packages)"
    exit 0
fi

sudo_if_needed=""
if [ "$(id -u)" -ne 0 ]; then sudo_if_needed="sudo"; fi
echo "Installing:$missing"
$sudo_if_needed apt-get update
# shellcheck disable=SC2086
DEBIAN_FRONTEND=noninteractive $sudo_if_needed apt-get install -y --no-install-recommends $missing
