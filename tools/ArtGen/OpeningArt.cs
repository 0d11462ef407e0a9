/*
 * Draws the four opening tiles and the selector ring with fixed coordinates. Run hands the sink a
 * size and a callback for each sprite; Draw picks Wall or Gate by kind, and Gate's two flags and
 * colour make the three gate variants. Shapes are painted back to front, so the order of calls
 * decides what covers what.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Board openings level/opening/0..3 (wall, entrance, exit, launch entrance) and the selector ring, 80 x 80.</summary>
internal static class OpeningArt
{
    /// <summary>
    /// Sets the canvas size only. The drawing methods use literal coordinates for an 80-unit box,
    /// so changing this alone does not scale the art.
    /// </summary>
    public const int Size = 80;

    public static void Run(SpriteSink sink)
    {
        for (var k = 0; k < 4; k++)
        {
            // A for variable is shared by the lambdas that capture it and ends at 4; the copy
            // gives each callback its own kind, whenever it runs.
            var kind = k;
            sink.Save($"level/opening/{kind}", Size, Size, p => Draw(p, kind));
        }

        sink.Save("level/opening/select", 96, 96, Select);
    }

    /// <summary>Opening kind 0 wall, 1 entrance, 2 exit, 3 launch entrance, in an 80-unit box.</summary>
    public static void Draw(Painter p, int kind)
    {
        switch (kind)
        {
            case 0:
                Wall(p);
                break;
            case 1:
                Gate(p, Palette.Mint, inward: true, launch: false);
                break;
            case 2:
                Gate(p, Palette.Coral, inward: false, launch: false);
                break;
            // Takes 3 and also any number outside 0..2.
            default:
                Gate(p, Palette.Blue, inward: true, launch: true);
                break;
        }
    }

    private static void Wall(Painter p)
    {
        // The darker copy sits 4 units lower and is painted first, so only its bottom edge shows,
        // as thickness.
        p.Rect(6, 12, 68, 60, Palette.Darker(Palette.Brick, 0.8f), Style.Radius / 2);
        p.Rect(6, 8, 68, 60, Palette.Brick, Style.Radius / 2);
        for (var row = 0; row < 4; row++)
        {
            var y = 12 + row * 14;
            // Odd rows start 12 units further left for the brick bond. Clamping to 10..70 then
            // gives bricks 10..32, 34..56, 58..70 on even rows and 10..20, 22..44, 46..68 on odd
            // ones.
            var off = row % 2 == 0 ? 0 : 12;
            for (var x = 10 - off; x < 70; x += 24)
            {
                var x0 = Math.Max(x, 10);
                var x1 = Math.Min(x + 22, 70);
                if (x1 - x0 > 4)
                {
                    p.Rect(x0, y, x1 - x0, 11, Palette.Lighter(Palette.Brick, 0.18f), 2, outline: false);
                }
            }
        }
    }

    private static void Gate(Painter p, SKColor color, bool inward, bool launch)
    {
        p.Rect(6, 10, 68, 64, Palette.Darker(color, 0.75f), Style.Radius);
        p.Rect(6, 6, 68, 64, color, Style.Radius);
        p.Rect(14, 14, 52, 48, Palette.Lighter(color, 0.25f), Style.Radius / 2, outline: false);
        const float c = 40;
        // Y grows downwards, so the inward arrow runs from 22 to 54 with its tip at 55, and the
        // outward one runs up to 22.
        using var shaft = Shapes.Open(c, inward ? 22 : 56, c, inward ? 54 : 22);
        using var head = inward ? Shapes.Open(c - 13, 42, c, 55, c + 13, 42) : Shapes.Chevron(c, 28, 26, 13);
        p.Stroke(shaft, Palette.White, 8);
        p.Stroke(head, Palette.White, 8);
        if (launch)
        {
            using var s = Shapes.Star(62, 18, 11, 0.45f);
            p.Fill(s, Palette.Gold);
            p.Line(14, 30, 24, 30, Palette.White, 4);
            p.Line(14, 42, 22, 42, Palette.White, 4);
        }
    }

    private static void Select(Painter p)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Gold.WithAlpha(0x90),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 10,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
        };
        p.Canvas.DrawCircle(48, 48, 38, glow);
        using var ring = new SKPath();
        ring.AddCircle(48, 48, 38);
        p.BoldStroke(ring, Palette.Gold, 6);
        for (var i = 0; i < 4; i++)
        {
            // The triangle's base at y 12 lies on the ring's stroke (7..13), so it is painted
            // after the ring; quarter turns repeat it on the other sides.
            p.Rotated(i * 90, 48, 48, q => q.Poly(Palette.White, true, 48, 2, 56, 12, 40, 12));
        }
    }
}
