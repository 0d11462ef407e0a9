/*
 * Builds SkiaSharp paths in pixel coordinates with y growing downwards, leaving colour and stroke
 * to the caller. Each method returns a new SKPath that the caller owns and should dispose.
 */
using SkiaSharp;

namespace Townpath.ArtGen;

/// <summary>Path builders for shapes used across the kit.</summary>
internal static class Shapes
{
    /// <summary>
    /// Takes x, y pairs. At least one pair is needed and the count must be even, since a lone last
    /// x would read past the end of the array.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }

    /// <summary>
    /// Takes pairs like Poly but leaves the outline unclosed, so a stroke does not join the last
    /// point to the first.
    /// </summary>
    public static SKPath Open(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        return path;
    }

    /// <summary>Five-pointed star centred at (cx, cy).</summary>
    public static SKPath Star(float cx, float cy, float r, float inner = 0.48f)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up, and moves 36 degrees per point. Even points lie
            // on r and odd ones on r * inner, so r = 24 gives notches at 11.52.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * inner;
            var x = cx + rr * MathF.Cos(a);
            var y = cy + rr * MathF.Sin(a);
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>Heart centred at (cx, cy), width about 2r.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + r * 0.95f);
        // The left half runs from the bottom tip to the notch 0.45r above the centre; the next
        // curve mirrors it back to the tip.
        path.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.9f, cy - r * 1.25f, cx, cy - r * 0.45f);
        path.CubicTo(cx + r * 0.9f, cy - r * 1.25f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>Upward chevron (open polyline) with its tip at (cx, cy - h/2).</summary>
    public static SKPath Chevron(float cx, float cy, float w, float h) =>
        Open(cx - w / 2, cy + h / 2, cx, cy - h / 2, cx + w / 2, cy + h / 2);

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }
}
