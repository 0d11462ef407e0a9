using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.cards;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>Scene "getcard" drawn through the Raylib backend against the embedded server: the reveal of a ten draw, the handbook, a card page and the star-up panel.</summary>
[Collection(WindowCollection.Name)]
public sealed class CardSceneWindowTests(WindowFixture window) : IAsyncLifetime
{
    private readonly string _data = Directory.CreateTempSubdirectory("townpath-cardwin-").FullName;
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

    private FramePixels Capture(EngineHost host, string name, int frames = 3)
    {
        for (var i = 0; i < frames; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        frame.SavePng(Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name));
        return frame;
    }

    private static void Press(EngineHost host, string path) => host.Find(path)!.GetComponent<Button>()!.OnClick.Invoke();

    private static int Sum((byte r, byte g, byte b, byte a) p) => p.r + p.g + p.b;

    [WindowFact]
    public void TheRevealTheHandbookAPageAndTheStarUpPanelDraw()
    {
        window.Run(() =>
        {
            var host = HeadlessDefaults.NewHost(new HostOptions
            {
                Backend = window.Backend,
                Http = _http,
                Clock = new ManualClock(new DateTime(2026, 5, 2, 10, 0, 0)),
                AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
                RandomSeed = 4,
            });
            GameServices.Attach(host, new GameServices(new GameConfig { GatewayAddress = _server.BaseAddress.ToString() }));
            CoreContent.Register(host);
            CardScene.Register(host);
            host.Scenes.LoadNow(CardScene.Name);
            host.Step(1f / 60f);
            var g = GlobalObject.Find(host)!;
            g.updatesql("user", ("coin", "5000"), false);
            g.updatesql("selfhave", ("eventcard", "1-1_3,2-1_1,21-2_1"), false);
            g.updatesql("selfhave", ("item", "9_4"), false);
            g.mb = "oy";
            host.DontDestroyOnLoad(g.GameObject);
            host.Scenes.LoadNow(CardScene.Name);

            Capture(host, "getcard-pools.png");
            Press(host, "Canvas/背景板/卡池面板/Viewport/Contentw/pool1/icon");
            Press(host, "Canvas/背景板/抽卡面板/get10");
            var turning = Capture(host, "getcard-reveal-start.png", 20);
            var revealed = Capture(host, "getcard-reveal.png", 150);
            Assert.NotEqual(turning.GetPixel(960, 300), revealed.GetPixel(960, 300));

            Press(host, "Canvas/背景板/抽卡面板/back");
            Press(host, "Canvas/背景板/卡池面板/Viewport/Contentw/pool1/des");
            Capture(host, "getcard-details.png");
            Press(host, "Canvas/背景板/卡池面板/xq/close");
            g.mb = "tj";
            host.Scenes.LoadNow(CardScene.Name);
            var book = Capture(host, "getcard-handbook.png");
            var owned = book.GetPixel(560, 330);
            Assert.True(Sum(owned) > 200, "the first tile (an owned card) is drawn in colour");

            Press(host, "Canvas/背景板/图鉴面板/broad/cardcon/Viewport/Content/1-1/di");
            Capture(host, "getcard-flyin.png", 30);
            var page = Capture(host, "getcard-page.png", 240);
            Assert.True(Sum(page.GetPixel(60, 1000)) < Sum(book.GetPixel(60, 1000)), "the page dims the handbook behind it");
            Press(host, "Canvas/背景板/图鉴详情面板/book/hecheng");
            Capture(host, "getcard-starup.png");
            Press(host, "Canvas/背景板/合成面板/book/hecheng");
            Capture(host, "getcard-gained.png", 20);
        });
    }
}
