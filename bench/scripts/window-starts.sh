#!/usr/bin/env bash
# Starts the game window again and again on a busy X server and counts how each start ended.
#   bench/scripts/window-starts.sh [ROUNDS] [PARALLEL]
# The X server is started without -noreset (as xvfb-run does), so it resets whenever its last client leaves:
# the moment a window opening on a loaded machine used to crash. Every start must end with status 0 (the
# script ran) or 1 (the window could not open, said in the log); 139 is a crash.
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-20}
parallel=${2:-3}
dotnet build src/Salon.Desktop -v q -nologo >/dev/null
dll=src/Salon.Desktop/bin/Debug/net10.0/salon.dll
work=$(mktemp -d)
fifo="$work/fd"
mkfifo "$fifo"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$fifo" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
read -r -t 15 n < "$fifo"
printf 'at 0.2 quit\n' > "$work/quit.txt"
declare -A ended
for r in $(seq "$rounds"); do
  pids=()
  for p in $(seq "$parallel"); do
    XDG_DATA_HOME="$work/data$p" DISPLAY=":$n" dotnet "$dll" --scene 20 --mute --script "$work/quit.txt" \
      --log "$work/log-$r-$p.txt" >/dev/null 2>&1 &
    pids+=($!)
  done
  for pid in "${pids[@]}"; do
    code=0; wait "$pid" || code=$?
    ended[$code]=$(( ${ended[$code]:-0} + 1 ))
  done
done
for code in "${!ended[@]}"; do echo "exit $code: ${ended[$code]} starts"; done
[ -z "${ended[139]:-}" ] && [ -z "${ended[134]:-}" ]
