# shellcheck shell=bash
# What ./run and ./test share. Sourced from the repository's root.

export AVALONIA_TELEMETRY_OPTOUT=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

app_packages=(
  libx11-6 libice6 libsm6 libfontconfig1             # window
  fonts-mplus fonts-droid-fallback                    # text, and the few signs that M PLUS lacks
  libwebkit2gtk-4.1-0 xdg-utils                       # browser view and opener
  libegl1 libgl1 libgl1-mesa-dri                      # avatar
  espeak-ng mecab mecab-ipadic-utf8                   # speech
)
test_packages=(xvfb xauth xdotool)

say() { printf '%s\n' "$*" >&2; }

require_dotnet() {
  command -v dotnet >/dev/null && return
  say "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
  exit 1
}

# Installs those of the given Debian packages that are missing. On another system it names them and goes on.
install_packages() {
  if ! command -v apt-get >/dev/null; then
    say "Not a Debian or Ubuntu system. Make sure that it has the equivalents of: $*"
    return
  fi

  local package missing=() as_root=()
  for package; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  say "Installing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || say "The package lists could not all be refreshed; trying those at hand."
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds in Release, and shows the output only when it fails.
build() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet -tl:off 2>&1) && return
  say "$output"
  return 1
}

# Builds as build does, unless the sources and the whole output folder are as the last build here left them.
build_unless_current() {
  local project=$1 output=$2 stamp=artifacts/$(basename "$1").inputs sources
  sources=$(sources_state 2>/dev/null) || sources=""
  [[ -n $sources && -f $stamp && $(<"$stamp") == "$sources $(output_state "$output")" ]] && return 0

  rm -f "$stamp"
  build "$project" || return
  # The sources as they were before the build, so that what changed while it ran is counted as not built, and the
  # output as the build left it.
  [[ -n $sources ]] && printf '%s %s\n' "$sources" "$(output_state "$output")" >"$stamp"
  return 0
}

# What a build reads: every file under src/ and the build files at the root. Fails where the tools are not GNU's.
sources_state() (
  set -o pipefail
  {
    find src ! -type d -printf '%p %s %T@\n'
    find . -maxdepth 1 -type f \( -name 'Directory.*' -o -name global.json -o -name .editorconfig -o -iname nuget.config \) \
      -printf '%p %s %T@\n'
  } | digest
)

# Every file of the output folder, so that one missing or changed makes a build. A missing folder lists nothing.
output_state() { find "$1" ! -type d -printf '%p %s %T@\n' 2>/dev/null | digest; }

# The files listed on standard input, by name, size and time of change, in any order.
digest() {
  local sum
  sum=$(LC_ALL=C sort | md5sum) && printf '%s\n' "${sum%% *}"
}

# Makes the pose model from the publisher's landmark model, unless it is newer than its tool. The tool checks the download's hash.
make_pose_model() {
  local tool=tools/Zelvanto.PoseModel model=src/Zelvanto/Assets/Streaming/model-mobilenet_v1_075.bytes
  local version=0.5.1675469404 downloads=artifacts/downloads
  local package=$downloads/mediapipe-pose-$version.tgz
  [[ -f $model && -z $(find "$tool" -type f -newer "$model") ]] && return 0

  say "Making the pose model."
  if [[ ! -f $package ]]; then
    command -v npm >/dev/null || install_packages npm || return
    mkdir -p "$downloads"
    (cd "$downloads" && npm pack "@mediapipe/pose@$version" --ignore-scripts --loglevel=error >/dev/null) || return
  fi

  build "$tool" || return
  dotnet artifacts/bin/Zelvanto.PoseModel/release/Zelvanto.PoseModel.dll "$package" "$model" && return 0
  rm -f "$package" # A damaged download must not be kept.
  return 1
}
