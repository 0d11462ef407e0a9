using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// A full-screen overlay with one hole (guidance): it draws and blocks rays everywhere except inside the hole, where
/// rays pass through to what is below. The hole follows the screen rectangle <see cref="Target"/> draws (a world sprite's bounds or an element's rectangle), else <see cref="HoleScreenRect"/>.
/// </summary>
public sealed class HoleMask : Graphic
{
    private const int CircleSegments = 48;

    public HoleMask() => Color = new Color(0, 0, 0, 0.7f);

    /// <summary>Element or world sprite whose drawn rectangle the hole follows every frame.</summary>
    public Transform? Target { get; set; }

    /// <summary>The hole in reference px (X, Y = top-left) when there is no target.</summary>
    public Rect? HoleScreenRect { get; set; }

    public HoleShape Shape { get; set; } = HoleShape.Rectangle;

    /// <summary>Grows the hole on every side, in reference px.</summary>
    public float Padding { get; set; }

    /// <summary>The hole's bounding rectangle on screen this frame, or null when there is none.</summary>
    public Rect? CurrentHole(CameraView view)
    {
        Rect? hole = Target is { } t && t ? RenderContext.ScreenBounds(view, t, DrawnRect(t)) : HoleScreenRect;
        if (hole is not { } h) return null;
        h = new Rect(h.X - Padding, h.Y - Padding, h.Width + 2 * Padding, h.Height + 2 * Padding);
        if (Shape == HoleShape.Circle)
        {
            var d = MathF.Max(h.Width, h.Height);
            h = new Rect(h.Center.X - d / 2, h.Center.Y - d / 2, d, d);
        }
        return h;
    }

    /// <summary>The local rectangle a transform draws: its renderer's sprite bounds, else its element rectangle.</summary>
    public static Rect DrawnRect(Transform t) =>
        t.GameObject.GetComponent<Renderer>() is { LocalBounds: { } bounds } ? bounds : t.EffectiveRect();

    public bool InHole(Vector2 screenPoint, CameraView view)
    {
        if (CurrentHole(view) is not { } h) return false;
        if (Shape == HoleShape.Rectangle) return h.Contains(screenPoint);
        return Vector2.Distance(screenPoint, h.Center) <= h.Width / 2;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint, CameraView view) =>
        !InHole(screenPoint, view) && (RaycastFilter?.Invoke(screenPoint) ?? true);

    protected internal override void OnDraw(RenderContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0) return;
        var screen = ReferenceScreen.Bounds;
        if (CurrentHole(context.View) is not { } h)
        {
            Fill(context, screen, color);
            return;
        }
        Fill(context, new Rect(screen.X, screen.Y, screen.Width, Math.Max(0, h.Y - screen.Y)), color);
        Fill(context, Rect.FromMinMax(new Vector2(screen.X, h.YMax), screen.Max), color);
        Fill(context, new Rect(screen.X, h.Y, Math.Max(0, h.X - screen.X), h.Height), color);
        Fill(context, Rect.FromMinMax(new Vector2(h.XMax, h.Y), new Vector2(screen.XMax, h.YMax)), color);
        if (Shape == HoleShape.Circle) FillCircleCorners(context, h, color);
    }

    private static void Fill(RenderContext context, Rect r, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Span<Vector2> quad = stackalloc Vector2[] { new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax) };
        context.Renderer.FillQuad(quad, color);
    }

    /// <summary>Fills the square between the circle and its bounding square: a fan from each corner over its quarter arc.</summary>
    private static void FillCircleCorners(RenderContext context, Rect square, Color color)
    {
        var c = square.Center;
        var radius = square.Width / 2;
        var perQuarter = CircleSegments / 4;
        var vertices = new Vector2[CircleSegments * 3];
        var n = 0;
        for (var q = 0; q < 4; q++)
        {
            var corner = c + new Vector2(q is 0 or 3 ? radius : -radius, q < 2 ? -radius : radius);
            for (var i = 0; i < perQuarter; i++)
            {
                var a0 = -MathF.PI / 2 * (q + (float)i / perQuarter);
                var a1 = -MathF.PI / 2 * (q + (float)(i + 1) / perQuarter);
                vertices[n++] = corner;
                vertices[n++] = c + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                vertices[n++] = c + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            }
        }
        context.Renderer.FillTriangles(vertices, color);
    }
}
