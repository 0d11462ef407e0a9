/*
 * Holds the two typefaces that text drawing shares. Load must run before any text is drawn,
 * because until then both properties return the platform's default face. It throws if a font file
 * cannot be opened or lacks the sample characters, so bad fonts stop the run early.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>The game's own CJK font, loaded from assets/fonts (also proves the font files load).</summary>
internal static class Fonts
{
    public static SKTypeface Regular { get; private set; } = SKTypeface.Default;

    public static SKTypeface Bold { get; private set; } = SKTypeface.Default;

    public static void Load(string fontDir)
    {
        Regular = LoadOne(Path.Combine(fontDir, "NotoSansSC-Regular.ttf"));
        Bold = LoadOne(Path.Combine(fontDir, "NotoSansSC-Bold.ttf"));
    }

    private static SKTypeface LoadOne(string path)
    {
        var face = SKTypeface.FromFile(path)
            ?? throw new InvalidOperationException($"cannot load font {path} (run tools/font/subset.sh)");
        using var font = new SKFont(face, 32);
        var glyphs = font.GetGlyphs("小镇寻路");
        // Glyph 0 is the font's missing-character glyph, so one zero means a sample character is
        // absent.
        if (glyphs.Any(g => g == 0))
        {
            throw new InvalidOperationException($"font {path} lacks CJK glyphs");
        }

        Console.WriteLine($"font {Path.GetFileName(path)}: {face.FamilyName}, {face.GlyphCount} glyphs");
        return face;
    }
}
