/*
 * Checks that a synthesis takes its materials and price together or refuses, and that the screen
 * and the shared state follow what the server holds afterwards. Panel prepares the recipe and the
 * player's stock, then reaches the synthesis page by the same clicks a player makes; each test
 * presses the synthesis button or leaves for the pool from there. Results are read from the stored
 * rows, and the recorded update statements show which writes were sent and in what order.
 */
using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.cards.book;
using Townpath.Game.core.codecs;
using Townpath.Game.core.player;

namespace Townpath.Game.Tests.Cards;

public class SynthesisTests
{
    private const string Page = CardWorld.Synthesis + "/book";
    private const string Slots = Page + "/des/resneed";

    /// <summary>The handbook (card 1 at star 1 owned, so its tile leads the first filter) asking for <paramref name="upneed"/> and 200 coins; its synthesis panel open.</summary>
    private static async Task<CardWorld> Panel(string upneed, string cards, string props, string items, int coins, int seed = 1)
    {
        // The recipe, stock and coins must be in place before Open, since the pages are built from
        // them.
        var w = await CardWorld.StartAsync(seed);
        w.Star(1, 1, "upneed", upneed);
        w.Star(1, 1, "cneed", "200");
        w.Set("selfhave", "eventcard", cards);
        w.Set("selfhave", "prop", props);
        w.Set("selfhave", "item", items);
        w.Coins(coins);
        w.Open("tj");
        Press(w, CardWorld.Book + "/broad/quabtn/btn/btn0");
        Press(w, CardWorld.Book + "/" + cardbook.Content + "/1-1/di");
        w.Headless.StepSeconds(3);
        Press(w, CardWorld.Detail + "/book/hecheng");
        Assert.True(w.Shown(CardWorld.Synthesis));
        return w;
    }

    private static void Press(CardWorld w, string path)
    {
        w.Headless.Click(path);
        w.Headless.Step();
    }

    /// <summary>
    /// Material slots share the name "coin", while the price slot is "aixin" and is left out.
    /// Destroyed slots from an earlier drawing are skipped.
    /// </summary>
    private static Transform[] SlotsOf(CardWorld w) =>
        w.Host.Find(Slots)!.Transform.Children.Where(c => c.Name == "coin" && EngineObject.IsAlive(c.GameObject)).ToArray();

    private static int Need(Transform slot) => int.Parse(Townpath.Game.core.display.UiText.Get(slot.Find("num")!.GameObject), CultureInfo.InvariantCulture);

