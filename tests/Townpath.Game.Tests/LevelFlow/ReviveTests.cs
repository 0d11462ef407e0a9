/*
 * Lets the clock run out, revives through the fail panel's "live" button and checks how play goes
 * on. Two tests end a scripted advert by calling Complete; the one about the advert screen runs a
 * local advert that ends as frames are stepped. They cover walkers leaving the entrances again,
 * clicks being held off the fail panel during the advert, and the reward line on the next fail
 * panel.
 */
using Townpath.Engine.Core;
using Townpath.Game.level;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>Play after a revive on the shipped scene: the openings go on sending walkers.</summary>
public sealed class ReviveTests
{
    private static int Walkers(FlowScene s) => s.Host.Find("Canvas/背景板/人物")!.Transform.Children.Count(c => !c.IsDestroyed);

    [Theory]
    [InlineData(8, 7)]
    [InlineData(12, 3)]
    [InlineData(10, 11)]
    public void AfterAReviveTheEntrancesSendWalkersAgain(int level, int seed)
    {
        using var s = new FlowScene(l => l.t_time = 4, levelId: level, seed: seed);
        s.StartPlay();
        for (var i = 0; i < 400 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var fail = s.Result("fail")!;
        s.Headless.Click(fail.Transform.Find("live")!.GameObject);
        s.Advert.Complete(true);
        s.Headless.StepFrames(2);
        Assert.Equal(0, s.Backdrops);
        // Sums the walkers sent so far by openings of type 1 and 3. The sum is compared instead of
        // the walkers on the board, whose number can also fall.
        var spawned = s.Host.FindObjectsOfType<enter>().Where(e => e.type is 1 or 3).Sum(e => e.npcnum);
        var before = Walkers(s);
        s.Headless.StepSeconds(12);
        var after = s.Host.FindObjectsOfType<enter>().Where(e => e.type is 1 or 3).Sum(e => e.npcnum);
        Assert.True(after > spawned, $"no walker left an entrance after the revive ({before} on the board)");
        Assert.True(s.Host.FindObjectsOfType<enter>().Any(e => e.type is 1 or 3), "no entrance after the revive");
    }

    [Theory]
    // the fail panel's button the player presses while the advert runs
    [InlineData("back")]
    [InlineData("retry")]
    [InlineData("live")]
    public void TheAdvertScreenCoversTheFailPanelUntilItEndsThenPlayGoesOn(string pressed)
    {
        // The service argument takes the place of the scripted advert, so s.Advert plays no part
        // in this test.
        using var s = new FlowScene(l => l.t_time = 2, levelId: 8,
            service: h => new Townpath.Platform.Adverts.LocalRewardedAdvert(new Townpath.Game.content.core.AdvertScreen(h), 2));
        s.StartPlay();
        for (var i = 0; i < 400 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var fail = s.Result("fail")!;
        var controller = s.Controller;
        s.Headless.Click(fail.Transform.Find("live")!.GameObject);
        Assert.NotNull(s.Host.Find(Townpath.Game.content.core.AdvertScreen.Name));

        // a press where the fail panel's button is lands on the advert, not on the panel behind it
        s.Headless.Click(fail.Transform.Find(pressed)!.GameObject);
        // The same controller still being alive shows that a press on "back" or "retry" did not
        // leave or restart the level.
        Assert.True(EngineObject.IsAlive(controller));
        // The revive is not yet spent while the advert runs; the count goes from 3 to 2 only after
        // it ends.
        Assert.Equal(3, s.Controller.livetimes);
        Assert.NotNull(s.Result("fail"));

        for (var i = 0; i < 200 && s.Host.Find(Townpath.Game.content.core.AdvertScreen.Name) is not null; i++) s.Headless.Step(0.05f);
        s.Headless.StepFrames(2);
        Assert.Equal((2, 0, 1f), (s.Controller.livetimes, s.Backdrops, s.Headless.TimeScale));
    }

    /// <summary>The fail panel after a revive: the revive line names each reward this settlement grants again, with its count.</summary>
    [Theory]
    [InlineData(8, 7)]
    [InlineData(3, 5)]
    public void AfterAReviveTheReviveLineShowsTheRewardItAdds(int level, int seed)
    {
        using var s = new FlowScene(l => l.t_time = 3, levelId: level, seed: seed);
        s.StartPlay();
        for (var i = 0; i < 400 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var first = s.Result("fail")!;
        // Before any revive the line is empty.
        Assert.Equal("", Townpath.Game.core.display.UiText.Get(first.Transform.Find(Line)!.GameObject));
        s.Headless.Click(first.Transform.Find("live")!.GameObject);
        s.Advert.Complete(true);
        s.Headless.StepFrames(2);
        // Up to 60 seconds of play, because the revive puts about 30 seconds back on the clock.
        for (var i = 0; i < 1200 && s.Backdrops == 0; i++) s.Headless.Step(0.05f);
        var again = s.Result("fail")!;
        var line = Townpath.Game.core.display.UiText.Get(again.Transform.Find(Line)!.GameObject);
        Assert.StartsWith(Townpath.Game.level.flow.ResultPanel.ReviveLine + "：", line);
        // The extra 1 skips the full-width colon after the heading; the rest is split at "、", so
        // two rewards give two parts, to match two tiles.
        var parts = line[(Townpath.Game.level.flow.ResultPanel.ReviveLine.Length + 1)..].Split('、');
        var tiles = again.Transform.Find("award")!.Children.Count(c => !c.IsDestroyed);
        Assert.Equal(tiles, parts.Length);
        // Each part is a name, one "×" and a count of at least 1 without leading zeros: "×12" can
        // end a part, "×0" cannot.
        Assert.All(parts, p => Assert.Matches(@"^[^×奖]+×[1-9][0-9]*$", p));
    }

    private const string Line = "bg/转化底板/target/转换/te";
}
