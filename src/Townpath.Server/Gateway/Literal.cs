using System.Globalization;

namespace Townpath.Server.Gateway;

/// <summary>A literal taken out of a statement: a string value or the digits of an integer.</summary>
internal readonly record struct Literal(bool IsString, string Text)
{
    /// <summary>The value as a decimal integer: an integer literal, or a string holding only ASCII digits with an optional leading "-".</summary>
    public bool TryGetInt64(out long value)
    {
        value = 0;
        var t = Text;
        if (t.Length is 0 or > 19)
        {
            return false;
        }

        var start = t[0] == '-' && IsString ? 1 : 0;
        if (start == t.Length)
        {
            return false;
        }

        for (var i = start; i < t.Length; i++)
        {
            if (t[i] is < '0' or > '9')
            {
                return false;
            }
        }

        return long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
