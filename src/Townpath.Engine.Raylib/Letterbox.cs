using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.Raylib;

/// <summary>
/// The one mapping between window pixels and reference pixels: the 1920×1080 reference scaled uniformly to fit
/// the window and centred, with black bars on the remaining sides.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public const int ReferenceWidth = (int)ReferenceScreen.Width;
    public const int ReferenceHeight = (int)ReferenceScreen.Height;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(windowWidth, 1);
        var h = Math.Max(windowHeight, 1);
        var scale = Math.Min(w / (float)ReferenceWidth, h / (float)ReferenceHeight);
        return new Letterbox(w, h, scale, (w - ReferenceWidth * scale) / 2f, (h - ReferenceHeight * scale) / 2f);
    }

    /// <summary>Where the reference frame lands in the window, in window pixels (x, y = top-left).</summary>
    public Rect Destination => new(OffsetX, OffsetY, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public Vector2 WindowToReference(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    public Vector2 ReferenceToWindow(Vector2 referencePoint) =>
        new(referencePoint.X * Scale + OffsetX, referencePoint.Y * Scale + OffsetY);

    /// <summary>True when a reference point lies on the drawn area (not on a bar, not outside the window).</summary>
    public static bool IsOnReference(Vector2 referencePoint) =>
        referencePoint.X >= 0 && referencePoint.X < ReferenceWidth && referencePoint.Y >= 0 && referencePoint.Y < ReferenceHeight;
}
