#!/usr/bin/env bash
# Plays guilds, chat, blocking and mail with several players, each in a game process of its own with its own data
# folder, against one test-zone server. After each step it reads the server's database and checks the change.
# Pictures of each player at the key steps go to the folder given (by default a temporary one, which is kept).
#   tests/Show/guilds.sh [PICTURES] [PORT]
# It runs the Debug builds of tools and src/Desktop: build both first.
set -euo pipefail
declare -A id
root=$(cd "$(dirname "$0")/../.." && pwd)
tools=$root/tools/bin/Debug/net10.0/tools
program=$root/src/Desktop/bin/Debug/net10.0/vantrel.dll
scratch=$(mktemp -d)
pictures=${1:-$scratch/pictures}
port=${2:-5240}
address=http://127.0.0.1:$port
data=$scratch/server
database=$data/vantrel.db
clock=$scratch/clock
work=$scratch
server=''
source "$(dirname "$0")/common.sh"

cleanup() { rm -rf "$data" "$scratch"/players "$scratch"/scripts; }
trap finish EXIT
trap 'exit 1' INT TERM

# The server's time, moved by rewriting the file: now, or so many hours after the start.
set_clock() { date -u -d "@$((start_time + ${1:-0} * 3600))" +%Y-%m-%dT%H:%M:%SZ >"$clock"; }

kill_server() { end_server KILL; }

# A new guest, through the opening, the nickname and the first floor's deck, to the debug canvas's unlocking of the
# difficulties, which opens the guilds.
join_as() {
  drive "$1" onboard <<SCRIPT
tap skipButton
tap okButton
wait IntroScene 40
tap "New Game"
tap Guest
tap okButton
tap Start
wait NickNameInputPanel
$(named_into_the_dungeon "$1")
sleep 2
tap settingButton
sleep 1
tap debugActiveButton
sleep 1
tap DebugToggle계정
sleep 1
tap unlockDifficultButton
sleep 2
SCRIPT
}

start_time=$(date -u +%s)
set_clock 0
start_server

step "four players reach the guilds"
for player in Aldera Brannoc Corwin Dessa; do join_as $player; done
for player in Aldera Brannoc Corwin Dessa; do id[$player]=$(game_of $player); done

# The guild screens from a launch, until PANEL stands: guild_screen PANEL.
guild_screen() { printf 'wait DungeonScene 30\nsleep 1\n'; open_guild "$1"; }

# A member's own guild screen: the door of the map's Sanctum, in the middle of the picture.
open_own_guild="$(guild_screen GuildMapPanel)
tap 316 530
wait GuildDetailPanel
sleep 1"

# Founds a guild: found NAME JOIN-TOGGLE PLAYER.
found() {
  drive "$3" "found-$1" <<SCRIPT
$(guild_screen GuildJoinPanel)
tap Found
wait GuildCreationPanel
tap nameButton
wait GuildNameInputPanel
tap inputField
type $1
tap confirmButton
tap introductionButton
wait GuildIntroductionInputPanel
tap inputField
type "We climb at dawn."
tap confirmButton
tap $2
shot found-$1
tap createButton
wait GuildMapPanel
sleep 1
shot founded-$1
SCRIPT
}

# The driver's steps that search a guild by part of its name and open it, from a launch: searched NAME.
searched() {
  cat <<SCRIPT
$(guild_screen GuildListPanel)
tap searchButton
wait GuildNameInputPanel
tap inputField
type ${1:1:5}
tap confirmButton
sleep 1
shot search-$1
tap $1
wait GuildJoinView
SCRIPT
}

# Searches a guild and asks to join it: request NAME PLAYER.
request() {
  drive "$2" "request-$1" <<SCRIPT
$(searched "$1")
tap joinButton
sleep 2
shot requested-$1
SCRIPT
}

guild_of() { sql "select guild_id from guilds where name = '$1'"; }
# The members of a guild, master first, as NAME:ROLE (0 the master, 100 a member).
members_of() {
  echo "select group_concat(nickname || ':' || role, ' ') from (select p.nickname, m.role from guild_members m
    join players p using (game_id) join guilds g using (guild_id) where g.name = '$1' order by m.role, p.nickname)"
}

step "Aldera founds Larkspur, whose master approves each request"
found Larkspur manualToggle Aldera
expect "Larkspur stored with manual approval" "1|We climb at dawn." "select join_type, introduction from guilds where name = 'Larkspur'"
expect "Aldera its master" "Aldera:0" "$(members_of Larkspur)"

