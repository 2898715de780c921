#!/usr/bin/env bash
# Frames per second drawn flat out (no vsync, no pacing): a night's booth with a visitor at the door
# against a bare MonoGame window that only clears, alternated RUNS times (default 3). Start-up drops out:
# the game measures the second half of its run itself. The bare window is also run copying a window-sized
# picture twice a frame (one opaque, one blended): the two passes the booth's kept picture and layer cost,
# with nothing else drawn, which bounds what the booth can reach under a software driver.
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
frames=1800
# The game prints its own figures for the second half of a fixed run (frames 900 to 1800 of a night):
# frames per second from its wall time, the main thread's CPU and the bytes allocated per frame.
night() {
  printf '{"version":1,"int":{},"float":{},"string":{"AdNetworkConsent":"declined"}}' > "$store"
  "$game" --scene GameScene --mode Arcade --store "$store" --screenshot "$dir/shot.png" --frames "$frames" 2>/dev/null | awk '/^frame-stats /'
}
for i in $(seq "$runs"); do
  bare_fps=$("$bare" --frames 1000 | awk '/^frames-per-second /{print $2}')
  copies_fps=$("$bare" --frames 1000 --copies 2 | awk '/^frames-per-second /{print $2}')
  stats=$(night)
  game_fps=$(echo "$stats" | awk '{for (i = 1; i < NF; i++) if ($i == "wall-ms") printf "%.1f", 1000 / $(i + 1)}')
  cpu=$(echo "$stats" | awk '{for (i = 1; i < NF; i++) if ($i == "main-thread-cpu-ms") print $(i + 1)}')
  bytes=$(echo "$stats" | awk '{for (i = 1; i < NF; i++) if ($i == "allocated-bytes") print $(i + 1)}')
  echo "bare-fps $bare_fps bare-two-copies-fps $copies_fps ($(awk -v g="$copies_fps" -v b="$bare_fps" 'BEGIN {printf "%.2f", g / b}')) game-fps $game_fps ratio $(awk -v g="$game_fps" -v b="$bare_fps" 'BEGIN {printf "%.2f", g / b}') main-thread-cpu-ms-per-frame $cpu allocated-bytes-per-frame $bytes"
done
