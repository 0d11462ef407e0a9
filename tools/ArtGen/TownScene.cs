/*
 * Composes a 1920 by 1080 town seen from above out of pieces that other painters draw. Town works
 * in layers: grass, horizontal roads, vertical roads, crossings, then the blocks between the
 * roads, and walkers last so that they stand on top. One generator, seeded by the caller, runs
 * through the blocks and on into Walkers, so a change in how many numbers a cell draws alters what
 * comes after it.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Draws a top-down town (roads, lots, buildings, trees, walkers) for the big backgrounds.</summary>
internal static class TownScene
{
    public const int W = 1920;
    public const int H = 1080;

    /// <summary>Grass ground tiled from the grass tile.</summary>
    public static void Ground(Painter p)
    {
        // Twenty columns and eleven rows cover the picture; the last of each runs over the edge.
        // The clip keeps a tile's drawing from spilling into its neighbours.
        for (var x = 0; x < W; x += 100)
        {
            for (var y = 0; y < H; y += 100)
            {
                p.Canvas.Save();
                p.Canvas.Translate(x, y);
                p.Canvas.ClipRect(new SKRect(0, 0, 100, 100));
                BoardArt.Grass(p);
                p.Canvas.Restore();
            }
        }
    }

    public static void Road(Painter p, float x, float y, float w, float h)
    {
        p.Rect(x, y, w, h, Palette.Kerb, outline: false);
        // The longer side sets the direction, and a square counts as vertical. Kerbs show on the
        // two long sides only, because the asphalt is inset just there.
        var horizontal = w > h;
        var k = BoardArt.KerbWidth;
        if (horizontal)
        {
            p.Rect(x, y + k, w, h - 2 * k, Palette.Road, outline: false);
            // Marks are 32 px long and start 60 px apart, leaving 28 px gaps.
            for (var dx = x + 10; dx < x + w; dx += 60)
            {
                p.Rect(dx, y + h / 2 - 2.5f, 32, 5, Palette.Marking, 2.5f, outline: false);
            }
        }
        else
        {
            p.Rect(x + k, y, w - 2 * k, h, Palette.Road, outline: false);
            for (var dy = y + 10; dy < y + h; dy += 60)
            {
                p.Rect(x + w / 2 - 2.5f, dy, 5, 32, Palette.Marking, 2.5f, outline: false);
            }
        }
    }

    /// <summary>A town grid: roads at the given x and y positions, buildings in the blocks between.</summary>
    public static void Town(Painter p, float[] roadXs, float[] roadYs, uint seed, SKRect? keepClear = null)
    {
        Ground(p);
        const float rw = 64;
        foreach (var y in roadYs)
        {
            Road(p, 0, y - rw / 2, W, rw);
        }

        foreach (var x in roadXs)
        {
            Road(p, x - rw / 2, 0, rw, H);
        }

        foreach (var x in roadXs)
        {
            foreach (var y in roadYs)
            {
                // Covers the centre marks of the vertical road inside the crossing, which was
                // drawn over the horizontal one, and puts a single dot there instead.
                p.Rect(x - rw / 2 + BoardArt.KerbWidth, y - rw / 2 + BoardArt.KerbWidth, rw - 2 * BoardArt.KerbWidth,
                    rw - 2 * BoardArt.KerbWidth, Palette.Road, outline: false);
                p.Circle(x, y, 4, Palette.Marking, outline: false);
            }
        }

        var rng = new Rng(seed);
        // The picture edges join the list as if they were roads, so the outer strips become blocks
        // too: 380 and 1540 give 0, 380, 1540, 1920.
        var xs = new[] { 0f }.Concat(roadXs).Append(W).ToArray();
        var ys = new[] { 0f }.Concat(roadYs).Append(H).ToArray();
        var n = 0;
        for (var i = 0; i + 1 < xs.Length; i++)
        {
            for (var j = 0; j + 1 < ys.Length; j++)
            {
                // A block begins half a road plus a 14 px margin from the centre line, so the
                // block from 0 to 380 spans 46 to 334.
                var x0 = xs[i] + rw / 2 + 14;
                var x1 = xs[i + 1] - rw / 2 - 14;
                var y0 = ys[j] + rw / 2 + 14;
                var y1 = ys[j + 1] - rw / 2 - 14;
                // Inner blocks take only cells with 170 px of room: from 46 to 334 that is one, as
                // 246 + 170 is too far. The last block may overrun the picture edge instead of
                // leaving a bare strip: from 1586 to 1874 it also takes the cell at 1786.
                for (var bx = x0; bx + 170 <= x1 || (i + 2 == xs.Length && bx < x1 - 40); bx += 200)
                {
                    for (var by = y0; by + 170 <= y1 || (j + 2 == ys.Length && by < y1 - 40); by += 200)
                    {
                        var cell = new SKRect(bx, by, bx + 190, by + 190);
                        // Skipped cells draw no random number, so moving the clear area also
                        // changes the cells after it.
                        if (keepClear is { } clear && clear.IntersectsWith(cell))
                        {
                            continue;
                        }

                        if (rng.Float() < 0.72f)
                        {
                            // Steps through the list by five from the seed; with seed 3 the first
                            // indexes are 3, 8 and 13, wrapped at the list length. Only buildings
                            // advance n, not tree cells.
                            var spec = BuildingSpec.All[(n++ * 5 + (int)seed) % BuildingSpec.All.Length];
                            p.In(bx, by, 190, q => q.In(0, 0, 50, r => BuildingArt.Draw(r, spec, badge: true)));
                        }
                        else
                        {
                            DecorArt.Tree(p, bx + 60, by + 70, 40, rng.Float() < 0.5 ? Palette.Leaf : Palette.Mint, rng.Next());
                            DecorArt.Tree(p, bx + 130, by + 125, 32, Palette.Leaf, rng.Next());
                            DecorArt.Bush(p, bx + 50, by + 150, Palette.GrassDark, rng.Next());
                        }
                    }
                }
            }
        }

        Walkers(p, roadXs, roadYs, rng);
    }

    private static void Walkers(Painter p, float[] roadXs, float[] roadYs, Rng rng)
    {
        for (var k = 0; k < 14; k++)
        {
            // Even walkers use horizontal roads and odd ones vertical. Without horizontal roads,
            // all of them fall to the vertical branch.
            var horizontal = k % 2 == 0;
            float x, y;
            int dir;
            if (horizontal && roadYs.Length > 0)
            {
                x = rng.Range(40, W - 80);
                // The 14 px offset picks a lane that matches the direction: upper lane to the
                // right, lower lane to the left. Taking off 60 puts the feet on the lane, as the
                // figure's ground shadow is at 41 * 1.5 = 61.5.
                y = roadYs[k / 2 % roadYs.Length] + (k % 4 == 0 ? -14 : 14) - 60;
                dir = k % 4 == 0 ? 1 : 3;
            }
            else
            {
                // Here 36 is half the scaled width, 48 * 1.5 / 2, which centres the figure on its
                // lane. Walkers heading down keep to the right of the centre line, those heading
                // up to the left.
                x = roadXs[k / 2 % roadXs.Length] + (k % 3 == 0 ? 14 : -14) - 36;
                y = rng.Range(40, H - 80);
                dir = k % 3 == 0 ? 2 : 0;
            }

            var look = WalkerLook.All[k % 3];
            p.Canvas.Save();
            p.Canvas.Translate(x, y);
            p.Canvas.Scale(1.5f);
            WalkerArt.Draw(new Painter(p.Canvas, 1.5f), look, dir, k % 3);
            p.Canvas.Restore();
        }
    }
}
