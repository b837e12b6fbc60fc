#!/usr/bin/env bash
# Start-up of the built Release program: milliseconds from launch to its "ready" line (printed once
# the first frame is on screen), for N launches, and their median. Needs a display (xvfb-run works).
# Fails, saying why, when the program cannot be started or does not print "ready" within a minute.
#   bash bench/startup.sh [PROGRAM] [N]
set -euo pipefail
program=${1:-src/Sumweave.Desktop/bin/Release/net10.0/Sumweave.Desktop}
n=${2:-5}
limit=60
if [[ ! -f $program || ! -x $program ]]; then
  echo "startup.sh: $program is not a program that can be run (build it with: dotnet build -c Release src/Sumweave.Desktop)" >&2
  exit 1
fi
errors=$(mktemp)
trap 'rm -f "$errors"' EXIT
times=()
for ((i = 0; i < n; i++)); do
  start=$(date +%s%N)
  deadline=$((SECONDS + limit))
  ready=
  while ((SECONDS < deadline)) && IFS= read -r -t $((deadline - SECONDS)) line; do
    [[ $line == ready ]] && ready=1 && break
  done < <(exec "$program" --perf 1 2>"$errors")
  pid=$!
  if [[ -z $ready ]]; then
    if ((SECONDS >= deadline)); then
      kill "$pid" 2>/dev/null || true
      why="did not print \"ready\" within $limit s"
    else
      status=0
      wait "$pid" 2>/dev/null || status=$?
      why="ended (exit code $status) without printing \"ready\""
    fi
    echo "startup.sh: launch $((i + 1)) of $program $why; the end of its error output:" >&2
    tail -n 5 "$errors" >&2
    exit 1
  fi
  times+=($(( ($(date +%s%N) - start) / 1000000 )))
  wait "$pid" 2>/dev/null || true
done
sorted=($(printf '%s\n' "${times[@]}" | sort -n))
echo "first frame on screen (ms): ${times[*]}; median ${sorted[$((n / 2))]}"
