using System.Globalization;

namespace Townpath.Game.cards;

/// <summary>
/// One fired card as a two-row grid: row 0 the keys of 事件卡表 plus "event_level", row 1 the card's values. A key that
/// occurs twice counts by its last column. Each event keeps its own copy, so later events cannot change it.
/// </summary>
public sealed class EventCardRow
{
    public EventCardRow(string[,] grid) => Grid = grid;

    public string[,] Grid { get; }

    /// <summary>The header of <paramref name="have"/> and a copy of its row <paramref name="row"/>.</summary>
    public static EventCardRow Pick(string[,] have, int row)
    {
        var columns = have.GetLength(1);
        var grid = new string[2, columns];
        for (var c = 0; c < columns; c++)
        {
            grid[0, c] = have[0, c] ?? "";
            grid[1, c] = have[row, c] ?? "";
        }
        return new EventCardRow(grid);
    }

    /// <summary>The last column of row 0 whose key is <paramref name="key"/>; −1 when none.</summary>
    public static int Column(string[,] grid, string key)
    {
        for (var c = grid.GetLength(1) - 1; c >= 0; c--)
            if (grid[0, c] == key) return c;
        return -1;
    }

    public string this[string key] => Column(Grid, key) is var c and >= 0 && Grid.GetLength(0) > 1 ? Grid[1, c] ?? "" : "";

    public int Id => Grid.GetLength(0) > 1 && Grid.GetLength(1) > 0 ? Int(Grid[1, 0]) : 0;

    public int Level => Int(this["event_level"]);

    /// <summary>"types": 1 walkers, 2 buildings, 3 arrows (column 0 when the key is absent, as the dispatch reads it).</summary>
    public int Types => Column(Grid, "types") is var c and >= 0 ? Int(Grid[1, c]) : Int(Grid[1, 0]);

    public int Character => Int(this["character"]);

    public static int Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
