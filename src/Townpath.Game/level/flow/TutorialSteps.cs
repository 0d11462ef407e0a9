using System.Globalization;

namespace Townpath.Game.level.flow;

/// <summary>
/// Step ids and rows of 引导剧情表: a step id is the tutorial number as two digits (plain from 10 on) followed by
/// the step number as two digits; steps of one tutorial are consecutive rows.
/// </summary>
public static class TutorialSteps
{
    public static string FirstId(int ydz) =>
        (ydz < 10 ? "0" + ydz.ToString(CultureInfo.InvariantCulture) : ydz.ToString(CultureInfo.InvariantCulture)) + "01";

    /// <summary>The id as integer plus one, with a leading "0" when that text has three characters or fewer.</summary>
    public static string NextId(string id)
    {
        if (!long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return "";
        var s = (n + 1).ToString(CultureInfo.InvariantCulture);
        return s.Length <= 3 ? "0" + s : s;
    }

    /// <summary>The first data row (from row 2) whose column 0 is <paramref name="id"/>; −1 when none.</summary>
    public static int FindRow(string[,] table, string id)
    {
        for (var r = 2; r < table.GetLength(0); r++)
            if (table[r, 0] == id) return r;
        return -1;
    }

    /// <summary>Index of the last column whose row-0 key is <paramref name="key"/>; 0 when missing.</summary>
    public static int Column(string[,] table, string key)
    {
        var found = 0;
        if (table.GetLength(0) == 0) return 0;
        for (var c = 0; c < table.GetLength(1); c++)
            if (table[0, c] == key) found = c;
        return found;
    }

    /// <summary>Whether the row after <paramref name="row"/> holds <paramref name="nextId"/>.</summary>
    public static bool HasNext(string[,] table, int row, string nextId) =>
        row + 1 < table.GetLength(0) && table[row + 1, 0] == nextId;

    /// <summary>"x,y,z,scale"; missing or malformed numbers read as 0 (scale 1).</summary>
    public static (float x, float y, float z, float scale) Location(string? text)
    {
        var p = (text ?? "").Split(',');
        float At(int i, float fallback) =>
            i < p.Length && float.TryParse(p[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
        return (At(0, 0), At(1, 0), At(2, 0), At(3, 1));
    }

    /// <summary>The actions of a step's <c>parm</c>: entries "action-parameter-object" joined by ",".</summary>
    public static List<TutorialAction> Actions(string? parm)
    {
        var list = new List<TutorialAction>();
        foreach (var entry in (parm ?? "").Split(','))
        {
            var f = entry.Split('-');
            if (f.Length < 3 || !int.TryParse(f[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a)) continue;
            list.Add(new TutorialAction(a, f[1].Trim(), f[2].Trim()));
        }
        return list;
    }

    /// <summary>A picture place "a*b*c" where "f" stands for a minus sign; null unless all three parts are there.</summary>
    public static (float a, float b)? PicturePlace(string parameter)
    {
        var p = parameter.Split('*');
        if (p.Length < 3) return null;
        static float? Num(string s)
        {
            s = s.Trim();
            var neg = s.StartsWith('f');
            if (neg) s = s[1..];
            return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? (neg ? -v : v) : null;
        }
        return Num(p[0]) is { } a && Num(p[1]) is { } b ? (a, b) : null;
    }
}
