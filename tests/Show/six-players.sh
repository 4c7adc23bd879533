#!/usr/bin/env bash
# Six players share one test-zone server, each in a game process of its own with its own data folder: they found two
# guilds, talk in them both ways, fight a guild war through its phases as the server's clock moves, look at each
# other's ranker details, and claim a mail from the operator. After the steps the server is stopped gracefully and
# its tables and stored games are read back. With "postgres" the server keeps its world in a throwaway PostgreSQL
# cluster, which the checks read in place of the folder's file.
#   tests/Show/six-players.sh [FOLDER] [PORT] [sqlite|postgres]    (pictures and logs stay in FOLDER for a look)
# It runs the Debug builds of tools and src/Desktop: build both first.
set -euo pipefail
declare -A id
root=$(cd "$(dirname "$0")/../.." && pwd)
tools=$root/tools/bin/Debug/net10.0/tools
program=$root/src/Desktop/bin/Debug/net10.0/vantrel.dll
folder=${1:-$(mktemp -d)}
mkdir -p "$folder"
port=${2:-5260}
store_kind=${3:-sqlite}
address=http://127.0.0.1:$port
data=$folder/server
database=$data/vantrel.db
clock=$folder/clock
pictures=$folder/pictures
work=$folder
server=''
source "$(dirname "$0")/common.sh"

trap finish EXIT
trap 'exit 1' INT TERM

# The server's time: a Sunday noon; the war's preparation begins on Tuesday at 05:00, its war phase a day later, and
# its result is settled on the Thursday.
set_clock() { echo "$1" >"$clock"; }
set_clock 2027-01-03T12:00:00Z

# Stops the server as an operator would, so that its stored games are whole in its file.
stop_server() { end_server TERM; }

declare -A language=([Fenna]=ko)

# Every player plays the opening in English; Fenna's device is Korean afterwards. The players' clock follows the
# server's.
drive_options() {
  local spoken=en
  [[ $2 == onboard ]] || spoken=${language[$1]:-en}
  options=(--clock-file "$clock" --language "$spoken")
}

guild_of() { sql "select guild_id from guilds where name = '$1'"; }

# The members of a guild, master first, as NAME:ROLE (0 the master, 100 a member).
members_of() {
  local joined="group_concat(nickname || ':' || role, ' ')"
  [[ -z $postgres ]] || joined="string_agg(nickname || ':' || role, ' ' order by role, nickname)"
  echo "select $joined from (select p.nickname, m.role from guild_members m join players p using (game_id)
    join guilds g using (guild_id) where g.name = '$1' order by m.role, p.nickname) as members"
}

# A new guest through the opening, a nickname, the deck's guide and a first hire; then the test zone clears the run
# at once (which registers the party for the ranked modes), unlocks the difficulties and marks the guide as seen.
join_as() {
  drive "$1" onboard <<SCRIPT
sleep 3
tap skipButton
see "this scene"
tap okButton
see "New Game" 20
tap "New Game"
tap Guest
see anyway 10
tap okButton
see Start 20
tap Start
wait NickNameInputPanel 30
$(named_into_the_dungeon "$1")
see Hire 30
sleep 3
tap 92 420
sleep 2
tap 210 420
sleep 3
call UnlockDifficultTest
$(sed -n 's/^call CompleteTutorial/&/p' "$root/tests/ranked-show/ready.txt")
SCRIPT
}

# After a launch: the offers that greet a player are closed, so that the run's menu takes taps.
settle='wait DungeonScene 60
sleep 3
maybe tap closeButton in MarketSuddenPopup
maybe tap closeButton in MarketSuddenPopup
sleep 1'

# The same for a run that the test zone has cleared, whose banner stands over the field.
settle_cleared="$settle
maybe wait DungeonClearView 40
maybe tap skipButton in DungeonClearSkeletalView
gone DungeonClearSkeletalView 10
sleep 2"

# The guild map, at one of its halves.
map() {
  echo "$settle_cleared
$(open_guild "${2:-GuildMapPanel}")"
  [[ $1 != Enemy ]] || printf 'tap enemyButton\nsleep 0.6\n'
}

defend() {
  printf '%s\n' "tap enterDefenseButton in $1Building" "wait GuildWarEnterPanel" "tap enterButton" \
    "wait GuildWarDeployDecisionView 30" "deploy GuildWarDefense" "tap confirmButton" "wait GuildMapPanel 30" "sleep 1"
}

