/*
 * Plays the shop against the embedded server: each scene test seeds coins and owned lists, opens
 * the shop, works its dialogs with clicks and typing, then compares the server's rows with what
 * the screen and Global hold. Server rows and replaced sheets are set before the shop opens; a
 * change made after that leaves the device holding older values, which the stale balance test
 * relies on. Two theories call the quantity rules directly, without a scene. Sums with the plain
 * arrow use its price of 30 coins.
 */
using Townpath.Engine.UI;
using Townpath.Game.menus.bag;
using Townpath.Game.menus.shop;

namespace Townpath.Game.Tests.Thing;

public class ShopTests
{
    private const string Broad = ThingWorld.Shop + "/broad";

    /// <summary>
    /// Seeds the server rows before opening the shop, so the scene starts with these values. The
    /// list value "0" stands for owning nothing, which is also what the tests expect to read back
    /// after a refused purchase.
    /// </summary>
    private static async Task<ThingWorld> WithCoins(string coins, string props = "0")
    {
        var w = await ThingWorld.StartAsync();
        w.Set("user", "coin", coins);
        w.Set("selfhave", "prop", props);
        w.Open("shop");
        return w;
    }

    /// <summary>Prop tab, the tile named <paramref name="name"/>, its buy button: the dialog opens with quantity 1.</summary>
    private static void OpenDialog(ThingWorld w, string name, string tab = "prop")
    {
        // The tab has to be switched and stepped first, because TileNamed searches only the tiles
        // alive in the grid at that moment.
        w.Headless.Click($"{Broad}/btn/{tab}");
        w.Headless.Step();
        w.Headless.Click(w.TileNamed(ThingWorld.Shop, name));
        w.Headless.Click($"{Broad}/con/get/btn/buybtn");
        w.Headless.Step();
    }

    /// <summary>
    /// At 30 coins each, 3 cost 90 and 5 cost 150. The quantity left in the field follows the
    /// remaining coins: 50 pay for one more, so 5 drops to 1, while 940 still cover 2 and the field
    /// keeps it. With nothing left it stays at the minimum of 1, and a refusal leaves the typed 2
    /// alone.
    /// </summary>
    [Theory]
    // coins, quantity typed, coins after, prop 1001 held after, quantity shown after, toast
    [InlineData("90", "3", "0", "1001_3", "1", ThingTexts.Bought)]
    [InlineData("200", "5", "50", "1001_5", "1", ThingTexts.Bought)]
    [InlineData("1000", "2", "940", "1001_2", "2", ThingTexts.Bought)]
    [InlineData("50", "2", "50", "0", "2", ThingTexts.NoCoins)]
    public async Task APurchaseSpendsTheServersCoinsAndRaisesTheOwnedList(string coins, string q, string coinsAfter, string propsAfter, string shown, string toast)
    {
        await using var w = await WithCoins(coins);
        OpenDialog(w, "普通箭头");
        w.TypeQuantity(ThingWorld.Sell, q);
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.Headless.Step();

        Assert.Equal(coinsAfter, w.Get("user", "coin"));
        Assert.Equal(propsAfter, w.Get("selfhave", "prop"));
        Assert.Equal(coinsAfter, w.TextAt("Canvas/背景板/资源面板/aixin/num"));
        Assert.Equal(shown, w.Headless.Find(ThingWorld.Sell + "/btn/num").GetComponent<InputField>()!.Text);
        Assert.Contains(toast, w.Toasts());
        // The owned count equals the typed quantity only because the list started empty, so a
        // refused row has no such text to compare.
        if (toast == ThingTexts.Bought) Assert.Equal("已有数量：" + q, w.TextAt(Broad + "/con/des/have"));
    }

