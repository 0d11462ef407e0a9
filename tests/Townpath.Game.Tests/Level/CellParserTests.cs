/*
 * Pins down how the text cells of a level row become numbers: houses with their needs, arrows,
 * card lists and walker order tokens. Each test passes one string to LevelCells or NpcOrder and
 * needs no host or scene.
 */
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

public class CellParserTests
{
    [Theory]
    [InlineData(" 12 : 4 _ 5 ", 12, 4, 5)]
    [InlineData("0", 0, 0, 0)]
    [InlineData("12:4", 12, 4, 0)]
    [InlineData("7", 7, 0, 0)]
    public void house_entries(string cell, int house, int need1, int need2)
    {
        // The house stands before the colon and its needs after it, split by an underscore. Spaces
        // are ignored and a missing need reads as 0.
        var (h, n1, n2) = LevelCells.Houses(cell);
        Assert.Equal((house, need1, need2), (h[0], n1[0], n2[0]));
    }

    /// <summary>
    /// An entry with three parts loses its direction altogether: "1_1_9" gives 1 and 0, not 1 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("2", 2, 0)]
    [InlineData("6_3", 6, 3)]
    [InlineData("1_1_9", 1, 0)]
    public void arrow_entries(string cell, int type, int dir)
    {
        var p = LevelCells.Pairs(cell, bad: _ => { });
        Assert.Equal((type, dir), (p[0, 0], p[0, 1]));
    }

    [Fact]
    public void pieces_that_are_not_integers_read_as_0_and_are_reported()
    {
        var bad = new List<string>();
        var values = LevelCells.Integers("1,x,3", "hroad_location", bad.Add);
        // The bad piece keeps its place as 0, so later values do not shift to another index.
        Assert.Equal(new[] { 1, 0, 3 }, values);
        Assert.Single(bad);
        Assert.Contains("\"x\"", bad[0]);
    }

    /// <summary>
    /// "0" and empty text both mean no cards; "0" comes out only when no source has one.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "", "0")]
    [InlineData("0", "7-2", "", "7-2")]
    [InlineData("3", "7-2", "", "3,7-2")]
    [InlineData("3", "0", "9", "3,9")]
    public void the_level_card_list_joins_its_sources(string cell, string carried, string extra, string expected) =>
        Assert.Equal(expected, LevelCells.JoinCardLists(cell, carried, extra));

    [Fact]
    public void card_entries_default_to_star_level_1()
    {
        var e = LevelCells.CardEntries("3,7-2");
        Assert.Equal(new[,] { { 3, 1 }, { 7, 2 } }, e);
        Assert.Equal(new[,] { { 0, 1 } }, LevelCells.CardEntries("0"));
    }

    /// <summary>
    /// The text is laid out A:B$C_D$E but C is returned last, so "2:1$2_6$1" gives 2, 1, 6, 1, 2.
    /// </summary>
    [Theory]
    [InlineData("1:1$1_3$1", new[] { 1, 1, 3, 1, 1 })]
    [InlineData("2:1$2_6$1", new[] { 2, 1, 6, 1, 2 })]
    [InlineData("3:2$2_3$2", new[] { 3, 2, 3, 2, 2 })]
    public void order_tokens_parse_to_A_B_D_E_C(string token, int[] parsed)
    {
        Assert.True(NpcOrder.TryParse(token, out var p));
        Assert.Equal(parsed, p);
    }

    [Theory]
    [InlineData("1:1$1_3")]
    [InlineData("1:1_3$1")]
    [InlineData("a:1$1_3$1")]
    [InlineData("")]
    public void malformed_order_tokens_are_refused(string token) => Assert.False(NpcOrder.TryParse(token, out _));
}
