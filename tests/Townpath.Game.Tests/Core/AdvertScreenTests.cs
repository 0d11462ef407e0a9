/*
 * Plays the local advert on its real screen while the game is paused, and checks how a view can
 * end: watched through, closed by its button, or its screen destroyed. Open builds the stage,
 * pauses it, opens the offer and clicks the advert button, so each test begins with the countdown
 * running. Completion shows in three places that must agree: the screen object, ad.Current and the
 * gateway's writes.
 */
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.core.advert;
using Townpath.Platform.Adverts;

namespace Townpath.Game.Tests.Core;

/// <summary>
/// The offer with the local advert and its real screen, in a paused game (time scale 0): the countdown runs in real
/// time, watching to the end grants the reward, closing early fails the view; clicks go through the input pipeline.
/// </summary>
public class AdvertScreenTests
{
    /// <summary>
    /// Sets the advert's length, and also how long the tests wait for it to end.
    /// </summary>
    private const int Seconds = 3;

    private static (CoreStage s, LocalRewardedAdvert ad) Open()
    {
        // The stage calls the factory while it is being constructed, so ad is filled in before
        // Start returns.
        LocalRewardedAdvert ad = null!;
        var s = CoreStage.Start(h => ad = new LocalRewardedAdvert(new AdvertScreen(h), Seconds));
        // Pausing comes before the offer opens, so the panel, the click and the countdown must all
        // work without game time.
        s.H.TimeScale = 0;
        s.G.getres();
        s.H.Step();
        s.H.Click("ggmbnow/ad");
        return (s, ad);
    }

    private static string Countdown(CoreStage s) => s.H.Find(AdvertScreen.Name + "/frame/picture/timer/Text").GetComponent<Label>()!.Text;

    private static string? Toast(CoreStage s) => s.Host.Find("ggmbnow/desnotice(Clone)/bg/Text")?.GetComponent<Label>()?.Text;

    [Fact]
    public void TheScreenCoversEverythingAndCountsDownInRealTimeWhilePaused()
    {
        var (s, ad) = Open();
        using var _ = s;
        var shown = new List<string>();
        for (var second = 0; second < Seconds; second++)
        {
            Assert.Equal(ad.Current!.Text, Countdown(s));
            shown.Add(Countdown(s));
            // This clicks where the offer's close button lies beneath the advert. The panel
            // surviving, as checked below, shows that the screen takes the input.
            s.H.Click("ggmbnow/bjb");
            // The step is two frames short of a second to leave room for the click's own frames,
            // so each pass reads the next countdown text.
            if (second < Seconds - 1) s.H.StepSeconds(1 - 2 * s.H.FrameDelta);
        }
        // Equality with the distinct list means no text appeared twice.
        Assert.Equal(shown.Distinct(), shown);
        Assert.NotNull(s.Host.Find("Canvas/ggmbnow"));
        Assert.Empty(s.Http.Writes);
        Assert.Equal(0, s.H.TimeScale);
    }

    [Fact]
    public void WatchedToTheEndTheScreenGoesAndTheRewardIsGrantedAndToastedInGameTime()
    {
        var (s, ad) = Open();
        using var _ = s;
        s.H.StepSeconds(Seconds);
        s.H.StepFrames(2);
        Assert.Null(s.Host.Find(AdvertScreen.Name));
        Assert.Null(ad.Current);
        Assert.Equal(new[] { "power.power=9", "user.coin=600" }, s.Http.Writes);
        Assert.Equal(AdvertOffer.Granted, Toast(s));

        // The toast lives in game time: five seconds at scale 0 leave it up, while 1.6 seconds at
        // scale 1 remove it.
        s.H.StepSeconds(5);
        Assert.Equal(AdvertOffer.Granted, Toast(s));
        s.H.TimeScale = 1;
        s.H.StepSeconds(1.6f);
        Assert.Null(Toast(s));
        Assert.NotNull(s.Host.Find("Canvas/ggmbnow"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void ClosedEarlyTheViewFailsAndNothingIsGranted(float watchedSeconds)
    {
        var (s, ad) = Open();
        using var _ = s;
        s.H.StepSeconds(watchedSeconds);
        s.H.Click(AdvertScreen.Name + "/frame/close");
        s.H.StepFrames(2);
        Assert.Null(s.Host.Find(AdvertScreen.Name));
        Assert.Null(ad.Current);
        Assert.Empty(s.Http.Writes);
        Assert.Equal(AdvertOffer.Failed, Toast(s));

        // Waiting the full length again shows that the abandoned countdown grants no late reward.
        s.H.StepSeconds(Seconds);
        Assert.Empty(s.Http.Writes);
        s.H.Click("ggmbnow/ad");
        Assert.NotNull(s.Host.Find(AdvertScreen.Name));
    }

    [Fact]
    public void AScreenRemovedWithoutItsButtonCountsAsClosedEarly()
    {
        var (s, ad) = Open();
        using var _ = s;
        // Destroying the object bypasses the close button, so the view has to notice the loss by
        // itself and end as failed.
        s.Host.Destroy(s.H.Find(AdvertScreen.Name));
        s.H.StepFrames(3);
        Assert.Null(ad.Current);
        Assert.Empty(s.Http.Writes);
        Assert.Equal(AdvertOffer.Failed, Toast(s));
    }
}
