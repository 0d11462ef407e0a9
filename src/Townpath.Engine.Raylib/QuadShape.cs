using System.Numerics;

namespace Townpath.Engine.Raylib;

/// <summary>
/// Recognises quads (corners TL, TR, BR, BL; y down) that are rectangles, possibly rotated and mirrored, so they can
/// be drawn as one rotated rectangle with a flipped source instead of four free vertices.
/// </summary>
public readonly record struct QuadShape(Vector2 TopLeft, float Width, float Height, float RotationDegrees, bool MirroredX)
{
    private const float Tolerance = 1e-3f;

    public static bool TryRectangle(ReadOnlySpan<Vector2> quad, out QuadShape shape)
    {
        shape = default;
        if (quad.Length != 4) return false;
        var ex = quad[1] - quad[0];
        var ey = quad[3] - quad[0];
        var w = ex.Length();
        var h = ey.Length();
        if (w <= 0 || h <= 0) return false;
        if (MathF.Abs(Vector2.Dot(ex, ey)) > Tolerance * w * h) return false;
        if (Vector2.Distance(quad[2], quad[1] + ey) > Tolerance * MathF.Max(1, MathF.Max(w, h))) return false;
        // In y-down coordinates an unmirrored rectangle has ey a quarter turn clockwise from ex (positive cross product).
        var mirrored = ex.X * ey.Y - ex.Y * ey.X < 0;
        var origin = mirrored ? quad[1] : quad[0];
        var axis = mirrored ? -ex : ex;
        var rotation = MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI;
        shape = new QuadShape(origin, w, h, rotation, mirrored);
        return true;
    }
}
