using System.Globalization;

namespace Townpath.Game.core.codecs;

/// <summary>Decimal 32-bit integers as the packed columns write them.</summary>
internal static class CodecNumbers
{
    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Entry <paramref name="i"/> of <paramref name="entry"/>, 0 when the entry is shorter.</summary>
    public static int At(int[]? entry, int i) => entry is not null && i < entry.Length ? entry[i] : 0;
}
