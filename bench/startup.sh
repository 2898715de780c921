#!/usr/bin/env bash
# Start-up time to the first drawn frame and peak resident memory: the game against a bare MonoGame
# window. Builds both in Release, starts each RUNS times (default 5, alternating) under the current
# DISPLAY, and prints the medians and the ratios game/bare. Without a display: xvfb-run -a bash bench/startup.sh
# R2R=1 measures ReadyToRun-published copies of both instead (what a shipped build would be).
# The bare window is also started drawing one window-sized picture on its first frame (--copies 1): the
# least any window that draws pays under a software driver (its first draw compiles the shaders).
set -euo pipefail
cd "$(dirname "$0")/.."

runs="${RUNS:-5}"
if [ -z "${DISPLAY:-}" ]; then
  echo "no DISPLAY; run under a desktop or: xvfb-run -a -s '-screen 0 1280x720x24' bash bench/startup.sh" >&2
  exit 2
fi
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if [ "${R2R:-0}" = "1" ]; then
  echo "== publishing (Release, ReadyToRun)" >&2
  out="$(mktemp -d)"
  rid="$(dotnet --info | awk '/RID:/{print $2; exit}')"
  for p in src/Doorman.Desktop/Doorman.Desktop.csproj bench/BareWindow/BareWindow.csproj; do
    dotnet publish -c Release -v q -nologo -r "$rid" --self-contained false -p:PublishReadyToRun=true \
      -o "$out/$(basename "$p" .csproj)" "$p" >&2
  done
  game="$out/Doorman.Desktop/Doorman"
  bare="$out/BareWindow/BareWindow"
else
  echo "== building (Release)" >&2
  dotnet build -c Release -v q -nologo src/Doorman.Desktop/Doorman.Desktop.csproj >&2
  dotnet build -c Release -v q -nologo bench/BareWindow/BareWindow.csproj >&2
  game=src/Doorman.Desktop/bin/Release/net10.0/Doorman
  bare=bench/BareWindow/bin/Release/net10.0/BareWindow
fi
store="$(mktemp -d)/progress.json"

mem="$(mktemp)"
# One start: the program's own "first-frame-ms N" line (time since its process began); its peak
# resident memory in KiB goes to $mem.
first_frame() {
  /usr/bin/time -f %M -o "$mem" "$@" | awk '/^first-frame-ms /{print $2}'
}

median() {
  sort -g | awk '{v[NR]=$1} END {if (NR == 0) exit 1; if (NR % 2) print v[(NR+1)/2]; else print (v[NR/2]+v[NR/2+1])/2}'
}

# One start of each before measuring, so both find the runtime and libraries in the disk cache.
first_frame "$bare" >/dev/null
first_frame "$game" --exit-after-first-frame --store "$store" >/dev/null

bare_times=()
drawing_times=()
game_times=()
bare_kib=()
drawing_kib=()
game_kib=()
for i in $(seq "$runs"); do
  bare_times+=("$(first_frame "$bare")")
  bare_kib+=("$(tail -1 "$mem")")
  drawing_times+=("$(first_frame "$bare" --copies 1)")
  drawing_kib+=("$(tail -1 "$mem")")
  game_times+=("$(first_frame "$game" --exit-after-first-frame --store "$store")")
  game_kib+=("$(tail -1 "$mem")")
done

echo "bare window ms:         ${bare_times[*]}"
echo "bare window drawing ms: ${drawing_times[*]}"
echo "game ms:                ${game_times[*]}"
bare_median=$(printf '%s\n' "${bare_times[@]}" | median)
drawing_median=$(printf '%s\n' "${drawing_times[@]}" | median)
game_median=$(printf '%s\n' "${game_times[@]}" | median)
echo "bare-median-ms $bare_median"
echo "bare-drawing-median-ms $drawing_median"
echo "game-median-ms $game_median"
awk -v g="$game_median" -v b="$bare_median" 'BEGIN {printf "ratio-game-over-bare %.2f\n", g / b}'
awk -v g="$game_median" -v b="$drawing_median" 'BEGIN {printf "ratio-game-over-bare-drawing %.2f\n", g / b}'
mib() { awk -v k="$1" 'BEGIN {printf "%.0f", k / 1024}'; }
bare_mem=$(printf '%s\n' "${bare_kib[@]}" | median)
drawing_mem=$(printf '%s\n' "${drawing_kib[@]}" | median)
game_mem=$(printf '%s\n' "${game_kib[@]}" | median)
echo "bare-peak-mib $(mib "$bare_mem")"
echo "bare-drawing-peak-mib $(mib "$drawing_mem")"
echo "game-peak-mib $(mib "$game_mem")"
awk -v g="$game_mem" -v b="$bare_mem" 'BEGIN {printf "ratio-peak-memory %.2f\n", g / b}'
awk -v g="$game_mem" -v b="$drawing_mem" 'BEGIN {printf "ratio-peak-memory-over-bare-drawing %.2f\n", g / b}'
