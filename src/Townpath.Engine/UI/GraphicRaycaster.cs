using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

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
        // One pass for what the object's components decide (the first of each kind counts, as GetComponent finds it).
        var components = go.Components;
        CanvasGroup? group = null;
        RectMask? mask = null;
        var graphics = false;
        var canvasSeen = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas canvas when !canvasSeen:
                    canvasSeen = true;
                    if (!unitRoot && canvas is { IsActiveAndEnabled: true, OverrideSorting: true }) return;
                    break;
                case CanvasGroup g:
                    group ??= g;
                    break;
                case RectMask m:
                    mask ??= m;
                    break;
                case Graphic:
                    graphics = true;
                    break;
            }
        }
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) blocks = false;
        if (blocks && graphics)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.IsRaycastLocationValid(screen, view)) hits.Add(g);
        if (mask is { IsActiveAndEnabled: true } && !mask.ScreenRect(view).Contains(screen)) return;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], screen, view, blocks, false, hits);
    }
}
