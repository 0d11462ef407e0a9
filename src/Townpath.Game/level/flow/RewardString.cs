using System.Globalization;

namespace Townpath.Game.level.flow;

/// <summary>
/// Parser of reward strings: tokens joined by ","; each cut at the first ":", the first "_" and, for event cards,
/// the first "-" (star level 1 when absent). A malformed token is reported and skipped; parsing never throws.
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
    public static List<RewardToken> First(string? text, Action<string>? skipped = null)
    {
        var first = (text ?? "").Split(',')[0];
        return Parse(first, skipped);
    }

    public static bool TryParse(string piece, out RewardToken token)
    {
        token = default;
        var s = piece.Trim();
        var colon = s.IndexOf(':');
        if (colon <= 0) return false;
        var under = s.IndexOf('_', colon + 1);
        if (under < 0) return false;
        if (!Int(s[..colon], out var kind) || !Int(s[(colon + 1)..under], out var id)) return false;
        var rest = s[(under + 1)..];
        var level = 1;
        if (kind == RewardToken.EventCard)
        {
            var dash = rest.IndexOf('-');
            if (dash >= 0)
            {
                if (!Int(rest[(dash + 1)..], out level)) return false;
                rest = rest[..dash];
            }
        }
        if (!Int(rest, out var count) || count < 0) return false;
        token = new RewardToken(kind, id, count, level);
        return true;
    }

    private static bool Int(string s, out int v) =>
        int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
}
