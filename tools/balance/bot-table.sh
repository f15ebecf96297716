#!/usr/bin/env bash
# Plays every level with both bots over five seeds, headless, and prints the markdown table of docs/balance.md.
# Usage: tools/balance/bot-table.sh [levels] [seeds]   (defaults: 1..20 and 1..5; four battles at a time)
set -euo pipefail
cd "$(dirname "$0")/../.."
levels=${1:-$(seq -s ' ' 1 20)}
seeds=${2:-"1 2 3 4 5"}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exe=src/Desktop/bin/Release/net10.0/YardSiege
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

jobs=()
for level in $levels; do
  for seed in $seeds; do
    for bot in strong newcomer; do jobs+=("$level $seed $bot"); done
  done
done
printf '%s\n' "${jobs[@]}" | xargs -P 4 -L 1 bash -c '
  dir=$(mktemp -d -p "'"$work"'")
  line=$("'"$exe"'" --headless --level "$0" --bot "$2" --seed "$1" --data-dir "$dir" | grep "^level " | tail -n 1)
  echo "$2 $0 $1 $line" >> "'"$work"'/results.txt"'

echo "| Level | Strong: wins | Strong: leader health | Strong: battle time | Newcomer: wins | Newcomer: leader health | Newcomer: battle time |"
echo "|---|---|---|---|---|---|---|"
runs=$(echo $seeds | wc -w)
for level in $levels; do
  row="| $level"
  for bot in strong newcomer; do
    row+=$(awk -v b="$bot" -v l="$level" -v n="$runs" '
      $1 == b && $2 == l {
        if ($0 ~ /: won in/) w++
        match($0, /in [0-9.]+ s/); t += substr($0, RSTART + 3, RLENGTH - 5)
        match($0, /leader [0-9]+%/); h += substr($0, RSTART + 7, RLENGTH - 8)
        c++
      }
      END { if (c == 0) printf " | – | – | –"; else printf " | %d/%d | %.0f %% | %.0f s", w, n, h / c, t / c }' "$work/results.txt")
  done
  echo "$row |"
done
