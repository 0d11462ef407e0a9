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

source tests/services.sh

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
  # Two nodes on this MariaDB and a private Redis.
  tests/nodes.sh --no-build 2>&1 | tee -a "$log"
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
