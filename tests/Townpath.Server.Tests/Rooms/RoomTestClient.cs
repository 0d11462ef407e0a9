using Townpath.Contract.Rooms;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Platform.Rooms;

namespace Townpath.Server.Tests.Rooms;

/// <summary>
/// A registered player's room client against a test server: the real SignalR client with the player's session
/// cookie, and a record of everything it delivered, in order.
/// </summary>
internal sealed class RoomTestClient : IRoomListener, IDisposable
{
    private readonly GameClient _gateway;

    private RoomTestClient(GameClient gateway, long accountId, MemoryLog log)
    {
        _gateway = gateway;
        AccountId = accountId;
        Log = log;
        Room = new SignalRRoomClient(gateway.BaseAddress, gateway.Cookies, log);
        Room.AddListener(this);
    }

    /// <summary>
    /// Connects the room client of a player whose gateway client already holds its session (registered or logged in,
    /// on this node or another that shares the session table).
    /// </summary>
    public static async Task<RoomTestClient> ConnectAsync(GameClient gateway, long accountId)
    {
        var c = new RoomTestClient(gateway, accountId, new MemoryLog());
        c.Room.Connect();
        await c.Until(() => c.Room.IsConnected || c.Disconnects.Count > 0);
        return c;
    }

    public long AccountId { get; }

    /// <summary>The cookies of the player's gateway client (its session).</summary>
    public System.Net.CookieContainer Cookies => _gateway.Cookies;

    public MemoryLog Log { get; }

    public SignalRRoomClient Room { get; }

    public List<RoomEvent> Events { get; } = new();

    public List<IReadOnlyList<RoomInfo>> Lists { get; } = new();

    public List<string?> Disconnects { get; } = new();

    public IEnumerable<RoomEvent> Calls => Events.Where(e => e.Kind == RoomEventKind.Called);

    /// <summary>Registers a new player through the gateway (its own session) and connects its room client.</summary>
    public static async Task<RoomTestClient> ConnectAsync(TestServer server, string name)
    {
        var gateway = server.NewClient();
        return await ConnectAsync(gateway, await gateway.Register(name, "pw-" + name));
    }

    /// <summary>Joins (or creates) a room and waits until the join is confirmed or refused.</summary>
    public async Task<RoomEvent> JoinAsync(string room)
    {
        var before = Events.Count;
        Room.JoinOrCreateRoom(room, RoomProtocol.MaxPlayersPerRoom);
        await Until(() => Events.Skip(before).Any(e => e.Kind is RoomEventKind.Joined or RoomEventKind.JoinFailed));
        return Events.Skip(before).First(e => e.Kind is RoomEventKind.Joined or RoomEventKind.JoinFailed);
    }

    /// <summary>Creates this client's player object in the room and tells the room.</summary>
    public int Instantiate()
    {
        var view = Room.AllocateViewId();
        Room.SendInstantiate(view, "Player");
        return view;
    }

    /// <summary>Pumps the client until <paramref name="done"/> holds; fails after the timeout.</summary>
    public async Task Until(Func<bool> done, int timeoutMs = 10_000)
    {
        var waited = 0;
        while (true)
        {
            Room.Service();
            if (done()) return;
            Assert.True(waited < timeoutMs, $"timed out waiting for the room service (connected {Room.IsConnected}, count {Room.CountOfPlayers}, events {Events.Count}, disconnects {string.Join(",", Disconnects)})");
            await Task.Delay(5);
            waited += 5;
        }
    }

    /// <summary>Pumps for a while so that anything in flight arrives (for checks that something did not come).</summary>
    public async Task Settle(int ms = 300)
    {
        for (var t = 0; t < ms; t += 10)
        {
            Room.Service();
            await Task.Delay(10);
        }
        Room.Service();
    }

    public void OnDisconnected(string? cause) => Disconnects.Add(cause);

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Lists.Add(rooms);

    public void OnRoomEvent(RoomEvent e) => Events.Add(e);

    public void Dispose()
    {
        Room.Dispose();
        _gateway.Dispose();
    }
}
