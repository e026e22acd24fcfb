#!/usr/bin/env bash
# Launch to first drawn frame, whole process, as a player starts the game: one Xvfb for all runs, the game
# started straight on it, the time from just before exec to the "Start-up: first frame drawn" log line (the boot
# notice's first frame). The game runs on the real clock at its own frame rate (--real-time), as a player sees it.
# usage: measure-startup.sh PASTURE_EXECUTABLE DATA_DIR [RUNS] [FRAMES]
# The first run after a build paints the art and writes the cache; later runs read it. Each run also prints the
# opening (frames over 10 ms in the first two seconds after the first frame) and the frames after it, up to FRAMES
# (default 240: the notice's three seconds at 30 frames a second and the meadow's first five).
set -euo pipefail
exe=${1:?executable}; data=${2:?data folder}; runs=${3:-5}; frames=${4:-240}
display=:$((90 + RANDOM % 800))
Xvfb "$display" -screen 0 1280x1400x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
sleep 1
for i in $(seq "$runs"); do
  rm -f "$data/pasture.log"
  start=$(date +%s%3N)
  DISPLAY=$display "$exe" --data-dir "$data" --frames "$frames" --real-time >/dev/null 2>&1
  line=$(grep "Start-up: first frame drawn" "$data/pasture.log" | tail -1) || { echo "run $i: no start-up line in the log"; continue; }
  drawn=$(date -u -d "${line:0:23}" +%s%3N)
  opening=$(grep "Frames:" "$data/pasture.log" | tail -1 | grep -o "opening.*" || true)
  slow=$(grep -o "opening frame [0-9]* in [A-Za-z]* took [0-9.]* ms" "$data/pasture.log" | sed 's/opening frame //' | paste -sd ';' - || true)
  echo "run $i: launch to first frame $((drawn - start)) ms; ${line:45}; $opening${slow:+ (slow: $slow)}"
done
