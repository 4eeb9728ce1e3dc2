#!/usr/bin/env bash
# The kill -9 check, outside CI: 1,000 kills of the game at random moments of play and inside its
# saves (a journaling monkey child over the game's scenes, and the real executable headless); after
# each kill the data folder must hold a state that existed, within its meaning, and the next start
# of the real game must be clean. Prints the table.
#   scripts/soak-kill.sh [--kills N] [--lanes N] [--seed N] [--work DIR] [--real-share F] [--longest-delay MS]
# Exit code 0 when nothing failed. The CI runs a five-kill form (tests/Soak.Tests).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build TruckGame.sln -c Release -v q -nologo >/dev/null
exec dotnet tools/Soak/bin/Release/net10.0/TruckGame.Soak.dll kill "$@"
