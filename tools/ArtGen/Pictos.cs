/*
 * Maps names to drawing functions and runs them in a scaled box. Table is filled once by Build,
 * which passes one dictionary through the Add methods. Draw looks a name up and calls Painter.In,
 * which moves and scales the canvas so that the function can use 0..100 coordinates at any size.
 * The functions keep no state and paint back to front, so reordering their calls changes what is
 * hidden.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Pictogram library. Each pictogram draws in a 100 x 100 local box (margin about 10),
/// flat colours with the one outline. Split over several files by theme.
/// </summary>
internal static partial class Pictos
{
    /// <summary>
    /// Initialised before the first lookup. C# leaves the order of static fields across the files
    /// of a partial class undefined, so the code Build calls should not rely on a static field
    /// declared in another file.
    /// </summary>
    private static readonly Dictionary<string, Action<Painter>> Table = Build();

    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>
    /// Draw does not report an unknown name, so this is how a caller tells a real pictogram from
    /// the fallback. The match is case-sensitive, and null throws.
    /// </summary>
    public static bool Has(string name) => Table.ContainsKey(name);

    /// <summary>Draws pictogram <paramref name="name"/> into the box (x, y, size).</summary>
    public static void Draw(Painter p, string name, float x, float y, float size) =>
        p.In(x, y, size, Table.TryGetValue(name, out var draw) ? draw : Star);

    /// <summary>
    /// The Add methods share one dictionary. AddNature assigns by indexer, so it replaces an entry
    /// of the same name added before it.
    /// </summary>
    private static Dictionary<string, Action<Painter>> Build()
    {
        var d = new Dictionary<string, Action<Painter>>();
        AddTown(d);
        AddThings(d);
        AddNature(d);
        AddShop(d);
        AddRoad(d);
        return d;
    }

    // shared bits
    private static void Spark(Painter p, float x, float y, float r)
    {
        using var s = Shapes.Star(x, y, r, 0.35f);
        p.Fill(s, Palette.White, outline: false);
    }

    /// <summary>
    /// Also the fallback of Draw, so it must work without being looked up in Table.
    /// </summary>
    private static void Star(Painter p)
    {
        using var s = Shapes.Star(50, 53, 42);
        p.Fill(s, Palette.Gold);
        using var inner = Shapes.Star(50, 53, 26);
        p.Fill(inner, Palette.Lighter(Palette.Gold, 0.45f), outline: false);
    }

    private static void Heart(Painter p)
    {
        using var h = Shapes.Heart(50, 50, 38);
        p.Fill(h, Palette.Red);
        p.Oval(34, 36, 8, 5, Palette.Lighter(Palette.Red, 0.5f), outline: false);
    }

    private static void Coin(Painter p)
    {
        // The dark disc lies 4 units lower and shows only as a rim under the coin.
        p.Circle(50, 52, 40, Palette.GoldDark);
        p.Circle(50, 48, 40, Palette.Gold);
        p.Circle(50, 48, 29, Palette.Lighter(Palette.Gold, 0.35f), outline: false);
        using var s = Shapes.Star(50, 48, 18);
        p.Fill(s, Palette.GoldDark, outline: false);
        Spark(p, 30, 28, 7);
    }

    private static void Lock(Painter p)
    {
        using var shackle = new SKPath();
        // Starts at the left and sweeps 180 degrees clockwise over the top, ending at y 34, where
        // the two straight legs take over. The legs run to 46 so that the body, painted next from
        // y 42, hides their ends.
        shackle.AddArc(new SKRect(30, 14, 70, 54), 180, 180);
        p.BoldStroke(shackle, Palette.Stone, 9);
        p.Line(30, 34, 30, 46, Palette.Stone, 9);
        p.Line(70, 34, 70, 46, Palette.Stone, 9);
        p.Rect(20, 42, 60, 46, Palette.Gold, 10);
        p.Circle(50, 60, 7, Palette.Ink, outline: false);
        p.Rect(47, 62, 6, 14, Palette.Ink, 3, outline: false);
    }

    private static void Clock(Painter p)
    {
        p.Circle(50, 52, 40, Palette.Blue);
        p.Circle(50, 52, 31, Palette.White);
        for (var i = 0; i < 12; i += 3)
        {
            // i counts clock hours, and the step of 3 leaves four dots: i = 3 is 90 degrees, which
            // with y downwards is (50, 76), the bottom.
            var a = i * MathF.PI / 6;
            p.Circle(50 + MathF.Cos(a) * 24, 52 + MathF.Sin(a) * 24, 2.5f, Palette.Ink, outline: false);
        }

        p.Line(50, 52, 50, 32, Palette.Ink, 5);
        p.Line(50, 52, 64, 58, Palette.Red, 5);
        p.Circle(50, 52, 4, Palette.Ink, outline: false);
    }

    private static void Gift(Painter p)
    {
        p.Rect(16, 40, 68, 48, Palette.Pink, 6);
        p.Rect(12, 30, 76, 16, Palette.Lighter(Palette.Pink, 0.2f), 6);
        p.Rect(44, 30, 12, 58, Palette.Yellow);
        using var bowL = Shapes.Poly(50, 30, 28, 14, 30, 32);
        p.Fill(bowL, Palette.Yellow);
        using var bowR = Shapes.Poly(50, 30, 72, 14, 70, 32);
        p.Fill(bowR, Palette.Yellow);
    }

    private static void Chest(Painter p, SKColor body)
    {
        p.Rect(14, 44, 72, 42, body, 6);
        using var lid = new SKPath();
        lid.MoveTo(14, 48);
        lid.LineTo(14, 36);
        // With control points at y 16 the curve only rises to 36 x 0.25 + 16 x 0.75 = 21.
        lid.CubicTo(14, 16, 86, 16, 86, 36);
        lid.LineTo(86, 48);
        lid.Close();
        p.Fill(lid, Palette.Lighter(body, 0.2f));
        // Painted last, the band at 44..52 covers the seam where lid and box overlap.
        p.Rect(14, 44, 72, 8, Palette.Gold);
        p.Rect(42, 40, 16, 20, Palette.Gold, 4);
        p.Circle(50, 50, 3, Palette.Ink, outline: false);
    }

    private static void Bag(Painter p, SKColor body)
    {
        using var handle = new SKPath();
        // The arc ends at y 30; its round caps reach under the sack, which starts at 32 and is
        // painted afterwards.
        handle.AddArc(new SKRect(34, 14, 66, 46), 180, 180);
        p.BoldStroke(handle, body, 6);
        using var sack = new SKPath();
        sack.MoveTo(22, 32);
        sack.LineTo(78, 32);
        sack.LineTo(86, 86);
        sack.QuadTo(50, 94, 14, 86);
        sack.Close();
        p.Fill(sack, body);
        p.Rect(22, 32, 56, 10, Palette.Darker(body), outline: false);
        using var s = Shapes.Star(50, 64, 14);
        p.Fill(s, Palette.White, outline: false);
    }
}
