using System.Numerics;

namespace Townpath.Engine.Physics;

/// <summary>Circle collider: <see cref="Collider2D.Offset"/> and a radius scaled by the larger of |x| and |y| world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (negative values count as 0).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return _radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override ColliderShape ComputeShape() => ColliderShape.Circle(WorldCenter, WorldRadius);
}
