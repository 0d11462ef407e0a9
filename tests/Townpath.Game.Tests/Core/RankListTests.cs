/*
 * Fills a level's ranking list through `rankset` and checks the entries it creates. `Top` makes
 * the gateway reply for a number of rows, `Panel` builds a bare scene with the list node `c`, and
 * the test compares texts and rectangles after one step. The replies are found by the exact SQL
 * text from `RankQueries`, so the query sent must match it.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.content.core;
using Townpath.Game.core;
using Townpath.Game.core.ranking;

namespace Townpath.Game.Tests.Core;

/// <summary><c>rankset</c>: a level's top-100 list filled with the real "level/fun/rankcon" rows.</summary>
public class RankListTests
{
    /// <summary>The result panel's list: two columns in 1140 px, one line per 165 px.</summary>
    private const float ListWidth = 1140;

    /// <summary>
    /// The name of row 2 consists of two of the three characters that separate rows, to show that
    /// such a name comes through the parser whole.
    /// </summary>
    private static string Name(int i) => i == 2 ? "!!" : "玩家" + i;

    /// <summary>
    /// Falls by 37 per row, from 4963 to 1300 at row 100, so no two rows share a score and a
    /// mixed-up row is noticed.
    /// </summary>
    private static int Score(int i) => 5000 - 37 * i;

    private static string Top(int rows) => rows == 0
        ? "0row"
        : string.Concat(Enumerable.Range(1, rows).Select(i => $"id@@@{i}---score@@@{Score(i)}---name@@@{Name(i)}---!!!"));

    /// <summary>
    /// The list starts with an old child, which `rankset` has to remove before it adds its rows.
    /// </summary>
    private static (EngineHost host, game g, Transform c) Panel(FakeGateway http)
    {
        var host = CoreHost.Create(http);
        CoreContent.Register(host);
        game g = null!;
        Transform c = null!;
        CoreHost.Load(host, "login", h =>
        {
            g = h.CreateObject("global2").AddComponent<game>();
            g.userid = 42;
            c = h.CreateObject("c", h.CreateObject("jiesuan").Transform).Transform;
            c.Size = new System.Numerics.Vector2(ListWidth, 990);
            h.CreateObject("旧的", c);
        });
        return (host, g, c);
    }

    private static string Text(Transform entry, string path) => entry.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(100)]
    public void EveryRowBecomesAnEntryInTwoColumnsInsideTheList(int rows)
    {
        var http = new FakeGateway();
        http.Replies[RankQueries.TopByScore("level_5")] = Top(rows);
        var (host, g, c) = Panel(http);
        g.rankset("level_5", c, 1, 0);
        host.Step(0.1f);

        // Destroyed children are left out, and every remaining one must be a row entry, so the old
        // child is gone. Seven rows need four lines of two, which makes the list 4 x 165 = 660
        // high.
        var entries = c.Children.Where(t => !t.IsDestroyed).ToList();
        Assert.All(entries, e => Assert.Equal("rankcon(Clone)", e.GameObject.Name));
        Assert.Equal(RankLayout.RankconHeight(rows), c.Height);
        Assert.Equal(ListWidth, c.Width);
        Assert.Equal(rows, entries.Count);
        for (var j = 0; j < entries.Count; j++)
        {
            Assert.Equal((j + 1).ToString(), Text(entries[j], "user/ranknum"));
            Assert.Equal(Name(j + 1), Text(entries[j], "user/username"));
            Assert.Equal(Score(j + 1).ToString(), Text(entries[j], "user/userscore"));
            // Y runs downwards from 0 at the top of the list, so a card lies inside when its top
            // is at most 0 and its bottom at least minus the height. Comparing it with all earlier
            // cards finds overlaps across columns and lines.
            var card = CoreStage.RectIn(c, entries[j].Find("bg")!);
            Assert.True(card.X >= 0 && card.XMax <= ListWidth && card.YMax <= 0 && card.Y >= -c.Height,
                $"entry {j + 1} at {card} should lie inside the list ({ListWidth} x {c.Height})");
            for (var k = 0; k < j; k++)
                Assert.False(card.Overlaps(CoreStage.RectIn(c, entries[k].Find("bg")!)), $"entries {k + 1} and {j + 1} overlap");
        }
    }
}
