/*
 * Checks the pool page: which table rows become tiles, which page each opening code shows, the
 * coin bar, the odds text and the details panel. A test that needs its own pools swaps the table
 * through PoolRows.Use before w.Open, because the tiles are built when the page opens. Paths start
 * at the page constants of CardWorld, and tile names come from the pool ids.
 */
using Townpath.Engine.Core;
using Townpath.Game.cards.pool;

namespace Townpath.Game.Tests.Cards;

public class PoolPageTests
{
    private static Transform Tiles(CardWorld w) => w.Host.Find(CardWorld.Pool + "/Viewport/Contentw")!.Transform;

    private static string[] TileNames(CardWorld w) => Tiles(w).Children.Where(c => EngineObject.IsAlive(c.GameObject)).Select(c => c.Name).ToArray();

    [Fact]
    public async Task OnlyActivePoolsWithAnIdGetTilesAndTheRowGrowsByThem()
    {
        await using var w = await CardWorld.StartAsync();
        // Pool 2 is inactive, and the next two rows have the ids "0" and empty, so pools 1 and 5
        // are left. Skipping a row must not log an error.
        PoolRows.Use(w, PoolRows.Pool("1", "1"), PoolRows.Pool("2", "0"), PoolRows.Pool("0", "1"), PoolRows.Pool("", "1"), PoolRows.Pool("5", "1", cost: "250"));
        w.Open("oy");
        Assert.Equal(["pool1", "pool5"], TileNames(w));
        Assert.Equal(2670, Tiles(w).Width);
        Assert.Equal("单抽      250", w.TextAt(CardWorld.Pool + "/Viewport/Contentw/pool5/cost"));
        Assert.Equal("池5", w.TextAt(CardWorld.Pool + "/Viewport/Contentw/pool5/name"));
        Assert.Empty(w.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("oy")]
    [InlineData("xyz")]
    public async Task AnyCodeButTheHandbookOpensOnThePoolAlone(string? mb)
    {
        await using var w = await CardWorld.StartAsync();
        w.Open(mb);
        Assert.True(w.Shown(CardWorld.Pool));
        Assert.False(w.Shown(CardWorld.Book));
        Assert.Equal(3, TileNames(w).Length);
    }

    [Theory]
    [InlineData("oy")]
    [InlineData("tj")]
    public async Task TheResourceBarShowsTheServersCoinsAndItsPlusOpensTheAdvertOffer(string mb)
    {
        await using var w = await CardWorld.StartAsync();
        w.Coins(1234);
        w.Open(mb);
        Assert.Equal("1234", w.TextAt("资源面板/aixin/num"));
        w.Headless.Click("资源面板/aixin/add");
        w.Headless.Step();
        // Single also fails if one click opens the offer twice.
        Assert.Single(w.Host.FindObjectsOfType<Townpath.Engine.Core.Transform>(), t => t.Name == "ggmbnow");
    }

    [Fact]
    public async Task TheHandbookCodeOpensOnTheHandbookAlone()
    {
        await using var w = await CardWorld.StartAsync();
        w.Open("tj");
        Assert.False(w.Shown(CardWorld.Pool));
        Assert.True(w.Shown(CardWorld.Book));
    }

    [Fact]
    public async Task ShowingThePoolAgainRebuildsItsTilesAndOneBackPressLoadsOneScene()
    {
        await using var w = await CardWorld.StartAsync();
        w.Open("oy");
        // The page is left and shown twice, so tiles or back handlers added again at each showing
        // would appear as extra names or extra scene loads below.
        for (var i = 0; i < 2; i++)
        {
            w.OpenPool(1);
            Assert.False(w.Shown(CardWorld.Pool));
            w.Headless.Click(CardWorld.Draw + "/back");
            w.Headless.Step();
        }
        Assert.Equal(["pool1", "pool2", "pool3"], TileNames(w));
        w.Headless.Click(CardWorld.Pool + "/back");
        w.Headless.StepFrames(3);
        Assert.Equal(1, w.LevelPickLoads);
        Assert.Equal("levelpick", w.Host.Scenes.ActiveScene.Name);
        // The global object has to outlive the change of scene.
        Assert.NotNull(w.Host.Find("global"));
    }

    /// <summary>
    /// Weights are parts of 10000, so the percentage is the weight divided by 100, without trailing
    /// zeros: 1250 gives 12.5 and 5 gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(6000, "60")]
    [InlineData(3000, "30")]
    [InlineData(1000, "10")]
    [InlineData(1250, "12.5")]
    [InlineData(5, "0.05")]
    [InlineData(0, "0")]
    public void OddsArePlainPercentages(int weight, string shown) => Assert.Equal(shown, PoolOdds.Percent(weight));

    [Fact]
    public async Task TheDetailsShowTheOddsAndTheCardsOfEachWeightedQuality()
    {
        await using var w = await CardWorld.StartAsync();
        // Each weight entry is quality-weight. Quality 3 has weight 0: it is still named in the
        // odds line with 0%, but its heading and card grid are hidden, even though card 21 is
        // listed for it.
        PoolRows.Use(w, PoolRows.Pool("1", "1", weight: "1-6000,2-4000,3-0", q1: "1,2,3,5,6,7,8,13", q2: "4,9,10,11,12,14,18", q3: "21"));
        w.Open("oy");
        w.Headless.Click(CardWorld.Pool + "/Viewport/Contentw/pool1/des");
        w.Headless.Step();
        const string c = CardWorld.Pool + "/xq/S/V/C";
        Assert.Equal("卡池概率：珍稀卡0%,稀有卡40%,普通卡60%", w.TextAt(c + "/wei"));
        Assert.Equal("卡池说明：池1", w.TextAt(c + "/name"));
        Assert.False(w.Shown(c + "/zx"));
        Assert.False(w.Shown(c + "/zxk"));
        var pt = w.Host.Find(c + "/ptk")!.Transform;
        var xy = w.Host.Find(c + "/xyk")!.Transform;
        Assert.Equal(8, pt.ChildCount);
        // Eight cards need a second row and seven fit in one, at 220 a row, hence 440 and 220.
        Assert.Equal(440, pt.Height);
        Assert.Equal(220, xy.Height);
        // Card 13 is the eighth, so it starts the second row: x is 0 and y is one row down.
        Assert.Equal(new System.Numerics.Vector3(0, -220, 0), pt.Find("13")!.LocalPosition);
        Assert.Equal("普通卡", w.TextAt(c + "/pt/Text"));
        // rows stack from the top, hidden ones taking no room
        Assert.True(w.Host.Find(c + "/xy")!.Transform.LocalPosition.Y > w.Host.Find(c + "/pt")!.Transform.LocalPosition.Y);
        w.Headless.Click(CardWorld.Pool + "/xq/close");
        Assert.False(w.Shown(CardWorld.Pool + "/xq"));
    }
}
