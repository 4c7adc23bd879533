#!/usr/bin/env bash
# Checks the formatting, builds everything, and runs every test beside the played real program.
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build --configuration Release --verbosity quiet --nologo
tests/run.sh