    [Fact]
    public async Task TheServersBalanceDecidesWhenTheDeviceCopyIsStale()
    {
        await using var w = await WithCoins("200");
        OpenDialog(w, "普通箭头");
        // Lowers the balance on the server after the scene has loaded 200. One arrow at 30 is
        // payable by the device's copy but not by the server's 20, and the refusal also has to
        // bring Global.coin down to 20.
        w.Set("user", "coin", "20");
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.Headless.Step();

        Assert.Equal("20", w.Get("user", "coin"));
        Assert.Equal("0", w.Get("selfhave", "prop"));
        Assert.Equal(20, w.Global.coin);
        Assert.Contains(ThingTexts.NoCoins, w.Toasts());
    }

    [Fact]
    public async Task AFailedCoinReadBuysNothing()
    {
        await using var w = await WithCoins("200");
        OpenDialog(w, "普通箭头");
        // Set only once the dialog is open, so loading the scene succeeds and the purchase is what
        // meets the failing read. It is lifted again before the rows are checked.
        w.Http.Fail = sql => sql.Contains("FROM `user`", StringComparison.Ordinal);
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.Headless.Step();
        w.Http.Fail = _ => false;

        Assert.Equal("200", w.Get("user", "coin"));
        Assert.Equal("0", w.Get("selfhave", "prop"));
        Assert.Empty(w.Global.selfprop);
        Assert.Contains(ThingTexts.Network, w.Toasts());
    }

    [Fact]
    public async Task ARefusedListWriteGivesTheCoinsBack()
    {
        await using var w = await WithCoins("200");
        OpenDialog(w, "普通箭头");
        // Refuses only statements that start by updating the owned list, so statements on the
        // coins still run. The asserts look at the end state: 200 coins on the server and on the
        // device, and nothing owned.
        w.Http.Fail = sql => sql.StartsWith("update selfhave", StringComparison.OrdinalIgnoreCase);
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.Headless.Step();
        w.Http.Fail = _ => false;

        Assert.Equal("200", w.Get("user", "coin"));
        Assert.Equal(200, w.Global.coin);
        Assert.Empty(w.Global.selfprop);
    }

    [Fact]
    public async Task ATotalPastThe32BitRangeIsRefusedNotWrappedIntoACredit()
    {
        // WithCoins would open the shop at once, and the sheet has to be replaced before that.
        await using var w = await ThingWorld.StartAsync();
        // A score of 7159 sells for three times as much, 21477. Times 99999 that is 2147678523,
        // just above the 32-bit maximum of 2147483647; a score of 7158 would still fit. Wrapped,
        // the total would be negative, so it would look affordable and subtracting it would add
        // coins.
        w.Sheet("物品表", new[] { "id", "item_name", "pre", "item_score", "des" }, new[] { "编号", "名称", "图标", "积分", "描述" },
            new[] { "1", "金砖", "mianbao", "7159", "很贵" });
        w.Set("user", "coin", "1000");
        w.Open("shop");
        OpenDialog(w, "金砖", "item");
        w.TypeQuantity(ThingWorld.Sell, "99999");
        Assert.Equal((21477L * 99999).ToString(System.Globalization.CultureInfo.InvariantCulture), w.TextAt(ThingWorld.Sell + "/btn/bug/num"));
        w.Headless.Click(ThingWorld.Sell + "/btn/bug");
        w.Headless.Step();

        Assert.Equal("1000", w.Get("user", "coin"));
        Assert.Equal("0", w.Get("selfhave", "item"));
        Assert.Contains(ThingTexts.NoCoins, w.Toasts());
    }

    /// <summary>
    /// Text that is no number counts as 1, but a number too long for any integer type has to count
    /// as too large and give 99999, so a failed parse alone cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("abc", 1)]
    [InlineData("0", 1)]
    [InlineData("-3", 1)]
    [InlineData("7", 7)]
    [InlineData("99999", 99999)]
    [InlineData("100000", 99999)]
    [InlineData("123456789012345678901234567890", 99999)]
    public void TheQuantityRuleKeepsOneTo99999(string? text, int expected) => Assert.Equal(expected, Quantity.Parse(text));

