#!/usr/bin/env bash
# Pictures of every themed panel: ./tools/ui-shots/ui-shots.sh PREFIX (e.g. docs/images/ui-after)
# Each run starts from empty data, config and state folders, off the phone, with no ads.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
prefix=${1:?usage: ui-shots.sh PREFIX}
case "$prefix" in /*) ;; *) prefix="$PWD/$prefix" ;; esac
dll="$root/src/Desktop/bin/Release/net10.0/Ledgecat.Desktop.dll"
shot() { # name scene frames [timeline]
  local tmp; tmp=$(mktemp -d)
  mkdir -p "$tmp/state/ledgecat" "$tmp/data/ledgecat"
  echo '{ "fillRate": 0 }' > "$tmp/state/ledgecat/ads-sim.json"
  echo '{ "ConsentTaken": 1 }' > "$tmp/data/ledgecat/prefs.json"
  local input=(); [ -n "${4:-}" ] && input=(--input "$here/$4")
  XDG_CONFIG_HOME="$tmp/config" XDG_DATA_HOME="$tmp/data" XDG_STATE_HOME="$tmp/state" LEDGECAT_PLATFORM=LinuxPlayer LEDGECAT_QUIET=1 \
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --scene "$2" --frames "$3" "${input[@]}" --screenshot "$prefix-$1.png" > /dev/null
  rm -rf "$tmp"
}
shot menu Menu 60
shot levels Menu 80 levels.json
shot settings Menu 80 settings.json
shot options Menu 120 options.json
shot character-selection CharacterSelection 90
shot pause playground 80 pause.json
shot kit-pause rooftops 100 pause.json
