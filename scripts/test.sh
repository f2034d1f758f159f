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
parts=$(mktemp -d)
servers=()
trap 'for server in "${servers[@]}"; do kill "$server" 2>/dev/null || true; done; rm -rf "$parts"' EXIT

# Runs one test project, or the part of it that a filter picks, into a log of its own, so that parts can run side
# by side. A part whose run fails has its failed tests run once more, alone: a test that passes then is named as
# flaky, so that it gets fixed, and does not fail the run; one that fails twice does.
run_tests() {
  local name=$1 filter=$2; shift 2
  local out="$parts/$name.log" results="$parts/$name.results" started=$SECONDS
  local only=(); [ -n "$filter" ] && only=(--filter "$filter")
  local code=0
  dotnet test "$@" -c Release --no-build --nologo "${only[@]}" >"$out" 2>&1 || code=$?
  grep -E 'Passed!|Failed!' "$out" >"$results" || true
  if [ "$code" -ne 0 ] && ! grep -q 'Test Run Aborted' "$out"; then
    local failed
    failed=$(grep -oE '^\[xUnit[^]]*\] +[A-Za-z0-9_.+]+ \[FAIL\]|^\[xUnit[^]]*\] +[A-Za-z0-9_.+]+\(.*\) \[FAIL\]' "$out" |
      sed -E 's/^\[xUnit[^]]*\] +//; s/\(.*//; s/ \[FAIL\]$//' | sort -u)
    if [ -n "$failed" ] && [ "$(wc -l <<<"$failed")" -le 10 ]; then
      local again; again=$(sed 's/^/FullyQualifiedName~/' <<<"$failed" | paste -sd'|')
      [ -n "$filter" ] && again="($filter)&($again)"
      echo "Running the failed tests once more: $(tr '\n' ' ' <<<"$failed")" >>"$out"
      if dotnet test "$@" -c Release --no-build --nologo --filter "$again" >"$out.again" 2>&1; then
        cat "$out.again" >>"$out"
        echo "flaky: $(tr '\n' ' ' <<<"$failed")" >>"$out"
        local first second
        first=$(grep -E 'Passed!|Failed!' "$out" | grep -oE 'Passed: +[0-9]+' | grep -oE '[0-9]+' | head -1)
        second=$(grep -E 'Passed!|Failed!' "$out.again" | grep -oE 'Passed: +[0-9]+' | grep -oE '[0-9]+' | head -1)
        echo "Passed!  - Failed:     0, Passed: $(( ${first:-0} + ${second:-0} ))" >"$results"
        code=0
      else
        cat "$out.again" >>"$out"
      fi
    fi
  fi
  # A test host that dies takes the rest of its tests with it, and no failure is listed for them.
  if grep -q 'Test Run Aborted' "$out"; then echo "Aborted: $name" | tee -a "$out" >>"$results"; fi
  echo "$name took $(( SECONDS - started )) s" >>"$out"
  return "$code"
}

# A virtual display for the window tests, unless the run already has a display.
if [ -z "${DISPLAY:-}" ]; then
  # The server picks a free display number and writes it out, so that runs side by side do not share one.
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$parts/display" >/tmp/morvantic-xvfb.log 2>&1 &
  servers+=($!)
  for _ in $(seq 100); do [ -s "$parts/display" ] && break; sleep 0.1; done
  desktop_display=":$(tr -d '[:space:]' <"$parts/display")"
else
  desktop_display=$DISPLAY
fi

# Play repeats exactly: each level and the Proving Grounds is recorded in a process of its own and played
# back in another, in the background, so that it runs while the tests load the machine.
replay_log="$parts/replays.log"
replayed=("Tutorial" "Level 0-1" "Level 0-2" "Level 0-3" "Level 0-4" "Level 0-5" "Intermission 1" "Proving Grounds")
dotnet run -c Release --no-build --project tools/devkit -- replay check "${replayed[@]}" --seed 7 --seconds 25 >"$replay_log" 2>&1 &
replay=$!

# The projects run side by side, and the game tests that need the process to themselves get one of their own
# beside the rest. The desktop tests open real windows, on a display of their own.
names=(engine game game-alone desktop)
# Called in a list, so that a failing command inside only fails its part rather than ending it.
(run_tests engine "" tests/engine || exit 1) & jobs=($!)
(run_tests game "Runs!=alone" tests/game || exit 1) & jobs+=($!)
(run_tests game-alone "Runs=alone" tests/game || exit 1) & jobs+=($!)
(DISPLAY="$desktop_display" run_tests desktop "" tests/desktop || exit 1) & jobs+=($!)
for i in "${!jobs[@]}"; do
  wait "${jobs[$i]}" || status=1
  cat "$parts/${names[$i]}.log"
done

replay_code=0
wait $replay || replay_code=$?
cat "$replay_log"
played=$(grep -c 'repeats exactly' "$replay_log" || true)
echo "Passed!  - Failed:     $(( ${#replayed[@]} - played )), Passed: $played (replays)" >"$parts/replays.results"
[ "$replay_code" -eq 0 ] && [ "$played" -eq ${#replayed[@]} ] || status=1

# One closing line for the whole run, summed over the test projects.
awk '/Passed!|Failed!/ {
  for (i = 1; i <= NF; i++) { if ($i == "Passed:") p += $(i + 1); if ($i == "Failed:") f += $(i + 1) }
} /^Aborted:/ { a++ } END {
  printf "tests: %d passed, %d failed%s\n", p, f, a ? sprintf(", %d run(s) aborted", a) : ""
}' FS='[ ,]+' "$parts"/*.results
exit $status
