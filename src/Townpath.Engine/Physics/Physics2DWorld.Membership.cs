using Townpath.Engine.Core;

namespace Townpath.Engine.Physics;

/// <summary>Who takes part in the step, and what has to be placed and tested again at the next one.</summary>
public sealed partial class Physics2DWorld : IHierarchyObserver
{
    // ---- membership (called from the components' OnEnable / OnDisable) -----------------------------------------

    internal void ColliderEnabled(Collider2D c)
    {
        if (c.EnabledIndex < 0)
        {
            c.EnabledIndex = _enabled.Count;
            _enabled.Add(c);
        }
        _membership.Add((c, true));
    }

    internal void ColliderDisabled(Collider2D c)
    {
        SwapRemove(_enabled, c.EnabledIndex, static (x, i) => x.EnabledIndex = i);
        c.EnabledIndex = -1;
        _membership.Add((c, false));
    }

    /// <summary>
    /// A collider destroyed this frame leaves at the next step, before its end-of-frame OnDisable; a destroyed body
    /// no longer carries its colliders.
    /// </summary>
    void IHierarchyObserver.ComponentDestroyed(Component component) => ComponentDestroyed(component);

    void IHierarchyObserver.TransformMoved(GameObject go) => TransformMoved(go);

    void IHierarchyObserver.ObjectRemoved(GameObject go) => ObjectRemoved(go);

    internal void ComponentDestroyed(Component component)
    {
        if (component is Collider2D { PhysicsId: not 0 } c) _membership.Add((c, false));
        else if (component is Rigidbody2D { BodyIndex: >= 0 } body) MarkCarriedDirty(body.Transform);
    }

    internal void BodyEnabled(Rigidbody2D body)
    {
        if (body.BodyIndex >= 0) return;
        body.BodyIndex = _bodies.Count;
        _bodies.Add(body);
        MarkCarriedDirty(body.Transform);
    }

    internal void BodyDisabled(Rigidbody2D body)
    {
        SwapRemove(_bodies, body.BodyIndex, static (x, i) => x.BodyIndex = i);
        body.BodyIndex = -1;
        MarkCarriedDirty(body.Transform);
    }

    /// <summary>The object's transform (or an ancestor's) changed: its live colliders are placed again at the next step.</summary>
    internal void TransformMoved(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { PhysicsId: not 0 } c) MarkDirty(c);
    }

    internal void MarkDirty(Collider2D c)
    {
        if (c.Dirty) return;
        c.Dirty = true;
        _dirty.Add(c);
    }

    /// <summary>Which body carries a collider decides which pairs are skipped: the colliders below have to be tested again.</summary>
    private void MarkCarriedDirty(Transform t)
    {
        if (t.GameObject.LiveColliders > 0) TransformMoved(t.GameObject);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) MarkCarriedDirty(children[i]);
    }

    /// <summary>End of frame, after the object's last callbacks: forgets anything of its subtree still listed.</summary>
    internal void ObjectRemoved(GameObject go)
    {
        foreach (var node in go.Transform.DepthFirst())
            foreach (var component in node.Components)
            {
                if (component is Collider2D { EnabledIndex: >= 0 } c) ColliderDisabled(c);
                else if (component is Rigidbody2D { BodyIndex: >= 0 } b) BodyDisabled(b);
            }
    }
}
