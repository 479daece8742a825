#!/usr/bin/env bash
# Builds and starts the game; arguments go to the game. Without a display it runs under a virtual one.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
bash scripts/setup.sh

run=(dotnet run -c Release --project src/Woofhold.Desktop -- "$@")
if [[ -z "${DISPLAY:-}" ]]; then
  exec xvfb-run -a "${run[@]}"
fi
exec "${run[@]}"
