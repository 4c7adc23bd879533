#!/usr/bin/env bash
# Plays the ranked modes with two client processes, each with a data folder of its own, against one test-zone server
# in its own process, crosses the daily settlement with the server's clock, and reads the server's file afterwards.
# The guests' runs are cleared, their tickets given and their guide marked as seen by the test zone's own requests; the
# arena party wears the best of a hundred epic pieces for a fight that is won, and takes it off for one that is lost.
# A third guest plays Hell under a torment scroll to a torment place, and the first changes her own nickname.
# A launch that stops on a line is told, and the show goes on with the next.
# Usage: tests/ranked-show.sh PORT [FOLDER]    (pictures go to FOLDER/pictures; the folder is kept for a look)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
port=${1:?a port for the server}
folder=${2:-$(mktemp -d)}
scripts=$root/tests/ranked-show
server=''

mkdir -p "$folder"/{server,Aria,Bram,Cora,pictures}
finish() {
  [[ -z $server ]] || kill "$server" 2>/dev/null || true
  wait 2>/dev/null || true
}
trap finish EXIT

for project in src/Desktop tools; do
  dotnet build "$root/$project" -nodeReuse:false -m:2 -v q --nologo -clp:NoSummary
done

date -u +%Y-%m-%dT%H:%M:%SZ >"$folder/clock"
dotnet "$root/src/Desktop/bin/Debug/net10.0/vantrel.dll" serve --urls "http://127.0.0.1:$port" --data "$folder/server" --test-zone --clock-file "$folder/clock" \
  >"$folder/server.log" 2>&1 &
server=$!
until grep -q Listening "$folder/server.log"; do
  kill -0 "$server" 2>/dev/null || { cat "$folder/server.log"; exit 1; }
  sleep 0.2
done

# Plays one or more scripts as one launch of the game; a failed line is told and the show goes on. Every launch after
# the guest's first two starts in the cleared run, which the part "resume" passes.
play() {
  local who=$1 script=$2
  shift
  local parts=("$@")
  [[ $script == opening || $script == enter || $script == torment* ]] || parts=(resume "$@")
  {
    echo "launch http://127.0.0.1:$port"
    for part in "${parts[@]}"; do
      local file=$scripts/$part.txt
      [[ -f $folder/$part.txt ]] && file=$folder/$part.txt
      sed "s/NICKNAME/$who/g" "$file"
    done
  } >"$folder/$who-$script.txt"
  echo "== $who: $*"
  dotnet "$root/tools/bin/Debug/net10.0/tools.dll" drive "$folder/$who-$script.txt" --data "$folder/$who" \
    --pictures "$folder/pictures" --clock-file "$folder/clock" || echo "!! $who: $* stopped"
}
sql() { sqlite3 -readonly "$folder/server/vantrel.db" "$@"; }
# A value of a player's stored game, its log of bundles replayed: stored PLAYER PYTHON-EXPRESSION-OVER-d.
stored() {
  local id
  id=$(sql "SELECT game_id FROM player_profiles WHERE nickname = '$1'")
  dotnet "$root/tools/bin/Debug/net10.0/tools.dll" document "$folder/server" "$id" >"$folder/document.json"
  python3 -c 'import json, sys; d = json.load(open(sys.argv[1], encoding="utf-8")); print(eval(sys.argv[2]))' \
    "$folder/document.json" "$2"
}
ladders() {
  echo "-- ladders (ladder, name, score, wins, defeats)"
  sql "SELECT ladder, nickname, score, victory, defeat FROM standings JOIN player_profiles USING (game_id) ORDER BY ladder, score DESC"
}

# One guest after the other: two openings at once may meet the same moment of the guest sign-up.
# Aria, who climbs the tower, also buys the heroes who are not starters, so that she owns the day's five.
play Aria opening
play Aria enter ready heroes
play Bram opening
play Bram enter ready
play Aria hub
# Bram's team, without gear, is the first that Aria meets; his geared one, the last.
play Bram arena
ladders
play Aria gear
play Aria arena
ladders
play Bram gear
play Bram arena
ladders
play Aria ungear
play Aria arena
ladders
play Aria worldboss
play Aria towergear
play Aria tower
echo "-- the climb as the server was told of it"
grep -o 'Tower climb of .*' "$folder/server.log" || echo 'no climb told'
ladders
play Bram other

# Torment, by a third guest whose stash holds none of the others' gear (a full stash keeps a run from opening): her
# cleared run ended, then Hell under a scroll of the first level, its last floor fought by a party as a player who has
# finished Hell has it: each hero spends its grade points on battle skills, as the hero screen's grade panel does,
# spreads its stat points, and puts its equipment on by automation.
for hero in Misterious Shine Lunella Khaladria Magnus Tanya Kyle Zephyr Iris Estelle Scar Olivia Ashkern Groll \
  Crimora Lumina Doom Drakus Florence Hana RinLin Sindar Vanessa Agni Angritte Aska Thathantake; do
  echo "call UpdateAutoEquip Stage $hero EachFloor 3 true"
  for stat in Strength Dexterity Intelligence Vitality; do echo "call StatUpHero Stage $hero $stat 70 true"; done
  for skill in Attack Life Armor AttackSpeed PhysicsResist SkillCoolPerSec; do
    for _ in {1..19}; do echo "call LevelUpGradeSkill Stage $hero $skill"; done
  done
done >"$folder/torment-party.txt"
play Cora opening
play Cora enter ready heroes
play Cora reborn
play Cora torment torment-party tormentplay
echo "-- the torment run as the server stored it (difficulty, state, floor, scroll level, points, top level cleared)"
stored Cora '(d["Dungeon"]["Difficult"], d["Dungeon"]["State"], d["Dungeon"]["Stage"], d["Dungeon"]["TormentScroll"]["Level"], d["Dungeon"]["TormentScore"], d["Statistics"]["TopClearTormentLevel"])'
play Cora tormentrank
ladders

echo "== before the settlement"
ladders
date -u -d 'tomorrow 05:00:30' +%Y-%m-%dT%H:%M:%SZ >"$folder/clock"
until [[ $(sql "SELECT COUNT(*) FROM periods") -ge 2 ]]; do sleep 1; done
echo "== last period's results (ladder, name, rank, entrants)"
sql "SELECT ladder, nickname, rank, entrants FROM results JOIN player_profiles USING (game_id) ORDER BY ladder, rank"
play Aria claim
play Aria own nickname
echo "== profiles"
sql "SELECT nickname, icon FROM player_profiles"
echo "-- the ladders' rows after the nickname change"
ladders
echo "-- the stored game's name, the time of its change and the tickets left"
stored Ariatwo '(d["User"]["NickName"], d["Progress"]["NicknameChangedTime"], d["Currencies"].get("NicknameTicket", {}).get("Count", 0))'
echo "pictures in $folder/pictures"
