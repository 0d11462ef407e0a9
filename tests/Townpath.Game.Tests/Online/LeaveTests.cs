using Townpath.Game.online;
using Townpath.Game.online.match;

namespace Townpath.Game.Tests.Online;

/// <summary>"setleavez" and a lost opponent, before and after the start of the match.</summary>
public sealed class LeaveTests() : OnlineServer(capacity: 3)
{
    [Fact]
    public void Leaving_before_the_start_frees_every_entrance_and_resets_the_other_board_for_a_new_opponent()
    {
        var (a, b) = Pair(2, seed: 3);
        Claim(a, b);
        b.ClickReady();
        OnlineClient.Until(() => a.Other == GameManager.OtherReady, a, b);

        a.H.Click("Canvas/背景板/UI/关卡背景板/Canvass/Main/功能组/退出");
        OnlineClient.Until(() => b.Other == GameManager.OtherLeft, a, b);
        Assert.All(b.Manager.togglesDic.Values, v => Assert.Equal("", v));
        Assert.All(b.Manager.toggles, t => Assert.False(t.IsOn));
        Assert.All(b.Manager.toggles, t => Assert.True(t.Interactable));
        Assert.Equal(GameManagerTexts.Mine(b), b.Mine);
        Assert.False(b.Panel.sfxw);
        Assert.Equal(0, b.Manager.ok);

        // a's exit reloads its scene, whose connection step leaves the room: b is alone and can meet someone new.
        OnlineClient.Until(() => b.Rooms.RoomPlayerCount == 1, a, b);
        var c = Client("cid", 30);
        OnlineClient.Until(() => c.Rooms.IsConnected, c, b);
        c.PickLevel(2);
        c.Join("abc");
        OnlineClient.Until(() => b.Other == GameManagerTexts.Other(c) && c.Other == GameManagerTexts.Other(b), b, c);
        b.ClickChooser(0);
        OnlineClient.Until(() => c.Manager.togglesDic[0] == GameManager.Others, b, c);
    }

    [Theory]
    [InlineData(3, 8, 4, 0, 2)]
    [InlineData(5, 9, 0, 0, 0)]
    public void Leaving_after_the_start_is_a_win_for_the_other_that_pays_its_own_total(int level, int seed, int pur, int yi, int num)
    {
        var (a, b) = Started(level, seed: seed);
        var power = a.Global.power;
        var coins = (MatchSettlementTests.ServerCoins(a), MatchSettlementTests.ServerCoins(b));
        MatchSettlementTests.Credit(b, own: true, pur, yi, num);
        // The leaver's board ahead does not matter: only the one who stays is paid.
        MatchSettlementTests.Credit(b, own: false, 50, 50, 50);
        MatchSettlementTests.Credit(a, own: true, 50, 50, 50);

        a.H.Click("Canvas/背景板/UI/关卡背景板/Canvass/Main/功能组/退出");
        OnlineClient.Until(() => b.Level.wonByLeave, a, b);
        Assert.NotEqual(GameManager.OtherLeft, b.Other);
        var total = pur + yi + num;
        MatchSettlementTests.AssertSettled(b, won: true, total, total, coins.Item2);
        Assert.Equal(MatchSettlement.LeftMessage, OnlineClient.UiLabel(MatchSettlementTests.Result(b)!.Transform.Find("text")!.GameObject));

        // The leaver's scene is loaded again: no result, no coins, its stamina stays spent.
        OnlineClient.Until(() => a.Host.Find("Canvaspick") is { ActiveSelf: true } && a.Rooms.IsConnected, a, b);
        Assert.Null(MatchSettlementTests.Result(a));
        Assert.Equal(coins.Item1, MatchSettlementTests.ServerCoins(a));
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.InvariantCulture), a.Global.getsql("power", a.AccountId, "power"));
    }

    [Fact]
    public void The_back_button_of_a_result_returns_to_the_pick_and_the_other_board_plays_on()
    {
        var (a, b) = Started(2, seed: 12);
        a.Level.t_time = -1;
        OnlineClient.Until(() => a.Level.settled, a, b);
        var result = MatchSettlementTests.Result(a)!;
        a.H.Click(result.Transform.Find("back")!.GameObject);
        OnlineClient.Until(() => a.Host.Find("Canvaspick") is { ActiveSelf: true } && a.Rooms.IsConnected, a, b);
        OnlineClient.Settle(a, b);

        // Nothing was sent: the other player has not won by a leave and still plays its own clock.
        Assert.True(b.Level.IsStart);
        Assert.False(b.Level.wonByLeave || b.Level.settled);
        Assert.Equal(1, b.Rooms.RoomPlayerCount);
        Assert.Empty(a.Log.UnexpectedErrors);
    }
}
