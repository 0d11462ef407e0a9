/*
 * Follows a player from a level tile through the information panel into the level, and checks what
 * that costs. Stamina and the level table are stored before the scene opens; a click on the first
 * tile shows the panel, and its enter button spends a point and loads the level scene. A frame is
 * stepped after entering so that the load can take place. Other tests cover refusal without
 * stamina and the rewards and cards that the panel displays.
 */
using Townpath.Game.level.pick;

namespace Townpath.Game.Tests.LevelPick;

public class LevelStartTests
{
    private const string Enter = "关卡信息/bj/enter";

    /// <summary>
    /// Prepares three levels and the given stamina, then opens the scene. Passing false for
    /// `levelScene` leaves the target scene unregistered, which holds the game in its loading
    /// state.
    /// </summary>
    private static async Task<PickWorld> WithStamina(string power, bool levelScene = true)
    {
        var w = await PickWorld.StartAsync(levelScene);
        w.Levels("1", "2", "3");
        w.Set("power", "power", power);
        w.Open();
        return w;
    }

    /// <summary>
    /// The case from 1 to 0 shows that the last point is enough to enter.
    /// </summary>
    [Theory]
    [InlineData("1", "0")]
    [InlineData("5", "4")]
    public async Task EnteringAnOpenLevelTakesOneStaminaPointAndLoadsTheLevel(string before, string after)
    {
        await using var w = await WithStamina(before);
        w.Headless.Click(w.Tile(0));
        w.Headless.Click(Enter);
        w.Headless.Step();

        Assert.Equal(after, w.Get("power", "power"));
        Assert.Equal(PickTexts.LevelScene, w.Scene);
        Assert.Equal(1, w.Global.level_id);
        Assert.False(w.Global.daylevel);
        Assert.False(w.Global.randlevel);
        // The global object carries the chosen level id, so it must survive the scene change.
        Assert.Contains(w.Global.GameObject, w.Host.KeptRoots);
    }

    [Fact]
    public async Task NoStaminaOpensTheAdvertOfferWithTheStaminaToastAndStartsNothing()
    {
        await using var w = await WithStamina("0");
        w.Headless.Click(w.Tile(0));
        w.Headless.Click(Enter);
        w.Headless.Step();

        Assert.Equal("体力不足，为您弹出体力获取窗口", w.TextAt("ggmbnow/desnotice(Clone)/text"));
        Assert.Equal("0", w.Get("power", "power"));
        Assert.Equal("levelpick", w.Scene);
    }

    [Fact]
    public async Task WithTheShippedOfferTheStaminaToastIsReadableOnScreen()
    {
        await using var w = await PickWorld.StartAsync();
        // Registered before the scene opens, so that the offer is built from the shipped content.
        // The shared helper can't be used here because it opens the scene itself.
        Townpath.Game.content.core.CoreContent.Register(w.Host);
        w.Levels("1", "2", "3");
        w.Set("power", "power", "0");
        w.Open();
        w.Headless.Click(w.Tile(0));
        w.Headless.Click(Enter);
        w.Headless.Step();

        var label = w.Host.FindObjectsOfType<Townpath.Engine.UI.Label>().Single(l => l.Text == "体力不足，为您弹出体力获取窗口");
        // The label must be wider than 200 and lie fully within the 1920 by 1080 screen; finding
        // its text alone would not show that it can be read.
        var r = w.Headless.ScreenRectOf(label.GameObject);
        Assert.True(r.Width > 200 && r.X >= 0 && r.XMax <= 1920 && r.Y >= 0 && r.YMax <= 1080, r.ToString());
    }

    [Fact]
    public async Task TheStaminaCheckComesBeforeTheUnlockCheck()
    {
        await using var w = await WithStamina("0");
        // Calls the entry method directly, without a tile or panel in between. With no stamina the
        // advert offer's toast must appear, and none on the board, where the locked message is
        // shown.
        w.Host.FindObjectOfType<levelproduce>()!.levelenter(3);
        w.Headless.Step();
        Assert.NotNull(w.Host.Find("ggmbnow/desnotice(Clone)"));
        Assert.Null(w.Host.Find(PickWorld.Board + "/desnotice(Clone)"));
    }

    /// <summary>
    /// Two clicks in a row take stamina from 3 to 2, not to 1.
    /// </summary>
    [Fact]
    public async Task ASecondEnterClickWhileTheLevelLoadsSpendsNothing()
    {
        await using var w = await WithStamina("3", levelScene: false);
        // Without the level scene the load never happens, so the second click meets the loading panel.
        w.Headless.ExpectError("scene not registered");
        w.Headless.Click(w.Tile(0));
        w.Headless.Click(Enter);
        w.Headless.Click(Enter);
        Assert.Equal("2", w.Get("power", "power"));
    }

    [Fact]
    public async Task TheInformationPanelShowsTheLevelAndItsRewards()
    {
        await using var w = await WithStamina("3");
        w.Headless.Click(w.Tile(0));
        Assert.Equal("初到小镇", w.TextAt("关卡信息/bj/name"));
        var first = w.Headless.Find("关卡信息/bj/award/first/Scroll View/Viewport/Content").Transform;
        // Each reward tile takes 120 units of the row's width.
        Assert.Equal(first.ChildCount * 120f, first.Width);
        Assert.NotEqual(0, first.ChildCount);
        // A level without cards of its own shows the notice and leaves the row at a width of 600.
        Assert.True(w.Headless.Find("关卡信息/bj/levent/Scroll View/Viewport/notice").ActiveSelf);
        Assert.Equal(600f, w.Headless.Find("关卡信息/bj/levent/Scroll View/Viewport/Content").Transform.Width);
    }

    /// <summary>
    /// Slots are 160 wide, starting at 21.1. An entry without a star part counts as one star. Card
    /// 19 gets no tile but still uses up a slot, so 9 moves from 181.1 to 341.1 and the width grows
    /// from 341 to 21 + 3 * 160 = 501.
    /// </summary>
    [Theory]
    [InlineData("5-2,9", "5:★★:21.1 9:★:181.1", 341f)]
    [InlineData("5-2,19,9", "5:★★:21.1 9:★:341.1", 501f)]
    public async Task TheLevelsOwnCardsAreLaidOutSlotBySlot(string eventHave, string expected, float width)
    {
        await using var w = await PickWorld.StartAsync();
        w.LevelsWith("event_have", eventHave, "1", "2");
        w.Open();
        w.Headless.Click(w.Tile(0));
        var row = w.Headless.Find("关卡信息/bj/levent/Scroll View/Viewport/Content").Transform;
        // Cutting the first eleven characters off the sprite name leaves the card id.
        var tiles = row.Children.Select(t => $"{t.Find("di/icon")!.GameObject.GetComponent<Townpath.Engine.UI.Image>()!.Sprite!.Name[11..]}:{PickWorld.TextOf(t.Find("star")!.GameObject)}:{t.LocalPosition.X:0.0}");
        Assert.Equal(expected, string.Join(" ", tiles));
        Assert.Equal(width, row.Width, 3);
        Assert.False(w.Headless.Find("关卡信息/bj/levent/Scroll View/Viewport").Transform.Find("notice")!.GameObject.ActiveSelf);
    }
}
