/*
 * Composes the building sprites in a 200 px box and saves them as level tiles and as scaled-down
 * icons. Run walks BuildingSpec.All for the tiles, then the table rows for the icons, and adds the
 * locked and empty lots. Draw layers a building from shadows, walls, roofs, extras and badge, in
 * that order, or paints a park when the roof kind is None. Locked reuses Draw under a grey filter,
 * and both lots stand on BoardArt.Site.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Twelve building types (level/house/1..12) plus locked and empty lots, 200 x 200 px; each type also as a small icon
/// under icon/house/ + its picture name (建筑类型表 column "pre").
/// </summary>
internal static class BuildingArt
{
    public const int Size = 200;
    public const int IconSize = 96;

    public static void Run(SpriteSink sink, GameTables tables)
    {
        foreach (var spec in BuildingSpec.All)
        {
            sink.Save($"level/house/{spec.Id}", Size, Size, p => Draw(p, spec, badge: true));
        }

        foreach (var row in tables.Rows("建筑类型表"))
        {
            // Rows without an id or with an empty picture name yield no icon, since the name
            // becomes part of the sprite path.
            if (!row.TryGetValue("id", out var id) || !row.TryGetValue("pre", out var pre) || pre.Length == 0) continue;
            // Ids are compared as text, so a cell of "1" matches building 1 but "01" does not.
            // Rows that match no building are skipped below.
            var spec = BuildingSpec.All.FirstOrDefault(s => s.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) == id);
            if (spec is null) continue;
            sink.Save($"icon/house/{pre}", IconSize, IconSize, p =>
            {
                // The drawing code works in 200 px coordinates, so the canvas is scaled by 96 /
                // 200 = 0.48 before it runs.
                p.Canvas.Scale(IconSize / (float)Size);
                Draw(p, spec, badge: true);
            });
        }

        sink.Save("level/house/locked", Size, Size, Locked);
        sink.Save("level/house/empty", Size, Size, Empty);
    }

    public static void Draw(Painter p, BuildingSpec spec, bool badge)
    {
        if (spec.Kind == RoofKind.None)
        {
            Park(p);
        }
        else
        {
            // Each layer is finished for all blocks before the next one starts. With a single
            // loop, the shadow and wall of a later block would fall on the roof of an earlier one.
            foreach (var b in spec.Blocks)
            {
                p.Rect(b.X + 6, b.Y + 10, b.W, b.H, Palette.Shadow, Style.Radius / 2, outline: false);
            }

            foreach (var b in spec.Blocks)
            {
                Wall(p, b, spec);
            }

            foreach (var b in spec.Blocks)
            {
                Roof(p, b, spec);
            }

            BuildingExtras.Draw(p, spec);
        }

        if (badge)
        {
            var main = spec.Blocks.Length > 0 ? spec.Blocks[0] : new Block(0, 0, Size, 150, 0);
            // Centres the badge on the roof of the first block, but no lower than y = 100. For the
            // first building that is 30 + (130 - 34) / 2 = 78. The park has no blocks and uses the
            // middle of the box.
            var cy = spec.Kind == RoofKind.None ? 100 : Math.Min(main.Y + (main.H - main.WallH) / 2, 100);
            Badge(p, main.CenterX, cy, spec.Icon);
        }
    }

    public static void Badge(Painter p, float cx, float cy, string icon)
    {
        p.Circle(cx, cy + 3, 31, Palette.Shadow, outline: false);
        p.Circle(cx, cy, 30, Palette.White);
        Pictos.Draw(p, icon, cx - 22, cy - 22, 44);
    }

    private static void Wall(Painter p, Block b, BuildingSpec spec)
    {
        // The wall begins 8 px above the roof's lower edge, so the roof painted later overlaps it
        // and no gap opens between them.
        var top = b.RoofBottom - 8;
        p.Rect(b.X, top, b.W, b.WallH + 8, Palette.Wall, 6);
        p.Rect(b.X + Style.Outline / 2, b.Y + b.H - 8, b.W - Style.Outline, 6.5f, Palette.WallShade, 3, outline: false);
        // One opening per full 34 px of width, at least one. A width of 132 gives 3 slots of 44 px
        // with the door in slot 1; with 2 slots the door takes the right one, and a single slot is
        // the door.
        var windows = Math.Max(1, (int)(b.W / 34));
        var step = b.W / windows;
        for (var i = 0; i < windows; i++)
        {
            var cx = b.X + step * (i + 0.5f);
            if (i == windows / 2)
            {
                p.Rect(cx - 9, b.Y + b.H - b.WallH + 4, 18, b.WallH - 6, spec.Id == 11 ? Palette.Red : Palette.Wood, 4);
            }
            else
            {
                // The pane is 14 px high and shrinks once the wall is lower than 28 px. WallH has
                // to stay above 14 for it to have any height.
                p.Rect(cx - 8, b.Y + b.H - b.WallH + 6, 16, Math.Min(14, b.WallH - 14), Palette.Glass, 3);
            }
        }
    }

    private static void Roof(Painter p, Block b, BuildingSpec spec)
    {
        var roof = spec.Roof;
        var light = Palette.Lighter(roof, 0.25f);
        var dark = Palette.Darker(roof, 0.85f);
        // The roof hangs over the wall by 5 px on each side; details that should span it, such as
        // the red trim in BuildingExtras, repeat these numbers.
        var x = b.X - 5;
        var w = b.W + 10;
        var y = b.Y;
        var h = b.RoofBottom - b.Y;
        switch (spec.Kind)
        {
            case RoofKind.Flat:
                p.Rect(x, y, w, h, dark, 6);
                p.Rect(x + 8, y + 7, w - 16, h - 15, roof, 4, outline: false);
                p.Rect(x + w - 34, y + 14, 18, 14, Palette.Stone, 3);
                break;
            case RoofKind.Gable:
                p.Rect(x, y, w, h, roof, 6);
                p.Rect(x + Style.Outline / 2, y + Style.Outline / 2, w - Style.Outline, h / 2, light, 5, outline: false);
                p.Line(x + 2, y + h / 2, x + w - 2, y + h / 2, Palette.Ink, Style.Outline);
                // Tile lines are confined to the lower slope; the upper one stays plain and light,
                // as if lit from above.
                for (var sx = x + 14; sx < x + w - 8; sx += 16)
                {
                    p.Line(sx, y + h / 2 + 6, sx, y + h - 6, dark, 2.5f);
                }

                break;
            case RoofKind.Hip:
            case RoofKind.Pagoda:
                // Sets how far the ridge ends lie from the sides. A roof 170 wide and 82 high gets
                // 82 * 0.3 = 24.6. The base colour stays visible as the front slope between the
                // light and dark faces.
                var inset = Math.Min(w, h) * 0.3f;
                p.Rect(x, y, w, h, roof, 6);
                p.Poly(light, false, x + 3, y + 3, x + w - 3, y + 3, x + w - inset, y + h / 2, x + inset, y + h / 2);
                p.Poly(dark, false, x + 3, y + 3, x + inset, y + h / 2, x + 3, y + h - 3);
                p.Poly(dark, false, x + w - 3, y + 3, x + w - inset, y + h / 2, x + w - 3, y + h - 3);
                using (var ridge = Shapes.Open(x + 3, y + 3, x + inset, y + h / 2, x + w - inset, y + h / 2, x + w - 3, y + 3))
                {
                    p.Stroke(ridge, Palette.Ink, Style.Outline);
                }

                p.Line(x + inset, y + h / 2, x + 3, y + h - 3, Palette.Ink, Style.Outline);
                p.Line(x + w - inset, y + h / 2, x + w - 3, y + h - 3, Palette.Ink, Style.Outline);
                // The faces and ridge lines run close to the border, so the rim is stroked again
                // on top of them.
                using (var rim = Shapes.RoundRect(x, y, w, h, 6))
                {
                    p.Stroke(rim, Palette.Ink, Style.Outline);
                }

                if (spec.Kind == RoofKind.Pagoda)
                {
                    p.Circle(x + 4, y + h - 2, 6, Palette.Gold);
                    p.Circle(x + w - 4, y + h - 2, 6, Palette.Gold);
                }

                break;
        }
    }

    private static void Park(Painter p)
    {
        p.Rect(10, 10, 180, 180, Palette.GrassDark, Style.Radius);
        p.Rect(16, 16, 168, 168, Palette.Grass, Style.Radius - 4, outline: false);
        using var path = new SKPath();
        path.MoveTo(100, 190);
        path.LineTo(100, 100);
        path.MoveTo(10, 100);
        path.LineTo(190, 100);
        p.Stroke(path, Palette.Sand, 22, roundCap: false);
        DecorArt.Tree(p, 46, 46, 26, Palette.Leaf, 3);
        DecorArt.Tree(p, 154, 48, 22, Palette.Mint, 4);
        DecorArt.Tree(p, 150, 152, 26, Palette.Leaf, 5);
        DecorArt.Bush(p, 50, 150, Palette.LeafDark, 6);
        // Covers the junction of the paths. Its radius of 40 leaves a 10 px sand ring around the
        // badge that Draw puts at the same centre.
        p.Circle(100, 100, 40, Palette.Sand, outline: false);
    }

    private static void Locked(Painter p)
    {
        BoardArt.Site(p, Size, Size);
        // Red, green and blue each become the same weighted sum plus an offset, a little higher
        // for blue, which gives a cool grey. On a 0 to 1 scale black becomes 0.2 and white 0.96 in
        // red, and alpha drops to 85%.
        using var grey = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0.18f, 0.52f, 0.06f, 0, 0.2f,
                0.18f, 0.52f, 0.06f, 0, 0.2f,
                0.18f, 0.52f, 0.06f, 0, 0.24f,
                0, 0, 0, 0.85f, 0,
            ]),
        };
        // The filter takes effect when Restore merges the layer, so the whole building turns grey
        // at once. The lot below and the lock above are drawn outside the layer and keep their
        // colours.
        p.Canvas.SaveLayer(grey);
        // An empty Extra matches no case in BuildingExtras, so the awning and chimney are left
        // out, and the badge is off because the lock takes its place.
        Draw(p, BuildingSpec.All[0] with { Extra = "" }, badge: false);
        p.Canvas.Restore();
        p.Circle(100, 86, 32, Palette.Shadow, outline: false);
        p.Circle(100, 83, 31, Palette.White);
        Pictos.Draw(p, "lock", 78, 61, 44);
    }

    private static void Empty(Painter p)
    {
        BoardArt.Site(p, Size, Size);
        foreach (var (x, y) in new[] { (30f, 30f), (170f, 30f), (30f, 170f), (170f, 170f) })
        {
            p.Rect(x - 5, y - 5, 10, 10, Palette.Wood, 2);
        }

        // The post spans y 90 to 160 and the board 54 to 104, so the board must come second to
        // hide the top of the post.
        p.Rect(92, 90, 16, 70, Palette.WoodDark, 4);
        p.Rect(56, 54, 88, 50, Palette.Wood, 8);
        p.Text("+", 100, 78, 44, Palette.White, outline: true);
    }
}
