namespace Townpath.Game.core.codecs;

/// <summary>Owned list (props, items, resources): entries "id_count" joined by ","; "0" is the empty list.</summary>
public static class OwnedListCodec
{
    /// <summary>The entries {id, count} with count &gt; 0; malformed pieces are skipped and reported to <paramref name="skipped"/>.</summary>
    public static List<int[]> Parse(string text, Action<string>? skipped = null)
    {
        var list = new List<int[]>();
        if (text == "0") return list;
        foreach (var piece in text.Split(','))
        {
            var at = piece.IndexOf('_');
            if (at < 0 || !CodecNumbers.TryParse(piece[..at], out var id) || !CodecNumbers.TryParse(piece[(at + 1)..], out var count))
            {
                skipped?.Invoke(piece);
                continue;
            }
            if (count > 0) list.Add(new[] { id, count });
        }
        return list;
    }

    /// <summary>Every entry in list order (count 0 included) as "id_count", joined by ","; "0" when empty.</summary>
    public static string Format(IReadOnlyList<int[]> list) =>
        list.Count == 0
            ? "0"
            : string.Join(",", list.Select(e => CodecNumbers.Text(CodecNumbers.At(e, 0)) + "_" + CodecNumbers.Text(CodecNumbers.At(e, 1))));
}
