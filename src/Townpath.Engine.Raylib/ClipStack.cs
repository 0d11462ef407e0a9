using Townpath.Engine.Core;

namespace Townpath.Engine.Raylib;

/// <summary>Nested clip rectangles in reference pixels (x, y = top-left); each push intersects with the current clip.</summary>
public sealed class ClipStack
{
    /// <summary>The whole reference frame.</summary>
    public static readonly Rect Full = new(0, 0, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
    private readonly Stack<Rect> _rects = new();

    public int Depth => _rects.Count;

    /// <summary>The clip in force, or the whole reference frame when nothing is pushed.</summary>
    public Rect Current => _rects.Count == 0 ? Full : _rects.Peek();

    public Rect Push(Rect rect)
    {
        var r = Current.Intersect(Normalize(rect));
        _rects.Push(r);
        return r;
    }

    /// <summary>Pops one clip; returns false when nothing was pushed.</summary>
    public bool Pop() => _rects.TryPop(out _);

    public void Clear() => _rects.Clear();

    /// <summary>Whole pixels covered by a clip: edges rounded to the nearest pixel boundary.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(Rect rect)
    {
        int x0 = (int)MathF.Round(rect.X), y0 = (int)MathF.Round(rect.Y);
        int x1 = (int)MathF.Round(rect.XMax), y1 = (int)MathF.Round(rect.YMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Rect Normalize(Rect r) =>
        Rect.FromMinMax(new(MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax)), new(MathF.Max(r.X, r.XMax), MathF.Max(r.Y, r.YMax)));
}