    /// <summary>
    /// Whole division, then the limits: 200 / 30 gives 6, 10 / 30 gives 0 and is raised to 1, and a
    /// million at price 1 is cut to 99999. A price of 0 cannot be divided by and gives 1.
    /// </summary>
    [Theory]
    // coins, price, "max" quantity
    [InlineData(1_000_000, 1, 99999)]
    [InlineData(200, 30, 6)]
    [InlineData(10, 30, 1)]
    [InlineData(500, 0, 1)]
    public void MaxIsWhatTheCoinsPayWithinTheLimits(long coins, long price, int expected) => Assert.Equal(expected, Quantity.Affordable(coins, price));

    [Fact]
    public async Task TypingIntoTheFieldClampsItAndColoursATotalTheCoinsCannotPay()
    {
        await using var w = await WithCoins("100");
        OpenDialog(w, "普通箭头");
        // The label is fetched once and read again after each change, so the same object has to be
        // updated in place.
        var total = w.Headless.Find(ThingWorld.Sell + "/btn/bug/num").GetComponent<Label>()!;
        w.TypeQuantity(ThingWorld.Sell, "4");
        Assert.Equal("120", total.Text);
        Assert.True(total.Color.R > 0.9f && total.Color.G < 0.1f, "a total above the coins is red");
        w.TypeQuantity(ThingWorld.Sell, "123456");
        Assert.Equal("99999", w.Headless.Find(ThingWorld.Sell + "/btn/num").GetComponent<InputField>()!.Text);
        w.Headless.Click(ThingWorld.Sell + "/btn/min");
        Assert.Equal("30", total.Text);
        Assert.True(total.Color.R < 0.1f, "an affordable total is black");
        // 100 coins pay for 3 arrows at 30, so the total becomes 90.
        w.Headless.Click(ThingWorld.Sell + "/btn/max");
        Assert.Equal("3", w.Headless.Find(ThingWorld.Sell + "/btn/num").GetComponent<InputField>()!.Text);
        Assert.Equal("90", total.Text);
    }

    /// <summary>
    /// The three days are a Sunday, a Monday and a Saturday. Names are joined in tile order, so the
    /// order of the packs is checked as well as the choice. No tab is clicked: the shop opens on
    /// the gifts.
    /// </summary>
    [Theory]
    // weekday (2026-05-03 is a Sunday), packs of 资源表 on sale that day
    [InlineData(3, "新手礼包,箭头补给箱,神秘卡包,周末大礼包")]
    [InlineData(4, "新手礼包,爱心币袋,时光礼盒,点心篮")]
    [InlineData(9, "新手礼包,体力罐,神秘卡包,周末大礼包")]
    public async Task TheGiftTabSellsTodaysPacks(int day, string names)
    {
        await using var w = await ThingWorld.StartAsync(today: new DateTime(2026, 5, day, 9, 0, 0));
        w.Open("shop");
        Assert.Equal(names, string.Join(",", w.AliveTiles(ThingWorld.Shop).Select(t => Townpath.Game.core.display.UiText.Get(t.Find("name")!.GameObject))));
    }

    [Fact]
    public async Task OnADayWithNoPacksTheGridIsEmpty()
    {
        await using var w = await ThingWorld.StartAsync();
        // The only pack is dated weekday 1, while the world starts on a Saturday, weekday 6, so
        // nothing is on sale.
        w.Sheet("资源表", new[] { "id", "resource_name", "resource_icon", "des", "sell", "type", "date", "para" },
            new[] { "编号", "名称", "图标", "描述", "价格", "类型", "上架日", "内容" }, new[] { "3", "礼包", "xinshou", "d", "10", "2", "1", "1:1_5" });
        w.Open("shop");
        Assert.Empty(w.AliveTiles(ThingWorld.Shop));
        // Without tiles the grid content still keeps this height instead of collapsing to zero.
        Assert.Equal(228, w.Tiles(ThingWorld.Shop).Height);
    }
}
