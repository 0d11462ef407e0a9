#!/usr/bin/env bash
# The several-node tests: one MariaDB (the one TOWNPATH_TEST_MYSQL names, else a private one), one private
# redis-server, and two server nodes on loopback ports that the tests start, use and kill.
# Usage: tests/nodes.sh [--no-build]
set -uo pipefail
cd "$(dirname "$0")/.."
source tests/services.sh

if [ -z "${TOWNPATH_TEST_MYSQL:-}" ]; then
  start_mariadb || { echo "several-node tests skipped: no MariaDB"; exit 0; }
fi
start_redis || exit 0
dotnet test tests/Townpath.Server.Tests -c Release --nologo "$@" --filter "FullyQualifiedName~${TOWNPATH_NODES_FILTER:-Townpath.Server.Tests.Nodes}"
