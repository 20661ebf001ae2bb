# Shared by run.sh, test.sh and bench.sh: installing what is missing, and building what has changed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(
  chromium-headless-shell ffmpeg fonts-wqy-microhei libfontconfig1 libgl1 libgl1-mesa-dri libluajit-5.1-2
  libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
)

fail() {
  echo "$*" >&2
  exit 1
}

# install_packages NAME...: installs the Debian packages that are missing. Elsewhere it can only name them.
install_packages() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is missing. Install it, so that 'dotnet' is on the PATH."
  if ! command -v apt-get >/dev/null; then
    echo "If something is missing, install this system's equivalents of: $*" >&2
    return
  fi

  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    command -v sudo >/dev/null || fail "Missing: ${missing[*]}. As root, run: apt-get install ${missing[*]}"
    sudo=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  {
    "${sudo[@]}" apt-get update -qq &&
      "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  } >/dev/null || fail "That failed. As root, run: apt-get install ${missing[*]}"
}

# when_changed OUTPUT COMMAND INPUT...: runs the command unless the output was made from the inputs as they are now.
when_changed() {
  local stamp="$root/$1/.stamp" command=$2 state
  state=$(cd "$root" && find "${@:3}" -type f -printf '%p %s %T@\n' | LC_ALL=C sort | cksum)
  [[ -f $stamp && $(<"$stamp") == "$state" ]] && return
  rm -f "$stamp"
  "$command"
  echo "$state" >"$stamp"
}

# publish PROJECT OUTPUT: builds a program for this machine, precompiled so that it starts sooner.
publish() {
  (cd "$root" && dotnet publish "$1" --output "$2" --use-current-runtime --no-self-contained -p:PublishReadyToRun=true --disable-build-servers --verbosity quiet) >&2
}

build_programs() {
  echo "Building the game" >&2
  publish src/Torvik.Desktop build/bin
  publish tools/Torvik.Pack build/bin
  publish tools/Torvik.LocalServer build/bin
}

# pack_content APP SERVER [OVERLAY...]: packs the sample's first version into the application folder and the content
# server's folder, and each later version of sample/Updates, in the order of their versions, into the server's only.
pack_content() {
  local app=$1 server=$2 overlays=() version
  for version in "${@:3}"; do overlays+=(--overlay "$version"); done
  # Emptied, not removed: a content server may be serving it.
  mkdir -p "$server" && find "$server" -mindepth 1 -delete
  "$root/build/bin/torvik-pack" "$root/sample" "${overlays[@]}" --app "$app" --server "$server"
  while read -r version; do
    [[ -n $version ]] || continue
    "$root/build/bin/torvik-pack" "$root/sample" "${overlays[@]}" --overlay "$root/sample/Updates/$version" --server "$server"
  done < <(find "$root/sample/Updates" -mindepth 1 -maxdepth 1 -type d -printf '%f\n' 2>/dev/null | sort -V)
}

pack_sample() {
  echo "Packing the sample" >&2
  pack_content "$root/build/app" "$root/build/server"
}

# pack_online URL ADDRESS: packs build/online/app, whose setting names the local server's HTTP side at URL and its
# game port at ADDRESS, and that server's folder build/online/server, with the server's own copies of the game's web
# pages.
pack_online() {
  echo "Packing the sample for the local server at $1" >&2
  local setting=$root/build/online/setting/Resources/Setting host=${1#http://}
  mkdir -p "$setting"
  {
    grep -Ev '^(cdn_url|server_switch|login_url|login_server_url|web_page_host|qv_log_url):' "$root/sample/Resources/Setting/Setting.txt"
    echo "cdn_url: $1    # the local server"
    echo "server_switch: 1"
    echo "login_url: $1/game"
    echo "login_server_url: $2"
    echo "web_page_host: ${host%%/*}"
    echo "qv_log_url: $1/log/"
  } >"$setting/Setting.txt"
  pack_content "$root/build/online/app" "$root/build/online/server" "$root/build/online/setting"
  cp -R "$root/sample/StreamingAssets/teach" "$root/build/online/server/"
}

# Brings build/bin and build/app up to date.
build_game() {
  # The programs look for .NET in the usual places only; the SDK may be elsewhere.
  export DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}
  when_changed build/bin build_programs src tools scripts Directory.Build.props Directory.Build.targets Directory.Packages.props
  when_changed build/app pack_sample sample build/bin/.stamp
}
