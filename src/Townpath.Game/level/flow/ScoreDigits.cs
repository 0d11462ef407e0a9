/*
 * Replaces the children of a font node with one digit object per character of the score, spaced by
 * the text's length.
 */
using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.level.flow;

/// <summary><c>scoretova</c>: a score drawn with the digit templates "level/money/font/num_0&lt;d&gt;", pitch and offset by length.</summary>
public static class ScoreDigits
{
    /// <summary>
    /// Digit k sits at pitch * k + offset: three digits land at x -0.12, 0.12 and 0.36, while five
    /// or more start at 0.
    /// </summary>
    public static (float pitch, float offset) Layout(int length) => length switch
    {
        1 => (0f, 0.045f),
        2 => (0.25f, -0.035f),
        3 => (0.24f, -0.12f),
        4 => (0.2f, -0.18f),
        _ => (0.25f, 0f),
    };

    public static void Draw(EngineWorld host, Transform? font, int score)
    {
        if (font is null || font.IsDestroyed) return;
        // Clears the earlier digits first, so a redraw does not stack on them.
        FlowPanels.DestroyChildren(host, font);
        var text = score.ToString(CultureInfo.InvariantCulture);
        var (b, a) = Layout(text.Length);
        for (var k = 0; k < text.Length; k++)
        {
            var digit = FlowPanels.Place(host, LevelTemplates.Digit + text[k], font, new Vector3(b * k + a, 0, -0.1f), Vector3.One);
            digit?.SetActive(true);
        }
    }
}
