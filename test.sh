#!/usr/bin/env bash
# Runs every test project and ends with one line of totals: "N passed, N failed, N skipped".
# Window tests need a display: without one, the run goes under xvfb-run when it is installed.
set -uo pipefail
cd "$(dirname "$0")"

if [ -z "${DISPLAY:-}" ] && [ -z "${RAILHAUL_UNDER_XVFB:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  export RAILHAUL_UNDER_XVFB=1
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

log=$(mktemp)
dotnet test RailHaul.slnx -c Release "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

sum() { grep -aoE "$1: +[0-9]+" "$log" | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}'; }
passed=$(sum Passed)
failed=$(sum Failed)
skipped=$(sum Skipped)
rm -f "$log"

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  # The run broke before a test could fail (a build error, a crashed test host): count it as a failure.
  echo "dotnet test exited with $status before reporting a failed test" >&2
  failed=1
fi
echo "$passed passed, $failed failed, $skipped skipped"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then
  exit 1
fi
