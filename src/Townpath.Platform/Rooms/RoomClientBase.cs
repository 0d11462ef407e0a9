using System.Collections.Concurrent;
using Townpath.Contract.Rooms;

namespace Townpath.Platform.Rooms;

/// <summary>
/// What every room client shares: the inbound queue, the state it keeps from the delivered messages and the rule
/// that nothing is sent while not in a room. A transport implements the connection and the sends.
/// </summary>
public abstract class RoomClientBase : IRoomClient
{
    private readonly ConcurrentQueue<Action> _inbound = new();
    private readonly List<IRoomListener> _listeners = new();
    private int _nextView;
    private int _generation;

    /// <summary>Rises with every connect and disconnect; a transport tags what it reports with the value it started under.</summary>
    protected int Generation => _generation;

    public bool IsConnected { get; private set; }
    public bool IsConnecting { get; private set; }
    public bool InLobby { get; private set; }
    public bool InRoom => RoomName is not null;
    public string? RoomName { get; private set; }
    public int RoomPlayerCount { get; private set; }
    public int LocalActor { get; private set; }
    public int CountOfPlayers { get; private set; }
    public int Capacity { get; private set; }

    public void AddListener(IRoomListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IRoomListener listener) => _listeners.Remove(listener);

    public void Service()
    {
        while (_inbound.TryDequeue(out var deliver)) deliver();
    }

    public void Connect()
    {
        if (IsConnected || IsConnecting) return;
        IsConnecting = true;
        _generation++;
        StartConnection();
    }

    public void Disconnect()
    {
        if (!IsConnected && !IsConnecting) return;
        ClearState();
        _generation++;
        StopConnection();
        Each(l => l.OnDisconnected(null));
    }

    public void JoinLobby()
    {
        if (IsConnected) Send(RoomProtocol.JoinLobby);
    }

    public void LeaveLobby()
    {
        if (!IsConnected || !InLobby) return;
        InLobby = false;
        Send(RoomProtocol.LeaveLobby);
    }

    public void JoinOrCreateRoom(string name, int maxPlayers)
    {
        if (IsConnected) Send(RoomProtocol.JoinOrCreate, name, maxPlayers);
    }

    public void LeaveRoom(bool asInactive)
    {
        if (!IsConnected || !InRoom) return;
        LeaveRoomState();
        Send(RoomProtocol.LeaveRoom, asInactive);
    }

    public int AllocateViewId() => InRoom ? LocalActor * RoomProtocol.ViewIdsPerActor + ++_nextView : 0;

    public void SendInstantiate(int viewId, string template)
    {
        if (IsConnected && InRoom) Send(RoomProtocol.Instantiate, viewId, template);
    }

    public void SendCall(int viewId, string method, RpcTarget target, RpcArgs args)
    {
        if (IsConnected && InRoom) Send(RoomProtocol.Call, viewId, method, target, args);
    }

    public virtual void Dispose() => StopConnection();

    /// <summary>Opens the connection; reports with <see cref="Connected"/> or <see cref="Lost"/>.</summary>
    protected abstract void StartConnection();

    /// <summary>Closes the connection after the sends queued before it.</summary>
    protected abstract void StopConnection();

    /// <summary>Sends one hub message; sends leave in the order of these calls.</summary>
    protected abstract void Send(string method, params object?[] args);

    // Called by the transport on any thread; the effects run in Service().
    protected void Connected(int generation) => Deliver(generation, () =>
    {
        if (!IsConnecting) return;
        IsConnecting = false;
        IsConnected = true;
        Each(l => l.OnConnected());
    });

    protected void Lost(int generation, string cause) => Deliver(generation, () =>
    {
        if (!IsConnected && !IsConnecting) return;
        ClearState();
        Each(l => l.OnDisconnected(cause));
    });

    // The hub may report the count before the connection's start has completed here: keep it (the generation guards staleness).
    protected void CountReported(int generation, int count, int capacity) => Deliver(generation, () =>
    {
        CountOfPlayers = count;
        Capacity = capacity;
    });

    protected void RoomListReported(int generation, IReadOnlyList<RoomInfo> rooms) => Deliver(generation, () =>
    {
        if (!IsConnected) return;
        var first = !InLobby;
        InLobby = true;
        if (first) Each(l => l.OnJoinedLobby());
        Each(l => l.OnRoomListUpdate(rooms));
    });

    protected void RoomEventReported(int generation, RoomEvent e) => Deliver(generation, () =>
    {
        if (!IsConnected) return;
        switch (e.Kind)
        {
            case RoomEventKind.Joined:
                RoomName = e.Room;
                LocalActor = e.Actor;
                RoomPlayerCount = e.PlayerCount;
                _nextView = 0;
                break;
            case RoomEventKind.Left:
                return;
            case RoomEventKind.JoinFailed:
                break;
            default:
                if (e.Room != RoomName) return;
                RoomPlayerCount = e.PlayerCount;
                break;
        }
        Each(l => l.OnRoomEvent(e));
    });

    private void Deliver(int generation, Action effect) => _inbound.Enqueue(() =>
    {
        if (generation == _generation) effect();
    });

    private void LeaveRoomState()
    {
        RoomName = null;
        RoomPlayerCount = 0;
        LocalActor = 0;
    }

    private void ClearState()
    {
        IsConnected = IsConnecting = InLobby = false;
        CountOfPlayers = Capacity = 0;
        LeaveRoomState();
    }

    private void Each(Action<IRoomListener> call)
    {
        foreach (var l in _listeners.ToArray()) call(l);
    }
}
