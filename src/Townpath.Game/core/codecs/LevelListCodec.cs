namespace Townpath.Game.core.codecs;

/// <summary>Per-level list: one decimal integer per level (level 1 first) joined by ",".</summary>
public static class LevelListCodec
{
    /// <summary>
    /// One entry per stored piece, padded with zeros to <paramref name="num"/> when it is larger; a stored list longer
    /// than <paramref name="num"/> keeps all its entries. The empty text has no pieces. A malformed piece reads as 0 and is reported.
    /// </summary>
    public static int[] Parse(string text, int num, Action<string>? skipped = null)
    {
        var pieces = text.Length == 0 ? Array.Empty<string>() : text.Split(',');
        var result = new int[Math.Max(Math.Max(num, 0), pieces.Length)];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (CodecNumbers.TryParse(pieces[i], out var v)) result[i] = v;
            else skipped?.Invoke(pieces[i]);
        }
        return result;
    }

    public static string Format(IReadOnlyList<int> values) => string.Join(",", values.Select(CodecNumbers.Text));
}
