/*
 * Draws the card art in code: three frames, three text tags and three round faces. Run gives the
 * sink a path, a pixel size and a paint callback for each sprite, and the callbacks place their
 * shapes for exactly that size, so a changed size needs changed coordinates too. Later shapes
 * cover earlier ones, which makes the drawing order part of each picture.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Card UI: quality frames (blue, purple, red), quality tags, and character icons.</summary>
internal static class CardArt
{
    public static void Run(SpriteSink sink)
    {
        sink.Save("ui/event/quality/lan", 220, 300, p => QualityFrame(p, Palette.QualityBlue, 1));
        sink.Save("ui/event/quality/zi", 220, 300, p => QualityFrame(p, Palette.QualityPurple, 2));
        sink.Save("ui/event/quality/hong", 220, 300, p => QualityFrame(p, Palette.QualityRed, 3));
        sink.Save("ui/event/quality/pt", 96, 40, p => Tag(p, Palette.QualityBlue, "普通"));
        sink.Save("ui/event/quality/xy", 96, 40, p => Tag(p, Palette.QualityPurple, "稀有"));
        sink.Save("ui/event/quality/zx", 96, 40, p => Tag(p, Palette.QualityRed, "珍稀"));
        sink.Save("ui/event/cha/good", 56, 56, p => Character(p, 1));
        sink.Save("ui/event/cha/bad", 56, 56, p => Character(p, 2));
        sink.Save("ui/event/cha/un", 56, 56, p => Character(p, 3));
    }

    /// <summary>
    /// Coordinates assume a 220 by 300 area. The frame's shades derive from the one color, so a new
    /// quality needs just a base color and a gem count; zero gems draws none.
    /// </summary>
    public static void QualityFrame(Painter p, SKColor color, int gems)
    {
        const float w = 220, h = 300;
        p.Shadow(8, 8, w - 16, h - 18, Style.Radius + 4);
        p.Rect(8, 8, w - 16, h - 18, Palette.Darker(color, 0.8f), Style.Radius + 4);
        p.Rect(8, 6, w - 16, h - 20, color, Style.Radius + 4);
        p.Rect(18, 16, w - 36, h - 40, Palette.Lighter(color, 0.82f), Style.Radius, outline: false);
        using var inner = Shapes.RoundRect(18, 16, w - 36, h - 40, Style.Radius);
        p.Stroke(inner, Palette.Lighter(color, 0.45f), 3);
        // art window
        p.Rect(28, 38, w - 56, 164, Palette.White, Style.Radius);
        // name banner
        p.Rect(22, 212, w - 44, 40, Palette.Lighter(color, 0.15f), Style.Radius);
        p.Oval(w / 2, 222, 70, 5, Palette.White.WithAlpha(0x50), outline: false);
        // top gems
        for (var i = 0; i < gems; i++)
        {
            // Centres the row on the card with 22 px between gems: one gem sits at 110, two at 99
            // and 121, three at 88, 110 and 132.
            var cx = w / 2 + (i - (gems - 1) / 2f) * 22;
            using var gem = Shapes.Poly(cx, 8, cx + 9, 18, cx, 28, cx - 9, 18);
            p.Fill(gem, Palette.Gold);
        }

        foreach (var (x, y) in new[] { (22f, 22f), (w - 22, 22f), (22f, h - 32), (w - 22, h - 32) })
        {
            p.Circle(x, y, 5, Palette.Lighter(color, 0.5f));
        }
    }

    private static void Tag(Painter p, SKColor color, string text)
    {
        p.Rect(3, 5, 90, 32, Palette.Darker(color, 0.75f), 16);
        p.Rect(3, 3, 90, 32, color, 16);
        p.Oval(48, 11, 32, 4, Palette.White.WithAlpha(0x50), outline: false);
        p.Text(text, 48, 19, 20, Palette.White);
    }

    private static void Character(Painter p, int kind)
    {
        var color = kind switch { 1 => Palette.Good, 2 => Palette.Bad, _ => Palette.Yellow };
        p.Circle(28, 30, 24, Palette.Darker(color, 0.75f));
        p.Circle(28, 28, 24, color);
        if (kind == 3)
        {
            using var half = new SKPath();
            // The sweep runs from -45 to 135 degrees and Close adds the diagonal chord, so the
            // lower right half of the face is recolored.
            half.AddArc(new SKRect(4, 4, 52, 52), -45, 180);
            half.Close();
            p.Fill(half, Palette.Bad, outline: false);
            // The half disc has the face's own radius and paints over part of its outline, so the
            // rim is stroked again on top.
            using var rim = new SKPath();
            rim.AddCircle(28, 28, 24);
            p.Stroke(rim, Palette.Ink, Style.Outline);
        }

        p.Circle(20, 24, 3.2f, Palette.White, outline: false);
        p.Circle(36, 24, 3.2f, Palette.White, outline: false);
        using var mouth = new SKPath();
        // Arc angles run clockwise because y points down: 20 to 160 degrees passes the bottom of
        // the oval for a smile, 200 to 340 passes the top for a frown.
        switch (kind)
        {
            case 1:
                mouth.AddArc(new SKRect(17, 22, 39, 40), 20, 140);
                break;
            case 2:
                mouth.AddArc(new SKRect(17, 33, 39, 49), 200, 140);
                break;
            default:
                mouth.MoveTo(19, 37);
                mouth.LineTo(37, 37);
                break;
        }

        p.Stroke(mouth, Palette.White, 4);
    }
}
