#!/usr/bin/env bash
# Runs the game (installs the window libraries when they are missing and we may).
set -euo pipefail
cd "$(dirname "$0")"
missing=0
for lib in libGL.so.1 libX11.so.6 libXrandr.so.2 libXinerama.so.1 libXcursor.so.1 libXi.so.6; do
  ldconfig -p 2>/dev/null | grep -q "$lib" || missing=1
done
if [ "$missing" = 1 ] && [ "$(id -u)" = 0 ]; then
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6) >/dev/null 2>&1 || true
fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/Townpath.App -- "$@"
fi
exec dotnet run --project src/Townpath.App -- "$@"
