
/*
 * Links a component to its owner through one field, GameObjectInternal, and forwards tag,
 * transform, world and lookups to that owner, so no component stores its own copy of them.
 * GameObject or Cloner sets the field; before that, forwarding throws.
 */
namespace Townpath.Engine.Core;

/// <summary>Base of everything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? GameObjectInternal;

    /// <summary>
    /// Lifecycle.RemoveComponent leaves the owner set, so a removed component can still reach its
    /// object.
    /// </summary>
    public GameObject GameObject => GameObjectInternal ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public EngineWorld Host => GameObject.Host;

    public override string Name
    {
        // Reading works without an owner, which lets ToString describe an unattached component;
        // writing renames the whole object.
        get => GameObjectInternal?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called on the copy right after <see cref="EngineWorld.Instantiate"/> cloned it; fields are already remapped.</summary>
    protected internal virtual void OnCloned(Component original) { }
}
