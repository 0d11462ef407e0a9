#!/usr/bin/env bash
# The gateway benchmark on one SQLite node, one MariaDB node and two MariaDB nodes sharing a private Redis, side by
# side in one run. MariaDB flushes each commit to disk before it answers, so no acknowledged write is only in memory.
# Usage: tests/gateway-bench.sh [seconds per round]
set -uo pipefail
cd "$(dirname "$0")/.."
source tests/services.sh

export TOWNPATH_MARIADB_FLUSH=1
start_mariadb && export TOWNPATH_BENCH_MYSQL="$TOWNPATH_TEST_MYSQL"
start_redis && export TOWNPATH_BENCH_REDIS="$TOWNPATH_TEST_REDIS"
unset TOWNPATH_TEST_MYSQL TOWNPATH_TEST_REDIS
dotnet run -c Release --project tests/Townpath.Benchmarks -- server-gateway "${1:-3}"
