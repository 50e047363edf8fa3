#!/usr/bin/env bash
# Runs every test. Installs what the window tests need (xvfb, xdotool) when it is missing.
set -euo pipefail
cd "$(dirname "$0")"
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xdotool >/dev/null 2>&1; then
  if command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: installing xvfb and xdotool for the window tests"
    SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
    { $SUDO apt-get update -qq >/dev/null && $SUDO apt-get install -y -qq xvfb xauth xdotool >/dev/null; } \
      || echo "test.sh: could not install xvfb/xdotool; window tests will be skipped" >&2
  else
    echo "test.sh: xvfb-run is missing and apt-get is not available; window tests will be skipped" >&2
  fi
fi
dotnet build Ledgecat.sln -c Release -nologo -v q
dotnet test Ledgecat.sln -c Release --no-build -nologo -v q "$@"
