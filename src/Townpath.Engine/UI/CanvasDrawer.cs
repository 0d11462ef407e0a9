/*
 * Paints a canvas by walking its transforms recursively, parents before children, so later nodes
 * cover earlier ones. Alpha travels down as a running product. GraphicRaycaster reads this same
 * order backwards, so a change here must be matched there.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>Draws one canvas sort unit: graphics in depth-first hierarchy order, masks as clip push/pop around children.</summary>
internal static class CanvasDrawer
{
    /// <summary>
    /// A nested canvas starts mid-hierarchy, so the alpha above it is gathered first; its own group
    /// is left to DrawNode.
    /// </summary>
    public static void Draw(Canvas canvas, RenderContext context) =>
        DrawNode(canvas.Transform, context, CanvasGroup.InheritedAlpha(canvas.Transform), true);

    private static void DrawNode(Transform t, RenderContext context, float alpha, bool unitRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        // Without the root exemption, a canvas with OverrideSorting would skip itself.
        if (!unitRoot && IsSeparateUnit(go)) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        foreach (var c in go.Components)
        {
            if (c is not Graphic { IsActiveAndEnabled: true } g) continue;
            context.Alpha = alpha;
            g.OnDraw(context);
        }
        // Pushed after the object's own graphics, so only descendants are clipped.
        var mask = go.GetComponent<RectMask>();
        var clip = mask is { IsActiveAndEnabled: true };
        if (clip) context.Renderer.PushClip(mask!.ScreenRect(context.View));
        foreach (var child in t.Children) DrawNode(child, context, alpha, false);
        if (clip) context.Renderer.PopClip();
    }

    /// <summary>A nested canvas that sorts on its own.</summary>
    public static bool IsSeparateUnit(GameObject go) => go.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true };
}
