#!/usr/bin/env bash
# Builds the game and measures it: one line "name value" per figure, each the median of several runs.
#
# Usage: ./bench.sh [runs]   (5 runs unless given; Xvfb and xdotool must be installed)
#
#   catchup.month.ms  a colony in its last phase catches up 900 game days on the headless host, ten at a time: the
#                     scripted player looks in between, as in the whole games of the tests, so that it stays alive
#   catchup.month.settlers  its settlers at the end
#   catchup.growth    the time for 9,000 days divided by the time for 900
#   catchup.long.settlers   its settlers at the end of the 9,000 days
#   catchup.day.ms    one day's pass of that living colony
#   save.ms           saving that colony
#   ranking.sort.ms   a sort of the ranking of 2,000 settlements by one of its keys, until the table shows it laid out
#                     and painted: the median over every key in turn
#   frame.floor.ms    one full-window textured quad: the interface over an empty scene, for comparison
#   frame.globe.ms    the globe, with the colony's bar
#   frame.pane.ms     the open pane scrolled over the globe, a step every frame
#   frame.grid.ms     500 buildings in the grid
#   idle.paints       areas of the interface painted in a frame in which nothing changed
#   idle.cpu.globe    the client's processor seconds per second over 20 s in which nothing is touched: the globe with
#                     the pane open over it,
#   idle.cpu.folded   the globe with the pane folded,
#   idle.cpu.grid     and the grid
#   startup.ms        from the program's start to its title over a saved colony (after one start that is not counted,
#                     which fills the graphics driver's shader cache as any earlier start on the machine would have)
#   memory.mb         the peak resident memory of the client once it has shown the globe and the grid
#
# Frames are drawn at 1280 x 720 by the real renderer in a real window on a virtual display, with the frame rate
# unbound; the figures in windows come from the real client with its log on. It is a benchmark, not a test: it judges
# nothing, and the machine's load moves every figure. With FELDRUN_BENCH_PICTURES set to a folder, the window runs
# leave there pictures of what they timed.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

if [[ ${1:-} == -h || ${1:-} == --help ]]; then
  sed -n '2,/^set /p' "$0" | sed '$d; s/^# \{0,1\}//'
  exit 0
fi

runs=${1:-5}
install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build tools/bench --configuration Release --verbosity quiet >&2
dotnet build tests/window --configuration Release --verbosity quiet >&2

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet artifacts/bin/Tarq.Bench/release/Tarq.Bench.dll "$runs" >"$work/figures"

# 500 buildings in the grid, drawn by the real renderer in the real window with the frame rate unbound.
mkdir "$work/grid"
for ((run = 0; run < runs; run++)); do
  FELDRUN_GRID_PICTURES=$work/grid dotnet test tests/window --configuration Release --no-build --verbosity quiet \
    --filter "FullyQualifiedName~Five_hundred_buildings" >&2
  awk '{ printf "%.2f\n", 1000 / $1 }' "$work/grid/500-frames.txt"
done | sort -n | awk '{ v[NR] = $1 } END { m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; print "frame.grid.ms", m }' \
  >>"$work/figures"

# In the order of the table above.
for name in catchup.month.ms catchup.month.settlers catchup.growth catchup.long.settlers catchup.day.ms \
  save.ms ranking.sort.ms \
  frame.floor.ms frame.globe.ms frame.pane.ms frame.grid.ms idle.paints idle.cpu.globe idle.cpu.folded \
  idle.cpu.grid startup.ms memory.mb; do
  grep "^$name " "$work/figures" || { echo "$name was not measured" >&2; exit 1; }
done
