using System.Globalization;
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// The tile pictures of the online levels "netlevel/&lt;id&gt;" (370×250): a corner of town whose roads and buildings
/// vary with the level, with a blue and a red player pennant for the two sides. One per row of 联机关卡表, else 1..8.
/// </summary>
internal static class NetLevelArt
{
    public const int W = 370;
    public const int H = 250;

    public static void Run(SpriteSink sink, GameTables tables)
    {
        var ids = tables.Rows("联机关卡表").Select(r => int.Parse(r["id"], CultureInfo.InvariantCulture)).ToList();
        if (ids.Count == 0) ids = Enumerable.Range(1, 8).ToList();
        foreach (var id in ids) sink.Save("netlevel/" + id.ToString(CultureInfo.InvariantCulture), W, H, p => Draw(p, id));
    }

    private static void Draw(Painter p, int id)
    {
        var rng = new Rng((uint)(id * 7919));
        var scale = H / (float)TownScene.H;
        p.Canvas.Save();
        p.Canvas.ClipRect(new SKRect(0, 0, W, H));
        p.Canvas.Translate(-(TownScene.W * scale - W) / 2 - rng.Range(0, 60), 0);
        p.Canvas.Scale(scale);
        float[] xs = id % 2 == 0 ? [560, 1360] : [720, 1200];
        float[] ys = id % 3 == 0 ? [320, 760] : [540];
        TownScene.Town(p, xs, ys, (uint)id * 3 + 1);
        p.Canvas.Restore();

        using var veil = new SKPaint { Color = Palette.Ink.WithAlpha(0x22) };
        p.Canvas.DrawRect(0, H - 54, W, 54, veil);
        Pennant(p, 44, 38, Palette.Blue);
        Pennant(p, W - 44, 38, Palette.Red);
        p.Circle(W / 2f, H - 28, 24, Palette.Yellow);
        p.Text("VS", W / 2f, H - 28, 22, Palette.Ink);
    }

    /// <summary>A pole with a triangular flag in the side's colour.</summary>
    private static void Pennant(Painter p, float x, float y, SKColor colour)
    {
        p.Rect(x - 3, y - 24, 6, 64, Palette.WoodDark, 3);
        p.Poly(colour, true, x + 3, y - 24, x + 40, y - 10, x + 3, y + 4);
        p.Circle(x, y + 42, 8, Palette.Stone);
    }
}
