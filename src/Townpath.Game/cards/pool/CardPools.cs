using System.Globalization;
using Townpath.Engine.Platform;
using Townpath.Game.core.codecs;
using Townpath.Game.core.data;

namespace Townpath.Game.cards.pool;

/// <summary>
/// Reads the active pools of 事件卡池表 in table order and checks each against the card tables. A listed card is left out
/// when it is unknown, active (never drawable), of another quality than its list, or without a 事件星级表 row for its
/// star level; a pool is left out when its cost is not an integer, its weights are not three tokens of qualities 1, 2, 3
/// summing to 10000, or a quality with weight has no drawable card. Everything left out is logged.
/// </summary>
public static class CardPools
{
    private static readonly string[] ListColumns = ["1quacard", "2quacard", "3quacard"];

    public static List<CardPool> Read(string[,] pools, CardTables cards, ILog log)
    {
        var result = new List<CardPool>();
        if (pools.GetLength(0) == 0) return result;
        int Col(string key) => TableView.ColumnOf(pools, key);
        int active = Col("pool_active"), cost = Col("cost"), weight = Col("pool_weight");
        for (var r = TableView.FirstDataRow; r < pools.GetLength(0); r++)
        {
            var idText = Cell(pools, r, 0);
            if (idText.Length == 0 || idText == "0" || Cell(pools, r, active) == "0") continue;
            var where = $"data table 事件卡池表: pool {idText} (line {r})";
            if (TableView.ParseInt(idText) is not { } id)
            {
                log.Warn($"{where}: the id is not an integer; the pool is left out");
                continue;
            }
            if (TableView.ParseInt(Cell(pools, r, cost)) is not { } price || price < 0)
            {
                log.Warn($"{where} column cost: \"{Cell(pools, r, cost)}\" is not a price; the pool is left out");
                continue;
            }
            if (Weights(Cell(pools, r, weight)) is not { } weights)
            {
                log.Warn($"{where} column pool_weight: \"{Cell(pools, r, weight)}\" is not three weights 1-w,2-w,3-w summing to 10000; the pool is left out");
                continue;
            }
            var lists = new IReadOnlyList<int[]>[3];
            for (var q = 0; q < 3; q++) lists[q] = Drawable(Cell(pools, r, Col(ListColumns[q])), q + 1, cards, log, where);
            var empty = Enumerable.Range(0, 3).FirstOrDefault(q => weights[q] > 0 && lists[q].Count == 0, -1);
            if (empty >= 0)
            {
                log.Warn($"{where}: quality {empty + 1} has weight {weights[empty]} but no drawable card; the pool is left out");
                continue;
            }
            result.Add(new CardPool(id, Cell(pools, r, Col("cardpool_name")), Cell(pools, r, Col("cardpool_text")), price,
                Cell(pools, r, Col("pool_des")), weights, lists));
        }
        return result;
    }

    /// <summary>The weights of qualities 1, 2, 3 of "1-w,2-w,3-w" (the separator is any one character); null when not exactly that or not summing to 10000.</summary>
    public static int[]? Weights(string text)
    {
        var tokens = text.Split(',');
        if (tokens.Length != 3) return null;
        var weights = new int[3];
        for (var q = 0; q < 3; q++)
        {
            var t = tokens[q];
            if (t.Length < 3 || t[0] != (char)('1' + q) ||
                !int.TryParse(t[2..], NumberStyles.None, CultureInfo.InvariantCulture, out weights[q])) return null;
        }
        return weights.Sum() == 10000 ? weights : null;
    }

    private static List<int[]> Drawable(string list, int quality, CardTables cards, ILog log, string where)
    {
        var drawable = new List<int[]>();
        if (list.Length == 0) return drawable;
        foreach (var pair in CardLevelListCodec.Parse(list, piece => log.Warn($"{where}: card \"{piece}\" is not an id or id-level; left out")))
        {
            var (id, level) = (pair[0], pair[1]);
            if (id == 0) continue;
            var card = cards.Card(id);
            var why = card is null ? "is not in 事件卡表"
                : card.Active ? "is an active card and cannot be drawn"
                : card.QualityText != quality.ToString(CultureInfo.InvariantCulture) ? $"has quality {card.QualityText}, not {quality}"
                : !cards.HasStar(id, level) ? $"has no 事件星级表 row for star level {level}"
                : null;
            if (why is null) drawable.Add([id, level]);
            else log.Warn($"{where} column {quality}quacard: card {id}-{level} {why}; left out");
        }
        return drawable;
    }

    private static string Cell(string[,] grid, int row, int column) => column < 0 ? "" : grid[row, column] ?? "";
}
