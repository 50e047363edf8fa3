#!/usr/bin/env bash
# The window's frame rate per level at 1280x720 under a virtual screen: each level's replay played in the
# window (one gameplay step per drawn frame, capped at 60 fps) with --report-frame-times; prints the worst
# 2 s window, the worst frame and the render scale the world was drawn at (RENDER_SCALE: auto, the player's
# default, or a percentage from 50 to 100). Levels: the arguments, else every scene with a replay in data/replays.
# Needs xvfb-run and a Release build (dotnet build Ledgecat.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/.."
host=src/Desktop/bin/Release/net10.0/Ledgecat.Desktop.dll
[ -f "$host" ] || { echo "window-fps.sh: build first: dotnet build Ledgecat.sln -c Release" >&2; exit 2; }
command -v xvfb-run >/dev/null || { echo "window-fps.sh: xvfb-run is missing (apt-get install xvfb)" >&2; exit 2; }
frames=${FRAMES:-1800}
scale=${RENDER_SCALE:-auto}
levels=("$@")
if [ ${#levels[@]} -eq 0 ]; then
  for f in src/Content/data/replays/*.json; do [ -e "$f" ] && levels+=("$(basename "$f" .json)"); done
fi
[ ${#levels[@]} -gt 0 ] || { echo "window-fps.sh: no levels given and no replays in src/Content/data/replays" >&2; exit 2; }
for level in "${levels[@]}"; do
  home=$(mktemp -d)
  mkdir -p "$home/state/ledgecat" "$home/config"
  echo '{ "fillRate": 0 }' > "$home/state/ledgecat/ads-sim.json"
  replay=src/Content/data/replays/$level.json
  input=(); [ -f "$replay" ] && input=(--input "$replay")
  out=$(XDG_STATE_HOME="$home/state" XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" \
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$host" --scene "$level" "${input[@]}" --frames "$frames" \
        --width 1280 --height 720 --render-scale "$scale" --report-frame-times 2>&1 | grep -E '^(frames:|per frame:|render scale:|worst 2 s window:)' || true)
  rm -rf "$home"
  echo "== $level ($frames frames at 1280x720, render scale $scale)"
  echo "$out"
done
