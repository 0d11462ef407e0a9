/*
 * Writes settled levels through ProgressWrites to the embedded server and reads them back. Start
 * builds a game host on that server and loads its level lists, so calling it again shows what was
 * stored rather than what the first game holds in memory. Stored reads the score, level count and
 * star total straight from the tables. The last test puts FailingAfter between the game and the
 * server to make chosen requests fail.
 */
using Townpath.Engine.Platform;
using Townpath.Game.core;
using Townpath.Game.level.flow;
using Townpath.Game.Tests.Core;
using Townpath.Game.Tests.Support;
using Townpath.Server;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The server writes of settled levels against the real embedded server (development account).</summary>
public sealed class ProgressWriteTests : DevServerTest
{
    private game Start(IHttpGet? http = null)
    {
        var host = CoreHost.Create(http ?? Http, gateway: Server.BaseAddress.ToString());
        var g = CoreHost.Global(host, "levelpick");
        host.Step(0.1f);
        g.initlevel(30);
        return g;
    }

    private static (string score, string num, string stars) Stored(game g, int level) =>
        (g.getsql("level_" + level, g.userid, "score"), g.getsql("selflevel", g.userid, "level_num"), g.getsql("selflevel", g.userid, "level_starnum"));

    /// <summary>
    /// Stars and score are kept separately: after a first clear of 500 points and 2 stars, a repeat
    /// with 3 stars and 300 points leaves 500 points and 3 stars. The level count stays 1, since a
    /// repeat is no new level.
    /// </summary>
    [Theory]
    // first clear, then a repeat with (stars, score): the stored best, level count and star total afterwards
    [InlineData(3, 800, "800", "1", "3", 800, 3)]
    [InlineData(1, 300, "500", "1", "2", 500, 2)]
    [InlineData(3, 300, "500", "1", "3", 500, 3)]
    [InlineData(1, 900, "900", "1", "2", 900, 2)]
    public void ARepeatClearKeepsTheBetterOfStarsAndScore(int stars, int score, string best, string num, string total, int listScore, int listStars)
    {
        var g = Start();
        var before = Stored(g, 3);
        // A score row that does not exist reads as an empty string.
        Assert.Equal("", before.score);
        var first = new ProgressWrites(g).Success(3, 500, 2);
        Assert.Equal(500, first.Best);
        Assert.Equal(("500", "1", "2"), Stored(g, 3));
        // The level lists start at index 0, so level 3 is at index 2.
        Assert.Equal(1, g.levellock[2]);

        var again = new ProgressWrites(g).Success(3, score, stars);
        Assert.Equal((best, num, total), Stored(g, 3));
        Assert.Equal(int.Parse(best), again.Best);

        var fresh = Start();
        Assert.Equal(1, fresh.levellock[2]);
        Assert.Equal(listScore, fresh.levelscore[2]);
        Assert.Equal(listStars, fresh.levelstar[2]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(31)]
    public void AClearIsRecordedForEveryLevelFromTheFirst(int level)
    {
        new ProgressWrites(Start()).Success(level, 100, 1);
        var fresh = Start();
        Assert.Equal(1, fresh.levellock[level - 1]);
        Assert.Equal(1, fresh.levelstar[level - 1]);
        Assert.Equal("100", fresh.getsql(ProgressWrites.ScoreTable(level), fresh.userid, "score"));
    }

    /// <summary>
    /// A failed read must not pass for a missing row, or a better stored score could be
    /// overwritten. The clear itself is still recorded, because those requests do not name the
    /// score table.
    /// </summary>
    [Fact]
    public void AFailedScoreReadWritesNoScoreRow()
    {
        var g = Start();
        var broken = new FailingAfter(Http, "level_5");
        var gb = Start(broken);
        new ProgressWrites(gb).Success(5, 700, 2);
        Assert.Equal("", g.getsql("level_5", g.userid, "score"));
        Assert.Equal(1, Start().levellock[4]);
    }

    /// <summary>Fails every request whose text names <paramref name="marker"/>; the rest go through.</summary>
    private sealed class FailingAfter : IHttpGet
    {
        private readonly IHttpGet _inner;
        private readonly string _marker;

        public FailingAfter(IHttpGet inner, string marker)
        {
            _inner = inner;
            _marker = marker;
        }

        /// <summary>
        /// The address is unescaped first, so the marker is found even inside an encoded query.
        /// Failure comes back as a result, not an exception.
        /// </summary>
        public HttpGetResult Get(string url, TimeSpan timeout) =>
            Uri.UnescapeDataString(url).Contains(_marker) ? new HttpGetResult(false, 0, "", "refused by the test") : _inner.Get(url, timeout);
    }
}
