#!/usr/bin/env bash
# Runs every test project of a built tree side by side, and the played test beside them. The client's screens reach
# the game through process-wide state, so its tests run one at a time inside a process: here they are cut into parts
# that run in processes of their own. A part's servers take free ports and folders of their own, so parts never meet.
# Prints each part's outcome as it ends, the whole output of a part that failed, and fails when any part did.
set -uo pipefail
cd "$(dirname "$0")/.."

# The client's parts, balanced by their measured times. A word names a namespace of the client's tests, a class in one
# or at their root, or with "Gallery:" a family of the gallery's entries. The last part holds whatever the others
# leave, so a new test or a misspelt word loses no test: here the guild tests beside the seven clients' war, and most
# of the gallery.
client_parts=(
  "MonkeyTests"
  "Guilds.GuildWarClientsTests"
  "Connection Widgets Art Framework"
  "Ranked MainScreen Market Decks"
  "Debug Items Heroes Common Field"
  "Rooms Social"
  "Start Missions"
  "Gallery:Rooms Gallery:Ranked Gallery:Decks Gallery:Hud Gallery:Mail Gallery:GuildWar Gallery:Field Gallery:Chat"
)

root=Vantrel.Tests.Screens
gallery=FullyQualifiedName~$root.GalleryTests.

# The filter that takes one word's tests, and the one that leaves them.
takes() {
  case $1 in
    Gallery:*) echo "($gallery&DisplayName~${1#Gallery:}.)" ;;
    *) echo "FullyQualifiedName~$root.$1." ;;
  esac
}
leaves() {
  case $1 in
    Gallery:*) echo "(${gallery/\~/!\~}|DisplayName!~${1#Gallery:}.)" ;;
    *) echo "FullyQualifiedName!~$root.$1." ;;
  esac
}

joined() {
  local separator=$1 joined=''
  shift
  for word in "$@"; do joined+=${joined:+$separator}$word; done
  echo "$joined"
}

results=$(mktemp -d)
trap 'wait; rm -rf "$results"' EXIT
trap 'exit 1' INT TERM

tested='dotnet test --configuration Release --no-build --nologo'
names=() commands=()
add() {
  names+=("$1")
  commands+=("$2")
}

# The longest first: the server's tests and the played game, which run alone, then the client's parts.
add "Server" "$tested tests/Server"
add "Defense" "$tested tests/Defense"
add "Played" "tests/play.sh"
add "Simulated" "dotnet run --configuration Release --no-build --project tools -- simulate --seeds 1 --threads 1 --runs 1"
every=()
for index in "${!client_parts[@]}"; do
  read -ra words <<<"${client_parts[index]}"
  taken=()
  for word in "${words[@]}"; do
    taken+=("$(takes "$word")")
    every+=("$(leaves "$word")")
  done
  add "Client $((index + 1))" "$tested tests/Client --filter '$(joined '|' "${taken[@]}")'"
done
add "Client $((${#client_parts[@]} + 1))" "$tested tests/Client --filter '$(joined '&' "${every[@]}")'"

for project in tests/*/*.csproj; do
  folder=$(dirname "$project")
  [[ ! $folder =~ ^tests/(Client|Server|Defense)$ ]] && grep -q '<IsTestProject>true' "$project" || continue
  add "${folder#tests/}" "$tested $folder"
done

run_part() {
  local index=$1 began=$SECONDS status
  (eval "${commands[index]}") >"$results/$index.log" 2>&1
  status=$?
  # A part that its filter emptied would pass while testing nothing.
  if grep -q "No test matches the given testcase filter" "$results/$index.log"; then
    echo "The part ran no test." >>"$results/$index.log"
    status=1
  fi
  echo "$status $((SECONDS - began))" >"$results/$index.status"
}

# No more parts at once than the machine has cores, nor than its free memory holds (a client's part with its
# servers takes about a gigabyte and a half), in the order above: a part that does not fit waits for one to end.
most=$(nproc)
megabytes_free=$(awk '/^MemAvailable:/ { print int($2 / 1024) }' /proc/meminfo 2>/dev/null)
fitting=$((${megabytes_free:-0} / 1536))
((megabytes_free == 0 || fitting >= most)) || most=$((fitting > 2 ? fitting : 2))
echo "Running ${#names[@]} parts, at most $most at once"
started=0 running=0 failed=0
reported=()
while ((${#reported[@]} < ${#names[@]})); do
  while ((running < most && started < ${#names[@]})); do
    run_part "$started" &
    started=$((started + 1)) running=$((running + 1))
  done
  for ((index = 0; index < started; index++)); do
    [[ -z ${reported[index]-} && -s $results/$index.status ]] || continue
    reported[index]=1
    running=$((running - 1))
    read -r status seconds <"$results/$index.status"
    summary=$(grep -E '^(Passed|Failed)!|passed, [0-9]+ failed' "$results/$index.log" | tail -n 1)
    if ((status == 0)); then
      echo "${names[index]} (${seconds} s): ${summary:-passed}"
    else
      failed=1
      echo "${names[index]} (${seconds} s) FAILED:"
      sed 's/^/  /' "$results/$index.log"
    fi
  done
  sleep 1
done
wait
exit "$failed"
