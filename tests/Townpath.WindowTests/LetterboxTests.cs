/*
 * Checks how the 1920 by 1080 reference frame is fitted into a window and how points are mapped
 * between the two.
 */
using System.Numerics;
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale and the space left over is halved. A 1000 by
    /// 1000 window gives 1000 / 1920, a picture 562.5 high and so an offset of 437.5 / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)]
    [InlineData(2560, 1080, 1f, 320f, 0f)]
    public void Fit_scales_uniformly_and_centres(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 1e-5f);
        Assert.Equal(offsetX, box.OffsetX, 1e-3f);
        Assert.Equal(offsetY, box.OffsetY, 1e-3f);
    }

    /// <summary>
    /// Points in the bars map outside the reference: (100 - 218.75) / 0.5208 = -228. The corner (0,
    /// 0) counts as inside, but (1920, 1080) does not.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360, 960, 540, true)]
    [InlineData(1280, 720, 0, 0, 0, 0, true)]
    [InlineData(1280, 720, 1280, 720, 1920, 1080, false)]
    [InlineData(1000, 1000, 500, 500, 960, 540, true)]
    [InlineData(1000, 1000, 500, 100, 960, -228f, false)]
    [InlineData(1000, 1000, 1, 219.5f, 1.92f, 1.44f, true)]
    [InlineData(2560, 1080, 100, 500, -220, 500, false)]
    [InlineData(2560, 1080, 320, 0, 0, 0, true)]
    [InlineData(2560, 1080, 2300, 540, 1980, 540, false)]
    public void Window_points_map_to_reference_points(int w, int h, float wx, float wy, float rx, float ry, bool inside)
    {
        var box = Letterbox.Fit(w, h);
        var reference = box.WindowToReference(new Vector2(wx, wy));
        Assert.Equal(rx, reference.X, 0.01f);
        Assert.Equal(ry, reference.Y, 0.01f);
        Assert.Equal(inside, Letterbox.IsOnReference(reference));
        // The way back has to hold for points in the bars too, so the mapping must not clamp.
        var back = box.ReferenceToWindow(reference);
        Assert.Equal(wx, back.X, 0.01f);
        Assert.Equal(wy, back.Y, 0.01f);
    }
}
