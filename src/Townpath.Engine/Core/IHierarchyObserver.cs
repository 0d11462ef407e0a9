namespace Townpath.Engine.Core;

/// <summary>What a world tells the subsystem that indexes objects by place (the physics world).</summary>
internal interface IHierarchyObserver
{
    /// <summary>An object with live colliders, or one of its ancestors, moved.</summary>
    void TransformMoved(GameObject go);

    void ComponentDestroyed(Component component);

    void ObjectRemoved(GameObject go);
}
