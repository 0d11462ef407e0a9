using Townpath.Engine.UI;
using Townpath.Game.cards.active;
using Townpath.Game.core.display;
using Townpath.Game.core.records;
using Active = Townpath.Game.cards.active.ActiveCards;

namespace Townpath.Game.Tests.ActiveCards;

/// <summary>The active-card chooser "主动卡" of the shipped level scene: its tiles, sort modes, pausing and played ids.</summary>
public sealed class ChooserTests
{
    [Theory]
    // owned {id-level_count}, tiles shown in mode 0 (quality, star level descending, id)
    [InlineData("27-2_1", "27,2")]
    [InlineData("27-2_0", "")]                                // count 0
    [InlineData("27-4_1", "")]                                // no star row for level 4
    [InlineData("1-1_3,14-2_1", "")]                          // cards that are not active
    [InlineData("19-1_1,27-1_1,27-3_2", "27,3|27,1|19,1")]    // one id at two star levels gives two tiles
    [InlineData("23-1_1,56-2_5,1-1_1,62-3_1", "62,3|56,2|23,1")]
    public void TheChooserOffersEveryOwnedActiveCardWithAStarRowAndACount(string owned, string tiles)
    {
        using var s = new ActiveScene(owned);
        s.Open();

        Assert.True(s.Chooser!.ActiveSelf);
        Assert.Equal(0f, s.H.TimeScale);
        Assert.Equal(tiles, string.Join("|", s.Tiles));
        Assert.Equal(tiles.Length == 0, s.Host.Find("zdsjk/none") is not null);
        var rows = tiles.Length == 0 ? 0 : tiles.Split('|').Length;
        Assert.Equal(ActiveChooser.ContainerHeight(rows), s.Host.Find("zdsjk/V/C")!.Transform.Size.Y);
        if (rows == 0) return;
        var first = s.Host.Find("zdsjk/V/C/" + s.Tiles[0])!;
        var des = UiText.Get(first.Transform.Find("des")!.GameObject);
        Assert.False(des.Length == 0 || des.Contains("$p"), des);
    }

    [Theory]
    // tiles → list height: one row per four tiles as the list counts them ((n + 1) div 4 rows more than one)
    [InlineData(0, 230)]
    [InlineData(2, 230)]
    [InlineData(3, 460)]
    [InlineData(6, 460)]
    [InlineData(7, 690)]
    public void TheListGrowsByRowsOfFour(int tiles, float height)
    {
        Assert.Equal(height, ActiveChooser.ContainerHeight(tiles));
        if (tiles == 0) return;
        Assert.Equal(-368, ActiveChooser.TileAt(4).Y);
        Assert.Equal(ActiveChooser.TileAt(0).X, ActiveChooser.TileAt(4).X);
    }

    private static Eventcards C(int id, int quality, int level, int character, string name = "") => new(id, level, 0, quality, character, 0, name);

    [Theory]
    // mode → order of the cards A..F below (A and B tie on every key: their order stays)
    [InlineData(0, "E,F,C,D,A,B")]
    [InlineData(1, "F,C,D,A,B,E")]
    [InlineData(2, "F,A,B,E,C,D")]
    [InlineData(7, "A,B,C,D,E,F")]
    public void EachSortModeIsStableOnItsKeys(int mode, string order)
    {
        var cards = new List<Eventcards>
        {
            C(23, 1, 2, 1, "A"), C(23, 1, 2, 1, "B"), C(59, 2, 3, 2, "C"), C(41, 1, 3, 2, "D"), C(62, 3, 1, 1, "E"), C(53, 2, 3, 1, "F"),
        };
        Assert.Equal(order, string.Join(",", ChooserOrder.Sort(cards, mode).Select(c => c.name)));
    }

