/*
 * Turns target rows into the tiles and score shown on a walker, and draws the next walker's first
 * target on an opening. Walker and Preview are the entry points: both fill tiles through Icons,
 * which also returns the points of a row, and Walker sums those points and scales them with Score.
 * No state is kept between calls, since results go into the scene objects and the walker's NPC. In
 * a row, column 1 is the target kind, column 2 the item id and column 3 the building id, with 0
 * meaning none.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.core.data;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level;

/// <summary>A walker's target table, target tiles, score and currency icon, and an opening's next-walker preview.</summary>
internal sealed class WalkerTargets
{
    private static readonly Color OrderedTile = new(1, 0.83f, 0.41f, 1);
    private static readonly Color PreviewTile = new(0.63f, 0.21f, 0.158f, 1);

    private readonly EngineWorld _host;
    private readonly excelload? _tables;
    private readonly level_init? _level;

    /// <summary>
    /// Both tables and level may be null: without tables every row scores 0 and icon names are
    /// empty, and without a level Preview leaves its tile visible.
    /// </summary>
    public WalkerTargets(EngineWorld host, excelload? tables, level_init? level)
    {
        _host = host;
        _tables = tables;
        _level = level;
    }

    /// <summary>The target table of rows T: the first N rows among the first four whose target kind is not 0.</summary>
    public static int[,] Table(int[,] t)
    {
        // Rows 0 to n-1 are copied without skipping, so rows with a kind must be packed at the
        // front.
        var n = Count(t);
        var table = new int[n, 6];
        for (var j = 0; j < n; j++)
        {
            for (var c = 0; c < 4; c++) table[j, c] = t[j, c];
            // Input column 4 moves to column 5 of the result, and result column 4 stays 0.
            table[j, 5] = t.GetLength(1) > 4 ? t[j, 4] : 0;
        }
        return table;
    }

    /// <summary>
    /// Looks at four rows at most, so a longer table still gives 4; a table with fewer than two
    /// columns gives 0.
    /// </summary>
    public static int Count(int[,] t)
    {
        var n = 0;
        for (var j = 0; j < Math.Min(4, t.GetLength(0)); j++)
            if (t.GetLength(1) > 1 && t[j, 1] != 0) n++;
        return n;
    }

    /// <summary>The score of a table: ordered tables get 1.2, 1.5 or 2.0 for 2, 3 or 4 rows, times 1.5 in hidden mode.</summary>
    public static int Score(int sum, int n, bool ordered, bool hidden)
    {
        // The hidden bonus applies to ordered tables only.
        if (!ordered) return sum;
        var f = n switch { 2 => 1.2f, 3 => 1.5f, 4 => 2.0f, _ => 1f };
        var h = hidden ? 1.5f : 1f;
        // The cast drops the fraction: a sum of 10 with 3 ordered hidden rows gives 1.5 * 1.5 * 10
        // = 22.5, stored as 22.
        return (int)(f * h * sum);
    }

    /// <summary>
    /// Expects target to be a child of the walker, whose NPC receives the table, score and type.
    /// Without an NPC the tiles are still drawn, but the score digits and currency icon are left
    /// out.
    /// </summary>
    public void Walker(int[,] t, GameObject target, string desc, bool kindFromRows = true)
    {
        var walker = target.Transform.Parent?.GameObject;
        var npc = walker?.GetComponent<NPC>();
        var n = Count(t);
        if (npc is not null) npc.targetar = Table(t);
        var tt = target.Transform;
        // A second row of tiles grows downwards, so three or four tiles start one unit higher.
        // With no targets the position is left as it was.
        if (n >= 3) tt.LocalPosition = new Vector3(-0.576f, 3.7f, 0);
        else if (n == 2) tt.LocalPosition = new Vector3(-0.72f, 2.7f, 0);
        else if (n == 1) tt.LocalPosition = new Vector3(0, 2.7f, 0);
        // A 0 in the first column of the first row marks the whole table as ordered; a single
        // target never is.
        var ordered = n >= 2 && t[0, 0] == 0;
        var hidden = t.GetLength(1) > 4 && t[0, 4] == 1;
        var sum = 0;
        for (var j = 0; j < n; j++)
        {
            var tile = Copy(LevelTemplates.TargetTile, tt);
            // Stopping here leaves sum with the rows drawn so far, while Score below still uses
            // the full n.
            if (tile is null) break;
            if (ordered)
            {
                SetColor(tile, OrderedTile);
                var order = Copy(LevelTemplates.OrderBadge, tile.Transform);
                if (order is not null)
                {
                    Place(order, new Vector3(-0.3f, 0.3f, -0.3f), new Vector3(0.4f, 0.4f, 1));
                    OrderDigit(_host, order.Transform.Find("font") ?? order.Transform, j + 1);
                }
                // Only the holders are switched off. Icons still fills them and never switches
                // them on again, so a hidden target stays covered by the question mark yet counts
                // towards the score.
                if (hidden)
                {
                    var ques = Copy(LevelTemplates.Question, tile.Transform);
                    if (ques is not null) Place(ques, new Vector3(0, 0, -0.215f), Vector3.One);
                    tile.Transform.Find("item")?.GameObject.SetActive(false);
                    tile.Transform.Find("house")?.GameObject.SetActive(false);
                }
            }
            sum += Icons(tile, t[j, 1], t[j, 2], t[j, 3], 0);
            // Tiles fill two columns from the top left, and the last of three is centred below: j
            // = 2 sits at (0.48, -0.95) when n is 3 and at (0, -0.95) when n is 4.
            var x = n == 3 && j == 2 ? 0.48f : 0.96f * (j % 2);
            tile.Transform.LocalPosition = new Vector3(x, -0.95f * (j / 2), 0);
        }
        var score = Score(sum, n, ordered, hidden);
        if (ordered && hidden) Description(tt, desc, n);
        if (npc is null) return;
        npc.score = score;
        if (walker!.Transform.Find("score/font") is { } font) Digits(_host, font, score);
        // Must run before the currency icon is chosen, because it replaces the type the NPC had,
        // even with 0, which gets no icon.
        if (kindFromRows && t.GetLength(1) == 6 && t.GetLength(0) > 0) npc.type = t[0, 5];
        var money = npc.type switch { 1 or 3 => LevelTemplates.Purse, 2 => LevelTemplates.Heart, _ => null };
        if (money is not null && walker.Transform.Find("score") is { } holder && Copy(money, holder) is { } icon)
            Place(icon, new Vector3(-0.482f, 0, -0.01f), new Vector3(0.8f, 0.8f, 0));
    }

    /// <summary>
    /// A null or empty table means there is no walker to announce, and the tile shows the end
    /// sprite instead of a target. If the tile template is missing, the method returns early and
    /// the old preview stays.
    /// </summary>
    public void Preview(int[,]? t, GameObject opening)
    {
        var tile = _host.Resources.LoadTemplate(LevelTemplates.TargetTile) is { } tpl ? _host.Instantiate(tpl) : null;
        if (tile is null) return;
        tile.Name = "enternext";
        if (t is not null && t.GetLength(0) > 0 && t.GetLength(1) > 3) Icons(tile, t[0, 1], t[0, 2], t[0, 3], 2);
        else
        {
            tile.Transform.Find("item")?.GameObject.SetActive(false);
            tile.Transform.Find("house")?.GameObject.SetActive(false);
            var end = _host.CreateObject("end", tile.Transform);
            end.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            var r = end.AddComponent<SpriteRenderer>();
            r.Sprite = _host.Resources.LoadSprite("icon/level/sj");
            r.Color = new Color(0.9f, 0.8f, 0.8f, 1);
            r.SortingLayer = LevelLayers.Walkers;
            r.SortingOrder = 3;
        }
        // The new tile bears the same name, so old previews are removed before it is attached; the
        // other way round it would be destroyed too. ToArray takes a snapshot, so destroying
        // children cannot disturb the loop.
        foreach (var child in opening.Transform.Children.ToArray())
            if (child.GameObject.Name == "enternext") _host.Destroy(child.GameObject);
        tile.Transform.SetParent(opening.Transform, worldPositionStays: false);
        foreach (var r in tile.GetComponents<SpriteRenderer>()) r.SortingOrder = 2;
        SetColor(tile, PreviewTile);
        var ot = opening.Transform;
        tile.Transform.LocalScale /= 1.2f;
        // A rotated opening is tested first; otherwise the sign of the tile's own Y scale picks
        // the offset, and dividing by 1.2 leaves that sign alone.
        tile.Transform.LocalPosition = ot.LocalEulerZ != 0 ? new Vector3(0, -0.1f, 0)
            : tile.Transform.LocalScale.Y < 0 ? new Vector3(0, 0.211f, 0) : new Vector3(0, 0.225f, 0);
        if (_level is { sfxsnext: false }) tile.SetActive(false);
    }

    /// <summary>Fills a tile's "item" and "house" for one target row; returns the row's score (item score + building score).</summary>
    private int Icons(GameObject tile, int kind, int item, int house, int order)
    {
        // The points of each part count once its id is set and its holder exists, even if the icon
        // template cannot be loaded.
        var a = 0;
        var b = 0;
        var itemHolder = tile.Transform.Find("item");
        var houseHolder = tile.Transform.Find("house");
        if (item != 0 && itemHolder is not null)
        {
            a = Number(_tables?.getformarray("wpb", item, "item_score"));
            var pre = _tables?.getformarray("wpb", item, "pre") ?? "";
            if (Copy(LevelTemplates.ItemIcon + pre, itemHolder) is { } icon)
            {
                SetSprite(icon, "icon/item/" + pre, order);
                var s = kind == 3 ? 1.7f : 1.58f;
                // Kind 1 lifts the item a little, and below draws the building small at the lower
                // right, so a row with both shows the two together.
                Place(icon, kind == 1 ? new Vector3(0, 0.15f, 0) : Vector3.Zero, new Vector3(s, s, 1));
            }
        }
        else itemHolder?.GameObject.SetActive(false);
        if (house != 0 && houseHolder is not null)
        {
            b = Number(_tables?.getformarray("jzlxb", house, "score"));
            var name = _tables?.jianzhu(house) ?? "";
            if (Copy(LevelTemplates.SmallHouse + name, houseHolder) is { } icon)
            {
                foreach (var r in icon.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder = order;
                if (kind == 2) Place(icon, new Vector3(0, 0.02f, 0), new Vector3(2.2f, 2.2f, 1));
                else if (kind == 1) Place(icon, new Vector3(0.26f, -0.24f, -0.05f), new Vector3(1.2f, 1.2f, 1));
                else Place(icon, new Vector3(0, 0.375f, 0), new Vector3(2.08f, 2.08f, 1));
            }
        }
        else houseHolder?.GameObject.SetActive(false);
        return a + b;
    }

    /// <summary>
    /// Shows the text in child 0 and a counter in child 1, which reads 0/3 for three targets with
    /// the 3 coloured. Three or more targets get a taller panel placed lower.
    /// </summary>
    private void Description(Transform target, string desc, int n)
    {
        if (Copy(LevelTemplates.Description, target) is not { } panel) return;
        var t = panel.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).GameObject.GetComponent<Label>() is { } text) text.Text = desc;
        if (t.ChildCount > 1 && t.GetChild(1).GameObject.GetComponent<Label>() is { } con)
            con.Text = "0/<color='#D8FF00'>" + n.ToString(CultureInfo.InvariantCulture) + "</color>";
        if (n <= 2)
        {
            t.LocalPosition = new Vector3(0.5f, 0.2f, -1000);
            t.Size = new Vector2(1.13f, 0.43f);
            if (t.ChildCount > 0) t.GetChild(0).LocalPosition = Vector3.Zero;
        }
        else
        {
            t.LocalPosition = new Vector3(0.5f, -0.5f, -1000);
            t.Size = new Vector2(1.13f, 0.64f);
            if (t.ChildCount > 0)
            {
                t.GetChild(0).LocalPosition = new Vector3(0, 0.05f, 0);
                t.GetChild(0).Size = new Vector2(189, 80);
            }
        }
    }

    /// <summary>Draws <paramref name="score"/> with digit sprites under <paramref name="font"/> (its children are replaced).</summary>
    public static void Digits(EngineWorld host, Transform font, int score)
    {
        foreach (var child in font.Children.ToArray()) host.Destroy(child.GameObject);
        var text = score.ToString(CultureInfo.InvariantCulture);
        // b is the step between digits and a the place of the first: a three-digit score puts them
        // at -0.12, 0.12 and 0.36.
        var (b, a) = text.Length switch { 1 => (0f, 0.045f), 2 => (0.25f, -0.035f), 3 => (0.24f, -0.12f), 4 => (0.2f, -0.18f), _ => (0.25f, 0f) };
        for (var k = 0; k < text.Length; k++)
        {
            // A digit without a template is skipped but keeps its gap, since the position comes
            // from k.
            if (host.Resources.LoadTemplate(LevelTemplates.Digit + text[k]) is not { } tpl) continue;
            var digit = host.Instantiate(tpl, font);
            digit.Transform.LocalPosition = new Vector3(b * k + a, 0, -0.1f);
        }
    }

    /// <summary>
    /// Unlike Digits, this keeps the children already under font and loads the whole number as one
    /// template; Walker passes 1 to 4.
    /// </summary>
    public static void OrderDigit(EngineWorld host, Transform font, int n)
    {
        if (host.Resources.LoadTemplate(LevelTemplates.Digit + n.ToString(CultureInfo.InvariantCulture)) is not { } tpl) return;
        var digit = host.Instantiate(tpl, font);
        digit.Transform.LocalPosition = new Vector3(-0.054f, 0, -0.1f);
        digit.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
    }

    private GameObject? Copy(string path, Transform parent) =>
        _host.Resources.LoadTemplate(path) is { } tpl ? _host.Instantiate(tpl, parent) : null;

    private static void Place(GameObject go, Vector3 position, Vector3 scale)
    {
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
    }

    private static void SetColor(GameObject tile, Color color)
    {
        if (tile.GetComponent<SpriteRenderer>() is { } r) r.Color = color;
    }

    /// <summary>
    /// Inactive renderers are included, and each one gets the same sprite and sorting order.
    /// </summary>
    private void SetSprite(GameObject icon, string sprite, int order)
    {
        foreach (var r in icon.GetComponentsInChildren<SpriteRenderer>(true))
        {
            r.Sprite = _host.Resources.LoadSprite(sprite);
            r.SortingOrder = order;
        }
    }

    /// <summary>
    /// A missing cell or anything but an optional sign and digits counts as 0, so "5.0" and " 5"
    /// both give 0.
    /// </summary>
    private static int Number(string? cell) => int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
