using Townpath.Engine.Core;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.level.pick;
using Townpath.Server;
using Townpath.Engine.Hosting;
using Townpath.Engine.Testing;

namespace Townpath.WindowTests;

/// <summary>The level grid and the information panel of a level drawn through the Raylib backend, against the embedded server.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelPickWindowTests(WindowFixture window) : IAsyncLifetime
{
    private readonly string _data = Directory.CreateTempSubdirectory("townpath-pickwin-").FullName;
    private EmbeddedServer _server = null!;
    private HttpGetClient _http = null!;

    public async Task InitializeAsync()
    {
        _server = await EmbeddedServer.StartAsync(new ServerOptions { DataDirectory = _data, Development = true, PasswordIterations = 1000 });
        _http = new HttpGetClient(new MemoryLog());
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private FramePixels Capture(EngineHost host, string name)
    {
        for (var i = 0; i < 3; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        frame.SavePng(Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name));
        return frame;
    }

    [WindowFact]
    public void TheGridShowsPassedOpenAndLockedLevelsAndThePanelOpensOverIt()
    {
        window.Run(() =>
        {
            var host = HeadlessDefaults.NewHost(new HostOptions
            {
                Backend = window.Backend, Http = _http, Clock = new ManualClock(new DateTime(2026, 5, 2, 10, 0, 0)),
                AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            GameServices.Attach(host, new GameServices(new GameConfig { GatewayAddress = _server.BaseAddress.ToString() }));
            LevelPickScene.Register(host);
            host.Scenes.LoadNow(LevelPickScene.Name);
            host.Step(1f / 60f);
            var g = GlobalObject.Find(host)!;
            g.setlevel("level", 1, 1);
            g.setlevel("level_star", 1, 2);
            host.Scenes.LoadNow(LevelPickScene.Name);

            var grid = Capture(host, "levelpick-grid.png");
            var (cr, cg, cb, _) = grid.GetPixel(240, 280);
            Assert.True(cg > cr + 40 && cg > cb, $"passed level 1 should be green, got ({cr}, {cg}, {cb})");
            var (or, og, ob, _) = grid.GetPixel(430, 320);
            Assert.True(or > 200 && og is > 90 and < 170 && ob < 100, $"open level 2 should be orange, got ({or}, {og}, {ob})");
            var (lr, lg, lb, _) = grid.GetPixel(690, 300);
            Assert.True(Math.Abs(lr - lg) < 20 && Math.Abs(lg - lb) < 25 && lr is > 120 and < 230, $"locked level 3 should be grey, got ({lr}, {lg}, {lb})");

            host.FindObjectOfType<levelproduce>()!.setgqxx(2);
            var panel = Capture(host, "levelpick-info.png");
            PixelAssert.Near(panel, 360, 540, (255, 248, 236), "information panel card");
            var (dr, dg, db, _) = panel.GetPixel(40, 540);
            var (br, bg, bb, _) = grid.GetPixel(40, 540);
            Assert.True(dr + dg + db < (br + bg + bb) * 0.7, "the backdrop should dim the town");
        });
    }
}
