using Townpath.Game.core.gateway;

namespace Townpath.Game.core.ranking;

/// <summary>Rows of a top-100 reply, at most 100, looked up by header name only (a player's name never selects a column).</summary>
public static class RankRows
{
    public const int Limit = 100;

    public static List<RankRow> From(string[,]? grid, string valueColumn)
    {
        var rows = new List<RankRow>();
        if (grid is null) return rows;
        var form = ReplyGrid.Headers(grid);
        int id = LastHeader(form, "id"), value = LastHeader(form, valueColumn), name = LastHeader(form, "name");
        for (var r = 1; r < form.GetLength(0) && rows.Count < Limit; r++)
            rows.Add(new RankRow(Cell(form, r, id), Cell(form, r, value), Cell(form, r, name)));
        return rows;
    }

    private static int LastHeader(string[,] form, string header)
    {
        var found = -1;
        for (var c = 0; c < form.GetLength(1); c++)
            if (form[0, c] == header) found = c;
        return found;
    }

    private static string Cell(string[,] form, int r, int c) => c < 0 ? "" : form[r, c] ?? "";
}
