using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>What a renderer or graphic draws with during one frame: the renderer, the view and inherited canvas alpha.</summary>
public sealed class RenderContext
{
    internal RenderContext(IRenderer renderer, CameraView view, ITextMeasurer textMeasurer)
    {
        Renderer = renderer;
        View = view;
        TextMeasurer = textMeasurer;
    }

    public IRenderer Renderer { get; }

    public CameraView View { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Product of the alphas of the canvas groups above the element being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    public Vector2 ToScreen(Transform transform, Vector2 local) => View.WorldToScreen(transform.TransformPoint(local));

    /// <summary>Screen corners of a local rectangle (y up) as top-left, top-right, bottom-right, bottom-left.</summary>
    public void ScreenQuad(Transform transform, Rect local, Span<Vector2> quad) => ScreenQuad(View, transform, local, quad);

    public static void ScreenQuad(CameraView view, Transform transform, Rect local, Span<Vector2> quad)
    {
        var m = transform.LocalToWorld;
        quad[0] = view.WorldToScreen(Vector2.Transform(new Vector2(local.X, local.YMax), m));
        quad[1] = view.WorldToScreen(Vector2.Transform(new Vector2(local.XMax, local.YMax), m));
        quad[2] = view.WorldToScreen(Vector2.Transform(new Vector2(local.XMax, local.Y), m));
        quad[3] = view.WorldToScreen(Vector2.Transform(new Vector2(local.X, local.Y), m));
    }

    /// <summary>Axis-aligned screen bounds of a local rectangle (X, Y = top-left corner, in reference px).</summary>
    public static Rect ScreenBounds(CameraView view, Transform transform, Rect local)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        ScreenQuad(view, transform, local, q);
        var min = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        var max = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Reference px per local unit of <paramref name="transform"/> (measured along its y axis).</summary>
    public float PixelsPerLocalUnit(Transform transform) =>
        Vector2.TransformNormal(Vector2.UnitY, transform.LocalToWorld).Length() * View.PixelsPerUnit;

    /// <summary>Clockwise screen rotation in degrees of the transform's x axis.</summary>
    public static float ScreenRotation(Transform transform)
    {
        var x = Vector2.TransformNormal(Vector2.UnitX, transform.LocalToWorld);
        var degrees = -MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        return MathF.Abs(degrees) < 1e-4f ? 0 : degrees;
    }
}
