using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Game.level.items;

/// <summary>
/// The overlap list of an icon: living, active objects bearing the icon's tag whose colliders overlap the icon's
/// collider as placed now. Physics queries see the current placement, so the list is right at any time scale
/// and never holds an object that moved away, was deactivated or was destroyed.
/// </summary>
public static class ItemTargets
{
    /// <summary>Fills <paramref name="slots"/> (cleared first) in hierarchy order, each object once, at most its length.</summary>
    public static void Fill(Collider2D icon, string tag, GameObject?[] slots)
    {
        Array.Clear(slots);
        if (!icon.IsActiveAndEnabled) return;
        var hits = new List<Collider2D>();
        var bounds = icon.Bounds;
        var radius = icon is CircleCollider2D circle ? circle.WorldRadius : MathF.Min(bounds.Width, bounds.Height) / 2;
        icon.Host.Physics.OverlapCircle(bounds.Center, radius, hits);
        var n = 0;
        foreach (var hit in hits)
        {
            if (n >= slots.Length) break;
            if (ReferenceEquals(hit, icon) || !IsLiveTarget(hit.GameObject, tag) || Array.IndexOf(slots, hit.GameObject) >= 0) continue;
            slots[n++] = hit.GameObject;
        }
    }

    public static bool IsLiveTarget(GameObject? go, string tag) =>
        go is not null && !go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag);
}
