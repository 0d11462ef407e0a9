using System.Numerics;
using Townpath.Engine.Physics;

namespace Townpath.Engine.UI;

/// <summary>World pointer hits from the host's physics: colliders under the point, topmost (last in hierarchy order) first.</summary>
public sealed class PhysicsPointerPicker : IWorldPointerPicker
{
    private readonly Physics2DWorld _physics;
    private readonly List<Collider2D> _hits = new();

    public PhysicsPointerPicker(Physics2DWorld physics) => _physics = physics;

    public IReadOnlyList<Collider2D> OverlapPoint(Vector2 worldPoint)
    {
        _hits.Clear();
        _physics.OverlapPoint(worldPoint, _hits);
        _hits.Reverse();
        return _hits.ToArray();
    }
}
