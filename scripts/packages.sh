# Sourced by the commands in the repository's root: the system packages that they need, by their Debian names.

GAME_PACKAGES=(
  libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libx11-xcb1 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libfontconfig1 fonts-inter
)

# A display without a screen, a hand to work it, an eye for its windows, the widest of the game's fonts, and fonts
# for other scripts.
TEST_PACKAGES=(xvfb xdotool x11-utils fonts-dejavu-core fonts-noto-core)

install_missing() {
  if ! command -v apt-get >/dev/null; then
    if [ "$(uname)" = Linux ]; then
      echo "If something is missing, install your system's equivalents of these Debian packages: $*" >&2
    fi
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
