#!/usr/bin/env bash
# Resident memory over MINUTES of game time (default ten) at the load: six farms at grade 15, 100 roaming animals
# and a sheep from a tap every other frame. The game's resident size is sampled every second; a screenshot step
# at the end of each game minute marks the log, and the sample taken then is printed per minute.
# usage: measure-memory.sh PASTURE_EXECUTABLE [MINUTES]   (needs the save maker built in Release)
set -euo pipefail
exe=${1:?executable}; minutes=${2:-10}
repo=$(cd "$(dirname "$0")/../.." && pwd)
work=$(mktemp -d)
dotnet "$repo/tools/Pasture.SaveMaker/bin/Release/net10.0/Pasture.SaveMaker.dll" --data-dir "$work/data" --tutorial-done --farms 6 --grade 15 --animals 100 --inventions max --coins 1000000 >/dev/null
script="$work/load.txt"
{
  echo "wait 5"
  # A first picture before the count starts: the readback and encoding buffers it keeps would otherwise show as
  # growth between the first minute's sample (taken just before its picture) and the second.
  echo "screenshot $work/minute0.png"
  # A click takes two frames: 1,800 of them are a minute at 60 frames a second.
  for m in $(seq "$minutes"); do
    for _ in $(seq 1800); do echo "click Canvas/SafeArea/BottomButton/TapButton"; done
    echo "screenshot $work/minute$m.png"
  done
  echo quit
} > "$script"
display=:$((90 + RANDOM % 800))
Xvfb "$display" -screen 0 1280x1400x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
sleep 1
DISPLAY=$display "$exe" --data-dir "$work/data" --script "$script" >/dev/null 2>&1 &
game=$!
while kill -0 "$game" 2>/dev/null; do
  echo "$(date +%s%3N) $(awk '/VmRSS/ {print $2}' "/proc/$game/status" 2>/dev/null)" >> "$work/rss.txt"
  sleep 1
done
# Each minute's picture is matched by the time its file was written: the log's own stamps are the game's clock,
# which a scripted run moves on by a frame's step each frame, faster than the wall clock the samples carry. The
# resident size swings by a few megabytes with the collector's timing, so each minute gives the lowest, middle and
# highest of its samples: growth shows as lows that keep rising.
previous=0
for m in $(seq 0 "$minutes"); do
  shot="$work/minute$m.png"
  [ -f "$shot" ] || continue
  stamp=$(stat -c %.3Y "$shot" | tr -d .)
  last=$(awk -v t="$stamp" '$1 <= t && $2 != "" { v = $2 } END { print v }' "$work/rss.txt")
  read -r n low mid high <<<"$(awk -v from="$previous" -v to="$stamp" '$1 > from && $1 <= to && $2 != "" { print $2 }' "$work/rss.txt" |
    sort -n | awk '{ v[NR] = $1 } END { if (NR) print NR, v[1], v[int((NR + 1) / 2)], v[NR]; else print 0, "-", "-", "-" }')"
  echo "game minute $m: resident $last kB at its end (over the minute: lowest $low, middle $mid, highest $high kB; $n samples)"
  previous=$stamp
done
grep "Frames:" "$work/data/pasture.log" | tail -1
