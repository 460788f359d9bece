#!/usr/bin/env bash
# Builds everything and runs every test: the headless tests directly, the window tests under a
# virtual display. Ends with the totals on a line of their own: "N passed, N failed".
set -u
cd "$(dirname "$0")"

# A fresh machine may lack the virtual display; install it when we may.
if ! command -v xvfb-run >/dev/null 2>&1 && [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing xvfb (virtual display for the window tests)"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth >/dev/null) \
    || echo "warning: could not install xvfb; window tests will be skipped"
fi

results=$(mktemp -d)
status=0

if ! dotnet build DroneGame.slnx -c Release -nologo -v quiet; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

dotnet test tests/DroneGame.Tests -c Release --no-build -nologo \
  --logger "trx;LogFileName=headless.trx" --results-directory "$results" || status=1

desktop_tests=(dotnet test tests/DroneGame.Desktop.Tests -c Release --no-build -nologo
  --logger "trx;LogFileName=desktop.trx" --results-directory "$results")
if [ -n "${DISPLAY:-}" ]; then
  "${desktop_tests[@]}" || status=1
elif command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" "${desktop_tests[@]}" || status=1
else
  echo "window tests skipped: no DISPLAY and no xvfb-run to make one"
fi

passed=0; failed=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(echo "$counters" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
  f=$(echo "$counters" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
[ "$status" = 0 ] && [ "$failed" = 0 ]
