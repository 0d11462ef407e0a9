using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game;

namespace Townpath.App;

/// <summary>The scenes the game registers, read from a windowless host before the real one opens its window.</summary>
public static class SceneCatalogue
{
    public static IReadOnlyList<string> Names()
    {
        using var host = new EngineHost(new HostOptions
        {
            Backend = new NullBackend(),
            OwnsBackend = true,
            Log = new ConsoleLog(),
            App = new HeadlessAppControl(),
            Http = new UnreachableHttp(),
        });
        GameContent.Register(host, "http://127.0.0.1:9/");
        return host.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
    }
}
