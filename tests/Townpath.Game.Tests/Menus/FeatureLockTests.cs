/*
 * Checks which function-bar buttons are locked after a number of passed levels, and what the two
 * notices promise next. Tables puts small sheets in place of the shipped ones, and must run before
 * MenuBar.Open loads the menus with the given progress. A button is open once its condition is no
 * greater than the passed levels. The last test uses the shipped tables and checks that the
 * level-pick handlers refuse by themselves too.
 */
using Townpath.Game.menus;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>Locks and notices of the function bar from a small 功能表 and 道具表, through the shipped scene.</summary>
public class FeatureLockTests
{
    private static readonly string[] Gated = ["day", "arch", "rank", "levelday", "net"];

    private static void Tables(PickWorld w)
    {
        // "03" and "3" are the same level written differently: the notice must group them, while
        // the toast must repeat the text as it stands in the table.
        w.Sheet("功能表",
            ["id", "btn", "condition", "name"], ["编号", "按钮", "条件", "名称"],
            ["1", "day", "1", "签到"], ["2", "arch", "03", "成就"], ["3", "rank", "3", "排行"],
            ["4", "levelday", "5", "每日"], ["5", "net", "100", "联机"]);
        // Only id, name and level differ between the props; the other columns are the same filler
        // for each.
        string[] Prop(string id, string name, string level) => [id, name, "ptjt", "arrow", "30", level, "说明"];
        w.Sheet("道具表",
            ["id", "prop_name", "prop_icon", "target_tag", "prop_price", "level", "des"], ["编号", "名称", "图标", "对象", "价格", "关卡", "描述"],
            Prop("1001", "甲", "2"), Prop("1002", "乙", "4"), Prop("1003", "丙", "4"), Prop("1004", "丁", "250"));
    }

    private const string NoProp = FeatureLocks.AllProps;

    [Theory]
    [InlineData(0, "day,arch,rank,levelday,net", "1", "签到", "2", "甲")]
    [InlineData(1, "arch,rank,levelday,net", "3", "成就,排行", "2", "甲")] // a condition equal to j is open; two rows share the smallest
    [InlineData(3, "levelday,net", "5", "每日", "4", "乙")] // two props at one level: the first in table order
    [InlineData(5, "net", null, null, null, null)] // 100 locks but is never named; 250 is never announced
    public async Task LocksAndNoticesFollowThePassedLevels(int passed, string locked, string? w1, string? names, string? a, string? prop)
    {
        await using var w = await PickWorld.StartAsync();
        Tables(w);
        MenuBar.Open(w, passed);

        var expected = locked.Split(',');
        // The button name is passed as the message, so a failure tells which one is wrong.
        foreach (var b in Gated) Assert.True(expected.Contains(b) == MenuBar.HasLock(w, b), b);
        // The shop has no row in the table and must therefore stay open at any level.
        Assert.False(MenuBar.HasLock(w, "shop"));
        // The flag is the reverse of the lock: false after 3 levels, true after 5, when levelday
        // opens.
        Assert.Equal(!expected.Contains("levelday"), w.Global.daylock);
        // After 1 level the smallest condition still locked is 3, shared by arch and rank, so both
        // names appear joined by a comma.
        Assert.Equal(w1 is null ? FeatureLocks.AllUnlocked : $"通过第<color='#5692DB'>{w1}</color>关，解锁<color='#44B544'>{names}</color>功能",
            w.TextAt(MenuBar.Bar + "/note/lock"));
        // Props follow their own levels: after 3 passed levels the next one is 4, even though the
        // next button opens at 5.
        Assert.Equal(a is null ? NoProp : $"首次通过第<color='#5692DB'>{a}</color>关，赠送道具<color='#44B544'>{prop}</color>",
            w.TextAt(MenuBar.Bar + "/note/event"));
    }

    [Fact]
    public async Task ALockedButtonOnlyToastsItsConditionAsWritten()
    {
        await using var w = await PickWorld.StartAsync();
        Tables(w);
        MenuBar.Open(w, 2);
        w.Headless.Click(MenuBar.Bar + "/arch");
        Assert.Equal("功能还未解锁，通过第03关后解锁", w.TextAt(MenuBar.Toast));
        Assert.False(MenuBar.Shown(w, MenuBar.Goals));
        // The lock must be the only listener, otherwise one click would toast and open the panel
        // as well.
        Assert.Equal(1, MenuBar.Listeners(w, MenuBar.Bar + "/arch"));

        MenuBar.Open(w, 3);
        Assert.False(MenuBar.HasLock(w, "arch"));
        w.Headless.Click(MenuBar.Bar + "/arch");
        Assert.True(MenuBar.Shown(w, MenuBar.Goals));
    }

    [Theory]
    [InlineData("levelday", "每日一关/bj")]
    [InlineData("rand", "随机面板/bj")]
    public async Task TheLevelPickButtonsHoldTheirLock(string button, string panel)
    {
        await using var w = await PickWorld.StartAsync();
        // Leaves random plays available, so that a used-up count cannot be what keeps the panel
        // shut.
        w.Set("user", "randtimes", "3");
        MenuBar.Open(w, 2); // shipped: levelday opens at 4, rand at 6
        w.Headless.Click(MenuBar.Bar + "/" + button);
        Assert.False(MenuBar.Shown(w, panel));
        Assert.StartsWith("功能还未解锁", w.TextAt(MenuBar.Toast));

        // Had the level pick started after the bar, its listener would come after the lock: its handler refuses too.
        var pick = w.Host.FindObjectOfType<level.pick.levelproduce>()!;
        var click = w.Host.Find(MenuBar.Bar + "/" + button)!.GetComponent<Engine.UI.Button>()!.OnClick;
        // Takes the lock's listener away and calls the level pick directly, so only its own check
        // can keep the panel closed.
        click.RemoveAllListeners();
        click.AddListener(button == "rand" ? pick.OpenRandom : pick.OpenDaily);
        w.Headless.Click(MenuBar.Bar + "/" + button);
        Assert.False(MenuBar.Shown(w, panel));
    }
}
