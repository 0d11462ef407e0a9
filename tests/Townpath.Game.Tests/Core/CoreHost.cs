using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

/// <summary>Hosts for the core tests: a fake or real gateway, a manual clock, the game's services attached.</summary>
internal static class CoreHost
{
    public static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    public static EngineHost Create(IHttpGet http, ManualClock? clock = null, string gateway = "http://gw.test/", GameServices? services = null)
    {
        var host = HeadlessDefaults.NewHost(new HostOptions { Http = http, Clock = clock ?? new ManualClock(Noon) });
        GameServices.Attach(host, services ?? new GameServices(new GameConfig { GatewayAddress = gateway }));
        return host;
    }

    /// <summary>Loads a scene made of the named roots; each gets what <paramref name="build"/> adds.</summary>
    public static void Load(EngineHost host, string scene, Action<EngineWorld> build)
    {
        host.Scenes.Register(scene, build);
        host.Scenes.LoadNow(scene);
    }

    /// <summary>A scene "test" holding one global object with <see cref="game"/>; returns its component (Start not yet run).</summary>
    public static game Global(EngineHost host, string scene = "test", int userid = 0)
    {
        game g = null!;
        Load(host, scene, h =>
        {
            var go = h.CreateObject("global");
            g = go.AddComponent<game>();
            g.userid = userid;
        });
        return g;
    }

    public static MemoryLog Log(this EngineHost host) => (MemoryLog)host.Log;
}
