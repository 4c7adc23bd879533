#!/usr/bin/env bash
# Checks the formatting, builds everything, and runs every test beside the played real program.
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
tests/run.sh
