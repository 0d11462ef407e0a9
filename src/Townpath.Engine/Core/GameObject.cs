
/*
 * Stores the component list and the object's own active flag, and passes changes with wider
 * effects to the world: tags go to the tag index, activation and added components to Lifecycle,
 * which computes ActiveInHierarchy and sends callbacks. SetActiveRaw and InsertClonedComponent
 * change only the stored state, for Cloner's use. Destroyed components remain listed until the
 * end-of-frame flush, so lookups filter them out.
 */
namespace Townpath.Engine.Core;

/// <summary>A node of the scene graph: name, tag, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>
    /// The creator must still attach the object to a parent or root list and then call
    /// RefreshActivation: ActiveInHierarchy starts false although _activeSelf is true.
    /// </summary>
    internal GameObject(EngineWorld host, string name, ObjectRealm realm)
    {
        Host = host;
        Name = name;
        Realm = realm;
        Transform = new Transform { GameObjectInternal = this };
        // Added directly, so the transform is component 0 and ComponentAdded does not run for it.
        _components.Add(Transform);
    }

    public EngineWorld Host { get; }

    public Transform Transform { get; }

    private string _tag = Untagged;

    public const string Untagged = "Untagged";

    public string Tag
    {
        get => _tag;
        set
        {
            value ??= Untagged;
            // Returning on an equal tag keeps the index untouched, for instance when Cloner
            // assigns "Untagged" to a new object.
            if (value == _tag) return;
            var old = _tag;
            _tag = value;
            Host.Tags.Retag(this, old, value);
        }
    }

    /// <summary>Layer number, free for the game's use (e.g. raycast filtering).</summary>
    public int Layer { get; set; }

    /// <summary>Where the object lives: a scene, the kept set, or a detached template.</summary>
    internal ObjectRealm Realm { get; set; }

    public bool IsTemplate => Realm == ObjectRealm.Template;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    internal bool Awakened { get; set; }

    internal int CreationIndex { get; set; }

    /// <summary>Colliders of this object taking part in the physics step; its moves are reported to the world.</summary>
    internal int LiveColliders;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Under an inactive parent only the flag changes: ActiveInHierarchy stays false, and
        // callbacks wait until the parent is activated.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Host.Lifecycle.RefreshActivation(this);
    }

    internal void SetActiveRaw(bool value) => _activeSelf = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        // The owner must be set before ComponentAdded, which reads it. On an active object Awake
        // and OnEnable run inside that call, so they have finished before AddComponent returns.
        c.GameObjectInternal = this;
        _components.Add(c);
        Host.Lifecycle.ComponentAdded(c);
    }

    /// <summary>
    /// ComponentAdded is bypassed because the clone is still being built; Awake comes later,
    /// through activation.
    /// </summary>
    internal void InsertClonedComponent(Component c) => _components.Add(c);

    internal void RemoveComponentNow(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Transform.DepthFirst())
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in Transform.DepthFirst())
        {
            // The starting object is filtered too, so a default search from an inactive object
            // gives an empty array.
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            list.AddRange(go.GetComponents<T>());
        }
        return list.ToArray();
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // The pattern is a plain reference test; the overloaded != would also end the walk at a
        // destroyed transform. Active state is not checked here, unlike in the child searches.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
