#!/usr/bin/env bash
# Records the committed demos again: one full level per mode (level 1 of SHIPYARD, TERRORIST BASE, CONTAINERS
# and BLACK OPS), played headless by the autoplay player from the objective card to the complete panel, on a
# fresh save and a fixed seed. Run it when the recording format number changes (a change to the simulation on
# purpose), then commit the new files: `bash bench/demos/record.sh`.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build -c Release -warnaserror 2>&1 | tail -n 2
exe=src/Shotline.Desktop/bin/Release/net10.0/Shotline
names=(shipyard terrorist-base containers black-ops)
for mode in 0 1 2 3; do
  save=$(mktemp -d)
  "$exe" --headless --mute --autoplay --seed 1 --data-dir "$save" --scene Gameplay \
    --set ModeSelected=$mode --set SelectedMode=$mode --set LevelNo=0 \
    --record "bench/demos/${names[$mode]}.rec" | grep -E '^(autoplay|record):'
  rm -rf "$save"
done
