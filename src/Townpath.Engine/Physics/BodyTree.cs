using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>Walks the colliders carried by a body (its object and descendants) without allocating.</summary>
internal static class BodyTree
{
    /// <summary>
    /// Adds the body's world move of this step to each carried collider and makes <paramref name="body"/> their step
    /// body, except below a descendant that has a body of its own (those still move along).
    /// </summary>
    public static void MarkMoved(Transform t, Rigidbody2D body, Vector2 delta, long step, bool own = true)
    {
        var components = t.GameObject.Components;
        if (own && !ReferenceEquals(t, body.Transform))
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsDestroyed: false, Enabled: true }) own = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c) continue;
            c.BodyDelta += delta;
            if (!own) continue;
            c.StepBody = body;
            c.StepBodyStamp = step;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) MarkMoved(children[i], body, delta, step, own);
    }

    public static void MarkTeleported(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D c) c.TeleportRequested = true;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) MarkTeleported(children[i]);
    }
}