step "Brannoc and Corwin find it by search and ask to join"
request Larkspur Brannoc
request Larkspur Corwin
expect "two open requests" "Brannoc Corwin" "select group_concat(nickname, ' ') from (select p.nickname from guild_requests r join players p using (game_id) join guilds g using (guild_id) where g.name = 'Larkspur' order by p.nickname)"

step "Aldera turns Corwin away and takes Brannoc in"
# Requests are listed oldest first, so Corwin's is the last row.
drive Aldera answer <<SCRIPT
$open_own_guild
tap joinRequestButton
wait GuildJoinRequestListPanel
shot requests
tap rejectButton
sleep 3
tap approveButton
gone GuildJoinRequestListView
sleep 1
shot answered
SCRIPT
expect "Brannoc a member, Corwin not" "Aldera:0 Brannoc:100" "$(members_of Larkspur)"
expect "no request left open" "0" "select count(*) from guild_requests"

step "Corwin founds Thornwood, which anyone joins at once; Dessa joins"
found Thornwood autoToggle Corwin
expect "Thornwood stored with free joining" "0" "select join_type from guilds where name = 'Thornwood'"
request Thornwood Dessa
expect "Dessa a member at once" "Corwin:0 Dessa:100" "$(members_of Thornwood)"

step "Corwin bans Dessa, who must then wait a day"
# Members are listed master first.
drive Corwin ban <<SCRIPT
$open_own_guild
tap detailButton
wait GuildMemberPanel
shot ban
tap banButton
sleep 1
shot banned
SCRIPT
expect "Dessa out of Thornwood" "Corwin:0" "$(members_of Thornwood)"
expect "Dessa's wait begun" "1" "select count(*) from guild_departures where game_id = '${id[Dessa]}'"
request Thornwood Dessa
expect "Dessa refused while she waits" "Corwin:0" "$(members_of Thornwood)"

step "Aldera hands Larkspur to Brannoc and leaves it"
drive Aldera hand-over <<SCRIPT
$open_own_guild
tap detailButton
wait GuildMemberPanel
shot hand-over
tap handOverButton
sleep 1
shot handed-over
SCRIPT
expect "Brannoc the master" "Brannoc:0 Aldera:100" "$(members_of Larkspur)"
drive Aldera leave <<SCRIPT
$open_own_guild
tap detailButton
wait GuildMemberPanel
shot leave
tap leaveButton
wait GuildJoinPanel
sleep 1
shot left
SCRIPT
expect "Aldera out of Larkspur" "Brannoc:0" "$(members_of Larkspur)"
request Thornwood Aldera
expect "Aldera refused within the day" "Corwin:0" "$(members_of Thornwood)"

step "a day later both may join again"
set_clock 25
request Thornwood Aldera
request Thornwood Dessa
expect "Aldera and Dessa in Thornwood" "Corwin:0 Aldera:100 Dessa:100" "$(members_of Thornwood)"

step "Brannoc, alone in Larkspur, disbands it"
drive Brannoc disband <<SCRIPT
$open_own_guild
tap detailButton
wait GuildMemberPanel
shot disband
tap disbandButton
wait GuildJoinPanel
sleep 1
shot disbanded
SCRIPT
expect "Larkspur gone" "0" "select count(*) from guilds where name = 'Larkspur'"
expect "Brannoc in no guild" "0" "select count(*) from guild_members where game_id = '${id[Brannoc]}'"

diamonds='d["Currencies"]["Diamond"]["Count"]'
open_hall="$open_own_guild
tap hallButton
wait GuildHwarangPanel
sleep 1"

step "Aldera gives 100 diamonds and Dessa 300; a second gift of the day is refused"
drive Aldera donate <<SCRIPT
$open_hall
tap donationButton
wait DonationConfirmPopup
shot donation
tap "100 Use"
sleep 1
shot spend
# The confirmation's button to pay
tap 376 554
sleep 2
shot donated
SCRIPT
drive Dessa donate <<SCRIPT
$open_hall
tap donationButton
wait DonationConfirmPopup
tap "300 Use"
sleep 1
tap 376 554
sleep 2
SCRIPT
expect "the gifts recorded" "Aldera:1:0:20 Dessa:0:1:60" "select group_concat(nickname || ':' || (donated100 > 0) || ':' || (donated300 > 0) || ':' || honor, ' ') from (select p.nickname, m.* from guild_members m join players p using (game_id) where p.nickname in ('Aldera', 'Dessa') order by p.nickname)"
expect "the guild's points" "80" "select json_extract(data, '\$.Currencies.GuildPoint.Count') from guilds where name = 'Thornwood'"
[[ $(doc_value Aldera "$diamonds") == 200 && $(doc_value Dessa "$diamonds") == 0 ]] || fail "the diamonds were not paid"
drive Aldera donate-again <<SCRIPT
$open_hall
tap donationButton
wait DonationConfirmPopup
sleep 1
shot donate-again
SCRIPT
[[ $(doc_value Aldera "$diamonds") == 200 ]] || fail "a second gift was taken"
expect "Aldera's honour unchanged" "20" "select honor from guild_members where game_id = '${id[Aldera]}'"

