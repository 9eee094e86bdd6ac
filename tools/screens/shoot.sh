#!/usr/bin/env bash
# Takes a screenshot of the game at a given level and language, for looking at a screen without playing to it.
# Usage: tools/screens/shoot.sh LEVEL LANGUAGE OUT.png [SECONDS] [extra game options...]
# Needs a display: run under Xvfb (e.g. `Xvfb :77 & DISPLAY=:77 tools/screens/shoot.sh 12 Japanese /tmp/l12.png`).
set -euo pipefail
level=$1 language=$2 out=$3 seconds=${4:-12}
shift $(( $# >= 4 ? 4 : 3 ))
root=$(cd "$(dirname "$0")/../.." && pwd)
data=$(mktemp -d)
cat > "$data/prefs.json" <<JSON
{"version":1,"ints":{"Level":$((level - 1)),"LevelForUI":$level,"UnlockMagnifier":1,"UnlockPencil":1},"floats":{},"strings":{"CurrentLanguage":"$language"}}
JSON
dotnet build "$root/src/Seatwise" -v q -nologo >/dev/null
LIBGL_ALWAYS_SOFTWARE=1 SDL_AUDIODRIVER=dummy dotnet "$root/src/Seatwise/bin/Debug/net10.0/Seatwise.dll" \
  --data-dir "$data" --screenshot "$seconds:$out" --quit-after "$(echo "$seconds + 0.5" | bc)" "$@" >/dev/null 2>&1
rm -rf "$data"
echo "$out"
