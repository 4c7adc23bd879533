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

# The server's second store, whose tests run on a cluster of their own.
POSTGRES_PACKAGES=(postgresql)

# The folder of PostgreSQL's programs, newest version first; empty when none is installed.
postgres_programs() {
  local folder
  for folder in $(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -rV); do
    [[ -x $folder/initdb && -x $folder/pg_ctl ]] && { echo "$folder"; return 0; }
  done
  command -v initdb >/dev/null && command -v pg_ctl >/dev/null && dirname "$(command -v initdb)"
}

# Starts a throwaway PostgreSQL cluster in a folder of its own, reached only through a socket in that folder, and
# exports VANTREL_TEST_POSTGRES for the tests to find it; stop_test_postgres removes it. The cluster refuses to run as
# root, so as root it runs as the postgres user, or as nobody. Where none can be started it says why and returns 1,
# and the tests on PostgreSQL report themselves skipped.
start_test_postgres() {
  local programs owner=() port=${VANTREL_TEST_POSTGRES_PORT:-5432}
  programs=$(postgres_programs) || true
  if [[ -z $programs ]]; then
    echo "PostgreSQL is not installed, so its half of the tests is skipped." >&2
    return 1
  fi

  TEST_POSTGRES_FOLDER=$(mktemp -d /tmp/vantrel-postgres.XXXXXX)
  if ((EUID == 0)); then
    local user
    for user in postgres nobody; do
      id -u "$user" >/dev/null 2>&1 && { owner=(runuser -u "$user" --); break; }
    done
    if ((${#owner[@]} == 0)); then
      echo "PostgreSQL does not run as root and no other user is here, so its half of the tests is skipped." >&2
      rm -rf "$TEST_POSTGRES_FOLDER"
      return 1
    fi
    chown "$user" "$TEST_POSTGRES_FOLDER"
  fi

  # From the cluster's folder: the user it runs as may not be let into the folder that this script runs in.
  if ! (cd "$TEST_POSTGRES_FOLDER" && "${owner[@]}" "$programs/initdb" --pgdata="$TEST_POSTGRES_FOLDER/data" \
    --username=vantrel --auth=trust --locale=C --encoding=UTF8 >"$TEST_POSTGRES_FOLDER/initdb.log" 2>&1) ||
    ! (cd "$TEST_POSTGRES_FOLDER" && "${owner[@]}" "$programs/pg_ctl" --pgdata="$TEST_POSTGRES_FOLDER/data" --wait \
      --silent --log="$TEST_POSTGRES_FOLDER/server.log" \
      --options="-c listen_addresses= -c unix_socket_directories=$TEST_POSTGRES_FOLDER -p $port -c max_connections=300 -c fsync=off" \
      start); then
    echo "A PostgreSQL cluster could not be started, so its half of the tests is skipped:" >&2
    tail -n 5 "$TEST_POSTGRES_FOLDER"/*.log >&2 || true
    stop_test_postgres
    return 1
  fi

  TEST_POSTGRES_OWNER=("${owner[@]}") TEST_POSTGRES_PROGRAMS=$programs
  export VANTREL_TEST_POSTGRES="Host=$TEST_POSTGRES_FOLDER;Port=$port;Username=vantrel;Database=postgres"
  echo "The tests on PostgreSQL use a cluster of their own in $TEST_POSTGRES_FOLDER."
}

stop_test_postgres() {
  [[ -n ${TEST_POSTGRES_FOLDER:-} ]] || return 0
  if [[ -n ${TEST_POSTGRES_PROGRAMS:-} ]]; then
    (cd "$TEST_POSTGRES_FOLDER" && "${TEST_POSTGRES_OWNER[@]}" "$TEST_POSTGRES_PROGRAMS/pg_ctl" \
      --pgdata="$TEST_POSTGRES_FOLDER/data" --mode=immediate --silent stop) >/dev/null 2>&1 || true
  fi
  rm -rf "$TEST_POSTGRES_FOLDER"
  TEST_POSTGRES_FOLDER=''
  unset VANTREL_TEST_POSTGRES
}
