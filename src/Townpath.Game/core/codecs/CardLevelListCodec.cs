/*
 * Converts between the packed card-level text and a list of {id, level} arrays. Parse drops
 * malformed pieces, passing each to the optional callback, and Format writes the level explicitly,
 * so "7" comes back as "7-1".
 */
namespace Townpath.Game.core.codecs;

/// <summary>Card-level list (marks, carried cards): entries "id-level" joined by ","; a bare id has star level 1; "0" is empty.</summary>
public static class CardLevelListCodec
{
    public static List<int[]> Parse(string text, Action<string>? skipped = null)
    {
        var list = new List<int[]>();
        if (text == "0") return list;
        foreach (var piece in text.Split(','))
        {
            // The first dash splits the piece: "12-3" gives {12, 3}, while "-5" has an empty id
            // and is skipped, as is the single empty piece of an empty text.
            var dash = piece.IndexOf('-');
            int id, level = 1;
            var ok = dash < 0
                ? CodecNumbers.TryParse(piece, out id)
                : CodecNumbers.TryParse(piece[..dash], out id) && CodecNumbers.TryParse(piece[(dash + 1)..], out level);
            if (!ok)
            {
                skipped?.Invoke(piece);
                continue;
            }
            list.Add(new[] { id, level });
        }
        return list;
    }

    public static string Format(IReadOnlyList<int[]> list) =>
        list.Count == 0
            ? "0"
            : string.Join(",", list.Select(e => CodecNumbers.Text(CodecNumbers.At(e, 0)) + "-" + CodecNumbers.Text(CodecNumbers.At(e, 1))));
}
