using Townpath.Contract;

namespace Townpath.Game.core.gateway;

/// <summary>
/// Parse of a gateway reply and the lookups on it. A reply grid holds cells "name@@@value" (null where a row had fewer
/// cells); a header grid holds the names in row 0 and the values below. Nothing here throws on malformed text.
/// </summary>
public static class ReplyGrid
{
    public const string RowSeparator = GatewayProtocol.RowSeparator;
    public const string CellSeparator = GatewayProtocol.CellSeparator;
    public const string NameSeparator = GatewayProtocol.NameSeparator;

    /// <summary>The parse of a reply body (the "0row" check is the caller's).</summary>
    public static string[,] Parse(string body)
    {
        var rows = RemoveFirstEmpty(body.Split(RowSeparator));
        var firstPiece = body.Split(RowSeparator)[0];
        var columns = RemoveFirstEmpty(firstPiece.Split(CellSeparator)).Count;
        var grid = new string[rows.Count, columns];
        for (var r = 0; r < rows.Count; r++)
        {
            var cells = RemoveFirstEmpty(rows[r].Split(CellSeparator));
            for (var c = 0; c < cells.Count && c < columns; c++) grid[r, c] = cells[c];
        }
        return grid;
    }

    private static List<string> RemoveFirstEmpty(string[] pieces)
    {
        var list = pieces.ToList();
        var i = list.IndexOf("");
        if (i >= 0) list.RemoveAt(i);
        return list;
    }

    /// <summary>The name of a cell (the text before "@@@"); "" for an absent cell.</summary>
    public static string NameOf(string? cell)
    {
        if (cell is null) return "";
        var at = cell.IndexOf(NameSeparator, StringComparison.Ordinal);
        return at < 0 ? cell : cell[..at];
    }

    /// <summary>The value of a cell (the piece after the first "@@@"); "" for an absent cell or one without "@@@".</summary>
    public static string ValueOf(string? cell)
    {
        if (cell is null) return "";
        var pieces = cell.Split(NameSeparator);
        return pieces.Length > 1 ? pieces[1] : "";
    }

    /// <summary>The values of column <paramref name="zd"/> in every row (see <c>sqlchange.sqlchai</c>).</summary>
    public static List<string> Column(string zd, string[,]? grid)
    {
        var result = new List<string>();
        if (grid is null) return result;
        var col = 0;
        for (var c = 0; c < grid.GetLength(1); c++)
            if (grid[0, c] is { } cell && cell.Split(NameSeparator).Contains(zd)) col = c;
        for (var r = 0; r < grid.GetLength(0); r++)
            result.Add(grid.GetLength(1) > 0 ? ValueOf(grid[r, col]) : "");
        return result;
    }

    /// <summary>The header grid: names in row 0 (from the first row's cells), values in rows 1 onward.</summary>
    public static string[,] Headers(string[,]? grid)
    {
        if (grid is null) return new string[1, 0];
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        var form = new string[rows + 1, cols];
        for (var c = 0; c < cols; c++)
        {
            form[0, c] = rows > 0 ? NameOf(grid[0, c]) : "";
            for (var r = 0; r < rows; r++) form[r + 1, c] = ValueOf(grid[r, c]);
        }
        return form;
    }

    /// <summary>In a header grid, the cell of column <paramref name="zd"/> in the first row whose "id" cell is <paramref name="id"/>; <paramref name="zd"/> when none.</summary>
    public static string ValueById(string zd, string[,]? form, string id)
    {
        if (form is null || form.GetLength(1) == 0) return zd;
        var valueCol = LastHeader(form, zd);
        var keyCol = LastHeader(form, "id");
        for (var r = 0; r < form.GetLength(0); r++)
            if (form[r, keyCol] == id) return form[r, valueCol] ?? "";
        return zd;
    }

    /// <summary>In a header grid, the cell of column <paramref name="zd"/> in row 1; "" when there is no data row.</summary>
    public static string FirstValue(string zd, string[,]? form)
    {
        if (form is null || form.GetLength(0) < 2 || form.GetLength(1) == 0) return "";
        return form[1, LastHeader(form, zd)] ?? "";
    }

    private static int LastHeader(string[,] form, string name)
    {
        var col = 0;
        for (var c = 0; c < form.GetLength(1); c++)
            if (form[0, c] == name) col = c;
        return col;
    }
}
