using System.Globalization;

namespace Townpath.Game.menus.shop;

/// <summary>The quantity fields of the shop and the bag: an integer from 1 to 99999.</summary>
public static class Quantity
{
    public const int Max = 99999;

    /// <summary>Empty or absent counts as 1; not an integer or below 1 gives 1; above 99999 gives 99999.</summary>
    public static int Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return 1;
        var t = text.Trim();
        if (long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return (int)Math.Clamp(v, 1, Max);
        // Digits past the 64-bit range are still a number above the limit.
        return t.Length > 0 && t.All(char.IsAsciiDigit) ? Max : 1;
    }

    public static int Minus(int q) => q >= 2 ? q - 1 : 1;

    public static int Plus(int q) => q <= Max - 1 ? q + 1 : Max;

    /// <summary>The most that <paramref name="coins"/> pay at <paramref name="price"/> (0 when the price is 0), within 1..99999.</summary>
    public static int Affordable(long coins, long price) => (int)Math.Clamp(price <= 0 ? 0 : coins / price, 1, Max);

    /// <summary>After a purchase or a use: <paramref name="q"/> while it stays below <paramref name="limit"/>, else the limit (at least 1).</summary>
    public static int After(int q, long limit) => q < limit ? q : (int)Math.Clamp(limit, 1, Max);
}
