using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Base of drawable UI elements on a canvas. The element covers its transform's rectangle; it is a raycast target
/// where that rectangle contains the point and <see cref="RaycastFilter"/> (if any) agrees.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra hit test for a point in reference px; false lets the ray pass through to what is below.</summary>
    public Func<Vector2, bool>? RaycastFilter { get; set; }

    /// <summary>The selectable whose state tints this graphic (pressed, disabled).</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The element's rectangle in local units.</summary>
    public Rect Rect => Transform.EffectiveRect();

    /// <summary>Colour to draw with: <see cref="Color"/> × <see cref="Tint"/>.</summary>
    protected Color DrawColor(RenderContext context) => Color * Tint(context);

    /// <summary>Multiplier of this frame: the selectable's state tint with the canvas-group alpha.</summary>
    protected Color Tint(RenderContext context)
    {
        var t = TintSource is { } s && s ? s.CurrentTint : Color.White;
        return t with { A = t.A * context.Alpha };
    }

    /// <summary>Called by the canvas drawer once per drawn frame, in hierarchy order, while active and enabled.</summary>
    protected internal abstract void OnDraw(RenderContext context);

    /// <summary>Whether a ray at <paramref name="screenPoint"/> (reference px) hits this graphic.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, CameraView view)
    {
        var local = Transform.InverseTransformPoint(view.ScreenToWorld(screenPoint));
        return Rect.Contains(local) && (RaycastFilter?.Invoke(screenPoint) ?? true);
    }

    /// <summary>Axis-aligned bounds of the element on screen (reference px, X, Y = top-left).</summary>
    public Rect ScreenRect(CameraView view) => RenderContext.ScreenBounds(view, Transform, Rect);

    /// <summary>Size of a sprite in local units of a canvas (pixels scaled by 100 / pixels-per-unit).</summary>
    protected static Vector2 NativeSize(Sprite sprite) => sprite.PixelSize * (100f / sprite.PixelsPerUnit);
}
