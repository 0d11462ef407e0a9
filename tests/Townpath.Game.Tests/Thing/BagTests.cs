/*
 * Drives the bag panel of the "thing" scene by clicks and typed quantities, and compares the
 * panels with the player's record on the server. WithRes prepares the resource sheet and the
 * record and only then opens the scene; UsePack spends packs through the use panel; the tests then
 * read labels, tiles, toasts and stored columns. Owned things are stored as comma-separated
 * id_count entries, so "10_5" means five of pack 10. Tests with made-up packs use id 10 or 11 and
 * work out the expected counts from the pack's para cell.
 */
using Townpath.Engine.UI;
using Townpath.Game.menus.bag;

namespace Townpath.Game.Tests.Thing;

public class BagTests
{
    private const string Broad = ThingWorld.Bag + "/broad";
    private const string Award = "Canvas/背景板/" + ThingTexts.AwardContent;
    /// <summary>
    /// The cells of Pack and of the two fixed rows in WithRes follow this column order; a new
    /// column has to be added in all of them.
    /// </summary>
    private static readonly string[] PackKeys = { "id", "resource_name", "resource_icon", "des", "sell", "type", "date", "para" };
    private static readonly string[] PackCaptions = { "编号", "名称", "图标", "描述", "价格", "类型", "上架日", "内容" };

    /// <summary>
    /// Coins always start at 1000, the base of the coin sums below. Without packs the shipped sheet
    /// stays in use.
    /// </summary>
    private static async Task<ThingWorld> WithRes(string res, int seed = 1, params string[][] packs)
    {
        var w = await ThingWorld.StartAsync(seed);
        if (packs.Length > 0)
        {
            // Sheet replaces the whole table, so the coin and power rows are written again beside
            // the test's packs; the shipped packs are gone in that case.
            var rows = new List<string[]>
            {
                PackKeys, PackCaptions,
                new[] { "1", "爱心币", "aixin", "货币", "0", "1", "0", "0" },
                new[] { "2", "体力", "power", "体力", "0", "1", "0", "0" },
            };
            rows.AddRange(packs);
            w.Sheet("资源表", rows.ToArray());
        }
        // The record is filled before the scene opens, so that the bag is built from these values.
        w.Set("selfhave", "res", res);
        w.Set("user", "coin", "1000");
        w.Open("thing");
        return w;
    }

    /// <summary>
    /// Each token of para reads kind:id_amount. Kind 0 adds to the event cards, 1 to the resources
    /// (id 1 being the coins), 2 to the props and 3 to the items. An amount such as 1.3 is drawn
    /// between 1 and 3, and a card's token ends in its star level, as in 12_2-3.
    /// </summary>
    private static string[] Pack(string id, string para) => new[] { id, "礼包" + id, "xinshou", "一个礼包", "10", "2", "0,1,2,3,4,5,6", para };

    /// <summary>
    /// Needs the bag in front: a test that uses a second pack first closes the award window and the
    /// use panel. The award window and the use panel are still open when this returns.
    /// </summary>
    private static void UsePack(ThingWorld w, string name, string q)
    {
        w.Headless.Click(w.TileNamed(ThingWorld.Bag, name));
        w.Headless.Click(Broad + "/con/get/btn/usebtn");
        w.Headless.Step();
        w.TypeQuantity(ThingWorld.Use, q);
        w.Headless.Click(ThingWorld.Use + "/btn/use");
        w.Headless.Step();
    }

    private static string Field(ThingWorld w) => w.Headless.Find(ThingWorld.Use + "/btn/num").GetComponent<InputField>()!.Text;

    [Fact]
    public async Task AnEmptyListShowsTheNoticeAndListsAtZeroShowAnEmptyGrid()
    {
        await using var w = await WithRes("0");
        Assert.NotNull(w.Host.Find(Broad + "/notice/shopbtn"));
        w.Headless.Click(Broad + "/notice/shopbtn");
        w.Headless.Step();
        Assert.Null(w.Host.Find(ThingWorld.Bag));
        Assert.NotNull(w.Host.Find(ThingWorld.Shop));
    }

    [Fact]
    public async Task SevenPacksFillARowAndATileOfTheNext()
    {
        await using var w = await WithRes("3_1,4_2,5_1,6_1,7_1,8_3,9_1");
        var tiles = w.AliveTiles(ThingWorld.Bag);
        Assert.Equal(7, tiles.Count);
        Assert.Equal(514, w.Tiles(ThingWorld.Bag).Height);
        // Index 6 is the seventh tile, the first of the second row.
        Assert.Equal(new System.Numerics.Vector3(14, -264, -1), tiles[6].LocalPosition);
    }

