/*
 * Paints small board objects as seen from above, starting each with its ground shadow or base so
 * that later shapes lie on top. Run registers them with the sink at fixed sizes and passes a seed
 * to those with random detail, which sets how their lobes, dots or blossoms fall. Tree, Bush and
 * Fountain are public and take a centre point, so they can also be drawn into a larger picture.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Board decor seen from above: trees, bushes, flower beds, benches, a lamp and a fountain.</summary>
internal static class DecorArt
{
    public static void Run(SpriteSink sink)
    {
        sink.Save("board/decor/tree_1", 72, 72, p => Tree(p, 36, 36, 30, Palette.Leaf, 1));
        sink.Save("board/decor/tree_2", 72, 72, p => Tree(p, 36, 36, 30, Palette.Mint, 2));
        sink.Save("board/decor/tree_3", 72, 72, p => Pine(p, 36, 36, 30));
        sink.Save("board/decor/bush_1", 52, 40, p => Bush(p, 26, 20, Palette.Leaf, 3));
        sink.Save("board/decor/bush_2", 52, 40, p => Bush(p, 26, 20, Palette.GrassDark, 4));
        sink.Save("board/decor/flower_1", 44, 44, p => Flowers(p, Palette.Pink, 5));
        sink.Save("board/decor/flower_2", 44, 44, p => Flowers(p, Palette.Yellow, 6));
        sink.Save("board/decor/flower_3", 44, 44, p => Flowers(p, Palette.Coral, 8));
        sink.Save("board/decor/bench_1", 64, 36, p => Bench(p, false));
        sink.Save("board/decor/bench_2", 36, 64, p => Bench(p, true));
        sink.Save("board/decor/lamp", 30, 30, Lamp);
        sink.Save("board/decor/fountain", 90, 90, p => Fountain(p, 45, 45, 40));
    }

    /// <summary>Round tree crown seen from above, with a soft ground shadow.</summary>
    public static void Tree(Painter p, float cx, float cy, float r, SKColor leaf, uint seed)
    {
        p.GroundShadow(cx + r * 0.15f, cy + r * 0.2f, r, r * 0.9f);
        using var crown = new SKPath();
        var rng = new Rng(seed);
        const int lobes = 7;
        for (var i = 0; i < lobes; i++)
        {
            var a = i * MathF.PI * 2 / lobes;
            // Each lobe is pushed out by r - rr, so its far side just touches the crown radius
            // whatever its size. With r = 30 and rr = 10.5 the centre is 19.5 out and the edge 30,
            // which keeps a 6 px margin in the 72 px sprite.
            var rr = r * rng.Range(0.32f, 0.4f);
            crown.AddCircle(cx + MathF.Cos(a) * (r - rr), cy + MathF.Sin(a) * (r - rr) * 0.95f, rr);
        }

        // The lobes reach inward only to between 0.2 and 0.36 of r, so this disc fills the hole
        // they would leave in the middle.
        crown.AddCircle(cx, cy, r * 0.68f);
        // Joins the circles into one shape, so the outline follows the outer edge and not each
        // circle. If Simplify returns null a copy is used, which keeps crown and merged separate
        // objects for their two disposals.
        using var merged = crown.Simplify() ?? new SKPath(crown);
        p.Fill(merged, leaf);
        p.Circle(cx - r * 0.25f, cy - r * 0.28f, r * 0.3f, Palette.Lighter(leaf, 0.3f), outline: false);
        p.Circle(cx + r * 0.3f, cy + r * 0.1f, r * 0.12f, Palette.Lighter(leaf, 0.2f), outline: false);
    }

    private static void Pine(Painter p, float cx, float cy, float r)
    {
        p.GroundShadow(cx + 4, cy + 5, r, r * 0.9f);
        using var star = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Sixteen points 22.5 degrees apart, starting straight up. Even ones lie at r and odd
            // ones at 0.72 r, which gives a star with eight tips.
            var a = -MathF.PI / 2 + i * MathF.PI / 8;
            var rr = i % 2 == 0 ? r : r * 0.72f;
            if (i == 0)
            {
                star.MoveTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            }
            else
            {
                star.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            }
        }

        star.Close();
        p.Fill(star, Palette.LeafDark);
        p.Circle(cx, cy, r * 0.5f, Palette.Leaf, outline: false);
        p.Circle(cx, cy, r * 0.18f, Palette.GrassLight, outline: false);
    }

    public static void Bush(Painter p, float cx, float cy, SKColor leaf, uint seed)
    {
        // The size is fixed, unlike Tree: the three circles span 22 px to either side of cx, so
        // callers must leave that room.
        p.GroundShadow(cx + 2, cy + 4, 22, 14);
        using var path = new SKPath();
        path.AddCircle(cx - 11, cy + 2, 11);
        path.AddCircle(cx + 11, cy + 2, 11);
        path.AddCircle(cx, cy - 4, 13);
        using var merged = path.Simplify() ?? new SKPath(path);
        p.Fill(merged, leaf);
        var rng = new Rng(seed);
        for (var i = 0; i < 3; i++)
        {
            p.Circle(cx + rng.Range(-14, 14), cy + rng.Range(-8, 6), 2.6f, Palette.Lighter(leaf, 0.45f), outline: false);
        }
    }

    private static void Flowers(Painter p, SKColor petal, uint seed)
    {
        p.Oval(22, 24, 19, 16, Palette.Leaf);
        var rng = new Rng(seed);
        for (var i = 0; i < 5; i++)
        {
            // Blossom centres stay within 10 px across and 8 px down of the leaf patch's centre.
            // Petals reach 3.2 + 2.6 = 5.8 px further, so x ends at 37.8 at most, inside the 44 px
            // sprite.
            var x = 22 + rng.Range(-10, 10);
            var y = 24 + rng.Range(-8, 8);
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.PI * 2 / 5;
                p.Circle(x + MathF.Cos(a) * 3.2f, y + MathF.Sin(a) * 3.2f, 2.6f, petal, outline: false);
            }

            p.Circle(x, y, 1.8f, Palette.Yellow, outline: false);
        }
    }

    private static void Bench(Painter p, bool vertical)
    {
        void Draw(Painter q)
        {
            q.GroundShadow(33, 21, 28, 10);
            q.Rect(4, 4, 56, 10, Palette.WoodDark, 3);
            q.Rect(4, 16, 56, 8, Palette.Wood, 3);
            q.Rect(4, 25, 56, 8, Palette.Wood, 3);
        }

        if (vertical)
        {
            // A quarter turn about (18, 18) takes (x, y) to (36 - y, x), so the 64 by 36 drawing
            // exactly fills the 36 by 64 sprite.
            p.Rotated(90, 18, 18, Draw);
        }
        else
        {
            Draw(p);
        }
    }

    private static void Lamp(Painter p)
    {
        p.GroundShadow(16, 17, 11, 9);
        p.Circle(15, 15, 11, Palette.Ink, outline: false);
        p.Circle(15, 15, 8, Palette.Yellow, outline: false);
        p.Circle(13, 13, 3, Palette.White, outline: false);
    }

    public static void Fountain(Painter p, float cx, float cy, float r)
    {
        p.GroundShadow(cx + 3, cy + 4, r, r * 0.95f);
        p.Circle(cx, cy, r, Palette.Stone);
        p.Circle(cx, cy, r * 0.78f, Palette.Water);
        p.Circle(cx, cy, r * 0.3f, Palette.Stone);
        p.Circle(cx, cy, r * 0.14f, Palette.Lighter(Palette.Water, 0.5f), outline: false);
        for (var i = 0; i < 6; i++)
        {
            // Six drops 60 degrees apart, turned by 0.3 radians. At 0.55 r they lie on the water,
            // between the centre stone at 0.3 r and the basin edge at 0.78 r.
            var a = i * MathF.PI / 3 + 0.3f;
            p.Circle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.55f, r * 0.05f, Palette.White, outline: false);
        }
    }
}
