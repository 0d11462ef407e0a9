/*
 * Checks achievements from the stored state list to the paid reward, through the real menu scene.
 * The column user.arc holds one number per achievement, in table order: 1 is not reached, 3 newly
 * reached, 2 reached and already seen, 0 claimed. Each test writes its starting values to the
 * database, opens the menus so that they load them, then opens the goals panel and its achievement
 * tab. Opening the tab turns newly reached entries into 2, and a claim turns 2 into 0.
 */
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The shipped achievements through the panel: states in user.arc, both red dots, the tab's writes and the claim.</summary>
public class AchievementTests
{
    private const string Tab = MenuBar.Goals + "/btn/btnac";

    /// <summary>Coins 1000 and stamina 12 reach 小有积蓄 and 精力充沛; nothing else is held; task 1 is in progress.</summary>
    private static async Task<PickWorld> Start(string arc = "1", int seed = 1)
    {
        // The defaults of a new player are overwritten before the menu opens, because it reads
        // these values while loading. A single "1" is also shorter than the table, which makes the
        // list grow.
        var w = await PickWorld.StartAsync(seed: seed);
        w.Set("user", "arc", arc);
        w.Set("user", "target", "1");
        w.Set("user", "coin", "1000");
        w.Set("power", "power", "12");
        foreach (var c in new[] { "eventcard", "prop", "item" }) w.Set("selfhave", c, "0");
        w.Set("selflevel", "level_star", "0");
        MenuBar.Open(w, 2);
        return w;
    }

    /// <summary>
    /// Single makes the lookup fail when a name is missing or appears on two cards.
    /// </summary>
    private static Transform Card(PickWorld w, string name) =>
        MenuBar.Alive(MenuBar.Cards(w)).Single(c => UiText.Get(c.Find("name")!.GameObject) == name);