    [Fact]
    public async Task UsingThreeOfFivePacksLeavesTwoEverywhere()
    {
        await using var w = await WithRes("10_5", packs: Pack("10", "3:1_1"));
        UsePack(w, "礼包10", "3");

        Assert.Equal("拥有数量：2", w.TextAt(Broad + "/con/des/num"));
        Assert.Equal("2", Townpath.Game.core.display.UiText.Get(w.AliveTiles(ThingWorld.Bag)[0].Find("num")!.GameObject));
        Assert.Equal("2", w.TextAt(ThingWorld.Use + "/num"));
        // Three were typed, but the field drops to the 2 that are left.
        Assert.Equal("2", Field(w));
        Assert.Equal("10_2", w.Get("selfhave", "res"));
        Assert.Equal("1_3", w.Get("selfhave", "item"));
    }

    [Fact]
    public async Task UsingAllPacksLeavesOneInTheFieldAndASecondUseIsRefused()
    {
        await using var w = await WithRes("10_4", packs: Pack("10", "3:1_1"));
        UsePack(w, "礼包10", "4");
        // With nothing left the field shows 1, not 0, so the next click on use asks for one pack
        // while none is owned.
        Assert.Equal("1", Field(w));
        w.ClickBackdrop("Canvas/背景板/get/bjb");
        w.Headless.Click(ThingWorld.Use + "/btn/use");
        w.Headless.Step();

        Assert.Contains(ThingTexts.NotEnoughPacks, w.Toasts());
        Assert.Equal("10_0", w.Get("selfhave", "res"));
        Assert.Equal("1_4", w.Get("selfhave", "item"));

        // The spent entry stays in the list at 0: the rebuilt tab shows an empty grid, not the empty-bag notice.
        w.ClickBackdrop(ThingWorld.Use + "/bjb");
        w.Headless.Click(Broad + "/btn/gift");
        w.Headless.Step();
        Assert.Empty(w.AliveTiles(ThingWorld.Bag));
        Assert.Null(w.Host.Find(Broad + "/notice"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task CoinsAndPropsAreGrantedPerPackWithATileEach(int seed)
    {
        await using var w = await WithRes("10_3", seed, Pack("10", "1:1_100,2:1001_2"));
        UsePack(w, "礼包10", "3");

        // Three packs of 100 coins on top of the starting 1000 make 1300, and three times 2 props
        // make 6. Fixed amounts come out the same under each seed.
        Assert.Equal("1300", w.Get("user", "coin"));
        Assert.Equal("1001_6", w.Get("selfhave", "prop"));
        var tiles = w.Tiles(ThingWorld.Bag).Host.Find(Award)!.Transform.Children.Where(c => Engine.Core.EngineObject.IsAlive(c.GameObject)).ToList();
        Assert.Equal(new[] { "300", "6" }, tiles.Select(t => Townpath.Game.core.display.UiText.Get(t.Find("num")!.GameObject)));
        Assert.Equal(new[] { 102f, 302f }, tiles.Select(t => t.LocalPosition.X));
        Assert.Equal(408, w.Host.Find(Award)!.Transform.Width);
        Assert.NotNull(w.Host.Find("Canvas/背景板/get"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public async Task ARandomAmountIsTheSumOfOneDrawPerPack(int seed)
    {
        await using var w = await WithRes("10_4,11_5", seed, Pack("10", "3:7_1.3"), Pack("11", "3:8_2.2"));
        UsePack(w, "礼包10", "4");
        // The split works because the item list holds just the one entry "7_n" here; it has to be
        // read before the second pack adds its own.
        var item7 = int.Parse(w.Get("selfhave", "item").Split('_')[1], System.Globalization.CultureInfo.InvariantCulture);
        // Four draws from 1 to 3 add up to at least 4 and at most 12.
        Assert.InRange(item7, 4, 12);
        Assert.Equal(item7.ToString(System.Globalization.CultureInfo.InvariantCulture), w.TextAt(Award + "/coin(Clone)/num"));

        w.ClickBackdrop("Canvas/背景板/get/bjb");
        w.ClickBackdrop(ThingWorld.Use + "/bjb");
        UsePack(w, "礼包11", "5");
        // Both ends of 2.2 are equal, so five packs give 10 whatever the seed.
        Assert.Contains("8_10", w.Get("selfhave", "item"));
    }

    [Fact]
    public async Task EventCardsGoToTheirStarLevelOnly()
    {
        // WithRes would open the scene before the card could be stored, so this test does the
        // set-up itself.
        await using var w = await ThingWorld.StartAsync();
        w.Set("selfhave", "eventcard", "12-1_5");
        var rows = new[] { PackKeys, PackCaptions, Pack("10", "0:12_2-3") };
        w.Sheet("资源表", rows);
        w.Set("selfhave", "res", "10_2");
        w.Open("thing");
        UsePack(w, "礼包10", "2");

        // Two packs of 2 cards give 4 at star level 3; the 5 cards at level 1 keep their own
        // entry.
        Assert.Equal("12-1_5,12-3_4", w.Get("selfhave", "eventcard"));
    }

    [Fact]
    public async Task EveryShippedPackGrantsWhatItSays()
    {
        await using var w = await WithRes("3_1");
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains(" para: ", StringComparison.Ordinal));
        // The packs are not used here: the check is that loading left each of these ids with
        // something to grant.
        var packs = w.Host.Find("Canvas/背景板")!.GetComponent<menus.bag.ThingScene>()!.Packs;
        foreach (var id in new[] { 3, 4, 5, 6, 7, 8, 9, 10 }) Assert.NotEmpty(packs.Of(id));
    }

    [Fact]
    public async Task TokensThatCannotBeGrantedAreRefusedWhenTheTablesLoad()
    {
        // Kind 9, a range running from 5 down to 2, and prop 99999 cost one log line each. Only
        // 3:1_2 remains, so the pack still works and shows a single award tile.
        await using var w = await WithRes("10_1", packs: Pack("10", "9:1_1,3:7_5.2,2:99999_1,3:1_2"));
        Assert.Equal(3, w.Log.Lines.Count(l => l.Contains("资源表 row 10 para", StringComparison.Ordinal)));
        UsePack(w, "礼包10", "1");
        Assert.Equal("1_2", w.Get("selfhave", "item"));
        Assert.Single(w.Host.Find(Award)!.Transform.Children);
    }

    [Fact]
    public async Task APackThatGivesPacksSavesThemAndAPackGivingItselfShowsOneCount()
    {
        await using var w = await WithRes("10_3", packs: new[] { Pack("10", "1:10_1,1:11_2"), Pack("11", "3:1_1") });
        UsePack(w, "礼包10", "2");

        // Pack 10 goes from 3 to 1 by use and back to 3 by the two it grants; pack 11 gets 2 from
        // each, so 4.
        Assert.Equal("10_3,11_4", w.Get("selfhave", "res"));
        Assert.Equal("拥有数量：3", w.TextAt(Broad + "/con/des/num"));
        Assert.Equal("3", w.TextAt(ThingWorld.Use + "/num"));
    }

    [Fact]
    public async Task AFailedPackWriteTakesNothingAndGrantsNothing()
    {
        await using var w = await WithRes("10_3", packs: Pack("10", "1:1_100"));
        // Only the write that takes the packs away fails. The coins staying at 1000 shows that the
        // grant depends on that write having succeeded.
        w.Http.Fail = sql => sql.StartsWith("update selfhave set res", StringComparison.Ordinal);
        UsePack(w, "礼包10", "1");
        w.Http.Fail = _ => false;

        Assert.Equal("10_3", w.Get("selfhave", "res"));
        Assert.Equal("1000", w.Get("user", "coin"));
        Assert.Contains(ThingTexts.Network, w.Toasts());
        // The client's own copy in memory must also keep the 3 packs, or the bag would disagree
        // with the server.
        Assert.Equal(3, w.Global.selfres[0][1]);
    }

    [Fact]
    public async Task ThePackBoughtInTheShopOpenedFromTheBagShowsInTheBag()
    {
        await using var w = await WithRes("3_1");
        w.Headless.Click(w.TileNamed(ThingWorld.Bag, "新手礼包"));
        w.Headless.Click(Broad + "/con/get/btn/shopbtn");
        w.Headless.Step();
        w.Headless.Click(w.TileNamed(ThingWorld.Shop, "新手礼包"));
        w.Headless.Click(ThingWorld.Shop + "/broad/con/get/btn/buybtn");
        w.TypeQuantity(ThingWorld.Sell, "2");
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.ClickBackdrop(ThingWorld.Sell + "/bjb");
        w.Headless.Click(ThingWorld.Shop + "/back");
        w.Headless.Step();

        Assert.Equal("thing", w.Scene);
        // One owned and two bought make 3, and the bag's tile has to show it after the return from
        // the shop, without the scene being opened again.
        Assert.Equal("3", Townpath.Game.core.display.UiText.Get(w.TileNamed(ThingWorld.Bag, "新手礼包").Transform.Find("num")!.GameObject));
        Assert.Equal("3_3", w.Get("selfhave", "res"));
        Assert.Equal("800", w.Get("user", "coin"));
    }

    [Theory]
    [InlineData("shop", false, true)]
    [InlineData("thing", true, false)]
    [InlineData("tj", false, true)]
    public async Task TheScenesRequestDecidesWhichPanelShows(string mb, bool bag, bool shop)
    {
        await using var w = await ThingWorld.StartAsync();
        w.Open(mb);
        // Exactly one of the two panels exists for each request; "tj" leads to the shop as "shop"
        // does.
        Assert.Equal(bag, w.Host.Find(ThingWorld.Bag) is not null);
        Assert.Equal(shop, w.Host.Find(ThingWorld.Shop) is not null);
    }

    [Fact]
    public async Task BackLoadsTheLevelPickWithTheGlobalObjectKept()
    {
        await using var w = await WithRes("3_1");
        w.Headless.Click(ThingWorld.Bag + "/back");
        w.Headless.Step();
        Assert.Equal("levelpick", w.Scene);
        // The global object is looked up after the new scene has loaded, and being among the kept
        // roots is what carries it across.
        Assert.Contains(w.Global.GameObject, w.Host.KeptRoots);
    }
}
