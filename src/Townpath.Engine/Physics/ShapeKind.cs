namespace Townpath.Engine.Physics;

/// <summary>Geometry of a collider in world space.</summary>
internal enum ShapeKind
{
    Circle,
    Box,
}
