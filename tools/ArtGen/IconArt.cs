/*
 * Decides which pictogram each item, prop, resource and event gets, then draws them together with
 * the frames that go around them. Run builds one plan per table through Plan, which combines the
 * table rows, the fixed choices of IconMap and the keyword search of IconChoice, and then saves
 * one sprite per planned key. An empty table falls back to a default list numbered from 1. Events
 * get a painted scene behind the pictogram, varied by their place in the plan.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>
/// Icons: icon/item, icon/prop, icon/res (100 x 100 pictograms), icon/event (160 x 160 card art),
/// icon/star and the generic icon frames. Names come from the game tables when they exist.
/// </summary>
internal static class IconArt
{
    private static readonly string[] ItemDefaults =
    [
        "apple", "carrot", "fish", "cake", "candy", "icecream", "bread", "cup", "flower", "books",
        "umbrella", "balloon", "ball", "kite", "hat", "shoe", "camera", "note", "bell", "key",
    ];

    private static readonly string[] PropDefaults =
    [
        "bolt", "hourglass", "magnet", "shield", "rocket", "spring", "hammer", "potion", "bulb", "dice", "map", "clock",
    ];

    private static readonly string[] ResDefaults = ["coin", "heart", "chest", "chest_blue", "chest_purple", "gift"];

    public static void Run(SpriteSink sink, GameTables tables)
    {
        // The column names are tried in the order listed, so the more specific one comes first.
        var items = Plan(tables.Rows("物品表"), ItemDefaults, IconMap.Items, ["item_name", "name"], ["pre", "icon"]);
        var props = Plan(tables.Rows("道具表"), PropDefaults, IconMap.Props, ["prop_name", "name"], ["prop_icon", "icon"]);
        var res = Plan(tables.Rows("资源表"), ResDefaults, IconMap.Resources, ["resource_name", "res_name", "name"],
            ["resource_icon", "res_icon", "icon"]);
        // With no icon columns, Pick finds nothing and events are keyed by id alone.
        var events = Plan(tables.Rows("事件卡表"), IconChoice.Fallback.Take(40).ToArray(), IconMap.Events, ["event_name", "name"], []);

        foreach (var (key, picto) in items)
        {
            sink.Save($"icon/item/{key}", 100, 100, p => Pictos.Draw(p, picto, 6, 6, 88));
        }

        foreach (var (key, picto) in props)
        {
            sink.Save($"icon/prop/{key}", 100, 100, p => Pictos.Draw(p, picto, 6, 6, 88));
        }

        foreach (var (key, picto) in res)
        {
            sink.Save($"icon/res/{key}", 100, 100, p => Pictos.Draw(p, picto, 6, 6, 88));
        }

        var n = 0;
        foreach (var (key, picto) in events)
        {
            // The lambda captures the variable and not its value, so each card needs its own copy
            // while n goes on counting.
            var index = n++;
            sink.Save($"icon/event/{key}", 160, 160, p => EventScene(p, picto, index));
        }

        sink.Save("icon/star", 64, 64, p => Pictos.Draw(p, "star", 2, 2, 60));
        sink.Save("icon/frame/item", 120, 120, p => Frame(p, Palette.Cream, Palette.Orange));
        sink.Save("icon/frame/prop", 120, 120, p => Frame(p, Palette.Lighter(Palette.Blue, 0.75f), Palette.Blue));
        sink.Save("icon/frame/res", 120, 120, p => Frame(p, Palette.Lighter(Palette.Gold, 0.7f), Palette.GoldDark));
        sink.Save("icon/frame/event", 176, 176, EventFrame);
    }

    /// <summary>Resource key → pictogram; defaults by id merged with the table's rows.</summary>
    private static List<(string Key, string Picto)> Plan(
        IReadOnlyList<IReadOnlyDictionary<string, string>> rows, string[] defaults, Dictionary<string, string> chosen,
        string[] nameKeys, string[] iconKeys)
    {
        var plan = new Dictionary<string, string>();
        var used = new HashSet<string>();
        var i = 0;
        foreach (var row in rows)
        {
            // GameTables fills a row starting with column 0, so its first value is the id.
            var id = row.Values.FirstOrDefault() ?? "";
            var name = Pick(row, nameKeys);
            var key = Pick(row, iconKeys) is { Length: > 0 } k ? k : id;
            // The key becomes part of the sprite path, so separators are refused. On a duplicate
            // key the earlier row wins, and skipped rows do not advance i.
            if (key.Length == 0 || key.Contains('/') || key.Contains('\\') || plan.ContainsKey(key))
            {
                continue;
            }

            // A fixed choice for the key beats the search by name. The used set steers only the
            // fallback picks of IconChoice, so two names with the same keyword still share a
            // pictogram.
            var picto = chosen.TryGetValue(key, out var c) ? c : IconChoice.For(name, i, used);
            i++;
            // Names that Pictos does not know become a star, so drawing gets a known one.
            if (!Pictos.Has(picto))
            {
                picto = "star";
            }

            used.Add(picto);
            plan[key] = picto;
            if (id.Length > 0 && !id.Contains('/'))
            {
                // TryAdd leaves an entry that already owns this key untouched.
                plan.TryAdd(id, picto); // also by id, for callers that name icons by number
            }
        }

        // without a table, a varied set by id (the engine's numbering) until the table exists
        for (var d = 0; d < defaults.Length && plan.Count < defaults.Length && rows.Count == 0; d++)
        {
            plan.TryAdd((d + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), defaults[d]);
        }

        return plan.Select(kv => (kv.Key, kv.Value)).ToList();
    }

    private static string? Pick(IReadOnlyDictionary<string, string> row, string[] keys)
    {
        // Empty cells count as missing, so a later column can still supply the value.
        foreach (var k in keys)
        {
            if (row.TryGetValue(k, out var v) && v.Length > 0)
            {
                return v;
            }
        }

        return null;
    }

    /// <summary>Event card art: a small coloured scene behind a big pictogram.</summary>
    public static void EventScene(Painter p, string picto, int index)
    {
        // Colors repeat once the index passes the number of hues; the index must not be negative.
        var hue = Palette.Hues[index % Palette.Hues.Length];
        var sky = Palette.Lighter(hue, 0.62f);
        var hill = Palette.Lighter(hue, 0.25f);
        using var card = Shapes.RoundRect(2, 2, 156, 156, Style.Radius);
        p.Canvas.Save();
        // The rays are 140 px long and the ground has square corners, so both need cutting to the
        // rounded card.
        p.Canvas.ClipPath(card, antialias: true);
        p.Canvas.Clear(sky);
        using var rays = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(0x40) };
        for (var k = 0; k < 8; k++)
        {
            // Eight wedges, about 45 degrees apart (0.785 radians) and 0.3 radians wide, spread
            // from a point just above the centre.
            using var ray = Shapes.Poly(80, 76, 80 + 140 * MathF.Cos(k * 0.785f), 76 + 140 * MathF.Sin(k * 0.785f),
                80 + 140 * MathF.Cos(k * 0.785f + 0.3f), 76 + 140 * MathF.Sin(k * 0.785f + 0.3f));
            p.Canvas.DrawPath(ray, rays);
        }

        using var ground = new SKPath();
        ground.MoveTo(0, 124);
        // The hill's control point cycles through 106, 110 and 114, so neighbouring cards differ
        // in shape as well as in color.
        ground.QuadTo(50, 106 + index % 3 * 4, 100, 120);
        ground.QuadTo(135, 130, 160, 112);
        ground.LineTo(160, 160);
        ground.LineTo(0, 160);
        ground.Close();
        p.Fill(ground, hill, outline: false);
        // The seed comes from the index (0 gives 7, 1 gives 38), so the star pattern belongs to
        // the card's position.
        var rng = new Rng((uint)(index * 31 + 7));
        for (var k = 0; k < 4; k++)
        {
            using var s = Shapes.Star(rng.Range(14, 146), rng.Range(12, 60), rng.Range(3, 6), 0.4f);
            p.Fill(s, Palette.White, outline: false);
        }

        p.Canvas.Restore();
        p.GroundShadow(80, 130, 40, 8);
        Pictos.Draw(p, picto, 28, 26, 104);
        // Stroked after Restore, because the clip would cut away the outer half of the line, and
        // last, so the border lies over the scene.
        p.Stroke(card, Palette.Ink, Style.Outline);
    }

    private static void Frame(Painter p, SKColor fill, SKColor rim)
    {
        p.Shadow(6, 6, 108, 106, Style.Radius);
        p.Rect(6, 6, 108, 106, rim, Style.Radius);
        p.Rect(12, 12, 96, 94, fill, Style.Radius - 4, outline: false);
        p.Oval(60, 22, 30, 5, Palette.White.WithAlpha(0x70), outline: false);
    }

    private static void EventFrame(Painter p)
    {
        using var outer = Shapes.RoundRect(4, 4, 168, 168, Style.Radius + 4);
        using var inner = Shapes.RoundRect(12, 12, 152, 152, Style.Radius);
        // Cuts out the middle so art can show through. Centred on a 160 px event card, whose edge
        // then lies at 10..166, the 12..164 hole covers 2 px of it on each side.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        p.Fill(ring, Palette.Cream);
        p.Stroke(inner, Palette.CreamShade, 2);
    }
}
