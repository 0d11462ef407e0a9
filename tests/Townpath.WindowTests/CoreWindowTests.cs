/*
 * Draws the game's overlays over a small hand-built town and checks them by the colour of chosen
 * pixels. Build registers and loads that town and returns its objects as a Stage; each test then
 * starts an overlay on the game component and calls Capture, which steps the host, renders and
 * reads the frame back. The work runs inside window.Run because the tests share the fixture's
 * backend. Ranking rows come from CoreWindowGateway, so names and scores are fixed.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game;
using Townpath.Game.content;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Game.core.ranking;

namespace Townpath.WindowTests;

/// <summary>The core's overlays drawn over a town scene: a ranking popup with a toast, then the loading panel.</summary>
[Collection(WindowCollection.Name)]
public sealed class CoreWindowTests(WindowFixture window)
{
    /// <summary>
    /// Holds what the scene builder created, so that tests can start overlays on these objects
    /// without looking them up by path.
    /// </summary>
    private sealed record Stage(EngineWorld Host, game G, GameObject Canvas, GameObject Board, Transform List);

    /// <summary>
    /// With popup false the ranking panel is still built but stays inactive, so it does not cover
    /// the middle of the screen.
    /// </summary>
    private Stage Build(bool popup = true)
    {
        var host = HeadlessDefaults.NewHost(new HostOptions
        {
            Backend = window.Backend,
            Http = new CoreWindowGateway(),
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        // GameContent.Register brings a "login" scene of its own, so the registration below has to
        // come after it for LoadNow to build this stage. The address only has to form a valid URI,
        // since the gateway reads nothing but the query.
        GameContent.Register(host, "http://127.0.0.1:9/");
        // Filled by the builder callback while LoadNow runs, which is why the return can rely on
        // it being set.
        Stage? stage = null;
        host.Scenes.Register("login", h =>
        {
            SceneKit.MainCamera(h);
            var canvas = SceneKit.ScreenCanvas(h, "Canvas", 0);
            var back = Node.Under(canvas, "背景板").Size(1920, 1080).Image("ui/levelpick/bg");
            // The board's origin is the screen's top-left corner and one of its units is 100
            // pixels, with y upward. The position (9.6, -5.4) used by the object notice is
            // therefore the screen centre: 960 - 960 = 0 and -540 + 540 = 0.
            var board = back.Child("关卡").At(-960, 540).Scale(100);
            var panel = Node.Under(canvas, "排行").Active(popup).Size(1240, 860).Image("ui/common/panel", type: ImageType.Sliced);
            var title = panel.Child("title").At(0, 430).Size(520, 110).Image("ui/common/ribbon", type: ImageType.Sliced);
            title.Child("Text").At(0, 6).Size(400, 70).Label("本关排行", 52, Palette.White, bold: true);
            var list = panel.Child("c").At(-570, 340).Pivot(0, 1).Size(1140, 660);
            var g = h.CreateObject(GlobalObject.LoginName).AddComponent<game>();
            stage = new Stage(h, g, canvas, board.Go, list.T);
        });
        host.Scenes.LoadNow("login");
        host.Step(1f / 60f);
        return stage!;
    }

    /// <summary>
    /// Runs 20 frames, a third of a second, before rendering, so that routines started by the test
    /// have time to build and move their overlay. The picture goes to the folder named by the
    /// environment variable, or to the fixture's temporary folder when it is not set.
    /// </summary>
    private FramePixels Capture(EngineWorld world, string name)
    {
        var host = world.Engine;
        for (var i = 0; i < 20; i++) host.Step(1f / 60f);
        host.Rendering.Render();
        var frame = window.Backend.CaptureFrame();
        var keep = Environment.GetEnvironmentVariable("TOWNPATH_SCREENSHOT_DIR");
        frame.SavePng(Path.Combine(keep ?? window.TempFolder, name));
        return frame;
    }

    /// <summary>
    /// The bounds are loose enough for blended edges and still take in the card colour (255, 248,
    /// 236).
    /// </summary>
    private static bool IsCream((byte R, byte G, byte B, byte A) p) => p.R > 225 && p.G > 215 && p.B > 190;

    private static bool IsInk((byte R, byte G, byte B, byte A) p) => p.R < 110 && p.G < 110 && p.B < 130;

    [WindowFact]
    public void ARankingPopupWithItsRowsAndAToastOnTopAreDrawnOverTheTown()
    {
        window.Run(() =>
        {
            var s = Build();
            // Fills the list from the gateway's rows; the toast is started after it, and both are
            // drawn in the same captured frame.
            s.G.rankset("level_4", s.List);
            s.G.StartRoutine(s.G.xiaoshi(s.Board, "获得奖励500爱心币与1体力"));
            var frame = Capture(s.Host, "core-ranking-toast.png");

            var (tr, tg, tb, _) = frame.GetPixel(40, 40);
            Assert.True(tg > tr && tg > tb, $"the town should show around the popup, got ({tr}, {tg}, {tb})");
            // Reads 36 pixels above the text's middle line, so that the bubble is measured and not
            // a white glyph.
            var toast = frame.GetPixel(999, 550 - 36);
            Assert.True(IsInk(toast), $"the toast bubble should be dark ink over the popup, got {toast}");
            // One white pixel between x 780 and 1219 is enough, so the check does not depend on
            // where a glyph falls.
            bool White(int x) => frame.GetPixel(x, 550) is { R: > 230, G: > 230, B: > 230 };
            Assert.True(Enumerable.Range(780, 440).Any(White), "the toast's text should be drawn in white on its middle line");

            // The list's top-left is at canvas (−570, 340), i.e. screen (390, 200); rows are laid out from there.
            var first = RankLayout.RankconPosition(0) + new Vector3(RankconTemplate.Offset, 0);
            // Turns an offset from the first row into a pixel. Canvas y grows upward and pixel y
            // downward, so y is subtracted: an offset of -55 moves the point 55 pixels down.
            Vector2 Screen(float x, float y) => new(390 + first.X + x, 200 - first.Y - y);
            var card = Screen(100, -55);
            Assert.True(IsCream(frame.GetPixel((int)card.X, (int)card.Y)), $"the first row's card should be drawn at {card}");
            var badge = Screen(-225, -20);
            var orange = frame.GetPixel((int)badge.X, (int)badge.Y);
            Assert.True(orange.R > 200 && orange.G is > 100 and < 190 && orange.B < 110, $"the rank badge should be orange at {badge}, got {orange}");
            // Ties the drawn row to its data: the gateway's first name has to arrive in the label
            // of the row that Find returns.
            Assert.Equal(CoreWindowGateway.Names[0], s.List.Find("rankcon(Clone)/user/username")!.GameObject.GetComponent<Label>()!.Text);
        });
    }

    [WindowFact]
    public void TheLoadingPanelCoversTheSceneWithTheTownTheLogoAndItsMessage()
    {
        window.Run(() =>
        {
            var s = Build();
            // The ranking popup stays active here, so that the panel has something to hide.
            s.G.StartRoutine(s.G.loadbjb(s.Canvas.Transform, 10, GlobalObject.LoadingText));
            var frame = Capture(s.Host, "core-loading.png");

            var (lr, lg, lb, _) = frame.GetPixel(720, 300);
            Assert.True(lr > 200 && lg is > 100 and < 190 && lb < 110, $"the orange logo should sit on the plaza, got ({lr}, {lg}, {lb})");
            var cream = frame.GetPixel(960, 410);
            Assert.True(cream.R > 220 && cream.G > 200 && !IsInk(cream), $"the plaza should show between the logo and the message, got {cream}");
            Assert.True(Enumerable.Range(760, 400).Any(x => IsInk(frame.GetPixel(x, 452))), "the loading message should be drawn in ink under the logo");
            // The popup spans x 340 to 1580 and y 110 to 970, so this point would show its card if
            // the panel did not cover it. Cream alone does not fail the check; blue must also be
            // above 220, as it is in the card colour.
            var popupCorner = frame.GetPixel(400, 200);
            Assert.False(IsCream(popupCorner) && popupCorner.B > 220, $"the popup should be hidden behind the panel, got {popupCorner}");
        });
    }

    [WindowFact]
    public void TheAdvertOfferAndThenTheAdvertScreenAreDrawnOverTheScene()
    {
        window.Run(() =>
        {
            var s = Build();
            s.G.getres();
            var offer = Capture(s.Host, "core-offer.png");
            var shaded = offer.GetPixel(40, 40);
            Assert.True(shaded.G < 150, $"the scene should be shaded behind the offer, got {shaded}");
            // The button exists only once getres has built the offer. Its position is in units of
            // 100 pixels from the screen centre with y upward; the point read lies 120 pixels left
            // of the button's centre and 20 below it. A button at (1, -2) would be read at (940,
            // 760).
            var watch = s.Host.Find("Canvas/ggmbnow/ad")!.Transform.Position;
            var green = offer.GetPixel((int)(960 + watch.X * 100) - 120, (int)(540 - watch.Y * 100) + 20);
            Assert.True(green.G > 170 && green.R < 150, $"the watch button should be green, got {green}");

            // The task is not awaited, because the frames that draw the advert are run by Capture
            // on the next line.
            _ = GameServices.Of(s.Host).Advert.ShowAsync();
            var advert = Capture(s.Host, "core-advert.png");
            var logo = advert.GetPixel(780, 380);
            Assert.True(logo.R > 200 && logo.G is > 100 and < 190 && logo.B < 110, $"the advert should show the orange logo, got {logo}");
            var dark = advert.GetPixel(20, 540);
            Assert.True(dark.R < 60 && dark.G < 60, $"the advert's shade should cover the edges, got {dark}");
        });
    }

    [WindowFact]
    public void AnObjectNoticePresentsTheGainedCardUnderItsRibbon()
    {
        window.Run(() =>
        {
            var s = Build(popup: false);
            // The shown object is authored in units: the notice's holder gives it scale 100.
            var card = Node.Under(s.Board, "card").Size(2.2f, 3f).Image("ui/event/quality/zi");
            card.Child("art").At(0, 0.2f).Size(1.6f, 1.6f).Image("icon/event/3");
            s.G.StartRoutine(s.G.objxiaoshi(s.Board, "恭喜获得", new Vector3(9.6f, -5.4f, 0), card.Go, new Vector3(0, 0, 0)));
            var frame = Capture(s.Host, "core-objnotice.png");

            var ribbon = frame.GetPixel(960 - 200, 540 + 270);
            Assert.True(ribbon.R > 200 && ribbon.G is > 100 and < 190 && ribbon.B < 110, $"the ribbon should be orange, got {ribbon}");
            // Takes the card's middle as 40 pixels above the screen centre. At scale 100 the art
            // reaches 100 pixels above that middle and the card 150, so a point 140 above it falls
            // on the bare frame.
            var frameColour = frame.GetPixel(960, 540 - 40 - 140);
            Assert.True(frameColour.B > frameColour.G, $"the purple card frame should show in the holder, got {frameColour}");
        });
    }
}
