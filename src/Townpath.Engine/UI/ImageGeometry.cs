using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Pure geometry of images: pieces as (local rectangle, source pixels) pairs. Fractions are of the rectangle, y up;
/// source rectangles are texture pixels, y down.
/// </summary>
internal static class ImageGeometry
{
    /// <summary>Columns a radial fill is cut into; the sweep edge is exact at each column's centre.</summary>
    public const int RadialColumns = 32;

    public static Rect SubRect(Rect r, float fx0, float fy0, float fx1, float fy1) =>
        new(r.X + fx0 * r.Width, r.Y + fy0 * r.Height, (fx1 - fx0) * r.Width, (fy1 - fy0) * r.Height);

    public static Rect SubSource(Rect s, float fx0, float fy0, float fx1, float fy1) =>
        new(s.X + fx0 * s.Width, s.Y + (1 - fy1) * s.Height, (fx1 - fx0) * s.Width, (fy1 - fy0) * s.Height);

    /// <summary>The filled part of a horizontal or vertical fill as fractions (x0, y0, x1, y1).</summary>
    public static (float X0, float Y0, float X1, float Y1) Linear(FillMethod method, int origin, float amount) => method switch
    {
        FillMethod.Horizontal when origin == 1 => (1 - amount, 0, 1, 1),
        FillMethod.Horizontal => (0, 0, amount, 1),
        _ when origin == 1 => (0, 1 - amount, 1, 1),
        _ => (0, 0, 1, amount),
    };

    /// <summary>Whether the fraction point <paramref name="f"/> (0..1, y up) lies in the swept part of a radial fill.</summary>
    public static bool RadialCovers(Vector2 f, float amount, int origin, bool clockwise)
    {
        if (amount >= 1) return true;
        if (amount <= 0) return false;
        var d = f - new Vector2(0.5f, 0.5f);
        var start = OriginAngle(origin);
        var a = MathF.Atan2(d.Y, d.X);
        var swept = clockwise ? start - a : a - start;
        swept %= MathF.Tau;
        if (swept < 0) swept += MathF.Tau;
        return swept <= amount * MathF.Tau;
    }

    private static float OriginAngle(int origin) => (origin & 3) switch
    {
        0 => -MathF.PI / 2,
        1 => 0,
        2 => MathF.PI / 2,
        _ => MathF.PI,
    };

    /// <summary>The swept part of a radial fill as fraction rectangles (x0, y0, x1, y1), column by column.</summary>
    public static List<(float X0, float Y0, float X1, float Y1)> Radial(float amount, int origin, bool clockwise)
    {
        var pieces = new List<(float, float, float, float)>();
        if (amount <= 0) return pieces;
        if (amount >= 1)
        {
            pieces.Add((0, 0, 1, 1));
            return pieces;
        }
        var start = OriginAngle(origin);
        var end = start + (clockwise ? -1 : 1) * amount * MathF.Tau;
        var cuts = new List<float>(4);
        for (var c = 0; c < RadialColumns; c++)
        {
            float x0 = (float)c / RadialColumns, x1 = (float)(c + 1) / RadialColumns, xc = (x0 + x1) / 2;
            cuts.Clear();
            cuts.Add(0);
            AddCrossing(cuts, start, xc);
            AddCrossing(cuts, end, xc);
            cuts.Add(1);
            cuts.Sort();
            float? runStart = null;
            for (var i = 0; i + 1 < cuts.Count; i++)
            {
                var covered = cuts[i + 1] > cuts[i] && RadialCovers(new Vector2(xc, (cuts[i] + cuts[i + 1]) / 2), amount, origin, clockwise);
                if (covered) runStart ??= cuts[i];
                else if (runStart is { } s && cuts[i + 1] > cuts[i])
                {
                    pieces.Add((x0, s, x1, cuts[i]));
                    runStart = null;
                }
            }
            if (runStart is { } open) pieces.Add((x0, open, x1, 1));
        }
        return pieces;
    }

    /// <summary>Adds the y where a ray from the centre at <paramref name="angle"/> crosses the vertical line x = <paramref name="xc"/>.</summary>
    private static void AddCrossing(List<float> cuts, float angle, float xc)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var along = xc - 0.5f;
        if (MathF.Abs(dx) < 1e-6f || MathF.Sign(dx) != MathF.Sign(along)) return;
        var y = 0.5f + dy * along / dx;
        if (y > 0 && y < 1) cuts.Add(y);
    }

    /// <summary>Nine-slice pieces: local rectangles and their source pixels; borders in local units and source px.</summary>
    public static IEnumerable<(Rect Local, Rect Source)> Sliced(Rect r, Rect source, Vector4 borderPx, float localPerPx)
    {
        float l = borderPx.X, b = borderPx.Y, rt = borderPx.Z, t = borderPx.W;
        var scale = MathF.Min(1, MathF.Min(
            (l + rt) * localPerPx > r.Width ? r.Width / ((l + rt) * localPerPx) : 1,
            (b + t) * localPerPx > r.Height ? r.Height / ((b + t) * localPerPx) : 1));
        float[] xs = { r.X, r.X + l * localPerPx * scale, r.XMax - rt * localPerPx * scale, r.XMax };
        float[] ys = { r.Y, r.Y + b * localPerPx * scale, r.YMax - t * localPerPx * scale, r.YMax };
        float[] sx = { source.X, source.X + l, source.XMax - rt, source.XMax };
        float[] sy = { source.YMax, source.YMax - b, source.Y + t, source.Y };
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                yield return (Rect.FromMinMax(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1])),
                    Rect.FromMinMax(new Vector2(sx[i], sy[j + 1]), new Vector2(sx[i + 1], sy[j])));
            }
    }
}
