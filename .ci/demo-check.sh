#!/usr/bin/env bash
# The committed demos (bench/demos/*.rec: one full level per mode, played by the autoplay player) still replay
# headless to the result they recorded: the same position hash over every frame and the same final save.
# A demo of another format number means the simulation changed on purpose: record them again with
# `bash bench/demos/record.sh` and commit the new files.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release src/Shotline.Desktop 2>&1 | tail -n 1
exe=src/Shotline.Desktop/bin/Release/net10.0/Shotline
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/data"

shopt -s nullglob
demos=(bench/demos/*.rec)
[ ${#demos[@]} -gt 0 ] || { echo "demos: no recordings in bench/demos"; exit 1; }
for demo in "${demos[@]}"; do
  set +e
  out=$("$exe" --headless --mute --replay "$demo" 2>&1)
  status=$?
  set -e
  echo "$out" | sed "s|^|demos: $(basename "$demo"): |"
  if [ "$status" -ne 0 ]; then
    if echo "$out" | grep -q "a recording of format"; then
      echo "demos: the recording format changed; record the demos again with 'bash bench/demos/record.sh' and commit them"
    else
      echo "demos: $demo no longer replays to its recorded result (a change to the simulation: if meant, raise RecordingFormat.Number and record the demos again with 'bash bench/demos/record.sh')"
    fi
    exit 1
  fi
done
echo "demos: ${#demos[@]} recordings replay to their recorded results"
