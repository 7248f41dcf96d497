#!/usr/bin/env bash
# Headless runs of the real executable against temporary data folders: the save is a SQLite database with
# the prefs table, a damaged save is moved aside without stopping the game, and every mode's level runs
# 600 frames and records its start in analytics.db.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v python3 >/dev/null; then
  echo "headless: installing python3 (to read the databases)"
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends python3 >/dev/null
fi

dotnet build -c Release src/Shotline.Desktop 2>&1 | tail -n 1
exe=src/Shotline.Desktop/bin/Release/net10.0/Shotline
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_STATE_HOME="$work/state" XDG_DATA_HOME="$work/data"

query() { python3 -c 'import sqlite3,sys; print(sqlite3.connect(sys.argv[1]).execute(sys.argv[2]).fetchone()[0])' "$@"; }

echo "headless: Sandbox leaves a store with the prefs table"
"$exe" --headless --scene Sandbox --frames 300 --data-dir "$work/sandbox"
columns=$(query "$work/sandbox/prefs.db" "select group_concat(name) from pragma_table_info('prefs')")
[ "$columns" = "key,kind,value" ] || { echo "headless: prefs table has columns '$columns'"; exit 1; }

echo "headless: a damaged save is moved aside and the run still succeeds"
mkdir -p "$work/damaged"
head -c 4096 /dev/urandom > "$work/damaged/prefs.db"
"$exe" --headless --scene Sandbox --frames 60 --data-dir "$work/damaged"
ls "$work/damaged"/prefs.db.corrupt-* >/dev/null 2>&1 || { echo "headless: the damaged file was not kept aside"; exit 1; }
query "$work/damaged/prefs.db" "select count(*) from prefs" >/dev/null

for mode in 0 1 2 3; do
  echo "headless: level of mode $mode, 600 frames"
  "$exe" --headless --scene Gameplay --set ModeSelected=$mode --set SelectedMode=$mode --frames 600 --data-dir "$work/mode$mode"
  starts=$(query "$work/mode$mode/analytics.db" "select count(*) from events where name = 'game_start'")
  [ "$starts" -ge 1 ] || { echo "headless: mode $mode recorded no game_start"; exit 1; }
done
echo "headless: passed"
