using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>
/// A room: its members in joining order, its networked objects (replayed to later joiners) and the claim table of
/// the entrances. Every event gets the next sequence number and is sent to the members before the next call runs.
/// On several nodes a member whose node the cluster declared dead leaves (its connection went with the node, so no
/// disconnect will tell): checked before each join and, while a member is on another node, every second. A room
/// is activated on the node of the connection that opens it.
/// </summary>
[Orleans.Placement.PreferLocalPlacement]
public sealed class RoomGrain(RoomDelivery delivery, IClusterMembershipService membership, ILocalSiloDetails silo, ILogger<RoomGrain> log) : Grain, IRoomGrain
{
    private static readonly TimeSpan NodeCheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>Why a message of a connection that is not a member is dropped.</summary>
    internal const string NotInRoom = "not in the room";

    private readonly List<RoomMember> _members = new();
    private readonly List<NetObject> _objects = new();
    private readonly RoomClaims _claims = new();
    private int _maxPlayers = RoomProtocol.MaxPlayersPerRoom;
    private int _nextActor = 1;
    private long _sequence;
    private bool _listed;
    private IGrainTimer? _nodeCheck;

    private string Name => this.GetPrimaryKeyString();

    public async Task<string?> Join(string connectionId, long accountId, int maxPlayers, SiloAddress? node)
    {
        await LeaveDeadNodes();
        if (_members.Any(m => m.ConnectionId == connectionId)) return "invalid";
        if (_members.Count == 0)
        {
            _maxPlayers = Math.Clamp(maxPlayers, 1, RoomProtocol.MaxPlayersPerRoom);
            if (!_listed && !await Lobby.Open(Name, _maxPlayers)) return "busy";
            _listed = true;
        }
        if (_members.Count >= _maxPlayers) return "full";

        var member = new RoomMember(connectionId, _nextActor++, accountId, node);
        _members.Add(member);
        if (node is not null && !node.Equals(silo.SiloAddress))
        {
            _nodeCheck ??= this.RegisterGrainTimer(LeaveDeadNodes, new GrainTimerCreationOptions(NodeCheckInterval, NodeCheckInterval));
        }
        var members = _members.Select(m => m.Actor).ToArray();
        await delivery.ToConnection(connectionId, Next(RoomEventKind.Joined, member.Actor) with { Members = members, Objects = _objects.ToArray() });
        await ToOthers(member, Next(RoomEventKind.MemberJoined, member.Actor));
        await Lobby.Update(Name, _members.Count, _maxPlayers);
        return null;
    }

    public async Task<bool> Leave(string connectionId)
    {
        var member = Find(connectionId);
        if (member is null) return false;
        await Remove(member, tellLeaver: true);
        return true;
    }

    private async Task Remove(RoomMember member, bool tellLeaver)
    {
        _members.Remove(member);
        // The remaining board frees every entrance when its opponent goes (its own too), and so does the room.
        _claims.Clear();
        _objects.RemoveAll(o => o.Owner == member.Actor);
        if (tellLeaver) await delivery.ToConnection(member.ConnectionId, Next(RoomEventKind.Left, member.Actor));
        await ToOthers(member, Next(RoomEventKind.MemberLeft, member.Actor));
        await Lobby.Update(Name, _members.Count, _maxPlayers);
        if (_members.Count == 0)
        {
            _listed = false;
            _nodeCheck?.Dispose();
            _nodeCheck = null;
            DeactivateOnIdle();
        }
    }

    /// <summary>Members whose node the cluster declared dead leave, in joining order.</summary>
    private async Task LeaveDeadNodes()
    {
        var snapshot = membership.CurrentSnapshot;
        foreach (var dead in _members.Where(m => m.Node is { } n && snapshot.GetSiloStatus(n) == SiloStatus.Dead).ToList())
        {
            log.LogInformation("actor {Actor} of a room left with its node", dead.Actor);
            await Remove(dead, tellLeaver: false);
        }
    }

    public async Task<string?> Instantiate(string connectionId, int viewId, string template)
    {
        var member = Find(connectionId);
        if (member is null) return NotInRoom;
        if (!RoomProtocol.NetworkTemplates.Contains(template)) return "unknown template";
        if (!OwnsView(member, viewId) || _objects.Any(o => o.ViewId == viewId)) return "view id";
        var created = new NetObject(viewId, member.Actor, template);
        _objects.Add(created);
        await ToOthers(member, Next(RoomEventKind.Instantiated, member.Actor) with { ViewId = viewId, Template = template });
        return null;
    }

    public async Task<string?> Call(string connectionId, int viewId, string method, int target, int argKind, int number, string? text)
    {
        var member = Find(connectionId);
        if (member is null) return NotInRoom;
        var args = new RpcArgs((RpcArgKind)argKind, number, text);
        if (RoomCalls.Problem(method, (RpcTarget)target, args) is { } problem) return problem;
        if (!_objects.Any(o => o.ViewId == viewId && o.Owner == member.Actor)) return "view id";
        if (method == RoomCalls.SetenterRoom && number != member.AccountId) return "announced account";

        switch (_claims.Decide(member.Actor, method, number))
        {
            case ClaimDecision.Refuse:
                await delivery.ToConnection(connectionId, Next(RoomEventKind.ClaimRefused, member.Actor) with { Args = RpcArgs.Of(number) });
                return null;
            case ClaimDecision.Drop:
                return null;
        }
        await ToOthers(member, Next(RoomEventKind.Called, member.Actor) with { ViewId = viewId, Method = method, Args = args });
        return null;
    }

    private RoomMember? Find(string connectionId) => _members.Find(m => m.ConnectionId == connectionId);

    private static bool OwnsView(RoomMember member, int viewId) =>
        viewId / RoomProtocol.ViewIdsPerActor == member.Actor && viewId % RoomProtocol.ViewIdsPerActor != 0;

    private ILobbyGrain Lobby => GrainFactory.GetGrain<ILobbyGrain>(0);

    private RoomEvent Next(RoomEventKind kind, int actor) =>
        new() { Kind = kind, Room = Name, Sequence = ++_sequence, Actor = actor, PlayerCount = _members.Count };

    private async Task ToOthers(RoomMember sender, RoomEvent e)
    {
        foreach (var m in _members)
        {
            if (m.Actor == sender.Actor) continue;
            try { await delivery.ToConnection(m.ConnectionId, e); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A member whose connection is gone is removed by its disconnect; the others still get the event.
                log.LogWarning("room event {Kind} not delivered to actor {Actor}: {Error}", e.Kind, m.Actor, ex.GetType().Name);
            }
        }
    }
}
