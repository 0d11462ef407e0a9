using System.Globalization;

namespace Townpath.Game.core.stamina;

/// <summary>The stamina countdown's text.</summary>
public static class CountdownText
{
    public const string Suffix = "恢复一体力";

    /// <summary>Minutes (two digits below 600 s), ":", seconds (two digits), then <see cref="Suffix"/>: 65 → "01:05恢复一体力".</summary>
    public static string Of(int seconds)
    {
        var m = (seconds / 60).ToString(CultureInfo.InvariantCulture);
        var s = (seconds % 60).ToString(CultureInfo.InvariantCulture);
        if (seconds < 600) m = "0" + m;
        if (seconds % 60 < 10) s = "0" + s;
        return m + ":" + s + Suffix;
    }
}
