#!/usr/bin/env bash
# Builds everything and runs every test: the headless tests directly, the window tests under a
# virtual display. Ends with the totals on a line of their own: "N passed, N failed" (a count of
# skipped tests, if any, comes on the line before).
set -u
cd "$(dirname "$0")"

# A fresh machine may lack the virtual display and the sound server with its recorder; install them
# when we may. Without them the window tests (or only the sound tests) are skipped, not failed.
can_install() { [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; }
apt_updated=no
apt_install() {
  if [ "$apt_updated" = no ]; then apt-get update -qq || return 1; apt_updated=yes; fi
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$@" >/dev/null
}
if ! command -v xvfb-run >/dev/null 2>&1 && can_install; then
  echo "installing xvfb (virtual display for the window tests)"
  apt_install xvfb xauth || echo "warning: could not install xvfb; window tests will be skipped"
fi
if ! { command -v pulseaudio && command -v parec; } >/dev/null 2>&1 && can_install; then
  echo "installing pulseaudio (a private sound server the sound tests record from)"
  apt_install --no-install-recommends pulseaudio pulseaudio-utils \
    || echo "warning: could not install pulseaudio"
fi
if ! { command -v pulseaudio && command -v parec; } >/dev/null 2>&1; then
  echo "sound tests skipped: pulseaudio or parec not found (install pulseaudio and pulseaudio-utils)"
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

passed=0; failed=0; skipped=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(echo "$counters" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
  f=$(echo "$counters" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
  t=$(echo "$counters" | sed -n 's/.* total="\([0-9]*\)".*/\1/p')
  e=$(echo "$counters" | sed -n 's/.* executed="\([0-9]*\)".*/\1/p')
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0})); skipped=$((skipped + ${t:-0} - ${e:-0}))
done
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then failed=1; fi
[ "$skipped" != 0 ] && echo "$skipped skipped"
echo "$passed passed, $failed failed"
[ "$status" = 0 ] && [ "$failed" = 0 ]
