using System.Numerics;

namespace Townpath.Engine.Rendering;

/// <summary>The reference screen every layout number is written for: 1920×1080 px, origin top-left, y down.</summary>
public static class ReferenceScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2, Height / 2);

    /// <summary>The whole screen as a rectangle (X, Y = top-left corner).</summary>
    public static Core.Rect Bounds => new(0, 0, Width, Height);
}