attack() {
  printf '%s\n' "tap enterOffenseButton in $1Building" "tap challengeButton" "wait GuildWarEnterPanel" \
    "tap enterButton" "wait GuildWarOffenseScene 30" "sleep 1" "deploy GuildWarOffense" "sleep 1" "tap closeButton" \
    "wait GuildWarOffenseResultPanel 120" "sleep 1"
}

# The chat's ticker, beneath the field.
open_chat="$settle
maybe tap closeButton in HeroCardDecisionView
maybe tap closeButton in LevelCardDecisionView
tap 370 602
wait ChatPanel
sleep 1"

players=(Aldera Brannoc Corwin Dessa Elric Fenna)
case $store_kind in
sqlite) ;;
postgres) on_postgres ;;
*) fail "the store is sqlite or postgres, not $store_kind" ;;
esac
start_server

step "six new guests play the opening and their first hire; the test zone opens the guilds to them"
for player in "${players[@]}"; do
  join_as "$player"
  id[$player]=$(game_of "$player")
  [[ -n ${id[$player]} ]] || fail "$player has no stored game"
done
expect "six players stored" "6" "select count(*) from players"

step "Aldera founds Larkspur and Dessa Thornwood; the others join, two each"
drive Aldera found <<<"$settle
call CreateGuild Larkspur 2 3 AutoApproval \"\""
drive Dessa found <<<"$settle
call CreateGuild Thornwood 2 3 AutoApproval \"\""
for pair in Brannoc:Larkspur Corwin:Larkspur Elric:Thornwood Fenna:Thornwood; do
  drive "${pair%:*}" join <<<"$settle
call RequestJoinGuild $(guild_of "${pair#*:}")"
done
expect "Larkspur's members" "Aldera:0 Brannoc:100 Corwin:100" "$(members_of Larkspur)"
expect "Thornwood's members" "Dessa:0 Elric:100 Fenna:100" "$(members_of Thornwood)"

step "each guild talks in its channel both ways, and across guilds in the group's"
talk Brannoc Aldera guildChatToggle "Larks to the gate"
talk Aldera Brannoc guildChatToggle "Brannoc holds the gate"
talk Dessa Fenna guildChatToggle "Thornwood stands ready"
talk Fenna Dessa guildChatToggle "Fenna takes the sanctum"
talk Elric Corwin groupChatToggle "Good luck to Thornwood"
talk Corwin Elric groupChatToggle "And to Larkspur"
expect "the guild lines stored on two channels" "2" "select count(distinct channel) from chats where channel like 'Guild%'"
[[ $(sql "select count(*) from chats where channel like 'Guild%'") -ge 4 ]] || fail "the guild lines were not stored"

step "Corwin and Fenna look at each other's ranker details from the chat"
drive Corwin ranker <<SCRIPT
$open_chat
tap groupChatToggle
sleep 2
tap Elric
wait RankerDetailPanel
sleep 2
shot elric-detail
texts
SCRIPT
grep -qx Elric "$folder/Corwin-ranker.log" || fail "Corwin's look at Elric does not name him"
grep -qx Thornwood "$folder/Corwin-ranker.log" || fail "Corwin's look at Elric does not name his guild"
echo "   ok: Corwin sees Elric of Thornwood"
drive Fenna ranker <<SCRIPT
$open_chat
tap guildChatToggle
sleep 2
tap Dessa
wait RankerDetailPanel
sleep 2
shot dessa-detail
texts
SCRIPT
grep -qx Dessa "$folder/Fenna-ranker.log" || fail "Fenna's look at Dessa does not name her"
echo "   ok: Fenna sees Dessa, in Korean"

step "the test zone clears every run, which readies the heroes for the war"
for player in Aldera Brannoc Dessa Elric Corwin Fenna; do
  drive "$player" ready <<<"$settle
call JumpStageTest 100"
done

