#!/usr/bin/env bash
# Builds the solution and runs every test project. Each project writes a results file (trx) into
# its own TestResults folder; old ones are removed first so that only this run is counted.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
rm -rf tests/*/TestResults
exec dotnet test Woofhold.slnx --logger trx
