using System.Numerics;
using Townpath.Contract.Rooms;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Platform.Rooms;

namespace Townpath.Game.online;

/// <summary>
/// The room as the scene sees it: networked objects (created from templates, replayed for later joiners), remote
/// calls dispatched to the receiving <see cref="Player"/>, and the room's other events handed to the lobby and the
/// room coordinator. Room events are run strictly in the room's order; a call addressed to an object that has not
/// started yet holds the queue until the next frame, when it has.
/// </summary>
public sealed class NetworkRoom : IRoomListener, IFramePump
{
    private readonly EngineWorld _host;
    private readonly Queue<RoomEvent> _pending = new();
    private readonly Dictionary<int, NetView> _views = new();

    private NetworkRoom(EngineWorld host, IRoomClient client)
    {
        _host = host;
        Client = client;
    }

    public IRoomClient Client { get; }

    /// <summary>The room of this host's scene, or null in a host without a room client.</summary>
    public static NetworkRoom? Of(EngineWorld host) => host.GetService<NetworkRoom>();

    /// <summary>Starts the scene's room bridge (replacing one of an earlier scene); null when the host has no room client.</summary>
    public static NetworkRoom? Open(EngineWorld host)
    {
        if (host.GetService<IRoomClient>() is not { } client) return null;
        if (Of(host) is { } old) client.RemoveListener(old);
        var room = new NetworkRoom(host, client);
        if (Of(host) is { } previous) host.RemoveFramePump(previous);
        host.SetService(room);
        client.AddListener(room);
        host.AddFramePump(room);
        return room;
    }

    public void Close()
    {
        Client.RemoveListener(this);
        _host.RemoveFramePump(this);
        _pending.Clear();
        _views.Clear();
    }

    /// <summary>Listeners of the scene (lobby, room list, coordinator), in the order they were added.</summary>
    public List<IRoomListener> Listeners { get; } = new();

    public IEnumerable<NetView> Views => _views.Values.Where(v => v != null);

    /// <summary>Creates a networked object of this client; the copy exists when this returns and is announced to the room.</summary>
    public GameObject? Instantiate(string template, Vector3 position)
    {
        if (!Client.InRoom) return null;
        var go = Create(template, Client.AllocateViewId(), Client.LocalActor, mine: true, position);
        if (go?.GetComponent<NetView>() is { } view) Client.SendInstantiate(view.ViewId, template);
        return go;
    }

    public void Send(NetView view, string method, RpcTarget target, RpcArgs args)
    {
        if (!Client.InRoom || !view.IsMine) return;
        if (target == RpcTarget.All) Dispatch(view, method, args);
        Client.SendCall(view.ViewId, method, target, args);
    }

    public void OnConnected() => Each(l => l.OnConnected());

    public void OnDisconnected(string? cause)
    {
        _pending.Clear();
        Each(l => l.OnDisconnected(cause));
    }

    public void OnJoinedLobby() => Each(l => l.OnJoinedLobby());

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Each(l => l.OnRoomListUpdate(rooms));

    public void OnRoomEvent(RoomEvent e)
    {
        _pending.Enqueue(e);
        Drain();
    }

    /// <summary>Each frame, after the client's pump: runs room events held for an object that has started since.</summary>
    public void Service() => Drain();

    private void Drain()
    {
        while (_pending.TryPeek(out var e))
        {
            if (e.Kind == RoomEventKind.Called && _views.TryGetValue(e.ViewId, out var waiting) && waiting != null && !waiting.Started) return;
            _pending.Dequeue();
            Run(e);
        }
    }

    private void Run(RoomEvent e)
    {
        switch (e.Kind)
        {
            case RoomEventKind.Joined:
                foreach (var o in e.Objects ?? []) Create(o.Template, o.ViewId, o.Owner, mine: false, Vector3.Zero);
                break;
            case RoomEventKind.Instantiated when e.Template is not null:
                Create(e.Template, e.ViewId, e.Actor, mine: false, Vector3.Zero);
                break;
            case RoomEventKind.MemberLeft:
                foreach (var v in _views.Values.Where(v => v != null && v.Owner == e.Actor).ToList())
                {
                    _views.Remove(v.ViewId);
                    _host.Destroy(v.GameObject);
                }
                break;
            case RoomEventKind.Called:
                if (_views.TryGetValue(e.ViewId, out var view) && view != null && !view.IsMine) Dispatch(view, e.Method ?? "", e.Args ?? RpcArgs.None);
                else _host.Log.Warn($"room call {e.Method} for view {e.ViewId} dropped: no such object");
                return;
        }
        Each(l => l.OnRoomEvent(e));
    }

    private static void Dispatch(NetView view, string method, RpcArgs args)
    {
        if (view.GetComponent<Player>() is { } player) player.Receive(method, args);
    }

    private GameObject? Create(string template, int viewId, int owner, bool mine, Vector3 position)
    {
        if (!RoomProtocol.NetworkTemplates.Contains(template) || _host.Resources.LoadTemplate(template) is not { } t)
        {
            _host.Log.Warn($"network object of template \"{template}\" dropped: not a network template");
            return null;
        }
        var go = _host.Instantiate(t);
        go.Transform.Position = position;
        var view = go.GetComponent<NetView>() ?? go.AddComponent<NetView>();
        view.ViewId = viewId;
        view.Owner = owner;
        view.IsMine = mine;
        _views[viewId] = view;
        return go;
    }

    private void Each(Action<IRoomListener> call)
    {
        foreach (var l in Listeners.ToArray()) call(l);
    }
}
