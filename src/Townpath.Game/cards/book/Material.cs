using System.Globalization;

namespace Townpath.Game.cards.book;

/// <summary>
/// One star-up material token "K:ID_N" or "K:ID_N-L": kind (0 event card, 2 prop, 3 item), row id, needed count
/// (0 means a random count from 2 to 9 drawn when the panel is shown) and star level (0 when absent).
/// </summary>
public readonly record struct Material(int Kind, int Id, int Count, int Level)
{
    public const int CardKind = 0, PropKind = 2, ItemKind = 3;

    /// <summary>The slot name "K_ID_L".</summary>
    public string SlotName => string.Create(CultureInfo.InvariantCulture, $"{Kind}_{Id}_{Level}");

    /// <summary>Parses one token; null when it is not of the form K:ID_N or K:ID_N-L with integers.</summary>
    public static Material? Parse(string token)
    {
        var colon = token.IndexOf(':');
        var under = token.IndexOf('_');
        if (colon <= 0 || under <= colon + 1) return null;
        var dash = token.IndexOf('-', under + 1);
        var countText = dash < 0 ? token[(under + 1)..] : token[(under + 1)..dash];
        var levelText = dash < 0 ? "0" : token[(dash + 1)..];
        return Int(token[..colon]) is { } k && Int(token[(colon + 1)..under]) is { } id && Int(countText) is { } n && n >= 0 && Int(levelText) is { } l
            ? new Material(k, id, n, l)
            : null;
    }

    /// <summary>Parses a whole list; null when a token is malformed. "" and "0" give an empty list.</summary>
    public static List<Material>? ParseList(string list)
    {
        var result = new List<Material>();
        if (list.Length == 0 || list == "0") return result;
        foreach (var token in list.Split(','))
        {
            if (Parse(token) is not { } m) return null;
            result.Add(m);
        }
        return result;
    }

    private static int? Int(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;
}
