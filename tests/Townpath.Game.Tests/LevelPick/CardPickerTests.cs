/*
 * Exercises the card picker of the level information panel by clicking through a headless scene,
 * and its sorting by a direct call. The scene tests first store owned and carried cards in the
 * `selfhave` table, then open the picker, tick tiles and confirm. They judge the result by the
 * displayed counter, the objects left in the scene and the stored `zcard` value. Each test owns
 * its world and disposes it at the end.
 */
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.core.records;
using Townpath.Game.level.pick;

namespace Townpath.Game.Tests.LevelPick;

public class CardPickerTests
{
    private const string Xk = "关卡信息/xk";

    /// <summary>
    /// Stores both card lists before the scene opens, then reaches the picker through the first
    /// level's panel. Owned entries read id-star_count, while carried ones are id-star. The caller
    /// must dispose the returned world.
    /// </summary>
    private static async Task<PickWorld> Picker(string owned, string carried)
    {
        var w = await PickWorld.StartAsync();
        w.Set("selfhave", "eventcard", owned);
        w.Set("selfhave", "zcard", carried);
        w.Open();
        w.Headless.Click(w.Tile(0));
        w.Headless.Click("关卡信息/bj/hevent/choose");
        return w;
    }

    private static Transform Tiles(PickWorld w) => w.Headless.Find(Xk + "/Scroll View/Viewport/Content").Transform;

    /// <summary>
    /// Tile names use a comma where the stored entries have a hyphen: stored `6-1_1` becomes tile
    /// `6,1`.
    /// </summary>
    private static GameObject PickOf(PickWorld w, string name) => Tiles(w).Find(name + "/pick")!.GameObject;

    /// <summary>
    /// The two carried cards start ticked, so two more clicks give 4 against a limit of 3. Ticking
    /// past the limit is allowed; it is confirming that is refused, leaving the stored list
    /// unchanged and the picker open.
    /// </summary>
    [Fact]
    public async Task TicksBeyondTheLimitTurnTheCounterRedAndAreNotSaved()
    {
        await using var w = await Picker("1-1_1,2-1_1,6-1_1,8-1_1", "1-1,2-1");
        Assert.Equal("3", w.TextAt(Xk + "/num/limit"));
        Assert.Equal("2", w.TextAt(Xk + "/num/now"));
        w.Headless.Click(PickOf(w, "6,1"));
        w.Headless.Click(PickOf(w, "8,1"));
        var now = w.Headless.Find(Xk + "/num/now");
        Assert.Equal("4", PickWorld.TextOf(now));
        Assert.True(now.GetComponent<Label>()!.Color.R > 0.5f);

        w.Headless.Click(Xk + "/ok");
        Assert.Equal("对不起，您所选择的事件卡数量超过上限！！", w.TextAt("关卡信息/desnotice(Clone)/text"));
        Assert.Equal("1-1,2-1", w.Get("selfhave", "zcard"));
        Assert.True(w.Headless.Find(Xk).ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { "6,1" }, "1-1,2-1,6-1")]
    [InlineData(new string[0], "1-1,2-1")]
    public async Task ConfirmingSavesTheTickedCardsAndRebuildsTheCarriedRow(string[] tick, string saved)
    {
        await using var w = await Picker("1-1_1,2-1_1,6-1_1", "1-1,2-1");
        foreach (var name in tick) w.Headless.Click(PickOf(w, name));
        w.Headless.Click(Xk + "/ok");
        w.Headless.Step();
        Assert.Equal(saved, w.Get("selfhave", "zcard"));
        Assert.Null(w.Host.Find(Xk));
        var carried = w.Headless.Find("关卡信息/bj/hevent/Scroll View/Viewport/Content").Transform;
        Assert.Equal(saved.Split(',').Length, carried.ChildCount);
    }

    /// <summary>
    /// An empty choice is stored as `0`, not as an empty string.
    /// </summary>
    [Fact]
    public async Task ClearingAndConfirmingSavesNone()
    {
        await using var w = await Picker("1-1_1,2-1_1", "1-1,2-1");
        w.Headless.Click(Xk + "/clear");
        Assert.Equal("0", w.TextAt(Xk + "/num/now"));
        w.Headless.Click(Xk + "/ok");
        Assert.Equal("0", w.Get("selfhave", "zcard"));
    }

    /// <summary>
    /// In the first case 5 is left out for its count of 0 and 19 despite its count of 1, and 3
    /// comes before 7 although it is stored later.
    /// </summary>
    [Theory]
    // owned cards, the tiles listed; with none to list the picker says so
    [InlineData("7-1_2,3-2_1,5-1_0,19-1_1", "3,2 7,1")]
    [InlineData("0", "")]
    [InlineData("5-1_0,19-1_1", "")]
    public async Task ActiveCardsAndCardsNotHeldAreNotListed(string owned, string listed)
    {
        await using var w = await Picker(owned, "0");
        // Destroyed tiles can still be among the children, so they are filtered out before the
        // names are compared.
        Assert.Equal(listed, string.Join(" ", Tiles(w).Children.Where(t => !t.IsDestroyed).Select(t => t.Name)));
        var notice = w.Host.Find(Xk + "/notice");
        Assert.Equal(listed == "", notice is not null);
        if (notice is not null) Assert.Equal(PickTexts.NoCardsToCarry, w.TextAt(Xk + "/notice/Text"));
    }

    /// <summary>
    /// Orders 0 and 1 put the higher fourth constructor argument first, then the lower id. Order 2
    /// sorts by the fifth argument ascending, and ties such as 3 and 1 keep their input order.
    /// Order 7 returns the input order unchanged.
    /// </summary>
    public static TheoryData<int, string> Orders => new()
    {
        { 0, "4 9 11 1 3 13" },
        { 1, "4 9 11 1 3 13" },
        { 2, "3 1 9 11 4 13" },
        { 7, "3 1 4 9 11 13" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void TheSortOrdersAreStable(int order, string expected)
    {
        var cards = new List<Eventcards>
        {
            new(3, 1, 0, 1, 1, 0, "b"), new(1, 1, 0, 1, 1, 0, "a"), new(4, 2, 0, 2, 3, 0, "c"),
            new(9, 1, 0, 2, 2, 0, "d"), new(11, 1, 0, 2, 2, 0, "e"), new(13, 1, 0, 1, 3, 0, "f"),
        };
        var into = new List<Eventcards>();
        CardPicker.Sort(cards, order, into);
        Assert.Equal(expected, string.Join(" ", into.Select(c => c.id)));
    }
}
