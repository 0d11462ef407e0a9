#!/usr/bin/env bash
# Runs the game (installs the window libraries when they are missing and we may).
# ./run.sh --release [options]: publishes the game ReadyToRun into artifacts/townpath (when the sources changed)
# and runs that build, which starts about twice as fast as `dotnet run`.
set -euo pipefail
cd "$(dirname "$0")"
missing=0
for lib in libGL.so.1 libX11.so.6 libXrandr.so.2 libXinerama.so.1 libXcursor.so.1 libXi.so.6; do
  ldconfig -p 2>/dev/null | grep -q "$lib" || missing=1
done
if [ "$missing" = 1 ] && [ "$(id -u)" = 0 ]; then
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6) >/dev/null 2>&1 || true
fi
cmd=(dotnet run --project src/Townpath.App --)
if [ "${1:-}" = "--release" ]; then
  shift
  out=artifacts/townpath
  if [ ! -f "$out/Townpath.dll" ] || [ -n "$(find src -newer "$out/Townpath.dll" -type f -not -path '*/bin/*' -not -path '*/obj/*' -print -quit)" ]; then
    dotnet publish src/Townpath.App -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$out" --nologo -v quiet
  fi
  cmd=(dotnet "$out/Townpath.dll")
fi
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "${cmd[@]}" "$@"
fi
exec "${cmd[@]}" "$@"
