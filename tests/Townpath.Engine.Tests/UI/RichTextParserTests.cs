/*
 * Checks how RichTextParser.Parse splits text into coloured runs. Closing a tag returns to the
 * enclosing colour, and an unclosed one lasts to the end. Malformed tags and a closing tag with
 * nothing open stay as plain text within the surrounding run.
 */
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class RichTextParserTests
{
    /// <summary>Expected runs as "text@RRGGBB" joined by '|'; "base" is white (FFFFFF).</summary>
    [Theory]
    [InlineData("plain", "plain@FFFFFF")]
    [InlineData("得分<color=#FF0000>10</color>分", "得分@FFFFFF|10@FF0000|分@FFFFFF")]
    [InlineData("<color='#00FF00'>ok</color>", "ok@00FF00")]
    [InlineData("<color=\"#0000FF\">ok</color>", "ok@0000FF")]
    [InlineData("a<color=#FF0000>b<color='#00FF00'>c</color>d</color>e", "a@FFFFFF|b@FF0000|c@00FF00|d@FF0000|e@FFFFFF")]
    [InlineData("x<color=#FF0000>to the end", "x@FFFFFF|to the end@FF0000")]
    [InlineData("1 < 2 </color> <b>", "1 < 2 </color> <b>@FFFFFF")]
    [InlineData("<color=red>no</color>", "<color=red>no</color>@FFFFFF")]
    [InlineData("<color=#12345>bad", "<color=#12345>bad@FFFFFF")]
    [InlineData("<color=#FF0000", "<color=#FF0000@FFFFFF")]
    [InlineData("<color=#FF0000></color>", "")]
    public void Parses_colour_tags(string text, string expected)
    {
        var runs = RichTextParser.Parse(text, Color.White);

        // An empty expectation means no runs, since even an empty run would print its "@" and
        // colour.
        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Text}@{Hex(r.Color)}")));
    }

    /// <summary>
    /// Rounds before the cast, which would otherwise cut a channel such as 254.99 down to 254.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
