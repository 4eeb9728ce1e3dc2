#!/usr/bin/env bash
# Drives every level with every showroom truck on the autopilot (headless) and prints the table
# level × truck → time used / limit, with the slowest truck's margin (limit − time) ÷ limit.
#
#   scripts/level-times.sh              all levels, all trucks
#   scripts/level-times.sh 4 5 6        only these levels
#   JOBS=4 scripts/level-times.sh       runs at most 4 games at once (default: half the cores)
#
# Each run gets a data folder of its own, so the runs never share stored progress.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build src/TruckGame -v q -nologo >/dev/null
game=src/TruckGame/bin/Debug/net10.0/TruckGame.dll
trucks=$(grep -c '^        TruckDesigns\.' src/Game/Content/Trucks/TruckCatalog.cs || true)
trucks=${trucks:-7}
levels=$(grep -c '^        LevelDesigns\.' src/Game/Content/Levels/LevelCatalog.cs)
if [ $# -gt 0 ]; then list="$*"; else list=$(seq 1 "$levels"); fi
jobs=${JOBS:-$(( ($(nproc) + 1) / 2 ))}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for level in $list; do
    for truck in $(seq 0 $((trucks - 1))); do
        echo "$level $truck"
    done
done | xargs -P "$jobs" -n 2 sh -c '
    dir="$0/run-$1-$2"; mkdir -p "$dir"
    line=$(dotnet "'"$game"'" --headless --data-dir "$dir" --level "$1" --truck "$2" --autopilot 2>/dev/null | tail -n 1)
    echo "$1 $2 $line" > "$0/result-$1-$2"' "$work"

printf '%-5s %-22s' level name
for truck in $(seq 0 $((trucks - 1))); do printf ' %-13s' "truck $truck"; done
printf ' %-9s %s\n' slowest margin
for level in $list; do
    name=""; limit=""; worst=0; failed=""
    row=""
    for truck in $(seq 0 $((trucks - 1))); do
        line=$(cat "$work/result-$level-$truck" 2>/dev/null || echo "$level $truck no result")
        [ -z "$name" ] && name=$(echo "$line" | sed -n 's/^[0-9]* [0-9]* level [0-9]* "\([^"]*\)".*/\1/p')
        if echo "$line" | grep -q ': completed, time'; then
            t=$(echo "$line" | sed -n 's/.*time \([0-9.]*\) s of \([0-9.]*\) s.*/\1/p')
            limit=$(echo "$line" | sed -n 's/.*time \([0-9.]*\) s of \([0-9.]*\) s.*/\2/p')
            cargo=$(echo "$line" | sed -n 's/.*cargo delivered \([0-9]*\) of \([0-9]*\).*/\1\/\2/p')
            cell=$(printf '%.1f/%.0f' "$t" "$limit")
            [ "$(echo "$cargo" | cut -d/ -f1)" != "$(echo "$cargo" | cut -d/ -f2)" ] && cell="$cell*"
            worst=$(awk -v a="$worst" -v b="$t" 'BEGIN { print (b > a) ? b : a }')
        else
            why=$(echo "$line" | sed -n "s/.*: failed, \([^,]*\),.*/\1/p")
            cell="FAIL(${why:-?})"
            failed=1
        fi
        row="$row $(printf '%-13s' "$cell")"
    done
    if [ -n "$limit" ] && [ -z "$failed" ]; then
        margin=$(awk -v l="$limit" -v t="$worst" 'BEGIN { printf "%.0f %%", 100 * (l - t) / l }')
    else
        margin="-"
    fi
    printf '%-5s %-22s%s %-9s %s\n' "$level" "${name:0:22}" "$row" "$worst" "$margin"
done
echo "(time used/limit in seconds of game time; * = cargo lost on the way; margin = (limit - slowest) / limit)"
