/*
 * Registers the street and traffic pictograms by storing one drawing delegate per name in the
 * dictionary it receives. Nothing is painted at that point; a delegate paints when it is later
 * invoked with a Painter. The drawings are laid out around a centre near 50, 50 and built back to
 * front, so a later shape covers an earlier one and the order of calls matters.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of streets and traffic, and arrow/opening tiles as icons.</summary>
internal static partial class Pictos
{
    private static void AddRoad(Dictionary<string, Action<Painter>> d)
    {
        for (var t = 0; t < 8; t++)
        {
            // The copy gives each delegate its own value. Lambdas that captured t itself would
            // share one loop variable and would see it at 8 when they run.
            var type = t;
            d[$"arrow_{type}"] = p => p.In(0, 0, 125, q => ArrowArt.Draw(q, type));
        }

        for (var k = 0; k < 4; k++)
        {
            var kind = k;
            d[$"opening_{kind}"] = p => p.In(0, 0, 125, q => OpeningArt.Draw(q, kind));
        }

        d["randomarrow"] = p =>
        {
            p.Circle(50, 54, 44, Palette.Darker(Palette.Gold, 0.8f));
            p.Circle(50, 50, 44, Palette.Gold);
            p.In(22, 20, 56, Dice);
        };
        d["uturn"] = p =>
        {
            p.Circle(50, 54, 44, Palette.Darker(Palette.Coral, 0.8f));
            p.Circle(50, 50, 44, Palette.Coral);
            using var u = new SKPath();
            u.MoveTo(36, 76);
            u.LineTo(36, 44);
            // Skia angles run clockwise from the right, so this sweep goes from the left side over
            // the top to 68, 42. Passing false joins the arc to the stem instead of starting a new
            // contour.
            u.ArcTo(new SKRect(36, 26, 68, 58), 180, 180, false);
            u.LineTo(68, 62);
            p.Stroke(u, Palette.White, 10);
            using var head = Shapes.Open(56, 58, 68, 72, 80, 58);
            p.Stroke(head, Palette.White, 10);
        };
        d["wind"] = p =>
        {
            using var w = new SKPath();
            w.MoveTo(10, 40);
            w.LineTo(64, 40);
            // The negative sweep leaves the bottom of its box and turns right, up and round to the
            // left, so this gust curls upward; the next one curls downward.
            w.ArcTo(new SKRect(56, 22, 78, 40), 90, -270, false);
            w.MoveTo(10, 60);
            w.LineTo(76, 60);
            w.ArcTo(new SKRect(68, 60, 92, 82), -90, 270, false);
            w.MoveTo(18, 80);
            w.LineTo(50, 80);
            p.BoldStroke(w, Palette.Sky, 7);
        };
        d["signpost"] = p =>
        {
            p.Rect(44, 20, 12, 74, Palette.Wood, 3);
            p.Poly(Palette.Blue, true, 14, 22, 74, 22, 88, 33, 74, 44, 14, 44);
            p.Poly(Palette.Mint, true, 86, 52, 26, 52, 12, 63, 26, 74, 86, 74);
            p.Line(24, 33, 60, 33, Palette.White, 4);
            p.Line(40, 63, 76, 63, Palette.White, 4);
        };
        d["door"] = p =>
        {
            p.Rect(18, 8, 64, 86, Palette.Wall, 8);
            p.Rect(28, 18, 44, 76, Palette.Wood, 6);
            p.Rect(36, 28, 28, 22, Palette.Glass, 4);
            p.Circle(62, 62, 4, Palette.Gold);
        };
        d["cone"] = p =>
        {
            p.Rect(14, 80, 72, 12, Palette.Orange, 4);
            p.Poly(Palette.Orange, true, 40, 10, 60, 10, 76, 82, 24, 82);
            p.Poly(Palette.White, false, 33, 40, 67, 40, 70, 54, 30, 54);
        };
        d["friends"] = p =>
        {
            p.In(-4, 6, 180, q => WalkerArt.Draw(new Painter(q.Canvas, q.Scale), WalkerLook.All[0], 2, 0));
            p.In(30, 10, 180, q => WalkerArt.Draw(new Painter(q.Canvas, q.Scale), WalkerLook.All[2], 2, 0));
        };
        d["traffic"] = p =>
        {
            p.Rect(44, 70, 12, 26, Palette.Stone, 3);
            p.Rect(30, 6, 40, 70, Palette.Ink, 10);
            p.Circle(50, 20, 8, Palette.Red, outline: false);
            p.Circle(50, 41, 8, Palette.Yellow, outline: false);
            p.Circle(50, 62, 8, Palette.Good, outline: false);
        };
        d["firework"] = p =>
        {
            var colors = new[] { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Pink, Palette.Mint, Palette.Orange };
            for (var i = 0; i < 12; i++)
            {
                // Rays sit 30 degrees apart and run from radius 14 to 38, leaving the middle free
                // for the star. With six colours, opposite rays such as 0 and 6 match.
                var a = i * MathF.PI / 6;
                p.Line(50 + MathF.Cos(a) * 14, 46 + MathF.Sin(a) * 14, 50 + MathF.Cos(a) * 38, 46 + MathF.Sin(a) * 38, colors[i % 6], 6);
            }

            using var s = Shapes.Star(50, 46, 12);
            p.Fill(s, Palette.Gold);
        };
        d["barrier"] = p =>
        {
            p.Rect(16, 50, 10, 42, Palette.Stone, 3);
            p.Rect(74, 50, 10, 42, Palette.Stone, 3);
            p.Rect(6, 30, 88, 26, Palette.White, 6);
            using var clip = Shapes.RoundRect(6, 30, 88, 26, 6);
            p.Canvas.Save();
            // The slanted stripes overrun the board, for example from 72 to 98 where it ends at
            // 94, so they are clipped to its rounded shape.
            p.Canvas.ClipPath(clip, antialias: true);
            for (var x = 0; x < 100; x += 24)
            {
                p.Poly(Palette.Red, false, x, 56, x + 12, 56, x + 26, 30, x + 14, 30);
            }

            p.Canvas.Restore();
            // Drawn after Restore, because the clip would cut off the outer half of the line, and
            // after the stripes, which cover the first outline.
            p.Stroke(clip, Palette.Ink, p.Ow);
        };
        d["vortex"] = p =>
        {
            p.Circle(50, 50, 44, Palette.Water);
            using var spiral = new SKPath();
            spiral.MoveTo(50, 50);
            for (var i = 1; i <= 70; i++)
            {
                // The angle grows to 14 radians, a little over two turns, and the radius to 38.4,
                // which keeps the spiral inside the disc of 44.
                var a = i * 0.2f;
                spiral.LineTo(50 + MathF.Cos(a) * (2 + a * 2.6f), 50 + MathF.Sin(a) * (2 + a * 2.6f));
            }

            p.Stroke(spiral, Palette.White, 6);
        };
    }
}
