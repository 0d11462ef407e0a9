using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Text in its rectangle: font size in local units (reference px on a screen canvas), colour, nine-way alignment,
/// wrapping, line spacing, bold and colour tags. Line height comes from the backend's text measurer; a block of n
/// lines is LineHeight × (1 + (n − 1) × <see cref="LineSpacing"/>) tall.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplier of the distance between baselines.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool Bold { get; set; }

    /// <summary>When false, colour tags are shown as typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Set by an input field that edits through this label; the label draws its caret and selection.</summary>
    internal InputField? Editor { get; set; }

    private ITextMeasurer Measurer => Host.TextMeasurer;

    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth => LayoutLines(null).Select(l => l.Width).DefaultIfEmpty(0).Max();

    /// <summary>Height of the text wrapped at the current width (unwrapped with horizontal overflow).</summary>
    public float PreferredHeight => BlockHeight(LayoutLines(WrapWidth).Count);

    private float? WrapWidth => HorizontalOverflow == HorizontalWrapMode.Wrap ? Rect.Width : null;

    public float LineHeight => Measurer.LineHeight(FontSize);

    public float BlockHeight(int lines) => lines <= 0 ? 0 : LineHeight * (1 + (lines - 1) * LineSpacing);

    /// <summary>Colour runs of the text; untagged text has <see cref="Graphic.Color"/>.</summary>
    public List<TextRun> Runs() => RichText ? RichTextParser.Parse(_text, Color) : new List<TextRun> { new(_text, Color) };

    /// <summary>The lines as drawn now: wrapped to the rectangle, truncated to its height when so configured.</summary>
    public List<TextLine> LayoutLines() => Truncate(LayoutLines(WrapWidth));

    private List<TextLine> LayoutLines(float? wrapWidth) => TextLayout.Lines(Runs(), Measurer, FontSize, Bold, wrapWidth);

    private List<TextLine> Truncate(List<TextLine> lines)
    {
        if (VerticalOverflow == VerticalWrapMode.Overflow || lines.Count <= 1) return lines;
        var height = Rect.Height;
        var fit = 1;
        while (fit < lines.Count && BlockHeight(fit + 1) <= height + 0.001f) fit++;
        return lines.GetRange(0, fit);
    }

    /// <summary>Local top-left of line <paramref name="index"/> of a block of <paramref name="lines"/> lines.</summary>
    internal Vector2 LineOrigin(TextLine line, int index, int lines)
    {
        var r = Rect;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = column switch { 0 => r.X, 1 => r.X + (r.Width - line.Width) / 2, _ => r.XMax - line.Width };
        var block = BlockHeight(lines);
        var top = row switch { 0 => r.YMax, 1 => r.Center.Y + block / 2, _ => r.Y + block };
        return new Vector2(x, top - index * LineHeight * LineSpacing);
    }

    protected internal override void OnDraw(RenderContext context)
    {
        var tint = Tint(context);
        if (tint.A <= 0) return;
        var lines = LayoutLines();
        var scale = context.PixelsPerLocalUnit(Transform);
        var rotation = RenderContext.ScreenRotation(Transform);
        for (var i = 0; i < lines.Count; i++)
        {
            var origin = LineOrigin(lines[i], i, lines.Count);
            foreach (var run in lines[i].Runs)
            {
                context.Renderer.DrawText(run.Text, context.ToScreen(Transform, origin), FontSize * scale, run.Color * tint, Bold, rotation);
                foreach (var rune in run.Text.EnumerateRunes()) origin.X += Measurer.Advance(rune.Value, FontSize, Bold);
            }
        }
        Editor?.DrawCaret(this, context, lines);
    }
}
