using System.Globalization;

namespace Townpath.Game.menus.bag;

/// <summary>
/// One reward token of a pack's content (资源表 <c>para</c>): "K:ID_N", "K:ID_MIN.MAX" (kinds 1-3, a random amount
/// drawn per pack) or "0:ID_N-L" (N event cards of star level L).
/// </summary>
public sealed record PackToken(int Kind, int Id, int Min, int Max, int Level)
{
    /// <summary>Written in the "MIN.MAX" form (also when MIN equals MAX).</summary>
    public bool IsRange { get; init; }

    /// <summary>The amount credited for <paramref name="packs"/> packs: q × N, or the sum of q draws from MIN to MAX.</summary>
    public long Amount(int packs, Func<int, int, int> draw)
    {
        if (packs <= 0) return 0;
        if (!IsRange) return (long)packs * Min;
        long sum = 0;
        for (var i = 0; i < packs; i++) sum += draw(Min, Max);
        return sum;
    }

    /// <summary>Parses one token; <paramref name="why"/> says what is wrong when it does not parse.</summary>
    public static PackToken? Parse(string token, out string why)
    {
        why = "";
        var colon = token.IndexOf(':');
        var under = token.IndexOf('_');
        if (colon < 0 || under < colon)
        {
            why = "not of the form K:ID_N";
            return null;
        }
        if (!Int(token[..colon], out var kind) || kind is < 0 or > 3)
        {
            why = "kind outside 0-3";
            return null;
        }
        if (!Int(token[(colon + 1)..under], out var id))
        {
            why = "id is not an integer";
            return null;
        }
        var rest = token[(under + 1)..];
        if (kind == 0)
        {
            var dash = rest.IndexOf('-');
            if (dash < 0 || !Int(rest[..dash], out var n) || !Int(rest[(dash + 1)..], out var level) || n < 0 || level < 1)
            {
                why = "an event card wants N-L with a count and a star level";
                return null;
            }
            return new PackToken(0, id, n, n, level);
        }
        if (rest.Contains('.'))
        {
            var parts = rest.Split('.');
            if (!Int(parts[0], out var min) || !Int(parts[1], out var max) || min < 0)
            {
                why = "MIN.MAX wants two integers";
                return null;
            }
            if (min > max)
            {
                why = "MIN is above MAX";
                return null;
            }
            return new PackToken(kind, id, min, max, 0) { IsRange = true };
        }
        if (!Int(rest, out var count) || count < 0)
        {
            why = "count is not an integer";
            return null;
        }
        return new PackToken(kind, id, count, count, 0);
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
}
