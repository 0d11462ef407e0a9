/*
 * Tests when a rewarded advert pays out, with the test playing both screen and clock. ShowAsync
 * hands its countdown to Screen, and the test advances or closes it by hand, so no real time
 * passes. The returned task is the outcome: true for watched, false for closed early or refused,
 * and incomplete while the advert is open.
 */
using Townpath.Platform.Adverts;
using Townpath.Platform.Testing;

namespace Townpath.Platform.Tests.Adverts;

public class LocalRewardedAdvertTests
{
    private sealed class Screen : IAdvertScreen
    {
        public AdvertCountdown? Shown;

        public void Open(AdvertCountdown countdown) => Shown = countdown;
    }

    /// <summary>
    /// The countdown is 3 seconds: eight frames of 0.4 make 3.2 and cross it on the last one, as
    /// seven give 2.8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 1.0, 1.0 }, false, true, true)]
    [InlineData(new[] { 1.0, 1.0 }, false, false, false)]
    [InlineData(new[] { 1.0, 1.0 }, true, true, false)]
    [InlineData(new[] { 0.4, 0.4, 0.4, 0.4, 0.4, 0.4, 0.4, 0.4 }, false, true, true)]
    public async Task TheRewardNeedsTheWholeCountdown(double[] frames, bool closeEarly, bool completed, bool watched)
    {
        var screen = new Screen();
        var advert = new LocalRewardedAdvert(screen, seconds: 3);
        advert.Setup();
        var view = advert.ShowAsync();
        foreach (var f in frames) screen.Shown!.Advance(f);
        if (closeEarly) screen.Shown!.Close();
        Assert.Equal(completed, view.IsCompleted);
        // A view that is still open would never finish, so it isn't awaited.
        if (completed) Assert.Equal(watched, await view);
    }

    [Fact]
    public async Task ClosingAfterTheRewardKeepsIt()
    {
        var screen = new Screen();
        var advert = new LocalRewardedAdvert(screen, seconds: 1);
        advert.Setup();
        var view = advert.ShowAsync();
        screen.Shown!.Advance(1.0);
        screen.Shown.Close();
        Assert.True(await view);
    }

    [Fact]
    public async Task WithoutSetupOrWhileOneIsOpenAShowFails()
    {
        var screen = new Screen();
        var advert = new LocalRewardedAdvert(screen, seconds: 2);
        Assert.False(await advert.ShowAsync());
        advert.Setup();
        var first = advert.ShowAsync();
        // The second show is refused at once and leaves the first pending with its countdown
        // untouched.
        Assert.False(await advert.ShowAsync());
        Assert.False(first.IsCompleted);
        Assert.Equal("广告剩余 2 秒", screen.Shown!.Text);
    }

    [Fact]
    public async Task ScriptedOutcomesInOrderThenOpenUntilCompleted()
    {
        var advert = new ScriptedRewardedAdvert().Then(true, false);
        Assert.True(await advert.ShowAsync());
        Assert.False(await advert.ShowAsync());
        // Both scripted outcomes are used up, so this show stays open until Complete.
        var open = advert.ShowAsync();
        Assert.True(advert.IsShowing);
        advert.Complete(true);
        Assert.True(await open);
    }
}
