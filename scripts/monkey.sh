#!/usr/bin/env bash
# The seeded monkey: every scene and every level of every mode, headless, with random taps, drags, keys
# and look axes. A fault prints its seed and the command that repeats it.
#   scripts/monkey.sh --seed S [--frames N] [--runs R] [--minutes M]
# For example the long run, ten minutes of consecutive seeds from 1000:
#   scripts/monkey.sh --seed 1000 --frames 1200 --minutes 10
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
dotnet build -c Release tools/Woofhold.Faults >/dev/null
exec dotnet tools/Woofhold.Faults/bin/Release/net10.0/Woofhold.Faults.dll monkey "$@"
