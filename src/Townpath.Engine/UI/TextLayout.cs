/*
 * Wraps text greedily by cutting one flat glyph list into index ranges. Lines flattens the runs,
 * tracks the current width and the last break opportunity, and passes each range to Build, which
 * trims it, measures it and regroups it by colour. Each glyph carries its run index, so words can
 * wrap across colour boundaries without losing their colours.
 */
using System.Text;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Breaks colour runs into lines. '\n' always breaks; with a wrap width, a line breaks after the last space or
/// before/after a CJK character that still fits, else inside the word. Spaces at a wrap point are dropped.
/// </summary>
public static class TextLayout
{
    public static List<TextLine> Lines(IReadOnlyList<TextRun> runs, ITextMeasurer measurer, float fontSize, bool bold, float? wrapWidth)
    {
        var glyphs = new List<(string Text, int Codepoint, int Run)>();
        // Enumerating runes keeps a surrogate pair as one glyph, so a cut can't split it.
        for (var r = 0; r < runs.Count; r++)
            foreach (var rune in runs[r].Text.EnumerateRunes()) glyphs.Add((rune.ToString(), rune.Value, r));

        var lines = new List<TextLine>();
        var start = 0;
        var x = 0f;
        // Index of the last glyph the line may end with, or -1 for none; reset with every new
        // line.
        var breakAfter = -1;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var cp = glyphs[i].Codepoint;
            if (cp == '\n')
            {
                lines.Add(Build(glyphs, runs, start, i, measurer, fontSize, bold));
                start = i + 1;
                x = 0;
                breakAfter = -1;
                continue;
            }
            if (cp == '\r') continue;
            if (IsWide(cp) && i > start) breakAfter = i - 1;
            var advance = measurer.Advance(cp, fontSize, bold);
            // Requiring i > start leaves at least one glyph on a line, however narrow the width.
            // Spaces may overhang because Build trims them.
            if (wrapWidth is { } width && x + advance > width + 0.001f && i > start && cp != ' ')
            {
                // With advances of 10 and width 40, "ab cd" overflows at 'd': breakAfter is 2, cut
                // is 3, and 'c' carries over with x = 10.
                var cut = breakAfter >= start ? breakAfter + 1 : i;
                lines.Add(Build(glyphs, runs, start, cut, measurer, fontSize, bold));
                start = cut;
                while (start < i && glyphs[start].Codepoint == ' ') start++;
                x = 0;
                for (var k = start; k < i; k++) x += measurer.Advance(glyphs[k].Codepoint, fontSize, bold);
                breakAfter = -1;
            }
            x += advance;
            if (cp == ' ' || IsWide(cp)) breakAfter = i;
        }
        // Added unconditionally, so empty text or a final '\n' still yields an empty line.
        lines.Add(Build(glyphs, runs, start, glyphs.Count, measurer, fontSize, bold));
        return lines;
    }

    /// <summary>CJK ideographs, kana, hangul and full-width forms: a line may break on either side of them.</summary>
    public static bool IsWide(int cp) => cp >= 0x2E80 && cp <= 0xD7FF || cp >= 0xF900 && cp <= 0xFAFF || cp >= 0xFF00 && cp <= 0xFFEF || cp >= 0x20000;

    /// <summary>
    /// The range excludes to; an empty one gives no runs and zero width.
    /// </summary>
    private static TextLine Build(List<(string Text, int Codepoint, int Run)> glyphs, IReadOnlyList<TextRun> runs, int from, int to,
        ITextMeasurer measurer, float fontSize, bool bold)
    {
        while (to > from && glyphs[to - 1].Codepoint == ' ') to--;
        var result = new List<TextRun>();
        var sb = new StringBuilder();
        var width = 0f;
        var run = -1;
        for (var i = from; i < to; i++)
        {
            var g = glyphs[i];
            if (g.Codepoint == '\r') continue;
            // The length check also keeps the initial run of -1 from being used as an index.
            if (g.Run != run && sb.Length > 0)
            {
                result.Add(new TextRun(sb.ToString(), runs[run].Color));
                sb.Clear();
            }
            run = g.Run;
            sb.Append(g.Text);
            width += measurer.Advance(g.Codepoint, fontSize, bold);
        }
        if (sb.Length > 0) result.Add(new TextRun(sb.ToString(), runs[run].Color));
        return new TextLine(result, width);
    }
}
