using Townpath.Game.core;
using Townpath.Game.core.display;
using Townpath.Game.core.login;
using Townpath.Game.Tests.LevelPick;

namespace Townpath.Game.Tests.Menus;

/// <summary>Help, ranking, settings and the achievement panel opened again and again; change account and exit.</summary>
public class PageTests
{
    /// <summary>
    /// Each button path is relative to MenuBar.Bar, while close and buttons are relative to page.
    /// The close name also selects the way of clicking in Close: "bjb" means the backdrop, anything
    /// else a real button.
    /// </summary>
    private static readonly (string button, string page, string close, string[] buttons)[] Pages =
    [
        ("inform", "说明面板", "bjb", ["bjb", "btn/playerrule", "btn/funrule", "btn/itemrule", "btn/eventrule"]),
        ("rank", "排行面板", "bjb", ["bjb", "btn/starnum", "btn/levelnum"]),
        ("set", "设置面板", "bjb", ["bjb", "btn/change", "btn/exit"]),
        ("arch", "成就任务面板", "close", ["close", "btn/btnac", "btn/btnta"]),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task OpeningAPageAgainLeavesOneListenerPerButton(int times)
    {
        await using var w = await PickWorld.StartAsync();
        MenuBar.Open(w, 10);
        foreach (var (button, page, close, buttons) in Pages)
        {
            for (var i = 0; i < times; i++)
            {
                w.Headless.Click(MenuBar.Bar + "/" + button);
                Assert.True(MenuBar.Shown(w, page), page);
                // Counted on each visit, so listeners added at opening without removing the
                // earlier ones would show as 2 on the second round. The one-visit case covers the
                // first opening alone.
                foreach (var b in buttons) Assert.Equal(1, MenuBar.Listeners(w, page + "/" + b));
                Close(w, page, close);
                Assert.False(MenuBar.Shown(w, page), page);
            }
        }
    }

    /// <summary>Clicks the close button, or the backdrop off the panel (its centre lies under the panel).</summary>
    private static void Close(PickWorld w, string page, string close)
    {
        var target = w.Headless.Find(page + "/" + close);
        // A click on the backdrop's centre would hit the panel above it, so the pointer goes 8
        // units in from the rectangle's X and Y: a backdrop at (0, 0) is clicked at (8, 8).
        if (close != "bjb") w.Headless.Click(target);
        else w.Headless.Click(new System.Numerics.Vector2(w.Headless.ScreenRectOf(target).X + 8, w.Headless.ScreenRectOf(target).Y + 8));
    }

    [Theory]
    [InlineData("btn/funrule", "funcon")]
    [InlineData("btn/itemrule", "propcon")]
    [InlineData("btn/eventrule", "eventcon")]
    [InlineData("btn/playerrule", "playercon")]
    public async Task AHelpTabShowsExactlyItsContentAtItsHeight(string tab, string content)
    {
        await using var w = await PickWorld.StartAsync();
        MenuBar.Open(w, 10);
        w.Headless.Click(MenuBar.Bar + "/inform");
        w.Headless.Click("说明面板/" + tab);
        // The same tab is clicked twice so that a second copy of its content, or a leftover of the
        // first, fails the Single check below. Destroyed children are filtered out by Alive.
        w.Headless.Click("说明面板/" + tab);
        w.Headless.Step();
        var holder = w.Host.Find("说明面板/Scroll View/Viewport/Content")!.Transform;
        var shown = Assert.Single(MenuBar.Alive(holder));
        Assert.Equal(content + "(Clone)", shown.GameObject.Name);
        // The holder takes the content's height but no less than 740: content of 600 gives 740,
        // content of 900 gives 900.
        Assert.Equal(Math.Max(740, shown.Height), holder.Height);
        Assert.True(shown.Height > 400, "a help page holds real rules");
    }

    [Fact]
    public async Task TheRankingAlwaysOpensOnTheStars()
    {
        await using var w = await PickWorld.StartAsync();
        // The two values differ, so the number shown tells which tab is active: 9 for stars, 4 for
        // levels.
        w.Record.updatesql("selflevel", ("level_num", "4"), ("level_starnum", "9"));
        MenuBar.Open(w, 10);
        w.Headless.Click(MenuBar.Bar + "/rank");
        Assert.Equal("9", w.TextAt("排行面板/rankself/num"));
        w.Headless.Click("排行面板/btn/levelnum");
        Assert.Equal("4", w.TextAt("排行面板/rankself/num"));
        Assert.True(MenuBar.Shown(w, "排行面板/rankself/level"));
        // Closed while the level tab is active; the next opening must go back to 9 and the star
        // marker instead of keeping that tab.
        Close(w, "排行面板", "bjb");
        w.Headless.Click(MenuBar.Bar + "/rank");
        Assert.Equal("9", w.TextAt("排行面板/rankself/num"));
        Assert.True(MenuBar.Shown(w, "排行面板/rankself/star"));
        Assert.False(MenuBar.Shown(w, "排行面板/rankself/level"));
    }

    [Fact]
    public async Task ChangeAccountLogsOutOnceAndStartsOverWithoutTheGlobalObject()
    {
        await using var w = await PickWorld.StartAsync();
        var accounts = new CountingAccounts();
        // The last argument throws when invoked, so a path that calls it cannot pass unnoticed.
        PlatformAccounts.Attach(w.Host, new PlatformAccounts(accounts, new NoPlayTimeControl(), () => throw new InvalidOperationException()));
        var starts = 0;
        w.Host.Scenes.Register("start", h =>
        {
            starts++;
            h.CreateObject("开始替身");
        });
        MenuBar.Open(w, 10);
        // Held before the switch, since the check at the end needs the very object that was live
        // until then.
        var old = w.Global;
        w.Headless.Click(MenuBar.Bar + "/set");
        Assert.Equal(old.userid.ToString(), w.TextAt("设置面板/btn/id"));
        Assert.Equal(w.Get("user", "name"), w.TextAt("设置面板/btn/name"));
        Assert.NotEqual("", w.TextAt("设置面板/btn/name"));
        Close(w, "设置面板", "bjb");
        // A second visit before the click: a change listener added twice would raise the logout
        // count to 2.
        w.Headless.Click(MenuBar.Bar + "/set");
        w.Headless.Click("设置面板/btn/change");
        w.Headless.StepFrames(2);

        Assert.Equal("start", w.Scene);
        Assert.Equal(1, starts);
        Assert.Equal(1, accounts.Logouts);
        // Inactive objects are searched too, so a global object that was merely switched off would
        // still fail the test.
        Assert.Empty(w.Host.FindObjectsOfType<game>(includeInactive: true));
        Assert.True(old.GameObject.IsDestroyed);
    }

    [Fact]
    public async Task ExitEndsPlayTimeControlAndQuits()
    {
        await using var w = await PickWorld.StartAsync();
        var playTime = new NoPlayTimeControl();
        // Entered first, so that InGame being false afterwards is the result of the exit click.
        playTime.EnterGame();
        PlatformAccounts.Attach(w.Host, new PlatformAccounts(new CountingAccounts(), playTime, () => throw new InvalidOperationException()));
        MenuBar.Open(w, 10);
        w.Headless.Click(MenuBar.Bar + "/set");
        w.Headless.Click("设置面板/btn/exit");
        Assert.False(playTime.InGame);
        Assert.True(w.Host.App.QuitRequested);
    }

    [Theory]
    [InlineData("资源面板/aixin/add")]
    [InlineData("资源面板/power/add")]
    public async Task TheResourceBarShowsTheServersBalancesAndOffersTheAdvert(string add)
    {
        await using var w = await PickWorld.StartAsync();
        w.Set("user", "coin", "1234");
        w.Set("power", "power", "5");
        MenuBar.Open(w, 0);
        Assert.Equal("1234", w.TextAt("资源面板/aixin/num"));
        Assert.Equal("5", w.TextAt("资源面板/power/num"));
        Assert.Equal(w.Global.powermax.ToString(), w.TextAt("资源面板/power/max"));
        // Checked before the click, so the panel found afterwards must come from the add button.
        Assert.Null(w.Host.Find(core.advert.AdvertOffer.PanelName));
        w.Headless.Click(add);
        Assert.NotNull(w.Host.Find(core.advert.AdvertOffer.PanelName));
    }
}
