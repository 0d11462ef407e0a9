using System.Globalization;

namespace Townpath.Game.level;

/// <summary>
/// Tokens of the NPC order string "A:B$C_D$E" (five decimal integers), stored as {A, B, D, E, C}:
/// B the NPC kind (and 人物库 id with C = 2), C the look and target mode, D the target key, E the target mode.
/// </summary>
public static class NpcOrder
{
    /// <summary>The parse of one token; false (all zero) when a separator is missing or a part is not an integer.</summary>
    public static bool TryParse(string token, out int[] parsed)
    {
        parsed = new int[5];
        var t = token.Trim();
        var colon = t.IndexOf(':');
        if (colon < 0) return false;
        var dollar = t.IndexOf('$', colon + 1);
        if (dollar < 0) return false;
        var under = t.IndexOf('_', dollar + 1);
        if (under < 0) return false;
        var dollar2 = t.IndexOf('$', under + 1);
        if (dollar2 < 0) return false;
        string[] parts = { t[..colon], t[(colon + 1)..dollar], t[(under + 1)..dollar2], t[(dollar2 + 1)..], t[(dollar + 1)..under] };
        for (var i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out parsed[i]))
            {
                parsed = new int[5];
                return false;
            }
        return true;
    }

    /// <summary>The parse of every token of <paramref name="order"/> in order; a malformed token gives all zeros.</summary>
    public static List<int[]> ParseAll(string order) => order.Split(',').Select(t => TryParse(t, out var p) ? p : new int[5]).ToList();
}
