/*
 * Plays level 8 far enough to show the order panel, the fail panel and the revive advert,
 * capturing each one. The steps share one host and depend on their order: the entrance is
 * confirmed first, the order panel is closed before the level is made to fail, and the advert is
 * opened from the fail panel's own button.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Game.level;

namespace Townpath.WindowTests;

/// <summary>The level scene's fail panel and order panel drawn through the Raylib backend.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelFlowWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheOrderPanelAndTheFailPanelDrawOverTheBoard()
    {
        window.Run(() =>
        {
            var host = LevelWindowHost.Create(window, 8);
            var level = host.Find("Canvas/背景板/关卡")!.GetComponent<level_init>()!;
            level.need = 0;
            host.FindObjectOfType<Townpath.Game.level.flow.seenter>()!.need = 0;
            Townpath.Tests.Shared.EntranceChoice.Confirm(host, Townpath.Tests.Shared.EntranceChoice.Invoke);
            host.Step(1f / 60f);
            host.Find("Main/功能组/查看顺序")!.GetComponent<Button>()!.OnClick.Invoke();
            var order = SceneShot.Capture(window, host, "level-order.png");
            PixelAssert.Near(order, 960, 250, (255, 248, 236), "order panel card");

            host.Find("cxS/close")!.GetComponent<Button>()!.OnClick.Invoke();
            (level.t_pur, level.t_num, level.n_pur, level.n_num, level.t_time) = (10, 1, 300, 0, 0);
            // Waits at most 200 steps of 0.05, ten seconds of game time, and stops as soon as the
            // fail panel exists. If it never appears, the NotNull check below reports it.
            for (var i = 0; i < 200 && host.Find("全局面板/account(Clone)/fail(Clone)") is null; i++) host.Step(0.05f);
            var fail = SceneShot.Capture(window, host, "level-fail.png");
            var failPanel = host.Find("全局面板/account(Clone)/fail(Clone)");
            Assert.NotNull(failPanel);

            // the revive's advert draws over the fail panel: where the panel's light card was, the advert's picture
            // shows, and the shade darkens the town beside it
            failPanel!.Transform.Find("live")!.GetComponent<Button>()!.OnClick.Invoke();
            var advert = SceneShot.Capture(window, host, "level-revive-advert.png");
            // Confirms that this point shows the card before the advert, without which the
            // difference measured next would prove nothing.
            PixelAssert.Near(fail, 1160, 800, (255, 248, 236), "fail panel card");
            var (ar, ag, ab, _) = advert.GetPixel(1160, 800);
            // Adds up the distance of each channel from the card colour; a total above 120 is far
            // more than blending would explain.
            Assert.True(Math.Abs(ar - 255) + Math.Abs(ag - 248) + Math.Abs(ab - 236) > 120, $"the advert should cover the fail panel, got ({ar},{ag},{ab})");
            var (tr, tg, tb, _) = fail.GetPixel(60, 540);
            var (sr, sg, sb, _) = advert.GetPixel(60, 540);
            // Compares the same town pixel before and after, which must fall below 60 percent of
            // its brightness.
            Assert.True(sr + sg + sb < (tr + tg + tb) * 0.6, "the advert's shade should darken the town");
        });
    }
}
