#!/usr/bin/env bash
# Start to first frame: the game against a bare Raylib-cs window program (bench/BareWindow), each opening a 540 x 960
# window, drawing one frame and saving it as a PNG. Both are published the same way, then run one after the other
# RUNS times (default 10); prints each pair, the medians and their ratio. Uses the current display, or Xvfb when
# there is none. The game runs against a data folder it has already used once, as a returning player's start.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-10}
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi
out=out/startup
rm -rf "$out"
mkdir -p "$out"
publish() { dotnet publish "$1" -c Release -o "$2" -nologo -v:q -p:PublishReadyToRun=true -r linux-x64 --self-contained false >/dev/null; }
publish src/Game.Desktop "$out/game"
publish bench/BareWindow "$out/bare"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
game() { "$out/game/Tormhaven" --data-dir "$data" --screenshot "$out/game.png" --frames 1 >/dev/null 2>&1; }
bare() { "$out/bare/BareWindow" "$out/bare.png" >/dev/null 2>&1; }
ms() { local s e; s=$(date +%s%N); "$@"; e=$(date +%s%N); echo $(((e - s) / 1000000)); }
# One untimed run of each: the game makes its database, and both programs' files are in the page cache.
game; bare
g=(); b=()
for ((i = 1; i <= runs; i++)); do
  b+=("$(ms bare)"); g+=("$(ms game)")
  echo "run $i: bare ${b[-1]} ms, game ${g[-1]} ms"
done
median() { printf '%s\n' "$@" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }
mb=$(median "${b[@]}"); mg=$(median "${g[@]}")
echo "median: bare $mb ms, game $mg ms, ratio $(awk -v g="$mg" -v b="$mb" 'BEGIN {printf "%.2f", g / b}')"
