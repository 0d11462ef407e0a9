/*
 * Checks how the global `game` object passes from the login scene to later scenes so that one
 * tagged object remains. `Host` registers three small scenes, `Login` plays the way from login to
 * "levelpick", and the tests then look at which object survived, its account and the requests
 * sent. The login object carries the account across the scene change, and the object of the new
 * scene takes it over.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

public class HandOverTests
{
    /// <summary>
    /// The login scene names its object differently from the others. `entryFirst` swaps the
    /// creation order of the entry and the global object, since the hand-over must not depend on
    /// which of them starts first.
    /// </summary>
    private static void Scene(EngineHost host, string name, bool entryFirst) =>
        host.Scenes.Register(name, h =>
        {
            if (entryFirst) h.CreateObject("entry").AddComponent<SceneEntry>();
            h.CreateObject(name == "login" ? GlobalObject.LoginName : GlobalObject.Name).AddComponent<game>();
            if (!entryFirst) h.CreateObject("entry").AddComponent<SceneEntry>();
        });

    private static (EngineHost host, FakeGateway http) Host(bool entryFirst)
    {
        var http = new FakeGateway().With("power.power", "8").With("power.power_max", "8").With("power.power_jiange", "1800")
            .With("power.power_time_start", "2026-03-01 11:00:00").With("user.coin", "30");
        var host = CoreHost.Create(http);
        foreach (var scene in new[] { "login", "levelpick", "thing" }) Scene(host, scene, entryFirst);
        return (host, http);
    }

    /// <summary>
    /// The order matters: the account is set and the object is kept with `DontDestroyOnLoad` before
    /// the scene change, or the account would go with the old scene. `LoadScene` takes effect
    /// during a later step, hence the steps after it. The login scene itself must send no request,
    /// as no account is known yet.
    /// </summary>
    private static game Login(EngineHost host, FakeGateway http, int account)
    {
        host.Scenes.LoadNow("login");
        host.Step(0.1f);
        Assert.Empty(http.Sqls);
        var login = GlobalObject.FindInLogin(host)!;
        Assert.False(login.initpower);
        login.userid = account;
        host.DontDestroyOnLoad(login.GameObject);
        host.Scenes.LoadScene("levelpick");
        host.Step(0.1f);
        host.Step(0.1f);
        return login;
    }

    /// <summary>
    /// The survivor is the object of the new scene, with 555 copied into it and 30 coins loaded.
    /// Checking every SQL text for 555 shows that nothing was requested for another account before
    /// the hand-over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoginToLevelpickLeavesOneTaggedObjectWithTheAccount(bool entryFirst)
    {
        var (host, http) = Host(entryFirst);
        var login = Login(host, http, 555);
        var tagged = Assert.Single(host.FindGameObjectsWithTag(GlobalObject.Tag));
        var g = tagged.GetComponent<game>()!;
        Assert.True(login.IsDestroyed);
        Assert.Equal(GlobalObject.Name, tagged.Name);
        Assert.Equal(555, g.userid);
        Assert.True(g.initpower);
        Assert.Equal(30, g.coin);
        Assert.All(http.Sqls, sql => Assert.Contains("555", sql));
    }

    /// <summary>
    /// Here the kept object wins over the copy in the new scene. The 77 coins differ from the
    /// stored 30, so a reload would be noticed, and the unchanged request count shows that the step
    /// after the switch reads nothing.
    /// </summary>
    [Fact]
    public void ALaterScenesCopyRemovesItselfAndTheKeptObjectIsUnchanged()
    {
        var (host, http) = Host(entryFirst: false);
        Login(host, http, 555);
        var kept = GlobalObject.Find(host)!;
        kept.coin = 77;
        GlobalObject.SwitchScene(kept, "thing");
        host.Step(0.1f);
        var reads = http.Sqls.Count;
        host.Step(0.1f);
        Assert.Equal("thing", host.Scenes.ActiveScene.Name);
        Assert.Same(kept.GameObject, Assert.Single(host.FindGameObjectsWithTag(GlobalObject.Tag)));
        Assert.Same(kept, host.Find(GlobalObject.Name)!.GetComponent<game>());
        Assert.Same(kept, host.Find("entry")!.GetComponent<SceneEntry>()!.Found);
        Assert.Equal(77, kept.coin);
        Assert.Equal(reads, http.Sqls.Count);
    }

    /// <summary>
    /// Without a login scene there is no account to take over, so `userid` holds a built-in number.
    /// The `selfhave` read must already use it.
    /// </summary>
    [Fact]
    public void ADirectStartUsesTheDevelopmentAccount()
    {
        var (host, http) = Host(entryFirst: true);
        host.Scenes.LoadNow("levelpick");
        host.Step(0.1f);
        var g = GlobalObject.Find(host)!;
        Assert.Equal(32721215, g.userid);
        Assert.Contains("SELECT* FROM `selfhave` WHERE  id = '32721215'", http.Sqls);
        Assert.Equal(4, g.level_id);
        Assert.Equal(4, g.net_level_id);
    }
}
