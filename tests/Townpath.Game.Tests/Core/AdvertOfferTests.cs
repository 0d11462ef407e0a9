/*
 * Opens the advert offer on a CoreStage and checks its layout, its rewards and its toasts. Open
 * supplies a scripted advert, so each test decides how a view ends, either during the view with
 * Complete or beforehand with Then. The results are read from two places: the fake gateway's
 * writes and record, and the toast label found under the panel. The stage starts with 100 coins
 * and 8 power, on which the expected sums rest.
 */
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.core.advert;
using Townpath.Platform.Adverts;
using Townpath.Platform.Testing;

namespace Townpath.Game.Tests.Core;

/// <summary><c>getres</c> with the real "levelpick/ggmb", clicked through the input pipeline, with a scripted advert.</summary>
public class AdvertOfferTests
{
    private static (CoreStage s, ScriptedRewardedAdvert ad) Open()
    {
        var ad = new ScriptedRewardedAdvert();
        var s = CoreStage.Start(_ => ad);
        s.G.getres();
        s.H.Step();
        return (s, ad);
    }

    /// <summary>
    /// Gives null when the toast or its label is absent, which lets tests assert that it has gone.
    /// </summary>
    private static string? Toast(CoreStage s) =>
        s.Host.Find("ggmbnow/desnotice(Clone)/bg/Text")?.GetComponent<Label>()?.Text;

    [Fact]
    public void TheOfferCoversTheScreenAboveTheSceneWithItsButtonsOnTheCard()
    {
        var (s, ad) = Open();
        using var _ = s;
        var panel = s.H.Find("Canvas/ggmbnow");
        // On the 1920 by 1080 canvas, centred on its origin, (-960, 540) is the top-left corner.
        Assert.Equal(new System.Numerics.Vector3(-960, 540, 20000), panel.Transform.LocalPosition);
        Assert.Equal(1, ad.SetupCount);
        var shade = s.ScreenRect(panel.Transform.Find("shade")!.GameObject);
        Assert.Equal(System.Numerics.Vector2.Zero, shade.Min, new NearVector(0.5f));
        Assert.Equal(ReferenceScreen.Size, shade.Max, new NearVector(0.5f));
        var card = s.ScreenRect(panel.Transform.Find("panel")!.GameObject);
        foreach (var button in new[] { "ad", "bjb" })
            Assert.True(card.Contains(s.H.ScreenCenterOf(s.H.Find("ggmbnow/" + button))), $"\"{button}\" should sit on the card {card}");
    }

    [Fact]
    public void AWatchedAdvertGrantsOnceEvenWhenClickedAgainWhileShowing()
    {
        var (s, ad) = Open();
        using var _ = s;
        s.H.Click("ggmbnow/ad");
        // The second click lands while the first view is still unfinished, so it must not start
        // another one.
        s.H.Click("ggmbnow/ad");
        ad.Complete(true);
        s.H.StepFrames(2);
        Assert.Equal(1, ad.ShowCount);
        // One grant takes power from 8 to 9 and coins from 100 to 600; a second grant would add
        // further writes.
        Assert.Equal(new[] { "power.power=9", "user.coin=600" }, s.Http.Writes);
        Assert.Equal(AdvertOffer.Granted, Toast(s));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void EachViewGivesItsOwnToastAndTheCloseButtonRemovesThePanel(bool first, bool second)
    {
        var (s, ad) = Open();
        using var _ = s;
        ad.Then(first, second);
        s.H.Click("ggmbnow/ad");
        s.H.Step();
        Assert.Equal(first ? AdvertOffer.Granted : AdvertOffer.Failed, Toast(s));
        // The first toast must be gone before the second click, otherwise its text could be
        // mistaken for the second result.
        s.H.StepSeconds(1.6f);
        Assert.Null(Toast(s));
        s.H.Click("ggmbnow/ad");
        s.H.Step();
        Assert.Equal(second ? AdvertOffer.Granted : AdvertOffer.Failed, Toast(s));
        var grants = (first ? 1 : 0) + (second ? 1 : 0);
        // With one success and one failure, grants is 1, giving 600 coins and 9 power.
        Assert.Equal((100 + 500 * grants).ToString(), s.Http.Record["user.coin"]);
        Assert.Equal((8 + grants).ToString(), s.Http.Record["power.power"]);

        s.H.Click("ggmbnow/bjb");
        Assert.Null(s.Host.Find("Canvas/ggmbnow"));
        s.G.getres();
        // Opening the offer again sets the advert up again, hence two setups in all.
        Assert.Equal(2, ad.SetupCount);
        Assert.NotNull(s.Host.Find("Canvas/ggmbnow"));
    }
}
