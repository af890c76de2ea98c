# Plays the real program in a real window, on a display of its own.

start_display() {
  scratch=$(mktemp -d)
  own_process
  display_keeper=$process
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -fbdir "$scratch" -noreset -nolisten tcp 3>"$scratch/display" 2>"$scratch/xvfb.log" &
  display_server=$!
  stop_all_on_exit
  within 30 test -s "$scratch/display" || fail "Xvfb did not start: $(cat "$scratch/xvfb.log")"
  export DISPLAY=":$(cat "$scratch/display")"
  unset WAYLAND_DISPLAY
}

# Sets $process to the shell's own. $$ stays the script's in a subshell, such as the one that `try` runs a check in.
own_process() { read -r process rest </proc/self/stat; }

# However a shell ends, its game is stopped, and the shell that started the display stops that and Wine too.
# A subshell starts with no traps, so each that opens a game sets them again.
stop_all_on_exit() {
  trap stop_all EXIT
  trap 'exit 129' HUP
  trap 'exit 130' INT
  trap 'exit 143' TERM
}

stop_all() {
  if [ -n "${game:-}" ]; then
    kill -9 "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    game=
    cat "$scratch/errors" 2>/dev/null || true
  fi
  own_process
  [ "$process" = "$display_keeper" ] || return 0
  [ -z "${WINEPREFIX:-}" ] || "$wine_server" -k 2>/dev/null || true
  kill "$display_server" 2>/dev/null || true
  wait "$display_server" 2>/dev/null || true
  rm -rf "$scratch"
}

# The archives that players get, made by tools/pack and unpacked far from the checkout.
install_game() {
  tar -xzf "$root"/artifacts/packs/corvale-*-linux-x64.tar.gz -C "$scratch"
  installed="$scratch/Corvale/corvale"
}

wine=/usr/lib/wine/wine64
wine_server=/usr/lib/wine/wineserver

# Its own Wine folder, made before the game starts, so that the first start is not the slow one that Wine sets itself up in.
install_windows_game() {
  unzip -q "$root"/artifacts/packs/corvale-*-win-x64.zip -d "$scratch/windows"
  installed_for_windows="$scratch/windows/Corvale/corvale.exe"
  export WINEPREFIX="$scratch/wine" WINEDEBUG=-all
  # Without these two, it would offer to download Wine's own .NET and browser, which the game does not need.
  WINEDLLOVERRIDES='mscoree,mshtml=' "$wine" wineboot --init 2>/dev/null
  # A game that crashes then ends, where Wine's debugger would hold it open behind a dialog.
  "$wine" reg add 'HKCU\Software\Wine\WineDbg' /v ShowCrashDialog /t REG_DWORD /d 0 /f >/dev/null 2>&1
  "$wine_server" --wait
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

# A game that has ended will open no window, and need not be waited for.
window_opens() { find_window || { kill -0 "$game" 2>/dev/null || fail "The game ended before its window opened."; false; }; }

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
  command_line=" $* "
  stop_all_on_exit

  within 60 window_opens || fail "No window opened."
  xdotool windowfocus "$window"
}

has_ended() { ! kill -0 "$game" 2>/dev/null; }

close_game() {
  case $command_line in
    # Wine ends a Windows program on SIGTERM without telling it, so the window is closed, as a player would close it.
    *" $wine "*) xdotool windowfocus "$window" key alt+F4 ;;
    *) kill $game ;;
  esac
  within 30 has_ended || fail "The game did not quit."
  status=0
  wait $game || status=$?
  game=
  [ $status = 0 ] || fail "The game quit with status $status."
  case $command_line in
    *" CORVALE_GPU=always "*) ! grep -q 'the CPU draws instead' "$scratch/errors" || fail "The GPU path was not taken." ;;
  esac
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

# The window shows what the picture "before" shows, give or take what moves by itself.
shows_before() { [ "$(changed)" -lt 60 ]; }

# Between the title and the first stage, every button that leads on lies at one of two places, and so does the talk.
clicks_on_to_before() {
  for place in "215 540" "256 730"; do
    sleep 0.5
    ! shows_before || return 0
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
first_question='start 1_0\nread\nwait 2'

# answers_first_question COMMAND…: reads on from the first line to the first question. The click that a player makes on
# its first answer bar as soon as the bars show must be the only one needed: the talk goes on with that answer.
answers_first_question() {
  aim_at "$first_line"
  open_game "$@"
  within 180 clicks_on_to_before || fail "The first stage did not come."
  aim_at "$first_question"
  within 120 clicks_on_to_before || fail "The first question did not come."
  click 256 325
  aim_at "$first_question\ntap Ans1\nread Talk1"
  within 20 shows_before || fail "The first answer bar did not take the click."
  close_game
}

# Whether the game has any of OpenGL's libraries mapped: its own, the driver's, or the compiler of one drawn by the processor.
holds_opengl() { grep -qE '/(libGL|dri/|libLLVM)' "/proc/$game/maps"; }

# Left to choose where the OpenGL is drawn by the processor, the game says so and draws on the CPU, in a process that holds
# none of that OpenGL: its libraries would stay loaded once opened.
leaves_processor_drawn_opengl() {
  open_game "$installed"
  within 60 is_settled || fail "The window stayed blank or never came to rest."
  grep -q 'drawn by the processor' "$scratch/errors" || fail "It did not say that the CPU draws instead."
  ! holds_opengl || fail "It holds $(grep -oE '/[^ ]*(libGL|/dri/|libLLVM)[^ ]*' "/proc/$game/maps" | sort -u | tr '\n' ' ')"
  click 256 560
  within 20 has_answered || fail "The click changed nothing."
  close_game
}

refuses_without_display() {
  ! answer=$(env -u DISPLAY "$installed" --data "$scratch/unused" 2>&1) || fail "It started."
  [ "$answer" = "There is no display to open the game's window on." ] || fail "$answer"
}

# Whether a process has ended, or merely waits to be reaped.
has_stopped() { ! grep -qv ') Z' "/proc/$1/stat" 2>/dev/null; }

# However a script that has opened the game ends, it leaves neither that nor its display running. Each ending is given
# to a script of its own, which notes down the processes that it started.
leaves_nothing_running() {
  started=$(mktemp -p "$scratch")
  opening='open_game "$installed" --cpu && note'
  for ending in "$opening; exit 0" "$opening; fail 'It failed.'" "$opening; kill -TERM \$process" \
    "($opening && fail 'It failed.') || within 10 has_stopped \$(tail -n 1 \"\$started\" | cut -d ' ' -f 2) || exit 9
     xdotool getdisplaygeometry >/dev/null || exit 9"; do
    status=0
    root=$root installed=$installed started=$started sh -c '. "$root/tools/setup.sh"; . "$root/.ci/window.sh"
      note() { echo $display_server $game >>"$started"; }
      start_display
      own_process
      '"$ending" >/dev/null 2>&1 || status=$?
    [ $status != 9 ] || fail "After $ending, the game went on or the display did not."
    for started_process in $(cat "$started"); do
      within 10 has_stopped $started_process && continue
      say "After $ending, this still runs: $(tr '\0' ' ' <"/proc/$started_process/cmdline")"
      kill -9 $started_process
      exit 1
    done
    : >"$started"
  done
}
