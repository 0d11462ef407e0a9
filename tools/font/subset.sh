#!/usr/bin/env bash
# Subsets Noto Sans CJK SC (Regular, Bold) to GB2312 + ASCII + punctuation + every
# character used by the game's tables and code, and converts the CFF outlines to
# TrueType (quadratic) outlines so that stb_truetype-based loaders read it reliably.
#
# Usage: tools/font/subset.sh [repo-root]
# Needs: fonts-noto-cjk, python3-fonttools (Debian). PYTHON may point at a python
# that has fontTools; default /usr/bin/python3.
set -euo pipefail

ROOT="${1:-$(cd "$(dirname "$0")/../.." && pwd)}"
PY="${PYTHON:-/usr/bin/python3}"
SRC_DIR="${NOTO_DIR:-/usr/share/fonts/opentype/noto}"
OUT_DIR="$ROOT/src/Townpath.Game/assets/fonts"
GAME_DIR="$ROOT/src/Townpath.Game"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

"$PY" -c 'import fontTools' 2>/dev/null || { echo "fontTools not importable by $PY" >&2; exit 1; }
mkdir -p "$OUT_DIR"

# 1. character list
"$PY" "$(dirname "$0")/charset.py" "$GAME_DIR" > "$WORK/chars.txt"
echo "characters: $(wc -m < "$WORK/chars.txt")"

# 2. subset + convert, one weight at a time (index 2 of the collection is SC)
for WEIGHT in Regular Bold; do
  "$PY" "$(dirname "$0")/build_font.py" \
    "$SRC_DIR/NotoSansCJK-$WEIGHT.ttc" 2 "$WORK/chars.txt" \
    "$OUT_DIR/NotoSansSC-$WEIGHT.ttf"
done

# 3. licence
cp /usr/share/doc/fonts-noto-cjk/copyright "$OUT_DIR/LICENSE-OFL.txt"
ls -l "$OUT_DIR"