step "Tuesday: the preparation pairs the two guilds; two members of each place defenders"
set_clock 2027-01-05T05:01:00Z
drive Aldera defend <<<"$(map Home)
$(defend Gate)
shot prepared"
drive Brannoc defend <<<"$(map Home)
$(defend Center)"
drive Dessa defend <<<"$(map Home)
$(defend Gate)
shot prepared"
drive Elric defend <<<"$(map Home)
$(defend Center)"
season=$(sql "select max(season) from guild_wars")
larks=$(guild_of Larkspur) thorns=$(guild_of Thornwood)
war_of() { sql "select war from guild_wars where guild_id = '$1' and season = $season"; }
opponent=$(war_of "$larks" | python3 -c 'import json,sys; print(json.load(sys.stdin)["OpponentGuildId"])')
[[ $opponent == "$thorns" ]] || fail "Larkspur meets $opponent, not Thornwood"
echo "   ok: season $season pairs Larkspur with Thornwood"
defender() { war_of "$1" | python3 -c "import json,sys; print(next(b.get('Defender') or '' for b in json.load(sys.stdin)['Buildings'] if b['Type'] in ('$2', $3)))"; }
[[ $(defender "$larks" Gate 3) == "${id[Aldera]}" && $(defender "$thorns" Center 4) == "${id[Elric]}" ]] ||
  fail "the defenders were not stored"
echo "   ok: the defenders stored on their buildings"

step "Wednesday: the war; Corwin and Fenna attack the enemy's gate"
set_clock 2027-01-06T05:01:00Z
drive Corwin attack <<<"$(map Enemy)
$(attack Gate)
shot attacked"
drive Fenna attack <<<"$(map Enemy)
$(attack Gate)
shot attacked"
expect "two battles logged" "2" "select count(*) from guild_war_logs where season = $season"

step "Thursday: the war is scored, and each master is shown its result"
set_clock 2027-01-07T05:01:00Z
drive Aldera result <<<"$(map Home GuildWarResultPanel)
shot result"
drive Dessa result <<<"$(map Home GuildWarResultPanel)
shot result"
expect "both guilds scored" "2" "select count(*) from guild_war_results where season = $season and guild_id in ('$larks', '$thorns')"

step "Fenna claims her welcome; the operator mails every player, and Fenna, who plays in Korean, claims that too"
# Her box then holds the operator's mail alone unread. The server stamps it with its own moved clock, so that a week's
# mail lasts a week of the server's days.
drive Fenna welcome <<SCRIPT
$settle_cleared
$claim_the_newest_mail
SCRIPT
store_flags
dotnet "$program" mail "${store[@]}" --title "Thank you for playing" --text "The war is over." --reward Diamond:100 \
  >/dev/null
mail_id=$(sql "select mail_id from mails where channel not like 'Single.%' order by sent desc limit 1")
before=$(doc_value Fenna 'd["Currencies"]["Diamond"]["Count"]')
drive Fenna mail <<SCRIPT
$settle_cleared
$claim_the_newest_mail
SCRIPT

step "the server stops gracefully; its tables and stored games are read back"
stop_server
[[ $(doc_value Fenna 'd["Currencies"]["Diamond"]["Count"]') == $((before + 100)) ]] || fail "the mail's diamonds were not given"
[[ $(doc_value Fenna "'$mail_id' in d['RewardedMails']") == True ]] || fail "the mail was not recorded as claimed"
echo "   ok: Fenna's stored game holds the mail's diamonds and its claim"
for player in "${players[@]}"; do
  "$tools" document "$data" "${id[$player]}" "${store[@]:2}" >/dev/null || fail "the stored game of $player does not replay"
done
echo "   ok: every stored game replays"
expect "every guild has one master" "" "select guild_id from guilds g where (select count(*) from guild_members m where m.guild_id = g.guild_id and m.role = 0) != 1"
! grep -E '^(fail|crit)|Exception' "$folder/server.log" || fail "the server logged a fault"
echo "   ok: the server logged no fault"

step "the server's rows afterwards"
echo "   guild | member | role (0 the master):"
sql "select g.name, p.nickname, m.role from guild_members m join guilds g using (guild_id) join players p using (game_id)
  order by g.name, m.role, p.nickname" | sed 's/^/     /'
echo "   channel | lines:"
sql "select channel, count(*) from chats group by channel order by channel" | sed 's/^/     /'
echo "   season | guild | battles logged:"
sql "select l.season, g.name, count(*) from guild_war_logs l join guilds g using (guild_id) group by l.season, g.name
  order by g.name" | sed 's/^/     /'
echo "   season | guild | result:"
sql "select r.season, g.name, r.entry from guild_war_results r join guilds g using (guild_id) order by g.name" |
  sed 's/^/     /'
