using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Platform.Adverts;

namespace Townpath.Game.Tests.Core;

public class AdvertOfferTests
{
    private static (EngineHost host, game g, FakeGateway http, ScriptedRewardedAdvert ad) Scene()
    {
        var http = new FakeGateway().With("user.coin", "100").With("power.power", "8");
        var ad = new ScriptedRewardedAdvert();
        var host = CoreHost.Create(http, services: new GameServices(new GameConfig { GatewayAddress = "http://gw.test/" }, ad));
        host.Resources.RegisterTemplate("levelpick/ggmb", h =>
        {
            var t = h.CreateTemplate("ggmb");
            h.CreateObject("bjb", t.Transform).AddComponent<Button>();
            h.CreateObject("ad", t.Transform).AddComponent<Button>();
            return t;
        });
        host.Resources.RegisterTemplate("event/desnotice", h =>
        {
            var t = h.CreateTemplate("desnotice");
            h.CreateObject("text", t.Transform).AddComponent<Label>();
            return t;
        });
        game g = null!;
        CoreHost.Load(host, "login", h =>
        {
            g = h.CreateObject("global2").AddComponent<game>();
            g.userid = 42;
            h.CreateObject("背景板", h.CreateObject("Canvas").Transform);
        });
        host.Step(0.1f);
        return (host, g, http, ad);
    }

    private static string Toast(EngineHost host) => host.Find("ggmbnow/desnotice(Clone)/text")!.GetComponent<Label>()!.Text;

    [Fact]
    public void AWatchedAdvertGrantsOnceEvenWhenClickedAgainWhileShowing()
    {
        var (host, g, http, ad) = Scene();
        g.getres();
        var panel = host.Find("Canvas/ggmbnow")!;
        var watch = panel.Transform.Find("ad")!.GameObject.GetComponent<Button>()!;
        watch.OnClick.Invoke();
        watch.OnClick.Invoke();
        host.Step(0.1f);
        ad.Complete(true);
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.Equal(1, ad.ShowCount);
        Assert.Equal(new[] { "power.power=9", "user.coin=600" }, http.Writes);
        Assert.Equal("获得奖励500爱心币与1体力", Toast(host));
        Assert.True(ad.SetupCount >= 1);
    }

    [Fact]
    public void AFailedViewGrantsNothingAndTheCloseButtonRemovesThePanel()
    {
        var (host, g, http, ad) = Scene();
        ad.Then(false);
        g.getres();
        var panel = host.Find("Canvas/ggmbnow")!;
        panel.Transform.Find("ad")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        host.Step(0.1f);
        Assert.Empty(http.Writes);
        Assert.Equal("播放广告失败，请稍后再试", Toast(host));
        panel.Transform.Find("bjb")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        host.Step(0.1f);
        Assert.Null(host.Find("Canvas/ggmbnow"));
    }
}
