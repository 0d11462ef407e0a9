using System.Globalization;

namespace Townpath.Game.level.pick;

/// <summary>The event mood of a level from its <c>event_pro</c> text: the kind of the strictly heaviest "kind_weight" entry.</summary>
public static class MoodLine
{
    public const string Bad = "<color='#FF0000'>糟糕的一关</color>";
    public const string Good = "<color='#3FD251'>好运的一关</color>";
    public const string Plain = "普通的一关";
    public const string Either = "<color='#AC46E3'>祸福难料的一关</color>";

    /// <summary>The kind (0 none, 1 good, 2 bad, 3 either) whose weight is strictly greatest, the first of equals; 0 without a positive weight.</summary>
    public static int Kind(string eventPro)
    {
        int kind = 0, best = 0;
        foreach (var entry in eventPro.Split(','))
        {
            var bar = entry.IndexOf('_');
            if (bar < 0) continue;
            if (!int.TryParse(entry[..bar], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var k)) continue;
            if (!int.TryParse(entry[(bar + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var w)) continue;
            if (w <= best) continue;
            best = w;
            kind = k;
        }
        return kind;
    }

    public static string Text(string eventPro) => Kind(eventPro) switch
    {
        2 => Bad,
        1 => Good,
        3 => Either,
        _ => Plain,
    };
}
