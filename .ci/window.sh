# Plays the real program in a real window, on a display of its own.

start_display() {
  scratch=$(mktemp -d)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$scratch/display" 2>"$scratch/xvfb.log" &
  trap "kill $!; rm -rf '$scratch'" EXIT
  within 30 test -s "$scratch/display" || fail "Xvfb did not start: $(cat "$scratch/xvfb.log")"
  export DISPLAY=":$(cat "$scratch/display")"
  unset WAYLAND_DISPLAY
  "$root/play" --version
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

# How much of the window, in per cent, differs from the picture "before".
changed() {
  capture now
  convert "$scratch/before.png" "$scratch/now.png" -compose difference -composite -colorspace gray -threshold 6% \
    -format '%[fx:round(100 * mean)]' info:
}

# Something is drawn, and what moves by itself is too little to be taken for the answer to a click.
is_settled() {
  capture before
  sleep 2
  [ "$(identify -format %k "$scratch/before.png")" -gt 500 ] && [ "$(changed)" -lt 8 ]
}

has_changed() { [ "$(changed)" -ge 20 ]; }

plays_in_window() {
  data=$(mktemp -d -p "$scratch")
  "$root/play" --data "$data" "$@" 2>"$scratch/errors" &
  game=$!
  trap 'cat "$scratch/errors"; kill -9 $game 2>/dev/null || true' EXIT

  within 60 find_window || fail "No window opened."
  xdotool windowfocus "$window"
  within 60 is_settled || fail "The window stayed blank or never came to rest."
  xdotool mousemove --window "$window" 256 560 click 1
  within 30 has_changed || fail "The click changed nothing."

  kill $game
  wait $game || fail "The game quit with status $?."
  [ ! -s "$scratch/errors" ] || fail "The game complained:"
  [ -s "$data/save.dat" ] || fail "Nothing was saved."
  [ ! -s "$data/faults.log" ] || fail "$(cat "$data/faults.log")"
}

refuses_without_display() {
  ! answer=$(env -u DISPLAY XDG_RUNTIME_DIR="$scratch" "$root/play" --data "$scratch/unused" 2>&1) || fail "It started."
  [ "$(echo "$answer" | wc -l)" = 1 ] && echo "$answer" | grep -q display || fail "$answer"
}
