using System.Numerics;
using Townpath.Engine.Physics;

namespace Townpath.Engine.UI;

/// <summary>Finds the colliders under a world point for pointer events on world objects (implemented over physics).</summary>
public interface IWorldPointerPicker
{
    /// <summary>Colliders containing <paramref name="worldPoint"/>, topmost first.</summary>
    IReadOnlyList<Collider2D> OverlapPoint(Vector2 worldPoint);
}
