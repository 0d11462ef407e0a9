/*
 * Converts between the packed event-card text and a list of {id, level, count} arrays. Parse and
 * Format must keep the same separators and order, since each reads or writes the fields by
 * position.
 */
namespace Townpath.Game.core.codecs;

/// <summary>Event-card list: entries "id-level_count" joined by ","; "0" is the empty list.</summary>
public static class EventCardListCodec
{
    /// <summary>The entries {id, star level, count}, count 0 included; malformed pieces are skipped and reported.</summary>
    public static List<int[]> Parse(string text, Action<string>? skipped = null)
    {
        var list = new List<int[]>();
        if (text == "0") return list;
        foreach (var piece in text.Split(','))
        {
            var dash = piece.IndexOf('-');
            var under = piece.IndexOf('_');
            // A missing "_" gives under = -1, which is below any valid dash, so this test also
            // keeps the slices in range. "12-3_4" yields 12, 3 and 4.
            if (dash < 0 || under < dash ||
                !CodecNumbers.TryParse(piece[..dash], out var id) ||
                !CodecNumbers.TryParse(piece[(dash + 1)..under], out var level) ||
                !CodecNumbers.TryParse(piece[(under + 1)..], out var count))
            {
                skipped?.Invoke(piece);
                continue;
            }
            list.Add(new[] { id, level, count });
        }
        return list;
    }

    /// <summary>
    /// Entries shorter than three are written with 0 for the missing fields: {12, 3} becomes
    /// "12-3_0".
    /// </summary>
    public static string Format(IReadOnlyList<int[]> list) =>
        list.Count == 0
            ? "0"
            : string.Join(",", list.Select(e =>
                CodecNumbers.Text(CodecNumbers.At(e, 0)) + "-" + CodecNumbers.Text(CodecNumbers.At(e, 1)) + "_" + CodecNumbers.Text(CodecNumbers.At(e, 2))));
}
