/*
 * Checks the "levelpick" scene in two tests, one for the level grid with its information panel and
 * one for the achievements with their claim popup. Both start from Open, write progress to the
 * global object and load the scene again so that it is built from that progress. A frame captured
 * before a panel opens serves as the baseline for the dimming checks.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Raylib;
using Townpath.Engine.Testing;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.content.levelpick;
using Townpath.Game.core;
using Townpath.Game.level.pick;
using Townpath.Server;

namespace Townpath.WindowTests;

/// <summary>The level grid, the information panel of a level and the function bar's achievement panel drawn through the Raylib backend, against the embedded server.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelPickWindowTests(WindowFixture window) : DevServerWindowTest
{
    [WindowFact]
    public void TheGridShowsPassedOpenAndLockedLevelsAndThePanelOpensOverIt()
    {
        window.Run(() =>
        {
            var host = Open();
            var g = GlobalObject.Find(host)!;
            // Only level 1 is recorded as passed, with two stars, so the grid has to show level 1
            // passed, level 2 open and level 3 locked.
            g.setlevel("level", 1, 1);
            g.setlevel("level_star", 1, 2);
            host.Scenes.LoadNow(LevelPickScene.Name);

            var grid = SceneShot.Capture(window, host, "levelpick-grid.png");
            var (cr, cg, cb, _) = grid.GetPixel(240, 280);
            // Green must lead red by more than 40, which keeps the orange of an open level from
            // passing.
            Assert.True(cg > cr + 40 && cg > cb, $"passed level 1 should be green, got ({cr}, {cg}, {cb})");
            var (or, og, ob, _) = grid.GetPixel(430, 320);
            Assert.True(or > 200 && og is > 90 and < 170 && ob < 100, $"open level 2 should be orange, got ({or}, {og}, {ob})");
            var (lr, lg, lb, _) = grid.GetPixel(690, 300);
            // Grey means that neighbouring channels lie close together; the range for red also
            // rules out near-black and near-white.
            Assert.True(Math.Abs(lr - lg) < 20 && Math.Abs(lg - lb) < 25 && lr is > 120 and < 230, $"locked level 3 should be grey, got ({lr}, {lg}, {lb})");

            // Opens the panel of level 2 by calling the component directly, without a press on its
            // tile.
            host.FindObjectOfType<levelproduce>()!.setgqxx(2);
            var panel = SceneShot.Capture(window, host, "levelpick-info.png");
            PixelAssert.Near(panel, 360, 540, (255, 248, 236), "information panel card");
            var (dr, dg, db, _) = panel.GetPixel(40, 540);
            var (br, bg, bb, _) = grid.GetPixel(40, 540);
            // Reads a point left of the card in both frames; it must drop below 70 percent of its
            // earlier brightness.
            Assert.True(dr + dg + db < (br + bg + bb) * 0.7, "the backdrop should dim the town");
        });
    }

    /// <summary>A window host on the embedded server with scene "levelpick" loaded and one frame run.</summary>
    private EngineHost Open()
    {
        var host = NewHost(window);
        CoreContent.Register(host);
        LevelPickScene.Register(host);
        host.Scenes.LoadNow(LevelPickScene.Name);
        // Lets the new scene run a frame before callers look up its objects and write to them.
        host.Step(1f / 60f);
        return host;
    }

    /// <summary>
    /// Brightness from 0 to 765, with alpha left out.
    /// </summary>
    private static int Sum(FramePixels f, int x, int y)
    {
        var (r, g, b, _) = f.GetPixel(x, y);
        return r + g + b;
    }

    [WindowFact]
    public void TheAchievementPanelCoversTheMapAndTheClaimPopupShowsItsTiles()
    {
        window.Run(() =>
        {
            var host = Open();
            var g = GlobalObject.Find(host)!;
            // Three passed levels and 2000 coins are the progress from which the achievement cards
            // are built after the reload.
            g.updatesql("selflevel", ("level", "1,1,1"), false);
            g.updatesql("user", ("coin", "2000"), false);
            g.updatesql("user", ("arc", "1"), false);
            // The values live on this object, so it has to outlast the scene load on the next
            // line.
            host.DontDestroyOnLoad(g.GameObject);
            host.Scenes.LoadNow(LevelPickScene.Name);

            var map = SceneShot.Capture(window, host, "levelpick-bar.png");
            SceneShot.Press(host, "Canvas/背景板/功能面板/arch");
            // The second press picks a tab inside the panel that the first press opened, so the
            // two cannot be swapped.
            SceneShot.Press(host, "Canvas/背景板/成就任务面板/btn/btnac");
            var panel = SceneShot.Capture(window, host, "levelpick-achievements.png");
            Assert.True(Sum(panel, 30, 540) < Sum(map, 30, 540) * 0.8, "the panel's backdrop dims the map");
            // The cream (255, 248, 236) adds up to 739, so 600 leaves room for shading.
            Assert.True(Sum(panel, 960, 1000) > 600, "the panel's cream card fills the lower centre");

            // Takes the first card in the list and presses its "get" button, so the test relies on
            // a claimable achievement coming first.
            var card = host.Find("Canvas/背景板/成就任务面板/Sac/V/C")!.Transform.GetChild(0);
            card.Find("get")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            var popup = SceneShot.Capture(window, host, "levelpick-claim.png");
            Assert.NotNull(host.Find("Canvas/背景板/成就任务面板/get"));
            Assert.Equal(2, host.Find("Canvas/背景板/成就任务面板/get/get/award/S/V/C")!.Transform.ChildCount); // 小有积蓄: stamina and a prop
            var (r, gr, b, _) = popup.GetPixel(860, 340); // the first of two centred tiles: stamina's red heart
            Assert.True(r > 200 && gr < 150 && b < 150, $"the first tile's icon is drawn, got ({r}, {gr}, {b})");
        });
    }
}
