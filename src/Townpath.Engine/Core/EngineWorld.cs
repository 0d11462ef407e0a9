using Townpath.Engine.Platform;

namespace Townpath.Engine.Core;

/// <summary>
/// The object world of one running game: its objects and scenes, time, routines, the platform services and the
/// subsystems the layers above attach (physics, drawing, UI events, resources), each reached through an extension
/// property of its own namespace. Nothing is static, so two worlds can run side by side in one process.
/// <c>Hosting.EngineWorld</c> is the one kind of world: it composes the subsystems and runs the frames.
/// </summary>
public abstract class EngineWorld
{
    private readonly List<GameObject> _kept = new();
    private readonly List<GameObject> _templates = new();
    private readonly Dictionary<Type, object> _services = new();
    private int _creationIndex;

    private protected EngineWorld(WorldServices services)
    {
        Log = services.Log;
        Random = services.Random;
        Clock = services.Clock;
        Settings = services.Settings;
        Credentials = services.Credentials;
        Http = services.Http;
        Clipboard = services.Clipboard;
        Urls = services.Urls;
        App = services.App;
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Tags = new TagIndex();
    }

    public ILog Log { get; }
    public IRandomSource Random { get; }
    public IClock Clock { get; }
    public ISettingsStore Settings { get; }
    public ICredentialStore Credentials { get; }
    public IHttpGet Http { get; }
    public IClipboard Clipboard { get; }
    public IUrlOpener Urls { get; }
    public IAppControl App { get; }

    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }

    internal Lifecycle Lifecycle { get; }
    internal TagIndex Tags { get; }

    /// <summary>Told of moves, destroyed components and removed objects (the physics world).</summary>
    internal IHierarchyObserver? Observer { get; private protected set; }

    /// <summary>A service the layers above attached to this world (e.g. the game's configuration); null when none.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>A subsystem the host attached; a world without it is a composition fault.</summary>
    internal T Require<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"this world has no {typeof(T).Name}");

    // ---- objects -------------------------------------------------------------------------------------------

    /// <summary>A new active object under <paramref name="parent"/>, or a root of the active scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var realm = parent?.GameObject.Realm ?? ObjectRealm.Scene;
        var go = new GameObject(this, name, realm) { CreationIndex = NextCreationIndex() };
        if (parent is null) AddRoot(go, realm);
        else parent.AttachChildRaw(go.Transform);
        Lifecycle.RefreshActivation(go);
        return go;
    }

    /// <summary>A detached, inert root for a template; children made under it are inert too.</summary>
    public GameObject CreateTemplate(string name)
    {
        var go = new GameObject(this, name, ObjectRealm.Template) { CreationIndex = NextCreationIndex() };
        AddRoot(go, ObjectRealm.Template);
        Lifecycle.RefreshActivation(go);
        return go;
    }

    /// <summary>
    /// Copies an object with its components and children; the copy is named "(name)(Clone)". By default the copy
    /// keeps the original's local placement under the new parent; with <paramref name="worldPositionStays"/> its world placement.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var realm = parent?.GameObject.Realm ?? ObjectRealm.Scene;
        Lifecycle.Suspend();
        GameObject copy;
        try
        {
            copy = Cloner.Clone(this, original, realm);
            copy.Name = original.Name + "(Clone)";
            if (parent is null) AddRoot(copy, realm);
            else parent.AttachChildRaw(copy.Transform);
            if (worldPositionStays && !original.IsTemplate)
            {
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.EulerZ = original.Transform.EulerZ;
            }
            Lifecycle.RefreshActivation(copy);
        }
        catch
        {
            Lifecycle.Resume(Array.Empty<GameObject>());
            throw;
        }
        Lifecycle.Resume(new[] { copy });
        return copy;
    }

    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        Lifecycle.Destroy(target);
    }

    /// <summary>Keeps the object's root across scene loads, exactly as it is.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Realm == ObjectRealm.Kept || root.IsTemplate) return;
        RemoveRoot(root);
        AddRoot(root, ObjectRealm.Kept);
        SetRealmRecursive(root, ObjectRealm.Kept);
    }

    // ---- lookups -------------------------------------------------------------------------------------------

    /// <summary>Roots of the kept set, then of the active scene.</summary>
    public IEnumerable<GameObject> AllRoots() => _kept.Concat(Scenes.ActiveScene.RootList);

    public IReadOnlyList<GameObject> KeptRoots => _kept;

    /// <summary>An active object by name or path ("a/b/c", "/root/child"); null when none is active.</summary>
    public GameObject? Find(string path) => SceneQueries.FindGlobal(AllRoots(), path);

    public GameObject? FindWithTag(string tag) =>
        Tags.Indexes(tag) ? Tags.First(tag) : SceneQueries.AllActive(AllRoots()).FirstOrDefault(g => g.Tag == tag);

    public GameObject[] FindGameObjectsWithTag(string tag) =>
        Tags.Indexes(tag) ? Tags.All(tag) : SceneQueries.AllActive(AllRoots()).Where(g => g.Tag == tag).ToArray();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        (includeInactive ? SceneQueries.All(AllRoots()) : SceneQueries.AllActive(AllRoots()))
        .SelectMany(g => g.GetComponents<T>()).ToArray();

    // ---- roots ---------------------------------------------------------------------------------------------

    internal int NextCreationIndex() => ++_creationIndex;

    /// <summary>
    /// Changes whenever an object is created, destroyed, removed, re-parented, re-ordered, activated or deactivated,
    /// or a component is added, destroyed, enabled or disabled: what pointer hits and draw lists are built from.
    /// </summary>
    internal int HierarchyVersion;

    internal void AddRoot(GameObject go, ObjectRealm realm)
    {
        go.Realm = realm;
        RootList(realm).Add(go);
        HierarchyVersion++;
    }

    internal void RemoveRoot(GameObject go)
    {
        HierarchyVersion++;
        if (!_kept.Remove(go) && !_templates.Remove(go)) Scenes.ActiveScene.RootList.Remove(go);
    }

    internal ObjectRealm RealmForNewRoot(GameObject go) => go.Realm == ObjectRealm.Template ? ObjectRealm.Template : ObjectRealm.Scene;

    internal void SetRealmRecursive(GameObject go, ObjectRealm realm)
    {
        foreach (var node in go.Transform.DepthFirst()) node.Realm = realm;
    }

    internal int RootSiblingIndex(GameObject go) => RootList(go.Realm).IndexOf(go);

    internal void SetRootSiblingIndex(GameObject go, int index)
    {
        HierarchyVersion++;
        var list = RootList(go.Realm);
        list.Remove(go);
        list.Insert(Math.Clamp(index, 0, list.Count), go);
    }

    internal void ObjectRemoved(GameObject go) => Observer?.ObjectRemoved(go);

    private List<GameObject> RootList(ObjectRealm realm) => realm switch
    {
        ObjectRealm.Kept => _kept,
        ObjectRealm.Template => _templates,
        _ => Scenes.ActiveScene.RootList,
    };
}
