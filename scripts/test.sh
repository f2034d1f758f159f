#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test. On Debian it first installs what the
# window tests need (a virtual display, software OpenGL, a tool that sends real input).
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v Xvfb >/dev/null || need+=(xvfb)
command -v xdotool >/dev/null || need+=(xdotool)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] ||
  ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
ldconfig -p | grep -q 'libGL.so.1' || need+=(libgl1)
ldconfig -p | grep -q 'libEGL.so.1' || need+=(libegl1)
if [ ${#need[@]} -gt 0 ] && command -v apt-get >/dev/null; then
  echo "Installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >/dev/null
  apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build Morvantic.slnx -c Release -warnaserror -nologo -v quiet

status=0
results=$(mktemp)
run_tests() { dotnet test "$@" -c Release --no-build --nologo 2>&1 | tee -a "$results"; return "${PIPESTATUS[0]}"; }
for project in tests/engine tests/game; do
  run_tests "$project" || status=1
done

# The desktop tests open a real window, so they need a display; a virtual one is started when none is there.
if [ -n "${DISPLAY:-}" ]; then
  run_tests tests/desktop || status=1
else
  Xvfb :91 -screen 0 1280x720x24 -nolisten tcp >/tmp/morvantic-xvfb.log 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  sleep 1
  DISPLAY=:91 run_tests tests/desktop || status=1
fi

# One closing line for the whole run, summed over the test projects.
awk '/Passed!|Failed!/ {
  for (i = 1; i <= NF; i++) { if ($i == "Passed:") p += $(i + 1); if ($i == "Failed:") f += $(i + 1) }
} END { printf "tests: %d passed, %d failed\n", p, f }' FS='[ ,]+' "$results"
exit $status
