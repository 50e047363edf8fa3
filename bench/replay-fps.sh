#!/usr/bin/env bash
# A headless replay's speed per level: each level's replay (data/replays/<level>.json) played headless with
# --report-frame-times, as CI plays it (fresh folders, the ad simulator filling nothing); prints frames per
# second of wall time. Levels: the arguments, else every replay. Needs a Release build.
set -euo pipefail
cd "$(dirname "$0")/.."
host=src/Desktop/bin/Release/net10.0/Ledgecat.Desktop.dll
[ -f "$host" ] || { echo "replay-fps.sh: build first: dotnet build Ledgecat.sln -c Release" >&2; exit 2; }
levels=("$@")
if [ ${#levels[@]} -eq 0 ]; then
  for f in src/Content/data/replays/*.json; do [ -e "$f" ] && levels+=("$(basename "$f" .json)"); done
fi
[ ${#levels[@]} -gt 0 ] || { echo "replay-fps.sh: no levels given and no replays in src/Content/data/replays" >&2; exit 2; }
for level in "${levels[@]}"; do
  home=$(mktemp -d)
  mkdir -p "$home/state/ledgecat" "$home/config"
  echo '{ "fillRate": 0 }' > "$home/state/ledgecat/ads-sim.json"
  replay=src/Content/data/replays/$level.json
  args=(--headless --scene "$level" --report-frame-times)
  [ -f "$replay" ] && args+=(--input "$replay")
  if [ -n "${FRAMES:-}" ] || [ ! -f "$replay" ]; then args+=(--frames "${FRAMES:-6000}"); fi
  out=$(XDG_STATE_HOME="$home/state" XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" \
        dotnet "$host" "${args[@]}" 2>&1 | grep -E '^frames:' || true)
  rm -rf "$home"
  echo "== $level: $out"
done
