# The steps shared by the shows that play several players against one test-zone server. A show sources this after
# setting: tools, program, address, data, database, clock, pictures, and work (the folder for its logs and scripts);
# it may define drive_options PLAYER STEP-NAME, which fills the array `options` with more flags for the driver.

fail() {
  echo "FAILED: $1" >&2
  exit 1
}

step() { echo "== $*"; }

start_server() {
  ! curl -s -o /dev/null "$address/" || fail "something already answers on $address"
  dotnet "$program" serve --urls "$address" --data "$data" --test-zone --clock-file "$clock" >>"$work/server.log" 2>&1 &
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

sql() { sqlite3 -batch -noheader "$database" "$@"; }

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
  "$tools" document "$data" "${id[$1]}" >"$work/document.json" || fail "the stored game of $1 could not be read"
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
