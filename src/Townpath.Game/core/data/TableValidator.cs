/*
 * Collects faults in loaded table data as a list of problems instead of throwing, so one pass
 * reports them together and the caller decides what follows; excelload logs them as warnings and
 * keeps the table. Check works on the finished grid and ends in CheckIds, while CheckEntries works
 * on the raw "key@cell" rows; neither calls the other. Column and id rules come from TableView, so
 * the checks agree with the lookups.
 */
namespace Townpath.Game.core.data;

/// <summary>
/// Checks a data table's shape (row 0 keys, row 1 captions, integer ids, rows of one id standing together) and
/// that the columns its readers need exist. Used when a table loads and by the content tests.
/// </summary>
public static class TableValidator
{
    public static List<TableProblem> Check(string table, string[,] grid, IEnumerable<string> requiredColumns)
    {
        var problems = new List<TableProblem>();
        var rows = grid.GetLength(0);
        var columns = grid.GetLength(1);
        // Returns early because the steps below index row 0 and column 0.
        if (rows == 0 || columns == 0)
        {
            problems.Add(new TableProblem(table, -1, "", "the table is empty"));
            return problems;
        }
        if (rows < 2) problems.Add(new TableProblem(table, -1, "", "no caption row (row 1)"));

        var seen = new HashSet<string>();
        for (var c = 0; c < columns; c++)
        {
            var key = grid[0, c] ?? "";
            // Empty keys stay out of the set, so two of them give two "empty" problems and no
            // duplicate. For real duplicates the last wins because ColumnOf scans from the right.
            if (key.Length == 0) problems.Add(new TableProblem(table, 0, $"#{c}", "empty column key"));
            else if (!seen.Add(key)) problems.Add(new TableProblem(table, 0, key, "column key appears twice; the last one is read"));
        }
        foreach (var key in requiredColumns)
            if (TableView.ColumnOf(grid, key) < 0) problems.Add(new TableProblem(table, -1, key, "missing column"));

        CheckIds(table, grid, problems);
        return problems;
    }

    /// <summary>Checks the file form: one "@" per entry, the entry's key equal to its column's key, no entries past row 0's count.</summary>
    public static List<TableProblem> CheckEntries(string table, Root root)
    {
        var problems = new List<TableProblem>();
        var rows = root.dataArray ?? new List<dataArray1>();
        var keys = rows.Count > 0 ? rows[0]?.varname ?? Array.Empty<string?>() : Array.Empty<string?>();
        // A column's key is the cell part of its row 0 entry: "id@pre" gives "pre", and text
        // without "@" is taken whole because IndexOf's -1 becomes 0.
        var columnKeys = keys.Select(e => e is null ? "" : e[(e.IndexOf('@') + 1)..].Split('@')[0]).ToArray();
        for (var r = 0; r < rows.Count; r++)
        {
            var entries = rows[r]?.varname ?? Array.Empty<string?>();
            if (entries.Length != columnKeys.Length)
                problems.Add(new TableProblem(table, r, "", $"{entries.Length} entries, row 0 has {columnKeys.Length}"));
            for (var c = 0; c < entries.Length; c++)
            {
                var entry = entries[c] ?? "";
                var column = c < columnKeys.Length ? columnKeys[c] : $"#{c}";
                var at = entry.Count(ch => ch == '@');
                // Testing the count first guarantees that the slices in the next branch find an
                // "@"; a null entry counts as zero.
                if (at != 1) problems.Add(new TableProblem(table, r, column, $"entry \"{entry}\" holds {at} \"@\", expected 1"));
                else if (c < columnKeys.Length && entry[..entry.IndexOf('@')] != column)
                    problems.Add(new TableProblem(table, r, column, $"entry key \"{entry[..entry.IndexOf('@')]}\" differs from the column key"));
            }
        }
        return problems;
    }

    private static void CheckIds(string table, string[,] grid, List<TableProblem> problems)
    {
        var lastLineOf = new Dictionary<int, int>();
        int? previous = null;
        for (var r = TableView.FirstDataRow; r < grid.GetLength(0); r++)
        {
            var id = TableView.IdOf(grid, r);
            if (id is null)
            {
                problems.Add(new TableProblem(table, r, grid[0, 0], $"id \"{grid[r, 0]}\" is not an integer; the row is skipped"));
                // Forgetting the previous id makes a bad row split a group: 5, x, 5 reports the
                // second 5.
                previous = null;
                continue;
            }
            // Only the row where an id comes back is reported: ids 5, 7, 5, 5 in rows 2 to 5 give
            // one problem, at row 4.
            if (id != previous && lastLineOf.ContainsKey(id.Value))
                problems.Add(new TableProblem(table, r, grid[0, 0], $"rows of id {id} do not stand together"));
            lastLineOf[id.Value] = r;
            previous = id;
        }
    }
}
