#!/usr/bin/env bash
# Start-up of the built Release program: milliseconds from launch to its "ready" line (printed once
# the first frame is on screen), for N launches, and their median. Needs a display (xvfb-run works).
#   bash bench/startup.sh [PROGRAM] [N]
set -euo pipefail
program=${1:-src/Sumweave.Desktop/bin/Release/net10.0/Sumweave.Desktop}
n=${2:-5}
times=()
for ((i = 0; i < n; i++)); do
  start=$(date +%s%N)
  while read -r line; do [[ $line == ready ]] && break; done < <(exec "$program" --perf 1 2>/dev/null)
  times+=($(( ($(date +%s%N) - start) / 1000000 )))
  wait $! 2>/dev/null || true
done
sorted=($(printf '%s\n' "${times[@]}" | sort -n))
echo "first frame on screen (ms): ${times[*]}; median ${sorted[$((n / 2))]}"
