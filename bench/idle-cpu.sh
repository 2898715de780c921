#!/usr/bin/env bash
# CPU the idle main menu uses, all threads together, in cores (1.0 = one core busy), measured over
# SECONDS (default 60) after 12 s of settling (the window goes to its idle rate after 10 s untouched). The consent question is answered in a throw-away store
# so the menu is what shows. Without a display: xvfb-run -a -s '-screen 0 1280x720x24' bash bench/idle-cpu.sh
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${SECONDS_TO_MEASURE:-60}"
if [ -z "${DISPLAY:-}" ]; then
  echo "no DISPLAY; run under a desktop or: xvfb-run -a -s '-screen 0 1280x720x24' bash bench/idle-cpu.sh" >&2
  exit 2
fi
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
dotnet build -c Release -v q -nologo src/Doorman.Desktop/Doorman.Desktop.csproj >&2
store="$(mktemp -d)/progress.json"
printf '{"version":1,"int":{},"float":{},"string":{"AdNetworkConsent":"declined"}}' > "$store"
src/Doorman.Desktop/bin/Release/net10.0/Doorman --store "$store" >/dev/null 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
sleep 12
ticks() { awk '{print $14 + $15}' "/proc/$pid/stat"; }
a=$(ticks)
sleep "$seconds"
b=$(ticks)
awk -v a="$a" -v b="$b" -v hz="$(getconf CLK_TCK)" -v s="$seconds" 'BEGIN {printf "idle-menu-cores %.2f\n", (b - a) / hz / s}'
