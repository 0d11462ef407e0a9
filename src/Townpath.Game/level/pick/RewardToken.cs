using System.Globalization;

namespace Townpath.Game.level.pick;

/// <summary>One reward token "K:ID_N" (an event card adds "-L"); a pack count "MIN.MAX" is read as its minimum here.</summary>
public readonly record struct RewardToken(int Kind, int Id, int Count)
{
    /// <summary>The tokens of a reward string in order; an empty string gives none, a malformed token is reported and skipped.</summary>
    public static List<RewardToken> Parse(string text, Action<string>? skipped = null)
    {
        var tokens = new List<RewardToken>();
        if (string.IsNullOrWhiteSpace(text) || text == "0") return tokens;
        foreach (var piece in text.Split(','))
        {
            if (TryParse(piece.Trim(), out var token)) tokens.Add(token);
            else skipped?.Invoke(piece);
        }
        return tokens;
    }

    private static bool TryParse(string piece, out RewardToken token)
    {
        token = default;
        int colon = piece.IndexOf(':'), bar = piece.IndexOf('_');
        if (colon < 1 || bar < colon + 2) return false;
        var countText = piece[(bar + 1)..];
        var cut = countText.IndexOfAny(['-', '.']);
        if (cut >= 0) countText = countText[..cut];
        if (!Int(piece[..colon], out var kind) || !Int(piece[(colon + 1)..bar], out var id) || !Int(countText, out var count)) return false;
        token = new RewardToken(kind, id, count);
        return true;
    }

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);
}
