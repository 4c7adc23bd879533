#!/usr/bin/env bash
# Builds Vantrel and starts it with the given arguments.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/packages.sh"

need_packages "${GAME_PACKAGES[@]}" || true
dotnet build "$root/src/Desktop" --configuration Release --verbosity quiet --nologo -clp:NoSummary
# A shared server plays every player's fights for as long as it runs, so it takes the runtime's profiled tier, which
# slows a start (the game goes without it) and makes the fights faster from then on. A value given stays.
if [[ ${1-} == serve ]]; then
  export DOTNET_TieredPGO=${DOTNET_TieredPGO-1}
fi
exec dotnet "$root/src/Desktop/bin/Release/net10.0/publish/vantrel.dll" "$@"
