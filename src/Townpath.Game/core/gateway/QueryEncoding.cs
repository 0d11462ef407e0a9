namespace Townpath.Game.core.gateway;

/// <summary>URL encodings of the gateway protocol.</summary>
public static class QueryEncoding
{
    /// <summary>
    /// A query value: the UTF-8 bytes, every byte other than ASCII letters, digits and "-", "_", ".", "~" as "%XX".
    /// An unpaired surrogate is encoded as U+FFFD.
    /// </summary>
    public static string EncodeQueryValue(string text) => Uri.EscapeDataString(text);

    /// <summary>Form encoding (the mail column's value): as <see cref="EncodeQueryValue"/>, but a blank becomes "+".</summary>
    public static string FormEncode(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);
}
