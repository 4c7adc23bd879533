#!/usr/bin/env bash
# Plays the built program under a virtual screen, with real mouse and keyboard input: from the opening into the
# first fight, where it is killed, back into that fight, and on through the first lessons into the defense lobby. It
# waits on the game's own logs, never on a guessed time.
set -euo pipefail
program=$(cd "$(dirname "$0")/.." && pwd)/src/Desktop/bin/Release/net10.0/publish/vantrel.dll
patience_seconds=180

scratch=$(mktemp -d)
output=$scratch/output.log
events=$scratch/data/events.log
screen='' game='' server='' window=''

finish() {
  local status=$? process
  ((status == 0)) || keep_the_failure
  for process in $game $server; do kill -KILL "$process" 2>/dev/null || true; done
  [[ -z $screen ]] || kill "$screen" 2>/dev/null || true
  wait 2>/dev/null
  if ((status == 0)); then
    echo "1 passed, 0 failed"
  else
    tail -n 30 "$output" >&2 || true
    echo "0 passed, 1 failed"
  fi
  rm -rf "$scratch"
}
trap finish EXIT
trap 'exit 1' INT TERM

# Keeps a picture of the screen as it stood at the failure, with the game's logs, outside the scratch folder.
keep_the_failure() {
  local kept
  kept=$(mktemp -d "${TMPDIR:-/tmp}/vantrel-played.XXXXXX")
  cp "$output" "$kept/output.log" 2>/dev/null || true
  cp "$events" "$kept/events.log" 2>/dev/null || true
  if [[ -n $screen && -n ${DISPLAY-} ]] && command -v xwd >/dev/null && command -v convert >/dev/null &&
    xwd -root -silent -display "$DISPLAY" 2>/dev/null | convert xwd:- "png:$kept/screen.png" 2>/dev/null; then
    echo "The screen at the failure: $kept/screen.png" >&2
  fi
  echo "The game's logs: $kept" >&2
}

fail() {
  echo "FAILED: $1" >&2
  exit 1
}

is_running() { [[ $(ps -o state= -p "$1") == [^Z]* ]]; }
has_ended() { ! is_running "$1"; }
is_logged() { grep -qsF -- "$1" "$output" "$events"; }
times_logged() { cat "$output" "$events" 2>/dev/null | grep -cF -- "$1" || true; }

wait_for() {
  local what=$1 deadline=$((SECONDS + patience_seconds))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain for $what"
    [[ -z $game ]] || is_running "$game" || fail "the game ended before $what"
    sleep 0.2
  done
}

# Places are pixels of a window of 540 x 960, from its top left corner.
tap() { xdotool mousemove --window "$window" "${1%,*}" "${1#*,}" mousedown 1 sleep 0.1 mouseup 1 sleep 0.3; }

# Drags with the button held, in small moves, as a finger would.
drag() {
  local from=$1 to=$2
  xdotool mousemove --window "$window" "${from%,*}" "${from#*,}" mousedown 1 sleep 0.3
  xdotool mousemove --window "$window" "$(((${from%,*} + ${to%,*}) / 2))" "$(((${from#*,} + ${to#*,}) / 2))" sleep 0.1
  xdotool mousemove --window "$window" "${to%,*}" "${to#*,}" sleep 0.3 mouseup 1 sleep 0.3
}

type_nickname() {
  xdotool windowfocus "$window" key --repeat 12 BackSpace
  xdotool type Rowan
  xdotool key Return
}

try_steps() {
  local sign=$1 step
  shift
  for step in "$@"; do
    is_logged "$sign" && return
    if [[ $step == *,* ]]; then tap "$step"; else "$step"; fi
  done
  is_logged "$sign"
}

# Repeats the steps until the sign is logged, since a screen that is still fading in takes no input.
play_until() { wait_for "'$1'" try_steps "$@"; }

find_window() { window=$(xdotool search --onlyvisible --name '^Vantrel$' 2>/dev/null); }
find_server() { server=$(pgrep -P "$game"); }
find_new_server() { server=$(pgrep -P "$game" | grep -vx "$1"); }

