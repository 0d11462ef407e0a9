/*
 * Renders digits and a few signs as sprites of one common size, in gold and in white, so they can
 * be set side by side as numbers. Run pairs a name fit for a path with the text to draw, since
 * signs such as the slash cannot name a file. Digit then layers ink, fill and shine from the same
 * glyph position.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Digit sprites ui/digits/0..9 (gold, bold rounded with the ink outline) and ui/digits/white/0..9.</summary>
internal static class DigitArt
{
    public const int Width = 46;
    public const int Height = 60;

    public static void Run(SpriteSink sink)
    {
        var glyphs = new (string Name, string Text)[]
        {
            ("0", "0"), ("1", "1"), ("2", "2"), ("3", "3"), ("4", "4"), ("5", "5"), ("6", "6"), ("7", "7"),
            ("8", "8"), ("9", "9"), ("plus", "+"), ("minus", "-"), ("x", "×"), ("colon", ":"), ("slash", "/"),
        };
        foreach (var (name, text) in glyphs)
        {
            sink.Save($"ui/digits/{name}", Width, Height, p => Digit(p, text, Palette.Gold));
            sink.Save($"ui/digits/white/{name}", Width, Height, p => Digit(p, text, Palette.White));
        }
    }

    private static void Digit(Painter p, string text, SKColor fill)
    {
        using var font = new SKFont(Fonts.Bold, 54) { Edging = SKFontEdging.Antialias, Embolden = true };
        var width = font.MeasureText(text, out _);
        // Shrinks wide glyphs to 34 px, leaving 6 px each side for the ink, which adds 4.5 px. A
        // width of 40 gives size 45.9.
        if (width > Width - 12)
        {
            font.Size = 54 * (Width - 12) / width;
        }

        // Centres on the bounds of "0" and not of the glyph itself, so signs such as the minus
        // keep their natural height. It is measured after any shrinking, so the size matches.
        font.MeasureText("0", out var zero);
        var baseline = Height / 2f - (zero.Top + zero.Bottom) / 2f;
        var shadowPaint = new SKPaint { IsAntialias = true, Color = Palette.Ink, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 9, StrokeJoin = SKStrokeJoin.Round };
        using (shadowPaint)
        {
            p.Canvas.DrawText(text, Width / 2f, baseline + 3, SKTextAlign.Center, font, shadowPaint);
            p.Canvas.DrawText(text, Width / 2f, baseline, SKTextAlign.Center, font, shadowPaint);
        }

        using var fillPaint = new SKPaint { IsAntialias = true, Color = fill, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2.5f, StrokeJoin = SKStrokeJoin.Round };
        p.Canvas.DrawText(text, Width / 2f, baseline, SKTextAlign.Center, font, fillPaint);
        using var shine = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.White.WithAlpha(fill == Palette.White ? (byte)0 : (byte)0x70),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 2.5f,
        };
        p.Canvas.Save();
        p.Canvas.ClipRect(new SKRect(0, 0, Width, Height * 0.36f));
        p.Canvas.DrawText(text, Width / 2f, baseline, SKTextAlign.Center, font, shine);
        p.Canvas.Restore();
    }
}
