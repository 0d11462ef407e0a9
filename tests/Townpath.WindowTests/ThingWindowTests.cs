using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.content.thing;
using Townpath.Game.core;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>Scene "thing" drawn through the Raylib backend against the embedded server: the shop's buy dialog and the bag's award popup.</summary>
[Collection(WindowCollection.Name)]
public sealed class ThingWindowTests(WindowFixture window) : DevServerWindowTest
{
    private FramePixels Capture(EngineHost host, string name)
    {
        for (var i = 0; i < 3; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        frame.SavePng(Path.Combine(Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR") ?? window.TempFolder, name));
        return frame;
    }

    private static void Press(EngineHost host, string path) => host.Find(path)!.GetComponent<Button>()!.OnClick.Invoke();

    [WindowFact]
    public void TheBuyDialogAndTheAwardPopupDrawOverTheirPanels()
    {
        window.Run(() =>
        {
            var host = HeadlessDefaults.NewHost(new HostOptions
            {
                Backend = window.Backend,
                Http = Http,
                Clock = new ManualClock(new DateTime(2026, 5, 2, 10, 0, 0)),
                AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            GameServices.Attach(host, new GameServices(new GameConfig { GatewayAddress = Server.BaseAddress.ToString() }));
            CoreContent.Register(host);
            ThingSceneBuilder.Register(host);
            host.Scenes.LoadNow(ThingSceneBuilder.Name);
            host.Step(1f / 60f);
            var g = GlobalObject.Find(host)!;
            g.updatesql("user", ("coin", "500"), false);
            g.updatesql("selfhave", ("res", "3_2,8_1"), false);
            g.mb = "shop";
            host.DontDestroyOnLoad(g.GameObject);
            host.Scenes.LoadNow(ThingSceneBuilder.Name);

            var shop = Capture(host, "thing-shop.png");
            host.Find("Canvas/背景板/商店面板/broad/S/V/C")!.Transform.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            var detail = Capture(host, "thing-shop-detail.png");
            var (cr, cg, cb, _) = detail.GetPixel(1700, 480);
            var (pr, pg, pb, _) = shop.GetPixel(1700, 480);
            Assert.True(Math.Abs(cr - pr) + Math.Abs(cg - pg) + Math.Abs(cb - pb) > 6, "the detail card is drawn beside the grid");
            Press(host, "Canvas/背景板/商店面板/broad/con/get/btn/buybtn");
            var dialog = Capture(host, "thing-shop-buy.png");
            var (sr, sg, sb, _) = shop.GetPixel(60, 1000);
            var (dr, dg, db, _) = dialog.GetPixel(60, 1000);
            Assert.True(dr + dg + db < (sr + sg + sb) * 0.8, "the dialog's backdrop dims the shop");

            g.mb = "thing";
            host.Scenes.LoadNow(ThingSceneBuilder.Name);
            host.Step(1f / 60f);
            host.Find("Canvas/背景板/背包面板/broad/S/V/C")!.Transform.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Capture(host, "thing-bag-detail.png");
            Press(host, "Canvas/背景板/背包面板/broad/con/get/btn/usebtn");
            Capture(host, "thing-bag-use.png");
            Press(host, "Canvas/背景板/背包面板/use/btn/use");
            var award = Capture(host, "thing-bag-award.png");
            Assert.NotNull(host.Find("Canvas/背景板/get"));
            var (ar, ag, ab, _) = award.GetPixel(1300, 660);
            Assert.True(ar > 200 && ag > 200 && ab > 180, $"the award card is drawn at the centre, got ({ar}, {ag}, {ab})");
        });
    }
}
