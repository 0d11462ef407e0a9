using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>
/// A collider's world-space geometry at one moment: a circle (centre, radius) or an oriented box
/// (centre, unit axes, half extents along them). World units, y up.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly ShapeKind Kind;
    public readonly Vector2 Center;
    public readonly float Radius;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisY;
    public readonly Vector2 Half;

    private ColliderShape(ShapeKind kind, Vector2 center, float radius, Vector2 axisX, Vector2 axisY, Vector2 half)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        Half = half;
    }

    public static ColliderShape Circle(Vector2 center, float radius) =>
        new(ShapeKind.Circle, center, MathF.Max(0, radius), Vector2.UnitX, Vector2.UnitY, Vector2.Zero);

    /// <summary>A box rotated by <paramref name="degrees"/> counter-clockwise; quarter turns give exact axes.</summary>
    public static ColliderShape Box(Vector2 center, Vector2 half, float degrees)
    {
        var (s, c) = Angles.SinCos(degrees);
        return new ColliderShape(ShapeKind.Box, center, 0, new Vector2(c, s), new Vector2(-s, c), Vector2.Abs(half));
    }

    /// <summary>Axis-aligned bounds in world units.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 extent = Kind == ShapeKind.Circle
                ? new Vector2(Radius, Radius)
                : new Vector2(
                    MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y,
                    MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y);
            return Rect.FromMinMax(Center - extent, Center + extent);
        }
    }

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point)
    {
        var d = point - Center;
        if (Kind == ShapeKind.Circle) return d.LengthSquared() <= Radius * Radius;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= Half.X && MathF.Abs(Vector2.Dot(d, AxisY)) <= Half.Y;
    }
}
