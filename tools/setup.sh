# Shared by ./play, ./test and ./dev: finds the SDK, installs system packages, builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! dotnet --list-sdks 2>/dev/null | grep -q '^1[0-9]\.'; then
  echo "Quorvane needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems bring their own.
need_packages() {
  command -v apt-get >/dev/null || return 0
  local missing=() as_root=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}..." >&2
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

need_graphics() {
  need_packages libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
}

has_display() {
  [ "$(uname)" != Linux ] || [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]
}

on_virtual_display() {
  need_graphics
  need_packages xvfb xauth
  env -u WAYLAND_DISPLAY xvfb-run -a -s "-screen 0 2560x1440x24" "$@"
}

# restore_tools: the tools that the repository names, such as the formatter. Builds of other clones share the package
# cache, and two restores that fetch the same package at once trip over each other's files: this one waits for another
# that runs through here, and tries again a few times when one that didn't holds a file.
restore_tools() {
  local lock=() output attempt
  ! command -v flock >/dev/null || lock=(flock "${TMPDIR:-/tmp}/quorvane-tools-$(id -u).lock")
  for attempt in 1 2 3 4 5; do
    output=$(cd "$root" && ${lock[@]+"${lock[@]}"} dotnet tool restore 2>&1) && return 0
    grep -q "being used by another process" <<<"$output" || break
    sleep $((attempt * 2))
  done
  echo "$output" >&2
  exit 1
}

# build PROJECT CONFIGURATION: prints nothing unless it fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c "$2" -v quiet -clp:NoSummary 2>&1) || {
    echo "$output" >&2
    exit 1
  }
}

# precompile PROJECT: a Release build in artifacts/ready, compiled to machine code, which starts much sooner.
# The runtime goes with it and is compiled in one piece with the game, so that the runtime's collections, queries and
# tasks over the game's own types are machine code too, instead of being compiled while the game starts. Where the
# compiler or the runtime for that can't be fetched, the ordinary build takes its place. It still runs with `dotnet`.
# Skipped when nothing that goes into it is newer than the last one: sources, projects, props and package versions.
# Two starts at once (two windows on one sandbox) take turns, where both would empty and fill the one folder and leave
# it half made under a stamp that calls it whole.
precompile() {
  local held
  mkdir -p "$root/artifacts/ready"
  if command -v flock >/dev/null; then
    exec {held}>"$root/artifacts/ready/${1##*/}.lock"
    flock "$held"
  fi
  publish_once "$1"
  [ -z "${held-}" ] || exec {held}>&-
}

publish_once() {
  local output="$root/artifacts/ready/${1##*/}"
  local stamp="$output/.published"
  # It builds in a folder of its own: the tests and the window run from the release build while it works, and its
  # self-contained build would rewrite their files under them.
  local publish=(dotnet publish "$root/$1" -c Release -o "$output" -v quiet -clp:NoSummary -p:ArtifactsPivots=ready)
  local whole=(-r "$(runtime_id)" --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true)
  if [ -e "$stamp" ] && [ -z "$(changed_since "$stamp" "$1")" ]; then
    return 0
  fi
  rm -f "$stamp"
  # A copy of another kind leaves files behind that this one would not replace.
  rm -rf "$output"
  mkdir -p "$output"
  # Taken before the build, so that a source saved while it runs is newer than the stamp.
  touch "$stamp.next"
  "${publish[@]}" "${whole[@]}" >/dev/null 2>&1 || "${publish[@]}" >&2
  mv "$stamp.next" "$stamp"
}

# The platform that the SDK builds for, such as linux-x64.
runtime_id() {
  dotnet --info 2>/dev/null | sed -n 's/^ *RID: *//p' | head -n 1
}

# changed_since FILE PROJECT: prints the first input of the project's build that is newer than FILE. A folder counts
# too, as a file removed from it or renamed makes it newer.
changed_since() {
  local inputs=("$root/src" "$root/$2" "$root/tools/setup.sh")
  # The tests play through the driver that the tools hold.
  [[ $2 != tests/* ]] || inputs+=("$root/tools")
  local file
  for file in "$root"/*.props "$root"/*.json "$root"/nuget.config "$root"/*.slnx; do
    [ -e "$file" ] && inputs+=("$file")
  done
  find "${inputs[@]}" \( -name bin -o -name obj \) -prune -o -newer "$1" -print -quit 2>/dev/null
}
