using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.flow;

/// <summary>
/// The order panel "cxS" of the entrance choice: one card "level/fun/prob" per NPC order token, in spawn order,
/// with the target groups the walker may get ("level/fun/tar" tiles; alternatives in copies of "con/cons").
/// </summary>
public static class OrderPanel
{
    public const string Card = "level/fun/prob";
    public const string Tile = "level/fun/tar";
    public const string OrderBadge = "level/fun/order";
    public const string Question = "level/fun/ques";
    public const string Description = "level/fun/des";

    /// <summary>"A:B$C_D$E" → {A, B, D, E, C}; parts that do not parse are 0.</summary>
    public static int[] npco(string token)
    {
        static int N(string s) => int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
        var colon = token.Split(':', 2);
        var a = N(colon[0]);
        var rest = colon.Length > 1 ? colon[1] : "";
        var dollar = rest.Split('$');
        var b = N(dollar[0]);
        var cd = dollar.Length > 1 ? dollar[1].Split('_', 2) : new[] { "0" };
        var e = dollar.Length > 2 ? N(dollar[2]) : 0;
        return new[] { a, b, N(cd.Length > 1 ? cd[1] : "0"), e, N(cd[0]) };
    }

    public static void cxcsh(seenter s)
    {
        var l = s.Transform.Parent?.Parent?.Parent?.Find("关卡")?.GameObject.GetComponent<level_init>();
        var tables = l?.js ?? l?.esx ?? s.Transform.Parent?.Parent?.Parent?.GameObject.GetComponent<Townpath.Game.core.data.excelload>();
        if (l is null || tables is null) return;
        if (Build(s.Host, s.Transform, l, tables) is { } tokens) s.npcorder = tokens;
    }

    /// <summary>
    /// Fills "cxS/V/C" under the entrance choice <paramref name="panel"/> with one card per token of the controller's
    /// NPC order; returns the tokens, or null when the panel has no "cxS/V/C".
    /// </summary>
    public static List<string>? Build(EngineWorld host, Transform panel, level_init l, Townpath.Game.core.data.excelload tables)
    {
        var content = panel.Find("cxS/V/C");
        if (content is null) return null;
        var npcorder = (l.npc_order.Length > 0 ? l.npc_order[0]?.ToString() ?? "" : "").Split(',').ToList();
        float x = 50, right = 0;
        for (var k = 0; k < npcorder.Count; k++)
        {
            var card = FlowPanels.Place(host, Card, content, Vector3.Zero, Vector3.One);
            if (card is null) return npcorder;
            FlowPanels.SetText(card, "order", (k + 1).ToString(CultureInfo.InvariantCulture));
            var p = npco(npcorder[k]);
            var candidates = tables.targetofcx(p[2], p[3], p[1], p[4]).tar;
            float w = 0;
            var tall = false;
            var holder = card.Transform.Find("con/cons");
            for (var j = 0; j < candidates.Length && holder is not null; j++)
            {
                var rows = tables.LoadInfotar(candidates[j], "人物目标表");
                var (next, n) = inittarget(host, tables, rows, holder, w, candidates.Length > 1 && j > 0);
                w = next;
                tall |= n > 2;
            }
            if (card.Transform.Find("con") is { } con) con.Size = new Vector2(w, tall ? 380 : 190);
            card.Transform.LocalPosition = new Vector3(x, -155, 0);
            var conWidth = card.Transform.Find("con")?.Width ?? w;
            right = Math.Max(right, x + Math.Max(card.Transform.Find("bg")?.Width ?? 0, conWidth + 20));
            x += conWidth + 120;
        }
        // The content reaches past the last card's drawn edge, so the view scrolls every card into sight.
        content.Size = new Vector2(Math.Max(x, right) + 50, 600);
        return npcorder;
    }

