using System.Numerics;

namespace Townpath.Engine.Physics;

/// <summary>
/// Box collider: <see cref="Collider2D.Offset"/> and <see cref="Size"/>, scaled by the world scale and turned by the
/// object's world z rotation (quarter turns exactly).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height in local units (negative components count as their magnitude).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Vector2.Abs(value);
            ShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var s = Transform.LossyScale;
        var half = new Vector2(_size.X * MathF.Abs(s.X), _size.Y * MathF.Abs(s.Y)) * 0.5f;
        return ColliderShape.Box(WorldCenter, half, Transform.EulerZ);
    }
}
