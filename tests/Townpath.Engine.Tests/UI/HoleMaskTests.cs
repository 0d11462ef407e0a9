/*
 * Checks that a HoleMask covers the screen and blocks clicks except in its hole. One test takes
 * the hole from a target node and clicks at points; the other gives it as a screen rectangle and
 * probes what the recorder saw drawn. Both cover the rectangle and the circle.
 */
using System.Numerics;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class HoleMaskTests
{
    /// <summary>
    /// The hole spans x 910..1010 and y 490..590. (1005, 585) is about 64 from the centre, inside
    /// the rectangle but outside a circle of radius 50, while (960, 590) lies just on that circle's
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(HoleShape.Rectangle, 960f, 540f, "target")]
    [InlineData(HoleShape.Rectangle, 1005f, 585f, "target")]
    [InlineData(HoleShape.Circle, 1005f, 585f, "")]
    [InlineData(HoleShape.Circle, 960f, 590f, "target")]
    [InlineData(HoleShape.Rectangle, 1300f, 540f, "")]
    public void Clicks_pass_only_through_the_hole(HoleShape shape, float x, float y, string clicked)
    {
        using var h = new HeadlessHost();
        TestUi.MainCamera(h.Host);
        var clicks = new List<string>();
        var canvas = TestUi.Canvas(h.Host);
        var target = TestUi.Button(canvas, "target", Vector2.Zero, new Vector2(100, 100), clicks);
        TestUi.Button(canvas, "neighbour", new Vector2(340, 0), new Vector2(100, 100), clicks);
        // The guide is only 10 by 10, yet it must block the click at (1300, 540), the centre of
        // the neighbour.
        var guide = TestUi.Node(canvas, "guide", Vector2.Zero, new Vector2(10, 10)).AddComponent<HoleMask>();
        guide.Target = target.Transform;
        guide.Shape = shape;
        h.Step();

        h.Click(new Vector2(x, y));

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Theory]
    [InlineData(HoleShape.Rectangle)]
    [InlineData(HoleShape.Circle)]
    public void Overlay_covers_the_screen_except_the_hole(HoleShape shape)
    {
        var recorder = new RecordingRenderer();
        using var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var guide = TestUi.Node(TestUi.Canvas(h.Host), "guide", Vector2.Zero, new Vector2(10, 10)).AddComponent<HoleMask>();
        guide.HoleScreenRect = new Townpath.Engine.Core.Rect(100, 100, 200, 200);
        guide.Shape = shape;
        h.Step();

        Assert.True(recorder.FilledAt(new Vector2(50, 50)));
        Assert.True(recorder.FilledAt(new Vector2(1900, 1000)));
        Assert.True(recorder.FilledAt(new Vector2(200, 350)));
        Assert.False(recorder.FilledAt(new Vector2(200, 200)));
        // (110, 110) is about 127 from the hole's centre at (200, 200): inside the rectangle's
        // corner, but beyond the circle's radius of 100.
        Assert.Equal(shape == HoleShape.Circle, recorder.FilledAt(new Vector2(110, 110)));
    }
}
