# Plays the real program in a real window, on a display of its own.

start_display() {
  scratch=$(mktemp -d)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$scratch/display" 2>"$scratch/xvfb.log" &
  trap "kill $!; rm -rf '$scratch'" EXIT
  within 30 test -s "$scratch/display" || fail "Xvfb did not start: $(cat "$scratch/xvfb.log")"
  export DISPLAY=":$(cat "$scratch/display")"
  unset WAYLAND_DISPLAY
}

# A copy of the program with its content beside it, as players get it.
install_game() {
  "$root/play" --version >/dev/null
  cp -r "$root/artifacts/bin/Corvale.Desktop/release" "$scratch/game"
  cp -r "$root/content" "$scratch/game"
  installed="$scratch/game/corvale.dll"
}

# within SECONDS COMMAND…: tries until the command succeeds.
within() {
  deadline=$(($(date +%s) + $1))
  shift
  until "$@"; do
    [ "$(date +%s)" -lt $deadline ] || return 1
    sleep 0.2
  done
}

find_window() { window=$(xdotool search --onlyvisible --name '^Corvale$'); }

capture() { import -window "$window" "$scratch/$1.png"; }

# How many pixels in a thousand differ from the picture "before".
changed() {
  capture now
  convert "$scratch/before.png" "$scratch/now.png" -compose difference -composite -colorspace gray -threshold 6% \
    -format '%[fx:round(1000 * mean)]' info:
}

# Something is drawn and little of it moves. How much does is kept in $idle, lest it be taken for the answer to a click.
is_settled() {
  capture before
  [ "$(identify -format %k "$scratch/before.png")" -gt 500 ] || return 1
  idle=$(for look in 1 2 3 4; do sleep 0.7 && changed && echo; done | sort -n | tail -n 1)
  [ "$idle" -lt 100 ]
}

has_answered() { [ "$(changed)" -gt $((2 * idle + 20)) ]; }

# plays_in_window COMMAND…
plays_in_window() {
  data=$(mktemp -d -p "$scratch")
  "$@" --data "$data" 2>"$scratch/errors" &
  game=$!
  trap 'cat "$scratch/errors"; [ -z "$game" ] || kill -9 $game' EXIT

  within 60 find_window || fail "No window opened."
  xdotool windowfocus "$window"
  within 60 is_settled || fail "The window stayed blank or never came to rest."
  xdotool mousemove --window "$window" 256 560 click 1
  within 20 has_answered || fail "The click changed nothing."

  kill $game
  status=0
  wait $game || status=$?
  game=
  [ $status = 0 ] || fail "The game quit with status $status."
  ! grep -q 'the CPU draws instead' "$scratch/errors" || fail "The GPU path was not taken."
  [ -s "$data/save.dat" ] || fail "Nothing was saved."
  [ ! -s "$data/faults.log" ] || fail "$(cat "$data/faults.log")"
}

refuses_without_display() {
  ! answer=$(env -u DISPLAY "$root/play" --data "$scratch/unused" 2>&1) || fail "It started."
  [ "$answer" = "There is no display to open the game's window on." ] || fail "$answer"
}
