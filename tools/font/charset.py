"""Prints the character set of the game font (one line, no separators).

GB2312 (both levels), printable ASCII, general/CJK/full-width punctuation and
every character that appears in the game's .json and .cs files.
"""
import pathlib
import sys


def gb2312() -> set[str]:
    chars: set[str] = set()
    for hi in range(0xA1, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.add(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def ranges() -> set[str]:
    spans = [
        (0x20, 0x7E),      # ASCII
        (0xA0, 0xFF),      # Latin-1 punctuation and signs
        (0x2000, 0x206F),  # general punctuation
        (0x2190, 0x21FF),  # arrows
        (0x2460, 0x24FF),  # enclosed numbers
        (0x25A0, 0x25FF),  # geometric shapes
        (0x2600, 0x26FF),  # misc symbols (stars)
        (0x3000, 0x303F),  # CJK symbols and punctuation
        (0xFF00, 0xFFEF),  # full-width forms
    ]
    return {chr(c) for a, b in spans for c in range(a, b + 1)}


def project(game_dir: pathlib.Path) -> set[str]:
    chars: set[str] = set()
    for pattern in ("**/*.json", "**/*.cs"):
        for path in game_dir.glob(pattern):
            if any(part in ("bin", "obj") for part in path.parts):
                continue
            chars.update(path.read_text(encoding="utf-8", errors="ignore"))
    return {c for c in chars if c.isprintable() and ord(c) >= 0x20}


def main() -> None:
    game_dir = pathlib.Path(sys.argv[1])
    chars = gb2312() | ranges() | project(game_dir)
    sys.stdout.write("".join(sorted(chars)))


if __name__ == "__main__":
    main()
