/*
 * Plays the draw panel in a headless scene against the embedded server and checks what a draw
 * costs, which cards it saves and what remains after a failed write. AtPool prepares the server's
 * rows, opens the scene and enters pool 1, and Press clicks a draw button and steps once. The
 * assertions then compare the server's columns, the copy in the global object and the shown texts.
 * Owned cards are stored as id-star_count, which EventCardListCodec parses into triples, and
 * Counts makes two such lists comparable.
 */
using System.Globalization;
using Townpath.Engine.UI;
using Townpath.Game.core.codecs;
using Townpath.Game.core.player;

namespace Townpath.Game.Tests.Cards;

public class DrawTests
{
    /// <summary>
    /// The sheets, coins and owned cards are set before Open, because opening the scene is what
    /// copies them to the device; a later change reaches the server only. Without pool rows the
    /// shipped pool sheet stays in use.
    /// </summary>
    private static async Task<CardWorld> AtPool(int coins, string owned = "0", int seed = 1, params string[][] pools)
    {
        var w = await CardWorld.StartAsync(seed);
        if (pools.Length > 0) PoolRows.Use(w, pools);
        w.Coins(coins);
        w.Set("selfhave", "eventcard", owned);
        w.Open("oy");
        w.OpenPool(1);
        return w;
    }

    private static void Press(CardWorld w, int time)
    {
        w.Headless.Click(CardWorld.Draw + (time == 10 ? "/get10" : "/get"));
        w.Headless.Step();
    }

    /// <summary>
    /// Sums the counts per id and star level, so neither order nor splitting matters: [1,1,1]
    /// listed twice equals one entry [1,1,2].
    /// </summary>
    private static Dictionary<(int, int), int> Counts(IEnumerable<int[]> cards) =>
        cards.GroupBy(c => (c[0], c[1])).ToDictionary(g => g.Key, g => g.Sum(c => c[2]));

