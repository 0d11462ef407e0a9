/*
 * Tests that two players who ask for the same room at the same moment end up together, and that a
 * third finds it full. It runs its own server and closes the clients before it.
 */
using Townpath.Contract.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>Joining, leaving, the player limit and the session check of the room hub, with registered players.</summary>
public sealed class RoomJoinTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private readonly List<RoomTestClient> _clients = new();

    /// <summary>
    /// Ten places on the server keep the player cap out of the way, so a refusal of the third
    /// player can only come from the room's limit of two.
    /// </summary>
    public async Task InitializeAsync() => _server = await TestServer.StartAsync(o => o.Rooms.Capacity = 10);

    public async Task DisposeAsync()
    {
        foreach (var c in _clients) c.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<RoomTestClient> Player(string name)
    {
        var c = await RoomTestClient.ConnectAsync(_server, name);
        _clients.Add(c);
        Assert.True(c.Room.IsConnected);
        return c;
    }

    [Fact]
    public async Task Two_players_joining_one_name_at_once_share_one_room_and_a_third_is_refused()
    {
        var a = await Player("ann");
        var b = await Player("bob");
        // Both joins are under way together, and each call pumps its own client until its answer
        // comes.
        var joins = await Task.WhenAll(a.JoinAsync("abc关卡3"), b.JoinAsync("abc关卡3"));

        Assert.All(joins, j => Assert.Equal(RoomEventKind.Joined, j.Kind));
        // Either player may be first, so the numbers are sorted before the comparison.
        Assert.Equal(new[] { 1, 2 }, joins.Select(j => j.Actor).Order());
        var second = joins.Single(j => j.Actor == 2);
        // The second player's answer lists all members, itself included.
        Assert.Equal(new[] { 1, 2 }, second.Members);
        var first = joins[0].Actor == 1 ? a : b;
        // The first player was alone when its join was confirmed and learns of the second from a
        // later event, so the count has to be waited for.
        await first.Until(() => first.Room.RoomPlayerCount == 2);

        var c = await Player("cid");
        var refused = await c.JoinAsync("abc关卡3");
        Assert.Equal(RoomEventKind.JoinFailed, refused.Kind);
        Assert.Equal("full", refused.Reason);
        Assert.False(c.Room.InRoom);
    }
}
