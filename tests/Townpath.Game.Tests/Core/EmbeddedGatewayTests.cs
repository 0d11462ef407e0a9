/*
 * Exercises the game component against the embedded server, so that the statements it builds are
 * really executed and read back. Start creates a host and component on the server's address and
 * steps once, which loads the account. Tests that check persistence call Start a second time: the
 * fresh component has no memory of the first, so its values can only come from the server.
 * FailingHttp wraps the real client to cut off reads while writes still pass.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Game.core;
using Townpath.Game.core.records;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.Core;

/// <summary>The core services against the real server, embedded on loopback in development mode (requests act as the development account).</summary>
public sealed class EmbeddedGatewayTests : DevServerTest
{
    private (EngineHost host, game g) Start(IHttpGet? http = null, ManualClock? clock = null)
    {
        var host = CoreHost.Create(http ?? Http, clock, Server.BaseAddress.ToString());
        var g = CoreHost.Global(host, "levelpick");
        // The component's Start has not run when Global returns; this step runs it and with it the
        // initial loading.
        host.Step(0.1f);
        return (host, g);
    }

    [Fact]
    public void ADirectStartLoadsTheDevelopmentAccountAndRunsItsClock()
    {
        var (_, g) = Start();
        // No id was passed, so userid was 0 until loading gave it the development account.
        Assert.Equal(32721215, g.userid);
        Assert.False(g.lastsqlfailed);
        Assert.True(g.staminaloaded);
        Assert.True(g.initpower);
        Assert.Equal(8, g.powermax);
        Assert.Equal(1800, g.powerjiange);
        Assert.Equal(new[] { new[] { 1, 1, 0 } }, g.selfeventcard);
    }

    [Fact]
    public void PackedColumnsRoundTripThroughTheServer()
    {
        var (_, g) = Start();
        g.selfprop.Clear();
        g.selfprop.Add(new[] { 3, 2 });
        // An entry with count 0 is not stored, so the fresh component below sees only {3, 2}.
        g.selfprop.Add(new[] { 5, 0 });
        g.propset(g.selfprop);
        g.eventcardset(new List<int[]> { new[] { 2, 3, 1 } });
        g.markcardset(new List<int[]> { new[] { 2, 3 } });
        g.setlevel("level_star", 3, 2);
        g.setmail(new List<awardmail> { new(3, "2026-03-01 12:00:00", 5), new(1, "a & b, c'\\", 6) });
        g.setcjzt(new List<string> { "1", "2" });
        Assert.False(g.lastsqlfailed);

        var (_, fresh) = Start();
        Assert.Equal(new[] { new[] { 3, 2 } }, fresh.selfprop);
        Assert.Equal(new[] { new[] { 2, 3, 1 } }, fresh.selfeventcard);
        Assert.Equal(new[] { new[] { 2, 3 } }, fresh.marking);
        // Setting level 3 in an empty list pads the levels before it with zeros, giving 0, 0, 2.
        Assert.Equal(new[] { 0, 0, 2 }, fresh.levelstar);
        Assert.Equal("1,2", fresh.getsql("user", 0, "arc"));
    }

    [Fact]
    public void AddresIsWrittenAtOnce()
    {
        var (_, g) = Start();
        var coin = g.coin;
        var power = g.power;
        Assert.True(g.addres(500, 1));
        // The second call must build on the first, so the sums below are 1000 coins and 2 power.
        Assert.True(g.addres(500, 1));
        var (_, fresh) = Start();
        Assert.Equal(coin + 1000, fresh.coin);
        Assert.Equal(power + 2, fresh.power);
    }

    [Fact]
    public void RankingsOverTheServer()
    {
        var (_, g) = Start();
        g.updatesql("selflevel", ("level_num", "4"), ("level_starnum", "9"));
        g.inssql("level_3", "score", "120");
        Assert.Equal(new[] { "1", "1" }, g.ranksql("selflevel", "level_num"));
        Assert.Equal(new[] { "第1名", "1" }, g.ranksql("level_3"));
        Assert.Equal("1", g.countsql("level_3"));
        // No score was inserted for this level, and its count reads as "0" instead of failing.
        Assert.Equal("0", g.countsql("level_9"));
    }

    [Fact]
    public void AFailedReadAgainstTheServerWritesNothing()
    {
        var failing = new FailingHttp(Http);
        var (_, g) = Start(failing);
        g.selfitem.Add(new[] { 1, 1 });
        g.itemset(g.selfitem);
        var before = g.getsql("selfhave", 0, "item");
        failing.FailReads = true;
        // The list is read while reads are cut off, so the component no longer knows what is
        // stored.
        g.inititem();
        failing.FailReads = false;
        g.selfitem.Clear();
        // Reads work again, but the write of the emptied list must still be withheld, since it
        // would wipe the stored items. The raised flag and the unchanged column show that it was.
        g.itemset(g.selfitem);
        Assert.True(g.lastsqlfailed);
        Assert.Equal(before, g.getsql("selfhave", 0, "item"));
    }

    [Fact]
    public void AServerRefusalIsAFailureNotNoRow()
    {
        var (_, g) = Start();
        // The transport succeeds here and the server rejects the statement. The empty result looks
        // like a missing row, so only the flag tells them apart.
        Assert.Equal("", g.getsql("nosuchtable", 0, "x"));
        Assert.True(g.lastsqlfailed);
    }

    private sealed class FailingHttp(IHttpGet inner) : IHttpGet
    {
        public bool FailReads;

        /// <summary>
        /// Only URLs whose statement starts with SELECT fail, without reaching the server; the rest
        /// go to the inner client.
        /// </summary>
        public HttpGetResult Get(string url, TimeSpan timeout) =>
            FailReads && url.Contains("sql=SELECT", StringComparison.Ordinal) ? new HttpGetResult(false, 0, "", "injected") : inner.Get(url, timeout);
    }
}
