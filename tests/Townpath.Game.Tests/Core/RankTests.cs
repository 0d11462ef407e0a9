/*
 * Covers the ranking code from its formulas to the finished page. The first tests pin the rank
 * texts and the positions and heights of `RankLayout` with plain numbers. The later ones feed
 * replies into a `FakeGateway`, build the page nodes with `Page` and run `rankset2` or the rank
 * queries of `game`. A reply is found by its exact SQL text, and a query without one is answered
 * from the record or with 0row.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Game.core.ranking;

namespace Townpath.Game.Tests.Core;

public class RankTests
{
    /// <summary>
    /// Rank 100 is still shown as a number, and from 101 on the text is the share of all players:
    /// 101 of 5000 is 2.02 and gives 2%, 150 of 1000 gives 15%. `Column` returns the bare value,
    /// `Score` the same value in a phrase.
    /// </summary>
    [Theory]
    [InlineData(100, 5000, "100", "第100名")]
    [InlineData(101, 5000, "2%", "前2%")]
    [InlineData(150, 1000, "15%", "前15%")]
    [InlineData(101, 101, "100%", "前100%")]
    [InlineData(1, 1, "1", "第1名")]
    public void RankTextsSwitchToAPercentageAfterRank100(int r, int n, string column, string score)
    {
        Assert.Equal(column, RankTexts.Column(r, n));
        Assert.Equal(score, RankTexts.Score(r, n));
    }

    [Theory]
    [InlineData(0, 220, -150)]
    [InlineData(1, 790, -150)]
    [InlineData(2, 220, -315)]
    [InlineData(99, 790, -8235)]
    public void LevelListPositions(int j, float x, float y) => Assert.Equal(new Vector3(x, y, -20), RankLayout.RankconPosition(j));

    /// <summary>
    /// Two rows share a line of 165 and an odd row takes a line of its own: 3 rows need 2 lines,
    /// 330, and 100 rows need 50 lines, 8250.
    /// </summary>
    [Theory]
    [InlineData(100, 8250)]
    [InlineData(3, 330)]
    [InlineData(0, 0)]
    public void LevelListHeight(int rows, float height) => Assert.Equal(height, RankLayout.RankconHeight(rows));

    /// <summary>
    /// The first three rows go on the podium and up to there the height is fixed at 750. From the
    /// fourth row on it is 345 for the podium plus 145 per line of two: 4 and 5 rows give 490, 6
    /// rows give 345 + 2 x 145 = 635.
    /// </summary>
    [Theory]
    [InlineData(0, 750)]
    [InlineData(3, 750)]
    [InlineData(4, 490)]
    [InlineData(5, 490)]
    [InlineData(6, 635)]
    public void PageHeight(int rows, float height) => Assert.Equal(height, RankLayout.PageHeight(rows));

    [Theory]
    [InlineData(0, 174, -443)]
    [InlineData(1, 774, -443)]
    [InlineData(2, 174, -588)]
    public void PageEntryPositions(int j, float x, float y) => Assert.Equal(new Vector3(x, y, -20), RankLayout.StarItemPosition(j));

    /// <summary>The ranking page's list: 1200 wide, the podium of three in its top 345.</summary>
    private const float PageWidth = 1200;
    private const float PodiumHeight = 345;

    /// <summary>
    /// The first player is named like the ranking column. `ReplyGrid.Column` also accepts a match
    /// on a value of the first row, so this name could lead a lookup to the wrong column. The
    /// values fall from 99, one per row.
    /// </summary>
    private static string Top(int rows, string column) => rows == 0
        ? "0row"
        : string.Concat(Enumerable.Range(1, rows).Select(i => $"id@@@{i}---{column}@@@{100 - i}---name@@@{(i == 1 ? column : "p" + i)}---!!!"));

    /// <summary>
    /// Builds the nodes that `rankset2` fills: the player's own line "rankself" and, inside S/V/C,
    /// the podium slots 1 to 3. The method is given just the node C, so names and nesting here must
    /// fit the paths it looks up.
    /// </summary>
    private static (EngineHost host, game g, Transform c) Page(FakeGateway http)
    {
        var host = CoreHost.Create(http);
        CoreContent.Register(host);
        game g = null!;
        Transform c = null!;
        CoreHost.Load(host, "login", h =>
        {
            g = h.CreateObject("global2").AddComponent<game>();
            g.userid = 42;
            var page = h.CreateObject("page");
            var self = h.CreateObject("rankself", page.Transform);
            foreach (var n in new[] { "name", "order", "num", "star", "level" }) h.CreateObject(n, self.Transform).AddComponent<Label>();
            var v = h.CreateObject("V", h.CreateObject("S", page.Transform).Transform);
            c = h.CreateObject("C", v.Transform).Transform;
            for (var i = 1; i <= 3; i++)
            {
                var slot = h.CreateObject(i.ToString(), c);
                foreach (var n in new[] { "name", "num", "star", "level" }) h.CreateObject(n, slot.Transform).AddComponent<Label>();
            }
        });
        return (host, g, c);
    }

    /// <summary>
    /// With 0 or 2 rows some podium slots have no player, and nothing may fail. Entries below start
    /// at rank 4, so 6 rows give three of them, ranks 4 to 6. The column decides whether the level
    /// or the star node of an entry is shown.
    /// </summary>
    [Theory]
    [InlineData(0, "level_starnum")]
    [InlineData(2, "level_num")]
    [InlineData(4, "level_starnum")]
    [InlineData(6, "level_num")]
    public void RankingPageToleratesAnyRowCountAndAnyName(int rows, string column)
    {
        var http = new FakeGateway().With("selflevel." + column, "0").With("user.name", "我");
        http.Replies[RankQueries.TopOver("selflevel", column)] = Top(rows, column);
        var (host, g, c) = Page(http);
        g.rankset2("selflevel", c, column);
        host.Step(0.1f);
        var items = c.Children.Where(t => t.GameObject.Name == "rankstaritem").ToList();
        Assert.Equal(Math.Max(0, rows - 3), items.Count);
        Assert.Equal(RankLayout.PageHeight(rows), c.Height);
        for (var j = 0; j < items.Count; j++)
        {
            Assert.Equal((j + 4).ToString(), items[j].Find("order")!.GameObject.GetComponent<Label>()!.Text);
            Assert.Equal("p" + (j + 4), items[j].Find("name")!.GameObject.GetComponent<Label>()!.Text);
            Assert.Equal(column == "level_num", items[j].Find("level")!.GameObject.ActiveSelf);
            Assert.Equal(column != "level_num", items[j].Find("star")!.GameObject.ActiveSelf);
            var card = CoreStage.RectIn(c, items[j].Find("bg")!);
            Assert.True(card.X >= 0 && card.XMax <= PageWidth && card.YMax <= -PodiumHeight && card.Y >= -c.Height,
                $"entry {j + 4} at {card} should lie below the podium inside the list ({PageWidth} x {c.Height})");
            if (j > 0) Assert.False(card.Overlaps(CoreStage.RectIn(c, items[j - 1].Find("bg")!)), $"entries {j + 3} and {j + 4} overlap");
        }
        if (rows > 0) Assert.Equal(column, c.Find("1/name")!.GameObject.GetComponent<Label>()!.Text);
        // No reply is set for the own rank, so the gateway answers 0row and the line shows
        // `NoRank`. The name and the 0 come from the stored record.
        var self = host.Find("page/rankself")!.Transform;
        Assert.Equal("我", self.Find("name")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(RankTexts.NoRank, self.Find("order")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("0", self.Find("num")!.GameObject.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The reply lists player 7 before player 42, so the rank must be taken by id and not from the
    /// first row: 150 of 1000 gives 15%. With two arguments `ranksql` returns the short column
    /// text, with one the score phrase. `level_4` has no replies and ends as no rank and a count of
    /// 0.
    /// </summary>
    [Fact]
    public void OwnRankComesFromTheRankAndCountQueries()
    {
        var http = new FakeGateway();
        http.Replies[RankQueries.RankOver("selflevel", "level_num")] = "id@@@7---level_num@@@9---ranking@@@1---!!!id@@@42---level_num@@@3---ranking@@@150---";
        http.Replies[RankQueries.CountOver("selflevel", "level_num")] = "count(id)@@@1000---";
        http.Replies[RankQueries.RankByScore("level_3")] = "id@@@42---score@@@3---ranking@@@100---";
        http.Replies[RankQueries.Count("level_3")] = "count(id)@@@5000";
        var (_, g, _) = Page(http);
        Assert.Equal(new[] { "15%", "1000" }, g.ranksql("selflevel", "level_num"));
        Assert.Equal(new[] { "第100名", "5000" }, g.ranksql("level_3"));
        Assert.Equal("5000", g.countsql("level_3"));
        Assert.Equal(new[] { RankTexts.NoRank, "0" }, g.ranksql("level_4"));
    }
}
