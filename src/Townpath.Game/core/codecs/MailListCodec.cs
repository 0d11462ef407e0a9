using Townpath.Game.core.records;

namespace Townpath.Game.core.codecs;

/// <summary>Mail list: entries "state&amp;data&amp;awardid" joined by ","; "0" when there is no mail. Stored in plain form.</summary>
public static class MailListCodec
{
    public static string Format(IReadOnlyList<awardmail> mails) =>
        mails.Count == 0
            ? "0"
            : string.Join(",", mails.Select(m => CodecNumbers.Text(m.state) + "&" + m.data + "&" + CodecNumbers.Text(m.awardid)));

    /// <summary>The mails of a plain mail list; malformed pieces are skipped and reported.</summary>
    public static List<awardmail> Parse(string text, Action<string>? skipped = null)
    {
        var list = new List<awardmail>();
        if (text == "0" || text.Length == 0) return list;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split('&');
            if (parts.Length != 3 || !CodecNumbers.TryParse(parts[0], out var state) || !CodecNumbers.TryParse(parts[2], out var id))
            {
                skipped?.Invoke(piece);
                continue;
            }
            _ = new awardmail(state, parts[1], id, list);
        }
        return list;
    }
}
