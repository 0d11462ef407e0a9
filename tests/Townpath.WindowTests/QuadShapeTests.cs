/*
 * Checks which four-corner shapes QuadShape.TryRectangle accepts as rectangles, and the position,
 * size, turn and mirroring it reports for them.
 */
using System.Numerics;
using Townpath.Engine.Raylib;

namespace Townpath.WindowTests;

public sealed class QuadShapeTests
{
    /// <summary>
    /// Corners follow the image: top-left, top-right, bottom-right, bottom-left. In the
    /// quarter-turn row the first edge runs from (100, 0) down to (100, 100), which gives width 100
    /// and rotation 90. In the mirrored rows the expected top-left is the second corner listed.
    /// </summary>
    public static TheoryData<string, Vector2[], bool, Vector2, float, float, float, bool> Cases() => new()
    {
        { "axis aligned", Q(10, 20, 110, 20, 110, 70, 10, 70), true, new(10, 20), 100, 50, 0, false },
        { "mirrored left-right", Q(110, 20, 10, 20, 10, 70, 110, 70), true, new(10, 20), 100, 50, 0, true },
        { "rotated a quarter turn clockwise", Q(100, 0, 100, 100, 50, 100, 50, 0), true, new(100, 0), 100, 50, 90, false },
        { "upside down (mirrored and turned half)", Q(10, 70, 110, 70, 110, 20, 10, 20), true, new(110, 70), 100, 50, 180, true },
        { "skewed", Q(0, 0, 100, 0, 120, 50, 20, 50), false, default, 0, 0, 0, false },
        { "trapezoid", Q(0, 0, 100, 0, 150, 50, -50, 50), false, default, 0, 0, 0, false },
        { "degenerate", Q(0, 0, 0, 0, 0, 0, 0, 0), false, default, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_are_recognised_with_rotation_and_mirroring(
        string what, Vector2[] quad, bool isRectangle, Vector2 topLeft, float width, float height, float rotation, bool mirrored)
    {
        Assert.True(QuadShape.TryRectangle(quad, out var shape) == isRectangle, what);
        // For rejected quads the remaining columns are only fillers and are not compared.
        if (!isRectangle) return;
        Assert.Equal(topLeft.X, shape.TopLeft.X, 1e-3f);
        Assert.Equal(topLeft.Y, shape.TopLeft.Y, 1e-3f);
        Assert.Equal(width, shape.Width, 1e-3f);
        Assert.Equal(height, shape.Height, 1e-3f);
        // Angles are compared modulo 360, so 450 or -270 would also match an expected 90.
        Assert.Equal(0, Math.IEEERemainder(shape.RotationDegrees - rotation, 360), 1e-3);
        Assert.Equal(mirrored, shape.MirroredX);
    }

    private static Vector2[] Q(params float[] v) => new Vector2[] { new(v[0], v[1]), new(v[2], v[3]), new(v[4], v[5]), new(v[6], v[7]) };
}
