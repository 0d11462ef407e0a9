/*
 * Covers the two special ways into a level, the random challenge and the daily level, and the
 * closing of the panels on the level selection scene. Each test writes the player's progress and
 * counters to the server before opening the scene, because the function bar depends on passed
 * levels. It then clicks as a player would and runs a frame where a scene change may follow.
 * Results are read from the stored values, the flags on the global object and the name of the
 * current scene.
 */
using System.Globalization;
using Townpath.Game.level.pick;

namespace Townpath.Game.Tests.LevelPick;

public class ChallengeTests
{
    private const string Random = "随机面板/btn";

    /// <summary>
    /// Several seeds vary the draw, while the table is cut to ids 1 to 3 so that the drawn id can
    /// be checked. The chance count falls from 2 to 1, but stamina stays at 4: this way in costs a
    /// chance instead.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task TheRandomChallengeDrawsALevelOfTheTableAndSpendsOneChance(int seed)
    {
        await using var w = await PickWorld.StartAsync(seed: seed);
        w.PassLevels(8);
        w.Levels("1", "2", "3");
        w.Set("user", "randtimes", "2");
        w.Set("power", "power", "4");
        w.Open();
        w.Headless.Click("功能面板/rand");
        Assert.Equal("2", w.TextAt(Random + "/times"));
        w.Headless.Click(Random + "/enter");
        w.Headless.Step();

        Assert.Equal("1", w.Get("user", "randtimes"));
        Assert.Equal("4", w.Get("power", "power"));
        Assert.True(w.Global.randlevel);
        Assert.Contains(w.Global.level_id, new[] { 1, 2, 3 });
        Assert.Equal(PickTexts.LevelScene, w.Scene);
    }

    [Fact]
    public async Task TheLastChanceIsSpentOnceAndThenThePanelRefuses()
    {
        await using var w = await PickWorld.StartAsync();
        w.PassLevels(8);
        w.Set("user", "randtimes", "1");
        w.Open();
        w.Headless.Click("功能面板/rand");
        w.Headless.Click(Random + "/enter");
        w.Headless.Step();
        Assert.Equal("0", w.Get("user", "randtimes"));

        // Opening the scene again returns from the level to the selection with the stored count
        // now 0, so the same button must refuse and the count must not go below zero.
        w.Open();
        w.Headless.Click("功能面板/rand");
        Assert.Equal("0", w.TextAt(Random + "/times"));
        Assert.Equal("无挑战机会", w.TextAt(Random + "/enter/Text"));
        w.Headless.Click(Random + "/enter");
        w.Headless.Step();
        Assert.Equal("levelpick", w.Scene);
        Assert.Equal("0", w.Get("user", "randtimes"));
    }

    /// <summary>
    /// A stored day before the world's today opens the level. Today itself and a later day both
    /// show it as already passed.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01", true)]
    [InlineData("2026-05-02", false)]
    [InlineData("2026-06-01", false)]
    public async Task TheDailyLevelOpensOnceADayWithoutStamina(string lastCleared, bool opens)
    {
        await using var w = await PickWorld.StartAsync();
        w.PassLevels(8);
        w.Set("user", "mryg", lastCleared);
        w.Set("power", "power", "3");
        w.Open();
        w.Headless.Click("功能面板/levelday");
        // The level id is today's day of the month, here 2, and is set as soon as the panel opens,
        // before the enter button is clicked.
        Assert.Equal(PickWorld.Today.Day, w.Global.level_id);
        Assert.Equal(opens ? PickTexts.DailyEnter : "已通关", w.TextAt("每日一关/bj/enter/Text"));
        w.Headless.Click("每日一关/bj/enter");
        w.Headless.Step();

        Assert.Equal(opens ? PickTexts.LevelScene : "levelpick", w.Scene);
        Assert.Equal(opens, w.Global.daylevel);
        Assert.Equal("3", w.Get("power", "power"));
    }

    [Fact]
    public async Task TheDailyButtonIsWiredAgainWhenTheSceneStartsAfterTheFlagWasCleared()
    {
        await using var w = await PickWorld.StartAsync();
        w.PassLevels(8);
        w.Set("user", "mryg", "2026-05-01");
        w.Open();
        // Clearing the flag while the global object is kept across the reload makes the second
        // scene start meet an existing object with `daylock` false. The daily button must still
        // respond.
        w.Global.daylock = false;
        w.Host.DontDestroyOnLoad(w.Global.GameObject);
        w.Open();
        w.Headless.Click("功能面板/levelday");
        Assert.True(w.Headless.Find("每日一关/bj").ActiveSelf);
        // Takes as many characters from the end of the last matching log line as the day number
        // plus the two characters of 今天, so any prefix is ignored. With day 2 the last three
        // characters must be `2今天`.
        Assert.Equal(PickWorld.Today.Day.ToString(CultureInfo.InvariantCulture) + "今天", w.Log.Lines.Last(l => l.Contains("今天", StringComparison.Ordinal))[^(PickWorld.Today.Day.ToString(CultureInfo.InvariantCulture).Length + 2)..]);
    }

    [Theory]
    // the panel, how it opens, and the way it is closed: its X mark or the backdrop around it
    [InlineData("关卡信息", "tile", "bj/关闭")]
    [InlineData("关卡信息", "tile", "bjb")]
    [InlineData("随机面板", "功能面板/rand", "bj/关闭")]
    [InlineData("每日一关", "功能面板/levelday", "bj/关闭")]
    public async Task EveryPanelClosesByItsXMark(string panel, string opener, string closer)
    {
        await using var w = await PickWorld.StartAsync();
        w.Levels("1", "2", "3");
        w.PassLevels(8); // the daily level and the random challenge open with passed levels
        // An earlier day keeps the daily level from counting as already passed.
        w.Set("user", "mryg", "2026-05-01");
        // Six levels passed open the daily level and the random challenge on the function bar.
        w.Set("selflevel", "level", "1,1,1,1,1,1");
        w.Open();
        if (opener == "tile") w.Headless.Click(w.Tile(0));
        else w.Headless.Click(opener);
        Assert.True(w.Host.Find(panel)!.ActiveSelf);
        var at = w.Headless.ScreenCenterOf(w.Host.Find(panel + "/" + closer)!);
        // The backdrop surrounds the panel, so a point near the screen's corner is clicked instead
        // of the backdrop's centre.
        if (closer == "bjb") at = new System.Numerics.Vector2(40, 40);
        w.Headless.Click(at);
        Assert.Null(w.Host.Find(panel));
        Assert.Equal("levelpick", w.Scene);
    }
}
