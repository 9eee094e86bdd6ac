#!/usr/bin/env bash
# The game's start-up, idle CPU and memory in its real window, side by side with a bare MonoGame window
# of the same size (bench/Seatwise.BareWindow, which only clears and presents at 60 frames a second).
#   start-up:  RUNS (5) runs of each, alternately, from process start to the first frame shown (medians)
#   idle:      CPU of all threads and RSS over IDLE_SECONDS (60) at rest: the game on its home screen,
#              the game in the largest level with nothing moving, the bare window
# Runs under Xvfb with Mesa's software GL when there is no display.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${RUNS:-5}
idle=${IDLE_SECONDS:-60}
export LIBGL_ALWAYS_SOFTWARE=${LIBGL_ALWAYS_SOFTWARE:-1}
export SDL_AUDIODRIVER=${SDL_AUDIODRIVER:-dummy}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet build src/Seatwise -c Release -v quiet -nologo >/dev/null
dotnet build bench/Seatwise.BareWindow -c Release -v quiet -nologo >/dev/null
# The program `dotnet run --project src/Seatwise -c Release` starts. No ads and no consent form: at
# rest means nothing on screen changes.
game=src/Seatwise/bin/Release/ready/Seatwise
quiet=(--set ads.fill=never --set ads.admob.consent=notRequired)
bare=bench/Seatwise.BareWindow/bin/Release/net10.0/Seatwise.BareWindow

work=$(mktemp -d)
pids=()
cleanup() {
  for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT

if [[ -z ${DISPLAY:-} ]]; then
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
  pids+=($!)
  for _ in $(seq 100); do [[ -s $work/display ]] && break; sleep 0.1; done
  export DISPLAY=":$(cat "$work/display")"
fi

# A fresh data folder where the age question is answered and the power-ups are claimed, on the largest
# level (level 24), so nothing stands between the home screen and the level.
fresh_data() {
  local dir="$work/data-$1"
  mkdir -p "$dir"
  cat >"$dir/prefs.json" <<'JSON'
{"version":1,"ints":{"consent":1,"Level":23,"LevelForUI":24,"IsFirstLevelCleared":1,"UnlockMagnifier":1,"MagnifierClaimed":1,"UnlockPencil":1,"PencilClaimed":1},"floats":{},"strings":{}}
JSON
  echo "$dir"
}

first_frame_ms() { "$@" 2>&1 | sed -n 's/.*Start-up: first frame drawn \([0-9]*\) ms.*/\1/p' | head -n 1; }

median() { printf '%s\n' "$@" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }

# idle NAME WARMUP_SECONDS COMMAND...: CPU % of one core and RSS (MB) over the idle window after the warm-up.
idle() {
  local name=$1 warmup=$2
  shift 2
  "$@" >"$work/$name.log" 2>&1 &
  local pid=$!
  pids+=("$pid")
  sleep "$warmup"
  local t0 s0 t1 s1 rss
  t0=$(cpu_ticks "$pid")
  s0=$(date +%s.%N)
  sleep "$idle"
  t1=$(cpu_ticks "$pid")
  s1=$(date +%s.%N)
  rss=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status")
  wait "$pid" || true
  awk -v t="$((t1 - t0))" -v hz="$(getconf CLK_TCK)" -v s0="$s0" -v s1="$s1" -v rss="$rss" -v name="$name" \
    'BEGIN { printf "%s %.0f %.0f\n", name, 100 * t / hz / (s1 - s0), rss / 1024 }'
}

game_ms=()
bare_ms=()
for i in $(seq "$runs"); do
  bare_ms+=("$(first_frame_ms "$bare" --quit-after 0.5)")
  game_ms+=("$(first_frame_ms "$game" "${quiet[@]}" --data-dir "$(fresh_data "start$i")" --quit-after 0.5)")
done
echo "start-up runs (ms), game: ${game_ms[*]}; bare window: ${bare_ms[*]}"
gm=$(median "${game_ms[@]}")
bm=$(median "${bare_ms[@]}")

# The splash hands over to the home screen after 9 s; Play is pressed at 12 s and the level set up half a
# second later.
end=$((idle + 20))
home=$(idle home 15 "$game" "${quiet[@]}" --data-dir "$(fresh_data home)" --quit-after "$end")
level_data=$(fresh_data level)
level=$(idle level 16 "$game" "${quiet[@]}" --data-dir "$level_data" --quit-after "$end" --pointer 12:down:270,670 --pointer 12.1:up:270,670)
floor=$(idle bare 3 "$bare" --quit-after "$((idle + 5))")
setup=$(sed -n 's/.*Level 24 set up in \([0-9.]*\) ms.*/\1/p' "$level_data/log.txt" | head -n 1)
frames() { sed -n 's/.*Frames: \(.*\)$/\1/p' "$work/$1.log" | tail -n 1; }

read -r _ home_cpu home_rss <<<"$home"
read -r _ level_cpu level_rss <<<"$level"
read -r _ bare_cpu bare_rss <<<"$floor"
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f×", (b > 0) ? a / b : 0 }'; }

echo
echo "| measure | game | bare window | ratio |"
echo "|---|---:|---:|---:|"
echo "| process start → first frame shown, median of $runs | $gm ms | $bm ms | $(ratio "$gm" "$bm") |"
echo "| CPU at rest over ${idle} s, all threads, home screen | $home_cpu % | $bare_cpu % | $(ratio "$home_cpu" "$bare_cpu") |"
echo "| CPU at rest over ${idle} s, all threads, level 24, nothing moving | $level_cpu % | $bare_cpu % | $(ratio "$level_cpu" "$bare_cpu") |"
echo "| RSS, home screen | $home_rss MB | $bare_rss MB | $(ratio "$home_rss" "$bare_rss") |"
echo "| RSS, level 24 | $level_rss MB | $bare_rss MB | $(ratio "$level_rss" "$bare_rss") |"
echo "| first level set-up in this run (level 24, the largest) | ${setup:-?} ms | | |"
echo
echo "frames run / drawn, home: $(frames home); level: $(frames level)"
