/*
 * Wraps degrees into 0 up to but excluding 360 and matches quarter turns by value, because MathF
 * on rounded radians would leave tiny non-zero residues.
 */
using System.Numerics;

namespace Townpath.Engine.Core;

/// <summary>Degree helpers that keep quarter turns exact.</summary>
public static class Angles
{
    public static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        // A tiny negative such as -0.000001 rounds to exactly 360 after the addition, so it is
        // folded to 0.
        return d >= 360f ? 0f : d;
    }

    public static (float Sin, float Cos) SinCos(float degrees)
    {
        var d = Normalize(degrees);
        return d switch
        {
            0f => (0f, 1f),
            90f => (1f, 0f),
            180f => (0f, -1f),
            270f => (-1f, 0f),
            _ => (MathF.Sin(d * MathF.PI / 180f), MathF.Cos(d * MathF.PI / 180f)),
        };
    }

    /// <summary>Counter-clockwise rotation for row vectors (System.Numerics convention).</summary>
    public static Matrix3x2 RotationMatrix(float degrees)
    {
        var (s, c) = SinCos(degrees);
        return new Matrix3x2(c, s, -s, c, 0, 0);
    }
}
