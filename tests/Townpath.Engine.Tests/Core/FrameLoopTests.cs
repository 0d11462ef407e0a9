/*
 * Checks how one Step turns a frame delta into fixed steps, one update and the clock values.
 * TimeScale is set on the host before stepping, and the results are read from a probe's journal or
 * from host.Time.
 */
using Townpath.Engine.Core;

namespace Townpath.Engine.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// Time is scaled before it is divided: 0.5 * 0.1 gives 0.05 s and two steps, where the full
    /// 0.1 s gives five. A delta of 10 s yields only 16 steps, so catching up is bounded.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 5)]
    [InlineData(0.5f, 0.1f, 2)]
    [InlineData(0f, 0.1f, 0)]
    [InlineData(1f, 0.01f, 0)]
    [InlineData(1f, 10f, 16)]
    public void FixedStepsCoverTheScaledTime(float scale, float delta, int expectedSteps)
    {
        var journal = new List<string>();
        var host = TestScenes.Host(h => h.CreateObject("o").AddProbe(journal));
        host.Time.TimeScale = scale;
        host.Step(delta);
        Assert.Equal(expectedSteps, journal.Count(j => j == "o:FixedUpdate"));
        Assert.Single(journal, j => j == "o:Update");
        Assert.True(journal.IndexOf("o:Update") > journal.LastIndexOf("o:FixedUpdate"));
    }

    [Fact]
    public void TimeAdvancesScaledAndUnscaled()
    {
        var host = TestScenes.Host();
        host.Time.TimeScale = 0;
        host.Step(0.25f);
        Assert.Equal(0, host.Time.Time);
        Assert.Equal(0.25f, host.Time.UnscaledTime);
        Assert.Equal(0, host.Time.DeltaTime);
        // Only the new frame is scaled: 0 + 0.25 * 2 = 0.5. These values are exact in binary, so
        // plain equality works.
        host.Time.TimeScale = 2;
        host.Step(0.25f);
        Assert.Equal(0.5f, host.Time.Time);
        Assert.Equal(0.5f, host.Time.DeltaTime);
    }
}
