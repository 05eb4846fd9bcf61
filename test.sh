#!/usr/bin/env bash
# Builds everything, checks the formatting and runs all tests. The last line counts them.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

count() { { grep -rhoE "<UnitTestResult .* outcome=\"$1\"" "$results" || true; } | wc -l; }

# A step that fails without a failed test (the build, the formatting, a crashed test run) counts as one failure.
report() {
  local status=$? failed
  failed=$(count Failed)
  echo "$(($(count Passed))) passed, $((status != 0 && failed == 0 ? 1 : failed)) failed"
}
trap report EXIT

install_missing "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build --configuration Release --verbosity quiet
Configuration=Release dotnet format --no-restore --verify-no-changes

# Every line of code keeps to the width that .editorconfig declares.
long=$(LC_ALL=C.UTF-8 grep -rnP --include='*.cs' '^.{121,}' src tests tools | cut -c1-160 || true)
[ -z "$long" ] || { printf 'Lines longer than 120 columns:\n%s\n' "$long" >&2; exit 1; }

dotnet test --configuration Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 15m --blame-hang-dump-type none
