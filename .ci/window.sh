# Plays the real program in a real window, on a display of its own.

start_display() {
  scratch=$(mktemp -d)
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -fbdir "$scratch" -noreset -nolisten tcp 3>"$scratch/display" 2>"$scratch/xvfb.log" &
  trap "kill $!; rm -rf '$scratch'" EXIT
  within 30 test -s "$scratch/display" || fail "Xvfb did not start: $(cat "$scratch/xvfb.log")"
  export DISPLAY=":$(cat "$scratch/display")"
  unset WAYLAND_DISPLAY
}

# The archive that players get, unpacked far from the checkout.
install_game() {
  "$root/tools/pack" linux-x64 >/dev/null
  tar -xzf "$root"/artifacts/packs/corvale-*-linux-x64.tar.gz -C "$scratch"
  installed="$scratch/Corvale/corvale"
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

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# open_game COMMAND…
open_game() {
  data=$(mktemp -d -p "$scratch")
  "$@" --data "$data" 2>"$scratch/errors" &
  game=$!
  trap 'cat "$scratch/errors"; [ -z "$game" ] || kill -9 $game' EXIT

  within 60 find_window || fail "No window opened."
  xdotool windowfocus "$window"
}

close_game() {
  kill $game
  status=0
  wait $game || status=$?
  game=
  [ $status = 0 ] || fail "The game quit with status $status."
  ! grep -q 'the CPU draws instead' "$scratch/errors" || fail "The GPU path was not taken."
  [ -s "$data/save.dat" ] || fail "Nothing was saved."
  [ ! -s "$data/faults.log" ] || fail "$(cat "$data/faults.log")"
}

# answers_a_click COMMAND…
answers_a_click() {
  open_game "$@"
  within 60 is_settled || fail "The window stayed blank or never came to rest."
  click 256 560
  within 20 has_answered || fail "The click changed nothing."
  close_game
}

# Between the title and the first stage, every button that leads on lies at one of two places.
clicks_on_to_before() {
  for place in "215 540" "256 730"; do
    sleep 0.5
    [ "$(changed)" -ge 60 ] || return 0
    click $place
  done
  return 1
}

# aim_at STEPS: keeps what the windowless player sees after these steps as the picture "before".
aim_at() {
  printf '%b\nshot %s\n' "$1" "$scratch/stage.png" >"$scratch/stage.walk"
  "$root/workbench" play "$scratch/stage.walk" >/dev/null
  convert "$scratch/stage.png" -resize '512x908!' "$scratch/before.png"
}

first_line='start 1_0\nread SA1'

# plays_into_first_stage COMMAND…
plays_into_first_stage() {
  aim_at "$first_line"
  open_game "$@"
  within 180 clicks_on_to_before || fail "The first stage did not come."
  close_game
}

refuses_without_display() {
  ! answer=$(env -u DISPLAY "$installed" --data "$scratch/unused" 2>&1) || fail "It started."
  [ "$answer" = "There is no display to open the game's window on." ] || fail "$answer"
}
