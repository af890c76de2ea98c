# Shared by ./play, ./workbench, ./test and .ci/run, which set $root. Progress goes to standard error.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# As the Linux game's launcher sets it, so that what is played and measured here keeps memory as the game does.
export MALLOC_ARENA_MAX="${MALLOC_ARENA_MAX:-2}"

drawing_packages="libfontconfig1 fonts-morisawa-bizud-gothic fonts-morisawa-bizud-mincho"
window_packages="libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 libgl1-mesa-dri libpulse0 xdg-utils"

say() { echo "$*" >&2; }

fail() {
  say "$*"
  exit 1
}

# install_missing "PACKAGE…": on Debian and its kin. Other systems bring their own font and libraries.
install_missing() {
  command -v apt-get >/dev/null || return 0
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package} ' $1 2>/dev/null || true)
  missing=
  for package in $1; do
    case " $installed" in *" installed $package "*) ;; *) missing="$missing $package" ;; esac
  done
  [ -n "$missing" ] || return 0

  say "Installing$missing ..."
  as_root=
  [ "$(id -u)" = 0 ] || as_root=sudo
  $as_root apt-get update -qq >&2 || true
  log=$($as_root env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends $missing 2>&1) ||
    fail "Could not install them ($(echo "$log" | tail -n 1)). As root, run: apt-get install$missing"
}

# build PROJECT-OR-SOLUTION [OPTION…]: silent unless it fails.
build() {
  command -v dotnet >/dev/null || fail "Corvale needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
  # An SDK that was only unpacked lacks these. The name of ICU's library changes with every release; "-dev" depends on it.
  install_missing "ca-certificates $(ls /usr/lib/*/libicuuc.so.* >/dev/null 2>&1 || echo libicu-dev)"
  log=$(dotnet build "$@" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) || fail "$log"
}

# publish PROJECT FOLDER [OPTION…]: compiles a program ahead of time, silently unless it fails.
# Each program keeps intermediate builds of its own for each folder that it is published to: one compiled for this machine
# alone leaves libraries marked for its processor, and one compiled into one image with its runtime leaves libraries that
# point into that image, which another build must not pick up.
publish() {
  source=$root/$1
  folder=$2
  shift 2
  log=$(dotnet publish "$source" "$@" --configuration Release --output "$folder" \
    --artifacts-path "$root/artifacts/publishing/$(basename "$source" .csproj)-$(basename "$folder")" \
    --verbosity quiet -property:PublishReadyToRun=true -property:DebugType=none -property:RunAnalyzers=false 2>&1) || fail "$log"
}

# is_stale FOLDER: whether a source has changed since the program in the folder was made, or it never was.
is_stale() {
  [ ! -f "$1/built" ] || [ -n "$(find "$root/src" "$root"/Directory.* -newer "$1/built" | head -n 1)" ]
}

# make_fresh FOLDER COMMAND…: runs the command that makes the program in the folder, if it is stale.
make_fresh() {
  folder=$1
  shift
  is_stale "$folder" || return 0
  mkdir -p "$folder"
  # Stamped before, so that a file saved meanwhile still counts as new.
  touch "$folder/building"
  "$@"
  mv "$folder/building" "$folder/built"
}

# run PROJECT PROGRAM [ARGUMENT…]: becomes the project's program, building it if a source is newer than the last build.
run() {
  project=$root/$1
  output=$root/artifacts/bin/$(basename "$1" .csproj)/release
  program=$2
  shift 2
  install_missing "$drawing_packages"
  is_stale "$output" && say "Building $program ..."
  make_fresh "$output" build "$project" -property:RunAnalyzers=false
  exec dotnet "$output/$program.dll" "$@"
}

# The windowless player, compiled ahead of time like the game: it plays twice as fast. Prints where it is.
workbench_ahead() {
  folder=$root/artifacts/workbench
  is_stale "$folder" && say "Building workbench ..."
  make_fresh "$folder" publish src/workbench/Corvale.Workbench.csproj "$folder" --use-current-runtime --no-self-contained
  echo "$folder/workbench.dll"
}
