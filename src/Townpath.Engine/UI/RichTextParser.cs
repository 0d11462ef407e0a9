/*
 * Turns marked-up text into runs of one colour each, in a single left-to-right pass. Parse buffers
 * literal characters and asks TryOpen whether a '<' starts an opening tag. Before a tag changes
 * the colour, Flush moves the buffer into the run list. Enclosing colours wait on a stack local to
 * the call, so nothing is kept between calls.
 */
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Splits text into colour runs by the tags &lt;color=#RRGGBB&gt;, &lt;color='#RRGGBB'&gt; (also "…" quotes and
/// #RRGGBBAA) and &lt;/color&gt;. Tags nest; an unclosed tag colours to the end; anything else, including a stray
/// '&lt;' or a &lt;/color&gt; with nothing open, is literal text.
/// </summary>
public static class RichTextParser
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        var current = new System.Text.StringBuilder();
        var color = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var tagColor, out var length))
                {
                    // Flush before switching: the buffered characters still belong to the
                    // enclosing colour.
                    Flush(runs, current, color);
                    stack.Push(color);
                    color = tagColor;
                    i += length;
                    continue;
                }
                // With nothing open the test fails and the '<' falls through to be appended as
                // text. The match is ordinal, so case matters.
                if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    Flush(runs, current, color);
                    color = stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, color);
        return runs;
    }

    /// <summary>The text without the tags this parser understands.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, Color.White).Select(r => r.Text));

    /// <summary>
    /// On success, length covers the whole tag: for "&lt;color=#FF0000&gt;" at 0, '&gt;' is at 14,
    /// giving 15.
    /// </summary>
    private static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0) return false;
        var end = text.IndexOf('>', at + Open.Length);
        if (end < 0) return false;
        var value = text.Substring(at + Open.Length, end - at - Open.Length);
        // Quotes must match; the length check stops a lone quote from counting as both ends.
        if (value.Length >= 2 && (value[0] == '\'' || value[0] == '"') && value[^1] == value[0]) value = value[1..^1];
        if (!value.StartsWith('#') || !Color.TryParseHex(value, out color)) return false;
        length = end - at + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, System.Text.StringBuilder current, Color color)
    {
        if (current.Length == 0) return;
        // Merging keeps neighbouring runs different in colour: "a<color=#FF0000></color>b" yields
        // one run, "ab".
        if (runs.Count > 0 && runs[^1].Color == color) runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        else runs.Add(new TextRun(current.ToString(), color));
        current.Clear();
    }
}
