#!/usr/bin/env bash
# Makes this machine ready to build, test and run Woofhold. Safe to run again: it installs only
# the system packages that are missing and checks that the .NET SDK is there.
set -euo pipefail

packages=(
  xvfb xauth
  libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libxext6 libxrender1 libxxf86vm1
  libasound2
  fonts-dejavu-core
  dbus
)

is_installed() {
  # Newer Debian releases ship some libraries under a "t64" name.
  local name
  for name in "$1" "$1t64"; do
    [[ "$(dpkg-query -W -f='${db:Status-Abbrev}' "$name" 2>/dev/null)" == ii* ]] && return 0
  done
  return 1
}

if command -v dpkg-query >/dev/null 2>&1; then
  missing=()
  for p in "${packages[@]}"; do
    is_installed "$p" || missing+=("$p")
  done
  if ((${#missing[@]} > 0)); then
    sudo_cmd=()
    if [[ "$(id -u)" -ne 0 ]]; then
      if command -v sudo >/dev/null 2>&1; then
        sudo_cmd=(sudo)
      else
        echo "setup: missing packages (${missing[*]}) and no root rights to install them." >&2
        exit 1
      fi
    fi
    echo "setup: installing ${missing[*]}"
    "${sudo_cmd[@]}" apt-get update -qq
    DEBIAN_FRONTEND=noninteractive "${sudo_cmd[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
  fi
else
  echo "setup: not a Debian-based system; make sure these are installed: ${packages[*]}" >&2
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: dotnet is not on PATH; install the .NET 10 SDK first." >&2
  exit 1
fi
if ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  echo "setup: the .NET 10 SDK is needed; found: $(dotnet --list-sdks 2>/dev/null | tr '\n' ' ')" >&2
  exit 1
fi
