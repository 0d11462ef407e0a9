using System.Globalization;

namespace Townpath.Game.level;

/// <summary>
/// Parsers of the level row's cells. They never throw: a piece that is not a decimal integer reads as 0 and is
/// reported through <paramref name="bad"/> (the level controller refuses a row with any such report).
/// </summary>
public static class LevelCells
{
    /// <summary>Building sites "id[:need1[_need2]]": blanks removed; needs 0 without ":".</summary>
    public static (int[] House, int[] Need1, int[] Need2) Houses(string cell, Action<string>? bad = null)
    {
        var parts = Split(cell);
        int[] house = new int[parts.Length], need1 = new int[parts.Length], need2 = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = string.Concat(parts[i].Where(ch => !char.IsWhiteSpace(ch)));
            var colon = p.IndexOf(':');
            if (colon < 0)
            {
                house[i] = Number(p, "house_location", bad);
                continue;
            }
            house[i] = Number(p[..colon], "house_location", bad);
            var rest = p[(colon + 1)..];
            var under = rest.IndexOf('_');
            need1[i] = Number(under < 0 ? rest : rest[..under], "house_location", bad);
            if (under >= 0) need2[i] = Number(rest[(under + 1)..], "house_location", bad);
        }
        return (house, need1, need2);
    }

    /// <summary>Pairs "a" → {a, 0}, "a_b" → {a, b} (split at the first "_").</summary>
    public static int[,] Pairs(string cell, string column = "arrow_location", Action<string>? bad = null)
    {
        var parts = Split(cell);
        var result = new int[parts.Length, 2];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i].Trim();
            var under = p.IndexOf('_');
            result[i, 0] = Number(under < 0 ? p : p[..under], column, bad);
            if (under >= 0) result[i, 1] = Number(p[(under + 1)..], column, bad);
        }
        return result;
    }

    /// <summary>A comma list of integers.</summary>
    public static int[] Integers(string cell, string column, Action<string>? bad = null) =>
        Split(cell).Select(p => Number(p.Trim(), column, bad)).ToArray();

    /// <summary>One integer cell.</summary>
    public static int Integer(string cell, string column, Action<string>? bad = null) => Number(cell.Trim(), column, bad);

    /// <summary>
    /// The level's card-level list from its sources in order: a source "0" (or empty) adds nothing; a source joins
    /// with "," unless the list so far is "0", which it replaces.
    /// </summary>
    public static string JoinCardLists(params string?[] sources)
    {
        var list = "0";
        foreach (var s in sources)
        {
            var source = (s ?? "").Trim();
            if (source == "" || source == "0") continue;
            list = list == "0" ? source : list + "," + source;
        }
        return list;
    }

    /// <summary>Entries {id, star level} of a card-level list; "0" gives the single entry {0, 1}.</summary>
    public static int[,] CardEntries(string list, Action<string>? bad = null)
    {
        var parts = Split(list);
        var result = new int[parts.Length, 2];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i].Trim();
            var dash = p.IndexOf('-');
            result[i, 0] = Number(dash < 0 ? p : p[..dash], "event_have", bad);
            result[i, 1] = dash < 0 ? 1 : Number(p[(dash + 1)..], "event_have", bad);
        }
        return result;
    }

    private static string[] Split(string? cell) => (cell ?? "").Split(',');

    private static int Number(string text, string column, Action<string>? bad)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        bad?.Invoke($"{column}: \"{text}\" is not an integer");
        return 0;
    }
}
