using System.Text;

namespace Townpath.Game.core.gateway;

/// <summary>URL encodings of the gateway protocol.</summary>
public static class QueryEncoding
{
    private const string Hex = "0123456789ABCDEF";

    /// <summary>
    /// A query value: the UTF-8 bytes, every byte other than ASCII letters, digits and "-", "_", ".", "~" as "%XX".
    /// An unpaired surrogate is encoded as U+FFFD.
    /// </summary>
    public static string EncodeQueryValue(string text) => Encode(text, spaceAsPlus: false);

    /// <summary>Form encoding (the mail column's value): as <see cref="EncodeQueryValue"/>, but a blank becomes "+".</summary>
    public static string FormEncode(string text) => Encode(text, spaceAsPlus: true);

    private static string Encode(string text, bool spaceAsPlus)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var sb = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (IsUnreserved(b)) sb.Append((char)b);
            else if (spaceAsPlus && b == (byte)' ') sb.Append('+');
            else sb.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 0xF]);
        }
        return sb.ToString();
    }

    private static bool IsUnreserved(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'~';
}
