/*
 * Starts a fresh server for each test and hands out connected players, alone through Player or
 * seated together through Pair. xUnit runs InitializeAsync after the constructor, so the capacity
 * is kept in a field and Server can be used only from then on.
 */
using Townpath.Contract.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>A test server with the room service and the registered players a test connects.</summary>
public abstract class RoomFixture : IAsyncLifetime
{
    private readonly List<RoomTestClient> _clients = new();
    private readonly int _capacity;

    private protected RoomFixture(int capacity = 10) => _capacity = capacity;

    private protected TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartAsync(o => o.Rooms.Capacity = _capacity);

    public async Task DisposeAsync()
    {
        // Clients go first, while the server they are connected to still runs.
        foreach (var c in _clients) c.Dispose();
        await Server.DisposeAsync();
    }

    private protected async Task<RoomTestClient> Player(string name)
    {
        var c = await RoomTestClient.ConnectAsync(Server, name);
        _clients.Add(c);
        // ConnectAsync also returns when the connection was lost, so success has to be checked
        // here.
        Assert.True(c.Room.IsConnected);
        return c;
    }

    /// <summary>Two players in one room, each with its player object; returns them with their view ids.</summary>
    private protected async Task<(RoomTestClient A, int ViewA, RoomTestClient B, int ViewB)> Pair(string room)
    {
        // The hash in hex gives a short plain name that differs between rooms; the prefixes a and
        // b keep the two players apart.
        var a = await Player("a" + room.GetHashCode().ToString("x"));
        Assert.Equal(RoomEventKind.Joined, (await a.JoinAsync(room)).Kind);
        var viewA = a.Instantiate();
        var b = await Player("b" + room.GetHashCode().ToString("x"));
        Assert.Equal(RoomEventKind.Joined, (await b.JoinAsync(room)).Kind);
        var viewB = b.Instantiate();
        // A sender gets no echo of its own object, so this event is b's and shows that both
        // objects are in the room.
        await a.Until(() => a.Events.Any(e => e.Kind == RoomEventKind.Instantiated));
        return (a, viewA, b, viewB);
    }
}
