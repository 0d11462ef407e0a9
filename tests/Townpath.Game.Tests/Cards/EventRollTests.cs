/*
 * Checks how an event is rolled, from weight text to candidate cards. TryWeights reads the four
 * tokens, Character turns a roll into a number from 0 to 3, and Candidates returns the grid rows
 * that fit this character, the building and the walker. ScriptedRandom supplies fixed rolls to pin
 * the range limits and records its calls, while SeededRandom tests the overall distribution.
 */
using Townpath.Engine.Platform;
using Townpath.Game.cards;
using Townpath.Game.Tests.Data;

namespace Townpath.Game.Tests.Cards;

public class EventRollTests
{
    /// <summary>
    /// Ranges add up in the order of the tokens and include their upper end: with 3000 and 3000,
    /// roll 3000 gives 1, 3001 gives 2, and 6001 lies past the total and gives 0. A fifth token is
    /// ignored, so 5000 against a total of 4000 is also 0. The separator is not checked, as 1x2500
    /// still counts for character 1.
    /// </summary>
    [Theory]
    [InlineData("0_0,1_10000,2_0,3_0", 9999, 1)]
    [InlineData("0_0,1_10000,2_0,3_0", 1, 1)]
    [InlineData("1_3000,2_3000,3_0,0_0", 3000, 1)]
    [InlineData("1_3000,2_3000,3_0,0_0", 3001, 2)]
    [InlineData("1_3000,2_3000,3_0,0_0", 6001, 0)]
    [InlineData("0_5000,1_2500,2_2000,3_500", 9501, 3)]
    [InlineData("0_1000,1_1000,2_1000,3_1000,1_9999", 5000, 0)]
    [InlineData("0_5000,1x2500,2_2000,3_500", 5001, 1)]
    public void the_character_is_the_first_of_four_tokens_whose_range_holds_the_roll(string pro, int roll, int expected)
    {
        Assert.Equal(expected, EventRoll.Character("1", pro, new ScriptedRandom(roll)));
    }

    [Theory]
    [InlineData("0_5000,1_2500,2_2500")]
    [InlineData("0_5000,1_2500,2_2500,x_1")]
    [InlineData("0_5000,1_2500,2_2500,3_")]
    [InlineData("")]
    public void weights_without_four_usable_tokens_roll_nothing(string pro)
    {
        Assert.False(EventRoll.TryWeights(pro, out _));
        // No roll is scripted, because refused weights should settle on 0 without one.
        Assert.Equal(0, EventRoll.Character("1", pro, new ScriptedRandom()));
    }

    [Fact]
    public void a_level_without_cards_never_rolls()
    {
        var random = new ScriptedRandom();
        Assert.Equal(0, EventRoll.Character("0", "0_0,1_10000,2_0,3_0", random));
        // The early exit uses up no random number, so such a level does not shift the sequence for
        // others.
        Assert.Empty(random.Calls);
    }

    /// <summary>
    /// The walker matters as well as the building: card 10 joins 1 and 2 only for walker 1, and 16
    /// joins 3 only for walker 3. Cards 27 and 35 are offered in every case and expected in none.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, new[] { 1, 2 })]
    [InlineData(1, 2, 1, new[] { 1, 2, 10 })]
    [InlineData(3, 6, 1, new[] { 38 })]
    [InlineData(3, 2, 1, new int[0])]
    [InlineData(2, 3, 3, new[] { 3, 16 })]
    [InlineData(2, 3, 1, new[] { 3 })]
    [InlineData(0, 1, 1, new int[0])]
    public void candidates_fit_the_character_building_and_walker_and_never_an_active_card(int k, int house, int npc, int[] ids)
    {
        using var f = new DataFixture();
        // The shipped sheets must be in the fixture's folder before initbook loads them.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "json"), "*.json"))
            File.Copy(file, Path.Combine(f.Folders.ReadOnlyRoot, "json", Path.GetFileName(file)));
        f.Tables.initbook();
        var cards = new[] { 1, 2, 3, 10, 16, 27, 38, 35 };
        var grid = f.Tables.eventhave(new int[cards.Length, 2].Fill(cards));
        var rows = EventRoll.Candidates(grid, k, house, npc);
        Assert.Equal(ids, rows.Select(r => EventCardRow.Int(grid[r, 0])).ToArray());
    }

    /// <summary>
    /// The bounds lie 0.02 around the expected shares, or 0.01 for the share of 0.05. That is
    /// several standard deviations at 20000 rolls, and the fixed seed makes the result repeatable.
    /// </summary>
    [Fact]
    public void seeded_rolls_follow_the_weights()
    {
        var counts = new int[4];
        var random = new SeededRandom(12345);
        for (var i = 0; i < 20000; i++) counts[EventRoll.Character("1", "1_3000,2_2000,3_500,0_4500", random)]++;
        Assert.InRange(counts[1] / 20000.0, 0.28, 0.32);
        Assert.InRange(counts[2] / 20000.0, 0.18, 0.22);
        Assert.InRange(counts[3] / 20000.0, 0.04, 0.06);
        Assert.InRange(counts[0] / 20000.0, 0.43, 0.47);
    }
}

/// <summary>
/// Fills the array in place and returns it, so it can be used inside an expression. It needs at
/// least as many rows as there are ids.
/// </summary>
internal static class PairFill
{
    /// <summary>Rows {id, 1} for the given card ids.</summary>
    public static int[,] Fill(this int[,] pairs, int[] ids)
    {
        for (var i = 0; i < ids.Length; i++) (pairs[i, 0], pairs[i, 1]) = (ids[i], 1);
        return pairs;
    }
}
