#!/usr/bin/env bash
# The memory soak (a Release build of tests/Shotline.Trials): autoplay rounds through the menus and N levels
# headless, sampling resident memory and the managed heap after each level:
#   bash .ci/soak.sh --levels 500 --seed 1
# Exits 1 when either figure ends more than 5 % above its level at the end of the first quarter, or the game
# logged an error.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/Shotline.Trials -c Release -warnaserror 2>&1 | tail -n 2 >&2
exec tests/Shotline.Trials/bin/Release/net10.0/Shotline.Trials soak "$@"
