#!/usr/bin/env bash
# Runs every benchmark beside its anchor and writes docs/benchmarks/benchmarks.md and walkers.png.
set -euo pipefail
cd "$(dirname "$0")"
run=(dotnet run -c Release --project tests/Townpath.Benchmarks -- all "$@")
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  run=(xvfb-run -a -s "-screen 0 1920x1080x24" "${run[@]}")
fi
exec "${run[@]}"
