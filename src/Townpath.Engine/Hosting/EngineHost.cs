using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.Platform;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Engine.Hosting;

/// <summary>
/// Owns everything of one running game: objects and scenes, time, routines, physics, input, UI events, rendering,
/// resources and platform services. Nothing is static, so two hosts can run side by side in one process.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<GameObject> _kept = new();
    private readonly List<GameObject> _templates = new();
    private int _creationIndex;
    private readonly bool _ownsBackend;
    private readonly HttpGetClient? _ownedHttp;

    /// <summary>
    /// A host of <paramref name="options"/>. Backend, log and app control come from the composer; the rest defaults
    /// to what a player's machine has: the system clock, real HTTP, the system browser, in-memory stores.
    /// Tests take their stand-ins from <c>Testing.HeadlessDefaults</c>.
    /// </summary>
    public EngineHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Backend = options.Backend ?? throw new ArgumentException("a host needs a backend", nameof(options));
        Log = options.Log ?? throw new ArgumentException("a host needs a log", nameof(options));
        App = options.App ?? throw new ArgumentException("a host needs an app control", nameof(options));
        _ownsBackend = options.OwnsBackend;
        Random = options.Random ?? new SeededRandom(options.RandomSeed);
        Clock = options.Clock ?? new SystemClock();
        Settings = options.Settings ?? new MemorySettingsStore();
        Credentials = options.Credentials ?? new MemoryCredentialStore();
        if (options.Http is null) _ownedHttp = new HttpGetClient(Log);
        Http = options.Http ?? _ownedHttp!;
        Clipboard = options.Clipboard ?? new MemoryClipboard();
        Urls = options.Urls ?? new ProcessUrlOpener(Log);
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry(this, options.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        Input = new InputState();
        Physics = new Physics2DWorld(this);
        Events = new EventSystem(this);
        Events.WorldPicker = new PhysicsPointerPicker(Physics);
        Rendering = new RenderSystem(this);
        SyncContext = new MainThreadContext();
        Tags = new TagIndex();
        AudioHandles = new Audio.AudioHandleCache(Backend.Audio, Log);
    }

    public IBackend Backend { get; }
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
    public ResourceRegistry Resources { get; }
    public InputState Input { get; }
    public Physics2DWorld Physics { get; }
    public EventSystem Events { get; }
    public RenderSystem Rendering { get; }
    public MainThreadContext SyncContext { get; }
    public Audio.AudioHandleCache AudioHandles { get; }

    private readonly Dictionary<Type, object> _services = new();

    /// <summary>A service the layers above attached to this host (e.g. the game's configuration); null when none.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    private readonly List<IFramePump> _pumps = new();

    /// <summary>Adds a pump that every frame drains after the main-thread continuations, before input and components.</summary>
    public void AddFramePump(IFramePump pump)
    {
        if (!_pumps.Contains(pump)) _pumps.Add(pump);
    }

    public void RemoveFramePump(IFramePump pump) => _pumps.Remove(pump);

    internal void RunFramePumps()
    {
        for (var i = 0; i < _pumps.Count; i++)
        {
            try { _pumps[i].Service(); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Error($"frame pump threw: {e}"); }
        }
    }

    internal Lifecycle Lifecycle { get; }
    internal TagIndex Tags { get; }
    internal float FixedAccumulator { get; set; }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        SyncContext.BindToCurrentThread();
        try { FrameLoop.RunFrame(this, deltaSeconds); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Runs frames with the backend's frame timer until the window closes or the game quits.</summary>
    public void Run()
    {
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        SyncContext.BindToCurrentThread();
        while (!Backend.CloseRequested && !App.QuitRequested) FrameLoop.RunFrame(this, Backend.NextFrameDelta());
    }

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

    internal void ObjectRemoved(GameObject go) => Physics.ObjectRemoved(go);

    private List<GameObject> RootList(ObjectRealm realm) => realm switch
    {
        ObjectRealm.Kept => _kept,
        ObjectRealm.Template => _templates,
        _ => Scenes.ActiveScene.RootList,
    };

    /// <summary>Disposes the HTTP client it made, and the backend when the options hand it over.</summary>
    public void Dispose()
    {
        _ownedHttp?.Dispose();
        if (_ownsBackend) Backend.Dispose();
    }
}