    [Fact]
    public void TheSortButtonCyclesItsModesAndAReopenedChooserShowsTheModeInForce()
    {
        using var s = new ActiveScene("23-1_1,59-3_1,62-1_1,41-2_1");
        s.Open();
        var label = s.Host.Find("zdsjk/rank")!.Transform.GetChild(0).GameObject;
        Assert.Equal("品质", UiText.Get(label));
        Assert.Equal("62,1|59,3|41,2|23,1", string.Join("|", s.Tiles));
        // every shipped active card is good (character 1): the character mode then orders by star level
        var seen = new List<string>();
        foreach (var _ in Enumerable.Range(0, 4))
        {
            s.H.Click("zdsjk/rank");
            seen.Add(UiText.Get(label) + ":" + string.Join("|", s.Tiles));
        }
        Assert.Equal(new[]
        {
            "星级:59,3|41,2|62,1|23,1", "性质:59,3|41,2|62,1|23,1", "品质:62,1|59,3|41,2|23,1", "星级:59,3|41,2|62,1|23,1",
        }, seen);

        s.Backdrop();
        Assert.Equal(1f, s.H.TimeScale);
        Assert.False(s.Chooser!.ActiveSelf);
        s.Open();
        Assert.Equal("品质", UiText.Get(label));
        Assert.Equal(0, s.Choice.ranks);
        Assert.Equal("62,1|59,3|41,2|23,1", string.Join("|", s.Tiles));
        s.H.Click("zdsjk/rank");
        Assert.Equal("星级", UiText.Get(label));
    }

    [Theory]
    [InlineData(9, 7, 0.02f)]
    [InlineData(12, 3, 0.05f)]
    public void OpeningPausesAndSilencesThePauseButtonUntilTheChooserCloses(int level, int seed, float frame)
    {
        using var s = new ActiveScene("27-1_1", level, seed, frame);
        var left = s.Level.t_time;
        s.Open();
        Assert.Equal(0f, s.H.TimeScale);
        s.Run(3);
        Assert.Equal(left, s.Level.t_time);
        Assert.Equal(0, s.Host.Find("Main/功能组/暂停")!.GetComponent<Button>()!.OnClick.ListenerCount);

        s.H.Click("zdsjk/close");
        Assert.Equal(1f, s.H.TimeScale);
        s.H.Click("Main/功能组/暂停");
        Assert.Equal(0f, s.H.TimeScale);
        Assert.NotNull(s.Host.Find("全局面板/pause(Clone)"));

        // while paused by another panel the chooser does not open
        s.Open();
        Assert.False(s.Chooser!.ActiveSelf);
    }

    [Fact]
    public void APlayedIdIsGreyedAtEveryStarLevelAndTheOwnedCountStays()
    {
        using var s = new ActiveScene("35-1_2,35-2_1,23-1_1");
        var owned = s.Flow.Game.selfeventcard;
        s.Play(35, 2);
        // nobody waits for an event: the toast, play resumes, the id counts as played
        Assert.True(s.Toasted(Active.NoWaiting));
        Assert.Equal(1f, s.H.TimeScale);
        Assert.Equal(new[] { 35 }, s.Choice.usezdk);
        Assert.Same(owned, s.Choice.selfeventcard);
        Assert.Equal("35-1_2,35-2_1,23-1_1", string.Join(",", owned.Select(e => e[0] + "-" + e[1] + "_" + e[2])));

        s.Open();
        foreach (var tile in new[] { "35,1", "35,2" })
        {
            var di = s.Host.Find("zdsjk/V/C/" + tile + "/di")!;
            Assert.False(di.GetComponent<Button>()!.Interactable);
            Assert.Equal(ActiveChooser.Used, di.GetComponent<Image>()!.Color);
            Assert.Equal(ActiveChooser.Used, di.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Color);
            s.H.Click(di);
            Assert.True(s.Chooser!.ActiveSelf);
        }
        Assert.True(s.Host.Find("zdsjk/V/C/23,1/di")!.GetComponent<Button>()!.Interactable);
    }
}
