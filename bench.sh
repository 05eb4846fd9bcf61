#!/usr/bin/env bash
# Builds the game and measures it: one line "name value" per figure, each the median of several runs.
# Usage: ./bench.sh [runs]   (the real window runs on a virtual display, so Xvfb must be installed)
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build tools/bench --configuration Release --verbosity quiet >&2
exec dotnet artifacts/bin/Tarq.Bench/release/Tarq.Bench.dll "${1:-5}"
