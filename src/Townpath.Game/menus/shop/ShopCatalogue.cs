/*
 * Turns the rows of three data tables into ShopGood lists for the shop tabs. Packs reads its grid
 * directly, finding columns by header with Col and cells with Cell, because it also filters by
 * type and weekday. Items and Props share Rows, which takes ids from the grid and the other values
 * by table code and id. In both paths a row without an id is passed over, and a row without a
 * usable price is logged and left out.
 */
using System.Globalization;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.data;

namespace Townpath.Game.menus.shop;

/// <summary>The goods of the three shop tabs, read from 资源表 (today's packs), 物品表 (3 × item_score) and 道具表.</summary>
internal static class ShopCatalogue
{
    /// <summary>Packs whose <c>type</c> is "2" and whose <c>date</c> lists <paramref name="weekday"/> (0 Sunday .. 6 Saturday).</summary>
    public static List<ShopGood> Packs(EngineWorld host, excelload js, int weekday)
    {
        var grid = js.zyb;
        int name = Col(grid, "resource_name"), icon = Col(grid, "resource_icon"), des = Col(grid, "des"),
            sell = Col(grid, "sell"), type = Col(grid, "type"), date = Col(grid, "date");
        var goods = new List<ShopGood>();
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
        {
            if (TableView.IdOf(grid, r) is not { } id || Cell(grid, r, type) != "2") continue;
            // An empty date cell splits into one empty piece, which parses as no number, so that
            // pack is offered on no day. Signs parse but spaces don't: "1, 3" matches Monday only.
            var days = Cell(grid, r, date).Split(',');
            if (!days.Any(d => int.TryParse(d, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var day) && day == weekday)) continue;
            // Zero is a valid price. The weekday test comes first, so a bad price is logged only
            // on days the pack would be offered.
            if (!long.TryParse(Cell(grid, r, sell), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var price) || price < 0)
            {
                host.Log.Warn($"资源表 row {id}: sell \"{Cell(grid, r, sell)}\" is no price; not sold");
                continue;
            }
            goods.Add(new ShopGood("res", id, price, host.Resources.LoadSprite("icon/res/" + Cell(grid, r, icon)), Cell(grid, r, name), Cell(grid, r, des)));
        }
        return goods;
    }

    /// <summary>
    /// The factor 3 multiplies the table value: an item_score of 20 sells for 60.
    /// </summary>
    public static List<ShopGood> Items(EngineWorld host, excelload js) =>
        Rows(host, js, js.wpb, "wpb", "item", "item_score", 3, "pre", "item_name", "icon/item/");

    public static List<ShopGood> Props(EngineWorld host, excelload js) =>
        Rows(host, js, js.djb, "djb", "prop", "prop_price", 1, "prop_icon", "prop_name", "icon/prop/");

    private static List<ShopGood> Rows(EngineWorld host, excelload js, string[,] grid, string code, string kind, string priceColumn, long factor,
        string iconColumn, string nameColumn, string folder)
    {
        var goods = new List<ShopGood>();
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
        {
            if (TableView.IdOf(grid, r) is not { } id) continue;
            var priceText = js.getformarray(code, id, priceColumn);
            if (!long.TryParse(priceText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var price) || price < 0)
            {
                host.Log.Warn($"{code} row {id}: {priceColumn} \"{priceText}\" is no price; not sold");
                continue;
            }
            // The negative check ran on the table value, before the factor is applied.
            goods.Add(new ShopGood(kind, id, factor * price, host.Resources.LoadSprite(folder + js.getformarray(code, id, iconColumn)),
                js.getformarray(code, id, nameColumn), js.getformarray(code, id, "des")));
        }
        return goods;
    }

    // A key that occurs twice reads its last column; a missing key reads column 0.
    private static int Col(string[,] grid, string key)
    {
        for (var c = grid.GetLength(1) - 1; c >= 0; c--)
            if (grid[0, c] == key) return c;
        return 0;
    }

    /// <summary>
    /// Null cells read as "", so Split and the comparisons always get a string.
    /// </summary>
    private static string Cell(string[,] grid, int r, int c) => grid[r, c] ?? "";
}
