using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core.display;

namespace Townpath.Game.Tests.Login;

/// <summary>Records, at the end of every frame's updates (before a scene switch), the texts shown at some paths.</summary>
internal sealed class TextProbe : Behaviour
{
    private readonly Dictionary<string, List<string>> _seen = new();

    public static IReadOnlyDictionary<string, List<string>> Watch(SceneWorld w, params string[] paths) => Watch(w.Host, paths);

    /// <summary>Records, every frame, the texts shown at <paramref name="paths"/>; the probe survives scene loads.</summary>
    public static IReadOnlyDictionary<string, List<string>> Watch(EngineHost host, params string[] paths)
    {
        var go = host.CreateObject("探针");
        host.DontDestroyOnLoad(go);
        var probe = go.AddComponent<TextProbe>();
        foreach (var p in paths) probe._seen[p] = new List<string>();
        return probe._seen;
    }

    protected override void LateUpdate()
    {
        foreach (var (path, texts) in _seen)
            if (Host.Find(path) is { } shown) texts.Add(UiText.Get(shown));
    }
}
