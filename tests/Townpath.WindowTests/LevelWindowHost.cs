/*
 * Builds a host that shows the level scene for a given level id without a game server, for tests
 * that draw through the shared window.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.content.core;
using Townpath.Game.content.level;
using Townpath.Game.core;
using Townpath.Game.core.data;

namespace Townpath.WindowTests;

/// <summary>The shipped level scene on a level id, drawn by the shared window's backend, stepped through its first frames.</summary>
internal static class LevelWindowHost
{
    public static EngineHost Create(WindowFixture window, int levelId, MemoryLog? log = null)
    {
        // Each host writes to a new temporary folder, so saved data from one test cannot reach
        // another.
        var rw = Directory.CreateTempSubdirectory("townpath-levelwin-").FullName;
        var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = window.Backend,
            Http = new UnreachableHttp(),
            Clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0)),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            Log = log,
        });
        DataFolders.Use(host, new DataFolders(AppContext.BaseDirectory, rw));
        // The advert screen needs the host, so the services are attached once the host exists and
        // before the scene is loaded.
        GameServices.Attach(host, new GameServices(new GameConfig(), new Townpath.Platform.Adverts.LocalRewardedAdvert(new AdvertScreen(host), 2)));
        CoreContent.Register(host);
        LevelContent.Register(host);
        host.Scenes.LoadNow(LevelScene.Name);
        // The global object can be found only after the load, and the id has to be set before the
        // first step so that the opening frames run with it.
        GlobalObject.Find(host)!.level_id = levelId;
        for (var i = 0; i < 3; i++) host.Step(1f / 60f);
        return host;
    }
}
