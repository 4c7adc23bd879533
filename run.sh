#!/usr/bin/env bash
# Builds Vantrel and starts it with the given arguments.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/packages.sh"

need_packages "${GAME_PACKAGES[@]}" || true
dotnet build "$root/src/Desktop" --configuration Release --verbosity quiet --nologo -clp:NoSummary
exec dotnet "$root/src/Desktop/bin/Release/net10.0/publish/vantrel.dll" "$@"
