#!/usr/bin/env bash
# The long monkey run, outside CI: a seeded monkey plays the game headless at the fixed 1/60 s step
# for 8 hours of game time (1,728,000 frames) and prints what it did and what it found.
#   scripts/soak-monkey.sh [--seed N] [--hours H | --frames N] [--data-dir DIR] [--memory-every FRAMES]
# Exit code 0 when every check held. The CI runs a 20,000-frame form (tests/Soak.Tests).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Soak/Soak.csproj -c Release -v q -nologo >/dev/null
args=("$@")
if [[ ! " ${args[*]-} " =~ " --hours " && ! " ${args[*]-} " =~ " --frames " ]]; then
  args+=(--hours 8)
fi
exec dotnet tools/Soak/bin/Release/net10.0/TruckGame.Soak.dll monkey "${args[@]}"
