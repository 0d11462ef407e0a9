/*
 * Drives a small tutorial table through newyd and clicks, watching the layer "wordnow", the time
 * scale and the list ydxh of finished tutorials. Scene puts the table in place of the loaded one
 * and clears ydxh, so newyd must be called after it. The cases differ in enterstart, which decides
 * whether the tutorial's end starts time or leaves the pause to the entrance choice.
 */
using Townpath.Game.core.data;
using Townpath.Game.core.display;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The in-level tutorial with a two-step fixture, clicked through the real input pipeline.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Two heading rows come before the data. An id is the tutorial number and the step number, two
    /// digits each, so tutorial 3 runs 0301, 0302 and must stop before 0401.
    /// </summary>
    private static readonly string[,] Steps =
    {
        { "id", "location", "task", "type", "parm" },
        { "编号", "位置", "文字", "类型", "参数" },
        { "0301", "0,0,-1,0.3", "第一步", "1", "0" },
        { "0302", "1,1,-1,0.3", "第二步", "2", "6-0-0" },
        { "0401", "0,0,-1,0.3", "别的教程", "1", "0" },
    };

    /// <summary>The level after its creation step, with the fixture's tutorial started as the creation step starts it.</summary>
    private static FlowScene Scene(int ydz, int enterstart, string[,] steps) => new(l =>
    {
        l.ydz = ydz;
        l.enterstart = enterstart;
        l.need = 0;
        l.t_time = 50;
        l.ydxh.Clear();
        l.Transform.Parent!.GameObject.GetComponent<excelload>()!.ydb = steps;
    });

    [Fact]
    public void TwoStepsPauseThenTheLastCloseStartsAnEnterstartLevelAndIsRecorded()
    {
        using var s = Scene(3, 1, Steps);
        s.Controller.Flow.newyd();
        var layer = s.Host.Find("wordnow");
        Assert.NotNull(layer);
        Assert.Equal("第一步", UiText.Get(layer!.Transform.Find("Text")!.GameObject));
        Assert.Equal(0f, s.Headless.TimeScale);
        Assert.DoesNotContain("3", s.Controller.ydxh);
        s.Headless.Click("wordnow/bjbtn");
        Assert.Equal("第二步", UiText.Get(layer.Transform.Find("Text")!.GameObject));
        // The tutorial is already recorded while its last step is still on screen, not only once
        // that step is closed.
        Assert.Contains("3", s.Controller.ydxh);
        Assert.Equal(0f, s.Headless.TimeScale);
        s.Headless.Click("wordnow/bjbtn");
        // A further call finds "3" in ydxh, so it must neither show the layer again nor stop time.
        s.Controller.Flow.newyd();
        Assert.Null(s.Host.Find("wordnow"));
        Assert.Equal(1f, s.Headless.TimeScale);
    }

    [Fact]
    public void AFinishedTutorialIsSkipped()
    {
        using var s = new FlowScene(l =>
        {
            l.ydz = 3;
            l.enterstart = 1;
            l.need = 0;
            l.ydxh.Clear();
            l.ydxh.AddRange(new[] { "0", "1", "2", "3" });
            l.Transform.Parent!.GameObject.GetComponent<excelload>()!.ydb = Steps;
        });
        s.Controller.Flow.newyd();
        Assert.Null(s.Host.Find("wordnow"));
        Assert.Equal(1f, s.Headless.TimeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AMissingFirstStepDoesNotLeaveTheLevelPaused(int enterstart)
    {
        // Tutorial 7 has no row in the fixture, so there is no step whose closing could end the
        // pause.
        using var s = Scene(7, enterstart, Steps);
        s.Controller.Flow.newyd();
        Assert.Null(s.Host.Find("wordnow"));
        // Without enterstart the entrance choice holds the pause, so its OK has to be clicked
        // before time can run.
        if (enterstart == 0) s.Headless.Click("choise/OK");
        Assert.Equal(1f, s.Headless.TimeScale);
    }

    [Fact]
    public void WithoutEnterstartTheLastStepLeavesThePauseToTheEntranceChoice()
    {
        using var s = Scene(3, 0, Steps);
        s.Controller.Flow.newyd();
        s.Headless.Click("wordnow/bjbtn");
        s.Headless.Click("wordnow/bjbtn");
        Assert.Equal(0f, s.Headless.TimeScale);
        s.Headless.Click("choise/OK");
        Assert.Equal(1f, s.Headless.TimeScale);
    }
}
