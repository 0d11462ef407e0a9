using Townpath.Game.level.flow;

namespace Townpath.Game.Tests.LevelFlow;

/// <summary>The match rules, the star table and the settlement score as tables of cases.</summary>
public sealed class RuleTableTests
{
    /// <summary>Rows as "order,kind,item,house,done,hidden" joined by ";".</summary>
    private static int[,] Table(string rows)
    {
        var r = rows.Split(';');
        var t = new int[r.Length, 6];
        for (var i = 0; i < r.Length; i++)
        {
            var c = r[i].Split(',').Select(int.Parse).ToArray();
            for (var j = 0; j < 6; j++) t[i, j] = c[j];
        }
        return t;
    }

    [Theory]
    // unordered: kind 2 row of the building's type, need empty (both slots 0)
    [InlineData("1,1,5,1,0,0;1,2,0,2,0,0", 1, 2, 0, 0, true)]
    // unordered: kind 1 row wants item 5 at type 1; building holds 5 in its second slot
    [InlineData("1,1,5,1,0,0;1,2,0,2,0,0", 0, 1, 7, 5, true)]
    // kind 1 row, item not held
    [InlineData("1,1,5,1,0,0;1,2,0,2,0,0", 0, 1, 7, 8, false)]
    // need (7, 0) with a kind-2 row naming item 5: unordered counts the empty second slot as empty
    [InlineData("1,2,5,3,0,0;1,1,1,1,0,0", 0, 3, 7, 0, true)]
    // the same in an ordered table: only an empty first slot counts
    [InlineData("0,2,5,3,0,0;0,1,1,1,0,0", 0, 3, 7, 0, false)]
    // ordered: row 1 waits for row 0
    [InlineData("0,2,0,1,0,0;0,2,0,2,0,0", 1, 2, 0, 0, false)]
    [InlineData("0,2,0,1,1,0;0,2,0,2,0,0", 1, 2, 0, 0, true)]
    // kind 3 matches on the item at a building of any type
    [InlineData("1,3,7,4,0,0", 0, 9, 7, 0, true)]
    [InlineData("1,3,7,4,0,0", 0, 9, 6, 0, false)]
    // kind 2 of another type never matches
    [InlineData("1,2,0,4,0,0", 0, 9, 0, 0, false)]
    // a single-row table is unordered whatever its flag
    [InlineData("0,2,5,3,0,0", 0, 3, 7, 0, true)]
    public void RowMatchesTheBuilding(string rows, int row, int house, int a, int b, bool expected)
    {
        var t = Table(rows);
        Assert.Equal(expected, TargetRules.RowMatches(t, row, house, a, b, TargetRules.IsOrdered(t)));
    }

    [Theory]
    [InlineData(130, 60, 12, 100, 50, 10, true, 2, 1.2f)]
    [InlineData(119, 50, 10, 100, 50, 10, true, 1, 1.0f)]
    [InlineData(150, 75, 15, 100, 50, 10, true, 3, 1.5f)]
    [InlineData(149, 75, 15, 100, 50, 10, true, 2, 1.2f)]
    [InlineData(99, 75, 15, 100, 50, 10, false, 0, 1.0f)]
    [InlineData(0, 0, 0, 0, 0, 0, true, 3, 1.5f)]
    [InlineData(120, 0, 5, 100, 0, 5, true, 1, 1.0f)]
    [InlineData(180, 3, 0, 100, 0, 0, true, 3, 1.5f)]
    public void StarsFollowTheSmallestRatio(int p, int y, int n, int tp, int ty, int tn, bool all, int stars, float award)
    {
        var r = StarRating.Goals.Rate(new[] { p, y, n }, new[] { tp, ty, tn });
        Assert.Equal(all, r.AllMet);
        Assert.Equal(stars, r.Stars);
        Assert.Equal(award, r.Award);
    }

    [Theory]
    [InlineData(1000f, 1000)]
    [InlineData(1000.5f, 1100)]
    [InlineData(10000f, 2000)]
    [InlineData(10001f, 2500)]
    [InlineData(730f, 730)]
    [InlineData(0f, 0)]
    public void SuccessScore(float d, int expected) => Assert.Equal(expected, SettlementScore.Success(d));

    [Theory]
    [InlineData(1.2f, 10, 100, 50, 10, 100, 50, 192)]
    [InlineData(1f, 10, 100, 50, 0, 100, 50, 150)]
    [InlineData(1f, 10, 100, 50, 10, 0, 0, 10)]
    public void ScoreBaseIgnoresZeroGoals(float award, int num, int pur, int yi, int tNum, int tPur, int tYi, float expected) =>
        Assert.Equal(expected, SettlementScore.Base(award, num, pur, yi, tNum, tPur, tYi), 3);

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(999f, 199)]
    [InlineData(50f, 10)]
    public void FailScore(float d, int expected) => Assert.Equal(expected, SettlementScore.Fail(d));

    [Theory]
    [InlineData("1:1_0,3:5_2", "1:1_0|3:5_2")]
    [InlineData("0:7_1-3", "0:7_1-3")]
    [InlineData("0:7_2", "0:7_2-1")]
    [InlineData("2:4001_1, x:1_2 ,3:_2,1:2_5", "2:4001_1|1:2_5")]
    [InlineData("0", "")]
    [InlineData("", "")]
    [InlineData("3:5_-1,3:6_1", "3:6_1")]
    // a pack count MIN.MAX keeps both ends; a range upside down is refused
    [InlineData("1:3_2.5", "1:3_2..5")]
    [InlineData("1:3_5.2,1:3_4", "1:3_4")]
    // only an event card carries "-L": elsewhere the dash spoils the count
    [InlineData("1:1_5-2,3:5_1", "3:5_1")]
    [InlineData("0:7_2-x", "")]
    // signed or spaced parts are not decimal integers
    [InlineData("-1:1_5,1:-2_5,1: 2_5", "")]
    [InlineData("1_2:3", "")]
    public void RewardStringsParseAndSkipMalformedTokens(string text, string expected)
    {
        var skipped = new List<string>();
        var tokens = RewardString.Parse(text, skipped.Add);
        var shown = string.Join("|", tokens.Select(t => t.Kind == 0 ? $"{t.Kind}:{t.Id}_{t.Count}-{t.StarLevel}"
            : t.CountMax != t.Count ? $"{t.Kind}:{t.Id}_{t.Count}..{t.CountMax}" : $"{t.Kind}:{t.Id}_{t.Count}"));
        Assert.Equal(expected, shown);
        var pieces = text.Trim() == "0" ? 0 : text.Split(',').Count(p => p.Trim().Length > 0);
        Assert.Equal(pieces, tokens.Count + skipped.Count);
    }

    [Theory]
    [InlineData(3, "0301")]
    [InlineData(12, "1201")]
    public void FirstStepIds(int ydz, string expected) => Assert.Equal(expected, TutorialSteps.FirstId(ydz));

    [Theory]
    [InlineData("0309", "0310")]
    [InlineData("0301", "0302")]
    [InlineData("1201", "1202")]
    [InlineData("0999", "1000")]
    public void NextStepIds(string id, string expected) => Assert.Equal(expected, TutorialSteps.NextId(id));

    [Theory]
    [InlineData("f1*2*0", -1f, 2f)]
    [InlineData("3*f2.5*0", 3f, -2.5f)]
    public void PicturePlaces(string parameter, float a, float b) => Assert.Equal((a, b), TutorialSteps.PicturePlace(parameter));

    [Fact]
    public void APicturePlaceWithoutItsThirdPartIsRefused() => Assert.Null(TutorialSteps.PicturePlace("1*2"));
}
