/*
 * Walks through the shop and the bag of one scene as a player would, and checks by pixels that the
 * detail card, buy dialog and award popup really appear. The scene is loaded once to obtain the
 * GlobalObject, which is then given its data and kept across the later loads. SceneShot.Capture
 * does more than take pictures: it steps three frames by default, which lets each press take
 * effect before the next one looks up its button.
 */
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
    [WindowFact]
    public void TheBuyDialogAndTheAwardPopupDrawOverTheirPanels()
    {
        window.Run(() =>
        {
            var host = NewHost(window);
            CoreContent.Register(host);
            ThingSceneBuilder.Register(host);
            host.Scenes.LoadNow(ThingSceneBuilder.Name);
            host.Step(1f / 60f);
            var g = GlobalObject.Find(host)!;
            // Coins and owned items are set before the scene is loaded again, so that the new load
            // builds its panels from them.
            g.updatesql("user", ("coin", "500"), false);
            g.updatesql("selfhave", ("res", "3_2,8_1"), false);
            g.mb = "shop";
            // Must come before the next load, which would otherwise destroy the object along with
            // the values just set on it.
            host.DontDestroyOnLoad(g.GameObject);
            host.Scenes.LoadNow(ThingSceneBuilder.Name);

            var shop = SceneShot.Capture(window, host, "thing-shop.png");
            // Clicks the first entry of the grid, so the grid must be filled by now; the capture
            // above has already stepped the frames.
            host.Find("Canvas/背景板/商店面板/broad/S/V/C")!.Transform.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            var detail = SceneShot.Capture(window, host, "thing-shop-detail.png");
            // Compares the same point before and after the click. The channel differences must add
            // up to more than 6, so a shift of 2 per channel does not count.
            var (cr, cg, cb, _) = detail.GetPixel(1700, 480);
            var (pr, pg, pb, _) = shop.GetPixel(1700, 480);
            Assert.True(Math.Abs(cr - pr) + Math.Abs(cg - pg) + Math.Abs(cb - pb) > 6, "the detail card is drawn beside the grid");
            SceneShot.Press(host, "Canvas/背景板/商店面板/broad/con/get/btn/buybtn");
            var dialog = SceneShot.Capture(window, host, "thing-shop-buy.png");
            // A point near the bottom left corner, where only the backdrop changes the picture.
            // Its brightness must fall below 80 %: a sum of 300 in the shop has to drop under 240.
            var (sr, sg, sb, _) = shop.GetPixel(60, 1000);
            var (dr, dg, db, _) = dialog.GetPixel(60, 1000);
            Assert.True(dr + dg + db < (sr + sg + sb) * 0.8, "the dialog's backdrop dims the shop");

            g.mb = "thing";
            host.Scenes.LoadNow(ThingSceneBuilder.Name);
            host.Step(1f / 60f);
            host.Find("Canvas/背景板/背包面板/broad/S/V/C")!.Transform.GetChild(0).GameObject.GetComponent<Button>()!.OnClick.Invoke();
            SceneShot.Capture(window, host, "thing-bag-detail.png");
            // Using an item takes two presses: this one, then the button under the "use" panel,
            // with a capture between them to step the frames.
            SceneShot.Press(host, "Canvas/背景板/背包面板/broad/con/get/btn/usebtn");
            SceneShot.Capture(window, host, "thing-bag-use.png");
            SceneShot.Press(host, "Canvas/背景板/背包面板/use/btn/use");
            var award = SceneShot.Capture(window, host, "thing-bag-award.png");
            Assert.NotNull(host.Find("Canvas/背景板/get"));
            // Near the screen centre the card must be almost white, which the dimmed panels behind
            // it would not be.
            var (ar, ag, ab, _) = award.GetPixel(1300, 660);
            Assert.True(ar > 200 && ag > 200 && ab > 180, $"the award card is drawn at the centre, got ({ar}, {ag}, {ab})");
        });
    }
}
