#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

install_missing "${GAME_PACKAGES[@]}"
dotnet build src/desktop --configuration Release --verbosity quiet
exec dotnet artifacts/bin/Feldrun/release/Feldrun.dll
