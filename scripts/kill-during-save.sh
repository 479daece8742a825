#!/usr/bin/env bash
# Kills a saving preference store with SIGKILL at random moments, 1,000 times by default, and checks
# that every next start loads the last complete save or the one being written, whole. Half the trials
# start from an unfinished save and are killed while it is being finished.
#   scripts/kill-during-save.sh [TRIALS] [SEED]
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
dotnet build -c Release tools/Woofhold.Faults >/dev/null
exec dotnet tools/Woofhold.Faults/bin/Release/net10.0/Woofhold.Faults.dll kill-saves --trials "${1:-1000}" --seed "${2:-$RANDOM}"
