using Townpath.Game.online;

namespace Townpath.Game.Tests.Online;

/// <summary>"setleavez" and a lost opponent, before and after the start of the match.</summary>
public sealed class LeaveTests() : OnlineServer(capacity: 3)
{
    private static void Claim(OnlineClient a, OnlineClient b)
    {
        for (var k = 0; k < a.Level.need; k++)
        {
            a.ClickChooser(2 * k);
            b.ClickChooser(2 * k + 1);
        }
        OnlineClient.Until(() => a.Panel.sfxw && b.Panel.sfxw, a, b);
    }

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

    [Fact]
    public void Leaving_after_the_start_is_a_win_for_the_other()
    {
        var (a, b) = Started(3, seed: 8);

        a.H.Click("Canvas/背景板/UI/关卡背景板/Canvass/Main/功能组/退出");
        OnlineClient.Until(() => b.Level.wonByLeave, a, b);
        Assert.False(b.Level.IsStart);
        Assert.NotEqual(GameManager.OtherLeft, b.Other);
    }
}
