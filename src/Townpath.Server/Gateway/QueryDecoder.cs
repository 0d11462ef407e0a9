/*
 * Turns a raw query string into decoded keys and values and gives up on the whole text at the
 * first bad part. TryParse cuts the text while it is still encoded and hands each key and value to
 * TryDecode. TryDecode gathers bytes and converts them to text once, at the end, because one
 * character may be spread over several escapes.
 */
using System.Text;

namespace Townpath.Server.Gateway;

/// <summary>
/// Form decoding of query texts: "+" is a blank, "%" and two hexadecimal digits a byte, the bytes UTF-8.
/// Malformed escapes and invalid UTF-8 are errors, never replaced.
/// </summary>
internal static class QueryDecoder
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Splits a raw query string ("?a=b&amp;c=d", leading "?" optional) into decoded pairs; a repeated key is an error.</summary>
    public static bool TryParse(string raw, out Dictionary<string, string> pairs)
    {
        pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = raw.StartsWith('?') ? raw[1..] : raw;
        foreach (var part in text.Split('&'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            // Cutting before decoding keeps an escaped "%26" or "%3D" inside its value. "a=b=c"
            // gives key "a" with value "b=c"; "a" alone gives an empty value.
            var eq = part.IndexOf('=');
            var key = eq < 0 ? part : part[..eq];
            var value = eq < 0 ? "" : part[(eq + 1)..];
            // Keys are compared after decoding, so "a=1&%61=2" fails as a repeated key; pairs then
            // still holds the parts read before it.
            if (!TryDecode(key, out var k) || !TryDecode(value, out var v) || !pairs.TryAdd(k, v))
            {
                return false;
            }
        }

        return true;
    }

    public static bool TryDecode(string text, out string decoded)
    {
        decoded = text;
        if (text.IndexOfAny(['%', '+']) < 0)
        {
            return true;
        }

        // "%C3%A9" adds two bytes that only together make "é", so no escape can be decoded alone.
        var bytes = new List<byte>(text.Length);
        Span<byte> utf8 = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '+')
            {
                bytes.Add((byte)' ');
            }
            else if (c == '%')
            {
                if (i + 2 >= text.Length || !IsHex(text[i + 1]) || !IsHex(text[i + 2]))
                {
                    return false;
                }

                bytes.Add((byte)((Hex(text[i + 1]) << 4) | Hex(text[i + 2])));
                i += 2;
            }
            else if (char.IsSurrogate(c))
            {
                if (!char.IsHighSurrogate(c) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]))
                {
                    return false;
                }

                var n = new Rune(c, text[i + 1]).EncodeToUtf8(utf8);
                bytes.AddRange(utf8[..n].ToArray());
                i++;
            }
            else
            {
                var n = new Rune(c).EncodeToUtf8(utf8);
                bytes.AddRange(utf8[..n].ToArray());
            }
        }

        try
        {
            decoded = StrictUtf8.GetString(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static bool IsHex(char c) => c is (>= '0' and <= '9') or (>= 'a' and <= 'f') or (>= 'A' and <= 'F');

    /// <summary>
    /// Needs a character that passed IsHex. Setting bit 0x20 lower-cases a letter: 'F' becomes 'f',
    /// and 102 - 97 + 10 is 15.
    /// </summary>
    private static int Hex(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
