/*
 * Replaces the task sheet with three tasks and claims them through the achievement panel's task
 * tab. The id of the current task lives in user.target; a claim moves it on by one, pays the award
 * and opens the reward panel. Start must set the sheet and the server rows before it opens the
 * scene. The tests cover the run to the end, a target changed elsewhere, a failed payment and the
 * row's texts and tiles.
 */
using Townpath.Engine.UI;
using Townpath.Game.core.display;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The task chain through the task tab: claims move user.target on, the end of the chain offers nothing, a claim pays once.</summary>
public class TaskChainTests
{
    private const string Row = MenuBar.Goals + "/Srw/acpre";

    /// <summary>Three tasks that hold for everyone (coins at least 0).</summary>
    private static async Task<PickWorld> Start(string target, string stamina = "1:2_1")
    {
        var w = await PickWorld.StartAsync();
        // The condition 1:1_0 asks for 0 coins, so each task is claimable at once and the tests
        // depend on the claims alone.
        w.Sheet("任务表", ["id", "name", "des", "parm", "award"], ["编号", "名称", "描述", "条件", "奖励"],
            ["1", "甲任务", "拥有$t1爱心币（当前$n1）", "1:1_0", "1:1_10"],
            ["2", "乙任务", "拥有$t1爱心币（当前$n1）", "1:1_0", "1:1_20," + stamina],
            ["3", "丙任务", "拥有$t1爱心币（当前$n1）", "1:1_0", "2:1001_1"]);
        w.Set("user", "target", target);
        w.Set("user", "coin", "100");
        w.Set("power", "power", "3");
        w.Set("selfhave", "prop", "0");
        MenuBar.Open(w, 2);
        Assert.True(MenuBar.Shown(w, MenuBar.Bar + "/arch/xhd")); // the current task is reached
        w.Headless.Click(MenuBar.Bar + "/arch");
        return w;
    }

    private static string Text(PickWorld w, string child) => w.TextAt(Row + "/" + child);

    /// <summary>
    /// Looked up on each call, so a check after a claim reads the button that is in the scene at
    /// that moment.
    /// </summary>
    private static Button Get(PickWorld w) => w.Host.Find(Row + "/get")!.GetComponent<Button>()!;

    /// <summary>
    /// Starting from 100 coins, task 1 adds 10 and task 2 adds 20: 130 from the first, 120 from the
    /// second. Task 3 gives a prop, so starting there leaves 100.
    /// </summary>
    [Theory]
    [InlineData("1", 130)]
    [InlineData("2", 120)]
    [InlineData("3", 100)]
    public async Task TheChainRunsToItsEndAndTheEndGrantsNothing(string from, int coins)
    {
        await using var w = await Start(from);
        for (var id = int.Parse(from); id <= 3; id++)
        {
            Assert.Equal(id.ToString(), Text(w, "id"));
            Assert.Equal("领取", Text(w, "get/Text"));
            w.Headless.Click(Row + "/get");
            Assert.Equal((id + 1).ToString(), w.Get("user", "target"));
            Assert.True(MenuBar.Shown(w, MenuBar.Goals + "/get"));
            // Closed in each round, so that the next visibility check proves a new opening.
            w.Headless.Click(MenuBar.Goals + "/get/bjb");
        }
        Assert.Equal("任务已全部完成", Text(w, "name"));
        Assert.Equal("已完成", Text(w, "get/Text"));
        Assert.False(Get(w).Interactable);
        // With no listener left on the button, a click at the end of the chain has nothing to run.
        Assert.Equal(0, Get(w).OnClick.ListenerCount);
        Assert.Equal(coins.ToString(), w.Get("user", "coin"));
        Assert.Equal("1001_1", w.Get("selfhave", "prop"));

        // The finished state must also come from the stored target, 4, after a new load, and
        // showing it must not change that value.
        w.Open();
        w.Headless.Step();
        Assert.False(MenuBar.Shown(w, MenuBar.Bar + "/arch/xhd")); // the task pass hides it when there is no task
        w.Headless.Click(MenuBar.Bar + "/arch");
        Assert.Equal("任务已全部完成", Text(w, "name"));
        Assert.Equal("4", w.Get("user", "target"));
    }

    [Fact]
    public async Task AClaimOfATaskAnotherDeviceAlreadyClaimedGrantsNothing()
    {
        await using var w = await Start("1");
        // The row still shows task 1 while the server is already at 2. The claim has to compare
        // with the server, pay nothing and redraw the row with task 2.
        w.Set("user", "target", "2");
        w.Headless.Click(Row + "/get");
        Assert.Equal("2", w.Get("user", "target"));
        Assert.Equal("100", w.Get("user", "coin"));
        Assert.Equal("乙任务", Text(w, "name"));
        Assert.False(MenuBar.Shown(w, MenuBar.Goals + "/get"));
    }

    [Fact]
    public async Task AFailedGrantLeavesTheTaskOpen()
    {
        await using var w = await Start("2");
        // The award of task 2 holds coins and stamina. When the stamina read fails, the coins must
        // stay at 100 as well and the target at 2.
        w.Http.Fail = sql => sql.StartsWith("SELECT", StringComparison.Ordinal) && sql.Contains("`power`", StringComparison.Ordinal);
        w.Headless.Click(Row + "/get");
        w.Http.Fail = _ => false;
        Assert.Equal("2", w.Get("user", "target"));
        Assert.Equal("100", w.Get("user", "coin"));
        Assert.Equal("3", w.Get("power", "power"));
        Assert.False(MenuBar.Shown(w, MenuBar.Goals + "/get"));
        Assert.True(Get(w).Interactable);

        // The same button must work for a retry, which pays both parts once: 100 + 20 coins and 3
        // + 1 stamina.
        w.Headless.Click(Row + "/get");
        Assert.Equal("3", w.Get("user", "target"));
        Assert.Equal("120", w.Get("user", "coin"));
        Assert.Equal("4", w.Get("power", "power"));
    }

    [Fact]
    public async Task TheTaskRowShowsProgressAndTheRewardTiles()
    {
        await using var w = await Start("2");
        Assert.Equal("拥有<color='#5692DB'>0</color>爱心币（当前100）", Text(w, "des"));
        // A tile is named after kind and id and its num text is the amount, so 1:1_20 becomes
        // "1,1=20". Destroyed tiles are left out.
        var tiles = MenuBar.Alive(w.Host.Find(Row + "/award")!.Transform).Select(t => t.GameObject.Name + "=" + UiText.Get(t.Find("num")!.GameObject));
        Assert.Equal(new[] { "1,1=20", "1,2=1" }, tiles);
    }
}
