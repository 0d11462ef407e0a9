/*
 * Draws toys, food, vehicles and tools as functions over a 0..100 box, in the shape Pictos.Draw
 * can call; Car takes a body colour as well and so needs a wrapper to fit. Parts are painted back
 * to front, with joints tucked under the next part. Where an unoutlined detail is laid over an
 * outlined shape, the outline is drawn again at the end, because the detail covers its inner half.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Pictograms of toys, treats, vehicles and tools.</summary>
internal static partial class Pictos
{
    private static void Rocket(Painter p)
    {
        // The rocket is drawn upright and symmetric about x 50, then tilted 35 degrees clockwise,
        // so its coordinates can be edited as if it stood straight.
        p.Rotated(35, 50, 50, q =>
        {
            // Flame and fins come first so that the body hides their inner edges.
            q.Poly(Palette.Orange, true, 40, 78, 50, 96, 60, 78);
            q.Poly(Palette.Red, true, 34, 60, 18, 82, 36, 78);
            q.Poly(Palette.Red, true, 66, 60, 82, 82, 64, 78);
            using var body = new SKPath();
            body.MoveTo(50, 6);
            body.CubicTo(72, 24, 70, 60, 64, 80);
            body.LineTo(36, 80);
            body.CubicTo(30, 60, 28, 24, 50, 6);
            body.Close();
            q.Fill(body, Palette.White);
            q.Circle(50, 42, 9, Palette.Glass);
        });
    }

    private static void Candy(Painter p)
    {
        // The wrapper tips at x 28 and 72 lie 2 units inside the circle (26..74), which covers
        // them.
        p.Poly(Palette.Pink, true, 28, 50, 8, 32, 8, 68);
        p.Poly(Palette.Pink, true, 72, 50, 92, 32, 92, 68);
        p.Circle(50, 50, 24, Palette.Yellow);
        using var swirl = new SKPath();
        // Runs clockwise from the right through bottom and left to the top, leaving the upper
        // right quarter open.
        swirl.AddArc(new SKRect(36, 36, 64, 64), 0, 270);
        p.Stroke(swirl, Palette.Coral, 5);
    }

    private static void IceCream(Painter p)
    {
        // The cone comes first so that the lower scoops, which reach down to y 60, cover its flat
        // top at 50.
        p.Poly(Palette.Orange, true, 30, 50, 70, 50, 50, 94);
        p.Line(38, 60, 58, 74, Palette.Lighter(Palette.Orange, 0.5f), 3);
        p.Circle(50, 32, 20, Palette.Pink);
        p.Circle(36, 46, 14, Palette.Cream);
        p.Circle(64, 46, 14, Palette.Mint);
        p.Circle(50, 12, 6, Palette.Red);
    }

    private static void Cake(Painter p)
    {
        p.Rect(14, 50, 72, 36, Palette.Cream, 6);
        p.Rect(14, 50, 72, 12, Palette.Pink, 6);
        p.Rect(24, 30, 52, 22, Palette.Pink, 6);
        p.Rect(47, 12, 6, 18, Palette.Blue, 2);
        p.Oval(50, 9, 4, 6, Palette.Orange, outline: false);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at x 24, 41, 58 and 75, inside the cake's 14..86.
            p.Circle(24 + i * 17, 72, 4, Palette.Red, outline: false);
        }
    }

    /// <summary>
    /// Uses absolute 0..100 coordinates, so a caller places and sizes the car through Painter.In.
    /// The colour covers bodywork and cab; glass and wheels are fixed.
    /// </summary>
    public static void Car(Painter p, SKColor body)
    {
        p.Rect(12, 44, 76, 30, body, 10);
        using var cab = new SKPath();
        cab.MoveTo(26, 46);
        cab.LineTo(34, 24);
        cab.LineTo(66, 24);
        cab.LineTo(76, 46);
        cab.Close();
        p.Fill(cab, body);
        // The two panes stop at x 49 and start again at 53, leaving a 4-unit pillar of body
        // colour.
        p.Poly(Palette.Glass, false, 36, 42, 40, 30, 49, 30, 49, 42);
        p.Poly(Palette.Glass, false, 53, 42, 53, 30, 63, 30, 68, 42);
        p.Circle(30, 76, 10, Palette.Ink);
        p.Circle(70, 76, 10, Palette.Ink);
        p.Circle(30, 76, 4, Palette.Stone, outline: false);
        p.Circle(70, 76, 4, Palette.Stone, outline: false);
    }

    private static void Bus(Painter p)
    {
        p.Rect(8, 22, 84, 54, Palette.Yellow, 10);
        for (var i = 0; i < 4; i++)
        {
            // A step of 19 with width 14 leaves gaps of 5; the panes start at 14, 33, 52 and 71,
            // and the last ends at 85, inside the body's 92.
            p.Rect(14 + i * 19, 30, 14, 16, Palette.Glass, 3);
        }

        p.Rect(8, 54, 84, 6, Palette.Orange, outline: false);
        p.Circle(28, 78, 9, Palette.Ink);
        p.Circle(72, 78, 9, Palette.Ink);
    }

    private static void Hammer(Painter p)
    {
        // A negative angle turns counterclockwise, so the upright hammer leans left.
        p.Rotated(-35, 50, 50, q =>
        {
            q.Rect(44, 34, 12, 60, Palette.Wood, 4);
            q.Rect(20, 12, 60, 24, Palette.Stone, 6);
            q.Rect(20, 12, 14, 24, Palette.Darker(Palette.Stone), 4);
        });
    }

    private static void Potion(Painter p)
    {
        p.Rect(40, 8, 20, 12, Palette.Wood, 3);
        using var flask = new SKPath();
        flask.MoveTo(42, 18);
        flask.LineTo(58, 18);
        flask.LineTo(58, 36);
        flask.CubicTo(90, 48, 86, 90, 50, 90);
        flask.CubicTo(14, 90, 10, 48, 42, 36);
        flask.Close();
        p.Fill(flask, Palette.Glass);
        using var liquid = new SKPath();
        liquid.MoveTo(20, 60);
        liquid.QuadTo(50, 52, 80, 60);
        liquid.CubicTo(82, 80, 70, 88, 50, 88);
        liquid.CubicTo(30, 88, 18, 80, 20, 60);
        liquid.Close();
        p.Fill(liquid, Palette.Mint, outline: false);
        // The liquid has no outline and covers part of the flask's, so the contour is stroked
        // again with the same width, Ow.
        p.Stroke(flask, Palette.Ink, p.Ow);
        p.Circle(40, 70, 5, Palette.White, outline: false);
    }

    private static void Bulb(Painter p)
    {
        p.Circle(50, 40, 30, Palette.Yellow);
        // Starts at y 66, 4 units above the bottom of the glass, so the two parts join without a
        // gap.
        p.Rect(38, 66, 24, 20, Palette.Stone, 4);
        p.Line(38, 74, 62, 74, Palette.Ink, 3);
        p.Oval(40, 30, 7, 10, Palette.White, outline: false);
    }

    private static void Dice(Painter p)
    {
        p.Rotated(10, 50, 50, q =>
        {
            q.Rect(16, 16, 68, 68, Palette.White, 14);
            foreach (var (x, y) in new[] { (32, 32), (68, 32), (50, 50), (32, 68), (68, 68) })
            {
                // Only the middle pip has x 50, so this test alone colours it red.
                q.Circle(x, y, 6, x == 50 ? Palette.Red : Palette.Ink, outline: false);
            }
        });
    }

    private static void SpringCoil(Painter p)
    {
        using var coil = new SKPath();
        coil.MoveTo(26, 82);
        for (var i = 0; i < 4; i++)
        {
            // Each turn starts and ends at x 26 and climbs 16 units: 82, 66, 50, 34, finishing at
            // 18. The red plates at 80..90 and 10..20, painted later, cover both ends, so a
            // different number of turns also means moving the top plate.
            var y = 82 - i * 16;
            coil.CubicTo(90, y - 2, 90, y - 14, 26, y - 16);
        }

        p.BoldStroke(coil, Palette.Stone, 6);
        p.Rect(18, 80, 64, 10, Palette.Red, 4);
        p.Rect(18, 10, 64, 10, Palette.Red, 4);
    }

    private static void Ball(Painter p)
    {
        p.Circle(50, 50, 40, Palette.White);
        using var clip = new SKPath();
        clip.AddCircle(50, 50, 40);
        // The clip keeps the straight stripes inside the round ball. Save and Restore must stay
        // paired, or the clip would also cut the outline drawn next.
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, antialias: true);
        p.Rect(10, 10, 80, 26, Palette.Red, outline: false);
        p.Rect(10, 64, 80, 26, Palette.Blue, outline: false);
        p.Canvas.Restore();
        // The transparent fill paints nothing; the call is there for the outline, whose inner half
        // the stripes have covered.
        p.Circle(50, 50, 40, SKColors.Transparent);
        p.Circle(50, 50, 10, Palette.White);
    }

    private static void Kite(Painter p)
    {
        using var tail = new SKPath();
        // The tail starts at the kite's lower corner (50, 80) and is painted first, so the kite
        // overlaps the join.
        tail.MoveTo(50, 80);
        tail.CubicTo(36, 86, 62, 92, 44, 98);
        p.Stroke(tail, Palette.Ink, 3);
        p.Poly(Palette.Coral, true, 50, 6, 84, 40, 50, 80, 16, 40);
        p.Poly(Palette.Yellow, false, 50, 8, 82, 40, 50, 40);
        p.Poly(Palette.Yellow, false, 50, 78, 18, 40, 50, 40);
        // Redraws the outline over the two yellow quarters, using a transparent fill so that they
        // stay visible.
        p.Poly(SKColors.Transparent, true, 50, 6, 84, 40, 50, 80, 16, 40);
    }

    private static void Hat(Painter p)
    {
        p.Oval(50, 74, 42, 12, Palette.Navy);
        using var crown = new SKPath();
        crown.MoveTo(26, 74);
        crown.LineTo(28, 30);
        crown.QuadTo(50, 20, 72, 30);
        crown.LineTo(74, 74);
        crown.Close();
        p.Fill(crown, Palette.Navy);
        // Spans 27..73 to meet the crown's slanted sides, which stand at about 26.8 at y 56; the
        // stroke that follows restores the edge it touches.
        p.Rect(27, 56, 46, 10, Palette.Red, outline: false);
        p.Stroke(crown, Palette.Ink, p.Ow);
    }
}
