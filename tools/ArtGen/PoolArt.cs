/*
 * Paints the artwork of the card scene and saves each image through the SpriteSink. Run is the
 * entry point: it reads the pool ids from the game tables, saves one picture per id, then saves
 * the fixed interface sprites and the scene background. Pool derives its colour, star layout and
 * motifs from the id number, so pools differ without any art data of their own. Random scatter
 * comes from Rng objects created with set seeds inside each method, and no state passes between
 * the drawings.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Art of the card scene: a pool picture per row of 事件卡池表 (icon/eventpool/id), the card back and glow of the draw
/// reveal, the page-turn flash and arrow, the mark ribbon, the owned badge, the star strip and the scene background.
/// </summary>
internal static class PoolArt
{
    /// <summary>
    /// Each row is one pool's set, and Pool picks the row by id. Position in a row decides place
    /// and size: the first is the largest, the second stands behind it and the third in front. The
    /// names go straight to Pictos.Draw, so they must match registered pictograms.
    /// </summary>
    private static readonly string[][] Motifs =
    [
        ["friends", "signpost", "door"],
        ["traffic", "randomarrow", "cone"],
        ["rainbow", "heartcoin", "sun"],
        ["cardpack", "hourglass", "ticket"],
    ];

    public static void Run(SpriteSink sink, GameTables tables)
    {
        // A row without an id becomes an empty string and is dropped, as is id 0. Duplicates are
        // kept, so a repeated id is drawn and saved again under the same name.
        var ids = tables.Rows("事件卡池表").Select(r => r.GetValueOrDefault("id") ?? "").Where(id => id.Length > 0 && id != "0").ToList();
        // With no usable rows, four pools are still drawn, one for each motif set.
        if (ids.Count == 0) ids = ["1", "2", "3", "4"];
        foreach (var id in ids)
        {
            // An id that is not a number keeps its own file name but gets the look of pool 1.
            var n = int.TryParse(id, out var v) ? v : 1;
            sink.Save("icon/eventpool/" + id, 480, 400, p => Pool(p, n));
        }

        sink.Save("ui/event/cardback", 220, 300, CardBack);
        sink.Save("ui/event/glow", 340, 420, Glow);
        sink.Save("ui/event/mark", 72, 96, Mark);
        sink.Save("ui/event/owned", 44, 44, Owned);
        sink.Save("ui/event/turn", 60, 60, Turn);
        sink.Save("ui/event/flash", 240, 700, Flash);
        sink.Save("ui/event/starstrip", 75, 25, StarStrip);
        sink.Save("ui/getcard/bg", TownScene.W, TownScene.H, Background);
    }

    private static void Pool(Painter p, int id)
    {
        // Multiplying by 3 keeps neighbouring ids from taking neighbouring hues. The id must not
        // be negative, since a C# remainder keeps the sign and would give an invalid index.
        var hue = Palette.Hues[(id * 3 + 1) % Palette.Hues.Length];
        using var card = Shapes.RoundRect(4, 4, 472, 392, Style.Radius + 6);
        p.Shadow(4, 4, 472, 392, Style.Radius + 6);
        p.Canvas.Save();
        p.Canvas.ClipPath(card, antialias: true);
        // Clear respects the clip, so just the rounded card is filled and the area around it stays
        // as it was.
        p.Canvas.Clear(Palette.Lighter(hue, 0.6f));
        using var rays = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x48) };
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.PI / 6;
            // Rays start every 30 degrees and are about 15 wide. Their length of 420 exceeds the
            // 312 from the centre to a corner, so the clip trims their ends and no tips show.
            using var ray = Shapes.Poly(240, 200, 240 + 420 * MathF.Cos(a), 200 + 420 * MathF.Sin(a), 240 + 420 * MathF.Cos(a + 0.26f), 200 + 420 * MathF.Sin(a + 0.26f));
            p.Canvas.DrawPath(ray, rays);
        }

        using var hill = new SKPath();
        hill.MoveTo(0, 300);
        hill.QuadTo(140, 250, 260, 290);
        hill.QuadTo(380, 320, 480, 270);
        hill.LineTo(480, 400);
        hill.LineTo(0, 400);
        hill.Close();
        p.Fill(hill, Palette.Lighter(hue, 0.2f), outline: false);
        // The seed depends on the id alone. The star arguments draw from rng in order, so adding
        // or reordering Range calls changes the layout of every pool.
        var rng = new Rng((uint)(id * 17 + 3));
        for (var k = 0; k < 9; k++)
        {
            using var s = Shapes.Star(rng.Range(20, 460), rng.Range(18, 150), rng.Range(5, 11), 0.42f);
            p.Fill(s, Palette.White, outline: false);
        }

        DecorArt.Tree(p, 60, 300, 34, Palette.Leaf, (uint)id);
        DecorArt.Tree(p, 420, 290, 30, Palette.LeafDark, (uint)id + 9);
        p.Canvas.Restore();
        // Id 1 takes row 0, id 4 row 3, and id 5 starts again at row 0. Adding the length keeps id
        // 0 from producing index -1.
        var motif = Motifs[(id - 1 + Motifs.Length) % Motifs.Length];
        p.GroundShadow(240, 312, 110, 16);
        Pictos.Draw(p, motif[1], 92, 20, 150);
        Pictos.Draw(p, motif[0], 240, 80, 170);
        Pictos.Draw(p, motif[2], 300, 190, 110);
        // three card backs fanned in the corner
        for (var k = 0; k < 3; k++)
        {
            // The angles are -18, -4 and 10 degrees. The pivot lies 14 units below the card
            // centre, so the tops spread wider than the bottoms.
            p.Rotated(-18 + k * 14, 86, 318, q =>
            {
                q.Rect(56, 262, 60, 84, Palette.Navy, 10);
                q.Rect(64, 270, 44, 68, Palette.Lighter(Palette.Navy, 0.25f), 7, outline: false);
                using var st = Shapes.Star(86, 304, 12, 0.45f);
                q.Fill(st, Palette.Gold, outline: false);
            });
        }

        // The border is stroked last and outside the clip, so it keeps its full width and lies
        // over the scenery.
        p.Stroke(card, Palette.Ink, Style.Outline);
    }

    private static void CardBack(Painter p)
    {
        const float w = 220, h = 300;
        p.Shadow(8, 8, w - 16, h - 18, Style.Radius + 4);
        p.Rect(8, 8, w - 16, h - 18, Palette.Darker(Palette.Navy, 0.8f), Style.Radius + 4);
        // The dark base ends at height 290 and this face at 286, which leaves a 4 unit strip that
        // reads as the card's thickness.
        p.Rect(8, 6, w - 16, h - 20, Palette.Navy, Style.Radius + 4);
        p.Rect(22, 20, w - 44, h - 48, Palette.Lighter(Palette.Navy, 0.18f), Style.Radius, outline: false);
        using var inner = Shapes.RoundRect(22, 20, w - 44, h - 48, Style.Radius);
        p.Stroke(inner, Palette.Gold, 4);
        var rng = new Rng(5);
        for (var k = 0; k < 14; k++)
        {
            // The ranges keep star centres at least 14 units inside the panel, which spans 22 to
            // 198 across and 20 to 272 down. The medallion drawn later covers those in the middle.
            using var s = Shapes.Star(rng.Range(36, 184), rng.Range(34, 252), rng.Range(3, 6), 0.42f);
            p.Fill(s, Palette.White.WithAlpha(0x90), outline: false);
        }

        p.Circle(w / 2, 142, 52, Palette.Gold);
        p.Circle(w / 2, 142, 40, Palette.Lighter(Palette.Gold, 0.35f), outline: false);
        p.Text("?", w / 2, 146, 64, Palette.Navy);
    }

    private static void Glow(Painter p)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(170, 210), 200,
                [Palette.Gold.WithAlpha(0xE0), Palette.Gold.WithAlpha(0x60), Palette.Gold.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        p.Canvas.DrawRect(0, 0, 340, 420, paint);
        using var rays = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x60) };
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.PI / 5;
            using var ray = Shapes.Poly(170, 210, 170 + 240 * MathF.Cos(a), 210 + 240 * MathF.Sin(a), 170 + 240 * MathF.Cos(a + 0.18f), 210 + 240 * MathF.Sin(a + 0.18f));
            p.Canvas.DrawPath(ray, rays);
        }
    }

    private static void Mark(Painter p)
    {
        // The same ribbon shape, moved 2 right and 4 down, serves as a shadow and must be drawn
        // first.
        p.Poly(Palette.Darker(Palette.Red, 0.8f), false, 12, 8, 62, 8, 62, 92, 37, 74, 12, 92);
        p.Poly(Palette.Red, true, 10, 4, 60, 4, 60, 88, 35, 70, 10, 88);
        using var s = Shapes.Star(35, 36, 15, 0.45f);
        p.Fill(s, Palette.Gold);
    }

    private static void Owned(Painter p)
    {
        p.Circle(22, 23, 19, Palette.Darker(Palette.Good, 0.75f));
        p.Circle(22, 21, 19, Palette.Good);
        using var tick = new SKPath();
        tick.MoveTo(13, 21);
        tick.LineTo(20, 28);
        tick.LineTo(32, 14);
        p.Stroke(tick, Palette.White, 5);
    }

    private static void Turn(Painter p)
    {
        using var chevron = new SKPath();
        chevron.MoveTo(20, 10);
        chevron.LineTo(42, 30);
        chevron.LineTo(20, 50);
        p.BoldStroke(chevron, Palette.White, 10);
    }

    private static void Flash(Painter p)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(240, 0),
                [Palette.White.WithAlpha(0), Palette.White.WithAlpha(0xC0)], SKShaderTileMode.Clamp),
        };
        using var shape = Shapes.RoundRect(0, 0, 240, 700, Style.Radius * 2);
        p.Canvas.DrawPath(shape, paint);
        for (var k = 0; k < 3; k++)
        {
            using var chevron = new SKPath();
            chevron.MoveTo(70 + k * 50, 300);
            chevron.LineTo(110 + k * 50, 350);
            chevron.LineTo(70 + k * 50, 400);
            p.BoldStroke(chevron, Palette.Secondary, 12);
        }
    }

    private static void StarStrip(Painter p)
    {
        for (var k = 0; k < 3; k++)
        {
            // The strip is three cells of 25 units with a star centred in each. A radius of 11
            // leaves 1.5 units around it, so neighbouring stars stay apart.
            using var s = Shapes.Star(12.5f + k * 25, 12.5f, 11, 0.45f);
            p.Fill(s, Palette.Gold);
        }
    }

    private static void Background(Painter p)
    {
        TownScene.Ground(p);
        // The half-transparent veil mutes the town ground, so it has to follow Ground. The stars
        // and trees come after it and keep their own strength.
        using var veil = new SKPaint { Color = Palette.Cream.WithAlpha(0x90) };
        p.Canvas.DrawRect(0, 0, TownScene.W, TownScene.H, veil);
        var rng = new Rng(33);
        for (var k = 0; k < 40; k++)
        {
            using var s = Shapes.Star(rng.Range(0, TownScene.W), rng.Range(0, TownScene.H), rng.Range(6, 16), 0.42f);
            p.Fill(s, Palette.Gold.WithAlpha(0x70), outline: false);
        }

        // These positions are fixed numbers, unlike the stars, which scale with TownScene.W and H,
        // so they need adjusting by hand if the scene size changes.
        foreach (var (x, y) in new[] { (90f, 160f), (1830f, 180f), (120f, 930f), (1800f, 940f) })
        {
            DecorArt.Tree(p, x, y, 60, Palette.Leaf, (uint)(x + y));
        }
    }
}
