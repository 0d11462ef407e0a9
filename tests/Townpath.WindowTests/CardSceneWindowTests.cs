/*
 * Walks the "getcard" scene through its panels by pressing buttons and compares single pixels of
 * the captured frames. One test uses one host throughout, so each press relies on the panel that
 * the press before it left open. Coins, cards and items are written to the global object first,
 * and the scene is loaded again after g.mb changes so that it is built with the new value.
 */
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
public sealed class CardSceneWindowTests(WindowFixture window) : DevServerWindowTest
{
    /// <summary>
    /// Leaves alpha out, so the result runs from 0 for black to 765 for white.
    /// </summary>
    private static int Sum((byte r, byte g, byte b, byte a) p) => p.r + p.g + p.b;

    [WindowFact]
    public void TheRevealTheHandbookAPageAndTheStarUpPanelDraw()
    {
        window.Run(() =>
        {
            var host = NewHost(window, seed: 4);
            CoreContent.Register(host);
            CardScene.Register(host);
            // This first load makes the global object available to Find; the second load below
            // builds the scene from the values written to it.
            host.Scenes.LoadNow(CardScene.Name);
            host.Step(1f / 60f);
            var g = GlobalObject.Find(host)!;
            g.updatesql("user", ("coin", "5000"), false);
            g.updatesql("selfhave", ("eventcard", "1-1_3,2-1_1,21-2_1"), false);
            g.updatesql("selfhave", ("item", "9_4"), false);
            g.mb = "oy";
            // Keeps the object that holds the written values alive through the scene loads that
            // follow.
            host.DontDestroyOnLoad(g.GameObject);
            host.Scenes.LoadNow(CardScene.Name);

            SceneShot.Capture(window, host, "getcard-pools.png");
            SceneShot.Press(host, "Canvas/背景板/卡池面板/Viewport/Contentw/pool1/icon");
            SceneShot.Press(host, "Canvas/背景板/抽卡面板/get10");
            var turning = SceneShot.Capture(window, host, "getcard-reveal-start.png", 20);
            var revealed = SceneShot.Capture(window, host, "getcard-reveal.png", 150);
            // No button is pressed between the two captures, so a changed pixel shows that the
            // reveal moved on by itself.
            Assert.NotEqual(turning.GetPixel(960, 300), revealed.GetPixel(960, 300));

            SceneShot.Press(host, "Canvas/背景板/抽卡面板/back");
            SceneShot.Press(host, "Canvas/背景板/卡池面板/Viewport/Contentw/pool1/des");
            SceneShot.Capture(window, host, "getcard-details.png");
            SceneShot.Press(host, "Canvas/背景板/卡池面板/xq/close");
            g.mb = "tj";
            host.Scenes.LoadNow(CardScene.Name);
            var book = SceneShot.Capture(window, host, "getcard-handbook.png");
            var owned = book.GetPixel(560, 330);
            Assert.True(Sum(owned) > 200, "the first tile (an owned card) is drawn in colour");

            SceneShot.Press(host, "Canvas/背景板/图鉴面板/broad/cardcon/Viewport/Content/1-1/di");
            SceneShot.Capture(window, host, "getcard-flyin.png", 30);
            var page = SceneShot.Capture(window, host, "getcard-page.png", 240);
            // The handbook frame gives the baseline for the same pixel, so the check needs no
            // fixed colour.
            Assert.True(Sum(page.GetPixel(60, 1000)) < Sum(book.GetPixel(60, 1000)), "the page dims the handbook behind it");
            SceneShot.Press(host, "Canvas/背景板/图鉴详情面板/book/hecheng");
            SceneShot.Capture(window, host, "getcard-starup.png");
            SceneShot.Press(host, "Canvas/背景板/合成面板/book/hecheng");
            SceneShot.Capture(window, host, "getcard-gained.png", 20);
        });
    }
}
