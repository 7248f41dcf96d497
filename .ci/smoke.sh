#!/usr/bin/env bash
# Smoke run of the executable: a real window under a virtual screen renders the Sandbox and saves a screenshot
# that must not be blank; a headless run with a store folder; a bad option. Uses temporary state and data
# folders, never the user's.
set -euo pipefail
cd "$(dirname "$0")/.."

need=()
command -v xvfb-run >/dev/null || need+=(xvfb xauth)
for lib in libGL.so.1 libGLX_mesa.so.0; do ldconfig -p | grep -q "$lib" || need+=(libgl1 libglx-mesa0 libgl1-mesa-dri); done
if [ ${#need[@]} -gt 0 ]; then
  echo "smoke: installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq && apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

# Counts the distinct colours of a PNG with whichever ImageMagick is really installed.
count_colours() {
  local tool n
  for tool in convert-im6.q16 magick /usr/bin/convert convert; do
    command -v "$tool" >/dev/null 2>&1 || continue
    n=$("$tool" "$1" -format %k info: 2>/dev/null || true)
    if [[ "$n" =~ ^[0-9]+$ ]]; then echo "$n"; return 0; fi
  done
  return 1
}
have_imagemagick() {
  local tool
  for tool in convert-im6.q16 magick /usr/bin/convert convert; do
    "$tool" -version 2>/dev/null | grep -q '^Version: ImageMagick' && return 0
  done
  return 1
}
if ! have_imagemagick; then
  echo "smoke: installing imagemagick"
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends imagemagick >/dev/null
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet build -c Release src/Shotline.Desktop 2>&1 | tail -n 1
exe=src/Shotline.Desktop/bin/Release/net10.0/Shotline

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/data"

echo "smoke: window run, 120 frames of the Sandbox"
xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --scene Sandbox --frames 120 --screenshot "$work/out.png" --data-dir "$work/window-data"
[ -s "$work/out.png" ] || { echo "smoke: no screenshot written"; exit 1; }
colours=$(count_colours "$work/out.png") || { echo "smoke: cannot count colours (ImageMagick missing)"; exit 1; }
echo "smoke: screenshot has $colours colours"
[ "$colours" -gt 1000 ] || { echo "smoke: the screenshot looks blank"; exit 1; }

echo "smoke: a fought level repaints under a tenth of the cached UI layer a frame, and allocates almost nothing"
out=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --scene Gameplay --set ModeSelected=3 --set SelectedMode=3 --set LevelNo=0 \
  --seed 1 --mute --bench-objects 0 --autoplay --frames 600 --data-dir "$work/ui-data") || true  # 600 frames end the fight unfinished
pixels=$(grep -oP 'UI layer repainted in .*, \K[0-9]+(?= pixels a frame)' <<<"$out") || { echo "smoke: the bench printed no UI layer figure"; exit 1; }
echo "smoke: $pixels pixels a frame"
[ "$pixels" -lt 92160 ] || { echo "smoke: the UI layer repaints $pixels pixels a frame, over a tenth of the 1280x720 window"; exit 1; }
bytes=$(grep -oP 'managed allocation per frame: median \K[0-9]+(?= B)' <<<"$out") || { echo "smoke: the bench printed no allocation figure"; exit 1; }
echo "smoke: the fight allocates $bytes B in its median frame"
# A waited shot or a spawn may allocate a small object in a frame; text or input work every frame allocated 224 B.
[ "$bytes" -lt 64 ] || { echo "smoke: a fought level allocates $bytes B in its median frame, over 64"; exit 1; }

echo "smoke: a windowed level at rest allocates nothing a frame"
out=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --scene Gameplay --set ModeSelected=0 --set SelectedMode=0 --set LevelNo=0 \
  --seed 1 --mute --bench-objects 0 --frames 600 --data-dir "$work/alloc-data")
bytes=$(grep -oP 'managed allocation per frame: median \K[0-9]+(?= B)' <<<"$out") || { echo "smoke: the bench printed no allocation figure"; exit 1; }
echo "smoke: median $bytes B a frame"
[ "$bytes" -eq 0 ] || { echo "smoke: a windowed level allocates $bytes B in its median frame; a gen0 collection then comes every few hundred frames"; exit 1; }

echo "smoke: headless run, 300 frames"
"$exe" --headless --scene Sandbox --frames 300 --data-dir "$work/headless-data"
[ -f "$work/headless-data/prefs.db" ] || { echo "smoke: the headless run left no store in its data folder"; exit 1; }

echo "smoke: a bad option exits 2"
set +e
"$exe" --no-such-option 2>"$work/err.txt"
status=$?
set -e
[ "$status" -eq 2 ] || { echo "smoke: a bad option exited $status, not 2"; exit 1; }
[ "$(wc -l < "$work/err.txt")" -eq 1 ] || { echo "smoke: a bad option printed more than one line"; exit 1; }

echo "smoke: passed"
