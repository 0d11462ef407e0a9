/*
 * Checks the weighted draw from a two-column table of id and weight. A scripted roll goes in
 * through DataFixture, and the id of the row where the running total of weights first reaches that
 * roll must come out. Theory rows name their table, and Table turns the name back into the array.
 * The overflow case hands its roll straight to WeightedPick.Pick.
 */
using Townpath.Game.core.data;

namespace Townpath.Game.Tests.Data;

public class WeightedPickTests
{
    private static readonly int[,] Halves = { { 1, 5000 }, { 2, 4999 }, { 3, 1 } };
    /// <summary>
    /// The weights end at 6000, so a roll of 6001 lies past the last row and draws 0.
    /// </summary>
    private static readonly int[,] Short = { { 1, 3000 }, { 2, 3000 } };
    private static readonly int[,] WithZero = { { 1, 5000 }, { 2, 0 }, { 3, 5000 } };
    private static readonly int[,] Whole = { { 8, 10000 } };

    public static TheoryData<string, int, int> Rolls => new()
    {
        { nameof(Halves), 1, 1 },
        { nameof(Halves), 5000, 1 },
        { nameof(Halves), 5001, 2 },
        { nameof(Halves), 9999, 2 },
        { nameof(Short), 6000, 2 },
        { nameof(Short), 6001, 0 },
        { nameof(WithZero), 5000, 1 },
        { nameof(WithZero), 5001, 3 },
        { nameof(Whole), 1, 8 },
        { nameof(Whole), 9999, 8 },
    };

    private static int[,] Table(string name) => name switch
    {
        nameof(Halves) => Halves,
        nameof(Short) => Short,
        nameof(WithZero) => WithZero,
        _ => Whole,
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void randtar_draws_the_row_whose_cumulative_range_holds_the_roll(string table, int roll, int expected)
    {
        var random = new ScriptedRandom(roll);
        using var f = new DataFixture(random);

        Assert.Equal(expected, f.Tables.randtar(Table(table)));
        Assert.Equal((1, 10000), Assert.Single(random.Calls));
    }

    [Fact]
    public void an_empty_table_draws_nothing()
    {
        using var f = new DataFixture(new ScriptedRandom(1));
        Assert.Equal(0, f.Tables.randtar(new int[0, 2]));
    }

    [Fact]
    public void cumulative_weights_do_not_wrap_around()
    {
        // Added as 32-bit ints, these weights wrap to exactly 10000 (2 × 2147483647 + 10002 −
        // 4294967296), so a look at the total alone would not reveal the overflow.
        var huge = new[,] { { 1, int.MaxValue }, { 2, int.MaxValue }, { 3, 10002 } };
        Assert.Equal(1, WeightedPick.Pick(huge, 5000));
    }
}
