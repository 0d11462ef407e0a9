using Townpath.Contract.Rooms;

using Townpath.Platform.Rooms;

namespace Townpath.Platform.Testing;

/// <summary>
/// An in-process stand-in of the room service for unit tests: connections, the player count (plus
/// <see cref="OtherPlayers"/> that no client here stands for), a lobby list, rooms with a player limit and relayed
/// calls. It answers at once; the clients deliver the answers at their next <c>Service()</c>. Claims are not
/// arbitrated here (the real service's tests cover that).
/// </summary>
public sealed class FakeRoomService
{
    private readonly List<FakeRoomClient> _connected = new();
    private readonly Dictionary<string, List<(FakeRoomClient Client, int Actor)>> _rooms = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly Dictionary<string, List<NetObject>> _objects = new(StringComparer.Ordinal);
    private long _sequence;
    private int _nextActor;

    /// <summary>Players counted by the service besides the connected fake clients.</summary>
    public int OtherPlayers { get; set; }

    /// <summary>Rooms listed besides the real ones (name, player count), in front of them.</summary>
    public List<RoomInfo> ListedRooms { get; } = new();

    /// <summary>Refuse connections (the service is unreachable).</summary>
    public bool Unreachable { get; set; }

    public int Count => _connected.Count + OtherPlayers;

    /// <summary>The cap the service reports.</summary>
    public int Capacity { get; set; } = RoomProtocol.MaxPlayersPerRoom;

    public FakeRoomClient NewClient() => new(this);

    /// <summary>Tells every connected client the current count and every lobby client the list (after changing the properties above).</summary>
    public void Publish()
    {
        foreach (var c in _connected.ToArray()) c.Receive(RoomProtocol.OnPlayerCount, Count);
        var list = List();
        foreach (var c in _connected.Where(c => c.Lobby).ToArray()) c.Receive(RoomProtocol.OnRoomList, list);
    }

    internal void Connect(FakeRoomClient client)
    {
        _connected.Add(client);
        Publish();
    }

    internal void Disconnect(FakeRoomClient client)
    {
        LeaveRoom(client);
        client.Lobby = false;
        _connected.Remove(client);
        Publish();
    }

    internal void Handle(FakeRoomClient client, string method, object?[] args)
    {
        switch (method)
        {
            case RoomProtocol.JoinLobby:
                client.Lobby = true;
                client.Receive(RoomProtocol.OnRoomList, List());
                break;
            case RoomProtocol.LeaveLobby:
                client.Lobby = false;
                break;
            case RoomProtocol.JoinOrCreate:
                Join(client, (string)args[0]!, (int)args[1]!);
                break;
            case RoomProtocol.LeaveRoom:
                LeaveRoom(client);
                break;
            case RoomProtocol.Instantiate:
                if (client.RoomKey is { } room) _objects[room].Add(new NetObject((int)args[0]!, client.Actor, (string)args[1]!));
                ToOthers(client, a => Event(RoomEventKind.Instantiated, client.RoomKey!, a) with { ViewId = (int)args[0]!, Template = (string)args[1]! });
                break;
            case RoomProtocol.Call:
                ToOthers(client, a => Event(RoomEventKind.Called, client.RoomKey!, a) with { ViewId = (int)args[0]!, Method = (string)args[1]!, Args = (RpcArgs)args[3]! });
                break;
        }
    }

    private void Join(FakeRoomClient client, string name, int max)
    {
        var members = _rooms.TryGetValue(name, out var m) ? m : null;
        if (members is not null && members.Count >= Math.Min(max, RoomProtocol.MaxPlayersPerRoom))
        {
            client.Receive(RoomProtocol.OnRoomEvent, new RoomEvent { Kind = RoomEventKind.JoinFailed, Room = name, Reason = "full" });
            return;
        }
        if (members is null)
        {
            _rooms[name] = members = new();
            _objects[name] = new();
            _order.Add(name);
        }
        var actor = ++_nextActor;
        members.Add((client, actor));
        client.RoomKey = name;
        client.Actor = actor;
        client.Receive(RoomProtocol.OnRoomEvent, Event(RoomEventKind.Joined, name, actor) with { Members = members.Select(x => x.Actor).ToArray(), Objects = _objects[name].ToArray() });
        ToOthers(client, a => Event(RoomEventKind.MemberJoined, name, a));
        Publish();
    }

    private void LeaveRoom(FakeRoomClient client)
    {
        if (client.RoomKey is not { } name || !_rooms.TryGetValue(name, out var members)) return;
        ToOthers(client, a => Event(RoomEventKind.MemberLeft, name, a) with { PlayerCount = members.Count - 1 });
        members.RemoveAll(x => x.Client == client);
        _objects[name].RemoveAll(o => o.Owner == client.Actor);
        if (members.Count == 0)
        {
            _rooms.Remove(name);
            _objects.Remove(name);
            _order.Remove(name);
        }
        client.RoomKey = null;
        Publish();
    }

    private void ToOthers(FakeRoomClient sender, Func<int, RoomEvent> make)
    {
        if (sender.RoomKey is null) return;
        var e = make(sender.Actor);
        foreach (var (c, _) in _rooms[sender.RoomKey].Where(x => x.Client != sender)) c.Receive(RoomProtocol.OnRoomEvent, e);
    }

    private RoomEvent Event(RoomEventKind kind, string room, int actor) => new()
    {
        Kind = kind,
        Room = room,
        Sequence = ++_sequence,
        Actor = actor,
        PlayerCount = _rooms.TryGetValue(room, out var m) ? m.Count : 0,
    };

    private RoomInfo[] List() =>
        ListedRooms.Concat(_order.Select(n => new RoomInfo(n, _rooms[n].Count, RoomProtocol.MaxPlayersPerRoom))).ToArray();
}
