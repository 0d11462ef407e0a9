/*
 * Settles a level by its button, resumes it by clicking the backdrop, then settles again as a win.
 * The flag sffj has to survive both the resumed settlement and the opening of the final panel; it
 * drops only when the player leaves through "back".
 */
namespace Townpath.Game.Tests.LevelFlow;

/// <summary>Settling early through the settle button, resuming by the backdrop, and the reward that stands.</summary>
public sealed class EarlySettleTests
{
    private static FlowScene Scene() => new(l =>
    {
        l.level_id = 8;
        l.t_time = 100;
        l.need = 0;
        l.t_num = 1;
    });

    [Fact]
    public void ResumingAnEarlySettlementKeepsTheRewardForTheSettlementThatStands()
    {
        using var s = Scene();
        s.StartPlay();
        s.Headless.Click("Main/功能组/结算");
        var fail = s.Result("fail");
        Assert.NotNull(fail);
        Assert.Contains(fail!.Transform.Find("award")!.Children, c => c.Name == "coin");
        s.Headless.Click(new System.Numerics.Vector2(30, 30));
        Assert.Equal(0, s.Backdrops);
        Assert.Equal(1f, s.Headless.TimeScale);
        Assert.True(s.Controller.sffj);

        // Turns the unfinished level into a one-star win, so the same button now opens the success
        // panel.
        s.Controller.level_state = 1;
        s.Controller.level_star = 1;
        s.Headless.Click("Main/功能组/结算");
        var success = s.Result("success");
        Assert.NotNull(success);
        Assert.True(s.Controller.sffj);
        s.Headless.Click(success!.Transform.Find("back")!.GameObject);
        Assert.False(s.Controller.sffj);
    }
}
