/*
 * Paints the ground tiles and saves them through the sink. Run pairs each name and size with a
 * painting method. Grass, tufts and sand take positions from a generator with a constant seed and
 * draw through Wrapped, so shapes cut at one edge continue at the opposite one. Road, crossing and
 * kerb tiles share RoadWidth and KerbWidth so that their edges line up. Site is also the base of
 * the locked and empty lots in BuildingArt.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Ground tiles: grass, sand lots, roads (width 50 px), crossings and kerbs.</summary>
internal static class BoardArt
{
    public const int RoadWidth = 50;
    public const int KerbWidth = 6;

    public static void Run(SpriteSink sink)
    {
        sink.Save("board/grass", 100, 100, Grass);
        sink.Save("board/park", 100, 100, p => { p.Canvas.Clear(Palette.GrassDark); Tufts(p, 7, Palette.Leaf, 100); });
        sink.Save("board/sand", 100, 100, SandTile);
        sink.Save("board/site/1", 180, 229, p => Site(p, 180, 229));
        sink.Save("board/site/2", 140, 165, p => Site(p, 140, 165));
        sink.Save("board/site/3", 100, 100, p => Site(p, 100, 100));
        sink.Save("board/road/h", 100, RoadWidth, p => Road(p, 100, RoadWidth, true));
        sink.Save("board/road/v", RoadWidth, 100, p => Road(p, RoadWidth, 100, false));
        sink.Save("board/road/cross", RoadWidth, RoadWidth, Cross);
        sink.Save("board/road/plain", 100, 100, p => p.Canvas.Clear(Palette.Road));
        sink.Save("board/kerb/h", 100, KerbWidth, p => KerbStrip(p, 100, KerbWidth, true));
        sink.Save("board/kerb/v", KerbWidth, 100, p => KerbStrip(p, KerbWidth, 100, false));
        sink.Save("board/kerb/corner", 12, 12, KerbCorner);
    }

    public static void Grass(Painter p)
    {
        p.Canvas.Clear(Palette.Grass);
        // The constant seed keeps the pattern the same from run to run. Adding or reordering Range
        // calls moves the blobs that follow.
        var rng = new Rng(11);
        for (var i = 0; i < 5; i++)
        {
            var x = rng.Range(0, 100);
            var y = rng.Range(0, 100);
            Wrapped(x, y, 100, (wx, wy) => p.Oval(wx, wy, 14, 9, Palette.GrassLight, outline: false));
        }

        Tufts(p, 9, Palette.GrassDark, 100);
    }

    /// <summary>Small grass tufts, wrapped so the tile repeats seamlessly.</summary>
    public static void Tufts(Painter p, int count, SKColor color, int tile)
    {
        // Each call starts again from the same seed, so for one tile size a smaller count gives
        // the first tufts of a larger one: the park's 7 tufts stand where the first 7 of the grass
        // tile do.
        var rng = new Rng(7);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0, tile);
            var y = rng.Range(0, tile);
            Wrapped(x, y, tile, (wx, wy) =>
            {
                using var path = Shapes.Open(wx - 4, wy - 3, wx - 1.5f, wy + 2, wx + 1, wy - 5, wx + 3, wy + 2, wx + 5.5f, wy - 2);
                p.Stroke(path, color, 2f);
            });
        }
    }

    private static void Wrapped(float x, float y, int tile, Action<float, float> draw)
    {
        // Draws the shape nine times, in place and shifted one tile in each direction. On a 100 px
        // tile an oval at x = 95 with radius 14 runs to 109, and its copy at x = -5 fills the
        // missing 9 px at the left edge.
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                draw(x + dx * tile, y + dy * tile);
            }
        }
    }

    private static void SandTile(Painter p)
    {
        p.Canvas.Clear(Palette.Sand);
        var rng = new Rng(5);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(0, 100);
            var y = rng.Range(0, 100);
            // The radius is drawn from the generator outside the callback, because the nine
            // wrapped copies must be equal for the edges to match.
            var r = rng.Range(1.2f, 2.4f);
            Wrapped(x, y, 100, (wx, wy) => p.Circle(wx, wy, r, Palette.SandDark, outline: false));
        }
    }

    /// <summary>A building lot: warm sand with a rounded darker rim and a dashed plot line.</summary>
    public static void Site(Painter p, float w, float h)
    {
        const float m = 4;
        // The dark body lies 2 px lower and the light one ends 4 px earlier, which leaves a darker
        // lip at the bottom. For h = 100 the dark spans y 6 to 98 and the light 4 to 94.
        p.Rect(m, m + 2, w - 2 * m, h - 2 * m, Palette.SandDark, Style.Radius, outline: false);
        p.Rect(m, m, w - 2 * m, h - 2 * m - 2, Palette.Sand, Style.Radius, outline: false);
        using var rim = Shapes.RoundRect(m, m, w - 2 * m, h - 2 * m - 2, Style.Radius);
        p.Stroke(rim, Palette.SandDark, 3);
        using var dash = Shapes.RoundRect(m + 9, m + 9, w - 2 * m - 18, h - 2 * m - 20, Style.Radius - 6);
        // Round caps add half the stroke width at each end of a dash, so 8 on and 6 off show as
        // about 10.5 px of line and 3.5 px of gap.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2.5f,
            Color = Palette.Lighter(Palette.SandDark, 0.2f),
            PathEffect = SKPathEffect.CreateDash([8, 6], 0),
            StrokeCap = SKStrokeCap.Round,
        };
        p.Canvas.DrawPath(dash, paint);
        // Seeding from the size gives the three lots different speckles: 180 × 229 yields 1489 and
        // 100 × 100 yields 800.
        var rng = new Rng((uint)(w * 7 + h));
        // One speckle per 900 square pixels, rounded down: 45 on the 180 × 229 lot and 11 on the
        // 100 × 100 one. They are not wrapped; the ranges hold their centres inside the lot.
        for (var i = 0; i < (int)(w * h / 900); i++)
        {
            p.Circle(rng.Range(m + 12, w - m - 12), rng.Range(m + 12, h - m - 14), rng.Range(1.2f, 2.2f), Palette.SandDark, outline: false);
        }
    }

    private static void Road(Painter p, int w, int h, bool horizontal)
    {
        p.Canvas.Clear(Palette.Road);
        if (horizontal)
        {
            p.Rect(0, 0, w, KerbWidth, Palette.Kerb, outline: false);
            p.Rect(0, h - KerbWidth, w, KerbWidth, Palette.Kerb, outline: false);
            p.Rect(0, KerbWidth, w, 2, Palette.RoadDark, outline: false);
            p.Rect(0, h - KerbWidth - 2, w, 2, Palette.RoadDark, outline: false);
            // Dashes of 28 px start at 10 and 60. The gap of 22 px also holds across the seam,
            // from 88 to 10 on the next tile, as long as the tile length is a multiple of 50.
            for (var x = 10; x < w; x += 50)
            {
                p.Rect(x, h / 2f - 2, 28, 4, Palette.Marking, 2, outline: false);
            }
        }
        else
        {
            p.Rect(0, 0, KerbWidth, h, Palette.Kerb, outline: false);
            p.Rect(w - KerbWidth, 0, KerbWidth, h, Palette.Kerb, outline: false);
            p.Rect(KerbWidth, 0, 2, h, Palette.RoadDark, outline: false);
            p.Rect(w - KerbWidth - 2, 0, 2, h, Palette.RoadDark, outline: false);
            for (var y = 10; y < h; y += 50)
            {
                p.Rect(w / 2f - 2, y, 4, 28, Palette.Marking, 2, outline: false);
            }
        }
    }

    private static void Cross(Painter p)
    {
        p.Canvas.Clear(Palette.Road);
        const int s = RoadWidth;
        const float k = KerbWidth;
        // Circles centred on the tile corners leave a quarter of each visible. Their radii of 6
        // and 8 match the kerb and the dark line beside it on the road tiles, so the edges join.
        foreach (var (cx, cy) in new[] { (0f, 0f), (s, 0f), (0f, s), (s, (float)s) })
        {
            p.Circle(cx, cy, k + 2, Palette.RoadDark, outline: false);
            p.Circle(cx, cy, k, Palette.Kerb, outline: false);
        }

        p.Circle(s / 2f, s / 2f, 3, Palette.Marking, outline: false);
    }

    private static void KerbStrip(Painter p, int w, int h, bool horizontal)
    {
        p.Canvas.Clear(Palette.Kerb);
        // Joints at 0, 25, 50 and 75 carry on evenly into the next tile, whose first joint falls
        // at 100.
        for (var i = 0; i < (horizontal ? w : h); i += 25)
        {
            if (horizontal)
            {
                p.Rect(i, 0, 1.5f, h, Palette.Stone, outline: false);
            }
            else
            {
                p.Rect(0, i, w, 1.5f, Palette.Stone, outline: false);
            }
        }
    }

    private static void KerbCorner(Painter p)
    {
        // Both circles centre on the bottom right corner, so a quarter ring 6 px thick shows.
        // There is no Clear here, and the pixels beyond radius 12 are left unpainted.
        p.Circle(12, 12, 12, Palette.Kerb, outline: false);
        p.Circle(12, 12, 6, Palette.Road, outline: false);
    }
}
