/*
 * Checks how a Label breaks text into lines, measures itself, places its lines and drops those
 * that overflow. Make builds a camera, a canvas and one centred label. The wrapping and size tests
 * then read the label directly, while the drawing tests step a frame and read the calls kept by
 * the RecordingRenderer.
 */
using System.Numerics;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

/// <summary>Headless metrics: half-width Latin (size/2), full-width CJK (size), line height 1.25 × size.</summary>
public class LabelLayoutTests
{
    /// <summary>
    /// The default height of 1000 keeps vertical truncation out of the tests that vary only the
    /// width.
    /// </summary>
    private static Label Make(HeadlessHost h, string text, float width, float height = 1000, int size = 20)
    {
        TestUi.MainCamera(h.Host);
        var label = TestUi.Node(TestUi.Canvas(h.Host), "label", Vector2.Zero, new Vector2(width, height)).AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// At size 20, "go 城镇小路" at width 70 fills its first line exactly (20 + 10 + 40), so a line
    /// equal to the width still fits. Colour tags take no width.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 200f, "hello world")]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("城镇的小路很长", 60f, "城镇的|小路很|长")]
    [InlineData("go 城镇小路", 70f, "go 城镇|小路")]
    [InlineData("a\nb c", 1000f, "a|b c")]
    [InlineData("<color=#FF0000>红色</color>文字很长", 40f, "红色|文字|很长")]
    public void Wraps_at_spaces_and_between_wide_characters(string text, float width, string expected)
    {
        using var h = new HeadlessHost();
        var label = Make(h, text, width);

        Assert.Equal(expected, string.Join("|", label.LayoutLines().Select(l => l.PlainText)));
    }

    /// <summary>
    /// "城镇 abc" measures 40 + 10 + 30 = 80. Spacing scales only the step between lines, so two
    /// lines at spacing 2 give 25 + 2 × 25 = 75.
    /// </summary>
    [Theory]
    [InlineData("城镇 abc", 60f, 1f, 80f, 50f)]
    [InlineData("城镇 abc", 500f, 1f, 80f, 25f)]
    [InlineData("城镇 abc", 60f, 2f, 80f, 75f)]
    [InlineData("a\nlonger", 500f, 1f, 60f, 50f)]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height(string text, float width, float spacing, float preferredWidth, float preferredHeight)
    {
        using var h = new HeadlessHost();
        var label = Make(h, text, width);
        label.LineSpacing = spacing;

        Assert.Equal(preferredWidth, label.PreferredWidth, 3);
        Assert.Equal(preferredHeight, label.PreferredHeight, 3);
    }

    /// <summary>
    /// The rect spans 860 to 1060 by 490 to 590 on screen and "ab" measures 20 by 25, so the
    /// centred text starts at 960 - 10 and 540 - 12.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 860f, 490f)]
    [InlineData(TextAnchor.MiddleCenter, 950f, 527.5f)]
    [InlineData(TextAnchor.LowerRight, 1040f, 565f)]
    public void Lines_are_placed_by_the_nine_way_alignment(TextAnchor anchor, float x, float y)
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        var label = Make(h, "ab", 200, 100);
        label.Alignment = anchor;
        h.Step();

        var call = recorder.Calls.Single(c => c.Kind == "text");
        Assert.Equal(new Vector2(x, y), call.Points[0]);
        Assert.Equal(20f, call.Size, 3);
    }

    [Fact]
    public void Truncate_drops_lines_that_do_not_fit_and_draws_each_colour_run()
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        // Six wide characters make three lines of 25 units, and a height of 50 holds two of them.
        var label = Make(h, "<color=#FF0000>一二</color>三四五六", 40, 50);
        h.Step();

        Assert.Equal(new[] { "一二", "三四" }, recorder.Names);
        Assert.Equal(1f, recorder.Calls[0].Color.R);
        Assert.Equal(0f, recorder.Calls[0].Color.G);

        label.VerticalOverflow = VerticalWrapMode.Overflow;
        h.Step();
        Assert.Equal(new[] { "一二", "三四", "五六" }, recorder.Names);
    }
}
