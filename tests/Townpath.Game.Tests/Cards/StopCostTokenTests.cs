/*
 * Pins down how the text of a stop cost is parsed into tokens, and that a list with one bad token
 * is refused as a whole.
 */
using Townpath.Game.cards;

namespace Townpath.Game.Tests.Cards;

public class StopCostTokenTests
{
    /// <summary>
    /// The form is kind:id_count, and kind 0 adds -star: "0:12_1-2" is kind 0, id 12, count 1, star
    /// 2. Other kinds get level 0.
    /// </summary>
    [Theory]
    [InlineData("1:1_30", 1, 1, 30, 0)]
    [InlineData("1:2_15", 1, 2, 15, 0)]
    [InlineData("2:3_0", 2, 3, 0, 0)]
    [InlineData("3:9_2", 3, 9, 2, 0)]
    [InlineData("0:12_1-2", 0, 12, 1, 2)]
    public void tokens_parse_kind_id_count_and_star_level(string text, int kind, int id, int count, int level)
    {
        Assert.True(StopCostToken.TryParse(text, out var t));
        Assert.Equal(new StopCostToken(kind, id, count, level), t);
    }

    /// <summary>
    /// Among the refusals are a star on kind 2, a missing star on kind 0 and an unknown kind 4. In
    /// the last case the first token is good, yet the returned list is empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("1:3_10")]
    [InlineData("4:1_10")]
    [InlineData("2:3_1-2")]
    [InlineData("0:12_1")]
    [InlineData("1:1_x")]
    [InlineData("1:1_10,2:2005")]
    public void a_cost_that_cannot_be_paid_as_written_is_refused_whole(string text)
    {
        Assert.False(StopCostToken.TryParseList(text, out var tokens));
        Assert.Empty(tokens);
    }

    [Fact]
    public void a_list_keeps_its_order()
    {
        Assert.True(StopCostToken.TryParseList("1:1_50,2:3_1", out var tokens));
        Assert.Equal(new[] { "1,1", "2,3" }, tokens.Select(t => t.TileName));
    }
}
