using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// Overlap queries over the enabled colliders of active, living objects, at their current placement (not as of
/// the last step). Cost is linear in the number of enabled colliders; results are in depth-first hierarchy order.
/// </summary>
internal sealed class ColliderQueries
{
    private readonly List<Collider2D> _enabled;

    public ColliderQueries(List<Collider2D> enabled) => _enabled = enabled;

    public int OverlapPoint(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        foreach (var c in _enabled)
            if (c.IsActiveAndEnabled && c.ComputeShape().Contains(worldPoint)) results.Add(c);
        HierarchyOrder.Sort(results);
        return results.Count;
    }

    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results)
    {
        results.Clear();
        var probe = ColliderShape.Circle(center, radius);
        foreach (var c in _enabled)
            if (c.IsActiveAndEnabled && Sweep2D.Interval(probe, Vector2.Zero, c.ComputeShape(), out _, out _)) results.Add(c);
        HierarchyOrder.Sort(results);
        return results.Count;
    }
}
