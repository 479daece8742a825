#!/usr/bin/env bash
# End to end: starts the real game in a virtual X server, lets it run two seconds, has it write a
# screenshot and quit, and fails unless it exited cleanly and the picture is not a single colour.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
shot="$work/e2e.png"

if ! dotnet build -c Release src/Woofhold.Desktop -v quiet -nologo >"$work/build.log" 2>&1; then
  cat "$work/build.log"
  echo "e2e: the game did not build"
  exit 1
fi

timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" \
  dotnet src/Woofhold.Desktop/bin/Release/net10.0/Woofhold.dll \
  --data-dir "$work/data" --screenshot "$shot" --after 2 >"$work/run.log" 2>&1
status=$?
if ((status != 0)); then
  grep -v '^ALSA lib' "$work/run.log"
  echo "e2e: the game exited with status $status"
  exit 1
fi
if [[ ! -s "$shot" ]]; then
  echo "e2e: no screenshot was written"
  exit 1
fi
python3 scripts/check-picture.py "$shot" || exit 1
echo "e2e: passed"
