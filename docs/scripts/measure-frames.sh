#!/usr/bin/env bash
# Frame times of one or more builds, side by side: each round runs every build on the load script, the one-farm
# scene and the bench scene, in turn, so the machine's drift hits them alike. Prints CPU work per frame and the
# whole frame (including the present) for each run, and the load / one-farm ratio of the CPU work.
# usage: measure-frames.sh ROUNDS PASTURE_EXECUTABLE...
# Needs the save maker built (dotnet build -c Release tools/Pasture.SaveMaker); the saves and the load script's
# screenshot (one per build, for comparing the look) go to a scratch folder, printed at the start.
set -euo pipefail
rounds=${1:?rounds}; shift
repo=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d)
echo "scratch folder $work"
maker="$repo/tools/Pasture.SaveMaker/bin/Release/net10.0/Pasture.SaveMaker.dll"
display=:$((90 + RANDOM % 800))
Xvfb "$display" -screen 0 1280x1400x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
sleep 1
n=0
for exe in "$@"; do
  n=$((n + 1))
  dotnet "$maker" --data-dir "$work/load$n" --tutorial-done --farms 6 --grade 15 --animals 100 --inventions max --coins 1000000 >/dev/null
  dotnet "$maker" --data-dir "$work/one$n" --tutorial-done --farms 1 >/dev/null
  mkdir -p "$work/run$n/docs/screenshots" "$work/bench$n"
done
summary() { grep "Frames:" "$1/pasture.log" | tail -1 | sed -E 's/.*mean ([0-9.]+) ms, p95 ([0-9.]+) ms; whole frame incl. present mean ([0-9.]+) ms, p95 ([0-9.]+) ms.*/\1 \2 \3 \4/'; }
printf "%-5s %-6s %-7s %10s %9s %11s %10s %7s\n" round build scene work-mean work-p95 whole-mean whole-p95 ratio
for r in $(seq "$rounds"); do
  n=0
  for exe in "$@"; do
    n=$((n + 1))
    (cd "$work/run$n" && DISPLAY=$display "$exe" --data-dir "$work/load$n" --script "$repo/docs/scripts/load-measure.txt" >/dev/null 2>&1)
    DISPLAY=$display "$exe" --data-dir "$work/one$n" --frames 600 >/dev/null 2>&1
    DISPLAY=$display "$exe" --data-dir "$work/bench$n" --bench-scene --frames 600 >/dev/null 2>&1
    read -r lw lp lm l95 <<<"$(summary "$work/load$n")"
    read -r ow op om o95 <<<"$(summary "$work/one$n")"
    read -r bw bp bm b95 <<<"$(summary "$work/bench$n")"
    printf "%-5s %-6s %-7s %10s %9s %11s %10s %7s\n" "$r" "$n" load "$lw" "$lp" "$lm" "$l95" "$(echo "scale=2; $lw / $ow" | bc)"
    printf "%-5s %-6s %-7s %10s %9s %11s %10s %7s\n" "$r" "$n" one "$ow" "$op" "$om" "$o95" ""
    printf "%-5s %-6s %-7s %10s %9s %11s %10s %7s\n" "$r" "$n" bench "$bw" "$bp" "$bm" "$b95" "$(echo "scale=2; $bw / $ow" | bc)"
  done
done
