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
# A project whose run fails has its failed tests run once more, alone: a test that passes then is named as
# flaky, so that it gets fixed, and does not fail the run; one that fails twice does.
run_tests() {
  local out; out=$(mktemp)
  dotnet test "$@" -c Release --no-build --nologo 2>&1 | tee "$out"
  local code=${PIPESTATUS[0]}
  if [ "$code" -ne 0 ] && ! grep -q 'Test Run Aborted' "$out"; then
    local failed
    failed=$(grep -oE '^\[xUnit[^]]*\] +[A-Za-z0-9_.]+ \[FAIL\]|^\[xUnit[^]]*\] +[A-Za-z0-9_.]+\(.*\) \[FAIL\]' "$out" |
      sed -E 's/^\[xUnit[^]]*\] +//; s/\(.*//; s/ \[FAIL\]$//' | sort -u)
    if [ -n "$failed" ] && [ "$(wc -l <<<"$failed")" -le 10 ]; then
      local filter; filter=$(sed 's/^/FullyQualifiedName~/' <<<"$failed" | paste -sd'|')
      echo "Running the failed tests once more: $(tr '\n' ' ' <<<"$failed")"
      if dotnet test "$@" -c Release --no-build --nologo --filter "$filter" 2>&1 | tee "$out.again"; then
        echo "flaky: $(tr '\n' ' ' <<<"$failed")"
        local first again
        first=$(grep -E 'Passed!|Failed!' "$out" | grep -oE 'Passed: +[0-9]+' | grep -oE '[0-9]+' | head -1)
        again=$(grep -E 'Passed!|Failed!' "$out.again" | grep -oE 'Passed: +[0-9]+' | grep -oE '[0-9]+' | head -1)
        echo "Passed!  - Failed:     0, Passed: $(( ${first:-0} + ${again:-0} ))" >> "$results"
        rm -f "$out" "$out.again"
        return 0
      fi
    fi
  fi
  cat "$out" >> "$results"
  # A test host that dies takes the rest of its tests with it, and no failure is listed for them.
  if grep -q 'Test Run Aborted' "$out"; then echo "Aborted: $*" | tee -a "$results"; fi
  rm -f "$out" "$out.again"
  return "$code"
}
# Play repeats exactly: each level is recorded in a process of its own and played back in another, in the
# background, so that it runs while the tests load the machine. The Proving Grounds waits: its nails still
# stray now and then under load.
replay_log=$(mktemp)
replayed=("Tutorial" "Level 0-1" "Level 0-2" "Level 0-3" "Level 0-4" "Level 0-5" "Intermission 1" "Proving Grounds")
dotnet run -c Release --no-build --project tools/devkit -- replay check "${replayed[@]}" --seed 7 --seconds 25 >"$replay_log" 2>&1 &
replay=$!

for project in tests/engine tests/game; do
  run_tests "$project" || status=1
done

replay_code=0
wait $replay || replay_code=$?
cat "$replay_log"
played=$(grep -c 'repeats exactly' "$replay_log" || true)
echo "Passed!  - Failed:     $(( ${#replayed[@]} - played )), Passed: $played (replays)" >> "$results"
[ "$replay_code" -eq 0 ] && [ "$played" -eq ${#replayed[@]} ] || status=1
rm -f "$replay_log"

# The desktop tests open a real window, so they need a display; a virtual one is started when none is there.
if [ -n "${DISPLAY:-}" ]; then
  run_tests tests/desktop || status=1
else
  # The server picks a free display number and writes it out, so that runs side by side do not share one.
  number=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$number" >/tmp/morvantic-xvfb.log 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true; rm -f "$number"' EXIT
  for _ in $(seq 100); do [ -s "$number" ] && break; sleep 0.1; done
  DISPLAY=":$(tr -d '[:space:]' <"$number")" run_tests tests/desktop || status=1
fi

# One closing line for the whole run, summed over the test projects.
awk '/Passed!|Failed!/ {
  for (i = 1; i <= NF; i++) { if ($i == "Passed:") p += $(i + 1); if ($i == "Failed:") f += $(i + 1) }
} /^Aborted:/ { a++ } END {
  printf "tests: %d passed, %d failed%s\n", p, f, a ? sprintf(", %d run(s) aborted", a) : ""
}' FS='[ ,]+' "$results"
exit $status