    /// <summary>
    /// A ten draw costs 900, nine times the single price of 100. A balance equal to the price is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(1, 250, 150)]
    [InlineData(10, 900, 0)]
    [InlineData(10, 1000, 100)]
    public async Task APaidDrawTakesItsPriceFromTheServersCoins(int time, int coins, int left)
    {
        await using var w = await AtPool(coins);
        Assert.Equal("100", w.TextAt(CardWorld.Draw + "/get/num"));
        Assert.Equal("900", w.TextAt(CardWorld.Draw + "/get10/num"));
        Press(w, time);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), w.Get("user", "coin"));
        Assert.Equal(left, w.Global.coin);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), w.TextAt("资源面板/aixin/num"));
        Assert.Equal(time, EventCardListCodec.Parse(w.Get("selfhave", "eventcard")).Sum(e => e[2]));
        Assert.Empty(w.Errors);
    }

    [Theory]
    [InlineData(1, 99)]
    [InlineData(10, 899)]
    [InlineData(10, 0)]
    public async Task ShortCoinsDrawNothingAndSendNoWrite(int time, int coins)
    {
        await using var w = await AtPool(coins, "3-1_2");
        // Counted after the setup, so that only writes caused by the press can make a difference.
        var updates = w.Http.Updates.Count();
        Press(w, time);
        Assert.Equal(updates, w.Http.Updates.Count());
        Assert.Contains("对不起，您的爱心币不够", w.Toasts());
        Assert.Equal("3-1_2", w.Get("selfhave", "eventcard"));
        // No card was even rolled, so the refusal comes before the draw and not just before the
        // saving.
        Assert.Empty(w.Wildcard.selfcard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public async Task ASingleDrawShowsTenKeepsOnlyTheTenthAndDimsTheOthers(int seed)
    {
        await using var w = await AtPool(500, "1-1_1", seed);
        Press(w, 1);
        var drawn = w.Wildcard.selfcard;
        Assert.Equal(10, drawn.Count);
        // The player already owns one 1-1, so if the tenth card is also 1-1 the expected count is
        // 2, not a second entry.
        var expected = Counts([[1, 1, 1], drawn[9]]);
        Assert.Equal(expected, Counts(EventCardListCodec.Parse(w.Get("selfhave", "eventcard"))));
        for (var i = 1; i <= 10; i++)
        {
            // If the path lookup finds nothing, the fallback also searches inactive images and
            // recognises the right one by the name of its grandparent, the card node.
            var image = w.Host.Find(CardWorld.Draw + $"/ani/card{i}/yuzhi/image")?.GetComponent<Image>()
                ?? w.Host.FindObjectsOfType<Image>(includeInactive: true).First(im => im.GameObject.Name == "image" && im.Transform.Parent!.Parent!.Name == "card" + i);
            Assert.Equal(i == 10 ? 1f : 0.6f, image.Color.R, 3);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public async Task ATenDrawKeepsAllTenForThePriceOfNine(int seed)
    {
        // 900 is exactly the price, and owning nothing makes the saved list equal the drawn ten
        // with no earlier cards to subtract.
        await using var w = await AtPool(900, "0", seed);
        Press(w, 10);
        Assert.Equal(Counts(w.Wildcard.selfcard), Counts(EventCardListCodec.Parse(w.Get("selfhave", "eventcard"))));
        Assert.Equal(Counts(w.Wildcard.selfcard), Counts(w.Global.selfeventcard));
        Assert.Equal("0", w.Get("user", "coin"));
    }

    /// <summary>
    /// The pool holds one card with the full weight of 10000, so the outcome does not depend on the
    /// seed. Star levels are separate entries: drawing 1-2 while owning 1-1_2 appends 1-2_1,
    /// whereas ten draws onto 1-2_4 give 1-2_14 in its old place.
    /// </summary>
    [Theory]
    [InlineData("1", "1-1_2", 1, "1-1_3")]
    [InlineData("1", "1-1_2", 10, "1-1_12")]
    [InlineData("1-2", "1-1_2", 1, "1-1_2,1-2_1")]
    [InlineData("1-2", "5-1_1,1-2_4", 10, "5-1_1,1-2_14")]
    public async Task DrawnCardsRaiseTheEntryOfTheirStarLevelOrAddOne(string only, string owned, int time, string saved)
    {
        await using var w = await AtPool(900, owned, 5, PoolRows.Pool("1", weight: "1-10000,2-0,3-0", q1: only, q2: "0", q3: "0"));
        Press(w, time);
        Assert.Equal(saved, w.Get("selfhave", "eventcard"));
    }

    /// <summary>
    /// The order decides what a failure between the two writes costs: the player may keep unpaid
    /// cards but never pays for cards that were not saved.
    /// </summary>
    [Fact]
    public async Task TheCardsAreWrittenBeforeTheCoins()
    {
        await using var w = await AtPool(100);
        var before = w.Http.Updates.Count();
        Press(w, 1);
        var writes = w.Http.Updates.Skip(before).ToArray();
        Assert.Equal(2, writes.Length);
        Assert.Contains("eventcard", writes[0]);
        Assert.Contains("coin", writes[1]);
    }

    [Theory]
    [InlineData(10, 150, "150", false)]
    [InlineData(1, 150, "50", true)]
    [InlineData(1, 100, "0", true)]
    public async Task TheServersCoinsWinOverTheDevicesCopy(int time, int serverCoins, string left, bool drawn)
    {
        await using var w = await AtPool(5000, "0");
        // Changes the server after the scene has loaded, so the device still believes in 5000. A
        // ten draw must then be refused at 150, while a single draw leaves 50, and the display
        // takes over the server's figure in both cases.
        w.Coins(serverCoins);
        Assert.Equal(5000, w.Global.coin);
        Press(w, time);
        Assert.Equal(left, w.Get("user", "coin"));
        Assert.Equal(left, w.TextAt("资源面板/aixin/num"));
        Assert.Equal(drawn, w.Get("selfhave", "eventcard") != "0");
        if (!drawn) Assert.Contains("对不起，您的爱心币不够", w.Toasts());
    }

    [Fact]
    public async Task AFailedCardWriteStopsTheDrawUnpaidAndShowsWhatTheServerHolds()
    {
        await using var w = await AtPool(500, "2-1_1");
        // Only the card update fails. The coin update could still succeed, so its absence shows
        // that the draw stopped.
        w.Http.Fail = sql => sql.StartsWith("update", StringComparison.OrdinalIgnoreCase) && sql.Contains("eventcard");
        var before = w.Http.Updates.Count();
        Press(w, 1);
        Assert.DoesNotContain(w.Http.Updates.Skip(before), s => s.Contains("coin"));
        w.Http.Fail = _ => false;
        Assert.Equal("500", w.Get("user", "coin"));
        Assert.Equal("2-1_1", w.Get("selfhave", "eventcard"));
        // The global list is back to the server's state, so the card that could not be saved does
        // not linger in memory.
        Assert.Equal([[2, 1, 1]], w.Global.selfeventcard);
        Assert.Contains(Balances.NetworkText, w.Toasts());
    }

    /// <summary>
    /// The card is already saved when the coin update fails. It is not taken back, and both the
    /// server and the device keep showing 500 coins.
    /// </summary>
    [Fact]
    public async Task AFailedCoinWriteLeavesTheDrawnCardsUnpaid()
    {
        await using var w = await AtPool(500, "0");
        w.Http.Fail = sql => sql.StartsWith("update", StringComparison.OrdinalIgnoreCase) && sql.Contains("coin");
        Press(w, 1);
        w.Http.Fail = _ => false;
        Assert.Equal("500", w.Get("user", "coin"));
        Assert.Equal(500, w.Global.coin);
        Assert.Equal(1, EventCardListCodec.Parse(w.Get("selfhave", "eventcard")).Sum(e => e[2]));
        Assert.Contains(Balances.NetworkText, w.Toasts());
    }
}