step "Aldera renews her guild quests for 10 diamonds"
quests='",".join(e["Key"] for e in d["GuildQuestScores"])'
before=$(doc_value Aldera "$quests")
drive Aldera renew <<SCRIPT
$open_hall
tap missionButton
wait GuildQuestItemListView
sleep 1
shot quests
tap refreshButton
wait ResetConfirmPopup
shot renew
tap confirmButton
sleep 2
shot renewed
SCRIPT
[[ $(doc_value Aldera "$diamonds") == 190 ]] || fail "the renewal was not paid"
echo "   ok: quests $before renewed as $(doc_value Aldera "$quests")"

step "Corwin, Thornwood's master, buys a hall power with the guild's points"
drive Corwin points <<SCRIPT
wait DungeonScene 30
tap settingButton
sleep 1
tap debugActiveButton
sleep 1
tap DebugToggle길드
sleep 1
tap guildPointInputField
type 1000
tap guildPointButton
sleep 2
SCRIPT
expect "the points given" "1080" "select json_extract(data, '\$.Currencies.GuildPoint.Count') from guilds where name = 'Thornwood'"
drive Corwin buff <<SCRIPT
$open_hall
tap buffButton
wait GuildBuffListView
sleep 1
shot powers
tap "Attack +10%"
tap confirmButton
wait GuildBuffPopup
shot buy
tap okButton
sleep 2
shot bought
SCRIPT
expect "one power running and its cost paid" "1|80" "select count(*), json_extract(g.data, '\$.Currencies.GuildPoint.Count') from guilds g, json_each(g.data, '\$.Buff') where g.name = 'Thornwood'"

step "Brannoc, in no guild, reads the honour ranking"
drive Brannoc ranking <<SCRIPT
$(guild_screen GuildJoinPanel)
tap Ranks
wait GuildRankListPanel
sleep 1
shot ranking
texts
SCRIPT
grep -qx Thornwood "$scratch/Brannoc-ranking.log" || fail "Thornwood is not on the ranking"

step "an operator mails every player; Brannoc claims it once"
dotnet "$program" mail --data "$data" --title "Thank you for waiting" --text "The server is back." --reward Diamond:100 >/dev/null
expect "the mail stored for all, beside the four welcomes" "1" "select count(*) from mails where channel not like 'Single.%'"
mail_id=$(sql "select mail_id from mails order by sent desc limit 1")
drive Brannoc mail <<SCRIPT
wait DungeonScene 30
$claim_the_newest_mail
SCRIPT
[[ $(doc_value Brannoc "$diamonds") == 400 ]] || fail "the mail's reward was not given"
[[ $(doc_value Brannoc "'$mail_id' in d['RewardedMails']") == True ]] || fail "the mail was not recorded as claimed"
drive Brannoc mail-again <<SCRIPT
wait DungeonScene 30
sleep 3
tap mailBoxButton
wait MailPanel
tap ReadMailToggle
sleep 1
shot read-mails
tap 473 221
wait MailDetailPanel
see Claimed
shot claimed-before
SCRIPT
[[ $(doc_value Brannoc "$diamonds") == 400 ]] || fail "the mail paid twice"
echo "   ok: claimed once, shown as claimed afterwards"

step "Aldera claims a guild quest"
# Five quests take days of play to finish, so they are marked done in her stored document while the server is down.
kill_server
"$tools" document "$data" "${id[Aldera]}" >"$scratch/document.json"
python3 - "$scratch/document.json" <<'PYTHON'
import json, sys
d = json.load(open(sys.argv[1], encoding="utf-8"))
for entry in d["GuildQuestScores"]:
    entry["Score"] = int(entry["Key"].rsplit("_", 1)[1])
