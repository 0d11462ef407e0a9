using System.Globalization;
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Data;

/// <summary>Readers of the packed cell grammars that the content tests check references in.</summary>
internal static class ContentGrammar
{
    public static int? Int(string text) => TableView.ParseInt(text);

    public static bool IsFloat(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>The comma tokens of a list; "0" and "" mean an empty list.</summary>
    public static string[] List(string text) =>
        text is "" or "0" ? Array.Empty<string>() : text.Split(',');

    /// <summary>All data rows of a table.</summary>
    public static IEnumerable<int> DataRows(TableView t) => Enumerable.Range(TableView.FirstDataRow, Math.Max(0, t.RowCount - TableView.FirstDataRow));

    public static string Cell(TableView t, int row, string key) => t.Cell(row, TableView.ColumnOf(t.Grid, key));

    public static HashSet<int> Ids(TableView t) =>
        DataRows(t).Select(r => TableView.IdOf(t.Grid, r)).OfType<int>().ToHashSet();

    /// <summary>A card-level entry: id, then "-" and the star level (1 when absent).</summary>
    public static (int Id, int Level)? CardLevel(string entry)
    {
        var dash = entry.IndexOf('-');
        var id = Int(dash < 0 ? entry : entry[..dash]);
        var level = dash < 0 ? 1 : Int(entry[(dash + 1)..]);
        return id is null || level is null ? null : (id.Value, level.Value);
    }

    /// <summary>A token K:ID_N with an optional "-L" after N; N may be "MIN.MAX" when <paramref name="ranged"/>.</summary>
    public static (int Kind, int Id, int? Level)? Token(string token, bool ranged)
    {
        var colon = token.IndexOf(':');
        var underscore = token.IndexOf('_');
        if (colon < 0 || underscore < colon) return null;
        var kind = Int(token[..colon]);
        var id = Int(token[(colon + 1)..underscore]);
        var rest = token[(underscore + 1)..];
        var dash = rest.IndexOf('-');
        var count = dash < 0 ? rest : rest[..dash];
        var level = dash < 0 ? null : Int(rest[(dash + 1)..]);
        if (dash >= 0 && level is null) return null;
        var countOk = Int(count) is not null || (ranged && count.Split('.') is [var min, var max] && Int(min) is not null && Int(max) is not null);
        return kind is null || id is null || !countOk ? null : (kind.Value, id.Value, level);
    }

    /// <summary>A level's walker token A:B$C_D$E as {B kind, C look mode, D target key, E target mode}.</summary>
    public static (int B, int C, int D, int E)? NpcToken(string token)
    {
        var colon = token.IndexOf(':');
        var dollar = token.IndexOf('$');
        var underscore = dollar < 0 ? -1 : token.IndexOf('_', dollar);
        var dollar2 = underscore < 0 ? -1 : token.IndexOf('$', underscore);
        if (colon < 0 || dollar < colon || underscore < 0 || dollar2 < 0) return null;
        var b = Int(token[(colon + 1)..dollar]);
        var c = Int(token[(dollar + 1)..underscore]);
        var d = Int(token[(underscore + 1)..dollar2]);
        var e = Int(token[(dollar2 + 1)..]);
        return b is null || c is null || d is null || e is null ? null : (b.Value, c.Value, d.Value, e.Value);
    }
}
