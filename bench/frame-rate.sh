#!/usr/bin/env bash
# Frames per second drawn flat out (no vsync, no pacing): a night's booth with a visitor at the door
# against a bare MonoGame window that only clears, alternated RUNS times (default 3). The game's rate
# is (frames B - frames A) over the difference of two run times, so start-up drops out.
# Without a display: xvfb-run -a -s '-screen 0 1280x720x24' bash bench/frame-rate.sh
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${RUNS:-3}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
dotnet build -c Release -v q -nologo src/Doorman.Desktop/Doorman.Desktop.csproj >&2
dotnet build -c Release -v q -nologo bench/BareWindow/BareWindow.csproj >&2
game=src/Doorman.Desktop/bin/Release/net10.0/Doorman
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
dir="$(mktemp -d)"
store="$dir/progress.json"
a=900
b=1800
night() {
  printf '{"version":1,"int":{},"float":{},"string":{"AdNetworkConsent":"declined"}}' > "$store"
  local t0 t1
  t0=$(date +%s.%N)
  "$game" --scene GameScene --mode Arcade --store "$store" --screenshot "$dir/shot.png" --frames "$1" >/dev/null 2>&1
  t1=$(date +%s.%N)
  awk -v a="$t0" -v b="$t1" 'BEGIN {print b - a}'
}
for i in $(seq "$runs"); do
  bare_fps=$("$bare" --frames 1000 | awk '/^frames-per-second /{print $2}')
  ta=$(night "$a")
  tb=$(night "$b")
  game_fps=$(awk -v ta="$ta" -v tb="$tb" -v a="$a" -v b="$b" 'BEGIN {printf "%.1f", (b - a) / (tb - ta)}')
  echo "bare-fps $bare_fps game-fps $game_fps ratio $(awk -v g="$game_fps" -v b="$bare_fps" 'BEGIN {printf "%.2f", g / b}')"
done
