using System.Globalization;

namespace Townpath.Game.level.flow;

/// <summary>
/// The parser of reward strings for every reader: tokens joined by ","; each cut at the first ":", the first "_"
/// and, for event cards, the first "-" (star level 1 when absent); any other kind may write its count as
/// "MIN.MAX". Every part is an unsigned decimal integer. A malformed token is reported and skipped; parsing never
/// throws.
/// </summary>
public static class RewardString
{
    public static List<RewardToken> Parse(string? text, Action<string>? skipped = null)
    {
        var tokens = new List<RewardToken>();
        if (string.IsNullOrWhiteSpace(text) || text.Trim() == "0") return tokens;
        foreach (var piece in text.Split(','))
        {
            if (piece.Trim().Length == 0) continue;
            if (TryParse(piece, out var token)) tokens.Add(token);
            else skipped?.Invoke(piece);
        }
        return tokens;
    }

    /// <summary>The first token of the string, when it parses (a failed level pays only that one).</summary>
    public static List<RewardToken> First(string? text, Action<string>? skipped = null) =>
        Parse((text ?? "").Split(',')[0], skipped);

    public static bool TryParse(string piece, out RewardToken token)
    {
        token = default;
        var s = piece.Trim();
        var colon = s.IndexOf(':');
        var under = s.IndexOf('_');
        if (colon < 0 || under < colon) return false;
        if (!Int(s[..colon], out var kind) || !Int(s[(colon + 1)..under], out var id)) return false;
        var rest = s[(under + 1)..];
        int level = 1, max;
        if (kind == RewardToken.EventCard && Cut(ref rest, '-', out var after))
        {
            if (!Int(after, out level)) return false;
        }
        if (kind != RewardToken.EventCard && Cut(ref rest, '.', out var upper))
        {
            if (!Int(upper, out max)) return false;
        }
        else max = -1;
        if (!Int(rest, out var count)) return false;
        if (max < 0) max = count;
        if (max < count) return false;
        token = new RewardToken(kind, id, count, level, max);
        return true;
    }

    private static bool Cut(ref string text, char at, out string after)
    {
        var i = text.IndexOf(at);
        after = i < 0 ? "" : text[(i + 1)..];
        if (i >= 0) text = text[..i];
        return i >= 0;
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);
}
