#!/usr/bin/env bash
# Headless runs of the real executable against temporary data folders: the save is a SQLite database with
# the prefs table, a damaged save is moved aside without stopping the game, and every mode's level runs
# 600 frames and records its start in analytics.db; the autoplay player wins level 0 of every mode, the coins
# of the level reach the save and the next button moves the mode's progress on.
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
# Level 0 needs 5 kills; "next" on the newest level opens two more and stores the following level.
for mode in 0 1 2 3; do
  echo "headless: autoplay wins level 0 of mode $mode"
  dir="$work/auto$mode"
  "$exe" --headless --autoplay --scene Gameplay --set ModeSelected=$mode --set SelectedMode=$mode --set LevelNo=0 \
    --set TotalCash=1000 --frames 36000 --data-dir "$dir" --seed $((11 + mode)) | tee "$dir.out"
  python3 - "$dir/prefs.db" "$dir.out" "$mode" <<'PY'
import re, sqlite3, sys
db, out, mode = sys.argv[1], open(sys.argv[2]).read(), sys.argv[3]
m = re.search(r"level 0: won in (\d+) frames, kills (\d+), head shots (\d+), coins (\d+), pressed next", out)
if not m: sys.exit(f"headless: mode {mode}: no won level in the autoplay's report")
frames, kills, heads, coins = map(int, m.groups())
def get(key):
    row = sqlite3.connect(db).execute("select value from prefs where key = ?", (key,)).fetchone()
    return row[0] if row else None
problems = []
if kills != 5: problems.append(f"{kills} kills instead of 5")
if coins != kills * 100 + heads * 200: problems.append(f"{coins} coins for {kills} kills and {heads} head shots")
if get("TotalCash") != 1000 + coins: problems.append(f"TotalCash {get('TotalCash')}, expected {1000 + coins}")
if get("LevelsUnlocked" + mode) != 2: problems.append(f"LevelsUnlocked{mode} {get('LevelsUnlocked' + mode)}, expected 2")
if get("LevelNo") != 1: problems.append(f"LevelNo {get('LevelNo')}, expected 1")
if problems: sys.exit(f"headless: mode {mode}: " + "; ".join(problems))
PY
done
# From the first scene on a fresh save: the notice, the profile, the daily reward (LATER), the gun shop, mode 0,
# episode 0, the level won, MENU on its complete panel, and the run ends in the menu.
echo "headless: autoplay from the first scene through the menus"
dir="$work/road"
"$exe" --headless --autoplay --frames 36000 --data-dir "$dir" | tee "$dir.out"
python3 - "$dir/prefs.db" "$dir.out" <<'PY'
import re, sqlite3, sys
db, out = sys.argv[1], open(sys.argv[2]).read()
m = re.search(r"mode 0 \(\w+\) level 0: won in \d+ frames, kills (\d+), head shots (\d+), coins (\d+), pressed homenext", out)
if not m: sys.exit("headless: road: no won level 0 of mode 0 in the autoplay's report")
if "autoplay: the run ended in 'MainMenu'" not in out: sys.exit("headless: road: the run did not end in the menu")
kills, heads, coins = map(int, m.groups())
def get(key):
    row = sqlite3.connect(db).execute("select value from prefs where key = ?", (key,)).fetchone()
    return row[0] if row else None
problems = []
if coins != kills * 100 + heads * 200: problems.append(f"{coins} coins for {kills} kills and {heads} head shots")
if get("PrivacyChecked") != 1: problems.append(f"PrivacyChecked {get('PrivacyChecked')}, expected 1")
if get("TotalCash") != coins: problems.append(f"TotalCash {get('TotalCash')}, expected {coins}")
if get("LevelsUnlocked0") != 2: problems.append(f"LevelsUnlocked0 {get('LevelsUnlocked0')}, expected 2")
if get("LevelNo") != 0: problems.append(f"LevelNo {get('LevelNo')}, expected 0")
if problems: sys.exit("headless: road: " + "; ".join(problems))
PY
# The classic menu on a fresh save: PLAY, the pistol, NEXT, mode 2, level 1, the level won, MENU, and back in
# the classic menu; the win pays its coins into "Coins" (not "TotalCash") and opens the next level.
echo "headless: autoplay through the classic menu"
dir="$work/classic"
"$exe" --headless --autoplay --scene ClassicMenu --set ModeSelected=2 --set Coins=100 --frames 36000 --data-dir "$dir" --seed 5 | tee "$dir.out"
python3 - "$dir/prefs.db" "$dir.out" <<'PY'
import sqlite3, sys
db, out = sys.argv[1], open(sys.argv[2]).read()
if "mode 2 (CONTAINERS) level 0: won" not in out: sys.exit("headless: classic: no won level 0 of mode 2 in the autoplay's report")
if "autoplay: the run ended in 'ClassicMenu'" not in out: sys.exit("headless: classic: the run did not end in the classic menu")
def get(key):
    row = sqlite3.connect(db).execute("select value from prefs where key = ?", (key,)).fetchone()
    return row[0] if row else None
problems = []
if get("Coins") != 600: problems.append(f"Coins {get('Coins')}, expected 600")
if get("Levels") != 1: problems.append(f"Levels {get('Levels')}, expected 1")
if get("Level_No") != 0: problems.append(f"Level_No {get('Level_No')}, expected 0")
if get("TotalCash") is not None: problems.append(f"TotalCash {get('TotalCash')}, expected none")
if problems: sys.exit("headless: classic: " + "; ".join(problems))
PY
echo "headless: passed"
