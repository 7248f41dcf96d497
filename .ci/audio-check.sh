#!/usr/bin/env bash
# Shows that sound really reaches an output: starts a PulseAudio server with its null sink, plays a
# synthesised shot (a one-off raylib sound) and the menu music (the loop mixer) through the desktop's audio
# device, records the sink's monitor with parec, and requires each recording to be clearly above silence.
# Exit status: 0 sound recorded for both, 1 silence or a failed step. PulseAudio is stopped in every case.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$(mktemp -d)"
started_pulse=0

cleanup() {
    if [ "$started_pulse" = 1 ]; then pulseaudio --kill 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

if ! command -v pulseaudio >/dev/null || ! command -v parec >/dev/null; then
    echo "audio-check: installing pulseaudio"
    apt-get install -y --no-install-recommends pulseaudio pulseaudio-utils >/dev/null
fi

if ! pulseaudio --check 2>/dev/null; then
    # As root PulseAudio only warns that it runs in system-wide style; the null sink is loaded by default.
    pulseaudio -D --exit-idle-time=-1 2>/dev/null
    started_pulse=1
    for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
    # An idle null sink suspends, and its monitor then records nothing; keep it running.
    pactl unload-module module-suspend-on-idle 2>/dev/null || true
fi
sink="$(pactl get-default-sink 2>/dev/null || echo auto_null)"
echo "audio-check: recording ${sink}.monitor"

dotnet build -c Release "$root/tests/Shotline.AudioCheck" >/dev/null
player=(dotnet "$root/tests/Shotline.AudioCheck/bin/Release/net10.0/Shotline.AudioCheck.dll")

# RMS of 16-bit little-endian samples, in full-scale units.
rms() {
    python3 -c 'import sys, array, math
data = array.array("h"); raw = open(sys.argv[1], "rb").read(); data.frombytes(raw[: len(raw) // 2 * 2])
print("%.5f" % (math.sqrt(sum(x * x for x in data) / max(1, len(data))) / 32768))' "$1"
}

check() {
    local what="$1" file="$work/$1.raw"
    parec -d "${sink}.monitor" --format=s16le --rate=44100 --channels=2 --latency-msec=20 >"$file" &
    local recorder=$!
    # Play only once the recording really runs (its first samples have arrived), at most 5 s from now.
    for _ in $(seq 100); do [ -s "$file" ] && break; sleep 0.05; done
    "${player[@]}" "$what" 0.8
    sleep 0.8
    kill -INT "$recorder" 2>/dev/null || true
    wait "$recorder" 2>/dev/null || true
    local level
    level="$(rms "$file")"
    echo "audio-check: $what: RMS $level of full scale over $(( $(stat -c %s "$file") / 4 )) frames"
    python3 -c "import sys; sys.exit(0 if float('$level') > 0.005 else 1)" || {
        echo "audio-check: $what: no sound reached the output" >&2
        return 1
    }
}

status=0
check shot || status=1
check loop || status=1
[ "$status" = 0 ] && echo "audio-check: sound reaches the output"
exit "$status"