start_screen() {
  # A display number may be given; otherwise the first free one is taken. Either way the screen writes its number
  # once it takes clients, so that the game is not started before it can open its window.
  local number=()
  [[ -z ${PLAY_DISPLAY-} ]] || number=(":${PLAY_DISPLAY#:}")
  Xvfb "${number[@]}" -displayfd 3 -screen 0 608x1080x24 -noreset 3>"$scratch/display" &>/dev/null &
  screen=$!
  wait_for "the virtual screen" test -s "$scratch/display"
  export DISPLAY=:$(<"$scratch/display")
}

# Starts the game drawing one way, "gl" or "cpu", on a fresh log, with the settings that follow.
start_game() {
  local drawn_by=CPU
  [[ $1 != gl ]] || drawn_by=OpenGL
  rm -f "$events"
  env LC_ALL=C.UTF-8 VANTREL_PLAYED_IN="$scratch" "${@:2}" dotnet "$program" --data "$scratch/data" --drawing "$1" \
    &>"$output" &
  game=$!
  wait_for "the window" is_logged "[GameWindow] 540 x 960, drawn by $drawn_by"
  wait_for "the window" find_window
  wait_for "the server" find_server
}

# Sends the game a signal, and leaves its exit code in `exit_code`.
stop_game() {
  local stopped=$game
  game=''
  exit_code=0
  kill "-$1" "$stopped"
  wait "$stopped" 2>/dev/null || exit_code=$?
  wait_for "the server to end with the game" has_ended "$server"
  server=''
  ! grep -E '^(Warning|Error|Exception|warn|fail|crit)' "$output" || fail "the game logged a fault"
  ! grep -vE '^(Info|Warning|Error): |^Version:' "$output" || fail "the console holds lines that are not the game's"
  leaves_nothing_behind
}

# Every process that the game started inherited a mark in its environment, and none of them outlives it.
leaves_nothing_behind() {
  local left
  left=$(grep -lsxz "VANTREL_PLAYED_IN=$scratch" /proc/[0-9]*/environ || true)
  [[ -z $left ]] || fail "the game left behind: $(for process in $left; do cat "${process%/environ}/cmdline" | tr '\0' ' '; done)"
}

# The game starts its server again, loads the game anew from it and goes on with the fight.
outlives_its_server() {
  local dead=$server fights
  fights=$(times_logged "[Battle] Started")
  kill -KILL "$dead"
  wait_for "a new server" find_new_server "$dead"
  wait_for "the fight to go on again" eval '(($(times_logged "[Battle] Started") > fights))'
  wait_for "the same player" is_logged "NickName=Rowan"
}

refuses_to_start_without_a_display() {
  ! dotnet "$program" --data "$scratch/unused" &>"$output" || fail "the game started without a display"
  [[ $(<"$output") == "vantrel: No display"* && $(wc -l <"$output") == 1 ]] || fail "no one line says what is missing"
}

plays_into_the_first_fight() {
  local skip=487,30 ok=377,533 new_game_and_guest=270,815 nickname=440,444 normal=270,604 enter_dungeon=270,915
  # The battle button's left half: its right half lies over the chat's strip once the button has gone.
  local first_card=90,420 second_card=210,420 speech=270,880 battle=230,590

  play_until "Succeeded IntroScene" $skip $ok
  play_until "NickNameInputPanel" $new_game_and_guest $ok
  play_until "Succeeded EntranceScene" $nickname type_nickname
  play_until "DungeonDeckPanel" $normal
  play_until "OpenDungeon" $enter_dungeon $ok
  wait_for "the first room" is_logged "OpenRoom(RoomType=Hero"
  play_until "OpenRoom(RoomType=Normal" $first_card $second_card
  play_until "TutorialCode=FirstBattle" $speech
  play_until "[Battle] Started" $battle
}

