#!/usr/bin/env bash
# Builds Vantrel and starts it with the given arguments.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/packages.sh"

program="$root/src/Desktop/bin/Release/net10.0/publish/vantrel.dll"
# Written when a build that this script started has succeeded, with the time at which that build began.
stamp="$root/src/Desktop/obj/run.stamp"

# The build files at the root that a build of the program reads, those of them that are there.
root_build_files() {
  (cd "$root" && ls -d Directory.*.props Directory.*.targets BannedSymbols.txt .editorconfig global.json \
    [Nn]u[Gg]et.[Cc]onfig 2>/dev/null) || true
}

# Whether anything that a build of the program reads has changed since the last one: the projects' sources (not what
# they build), the assets and the root's build files. A folder's own time moves when an entry in it is added, removed
# or renamed, so a deleted source counts too; a root build file added or removed changes the list kept in the stamp.
build_inputs_changed() {
  [[ -f $program && -f $stamp ]] || return 0
  local files
  files=$(root_build_files)
  [[ $files == "$(<"$stamp")" ]] || return 0
  # shellcheck disable=SC2086 # the root's build file names hold no spaces
  [[ -n $(cd "$root" && find src assets $files \( -path 'src/*/bin' -o -path 'src/*/obj' \) -prune \
    -o -newer "$stamp" -print -quit) ]]
}

need_packages "${GAME_PACKAGES[@]}" || true
if build_inputs_changed; then
  mkdir -p "$(dirname "$stamp")"
  root_build_files >"$stamp.next"
  dotnet build "$root/src/Desktop" --configuration Release --verbosity quiet --nologo -clp:NoSummary
  mv "$stamp.next" "$stamp"
fi
# A shared server plays every player's fights for as long as it runs, so it takes the runtime's profiled tier, which
# slows a start (the game goes without it) and makes the fights faster from then on. It also takes the server's
# collector, as the server that the game starts for itself does: the desktop's stops every player several times a
# second. A value given stays. The crowd's server takes the same, from LocalServer.SharedRuntime, which a test holds
# equal to these lines.
if [[ ${1-} == serve ]]; then
  export DOTNET_TieredPGO=${DOTNET_TieredPGO-1}
  export DOTNET_gcServer=${DOTNET_gcServer-1}
fi
exec dotnet "$program" "$@"
