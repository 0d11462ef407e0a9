/*
 * Checks what the `game` object does when a database read fails: what it keeps in memory, and that
 * it writes nothing built on data it could not load. The tests seed a `FakeGateway` with stored
 * columns, choose failing requests through `Fail`, call the readers and setters, and compare
 * `Writes`. An update reaches `Writes` only if `Fail` lets it through, so most filters here select
 * reads and leave a wrong write visible.
 */
using Townpath.Game.core;

namespace Townpath.Game.Tests.Core;

public class FailedReadTests
{
    private static (game g, FakeGateway http) Game(FakeGateway http)
    {
        var host = CoreHost.Create(http);
        return (CoreHost.Global(host, "login", 42), http);
    }

    /// <summary>
    /// The third `initprop` reads the stored 3_2 again, so the edit to 3_1 made while reads were
    /// failing is dropped and the single write carries 3_2.
    /// </summary>
    [Fact]
    public void AFailedListReadKeepsTheListAndItsColumnIsNotRewritten()
    {
        var (g, http) = Game(new FakeGateway().With("selfhave.prop", "3_2"));
        g.initprop();
        http.Fail = sql => sql.Contains("selfhave");
        g.initprop();
        Assert.Equal(new[] { new[] { 3, 2 } }, g.selfprop);
        g.selfprop[0][1] = 1;
        g.propset(g.selfprop);
        Assert.Empty(http.Writes);
        Assert.True(g.lastsqlfailed);
        http.Fail = _ => false;
        g.initprop();
        g.propset(g.selfprop);
        Assert.Equal("selfhave.prop=3_2", Assert.Single(http.Writes));
    }

    [Fact]
    public void AFailedEventCardReadReturnsNothingWritten()
    {
        // Updates do not start with SELECT, so a write attempted after the failed read would
        // succeed and show up in `Writes`.
        var (g, http) = Game(new FakeGateway { Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) });
        g.initeventcard();
        Assert.Equal("", g.eventcardset(new List<int[]> { new[] { 1, 1, 1 } }));
        g.markcardset(new List<int[]>());
        Assert.Empty(http.Writes);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("power")]
    public void AddresWritesNothingWhenAReadFails(string failing)
    {
        var (g, http) = Game(new FakeGateway().With("user.coin", "100").With("power.power", "3"));
        g.coin = 100;
        g.power = 3;
        // The backticks pick the table of the read: "coin" fails the read of `user`, "power" the
        // read of `power`. Either one must stop both writes, so a reward is never half paid.
        http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`" + (failing == "coin" ? "user" : "power") + "`");
        Assert.False(g.addres(500, 1));
        Assert.Empty(http.Writes);
        Assert.Equal(100, g.coin);
        Assert.Equal(3, g.power);
    }

    /// <summary>
    /// Starting from 100 coins and 3 power, the calls give 600 and 4, then 1100 and 5. The second
    /// call builds on the stored result of the first, and power is written before coin.
    /// </summary>
    [Fact]
    public void AddresAddsToTheStoredBalances()
    {
        var (g, http) = Game(new FakeGateway().With("user.coin", "100").With("power.power", "3"));
        Assert.True(g.addres(500, 1));
        Assert.True(g.addres(500, 1));
        Assert.Equal(new[] { "power.power=4", "user.coin=600", "power.power=5", "user.coin=1100" }, http.Writes);
    }

    [Fact]
    public void AFailedLevelReadIsNotWrittenBack()
    {
        var (g, http) = Game(new FakeGateway().With("selflevel.level", "1,1").With("selflevel.level_score", "5,6").With("selflevel.level_star", "3,2"));
        // The gateway adds a request to `Sqls` before it asks `Fail`, so a count of 1 means the
        // very first request, here the read of `level`. Star and score still load and are padded
        // to four. `levellock` also gets four places, but `setlevel` must not store it.
        http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && http.Sqls.Count == 1;
        g.initlevel(4);
        Assert.Equal(new[] { "selflevel.level_star=3,2,0,0", "selflevel.level_score=5,6,0,0" }, http.Writes);
        Assert.Equal(4, g.levellock.Length);
        g.setlevel("level", 1, 1);
        Assert.Equal(2, http.Writes.Count);
    }

    [Fact]
    public void AFailedStaminaLoadNeitherCountsNorWrites()
    {
        var http = new FakeGateway().With("power.power", "2").With("power.power_max", "8").With("power.power_jiange", "1800")
            .With("power.power_time_start", "2026-03-01 08:00:00");
        // Reads put the table name in backticks and updates do not, so this fails the load but
        // would still let a stray power update through to `Writes`. Once reads work,
        // `initselfhave` and one step finish the load, and the stored 2 has become the maximum of
        // 8.
        http.Fail = sql => sql.Contains("`power`");
        var host = CoreHost.Create(http);
        var g = CoreHost.Global(host, "levelpick");
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.False(g.initpower);
        Assert.False(g.staminaloaded);
        Assert.Empty(http.Writes);
        http.Fail = _ => false;
        g.initselfhave();
        host.Step(0.1f);
        Assert.True(g.initpower);
        Assert.Equal(8, g.power);
    }
}
