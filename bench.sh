#!/usr/bin/env bash
# Builds the game and measures it: one line "name value" per figure, each the median of several runs.
# Usage: ./bench.sh [runs]   (the real window runs on a virtual display, so Xvfb must be installed)
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

runs=${1:-5}
install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build tools/bench --configuration Release --verbosity quiet >&2
dotnet build tests/window --configuration Release --verbosity quiet >&2

dotnet artifacts/bin/Tarq.Bench/release/Tarq.Bench.dll "$runs"

# 500 buildings in the grid at 1280 x 720, drawn by the real renderer in the real window with the frame rate unbound.
frames=$(mktemp -d)
trap 'rm -rf "$frames"' EXIT
for ((run = 0; run < runs; run++)); do
  FELDRUN_GRID_PICTURES=$frames dotnet test tests/window --configuration Release --no-build --verbosity quiet \
    --filter "FullyQualifiedName~Five_hundred_buildings" >&2
  awk '{ printf "%.2f\n", 1000 / $1 }' "$frames/500-frames.txt"
done | sort -n | awk '{ v[NR] = $1 } END { m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; print "frame.grid.ms", m }'
