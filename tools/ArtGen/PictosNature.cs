/*
 * Registers and draws weather, plants and animals for the shared pictogram table. Build calls
 * AddNature once; afterwards Pictos.Draw runs the stored functions in a 0..100 box. Cloud is a
 * building block that Rain and Rainbow place themselves. Shapes made of overlapping circles are
 * merged into one path before filling, so that the outline follows only the outer edge.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of weather, plants and animals.</summary>
internal static partial class Pictos
{
    /// <summary>
    /// Adds to the dictionary Build passes in. A function that takes only a Painter is stored
    /// directly; Cloud needs a lambda to fix its centre and colour.
    /// </summary>
    private static void AddNature(Dictionary<string, Action<Painter>> d)
    {
        d["sun"] = Sun;
        // A cloud spans cx - 38 to cx + 40 and cy - 32 to cy + 22, so this centre gives 12..90 by
        // 20..74.
        d["cloud"] = p => Cloud(p, 50, 52, Palette.White);
        d["rain"] = Rain;
        d["snow"] = Snow;
        d["leaf"] = Leaf;
        d["carrot"] = Carrot;
        d["apple"] = Apple;
        d["fish"] = Fish;
        d["paw"] = Paw;
        d["cat"] = Cat;
        d["bird"] = Bird;
        d["rainbow"] = Rainbow;
        d["moon"] = Moon;
        d["mushroom"] = Mushroom;
        d["sprout"] = Sprout;
    }

    private static void Sun(Painter p)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight rays 45 degrees apart run from radius 32 to 44. They begin outside the disc of
            // radius 26, so a gap remains between them.
            var a = i * MathF.PI / 4;
            p.Line(50 + MathF.Cos(a) * 32, 50 + MathF.Sin(a) * 32, 50 + MathF.Cos(a) * 44, 50 + MathF.Sin(a) * 44, Palette.Orange, 7);
        }

        p.Circle(50, 50, 26, Palette.Yellow);
        p.Circle(42, 42, 7, Palette.Lighter(Palette.Yellow, 0.6f), outline: false);
    }

    public static void Cloud(Painter p, float cx, float cy, SKColor color)
    {
        using var c = new SKPath();
        c.AddCircle(cx - 20, cy + 4, 18);
        c.AddCircle(cx + 4, cy - 8, 24);
        c.AddCircle(cx + 24, cy + 6, 16);
        c.AddRoundRect(new SKRect(cx - 38, cy + 2, cx + 40, cy + 22), 10, 10);
        // Without merging, the outline would also be stroked along the arcs inside the cloud.
        // Simplify returns null when it fails; the plain copy still fills correctly but shows
        // those inner lines.
        using var merged = c.Simplify() ?? new SKPath(c);
        p.Fill(merged, color);
    }

    private static void Rain(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each drop slants 6 units to the left and starts at y 70, below the cloud, whose
            // lower edge at centre 40 is 62.
            p.Line(30 + i * 20, 70, 24 + i * 20, 88, Palette.Blue, 5);
        }

        Cloud(p, 50, 40, Palette.Stone);
    }

    private static void Snow(Painter p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Three lines through the centre, 60 degrees apart, make six arms. For i = 1, dx is 19
            // and dy about 32.9.
            var a = i * MathF.PI / 3;
            var dx = MathF.Cos(a) * 38;
            var dy = MathF.Sin(a) * 38;
            p.Line(50 - dx, 50 - dy, 50 + dx, 50 + dy, Palette.Blue, 7);
        }

        p.Circle(50, 50, 9, Palette.White);
    }

    private static void Leaf(Painter p)
    {
        using var l = new SKPath();
        l.MoveTo(18, 84);
        l.CubicTo(10, 30, 50, 12, 88, 12);
        l.CubicTo(88, 50, 70, 90, 18, 84);
        l.Close();
        p.Fill(l, Palette.Leaf);
        p.Line(22, 80, 70, 30, Palette.Lighter(Palette.Leaf, 0.5f), 4);
    }

    private static void Carrot(Painter p)
    {
        // The leaves are painted first so that the root covers their lower ends.
        p.Poly(Palette.Leaf, true, 60, 30, 58, 6, 70, 24, 84, 14, 76, 36);
        using var c = new SKPath();
        c.MoveTo(50, 28);
        c.QuadTo(70, 30, 72, 44);
        c.LineTo(18, 92);
        c.Close();
        p.Fill(c, Palette.Orange);
        p.Line(46, 50, 54, 54, Palette.AccentDark, 3);
        p.Line(34, 66, 42, 70, Palette.AccentDark, 3);
    }

    private static void Apple(Painter p)
    {
        // The two circles of the fruit cross at x 50, y about 31.8; the stem ends at 30 and its
        // round cap reaches into that notch.
        p.Line(50, 30, 54, 12, Palette.WoodDark, 5);
        p.Oval(66, 18, 12, 6, Palette.Leaf);
        using var a = new SKPath();
        a.AddCircle(36, 56, 28);
        a.AddCircle(64, 56, 28);
        // Merges the two circles as in Cloud, so no line is drawn through the middle of the apple.
        using var m = a.Simplify() ?? new SKPath(a);
        p.Fill(m, Palette.Red);
        p.Oval(32, 46, 6, 9, Palette.Lighter(Palette.Red, 0.5f), outline: false);
    }

    private static void Fish(Painter p)
    {
        // The fin's point at x 70 lies under the body, which reaches 78 and is painted after it.
        p.Poly(Palette.Orange, true, 70, 50, 92, 30, 92, 70);
        p.Oval(44, 50, 34, 24, Palette.Blue);
        p.Circle(28, 46, 4, Palette.Ink, outline: false);
        p.Line(48, 36, 48, 64, Palette.Lighter(Palette.Blue, 0.4f), 3);
    }

    private static void Paw(Painter p)
    {
        p.Oval(50, 64, 22, 18, Palette.Brown);
        p.Circle(24, 40, 10, Palette.Brown);
        p.Circle(40, 24, 10, Palette.Brown);
        p.Circle(60, 24, 10, Palette.Brown);
        p.Circle(76, 40, 10, Palette.Brown);
    }

    private static void Cat(Painter p)
    {
        // The ears come before the head, which hides their inner corners.
        p.Poly(Palette.Orange, true, 16, 44, 22, 8, 46, 28);
        p.Poly(Palette.Orange, true, 84, 44, 78, 8, 54, 28);
        p.Oval(50, 54, 38, 32, Palette.Orange);
        p.Circle(36, 50, 5, Palette.Ink, outline: false);
        p.Circle(64, 50, 5, Palette.Ink, outline: false);
        p.Poly(Palette.Pink, false, 45, 60, 55, 60, 50, 66);
        p.Line(10, 62, 30, 64, Palette.Ink, 2);
        p.Line(90, 62, 70, 64, Palette.Ink, 2);
    }

    private static void Bird(Painter p)
    {
        // The beak's base at x 80 is covered by the head, which extends to 84.
        p.Poly(Palette.Orange, true, 80, 38, 96, 44, 80, 50);
        p.Oval(50, 56, 34, 26, Palette.Blue);
        p.Circle(66, 40, 18, Palette.Blue);
        p.Oval(40, 58, 18, 10, Palette.Lighter(Palette.Blue, 0.4f));
        p.Circle(70, 36, 4, Palette.Ink, outline: false);
    }

    private static void Rainbow(Painter p)
    {
        var colors = new[] { Palette.Red, Palette.Orange, Palette.Yellow, Palette.Mint, Palette.Blue };
        for (var i = 0; i < colors.Length; i++)
        {
            using var arc = new SKPath();
            // Radii are 40, 34, 28, 22 and 16. The stroke of 6.5 is wider than the step of 6, so
            // neighbouring bands overlap a little and leave no gap; flat caps end them level at y
            // 70.
            var r = 40 - i * 6;
            arc.AddArc(new SKRect(50 - r, 70 - r, 50 + r, 70 + r), 180, 180);
            p.Stroke(arc, colors[i], 6.5f, roundCap: false);
        }

        Cloud(p, 18, 72, Palette.White);
    }

    private static void Moon(Painter p)
    {
        using var a = new SKPath();
        a.AddCircle(50, 50, 38);
        using var b = new SKPath();
        b.AddCircle(68, 38, 32);
        // Cuts the second circle out of the first. The centres are about 21.6 apart, so the
        // crescent is 38 + 21.6 - 32 = 27.6 thick at its widest and opens to the upper right. If
        // the operation returns null, a full disc is drawn.
        using var m = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        p.Fill(m, Palette.Yellow);
        Spark(p, 76, 70, 8);
    }

    private static void Mushroom(Painter p)
    {
        p.Rect(38, 50, 24, 38, Palette.Cream, 8);
        using var cap = new SKPath();
        cap.MoveTo(10, 56);
        // The curve peaks at 56 x 0.25 + 6 x 0.75 = 18.5. The closed lower edge at y 56 hides the
        // top of the stem, which starts at 50.
        cap.CubicTo(10, 6, 90, 6, 90, 56);
        cap.Close();
        p.Fill(cap, Palette.Red);
        p.Circle(34, 34, 7, Palette.White, outline: false);
        p.Circle(60, 24, 6, Palette.White, outline: false);
        p.Circle(70, 44, 5, Palette.White, outline: false);
    }

    private static void Sprout(Painter p)
    {
        p.Rect(24, 64, 52, 26, Palette.Brown, 6);
        p.Line(50, 66, 50, 36, Palette.Leaf, 6);
        // The leaves span 18..50 and 50..82, so both touch the stem at x 50, at different heights.
        p.Oval(34, 34, 16, 9, Palette.Leaf);
        p.Oval(66, 28, 16, 9, Palette.Leaf);
    }
}
