using System.Globalization;

namespace Townpath.Game.cards;

/// <summary>
/// One token of a stop cost "K:ID_N" (kind 0 adds "-L", the star level): 0 an event card that must be held, 1 level
/// currency (id 1 pur, 2 yi), 2 a prop, 3 an item. A count of 0 means a count drawn from 0 to 9 when the panel is built.
/// </summary>
public readonly record struct StopCostToken(int Kind, int Id, int Count, int Level)
{
    /// <summary>Parses a whole cost text; false (with nothing) for an empty or "0" text, a bad token, an unknown kind or currency.</summary>
    public static bool TryParseList(string text, out List<StopCostToken> tokens)
    {
        tokens = new List<StopCostToken>();
        if (string.IsNullOrWhiteSpace(text) || text.Trim() == "0") return false;
        foreach (var raw in text.Split(','))
        {
            if (!TryParse(raw.Trim(), out var token))
            {
                tokens.Clear();
                return false;
            }
            tokens.Add(token);
        }
        return tokens.Count > 0;
    }

    public static bool TryParse(string token, out StopCostToken result)
    {
        result = default;
        var colon = token.IndexOf(':');
        var under = token.IndexOf('_');
        if (colon < 1 || under < colon + 2) return false;
        if (!Int(token[..colon], out var kind) || kind is < 0 or > 3) return false;
        if (!Int(token[(colon + 1)..under], out var id)) return false;
        var rest = token[(under + 1)..];
        var level = 0;
        var dash = rest.IndexOf('-');
        if (kind == 0)
        {
            if (dash < 0 || !Int(rest[(dash + 1)..], out level) || level < 1) return false;
            rest = rest[..dash];
        }
        else if (dash >= 0) return false;
        if (!Int(rest, out var count)) return false;
        if (kind == 1 && id is not (1 or 2)) return false;
        result = new StopCostToken(kind, id, count, level);
        return true;
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    /// <summary>The tile's name: kind, ",", id.</summary>
    public string TileName => Kind.ToString(CultureInfo.InvariantCulture) + "," + Id.ToString(CultureInfo.InvariantCulture);
}