# Where a lesson last said that it points, as a place of the window: the game tells it in screen units of 1440 x 2560
# from the lower left, which the window shows at 3/8 of their size. Fails while the lesson has told no place.
pointed_at_by() {
  local told
  told=$(grep -F "[Tutorial] $1 points at " "$output" | tail -n 1 || true)
  [[ -n $told ]] || return 1
  told=${told##* }
  echo "$((${told%,*} * 3 / 8)),$(((2560 - ${told#*,}) * 3 / 8))"
}

# Drags the gear that the hint stands on, which need not be the first on the shelf, onto the first hero.
drag_the_gear_onto_the_hero() {
  local gear
  if gear=$(pointed_at_by DragEquip); then drag "$gear" 60,730; fi
}

# What a lesson last said of itself on the console, whose lines come in order: that it takes taps, or what it makes
# way for.
last_of_lesson() { grep -F -e "[Tutorial] $1 takes taps" -e "[Tutorial] $1 makes way for" "$output" | tail -n 1; }

# Taps the gear lesson's speech and then the gear that its finger points at, each while the lesson takes taps. The gear
# is tapped where the lesson last said that it points: loot that lands while the lesson makes way goes first on the
# shelf and pushes the lesson's gear along, and the finger follows it there. The lesson makes way for what opens over
# it, such as the victory's banner or the boss room's choice, and a tap meanwhile lands on the shelf, where it opens a
# gear's detail; should one have crossed the lesson's leaving, that detail keeps it away until it is closed (the
# caller's locals).
taps_the_gear_lesson() {
  local step gear
  for step in speech gear; do
    case $(last_of_lesson EquipDetail) in
      *"takes taps")
        if [[ $step == speech ]]; then
          tap "$gear_speech"
        elif gear=$(pointed_at_by EquipDetail); then
          tap "$gear"
        fi
        ;;
      *"for EquipItemDetailView") tap "$close_gear" ;;
    esac
  done
}

# Whether a line has been logged more often than the given count.
is_logged_anew() { (($(times_logged "$1") > $2)); }

# The first fight won, the lessons of a hero's stats and of gear lead on until the defense button opens. The stat
# lesson points at whichever hero rose a level, so both cards are tapped: the lesson's shade takes the other tap.
plays_into_the_defense_lobby() {
  local speech=270,880 hero=58,730 other_hero=164,730 close_hero=506,78 challenge=350,415 battle=230,590 gear_speech=270,580
  local close_gear=233,523 defense=446,660 rooms forks lessons

  forks=$(times_logged "NextRoomDecisionView offers")
  wait_for "the first fight to be won" is_logged "answers LevelCardDecision"
  # The path forks as the fight ends. The challenge is tapped once, when the fork stands: a tap before it lands on
  # the field, where a hero may stand after the fight, and opens that hero's sheet, over which the fork waits. The
  # stat lesson may come up before the fork and make way for it; either way it comes once the path is taken, by the
  # tap or by the fork's countdown, which follows the planned path. A lesson lets the taps of its first moment
  # through, so the taps on it begin once it takes them.
  wait_for "the fork" is_logged_anew "NextRoomDecisionView offers" "$forks"
  rooms=$(times_logged "OpenRoom(")
  lessons=$(times_logged "[Tutorial] HeroStat takes taps")
  tap $challenge
  wait_for "the path to be taken" is_logged_anew "OpenRoom(" "$rooms"
  wait_for "the stat lesson" is_logged_anew "[Tutorial] HeroStat takes taps" "$lessons"
  play_until "TutorialCode=HeroStat" $speech $hero $other_hero
  play_until "[Battle] Started in room 1,2," $close_hero $battle
  wait_for "the first gear" is_logged "DropEquip("
  wait_for "the gear lesson" is_logged "[Tutorial] EquipDetail takes taps"
  play_until "TutorialCode=EquipDetail" taps_the_gear_lesson
  play_until "TutorialCode=DragEquip" $close_gear drag_the_gear_onto_the_hero
  play_until "Succeeded DefenseLobbyScene" $defense
}

returns_to_that_fight() {
  wait_for "the same player" is_logged "NickName=Rowan"
  wait_for "the same room" is_logged "OpenRoom(RoomType=Normal, Difficult=1, Stage=1)"
  wait_for "the fight to go on" is_logged "[Battle] Started"
}

unset DISPLAY WAYLAND_DISPLAY XDG_RUNTIME_DIR
echo "Playing the game under a virtual screen"
refuses_to_start_without_a_display

start_screen
start_game gl SDL_AUDIO_DRIVER=dummy
plays_into_the_first_fight
stop_game KILL

start_game cpu
returns_to_that_fight
outlives_its_server
plays_into_the_defense_lobby
stop_game TERM
((exit_code == 0)) || fail "asked to end, the game exited with $exit_code"
