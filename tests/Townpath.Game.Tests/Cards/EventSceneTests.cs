using Townpath.Game.cards;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Cards;

public class EventSceneTests
{
    [Fact]
    public void probe()
    {
        using var s = new EventScene("1");
        var run = s.FirstRun();
        Assert.False(run.Walker.ActiveSelf);
        s.UntilMarquee(run);
        Assert.NotNull(run.Effect);
        s.L.H.Click(run.Tip!);
        Assert.NotNull(run.Popup);
        Assert.Equal(0, s.L.H.TimeScale);
        s.L.H.Click(run.Popup!.Transform.Find("btn/stop")!.GameObject);
        s.L.H.Click(run.Popup!.Transform.Find("resneed/ok")!.GameObject);
        Assert.True(run.Cost!.Paid, string.Join("|", s.L.Log.Lines));
    }
}
