#!/usr/bin/env bash
# Runs every test of the solution; window tests run under a virtual display.
set -uo pipefail
cd "$(dirname "$0")"

need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
for lib in libGL.so.1 libX11.so.6 libXrandr.so.2 libXinerama.so.1 libXcursor.so.1 libXi.so.6; do
  ldconfig -p 2>/dev/null | grep -q "$lib" || need+=("$lib")
done
if [ ${#need[@]} -gt 0 ]; then
  pkgs=(xvfb xauth libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6)
  if [ "$(id -u)" = 0 ]; then
    echo "installing: ${pkgs[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${pkgs[@]}") >/dev/null 2>&1 \
      || echo "warning: could not install ${pkgs[*]}"
  else
    echo "warning: missing ${need[*]}; install: sudo apt-get install ${pkgs[*]}"
  fi
fi

# A private MariaDB on a loopback port with its data in a temporary folder, for the server tests' second store.
mariadb_dir=""
stop_mariadb() {
  if [ -n "$mariadb_dir" ] && [ -f "$mariadb_dir/pid" ]; then
    kill "$(cat "$mariadb_dir/pid")" 2>/dev/null
    for _ in $(seq 100); do [ -f "$mariadb_dir/pid" ] || break; sleep 0.1; done
  fi
  [ -n "$mariadb_dir" ] && rm -rf "$mariadb_dir"
  mariadb_dir=""
}
trap stop_mariadb EXIT
trap 'stop_mariadb; exit 130' INT TERM

start_mariadb() {
  if ! command -v mariadbd >/dev/null 2>&1 && [ ! -x /usr/sbin/mariadbd ]; then
    if [ "$(id -u)" = 0 ]; then
      echo "installing: mariadb-server"
      (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends mariadb-server) \
        >/dev/null 2>&1 || { echo "warning: could not install mariadb-server; server tests run on SQLite only"; return 1; }
    else
      echo "note: MariaDB is not installed and this user is not root; server tests run on SQLite only"
      return 1
    fi
  fi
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
      --innodb-buffer-pool-size=128M --innodb-flush-log-at-trx-commit=2 --max-connections=2000 \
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

log=$(mktemp)
export TOWNPATH_REQUIRE_WINDOW=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
run=(dotnet test Townpath.slnx -c Release --nologo)
if command -v xvfb-run >/dev/null 2>&1 && [ -z "${DISPLAY:-}" ]; then
  run=(xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}")
fi
"${run[@]}" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# The server tests once more, against MariaDB.
if start_mariadb; then
  dotnet test tests/Townpath.Server.Tests -c Release --nologo --no-build 2>&1 | tee -a "$log"
  [ "${PIPESTATUS[0]}" -eq 0 ] || status=1
  unset TOWNPATH_TEST_MYSQL
  stop_mariadb
fi

# The style of .editorconfig: a tree that `dotnet format` would change fails the run.
format_log=$(mktemp)
if ! dotnet format Townpath.slnx --verify-no-changes --no-restore >"$format_log" 2>&1; then
  grep -E "error|warning" "$format_log" | head -40
  echo "format: the tree differs from the style of .editorconfig; run: dotnet format Townpath.slnx"
  status=1
fi
rm -f "$format_log"

passed=$(grep -Eo 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -Eo 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -Eo 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
echo
echo "Tests: $passed passed, $failed failed, $skipped skipped"
if [ "$status" -eq 0 ] && [ "$passed" -eq 0 ]; then
  echo "no test ran"; exit 1
fi
exit "$status"
