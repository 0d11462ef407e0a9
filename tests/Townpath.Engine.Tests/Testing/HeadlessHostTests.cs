/*
 * Checks the clock, the random generator and the click helper of HeadlessHost, each test on its
 * own host that is disposed at the end.
 */
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Testing;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(1f, 1.5f, 1.5f)]
    [InlineData(0f, 1.5f, 0f)]
    [InlineData(2f, 0.1f, 0.2f)]
    public void Step_seconds_runs_exactly_that_much_real_time_scaled_by_the_time_scale(float timeScale, float seconds, float scaled)
    {
        using var h = new HeadlessHost();
        h.TimeScale = timeScale;

        h.StepSeconds(seconds);

        Assert.Equal(seconds, h.Host.Time.UnscaledTimeAsDouble, 4);
        Assert.Equal(scaled, h.Host.Time.TimeAsDouble, 4);
    }

    [Fact]
    public void Reseed_replays_the_random_sequence()
    {
        using var h = new HeadlessHost();
        h.Reseed(7);
        // ToArray draws the five numbers now; a lazy query would draw them after the second
        // Reseed.
        var first = Enumerable.Range(0, 5).Select(_ => h.Host.Random.Range(0, 1000)).ToArray();

        h.Reseed(7);

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => h.Host.Random.Range(0, 1000)));
    }

    [Fact]
    public void Clicking_a_path_that_is_not_active_fails_with_the_path()
    {
        using var h = new HeadlessHost();
        // The object exists, so the failure comes from its inactive state and not from an unknown
        // name.
        h.Host.CreateObject("Canvas").SetActive(false);

        var e = Assert.Throws<InvalidOperationException>(() => h.Click("Canvas"));

        Assert.Contains("\"Canvas\"", e.Message);
    }
}