    [Fact]
    public async Task NewlyReachedAchievementsLightTheTabDotAndTheTabWritesThemAsShown()
    {
        await using var w = await Start();
        // The expected strings are built from the loaded count, so adding achievements to the
        // table does not break the test; the lower bound guards against a table that loaded almost
        // empty.
        var n = w.Host.FindObjectOfType<menus.func>()!.nowac.Count;
        Assert.True(n >= 20);
        Assert.Equal(string.Join(",", Enumerable.Repeat("1", n)), w.Get("user", "arc")); // the list grew to the table at once
        Assert.False(MenuBar.Shown(w, MenuBar.Bar + "/arch/xhd")); // the task pass hid it again: task 1 is not reached
        w.Headless.Click(MenuBar.Bar + "/arch");
        Assert.True(MenuBar.Shown(w, MenuBar.Bar + "/arch/xhd")); // opening copies the tab's dot
        Assert.True(MenuBar.Shown(w, Tab + "/xhd"));

        w.Headless.Click(Tab);
        w.Headless.Step();
        Assert.Equal(n, MenuBar.Alive(MenuBar.Cards(w)).Count());
        // The two reached achievements must come before the unreached ones.
        var first = MenuBar.Alive(MenuBar.Cards(w)).Take(2).Select(c => UiText.Get(c.Find("name")!.GameObject));
        Assert.Equal(new[] { "小有积蓄", "精力充沛" }, first);
        Assert.Equal("领取", UiText.Get(Card(w, "精力充沛").Find("get/Text")!.GameObject));
        Assert.Equal("未完成", UiText.Get(Card(w, "初来乍到").Find("get/Text")!.GameObject));
        // With 20 achievements this is two 2s followed by eighteen 1s. The tab has saved them as
        // seen, which is also why both dots go out below.
        Assert.Equal("2,2," + string.Join(",", Enumerable.Repeat("1", n - 2)), w.Get("user", "arc"));
        Assert.False(MenuBar.Shown(w, Tab + "/xhd"));
        Assert.False(MenuBar.Shown(w, MenuBar.Bar + "/arch/xhd"));
        Assert.Equal("拥有<color='#5692DB'>1000</color>爱心币（当前1000）", UiText.Get(Card(w, "小有积蓄").Find("des")!.GameObject));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task AClaimPaysOnceAndStaysClaimedAcrossLoads(int seed)
    {
        await using var w = await Start(seed: seed);
        w.Headless.Click(MenuBar.Bar + "/arch");
        w.Headless.Click(Tab);
        w.Headless.Step();
        // The button is kept so that the second click hits the same object that has already paid.
        var get = Card(w, "精力充沛").Find("get")!.GameObject;
        w.Headless.Click(get);
        // 1000 coins plus the reward of 300. Stored and displayed amounts are compared separately,
        // since either could lag behind the other.
        Assert.Equal("1300", w.Get("user", "coin"));
        Assert.Equal("1300", w.TextAt("资源面板/aixin/num"));
        // Only the second entry becomes 0; the first achievement is reached but unclaimed and
        // keeps its 2.
        Assert.StartsWith("2,0,", w.Get("user", "arc"));
        Assert.True(MenuBar.Shown(w, MenuBar.Goals + "/get"));
        var tiles = MenuBar.Alive(w.Host.Find(MenuBar.Goals + "/get/get/award/S/V/C")!.Transform).ToList();
        Assert.Equal("1,1", Assert.Single(tiles).GameObject.Name);
        Assert.Equal("300", UiText.Get(tiles[0].Find("num")!.GameObject));
        Assert.Equal("爱心币", UiText.Get(tiles[0].Find("name")!.GameObject));

        w.Headless.Click(MenuBar.Goals + "/get/bjb");
        Assert.False(MenuBar.Shown(w, MenuBar.Goals + "/get"));
        // The reward window is closed first, so it is the claimed state that stops a second
        // payment and not the window lying over the button.
        w.Headless.Click(get);
        Assert.Equal("1300", w.Get("user", "coin"));
        Assert.Equal("已领取", UiText.Get(Card(w, "精力充沛").Find("get/Text")!.GameObject));
        Assert.False(get.GetComponent<Button>()!.Interactable);

        // Loading again proves that the claim was saved and is not merely remembered by the open
        // panel.
        w.Open();
        w.Headless.Click(MenuBar.Bar + "/arch");
        w.Headless.Click(Tab);
        w.Headless.Step();
        Assert.Equal("已领取", UiText.Get(Card(w, "精力充沛").Find("get/Text")!.GameObject));
        Assert.Equal("1300", w.Get("user", "coin"));
    }

    [Fact]
    public async Task AFailedReadOfTheStatesNeverRewritesThemAndOffersNoClaim()
    {
        await using var w = await PickWorld.StartAsync();
        // With 5000 coins and two levels passed there would be progress to write, so an unchanged
        // "2,3" shows that saving was held back.
        w.Set("user", "arc", "2,3");
        w.Set("user", "coin", "5000");
        w.Set("user", "target", "1");
        w.PassLevels(2);
        // Only reads of the user table fail. Writes still work, so a mistaken save would reach the
        // database and be caught below.
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`user`", StringComparison.Ordinal);
        w.Open();
        w.Headless.Step();
        // Reads work again before the tab opens, yet the states missed at load must still count as
        // unknown.
        w.Http.Fail = _ => false;
        w.Headless.Click(MenuBar.Bar + "/arch");
        w.Headless.Click(Tab);
        w.Headless.Step();
        Assert.Equal("2,3", w.Get("user", "arc"));
        foreach (var card in MenuBar.Alive(MenuBar.Cards(w)))
            Assert.False(card.Find("get")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.Equal("网络异常，请稍后再试", UiText.Get(w.Host.Find(MenuBar.Goals)!.Transform.Find("Srw/acpre/name")!.GameObject));
        Assert.Equal("1", w.Get("user", "target"));
    }

    [Fact]
    public async Task ARewardTheMenusCannotGrantIsLeftOutWhenTheTablesLoad()
    {
        await using var w = await PickWorld.StartAsync();
        // Of the five award entries only 1:1_50 and 2:1001_2 can be granted. The tiles are named
        // by type and id, hence "1,1" and "2,1001".
        w.Sheet("成就表", ["id", "name", "des", "parm", "award"], ["编号", "名称", "描述", "条件", "奖励"],
            ["1", "甲成就", "拥有$t1爱心币", "1:1_0", "1:3_1,1:1_50,2:9999_1,坏,2:1001_2"]);
        w.Set("user", "arc", "1");
        MenuBar.Open(w, 2);
        w.Headless.Click(MenuBar.Bar + "/arch");
        w.Headless.Click(Tab);
        w.Headless.Step();
        var card = Assert.Single(MenuBar.Alive(MenuBar.Cards(w)));
        Assert.Equal(new[] { "1,1", "2,1001" }, MenuBar.Alive(card.Find("award")!).Select(t => t.GameObject.Name));
        // A dropped entry is logged in quotes as written, so that the faulty table cell can be
        // found.
        Assert.Contains(w.Log.Lines, l => l.Contains("成就表", StringComparison.Ordinal) && l.Contains("\"1:3_1\"", StringComparison.Ordinal));
        Assert.Contains(w.Log.Lines, l => l.Contains("\"2:9999_1\"", StringComparison.Ordinal));
    }
}
