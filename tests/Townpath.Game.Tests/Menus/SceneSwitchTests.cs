/*
 * Clicks each leaving button twice, first while its target scene is unregistered and then after
 * registering it. The first click must show the toast and stay; the second must set the codes,
 * show the loading text and switch with the same global object.
 */
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>The five buttons that leave the level pick: navigation codes, loading panel, the kept global object, and the stop-gap toast.</summary>
public class SceneSwitchTests
{
    /// <summary>
    /// The net row expects "before" for both codes, meaning that button leaves them untouched.
    /// </summary>
    [Theory]
    [InlineData("ouyu", "getcard", "main", "oy")]
    [InlineData("tujian", "getcard", "main", "tj")]
    [InlineData("bag", "thing", "main", "thing")]
    [InlineData("shop", "thing", "main", "shop")]
    [InlineData("net", "network canvas level", "before", "before")]
    public async Task ASwitchSetsItsCodesAndLoadsItsSceneOnceItExists(string button, string scene, string pre, string mb)
    {
        await using var w = await PickWorld.StartAsync();
        MenuBar.Open(w, 10);
        var g = w.Global;
        g.pre = "before";
        g.mb = "before";
        w.Headless.Click(MenuBar.Bar + "/" + button);
        w.Headless.Step();
        Assert.Equal("levelpick", w.Scene);
        Assert.Equal("敬请期待", w.TextAt(MenuBar.Toast));
        Assert.Equal("before", g.mb);

        w.Host.Scenes.Register(scene, h => h.CreateObject("替身"));
        // Watched from before the click, because the loading text may be gone once the new scene
        // is in.
        var seen = Login.TextProbe.Watch(w.Host, "Canvas/loadbjb(Clone)/Text");
        // Stopped time must not block the switch, which has to set the scale back to 1.
        w.Headless.TimeScale = 0;
        w.Headless.Click(MenuBar.Bar + "/" + button);
        w.Headless.Step();
        Assert.Equal(1, w.Headless.TimeScale);
        Assert.Contains("正在加载，请稍候", seen["Canvas/loadbjb(Clone)/Text"]);
        Assert.Equal(scene, w.Scene);
        Assert.Same(g, w.Global);
        Assert.Equal(pre, g.pre);
        Assert.Equal(mb, g.mb);
    }
}
