#!/usr/bin/env bash
# Checks the formatting, builds everything, runs every test, and then plays the real program.
set -euo pipefail
cd "$(dirname "$0")"
source tools/packages.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
[[ -n $(postgres_programs) ]] || need_packages "${POSTGRES_PACKAGES[@]}" ||
  echo "PostgreSQL could not be installed." >&2
dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build --configuration Release --verbosity quiet --nologo
trap stop_test_postgres EXIT
start_test_postgres || true
dotnet test --configuration Release --no-build --nologo
tests/play.sh
