using System.Globalization;
using Townpath.Engine.Platform;

namespace Townpath.Game.core.data;

/// <summary>
/// Read access to one data table with the lookup rules: the last row-0 column whose key fits, data rows from row 2,
/// ids parsed from column 0. Misses and cells that should be numbers and are not are logged with table, row and column.
/// </summary>
public sealed class TableView
{
    private readonly ILog? _log;

    public TableView(string name, string[,] grid, ILog? log)
    {
        Name = name;
        Grid = grid;
        _log = log;
    }

    /// <summary>The table's name in log lines: sheet and field key.</summary>
    public string Name { get; }

    public string[,] Grid { get; }

    public int RowCount => Grid.GetLength(0);

    public int ColumnCount => Grid.GetLength(1);

    /// <summary>First data row.</summary>
    public const int FirstDataRow = 2;

    /// <summary>Last column of row 0 whose text is <paramref name="key"/>; -1 when none.</summary>
    public static int ColumnOf(string[,] grid, string key)
    {
        if (grid.GetLength(0) == 0) return -1;
        for (var c = grid.GetLength(1) - 1; c >= 0; c--)
            if (grid[0, c] == key) return c;
        return -1;
    }

    /// <summary>Decimal integer id of row <paramref name="row"/>, or null when column 0 is not one.</summary>
    public static int? IdOf(string[,] grid, int row) => ParseInt(grid[row, 0]);

    public static int? ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Column of <paramref name="key"/>; a missing key is logged for the row id being looked up.</summary>
    public int Column(string key, int id)
    {
        var column = ColumnOf(Grid, key);
        if (column < 0) _log?.Warn($"data table {Name}: row {id} column {key}: no such column");
        return column;
    }

    /// <summary>Data rows whose id is <paramref name="id"/>, in table order; rows with a malformed id are skipped.</summary>
    public List<int> RowsOf(int id)
    {
        var rows = new List<int>();
        if (ColumnCount == 0) return rows;
        for (var r = FirstDataRow; r < RowCount; r++)
            if (IdOf(Grid, r) == id) rows.Add(r);
        return rows;
    }

    /// <summary>The cell text; the empty text for a missing column.</summary>
    public string Cell(int row, int column) => column < 0 ? "" : Grid[row, column] ?? "";

    /// <summary>
    /// The cell as an integer. An empty cell reads as 0 (logged when <paramref name="emptyAllowed"/> is false);
    /// a cell that is not an integer is logged and reads as 0; a missing column reads as 0.
    /// </summary>
    public int Number(int row, int column, string key, bool emptyAllowed = true)
    {
        if (column < 0) return 0;
        var text = Cell(row, column);
        if (text.Length == 0)
        {
            if (!emptyAllowed) Bad(row, key, "is empty; 0 is used");
            return 0;
        }
        var value = ParseInt(text);
        if (value is null) Bad(row, key, $"\"{text}\" is not an integer; 0 is used");
        return value ?? 0;
    }

    /// <summary>Logs that no data row has <paramref name="id"/> (for the column being read).</summary>
    public void MissingRow(int id, string key, string condition = "") =>
        _log?.Warn($"data table {Name}: row {id} column {key}: no such row{condition}");

    private void Bad(int row, string key, string what) =>
        _log?.Warn($"data table {Name}: row {Grid[row, 0]} (line {row}) column {key}: {what}");
}
