using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Engine.UI;

/// <summary>One hit of a pointer ray: a UI graphic or a world collider, with where it was hit.</summary>
public sealed class RaycastResult
{
    internal RaycastResult(GameObject gameObject, Graphic? graphic, Collider2D? collider, Vector2 screenPosition, Vector2 worldPosition)
    {
        GameObject = gameObject;
        Graphic = graphic;
        Collider = collider;
        ScreenPosition = screenPosition;
        WorldPosition = worldPosition;
    }

    public GameObject GameObject { get; }

    /// <summary>The hit graphic, for UI hits.</summary>
    public Graphic? Graphic { get; }

    /// <summary>The hit collider, for world hits.</summary>
    public Collider2D? Collider { get; }

    public bool IsUI => Graphic is not null;

    /// <summary>Reference px, origin top-left, y down.</summary>
    public Vector2 ScreenPosition { get; }

    /// <summary>The same point through the main camera, in world units.</summary>
    public Vector2 WorldPosition { get; }

    public override string ToString() => $"{(IsUI ? "ui" : "world")} hit {GameObject.Name}";
}
