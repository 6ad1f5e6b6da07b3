# Sourced by the commands at the top of the repository.

GAME_PACKAGES=(fonts-dosis fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri)
SCREEN_PACKAGES=(xvfb xauth xdotool xclip openbox scrot)

# Installs the Debian packages that are missing, or names them where it may not.
need_packages() {
  command -v dotnet >/dev/null || { echo "Skyvault needs the .NET 10 SDK." >&2; exit 1; }
  command -v dpkg-query >/dev/null || return 0

  local missing=() package as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >&2 ||
    { echo "Could not install them. Please install: ${missing[*]}" >&2; exit 1; }
}

# Builds a project for release and says nothing unless that fails. A build with nothing to do still costs seconds, so
# it is skipped while no file that goes into the program is newer than the last build of that project.
build_quietly() {
  local output root stamp
  root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
  stamp="$root/artifacts/stamps/$(basename "$1")"
  if [ -f "$stamp" ] && [ -z "$(find "$root/src" "$root/tools" "$root/content" "$root"/Directory.*.props \
    "$root"/*.slnx -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  output=$(dotnet build "$1" -c Release -v quiet -nologo 2>&1) || { echo "$output" >&2; exit 1; }
  mkdir -p "$(dirname "$stamp")" && touch "$stamp"
}
