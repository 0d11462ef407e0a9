using System.Numerics;
using Townpath.Game.cards.active;
using Townpath.Game.core.display;
using Townpath.Game.level.flow;
using Active = Townpath.Game.cards.active.ActiveCards;

namespace Townpath.Game.Tests.ActiveCards;

/// <summary>The rules behind the selection panels: the confirm checks, the range rectangle and the finishing cards' star check.</summary>
public sealed class SelectionRuleTests
{
    [Theory]
    // ticked, limit, card 35 (nothing ticked allowed) → the refusal, "" when the confirm proceeds
    [InlineData(0, 2, false, SelectionCheck.NoneTicked)]
    [InlineData(1, 2, false, "")]
    [InlineData(2, 2, false, "")]
    [InlineData(3, 2, false, "已经选多了，请去掉1个")]
    [InlineData(5, 1, false, "已经选多了，请去掉4个")]
    [InlineData(0, 1, true, "")]
    [InlineData(2, 1, true, "已经选多了，请去掉1个")]
    [InlineData(1, 0, false, "已经选多了，请去掉1个")]
    public void TheCommonCheckRefusesNothingAndTooMany(int ticked, int limit, bool release, string refusal) =>
        Assert.Equal(refusal, SelectionCheck.Refusal(ticked, limit, release) ?? "");

    [Theory]
    // card, p0 → limit (truncated; 53 always 1)
    [InlineData(27, 2.9f, 2)]
    [InlineData(59, 3f, 3)]
    [InlineData(53, 1.8f, 1)]
    [InlineData(62, 0.5f, 0)]
    public void TheLimitIsTheFirstParameterTruncated(int id, float p0, int limit) => Assert.Equal(limit, Active.Limit(id, p0));

    [Theory]
    // p0, grid class → W × H
    [InlineData(1, 1, 100, 100)]
    [InlineData(1, 2, 100, 100)]
    [InlineData(1, 3, 100, 100)]
    [InlineData(3, 1, 1180, 1130.5f)]
    [InlineData(3, 3, 700, 550)]
    [InlineData(2, 2, 490, 421.75f)]
    [InlineData(2, 9, 100, 100)]
    public void TheRangeRectangleFollowsTheRangeAndTheGridClass(int num, int type, float w, float h)
    {
        var size = RangeBox.Size(num, type);
        Assert.Equal(w, size.X, 0.01f);
        Assert.Equal(h, size.Y, 0.01f);
    }

    [Theory]
    // a toggle at (dx, dy) from the ticked one at (500, −300), rectangle 400 × 300 → inside (strictly)
    [InlineData(0, 0, true)]
    [InlineData(-49, 49, true)]
    [InlineData(-50, 0, false)]
    [InlineData(0, 50, false)]
    [InlineData(349, -249, true)]
    [InlineData(350, 0, false)]
    [InlineData(0, -250, false)]
    [InlineData(-60, -100, false)]
    public void TheRangeHoldsWhatTheRectangleShows(float dx, float dy, bool inside)
    {
        var at = new Vector2(500, -300);
        var size = new Vector2(400, 300);
        Assert.Equal(inside, RangeBox.Inside(at, size, at + new Vector2(dx, dy)));
        // the shown rectangle's corner is the toggle's top-left corner
        var centre = at + RangeBox.Centre(size);
        Assert.Equal(at.X - 50, centre.X - size.X / 2);
        Assert.Equal(at.Y + 50, centre.Y + size.Y / 2);
    }

    [Theory]
    // goals (pur, yi, num), reached → state, stars, award of the finishing cards' check; state 0 = not fixed
    [InlineData("100,100,10", "149,200,20", 1, 1, 1f)]
    [InlineData("100,100,10", "150,200,20", 1, 2, 1.2f)]
    [InlineData("100,100,10", "249,300,30", 1, 2, 1.2f)]
    [InlineData("100,100,10", "250,300,30", 1, 3, 1.5f)]
    [InlineData("0,100,10", "0,250,25", 1, 3, 1.5f)]      // a goal of 0 is met and never lowers the ratio
    [InlineData("100,100,10", "300,300,9", 0, 0, 1f)]     // two of three met
    public void TheFinishingCheckRatesWithItsOwnThresholds(string goals, string reached, int state, int stars, float award)
    {
        using var s = new ActiveScene("");
        var l = s.Level;
        var panel = l.target!;
        var g = goals.Split(',').Select(int.Parse).ToArray();
        var r = reached.Split(',').Select(int.Parse).ToArray();
        (l.t_pur, l.t_yi, l.t_num) = (g[0], g[1], g[2]);
        l.targetinit();
        string[] rows = { "pur", "yi", "num" };
        for (var i = 0; i < 3; i++) UiText.Set(panel.Transform.Find(rows[i] + "/now")!.GameObject, r[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        l.level_award = 7;

        var result = s.Cards.pd(panel)!.Value;

        Assert.Equal((state, stars, award), (l.level_state, l.level_star, l.level_award));
        Assert.Equal(result.Stars, stars);
        // the goal rule of a walker's last visit stays live beside it, with its own thresholds (1.2 and 1.5)
        var goalsRule = StarRating.Goals.Rate(r, g);
        Assert.Equal(state == 1, goalsRule.AllMet);
        if (reached == "149,200,20") Assert.Equal(2, goalsRule.Stars);
        for (var i = 0; i < 3; i++) Assert.Equal(r[i] >= g[i], panel.Transform.GetChild(i).Find("ok")!.GameObject.ActiveSelf);
    }
}
