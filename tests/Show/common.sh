# The steps shared by the shows that play several players against one test-zone server. A show sources this after
# setting: tools, program, address, data, database, clock, pictures, and work (the folder for its logs and scripts);
# it may define drive_options PLAYER STEP-NAME, which fills the array `options` with more flags for the driver.
# A show on PostgreSQL calls on_postgres first, which starts a throwaway cluster for the server to keep its world in;
# the checks read that database with psql in place of the folder's file, with the same SQL where the two agree.

postgres=''

# Puts the server, the operator's commands and the checks on a cluster of their own, removed with the show.
on_postgres() {
  source "$root/tools/packages.sh"
  start_test_postgres >>"$work/postgres.log" 2>&1 || { cat "$work/postgres.log" >&2; fail "no PostgreSQL cluster could be started"; }
  postgres=$VANTREL_TEST_POSTGRES
}

# The flags that name where the server keeps its world: the data folder, and the database when there is one.
store_flags() {
  store=(--data "$data")
  [[ -z $postgres ]] || store+=(--database "$postgres")
}

fail() {
  echo "FAILED: $1" >&2
  exit 1
}

step() { echo "== $*"; }

# The show's end, for its EXIT trap: the server killed if it still runs, and the outcome said. A show may define
# cleanup, run last.
finish() {
  local status=$?
  [[ -z $server ]] || kill -KILL "$server" 2>/dev/null || true
  wait 2>/dev/null || true
  [[ -z $postgres ]] || stop_test_postgres
  if ((status == 0)); then echo "shown: every step passed; pictures in $pictures"; else echo "FAILED (logs in $work)" >&2; fi
  ! declare -F cleanup >/dev/null || cleanup
}

start_server() {
  ! curl -s -o /dev/null "$address/" || fail "something already answers on $address"
  store_flags
  dotnet "$program" serve --urls "$address" "${store[@]}" --test-zone --clock-file "$clock" >>"$work/server.log" 2>&1 &
  server=$!
  local deadline=$((SECONDS + 60))
  until curl -s -o /dev/null "$address/"; do
    ((SECONDS < deadline)) || fail "the server did not start"
    sleep 0.2
  done
}

# Ends the server by the signal given: TERM as an operator would, so that its stored games are whole in its file,
# or KILL as a crash would.
end_server() {
  kill "-$1" "$server"
  wait "$server" 2>/dev/null || true
  server=''
}

# Plays the script on standard input as one player, in a process of its own: drive PLAYER [STEP-NAME].
drive() {
  local player=$1 name=${2:-step} script
  options=()
  ! declare -F drive_options >/dev/null || drive_options "$player" "$name"
  mkdir -p "$work/scripts" "$pictures/$player"
  script=$work/scripts/$player-$name.txt
  { echo "launch $address"; cat; } >"$script"
  "$tools" drive "$script" --data "$work/players/$player" --pictures "$pictures/$player" "${options[@]}" \
    >"$work/$player-$name.log" 2>&1 ||
    { tail -n 5 "$work/$player-$name.log" >&2; fail "$player could not play $name"; }
}

# One query's rows, a line each and their columns split by "|", from the server's file or its database.
sql() {
  if [[ -z $postgres ]]; then
    sqlite3 -batch -noheader "$database" "$@"
  else
    psql --no-psqlrc --quiet --no-align --tuples-only --set ON_ERROR_STOP=1 \
      "host=$TEST_POSTGRES_FOLDER port=${VANTREL_TEST_POSTGRES_PORT:-5432} user=vantrel dbname=postgres" --command "$1"
  fi
}

expect() {
  local what=$1 wanted=$2 query=$3 got
  got=$(sql "$query")
  [[ $got == "$wanted" ]] || fail "$what: wanted '$wanted', the database holds '$got'"
  echo "   ok: $what"
}

game_of() { sql "select game_id from players where nickname = '$1'"; }

# A value of a player's stored game, by a Python expression over it (d): doc_value PLAYER EXPRESSION. The store
# keeps a snapshot and the log of bundles after it; the tools replay them into the game as last answered.
doc_value() {
  store_flags
  "$tools" document "$data" "${id[$1]}" "${store[@]:2}" >"$work/document.json" || fail "the stored game of $1 could not be read"
  python3 - "$work/document.json" "$2" <<'PYTHON'
import json, sys
d = json.load(open(sys.argv[1], encoding="utf-8"))
print(eval(sys.argv[2]))
PYTHON
}

# The driver's steps from the nickname's box to the dungeon: the name typed, Normal chosen, the deck's guide tapped
# through and the dungeon entered.
named_into_the_dungeon() {
  cat <<SCRIPT
tap "Enter your nickname"
type $1
tap OK
wait EntranceScene 30
tap Normal
sleep 3
tap 270 580
sleep 1
tap 270 580
sleep 1
tap 270 580
sleep 1
tap "Enter Dungeon"
tap OK
wait DungeonScene 30
SCRIPT
}

# The driver's steps that open the mail box and claim the newest mail, whose button stands at the top of the list,
# with a picture of each screen.
claim_the_newest_mail='sleep 3
tap mailBoxButton
wait MailPanel
sleep 1
shot mailbox
tap 473 221
wait MailDetailPanel
shot mail
tap rewardButton
sleep 2
shot claimed'

# Waits until a player's process has saved the picture of that name: await_picture PLAYER PICTURE PROCESS.
await_picture() {
  local deadline=$((SECONDS + 180))
  until [[ -e $pictures/$1/$2.png ]]; do
    ((SECONDS < deadline)) && kill -0 "$3" 2>/dev/null || fail "$1 never reached $2"
    sleep 0.2
  done
}

# Says a line in a channel: say PLAYER TOGGLE TEXT. The show sets open_chat, the driver's steps from a launch to the
# chat's panel.
say() {
  drive "$1" "say-${3// /-}" <<SCRIPT
$open_chat
tap $2
sleep 1
tap chatField
type "$3"
tap sendButton
sleep 2
shot said-${3// /-}
SCRIPT
}

# One hears a line while the other says it: talk LISTENER SPEAKER TOGGLE TEXT. The listener waits on the driver's
# own clock, which runs far ahead of the speaker's launch.
talk() {
  local listener=$1 speaker=$2 toggle=$3 text=$4 heard
  drive "$listener" "hear-${text// /-}" <<SCRIPT &
$open_chat
tap $toggle
sleep 1
shot listening-${text// /-}
see "$text" 3000
shot heard-${text// /-}
SCRIPT
  heard=$!
  await_picture "$listener" "listening-${text// /-}" $heard
  say "$speaker" "$toggle" "$text"
  wait $heard || fail "$listener did not hear $speaker"
  echo "   ok: $listener heard $speaker: $text"
}

# The driver's steps from the dungeon's menu into the guild screens, until PANEL stands: the map for a member, the
# screens to join or found one otherwise.
open_guild() { printf '%s\n' "tap guildButton" "wait $1 20" "sleep 1"; }
