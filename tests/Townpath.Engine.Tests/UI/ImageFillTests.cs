/*
 * Checks what an Image draws when it is filled, sliced or kept in proportion. Make builds the
 * scene with a recorder; each test changes the image, steps one frame and reads the recorded
 * corners and source rectangles, or probes the covered area with FilledAt. Changes to the image
 * come before the step, because the recorder holds just the calls of the latest frame.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

/// <summary>A 200×100 image centred on screen (screen x 860..1060, y 490..590) showing a 40×20 px sprite.</summary>
public class ImageFillTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, hence the using in each test.
    /// </summary>
    private static (Image Image, RecordingRenderer Recorder, HeadlessHost Host) Make()
    {
        var recorder = new RecordingRenderer();
        var h = new HeadlessHost(renderer: recorder);
        TestUi.MainCamera(h.Host);
        var image = TestUi.Node(TestUi.Canvas(h.Host), "bar", Vector2.Zero, new Vector2(200, 100)).AddComponent<Image>();
        image.Sprite = TestUi.Sprite("bar", 40, 20);
        image.Type = ImageType.Filled;
        return (image, recorder, h);
    }

    /// <summary>
    /// A horizontal fill of 0.25 keeps 200 * 0.25 = 50 screen pixels and 40 * 0.25 = 10 sprite
    /// pixels, from the left for origin 0 and from the right for origin 1. Vertical origin 0 is the
    /// bottom: 0.3 leaves y 560..590 and a source y of 20 - 6 = 14. An amount of 7 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 860f, 490f, 910f, 590f, 0f, 0f, 10f, 20f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 1010f, 490f, 1060f, 590f, 30f, 0f, 10f, 20f)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 860f, 560f, 1060f, 590f, 0f, 14f, 40f, 6f)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 860f, 490f, 1060f, 520f, 0f, 0f, 40f, 6f)]
    [InlineData(FillMethod.Horizontal, 0, 7f, 860f, 490f, 1060f, 590f, 0f, 0f, 40f, 20f)]
    public void Linear_fill_cuts_quad_and_source_alike(FillMethod method, int origin, float amount,
        float left, float top, float right, float bottom, float sx, float sy, float sw, float sh)
    {
        var (image, recorder, h) = Make();
        using var _ = h;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        h.Step();

        var call = recorder.Calls.Single();
        Assert.Equal(new Vector2(left, top), call.Points[0]);
        Assert.Equal(new Vector2(right, bottom), call.Points[2]);
        Assert.Equal(new Rect(sx, sy, sw, sh), call.Source);
    }

    /// <summary>
    /// Origin 2 starts at the top and 0 at the bottom, and each 0.25 is one quarter. From the
    /// bottom, 0.5 clockwise goes up the left side, covering bottom-left and then top-left.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, true, new[] { "top-right" })]
    [InlineData(0.25f, 2, false, new[] { "top-left" })]
    [InlineData(0.5f, 0, true, new[] { "top-left", "bottom-left" })]
    [InlineData(0.75f, 2, true, new[] { "top-right", "bottom-right", "bottom-left" })]
    [InlineData(0f, 2, true, new string[0])]
    public void Radial_fill_sweeps_from_the_origin(float amount, int origin, bool clockwise, string[] covered)
    {
        var (image, recorder, h) = Make();
        using var _ = h;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        h.Step();

        // Each probe is the middle of a quarter, away from the edges of the sweep.
        var probes = new Dictionary<string, Vector2>
        {
            ["top-right"] = new(1010, 515),
            ["bottom-right"] = new(1010, 565),
            ["bottom-left"] = new(910, 565),
            ["top-left"] = new(910, 515),
        };
        Assert.Equal(covered.OrderBy(x => x), probes.Where(p => recorder.FilledAt(p.Value)).Select(p => p.Key).OrderBy(x => x));
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var (image, recorder, h) = Make();
        using var _ = h;
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        // The 2:1 sprite fits this square box at 200 by 100, centred, so y runs 490..590.
        image.Transform.Size = new Vector2(200, 200);
        h.Step();
        Assert.Equal(new Vector2(860, 490), recorder.Calls.Single().Points[0]);
        Assert.Equal(new Vector2(1060, 590), recorder.Calls.Single().Points[2]);

        // 300 by 150 pixels at 200 per unit give 150 by 75; SetNativeSize writes the size at once,
        // so no step follows.
        image.Sprite = TestUi.Sprite("hd", 300, 150, pixelsPerUnit: 200);
        image.SetNativeSize();
        Assert.Equal(new Vector2(150, 75), image.Transform.Size);
    }

    [Fact]
    public void Sliced_image_keeps_its_corners_at_native_size()
    {
        var (image, recorder, h) = Make();
        using var _ = h;
        image.Type = ImageType.Sliced;
        // Borders of 10 cut the 30 by 30 texture into nine equal pieces, told apart below by their
        // source rectangles. Corners stay 10 by 10, and the centre stretches to 200 - 20 = 180 by
        // 100 - 20 = 80.
        image.Sprite = new Engine.Rendering.Sprite(new Engine.Rendering.Texture("panel", 30, 30), border: new Vector4(10, 10, 10, 10));
        h.Step();

        var topLeft = recorder.Calls.Single(c => c.Source == new Rect(0, 0, 10, 10));
        Assert.Equal(new Vector2(860, 490), topLeft.Points[0]);
        Assert.Equal(new Vector2(870, 500), topLeft.Points[2]);
        var centre = recorder.Calls.Single(c => c.Source == new Rect(10, 10, 10, 10));
        Assert.Equal(new Vector2(870, 500), centre.Points[0]);
        Assert.Equal(new Vector2(1050, 580), centre.Points[2]);
    }
}
