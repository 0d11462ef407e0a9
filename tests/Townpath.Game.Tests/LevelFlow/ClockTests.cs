/*
 * Plays a level with a short clock in the headless host, frame by frame, and checks what the clock
 * running out does. Each test builds a FlowScene, answers the entrance choice with StartPlay, then
 * steps frames until a settlement backdrop opens or a frame limit is reached. From there the tests
 * look at the fail panel, the revive button with its advert, and the time scale that stops and
 * restarts play.
 */
using Townpath.Game.core.display;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The level clock in a real level scene, driven frame by frame.</summary>
public sealed class ClockTests
{
    /// <summary>
    /// FlowScene runs this callback while the time scale is 0, so no time is lost before StartPlay.
    /// Left unplayed, a level with these values ends on the fail panel.
    /// </summary>
    private static FlowScene Scene(int seconds) => new(l =>
    {
        l.t_time = seconds;
        l.need = 0;
        l.t_num = 1;
    });

    [Fact]
    public void TheClockSettlesOnTheFrameAfterItShowsZero()
    {
        using var s = Scene(2);
        s.StartPlay();
        Assert.Equal(1f, s.Headless.TimeScale);
        var shownZeroAt = -1;
        // The limit of 400 frames is 20 seconds of play, ample for a 2 second clock, and stops the
        // loop if no settlement comes.
        for (var frame = 0; frame < 400 && s.Backdrops == 0; frame++)
        {
            s.Headless.Step(0.05f);
            if (shownZeroAt < 0 && UiText.Get(s.Controller.timesss) == "0") shownZeroAt = frame;
            // The label is read before this check, so a backdrop opening on the very frame that
            // first shows zero also fails: zero at frame 40 demands the backdrop at frame 41.
            if (s.Backdrops > 0) Assert.Equal(shownZeroAt + 1, frame);
        }
        // Needed because a backdrop on frame 0 with no zero shown would pass the check above, as
        // -1 + 1 is 0.
        Assert.True(shownZeroAt >= 0);
        Assert.NotNull(s.Result("fail"));
        Assert.Equal(0f, s.Headless.TimeScale);
    }

    [Fact]
    public void NothingCountsWhileTheTimeScaleIsZero()
    {
        using var s = Scene(2);
        s.StartPlay();
        var left = s.Controller.t_time;
        s.Headless.TimeScale = 0;
        // Thirty seconds of frames against a 2 second clock, so any counting would show.
        for (var i = 0; i < 300; i++) s.Headless.Step(0.1f);
        Assert.Equal(left, s.Controller.t_time);
        Assert.Equal(0, s.Backdrops);
    }

    [Theory]
    // revives left before the click, the advert's outcome: a watched advert revives while any revive is left
    [InlineData(3, true, 2)]
    [InlineData(1, true, 0)]
    [InlineData(2, false, 2)]
    public void TheReviveButtonPlaysOnOnlyAfterAWatchedAdvert(int left, bool watched, int leftAfter)
    {
        using var s = Scene(0);
        s.Controller.livetimes = left;
        s.StartPlay();
        for (var i = 0; i < 100 && s.Backdrops == 0; i++) s.Headless.Step(0.1f);
        var fail = s.Result("fail")!;
        // The flag is down once the clock has run out; below, only a watched advert raises it
        // again.
        Assert.False(s.Controller.sffj);
        var live = fail.Transform.Find("live")!.GameObject;
        Assert.True(live.ActiveInHierarchy);
        Assert.Equal("(" + left + ")", UiText.Get(live.Transform.Find("times")!.GameObject));
        s.Headless.Click(live);
        s.Advert.Complete(watched);
        s.Headless.Step(0.02f);
        s.Headless.Step(0.02f);
        Assert.Equal(leftAfter, s.Controller.livetimes);
        Assert.Equal(watched, s.Controller.sffj);
        if (watched)
        {
            Assert.Equal(0, s.Backdrops);
            Assert.Equal(1f, s.Headless.TimeScale);
            // A revive sets the clock near 30 seconds; the range leaves room for time already
            // spent in the two frames stepped since.
            Assert.InRange(s.Controller.t_time, 29, 30);
        }
        else
        {
            Assert.NotNull(s.Result("fail"));
            Assert.Equal(0f, s.Headless.TimeScale);
            Assert.True(s.Host.FindObjectsOfType<Townpath.Engine.UI.Label>().Any(l => l.Text == Townpath.Game.level.flow.Revive.AdvertFailed), string.Join("\n", s.Log.Lines));
        }
    }

    [Fact]
    public void WithNoReviveLeftTheButtonIsHidden()
    {
        using var s = Scene(0);
        s.Controller.livetimes = 0;
        s.StartPlay();
        for (var i = 0; i < 100 && s.Backdrops == 0; i++) s.Headless.Step(0.1f);
        Assert.False(s.Result("fail")!.Transform.Find("live")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClickingTheBackdropAfterTheClockRanOutSettlesAgainWithoutASecondGrant()
    {
        using var s = Scene(0);
        s.StartPlay();
        for (var i = 0; i < 100 && s.Backdrops == 0; i++) s.Headless.Step(0.1f);
        Assert.False(s.Controller.sffj);
        s.Headless.Click(new System.Numerics.Vector2(30, 30));
        s.Headless.Step(0.05f);
        Assert.NotNull(s.Result("fail"));
        // Destroyed children can still be listed under their parent, so only living reward tiles
        // count as a second grant.
        Assert.DoesNotContain(s.Result("fail")!.Transform.Find("award")!.Children, c => !c.IsDestroyed);
    }
}
