/*
 * Adds the details of a building type on top of its finished walls and roofs. BuildingArt.Draw
 * calls Draw after the roofs and before the badge, so the badge covers any detail beneath it. The
 * Extra string of the spec picks the case, and a string without a case draws nothing. Some
 * positions follow the first block, while others are fixed pixels in the 200 px box and must be
 * adjusted by hand when a block moves. Awning and Parasol hold the shapes used by more than one
 * detail.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>The details that give each building type its own silhouette.</summary>
internal static class BuildingExtras
{
    public static void Draw(Painter p, BuildingSpec spec)
    {
        // Needs at least one block, or the index throws. BuildingArt.Draw keeps to this by sending
        // the roof kind None, whose spec has no blocks, to Park instead.
        var b = spec.Blocks[0];
        switch (spec.Extra)
        {
            case "awning":
                Awning(p, b, Palette.Red);
                p.Rect(b.X + b.W - 36, b.Y - 8, 18, 24, Palette.Brown, 3);
                break;
            case "redtrim":
                p.Rect(b.X - 5, b.RoofBottom - 12, b.W + 10, 7, Palette.Red, 3);
                break;
            case "flag":
                p.Line(34, 40, 34, 4, Palette.Ink, 4);
                p.Poly(Palette.Red, true, 35, 5, 64, 13, 35, 22);
                p.Rect(20, 150, 160, 42, Palette.Sand, Style.Radius / 2);
                using (var track = Shapes.RoundRect(34, 158, 132, 26, 13))
                {
                    p.Stroke(track, Palette.White, 3);
                }

                p.Circle(100, 171, 6, Palette.Red);
                break;
            case "pots":
                Awning(p, b, Palette.Pink);
                for (var i = 0; i < 4; i++)
                {
                    var x = b.X + 8 + i * 31;
                    p.Rect(x - 9, 176, 18, 14, Palette.Brown, 3);
                    p.Circle(x, 172, 9, i % 2 == 0 ? Palette.Pink : Palette.Yellow);
                }

                break;
            case "sign":
                p.Rect(b.X + b.W - 6, b.Y + 100, 26, 30, Palette.Yellow, 4);
                p.Rect(b.X + b.W + 2, b.Y + 108, 10, 14, Palette.Purple, 2, outline: false);
                break;
            case "parasols":
                Awning(p, b, Palette.Mint);
                Parasol(p, 160, 62, Palette.Coral);
                Parasol(p, 162, 136, Palette.Yellow);
                break;
            case "parking":
                p.Rect(14, 160, 172, 34, Palette.Road, 6);
                // Lines at 34, 64 and so on up to 184 mark bays of 30 px. The two cars below, at x
                // 36 and 126, are placed to fit between lines, so a new step means moving them
                // too.
                for (var x = 34; x < 186; x += 30)
                {
                    p.Line(x, 164, x, 190, Palette.Marking, 3);
                }

                p.Rect(36, 168, 20, 14, Palette.Blue, 4);
                p.Rect(126, 168, 20, 14, Palette.Yellow, 4);
                break;
            case "mailbox":
                p.Rect(152, 160, 22, 30, Palette.Mint, 5);
                p.Rect(156, 168, 14, 4, Palette.Ink, 2, outline: false);
                break;
            case "columns":
                for (var i = 0; i < 5; i++)
                {
                    // Spreads five columns of 16 px with a margin of 12 px at both ends. For a
                    // width of 148 the step is 27, so the last starts at 12 + 108 = 120 and ends
                    // at 136.
                    p.Rect(b.X + 12 + i * ((b.W - 40) / 4), b.RoofBottom - 4, 16, b.WallH + 2, Palette.White, 3);
                }

                // Painted after the columns so that the step covers their feet.
                p.Rect(b.X - 2, b.Y + b.H - 4, b.W + 4, 10, Palette.Stone, 3);
                break;
            case "marquee":
                p.Rect(b.X + 20, b.RoofBottom - 14, b.W - 40, 16, Palette.Red, 4);
                for (var x = b.X + 30; x < b.X + b.W - 24; x += 14)
                {
                    p.Circle(x, b.RoofBottom - 6, 3, Palette.Yellow, outline: false);
                }

                break;
            case "lanterns":
                for (var i = 0; i < 3; i++)
                {
                    var x = b.X + 24 + i * (b.W - 48) / 2;
                    p.Line(x, b.RoofBottom - 2, x, b.RoofBottom + 6, Palette.Ink, 2);
                    p.Oval(x, b.RoofBottom + 12, 8, 9, Palette.Red);
                    p.Rect(x - 4, b.RoofBottom + 19, 8, 4, Palette.Gold, 1, outline: false);
                }

                break;
        }
    }

    /// <summary>A striped awning along the front wall of a block.</summary>
    public static void Awning(Painter p, Block b, SKColor stripe)
    {
        var y = b.RoofBottom - 4;
        var x0 = b.X + 4;
        var w = b.W - 8;
        const float h = 16;
        // Stripes are about 16 px wide, with at least four. A block 132 wide leaves 124 px, hence
        // 7 stripes of about 17.7 px; an odd number starts and ends with the stripe colour.
        var n = Math.Max(4, (int)(w / 16));
        var sw = w / n;
        using var clip = new SKPath();
        clip.MoveTo(x0, y);
        clip.LineTo(x0 + w, y);
        clip.LineTo(x0 + w, y + h - 4);
        // The outline has reached the right end, so the scallops run back to the left. Each curve
        // ends at y + 12 with its control point at y + 20, which puts its lowest point at y + 16,
        // the height h.
        for (var i = n - 1; i >= 0; i--)
        {
            clip.QuadTo(x0 + sw * (i + 0.5f), y + h + 4, x0 + sw * i, y + h - 4);
        }

        clip.Close();
        p.Fill(clip, Palette.White, outline: false);
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, antialias: true);
        for (var i = 0; i < n; i += 2)
        {
            // Stripes are taller than the awning and the clip trims them to the scallops. The
            // outline is stroked after Restore, or the clip would cut off its outer half.
            p.Rect(x0 + sw * i, y, sw, h + 6, stripe, outline: false);
        }

        p.Canvas.Restore();
        p.Stroke(clip, Palette.Ink, Style.Outline);
    }

    private static void Parasol(Painter p, float cx, float cy, SKColor color)
    {
        p.Circle(cx + 3, cy + 5, 22, Palette.Shadow, outline: false);
        p.Circle(cx, cy, 22, color);
        // Four full diameters at 45 degree steps divide the parasol into eight segments.
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 4;
            p.Line(cx - MathF.Cos(a) * 20, cy - MathF.Sin(a) * 20, cx + MathF.Cos(a) * 20, cy + MathF.Sin(a) * 20, Palette.White, 2);
        }

        p.Circle(cx, cy, 4, Palette.White);
    }
}
