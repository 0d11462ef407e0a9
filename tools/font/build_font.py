"""Subsets one face of an OpenType/CFF collection and writes it as TrueType.

usage: build_font.py <collection.ttc> <font-number> <chars.txt> <out.ttf>
The CFF outlines are converted to quadratic glyf outlines (cu2qu), the way
fontTools' otf2ttf snippet does it.
"""
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

MAX_ERR = 1.0  # font units (of 1000 per em)


def do_subset(src: str, number: int, text: str) -> TTFont:
    options = subset.Options()
    options.font_number = number
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "BASE", "JSTF", "vhea", "vmtx", "VORG", "DSIG"]
    options.hinting = False
    options.desubroutinize = True
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    font = TTFont(src, fontNumber=number, lazy=False)
    subsetter = subset.Subsetter(options)
    subsetter.populate(text=text)
    subsetter.subset(font)
    return font


def to_truetype(font: TTFont) -> None:
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = glyph_order
    glyf.glyphs = {}
    for name in glyph_order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERR, reverse_direction=True))
        glyf[name] = pen.glyph()
    font["loca"] = newTable("loca")
    font["glyf"] = glyf
    del font["CFF "]
    font["maxp"] = newTable("maxp")
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for attr in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs",
                 "maxInstructionDefs", "maxStackElements", "maxSizeOfInstructions",
                 "maxComponentElements"):
        setattr(maxp, attr, 0)
    maxp.maxZones = 1
    maxp.maxComponentDepth = 0
    font["head"].indexToLocFormat = 1
    font["head"].glyphDataFormat = 0
    post = font["post"]
    post.formatType = 3.0  # no glyph names: smaller, loaders do not need them
    post.extraNames = []
    post.mapping = {}
    font.sfntVersion = "\x00\x01\x00\x00"


def main() -> None:
    src, number, chars_path, out = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4]
    with open(chars_path, encoding="utf-8") as fh:
        text = fh.read()
    font = do_subset(src, number, text)
    to_truetype(font)
    font.save(out)
    check = TTFont(out)
    cmap = check.getBestCmap()
    missing = [c for c in text if ord(c) not in cmap]
    print(f"{out}: {len(check.getGlyphOrder())} glyphs, {len(cmap)} mapped,"
          f" {len(missing)} requested characters not in the source face")


if __name__ == "__main__":
    main()
