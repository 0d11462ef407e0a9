using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.core.data;

namespace Townpath.Game.cards;

/// <summary>Texts and values of a fired card by side (1 good, 2 bad) from 事件卡表 and 事件星级表.</summary>
public static class EventTexts
{
    public static readonly Color Good = Color.FromBytes(0x3F, 0xD2, 0x51), Bad = Color.FromBytes(0xFF, 0x00, 0x00);

    /// <summary>The cell of 事件星级表 for the card and its star level, split at ","; empty when missing.</summary>
    public static string[] Star(excelload? ex, EventCardRow card, string column)
    {
        var cell = ex?.getformarrayif("sjxjb", card.Id, column, "event_level", card.Level.ToString(CultureInfo.InvariantCulture)) ?? "";
        return cell.Length == 0 ? Array.Empty<string>() : cell.Split(',');
    }

    /// <summary>The result template of the side with "$p1", "$p2", … replaced by the text values, longest placeholder first.</summary>
    public static string Result(string template, IReadOnlyList<string> values)
    {
        for (var i = values.Count; i >= 1; i--) template = template.Replace("$p" + i.ToString(CultureInfo.InvariantCulture), values[i - 1]);
        return template;
    }

    public static string QualityTag(int quality) => quality switch
    {
        1 => "<color='#3CAAF6'>",
        2 => "<color='#AC46E3'>",
        3 => "<color='#C8934F'>",
        _ => "<color='#333333'>",
    };
}
