/*
 * Checks two pure text functions without opening a scene: the mood line chosen from kind weights,
 * and card texts with their placeholders filled.
 */
using Townpath.Game.level.pick;

namespace Townpath.Game.Tests.LevelPick;

public class PanelTextTests
{
    /// <summary>
    /// A tie at 5000 between kinds 1 and 2 gives the good line, all zeros the plain one, and
    /// malformed pairs are skipped.
    /// </summary>
    [Theory]
    [InlineData("1_3000,2_5000,0_2000,3_0", MoodLine.Bad)]
    [InlineData("1_5000,2_5000,0_0,3_0", MoodLine.Good)]
    [InlineData("0_0,1_0,2_0,3_0", MoodLine.Plain)]
    [InlineData("0_1000,3_6000", MoodLine.Either)]
    [InlineData("", MoodLine.Plain)]
    [InlineData("x_9,2_abc,1_10", MoodLine.Good)]
    public void TheMoodLineFollowsTheStrictlyHeaviestKind(string eventPro, string expected) => Assert.Equal(expected, MoodLine.Text(eventPro));

    /// <summary>
    /// Characters 1 and 3 use the first text, 2 the second. `$p10` must become `j`, not `a0`.
    /// </summary>
    [Theory]
    [InlineData(1, "快$p1倍，$p2秒", "5,10", "慢$p1倍", "3", "快5倍，10秒")]
    [InlineData(2, "快$p1倍", "5", "慢$p1倍", "3", "慢3倍")]
    [InlineData(3, "快$p1倍$p2", "5,10", "慢$p1倍", "3", "快5倍10")]
    [InlineData(1, "$p1与$p10", "a,b,c,d,e,f,g,h,i,j", "", "", "a与j")]
    public void TheResultTextFillsTheValuesOfTheStarLevel(int character, string end1, string t1, string end2, string t2, string expected) =>
        Assert.Equal(expected, CardTexts.Result(character, end1, t1, end2, t2));
}
