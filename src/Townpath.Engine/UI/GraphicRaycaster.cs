using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.UI;

/// <summary>
/// Hit-tests the graphics of the frame's canvases, topmost first: canvas units in reverse draw order, and inside a
/// unit the reverse of hierarchy order. Respects masks (clip), canvas groups that do not block raycasts and filters.
/// </summary>
internal static class GraphicRaycaster
{
    public static void Raycast(IReadOnlyList<SortUnit> unitsBackToFront, Vector2 screen, CameraView view, List<RaycastResult> results)
    {
        var world = view.ScreenToWorld(screen);
        var hits = new List<Graphic>();
        for (var i = unitsBackToFront.Count - 1; i >= 0; i--)
        {
            if (unitsBackToFront[i].Canvas is not { } canvas) continue;
            hits.Clear();
            Collect(canvas.Transform, screen, view, true, true, hits);
            for (var h = hits.Count - 1; h >= 0; h--) results.Add(new RaycastResult(hits[h].GameObject, hits[h], null, screen, world));
        }
    }

    private static void Collect(Transform t, Vector2 screen, CameraView view, bool blocks, bool unitRoot, List<Graphic> hits)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (!unitRoot && CanvasDrawer.IsSeparateUnit(go)) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) blocks = false;
        if (blocks)
            foreach (var c in go.Components)
                if (c is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.IsRaycastLocationValid(screen, view)) hits.Add(g);
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && !mask.ScreenRect(view).Contains(screen)) return;
        foreach (var child in t.Children) Collect(child, screen, view, blocks, false, hits);
    }
}