    /// <summary>
    /// In a recipe, kind 0 is a card, 2 a prop and 3 an item. Props and items lose the full count,
    /// but a card entry leaves one copy behind: with "0:1_3-1" and three copies held, two go and
    /// 1-1_1 remains, next to the new 1-2_1. Two copies are refused, as is a price short by a
    /// single coin. In the last case one card is sufficient and the other is not, so neither is
    /// touched.
    /// </summary>
    public static TheoryData<string, string, string, string, int, string[]?> Cases => new()
    {
        // upneed, cards, props, items, coins → {cards, props, items, coins} after, or null when refused
        { "0:1_3-1", "1-1_3", "0", "0", 200, ["1-1_1,1-2_1", "0", "0", "0"] },
        { "0:12_3-1", "1-1_1,12-1_3", "0", "0", 200, ["1-1_1,12-1_1,1-2_1", "0", "0", "0"] },
        { "2:1005_4", "1-1_1", "1005_4", "0", 300, ["1-1_1,1-2_1", "1005_0", "0", "100"] },
        { "3:9_2,3:10_1", "1-1_1", "0", "9_5,10_1", 250, ["1-1_1,1-2_1", "0", "9_3,10_0", "50"] },
        { "0:1_3-1,3:9_2", "1-1_3", "0", "9_1", 500, null },
        { "0:1_3-1", "1-1_2", "0", "0", 500, null },
        { "0:1_3-1", "1-1_3", "0", "0", 199, null },
        { "0:1_3-1,0:2_2-1", "1-1_3,2-1_1", "0", "0", 900, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task SynthesisTakesEveryMaterialAndThePriceOrNothing(string upneed, string cards, string props, string items, int coins, string[]? after)
    {
        await using var w = await Panel(upneed, cards, props, items, coins);
        Assert.Equal("200", w.TextAt(Slots + "/aixin/num"));
        // Counted before the press, so a refusal can be shown to send no update at all, not merely
        // to leave equal values.
        var updates = w.Http.Updates.Count();
        Press(w, Page + "/hecheng");
        var expected = after ?? [cards, props, items, coins.ToString(CultureInfo.InvariantCulture)];
        Assert.Equal(expected, new[] { w.Get("selfhave", "eventcard"), w.Get("selfhave", "prop"), w.Get("selfhave", "item"), w.Get("user", "coin") });
        if (after is null)
        {
            Assert.Equal(updates, w.Http.Updates.Count());
            Assert.Contains("材料不够，不能合成！！！", w.Toasts());
        }
        else
        {
            Assert.Equal(expected[3], w.TextAt("资源面板/aixin/num"));
            Assert.Equal("恭喜获得", w.TextAt(CardWorld.Synthesis + "/objnotice(Clone)/bt/Text"));
        }
        Assert.Empty(w.Errors);
    }

    [Fact]
    public async Task ASynthesisWritesCoinsThenPropsAndItemsThenCardsAndResetsTheFilter()
    {
        await using var w = await Panel("2:1005_1,3:9_1", "1-1_1", "1005_2", "9_1", 200);
        var before = w.Http.Updates.Count();
        Press(w, Page + "/hecheng");
        // In "update table set column=value" the fourth word starts with the column name, and
        // cutting at '=' leaves the name alone.
        var columns = w.Http.Updates.Skip(before).Select(s => s.Split(' ')[3].Split('=')[0]).ToArray();
        Assert.Equal(["coin", "prop", "item", "eventcard"], columns);
        Assert.Equal(-1, w.Cardbook.nowbtn);
        Assert.Equal(w.Cardbook.all.Count, w.Cardbook.alleventcard.Count);
        var slots = SlotsOf(w);
        // One prop of the two is left, which still covers the need of 1, so its slot keeps the
        // Held colour; the item is used up and its slot turns white.
        Assert.Equal(Synthesis.Held, slots[0].Find("now")!.GameObject.GetComponent<Label>()!.Color);
        Assert.Equal(Color.White, slots[1].Find("now")!.GameObject.GetComponent<Label>()!.Color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public async Task ACountZeroIsDrawnAnewAtEachShowingAndTheDrawnCountIsTaken(int seed)
    {
        await using var w = await Panel("2:1005_0", "1-1_1", "1005_40", "0", 5000, seed);
        var needs = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // The need is read from the slot because a recipe count of 0 is replaced by a random
            // one from 2 to 9. Leaving and reopening the panel draws again.
            needs.Add(Need(SlotsOf(w).Single()));
            Press(w, CardWorld.Synthesis + "/back");
            Press(w, CardWorld.Detail + "/book/hecheng");
        }
        Assert.All(needs, n => Assert.InRange(n, 2, 9));
        Assert.True(needs.Distinct().Count() > 1, string.Join(",", needs));
        // Read again after the loop, since the panel was reopened after the last sample; this is
        // the count that the press must take from the 40 held.
        var need = Need(SlotsOf(w).Single());
        Press(w, Page + "/hecheng");
        Assert.Equal("1005_" + (40 - need), w.Get("selfhave", "prop"));
    }

    [Theory]
    [InlineData(1000, 150, "9_3", "150")]
    [InlineData(100, 1000, "9_2", "800")]
    public async Task TheServersCoinsDecide(int device, int server, string items, string left)
    {
        await using var w = await Panel("3:9_1", "1-1_1", "0", "9_3", device);
        // Changes the stored coins after the panel is open, so the device still holds the old
        // figure. With 1000 on the device and 150 on the server the synthesis is refused; with 100
        // and 1000 it goes through and leaves 800.
        w.Coins(server);
        Press(w, Page + "/hecheng");
        Assert.Equal(items, w.Get("selfhave", "item"));
        Assert.Equal(left, w.Get("user", "coin"));
        Assert.Equal(int.Parse(left, CultureInfo.InvariantCulture), w.Global.coin);
        Assert.Equal(left, w.TextAt("资源面板/aixin/num"));
        Assert.Equal(items == "9_3", w.Toasts().Contains("材料不够，不能合成！！！"));
    }

    [Fact]
    public async Task AFailedWriteStopsTheSynthesisAndTheScreenFollowsTheServer()
    {
        await using var w = await Panel("2:1005_1,3:9_1", "1-1_1", "1005_2", "9_1", 300);
        // Fails the item write, the third of the four. Coins and props are already written by then
        // (300 to 100, and 1005_2 to 1005_1), and the card write must not be sent.
        w.Http.Fail = sql => sql.StartsWith("update", StringComparison.OrdinalIgnoreCase) && sql.Contains("item");
        var before = w.Http.Updates.Count();
        Press(w, Page + "/hecheng");
        Assert.DoesNotContain(w.Http.Updates.Skip(before), s => s.Contains("eventcard"));
        w.Http.Fail = _ => false;
        Assert.Equal(new[] { "100", "1005_1", "9_1", "1-1_1" }, new[] { w.Get("user", "coin"), w.Get("selfhave", "prop"), w.Get("selfhave", "item"), w.Get("selfhave", "eventcard") });
        // The items and cards in memory must match the stored rows, not the result the synthesis
        // was heading for.
        Assert.Equal([[9, 1]], w.Global.selfitem);
        Assert.Equal([[1, 1, 1]], w.Global.selfeventcard);
        Assert.Contains(Balances.NetworkText, w.Toasts());
        Assert.Equal("1", Townpath.Game.core.display.UiText.Get(SlotsOf(w)[1].Find("now")!.GameObject));
    }

    [Fact]
    public async Task ThePoolOpenedFromTheSynthesisRedrawsTheMaterialsAfterADraw()
    {
        await using var w = await Panel("0:1_3-1", "1-1_2", "0", "0", 900);
        Assert.Equal("2", Townpath.Game.core.display.UiText.Get(SlotsOf(w).Single().Find("now")!.GameObject));
        Press(w, Page + "/ouyu");
        Assert.Equal("hcmb", w.Wildcard.pre_back);
        w.OpenPool(1);
        var owned = EventCardListCodec.Parse(w.Get("selfhave", "eventcard"));
        Press(w, CardWorld.Draw + "/get10");
        // Sums the copies of card 1 at star 1 after the draw. The slot must show this figure on
        // return, not the 2 it showed before.
        var ones = EventCardListCodec.Parse(w.Get("selfhave", "eventcard")).Where(e => e[0] == 1 && e[1] == 1).Sum(e => e[2]);
        Press(w, CardWorld.Draw + "/back");
        Press(w, CardWorld.Pool + "/back");
        Assert.True(w.Shown(CardWorld.Synthesis));
        Assert.Equal(ones.ToString(CultureInfo.InvariantCulture), Townpath.Game.core.display.UiText.Get(SlotsOf(w).Single().Find("now")!.GameObject));
        // A draw adds cards and takes none, so the sum cannot be below the count held before it.
        Assert.True(ones >= owned.Single()[2]);
    }
}
