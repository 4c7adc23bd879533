# The Debian packages behind run.sh and test.sh.

GAME_PACKAGES=(libfontconfig1 fonts-noto-cjk libgl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3)
TEST_PACKAGES=(xvfb xauth xdotool procps libgl1-mesa-dri)

# Installs those of the given packages that are missing. Without the right to, it names them and fails.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    if ! sudo --non-interactive true 2>/dev/null; then
      echo "Vantrel needs these packages: sudo apt-get install ${missing[*]}" >&2
      return 1
    fi
    as_root=(sudo)
  fi

  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null
}
