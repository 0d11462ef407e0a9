/*
 * Runs each way out of a level against each state of the stamina balance and checks that the point
 * is spent on both server and device, or on neither. A case plays to its panel first, then sets
 * the balance, then arms the failure in RecordingHttp, and only then presses the button, so the
 * press is what meets the failure. A second test opens and closes the ranking popup, which must
 * cost nothing and leave the level running.
 */
using Townpath.Engine.Core;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.LevelPick;
using Townpath.Game.Tests.Support;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>
/// Replay (the function bar's "重玩" and the fail panel's "retry") and the success panel's "next" on the shipped
/// level scene against the embedded server: each spends one stamina point by the balance rule, or stays with its message.
/// </summary>
public sealed class StaminaSpendTests : DevServerTest
{
    public enum Way { BarReplay, FailRetry, SuccessNext }

    public enum Balance { Holds3, Holds0, ReadFails, WriteRefused }

    public static TheoryData<Way, Balance> Cases()
    {
        var data = new TheoryData<Way, Balance>();
        // The full cross product gives 3 × 4 = 12 cases; a new value in either enum joins without
        // further changes here.
        foreach (var way in Enum.GetValues<Way>())
            foreach (var server in Enum.GetValues<Balance>()) data.Add(way, server);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachWayOutSpendsOnePointByTheRuleOrStays(Way way, Balance server)
    {
        var http = new RecordingHttp(Http);
        using var s = new FlowScene(l =>
        {
            l.need = 0;
            // The bar's replay is pressed during play, so it needs time on the clock; the other
            // two ways need the level to run out and show its panel.
            l.t_time = way == Way.BarReplay ? 60 : 0;
            l.level_state = way == Way.SuccessNext ? 1 : 0;
            l.level_star = l.level_state;
        }, http, Server.BaseAddress.ToString());
        var g = s.Game;
        g.initlevel(31); // as the level pick leaves it: one entry per level
        var controller = s.Controller;
        s.StartPlay();
        if (way != Way.BarReplay)
            for (var i = 0; i < 200 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        // the balance the player holds when pressing (a won level has just paid its stamina reward)
        var before = server == Balance.Holds0 ? 0 : 3;
        // Row and device copy are set to the same number after the settlement, so its stamina
        // reward can't shift the balance under test.
        g.updatesql("power", ("power", before.ToString()), false);
        g.power = before;

        // Each predicate picks the statements to fail by their SQL text, so ReadFails breaks the
        // look-up of the balance and WriteRefused lets the look-up pass and breaks the update.
        http.Fail = server switch
        {
            Balance.ReadFails => sql => sql.Contains("FROM `power`"),
            Balance.WriteRefused => sql => sql.StartsWith("update power", StringComparison.OrdinalIgnoreCase),
            _ => _ => false,
        };
        var levelBefore = g.level_id;
        switch (way)
        {
            case Way.BarReplay: s.Headless.Click("Main/功能组/重玩"); break;
            case Way.FailRetry: s.Press(s.Result("fail")!, "retry"); break;
            case Way.SuccessNext: s.Press(s.Result("success")!, "next"); break;
        }
        // Toast texts are collected right after the press, before the next step can remove them or
        // the scene.
        var toasts = s.Host.FindObjectsOfType<Townpath.Engine.UI.Label>().Select(l => l.Text).ToList();
        // The failure is lifted before the assertions read the power row back.
        http.Fail = _ => false;
        s.Headless.Step();

        var spent = server == Balance.Holds3;
        // Holding 3 leaves "2", holding 0 leaves "0", and both failures leave "3": a refused write
        // must not take the point from either side.
        Assert.Equal(spent ? "2" : server == Balance.Holds0 ? "0" : "3", g.getsql("power", g.userid, "power"));
        Assert.Equal(spent ? 2 : before, g.power);
        // Leaving the level destroys its controller, so a live controller means the player stayed.
        Assert.Equal(spent, !EngineObject.IsAlive(controller));
        Assert.Equal(spent && way == Way.SuccessNext ? levelBefore + 1 : levelBefore, g.level_id);
        if (server == Balance.Holds0)
        {
            Assert.NotNull(s.Host.Find("ggmbnow"));
            Assert.Contains(FlowButtons.NoStamina, toasts);
        }
        if (server is Balance.ReadFails or Balance.WriteRefused) Assert.Contains("网络异常，请稍后再试", toasts);
    }

    [Theory]
    [InlineData("success")]
    [InlineData("fail")]
    public void TheRankingButtonOnlyOpensTheRankingPopup(string kind)
    {
        using var s = new FlowScene(l =>
        {
            l.need = 0;
            l.t_time = 0;
            l.level_state = kind == "success" ? 1 : 0;
            l.level_star = l.level_state;
        }, new RecordingHttp(Http), Server.BaseAddress.ToString());
        var g = s.Game;
        g.initlevel(31);
        var controller = s.Controller;
        s.StartPlay();
        for (var i = 0; i < 200 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var panel = s.Result(kind)!;
        // Level, stamina and tile count are kept to show that the round trip through the popup
        // neither spends, moves on, nor fills the award list again.
        var (level, power, tiles) = (g.level_id, g.power, panel.Transform.Find("award")!.Children.Count(c => !c.IsDestroyed));
        s.Press(panel, "rank");
        s.Headless.StepFrames(3);
        Assert.True(EngineObject.IsAlive(controller));
        Assert.Equal((level, power), (g.level_id, g.power));
        var popup = s.Host.Find("全局面板/account(Clone)/rankbg(Clone)");
        Assert.NotNull(popup);
        // The panel is hidden while the popup is open and must come back when the popup closes.
        Assert.False(panel.ActiveSelf);
        s.Press(popup!, "back");
        Assert.True(panel.ActiveSelf);
        Assert.Null(s.Host.Find("全局面板/account(Clone)/rankbg(Clone)"));
        Assert.Equal(tiles, panel.Transform.Find("award")!.Children.Count(c => !c.IsDestroyed));
    }
}
