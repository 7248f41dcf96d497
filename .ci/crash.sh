#!/usr/bin/env bash
# The crash trials (a Release build of tests/Shotline.Trials): the game as a real process, killed with SIGKILL
# after a random time during play and menus and started again, on a few saves side by side:
#   bash .ci/crash.sh --trials 1000 --seed 1 --lanes 4
# After each kill the save must pass PRAGMA integrity_check, hold every write the process acknowledged, and
# open without a warning; the next start may log no error. Exits 1 otherwise, keeping the saves.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/Shotline.Trials -c Release -warnaserror 2>&1 | tail -n 2 >&2
exec tests/Shotline.Trials/bin/Release/net10.0/Shotline.Trials crash "$@"
