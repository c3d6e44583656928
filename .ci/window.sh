# Sourced by the scripts that run the Release build in a real window. It moves the script on to a virtual screen, gives
# the game a data folder of its own, and offers the means to start, play and stop it.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [[ -z ${on_virtual_screen-} ]]; then
  dotnet build desktop -c Release -v quiet --nologo
  on_virtual_screen=1 exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" bash ".ci/${0##*/}" "$@"
fi

source .ci/save.sh

readonly game=(dotnet artifacts/bin/Klakka/release/Klakka.dll)
readonly patience=90 # seconds
scratch=$(mktemp -d)
readonly output=$scratch/output
export XDG_DATA_HOME=$scratch/data SDL_AUDIO_DRIVER=dummy
# Nobody is here to close the box in which the game says why it cannot start, so it is told that this is a build.
export CI=true
unset WAYLAND_DISPLAY
readonly data=$XDG_DATA_HOME/Klakka
pid='' window=''
trap '[[ -z $pid ]] || kill -KILL "$pid" 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "FAILED: $*" >&2
  tail -n 40 "$output" >&2
  exit 1
}

# wait_for DESCRIPTION COMMAND...: repeats the command until it succeeds.
wait_for() {
  local deadline=$((SECONDS + patience))
  until "${@:2}"; do
    ((SECONDS < deadline)) || fail "gave up waiting for $1"
    sleep 0.1
  done
}

has_logged() { grep -qF -- "$1" "$output"; }
has_ended() { ! kill -0 "$pid" 2>/dev/null; }

has_window() {
  ! has_ended || fail "the game ended by itself"
  window=$(xdotool search --onlyvisible --name '^Klakka$' 2>/dev/null)
}

# start_game [NAME=VALUE...]: starts the game with these variables, and waits for its window.
start_game() {
  # Without job control, bash starts it deaf to Ctrl-C.
  set -m
  env "$@" "${game[@]}" >"$output" 2>&1 &
  pid=$!
  set +m
  wait_for 'a window titled "Klakka"' has_window
}

# stop_game [SIGNAL]: asks the game to quit, by SIGTERM unless told otherwise, and expects a clean exit.
stop_game() {
  local signal=${1:-TERM}
  kill "-$signal" "$pid"
  wait_for "the game to quit" has_ended
  wait "$pid" || fail "exit code $? on SIG$signal"
  pid=''
  ! grep -E '^[0-9:.]+ (Error|Exception): ' "$output" || fail "errors were logged"
}

# point_at X Y: in the engine's screen units, 1080 by 1920 from the bottom left, in a view that is as large as fits the
# window and centred in it.
point_at() {
  local WINDOW X Y WIDTH HEIGHT SCREEN view_width view_height
  eval "$(xdotool getwindowgeometry --shell "$window")"
  if ((WIDTH * 1920 < HEIGHT * 1080)); then
    view_width=$WIDTH view_height=$((WIDTH * 1920 / 1080))
  else
    view_width=$((HEIGHT * 1080 / 1920)) view_height=$HEIGHT
  fi
  xdotool mousemove --window "$window" $(((WIDTH - view_width) / 2 + $1 * view_width / 1080)) \
    $(((HEIGHT - view_height) / 2 + (1920 - $2) * view_height / 1920))
}

# expect_refusal TEXT [NAME=VALUE...]: the game must not start, and must say why in one line and end, with no box
# waiting for a player.
expect_refusal() {
  local said code=0
  said=$(timeout "$patience" env "${@:2}" "${game[@]}" 2>&1) || code=$?
  ((code != 124)) || fail "the refusal '$1' did not end"
  [[ $code == 1 && $said == *"$1"* && $said != *$'\n'* ]] || fail "expected '$1', got exit code $code and: $said"
}

# refusal_box: the box in which the game says why it cannot start, if one is shown. Its title is UTF-8 text, which
# xdotool does not match, so xwininfo finds it.
refusal_box() { xwininfo -root -tree 2>/dev/null | awk '/"Klakka cannot start"/ { print $1; exit }'; }

# expect_refusal_box TEXT [NAME=VALUE...]: started as from a desktop's menu, the game must not start, and must say why
# on standard error and in a box that waits for the player and closes on Return.
expect_refusal_box() {
  local box='' code=0
  [[ -z $pid ]] || fail "a game is running already"
  env -u CI "${@:2}" "${game[@]}" >"$output" 2>&1 &
  pid=$!
  shows_box() { box=$(refusal_box) && [[ -n $box ]] || { ! has_ended || fail "no box told why: $(<"$output")"; false; }; }
  wait_for "a box that says why the game cannot start" shows_box
  sleep 0.5
  ! has_ended || fail "the box closed by itself"
  xdotool key --window "$box" Return
  wait_for "Return to close the box" has_ended
  wait "$pid" || code=$?
  pid=''
  # Where the virtual screen has no window manager, the box itself may add warnings of its own.
  [[ $code == 1 && $(head -n 1 "$output") == *"$1"* ]] || fail "expected '$1', got exit code $code and: $(<"$output")"
}

# The machine may have no network, and the game would wait for one.
allow_offline_play() {
  mkdir -p "$data"
  echo '{ "require_internet": false }' >"$data/remote-config.json"
}

# reported NAME: the parameters of each such analytics event so far, one a line.
reported() {
  cat "$data"/events.jsonl{.old,} 2>/dev/null |
    jq -cR --arg name "$1" 'fromjson? | select(.service == "firebase" and .name == $name).parameters' || true
}

count_of() { reported "$1" | wc -l; }
has_reported_more() { (($(count_of "$1") > $2)); }

# The game does not tell which screen it shows, so each try taps the spot that "Accept" and "Endless" share, and then
# takes hold of the place where the handle hangs.
try_to_start_run() {
  xdotool mouseup 1
  point_at 540 650
  xdotool click 1
  point_at 540 930
  xdotool mousedown 1
  sleep 0.5
  has_reported_more start_play_endless_mode "$1"
}

# swing BEATS: pumps the held handle up and down, some three times a second.
swing() {
  local beat step steps=()
  for ((beat = 0; beat < $1; beat++)); do
    for step in -20 -15 -5 5 15 20 20 15 5 -5 -15 -20; do steps+=(mousemove_relative -- 0 "$step" sleep 0.027); done
  done
  xdotool "${steps[@]}"
}

# play_run BEATS: gets from the start of the game into an endless run, swings, lets go, and sets $score.
play_run() {
  local ended
  ended=$(count_of end_play_endless_mode)
  wait_for "an endless run to start" try_to_start_run "$(count_of start_play_endless_mode)"
  swing "$1"
  xdotool mouseup 1
  wait_for "the run to end" has_reported_more end_play_endless_mode "$ended"
  score=$(reported end_play_endless_mode | tail -n 1 | jq .score)
}