json.dump(d, open(sys.argv[1], "w", encoding="utf-8"))
PYTHON
# Stored as a fresh snapshot, its bundles dropped, as the server loads it.
"$tools" document "$data" "${id[Aldera]}" --replace "$scratch/document.json"
start_server
honor_before=$(sql "select honor from guild_members where game_id = '${id[Aldera]}'")
drive Aldera claim <<SCRIPT
$open_hall
tap missionButton
wait GuildQuestItemListView
sleep 1
shot claimable
tap rewardButton
sleep 2
shot claimed
SCRIPT
[[ $(doc_value Aldera 'sum(e["Score"] == -1 for e in d["GuildQuestScores"])') == 1 ]] || fail "no quest was claimed"
(($(sql "select honor from guild_members where game_id = '${id[Aldera]}'") > honor_before)) || fail "the quest gave no honour"
echo "   ok: one quest claimed, honour $honor_before -> $(sql "select honor from guild_members where game_id = '${id[Aldera]}'")"

# What must hold of the guilds whatever moment a kill fell on: every guild has one master and at most five members,
# every member's guild exists, and nobody both belongs to a guild and waits on a request.
check_guilds() {
  expect "one master in every guild" "" "select guild_id from guilds g where (select count(*) from guild_members m where m.guild_id = g.guild_id and m.role = 0) != 1"
  expect "no guild over five" "" "select guild_id from listed_guilds where member_count > 5"
  expect "no member of a gone guild" "" "select game_id from guild_members where guild_id not in (select guild_id from guilds)"
  expect "no member with an open request" "" "select game_id from guild_requests where game_id in (select game_id from guild_members)"
}

# Starts a player's script in the background, kills the server at a random moment within 0.2 s of the picture
# that the script takes just before its tap, and starts it again: kill_during PLAYER PICTURE.
kill_during() {
  local player=$1 name=$2 game script
  script=$(cat)
  drive "$player" "$name" <<<"$script" >/dev/null 2>&1 &
  game=$!
  await_picture "$player" "$name" $game
  sleep "0.$((RANDOM % 200))"
  kill_server
  wait "$game" || true
  start_server
}

step "the server is killed while Elric approves Brannoc, and while Fenna joins Thornwood"
join_as Elric
join_as Fenna
for player in Elric Fenna; do id[$player]=$(game_of $player); done
found Emberfall manualToggle Elric
# Brannoc's day of waiting after his disbanding is over.
set_clock 50
request Emberfall Brannoc
expect "Brannoc's request open" "1" "select count(*) from guild_requests where game_id = '${id[Brannoc]}'"
kill_during Elric approving <<SCRIPT
$open_own_guild
tap joinRequestButton
wait GuildJoinRequestListPanel
shot approving
tap approveButton
sleep 3
SCRIPT
check_guilds
echo "   Emberfall after the kill: $(sql "$(members_of Emberfall)"), requests: $(sql "select count(*) from guild_requests")"
kill_during Fenna joining <<SCRIPT
$(searched Thornwood)
shot joining
tap joinButton
sleep 3
SCRIPT
check_guilds
echo "   Thornwood after the kill: $(sql "$(members_of Thornwood)")"
# Whatever the kill left, the two finish what they began.
if [[ $(sql "select count(*) from guild_members where game_id = '${id[Brannoc]}'") == 0 ]]; then
  drive Elric approve-again <<SCRIPT
$open_own_guild
tap joinRequestButton
wait GuildJoinRequestListPanel
tap approveButton
sleep 2
SCRIPT
fi
[[ $(sql "select count(*) from guild_members where game_id = '${id[Fenna]}'") == 1 ]] || request Thornwood Fenna
expect "Brannoc in Emberfall" "Elric:0 Brannoc:100" "$(members_of Emberfall)"
expect "Fenna in Thornwood" "Corwin:0 Aldera:100 Dessa:100 Fenna:100" "$(members_of Thornwood)"
check_guilds
drive Brannoc own-guild <<SCRIPT
$open_own_guild
shot emberfall
SCRIPT

# The chat's ticker, beneath the field
open_chat='wait DungeonScene 30
sleep 2
tap 370 602
wait ChatPanel
sleep 1'

