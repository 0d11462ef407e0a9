using System.Globalization;
using Townpath.Engine.Core;
using Townpath.Game.online;
using Townpath.Game.online.match;

namespace Townpath.Game.Tests.Online;

/// <summary>The match clock and the time-up settlement on two boards of one match: outcome, coin line, reward tile, coins on the server.</summary>
public sealed class MatchSettlementTests : OnlineServer
{
    internal const string Results = "全局面板/account(Clone)/";

    /// <summary>The shown result panel of a client: "net_win" or "net_fail", or null.</summary>
    internal static GameObject? Result(OnlineClient c) =>
        c.Host.Find(Results + "net_win(Clone)") ?? c.Host.Find(Results + "net_fail(Clone)");

    /// <summary>Credits a column as finished walkers do: pur and the finished count from a kind-1 walker, yi from a kind-2 one.</summary>
    internal static void Credit(OnlineClient c, bool own, int pur, int yi, int num)
    {
        c.Level.Score.Credit(own, 1, pur, num);
        c.Level.Score.Credit(own, 2, yi, 0);
    }

    internal static int ServerCoins(OnlineClient c) =>
        int.Parse(c.Global.getsql("user", c.AccountId, "coin"), CultureInfo.InvariantCulture);

    /// <summary>What one board shows and pays once it has settled.</summary>
    internal static void AssertSettled(OnlineClient c, bool won, int shown, int credited, int coinsBefore)
    {
        var panel = Result(c);
        Assert.NotNull(panel);
        Assert.Equal(won ? "net_win(Clone)" : "net_fail(Clone)", panel!.Name);
        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), OnlineClient.UiLabel(panel.Transform.Find("bg/转化底板/target/coin/num")!.GameObject));
        var tile = Assert.Single(panel.Transform.Find("award")!.Children);
        Assert.Equal(credited.ToString(CultureInfo.InvariantCulture), OnlineClient.UiLabel(tile.Find("num")!.GameObject));
        Assert.Equal(coinsBefore + credited, ServerCoins(c));
        Assert.Equal(coinsBefore + credited, c.Global.coin);
        // The board is stopped: no walker, no opening spawns, the room is left.
        Assert.Empty(c.Host.Find("Canvas/背景板/人物")!.Transform.Children);
        Assert.All(c.Host.Find("Canvas/背景板/关卡/出入口")!.Transform.Children, o => Assert.Equal(0, o.GameObject.GetComponent<enter_network>()!.start));
        Assert.False(c.Level.IsStart);
        Assert.False(c.Rooms.InRoom);
        Assert.Empty(c.Log.UnexpectedErrors);
    }

    // (pur, yi, num) own totals of a and b; each board's opponent column holds the other's totals.
    // A loss pays 65 % cut toward zero (18 → 11), 10 when that is 0; a tie is a win; a win at 0 pays nothing.
    [Theory]
    [InlineData(2, 1, 10, 5, 3, 12, 4, 4, false, 11, 11, true, 20, 20)]
    [InlineData(3, 2, 4, 2, 1, 5, 1, 1, true, 7, 7, true, 7, 7)]
    [InlineData(6, 3, 0, 0, 0, 2, 1, 1, false, 0, 10, true, 4, 4)]
    [InlineData(8, 4, 0, 0, 0, 0, 0, 0, true, 0, 0, true, 0, 0)]
    public void Time_up_compares_the_columns_of_each_board_and_pays_its_coins(int level, int seed,
        int ap, int ay, int an, int bp, int by, int bn,
        bool aWon, int aShown, int aPaid, bool bWon, int bShown, int bPaid)
    {
        var (a, b) = Started(level, seed: seed);
        var before = (ServerCoins(a), ServerCoins(b));
        Credit(a, own: true, ap, ay, an);
        Credit(a, own: false, bp, by, bn);
        Credit(b, own: true, bp, by, bn);
        Credit(b, own: false, ap, ay, an);
        // The clock has shown 0: the next frame settles.
        a.Level.t_time = b.Level.t_time = -1;
        OnlineClient.Until(() => a.Level.settled && b.Level.settled, a, b);
        OnlineClient.Settle(a, b);

        AssertSettled(a, aWon, aShown, aPaid, before.Item1);
        AssertSettled(b, bWon, bShown, bPaid, before.Item2);
        // Only the win shows a message; the rows show the own totals.
        var rowsA = Result(a)!.Transform.Find("bg/转化底板/target")!;
        Assert.Equal(an.ToString(CultureInfo.InvariantCulture), OnlineClient.UiLabel(rowsA.Find("num")!.GetChild(0).GameObject));
        Assert.Equal(1.28f - 0.65f * 4, rowsA.Find("coin")!.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.1f)]
    public void The_clock_counts_the_levels_seconds_down_and_settles_on_the_frame_after_0(int level, float frame)
    {
        var (a, b) = Started(level, seed: level, frame: frame);
        var seconds = a.Level.t_time + 1;
        Assert.True(seconds > 0);
        var frames = new List<(string Text, double At, bool Settled)>();
        OnlineClient.Until(() =>
        {
            frames.Add((OnlineClient.UiLabel(a.Level.timesss!), a.Host.Time.TimeAsDouble, a.Level.settled));
            return a.Level.settled && b.Level.settled;
        }, a, b);

        // Every second from the level's time to 0 once, in order, one second of game time apart.
        var changes = frames.Where((f, i) => i == 0 || f.Text != frames[i - 1].Text).ToList();
        var texts = changes.Select(s => int.Parse(s.Text, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(0, texts[0] + 1).Reverse(), texts);
        Assert.True(texts[0] >= seconds - 1);
        for (var i = 2; i < changes.Count; i++) Assert.InRange(changes[i].At - changes[i - 1].At, 1 - 1e-3, 1 + frame + 1e-3);
        // Settled on the frame right after the one that showed 0.
        var zero = frames.FindIndex(f => f.Text == "0");
        Assert.False(frames[zero].Settled);
        Assert.True(frames[zero + 1].Settled);
        Assert.NotNull(Result(a));
        Assert.NotNull(Result(b));
    }
}
