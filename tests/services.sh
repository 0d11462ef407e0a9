# Private services on loopback ports with their data in temporary folders, for the server tests:
# start_mariadb exports TOWNPATH_TEST_MYSQL, start_redis exports TOWNPATH_TEST_REDIS. Sourced by test.sh, tests/nodes.sh
# and tests/gateway-bench.sh. TOWNPATH_MARIADB_FLUSH=1 makes every commit reach the disk before it is acknowledged
# (the tests keep 2: a commit survives a crash of MariaDB, not of the machine).

# Installs Debian package $2 when command $1 is missing (on PATH or in /usr/sbin) and this user is root; otherwise
# returns 1 with a note ending in $3, what is given up without it.
ensure_installed() {
  if command -v "$1" >/dev/null 2>&1 || [ -x "/usr/sbin/$1" ]; then return 0; fi
  if [ "$(id -u)" != 0 ]; then
    echo "note: $2 is not installed and this user is not root; $3"
    return 1
  fi
  echo "installing: $2"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$2") \
    >/dev/null 2>&1 || { echo "warning: could not install $2; $3"; return 1; }
}

# A private MariaDB on a loopback port with its data in a temporary folder, for the server tests' second store.
mariadb_dir=""
# Ends the daemon whose pid file is in folder $1 (waiting until it has removed it) and deletes the folder.
stop_private() {
  if [ -n "$1" ] && [ -f "$1/pid" ]; then
    kill "$(cat "$1/pid")" 2>/dev/null
    for _ in $(seq 100); do [ -f "$1/pid" ] || break; sleep 0.1; done
  fi
  [ -n "$1" ] && rm -rf "$1"
}

stop_mariadb() { stop_private "$mariadb_dir"; mariadb_dir=""; }

start_mariadb() {
  ensure_installed mariadbd mariadb-server "server tests run on SQLite only" || return 1
  local daemon; daemon=$(command -v mariadbd || echo /usr/sbin/mariadbd)
  mariadb_dir=$(mktemp -d "${TMPDIR:-/tmp}/townpath-mariadb.XXXXXX")
  local user=(); [ "$(id -u)" = 0 ] && user=(--user=root)
  if ! mariadb-install-db --no-defaults --datadir="$mariadb_dir/data" "${user[@]}" --auth-root-authentication-method=socket \
      --skip-test-db --skip-name-resolve >"$mariadb_dir/install.log" 2>&1; then
    echo "warning: mariadb-install-db failed; server tests run on SQLite only"; stop_mariadb; return 1
  fi
  local port
  for _ in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 30000))
    "$daemon" --no-defaults --datadir="$mariadb_dir/data" "${user[@]}" --bind-address=127.0.0.1 --port="$port" \
      --socket="$mariadb_dir/sock" --pid-file="$mariadb_dir/pid" --skip-name-resolve --skip-log-bin \
      --innodb-buffer-pool-size=128M --innodb-flush-log-at-trx-commit="${TOWNPATH_MARIADB_FLUSH:-2}" --max-connections=2000 \
      --log-error="$mariadb_dir/error.log" >/dev/null 2>&1 &
    local pid=$!
    for _ in $(seq 100); do
      mariadb --no-defaults -S "$mariadb_dir/sock" -uroot -e "SELECT 1" >/dev/null 2>&1 && break 2
      kill -0 "$pid" 2>/dev/null || break
      sleep 0.1
    done
    kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  done
  if ! mariadb --no-defaults -S "$mariadb_dir/sock" -uroot -e "SELECT 1" >/dev/null 2>&1; then
    echo "warning: MariaDB did not start ($mariadb_dir/error.log); server tests run on SQLite only"; stop_mariadb; return 1
  fi
  local password; password=$(head -c 24 /dev/urandom | od -An -tx1 | tr -d ' \n')
  mariadb --no-defaults -S "$mariadb_dir/sock" -uroot -e \
    "CREATE USER 'townpath'@'127.0.0.1' IDENTIFIED BY '$password'; GRANT ALL ON *.* TO 'townpath'@'127.0.0.1';"
  # Read by the server tests: each test server gets its own database.
  export TOWNPATH_TEST_MYSQL="Server=127.0.0.1;Port=$port;User ID=townpath;Password=$password"
  echo "MariaDB for the server tests on 127.0.0.1:$port"
}


redis_dir=""
stop_redis() { stop_private "$redis_dir"; redis_dir=""; }

# Installs redis-server from Debian when missing and root; returns 1 (with a note) when it cannot run.
start_redis() {
  ensure_installed redis-server redis-server "the several-node tests are skipped" || return 1
  redis_dir=$(mktemp -d "${TMPDIR:-/tmp}/townpath-redis.XXXXXX")
  local port
  for _ in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 30000))
    redis-server --bind 127.0.0.1 --port "$port" --dir "$redis_dir" --save "" --appendonly no --daemonize yes \
      --pidfile "$redis_dir/pid" --logfile "$redis_dir/redis.log" >/dev/null 2>&1
    for _ in $(seq 50); do
      [ "$(redis-cli -h 127.0.0.1 -p "$port" ping 2>/dev/null)" = PONG ] && break 2
      sleep 0.1
    done
    [ -f "$redis_dir/pid" ] && kill "$(cat "$redis_dir/pid")" 2>/dev/null
  done
  if [ "$(redis-cli -h 127.0.0.1 -p "$port" ping 2>/dev/null)" != PONG ]; then
    echo "warning: redis-server did not start ($redis_dir/redis.log); the several-node tests are skipped"; stop_redis; return 1
  fi
  export TOWNPATH_TEST_REDIS="127.0.0.1:$port"
  echo "Redis for the several-node tests on 127.0.0.1:$port"
}

# Whatever a script started stops when it ends.
stop_services() { stop_redis; stop_mariadb; }
trap stop_services EXIT
trap 'stop_services; exit 130' INT TERM