step "Aldera and Corwin talk in the guild's and the group's channels, each in a running game"
# One listener hears both lines, so that Corwin's game runs no longer than the steps after it expect.
drive Corwin listen <<SCRIPT &
$open_chat
tap guildChatToggle
sleep 1
shot listening
see "Well met in the guild" 3000
shot heard-guild
tap groupChatToggle
see "Well met in the group" 3000
shot heard-group
SCRIPT
listener=$!
await_picture Corwin listening $listener
say Aldera guildChatToggle "Well met in the guild"
say Aldera groupChatToggle "Well met in the group"
wait $listener || fail "Corwin did not hear Aldera"
expect "the guild's line stored on its channel" "1" "select count(*) from chats where channel like 'Guild%'"

step "Aldera shows the group a piece of her gear"
# A new guest has no gear yet: the test zone hands her a set first. She opens the first piece in her bag and asks to
# share it, which names it, and cancels until her listener is there.
drive Aldera gear <<SCRIPT
wait DungeonScene 30
call AddAllEquipsTest Common
sleep 1
tap Bag
sleep 2
tap 45 515
wait EquipItemDetailView
tap shareButton
sleep 1
texts
tap Cancel
SCRIPT
shared=$(grep -o "Share '[^']*' in the chat" "$scratch/Aldera-gear.log" | head -n 1 | cut -d"'" -f2)
[[ -n $shared ]] || fail "Aldera's first piece of gear could not be shared"
group_lines=$(sql "select count(*) from chats where channel like 'Group%'")
drive Corwin listen-link <<SCRIPT &
$open_chat
tap groupChatToggle
sleep 1
shot listening-link
see "$shared" 3000
shot heard-link
SCRIPT
listener=$!
await_picture Corwin listening-link $listener
drive Aldera share <<SCRIPT
wait DungeonScene 30
tap Bag
sleep 2
tap 45 515
wait EquipItemDetailView
shot sharing
tap shareButton
tap OK
see "'$shared' was shared in the chat"
shot shared
SCRIPT
wait $listener || fail "Corwin did not see the link to $shared"
expect "the link stored on the group's channel" "$((group_lines + 1))" "select count(*) from chats where channel like 'Group%'"
link_type=$(python3 - "$database" <<'PYTHON'
import json, sqlite3, sys, zlib
body = sqlite3.connect(sys.argv[1]).execute("select body from chats where channel like 'Group%' order by id desc").fetchone()[0]
print(json.loads(zlib.decompress(body, 47)).get("Type"))
PYTHON
)
[[ $link_type != 0 && $link_type != Message ]] || fail "the line stored is no item link ($link_type)"
echo "   ok: a link to $shared (type $link_type) stored, and shown live in Corwin's game"

step "Corwin blocks Aldera, whose next line he does not see, then lets her back and reports her"
drive Corwin block <<SCRIPT &
$open_chat
tap guildChatToggle
sleep 1
tap Aldera
wait RankerDetailPanel
tap reportButton
wait BanConfirmPanel
shot block
tap blockButton
tap Block
sleep 1
tap OK
sleep 1
key Escape
gone RankerDetailPanel
shot blocked
see "Dessa checks in" 3000
shot hidden
texts
SCRIPT
listener=$!
await_picture Corwin blocked $listener
[[ $(doc_value Corwin "len(d['Settings']['BlockedUsers'])") == 1 ]] || fail "the block was not kept"
say Aldera guildChatToggle "A line Corwin should not see"
say Dessa guildChatToggle "Dessa checks in"
wait $listener || fail "Corwin did not hear Dessa"
grep -q "A line Corwin should not see" "$scratch/Corwin-block.log" && fail "the blocked line was shown"
echo "   ok: the blocked sender's line hidden"
drive Corwin unblock <<SCRIPT
$open_chat
tap guildChatToggle
sleep 1
tap banListButton
wait BanListPanel
shot blocked-list
tap unblockButton
sleep 2
key Escape
sleep 2
shot unblocked
texts
tap Aldera
wait RankerDetailPanel
tap reportButton
wait BanConfirmPanel
tap reportButton
wait ReportOptionPanel
tap "Offensive language"
tap "Other (describe)"
tap descriptionField
type "Spoils the fights"
tap reportButton
sleep 2
shot reported
SCRIPT
grep -q "A line Corwin should not see" "$scratch/Corwin-unblock.log" || fail "the line was not shown once the block was lifted"
[[ $(doc_value Corwin "len(d['Settings']['BlockedUsers'])") == 0 ]] || fail "the block was not lifted"
expect "the report stored" "Chat, Custom : Spoils the fights" "select description from reports where reporter = '${id[Corwin]}' and target = '${id[Aldera]}'"
