# Shared by the commands at the top of the project. Expects $root to be the project's folder.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

drawing_packages="libfontconfig1 libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri"
window_packages="libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2"
virtual_display_packages="xvfb xauth xdotool"

fail() {
  echo "$*" >&2
  exit 1
}

# need PACKAGE...: on Debian and its kin, installs those that are missing, or names them.
need() {
  command -v dotnet >/dev/null || fail "Dandeh needs the .NET 10 SDK, and there is no dotnet on the path."
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  [ "$(id -u)" = 0 ] || as_root=(sudo -n)
  echo "Installing ${missing[*]}" >&2
  {
    "${as_root[@]}" apt-get update -q &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qy --no-install-recommends "${missing[@]}"
  } >/dev/null 2>&1 || fail "Some system packages are missing. Run: sudo apt-get install ${missing[*]}"
}

# build PROJECT: builds it, silently unless that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c Release -v q -clp:ErrorsOnly 2>&1) || fail "$(awk '!seen[$0]++' <<<"$output")"
}

# build_if_changed PROJECT: saves the seconds that a build takes to find that there is nothing to do.
build_if_changed() {
  local stamp="$root/artifacts/built-$(basename "$1")"
  local sources=("$root"/{src,content,tools,tests/Driver} "$root"/Directory.*)
  [ -f "$stamp" ] && [ -z "$(find "${sources[@]}" -newer "$stamp" -print -quit)" ] && return
  echo "Building…" >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.begun"
  build "$1"
  mv "$stamp.begun" "$stamp"
}

# program NAME: where a project's built assembly lies.
program() { echo "$root/artifacts/bin/$1/release/Dandeh.$1.dll"; }
