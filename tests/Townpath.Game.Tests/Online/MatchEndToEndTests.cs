using Townpath.Game.online.match;

namespace Townpath.Game.Tests.Online;

/// <summary>
/// A whole match: two game clients with their own accounts against one server on loopback play a seeded match
/// through the shipped scene, from the claims to the settlement of the clock, and both see their results.
/// </summary>
public sealed class MatchEndToEndTests : OnlineServer
{
    [Theory]
    [InlineData(2, 21, 0.05f)]
    [InlineData(5, 22, 0.1f)]
    public void Two_players_play_a_match_to_the_settlement(int level, int seed, float frame)
    {
        var (a, b) = Started(level, seed: seed, prepare: c => c.SetProps("1002_1"), frame: frame);
        var coins = (MatchSettlementTests.ServerCoins(a), MatchSettlementTests.ServerCoins(b));

        // Walkers come out of the openings of both players on both boards.
        OnlineClient.Until(() => Walkers(a) > 0 && Walkers(b) > 0, a, b);

        // A tap turns an arrow here and, relayed, there.
        var slot = a.Host.Find("Canvas/背景板/关卡/箭头")!.Transform.Children.First(t => t.Name.StartsWith("Arrow", StringComparison.Ordinal));
        var there = b.Host.Find("Canvas/背景板/关卡/箭头/" + slot.Name)!.GetComponentInChildren<level.arrow>()!;
        var turned = (there.point + 1) % 4;
        a.H.Click(slot.GameObject);
        OnlineClient.Until(() => there.point == turned, a, b);

        // B drops its speed-up arrow on a crossing: its own there, the opponent's here.
        var placed = DuelItemTests.Slot(b, null, 2);
        DuelItemTests.DragOnto(b, DuelItemTests.Icon(b, 1002), placed);
        Assert.Equal((2, 1), (DuelItemTests.ArrowAt(b, placed).type, DuelItemTests.ArrowAt(b, placed).isMine));
        OnlineClient.Until(() => DuelItemTests.ArrowAt(a, placed).type == 2, a, b);
        Assert.Equal(-1, DuelItemTests.ArrowAt(a, placed).isMine);

        // The clock runs out on both boards.
        OnlineClient.Until(() => a.Level.settled && b.Level.settled, a, b);
        OnlineClient.Settle(a, b);
        foreach (var (c, before) in new[] { (a, coins.Item1), (b, coins.Item2) })
        {
            Assert.Equal("0", OnlineClient.UiLabel(c.Level.timesss!));
            var (own, opponent) = MatchTotals.Columns(c.Level);
            var expected = MatchOutcome.Of(own, opponent, MatchTotals.Total(c.Level));
            // Walkers of both players finished on this board: the own column and the opponent's both grew.
            Assert.True(own > 0 && opponent > 0, $"own {own}, opponent {opponent}");
            Assert.Equal(expected, c.Level.outcome);
            MatchSettlementTests.AssertSettled(c, expected.Won, expected.Shown, expected.Credited, before);
        }
    }

    private static int Walkers(OnlineClient c) => c.Host.Find("Canvas/背景板/人物")!.Transform.ChildCount;
}