    public static (float w, int n) inittarget(EngineWorld host, Townpath.Game.core.data.excelload tables, int[,] r, Transform h, float w, bool alternative)
    {
        if (alternative)
        {
            var copy = host.Instantiate(h.GameObject, h.Parent);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = h.LocalPosition + new Vector3(w, 0, 0);
            // The copy starts empty: the tiles of the group it was copied from are not this group's.
            foreach (var c in copy.Transform.Children.ToArray())
                if (c.Name != "or") host.Destroy(c.GameObject);
            h = copy.Transform;
        }
        h.Find("or")?.GameObject.SetActive(alternative);
        var n = 0;
        for (var j = 0; j < 4 && j < r.GetLength(0); j++)
            if (r[j, 1] != 0) n++;
        if (n == 0) return (w + 350, 0);
        var ordered = n > 1 && r[0, 0] == 0;
        var hidden = r[0, 4] == 1;
        for (var j = 0; j < n; j++)
        {
            var x = n == 3 && j == 2 ? 80 : 160 * (j % 2);
            var tile = FlowPanels.Place(host, Tile, h, new Vector3(x, -180 * (j / 2), 0), Vector3.One);
            if (tile is null) continue;
            if (ordered)
            {
                if (tile.GetComponent<Image>() is { } img) img.Color = new Color(1, 0.83f, 0.41f, 1);
                var order = FlowPanels.Place(host, OrderBadge, tile.Transform, new Vector3(30, -30, -0.3f), new Vector3(0.7f, 0.7f, 1));
                FlowPanels.SetText(order, "Text", (j + 1).ToString(CultureInfo.InvariantCulture));
                if (hidden) FlowPanels.Place(host, Question, tile.Transform, new Vector3(93, -88, -0.215f), Vector3.One);
            }
            Icon(host, tile, "item", r[j, 2] != 0 ? "icon/item/" + tables.item(r[j, 2]) : null, ordered && hidden);
            Icon(host, tile, "house", r[j, 3] != 0 ? "icon/house/" + tables.jianzhu(r[j, 3]) : null, ordered && hidden);
            LayIcons(tile, r[j, 1]);
        }
        if (n == 1) return (w + 180, 1);
        if (ordered && hidden)
        {
            var des = FlowPanels.Place(host, Description, h, new Vector3(168, -170, -100), new Vector3(2));
            FlowPanels.SetText(des, "Text", tables.desc);
        }
        return (w + 350, n);
    }

    /// <summary>Side of a tile's icon square in px: the tile's width.</summary>
    private const float TileSide = 150;

    /// <summary>Centre of a tile (150 × 170 px, pivot at its top-left corner).</summary>
    private static readonly Vector2 TileCentre = new(75, -85);

    /// <summary>
    /// Lays the icons by target kind as the walkers' own target tiles do (offset from the tile's centre and side, in
    /// tile sides): 1 (the item at a building) the item above the centre with a small building at the lower right;
    /// 2 (a building) the building large in the centre; 3 (an item anywhere) the item large in the centre.
    /// </summary>
    private static void LayIcons(GameObject tile, int kind)
    {
        switch (kind)
        {
            case 1:
                Lay(tile, "item", new Vector2(0, 0.16f), 0.63f);
                Lay(tile, "house", new Vector2(0.27f, -0.25f), 0.35f);
                break;
            case 2:
                Lay(tile, "house", new Vector2(0, 0.02f), 0.64f);
                break;
            case 3:
                Lay(tile, "item", Vector2.Zero, 0.67f);
                break;
        }
    }

    private static void Lay(GameObject tile, string child, Vector2 offset, float side)
    {
        if (tile.Transform.Find(child) is not { } icon) return;
        var at = TileCentre + offset * TileSide;
        icon.LocalPosition = new Vector3(at, icon.LocalPosition.Z);
        icon.Size = new Vector2(side * TileSide, side * TileSide);
    }

    private static void Icon(EngineWorld host, GameObject tile, string child, string? sprite, bool hide)
    {
        var icon = FlowPanels.Child(tile, child);
        if (icon is null) return;
        icon.SetActive(sprite is not null && !hide);
        if (sprite is not null && icon.GetComponent<Image>() is { } img) img.Sprite = host.Resources.LoadSprite(sprite);
    }
}
