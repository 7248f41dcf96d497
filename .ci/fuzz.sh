#!/usr/bin/env bash
# The long input fuzz over every scene of the catalogue (a Release build of tests/Shotline.Trials):
#   bash .ci/fuzz.sh --frames 1000000 --seed 7
# Prints a line per scene, then each distinct fault (an exception out of the frame or a logged error) with its
# seed, scene, episode and frame and the command that runs that episode again; exits 1 on any fault.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build tests/Shotline.Trials -c Release -warnaserror 2>&1 | tail -n 2 >&2
exec tests/Shotline.Trials/bin/Release/net10.0/Shotline.Trials fuzz "$@"
