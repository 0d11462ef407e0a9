/*
 * Applies every walker, building and arrow effect to an EffectBoard and compares the board's
 * state, written out as a string, before, during and after. Expiry, an early or late stop and
 * overlapping cards are covered. Waits come from TimedUndo.Seconds plus a margin of 0.3, so each
 * check falls just after the undo.
 */
using Townpath.Game.cards;

namespace Townpath.Game.Tests.Cards;

public class CardEffectTests
{
    /// <summary>
    /// Seeds cycle through 1 to 5 in id order: 3 gives 4, then 5, 1, 2, 3.
    /// </summary>
    public static TheoryData<int, int> EveryCard()
    {
        var data = new TheoryData<int, int>();
        var seed = 3;
        foreach (var id in WalkerEffects.Ids.Concat(BuildingEffects.Ids).Concat(ArrowEffects.Ids).Order()) data.Add(id, seed++ % 5 + 1);
        return data;
    }

    /// <summary>The board as seen with and without scores and arrow directions, taken before a card acts.</summary>
    private static Func<bool, bool, string> Before(EffectBoard b)
    {
        // All four variants are stored at once, because State reads the live board and could not
        // give the old picture later.
        var seen = new Dictionary<(bool, bool), string>();
        foreach (var s in new[] { false, true })
            foreach (var d in new[] { false, true })
                seen[(s, d)] = b.State(s, d);
        return (s, d) => seen[(s, d)];
    }

    /// <summary>Retyping rebuilds an arrow in its template's direction, so only other cards are compared on directions.</summary>
    private static bool Directions(EffectTarget e) => e.Types is null;

    [Theory]
    [MemberData(nameof(EveryCard))]
    public void each_card_changes_the_board_and_time_undoes_only_what_is_timed(int id, int seed)
    {
        using var b = new EffectBoard(seed);
        var before = Before(b);
        var e = b.Apply(id);
        var d = Directions(e);
        b.L.H.Step();
        var during = b.State();
        // Cards with a HoldTime are exempt, as their change need not show after one step.
        if (e.HoldTime is null) Assert.NotEqual(before(true, true), during);
        b.Wait(TimedUndo.Seconds(e.Time ?? 20) + 0.3f);
        // Scores are left out here: running out undoes the effect but not the points already
        // given.
        if (e.Time is not null) Assert.Equal(before(false, d), b.State(false, d));
        else Assert.Equal(during, b.State());
    }

    [Theory]
    [MemberData(nameof(EveryCard))]
    public void a_stop_before_or_after_the_undo_restores_the_board_and_cancels_the_undo(int id, int seed)
    {
        foreach (var late in new[] { false, true })
        {
            using var b = new EffectBoard(seed);
            var before = Before(b);
            var e = b.Apply(id);
            var d = Directions(e);
            if (late) b.Wait(TimedUndo.Seconds(e.Time ?? 3) + 0.3f);
            b.Cards.event_stopeffect(e);
            b.L.H.Step();
            // Unlike expiry, a stop takes the scores back too, even when the undo has already run.
            Assert.Equal(before(true, d), b.State(true, d));
            b.Wait(TimedUndo.Seconds(e.Time ?? 3) + 0.3f);
            Assert.Equal(before(true, d), b.State(true, d));
        }
    }
}

public class OverlappingEffectTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(12, 4)]
    [InlineData(5, 1)]
    public void overlapping_timed_cards_return_to_the_value_before_the_first_when_the_last_ends(int id, int seed)
    {
        using var b = new EffectBoard(seed);
        var before = b.State(score: false);
        var first = b.Apply(id);
        b.Wait(2);
        var second = b.Apply(id);
        // Ends 0.3 after the first card runs out, while the second, started 2 later, still has
        // about 1.7 left.
        b.Wait(TimedUndo.Seconds(first.Time!.Value) - 2 + 0.3f);
        Assert.True(first.Ended);
        Assert.NotEqual(before, b.State(score: false));
        b.Wait(2.3f);
        Assert.True(second.Ended);
        Assert.Equal(before, b.State(score: false));
        Assert.Equal(0, b.Cards.Ledger.Count);
    }

    [Fact]
    public void a_permanent_card_over_a_timed_one_stays()
    {
        using var b = new EffectBoard(2);
        var timed = b.Apply(12);
        b.Apply(37);
        var after = b.State();
        // The timed card's undo falls due here and must not overwrite the permanent change.
        b.Wait(TimedUndo.Seconds(timed.Time!.Value) + 0.3f);
        Assert.Equal(after, b.State());
    }
}
