using Townpath.Game.online;

namespace Townpath.Game.Tests.Online;

/// <summary>Two game clients with their own accounts reach one room of an online level through the pick and the name panel.</summary>
public sealed class RoomJoinTests() : OnlineServer(capacity: 3)
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    public void Joining_at_once_from_both_ends_meets_in_one_room_and_each_shows_both_ids(int level, int seed)
    {
        var (a, b) = Pair(level, seed: seed);

        Assert.Equal("abc关卡" + level, a.Rooms.RoomName);
        Assert.Equal(a.Rooms.RoomName, b.Rooms.RoomName);
        Assert.Equal(2, a.Rooms.RoomPlayerCount);
        Assert.Equal(GameManagerTexts.Mine(a), a.Mine);
        Assert.Equal(GameManagerTexts.Mine(b), b.Mine);
        // The pick is hidden, the match board of that level shown, with its arrows named alike on both.
        Assert.Null(a.Host.Find("Canvaspick"));
        Assert.Equal(level, a.Level.level_id);
        var arrowsA = a.Host.Find("Canvas/背景板/关卡/箭头")!.Transform.Children.Select(t => t.Name).Where(n => n.StartsWith("Arrow")).ToList();
        Assert.NotEmpty(arrowsA);
        Assert.Equal(arrowsA, b.Host.Find("Canvas/背景板/关卡/箭头")!.Transform.Children.Select(t => t.Name).Where(n => n.StartsWith("Arrow")));
        Assert.True(a.Manager.toggles.Length >= 2 * a.Level.need);
    }

    [Fact]
    public void A_third_client_is_refused_by_the_full_room_and_told_so()
    {
        var (a, _) = Pair(3);
        a.Rooms.LeaveLobby();
        var c = Client("cid");
        OnlineClient.Until(() => c.Rooms.IsConnected, c);
        c.PickLevel(3);
        c.Join("abc");
        // Refused: the scene comes back on the pick with the message, a new board for the next try.
        OnlineClient.Until(() => c.Host.FindObjectsOfType<Engine.UI.Label>().Any(l => l.Text == NetworkLauncher.FullRoomText), c);
        Assert.NotNull(c.Host.Find("Canvaspick/背景板/选关"));
        Assert.False(c.Rooms.InRoom);
        Assert.Equal(2, a.Rooms.RoomPlayerCount);
    }
}
