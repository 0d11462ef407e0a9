
namespace Townpath.Engine.Core;

/// <summary>Scenes built by registered builders, loaded by name. A load asked for during a frame happens after that frame is drawn.</summary>
public sealed class SceneManager
{
    private readonly EngineWorld _host;
    private readonly Dictionary<string, Action<EngineWorld>> _builders = new();

    internal SceneManager(EngineWorld host)
    {
        _host = host;
        ActiveScene = new Scene("");
    }

    public Scene ActiveScene { get; private set; }

    public string? PendingLoad { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<EngineWorld> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The names of every registered scene.</summary>
    public IReadOnlyCollection<string> Names => _builders.Keys;

    /// <summary>Asks for a load at the end of this frame (the last request of a frame wins).</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _host.Log.Error($"scene not registered: {name}");
            return;
        }
        PendingLoad = name;
    }

    internal void RunPendingLoad()
    {
        if (PendingLoad is null) return;
        var name = PendingLoad;
        PendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Destroys the scene's objects (kept ones stay as they are) and builds the named scene.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _host.Log.Error($"scene not registered: {name}");
            return;
        }
        foreach (var root in ActiveScene.RootList.ToArray()) _host.Lifecycle.Destroy(root);
        _host.Lifecycle.FlushDestroyed();
        ActiveScene.IsLoaded = false;
        ActiveScene = new Scene(name);
        _host.Lifecycle.Suspend();
        try { build(_host); }
        catch (Exception e) { _host.Log.Error($"building scene {name} threw: {e}"); }
        finally { _host.Lifecycle.Resume(_host.AllRoots()); }
        SceneLoaded?.Invoke(ActiveScene);
    }
}
