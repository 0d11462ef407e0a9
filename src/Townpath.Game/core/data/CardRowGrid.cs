using System.Globalization;
using Townpath.Engine.Platform;

namespace Townpath.Game.core.data;

/// <summary>
/// The card row grid of a list of {card id, star level}: row 0 the keys of 事件卡表 plus "event_level", row j + 1 card j's
/// sheet row plus its star level. Ids are compared as text; the rows of active cards (property "1") and of unknown ids stay empty.
/// </summary>
internal static class CardRowGrid
{
    public const string LevelColumn = "event_level";

    public static string[,] Build(TableView? cards, int[,] pairs, ILog log)
    {
        var n = pairs.GetLength(0);
        var columns = cards?.ColumnCount ?? 0;
        var grid = new string[n + 1, columns + 1];
        for (var r = 0; r <= n; r++)
            for (var c = 0; c <= columns; c++)
                grid[r, c] = "";
        grid[0, columns] = LevelColumn;
        if (cards is null) return grid;
        for (var c = 0; c < columns; c++) grid[0, c] = cards.Cell(0, c);
        if (n > 0 && pairs.GetLength(1) < 2)
        {
            log.Error($"data table {cards.Name}: eventhave needs {{card id, star level}} rows, got {pairs.GetLength(1)} columns");
            return grid;
        }

        var property = TableView.ColumnOf(cards.Grid, "property");
        if (property < 0) cards.Column("property", pairs.GetLength(0) > 0 ? pairs[0, 0] : 0);
        var found = new bool[n];
        for (var r = TableView.FirstDataRow; r < cards.RowCount; r++)
        {
            var idText = cards.Cell(r, 0);
            var active = cards.Cell(r, property) == "1";
            for (var j = 0; j < n; j++)
            {
                if (pairs[j, 0].ToString(CultureInfo.InvariantCulture) != idText) continue;
                found[j] = true;
                if (active) continue;
                for (var c = 0; c < columns; c++) grid[j + 1, c] = cards.Cell(r, c);
                grid[j + 1, columns] = pairs[j, 1].ToString(CultureInfo.InvariantCulture);
            }
        }
        for (var j = 0; j < n; j++)
            if (!found[j]) cards.MissingRow(pairs[j, 0], "event_name");
        return grid;
    }
}
