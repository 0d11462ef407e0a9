/*
 * Converts times to and from one text layout of whole seconds whatever the machine's culture, so
 * Text drops fractions and TryParse refuses other layouts.
 */
using System.Globalization;

namespace Townpath.Game.core.stamina;

/// <summary>The text form of times in server columns.</summary>
public static class StaminaTimes
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Text(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
