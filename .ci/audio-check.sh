#!/usr/bin/env bash
# Shows that sound really reaches an output: starts a PulseAudio server with its null sink, plays a
# synthesised shot (a one-off raylib sound) and the menu music (the loop mixer) through the desktop's audio
# device, records the sink's monitor with parec, and requires each recording to be clearly above silence;
# then plays each panned hard to one side and requires that side to be far louder than the other.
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

# Starts the sound server when none answers: at the start, and again should it stop between two checks (on a
# loaded machine it has been seen to drop its clients and exit), so a server's exit is not taken for silence.
ensure_pulse() {
    pactl info >/dev/null 2>&1 && return 0
    [ "$started_pulse" = 1 ] && echo "audio-check: the sound server stopped; starting it again"
    # As root PulseAudio only warns that it runs in system-wide style; the null sink is loaded by default.
    pulseaudio -D --exit-idle-time=-1 2>/dev/null || true
    started_pulse=1
    for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
    # An idle null sink suspends, and its monitor then records nothing; keep it running.
    pactl unload-module module-suspend-on-idle 2>/dev/null || true
}
ensure_pulse
sink="$(pactl get-default-sink 2>/dev/null || echo auto_null)"
echo "audio-check: recording ${sink}.monitor"

dotnet build -c Release "$root/tests/Shotline.AudioCheck" >/dev/null
player=(dotnet "$root/tests/Shotline.AudioCheck/bin/Release/net10.0/Shotline.AudioCheck.dll")

# RMS of interleaved 16-bit little-endian stereo: the whole, the left and the right channel, in full-scale units.
rms() {
    python3 -c 'import sys, array, math
data = array.array("h"); raw = open(sys.argv[1], "rb").read(); data.frombytes(raw[: len(raw) // 4 * 4])
level = lambda c: math.sqrt(sum(x * x for x in c) / max(1, len(c))) / 32768
print("%.5f %.5f %.5f" % (level(data), level(data[0::2]), level(data[1::2])))' "$1"
}

# check WHAT [PAN SIDE]: plays WHAT (shot or loop) at PAN (-1 left .. 1 right, default centre); with a SIDE
# (left or right) that channel must be at least four times as loud as the other.
check() {
    local what="$1" pan="${2:-0}" side="${3:-}"
    local file="$work/$what$pan.raw"
    ensure_pulse
    parec -d "${sink}.monitor" --format=s16le --rate=44100 --channels=2 --latency-msec=20 >"$file" &
    local recorder=$!
    # Play only once the recording really runs (its first samples have arrived), at most 5 s from now.
    for _ in $(seq 100); do [ -s "$file" ] && break; sleep 0.05; done
    "${player[@]}" "$what" 0.8 "$pan"
    sleep 0.8
    kill -INT "$recorder" 2>/dev/null || true
    wait "$recorder" 2>/dev/null || true
    local level left right
    read -r level left right <<<"$(rms "$file")"
    echo "audio-check: $what at pan $pan: RMS $level of full scale (left $left, right $right) over $(( $(stat -c %s "$file") / 4 )) frames"
    python3 -c "import sys; sys.exit(0 if float('$level') > 0.005 else 1)" || {
        echo "audio-check: $what: no sound reached the output" >&2
        return 1
    }
    [ -z "$side" ] && return 0
    python3 -c "import sys; l, r = float('$left'), float('$right'); sys.exit(0 if (l > 4 * r if '$side' == 'left' else r > 4 * l) else 1)" || {
        echo "audio-check: $what at pan $pan: not heard on the $side" >&2
        return 1
    }
}

# A check that failed because the server went away meanwhile is run once more; silence from a live server fails.
run_check() {
    check "$@" && return 0
    pactl info >/dev/null 2>&1 && return 1
    echo "audio-check: the sound server stopped during that check; once more"
    check "$@"
}

status=0
run_check shot || status=1
run_check loop || status=1
run_check shot -1 left || status=1
run_check loop 1 right || status=1
[ "$status" = 0 ] && echo "audio-check: sound reaches the output, panned to the side asked"
exit "$status"
