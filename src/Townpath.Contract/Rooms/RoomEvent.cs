namespace Townpath.Contract.Rooms;

/// <summary>
/// One message of a room, in the room's total order (<see cref="Sequence"/> rises by one per message of the room).
/// Fields a kind does not use keep their defaults.
/// </summary>
public sealed record RoomEvent
{
    public RoomEventKind Kind { get; init; }

    public string Room { get; init; } = "";

    public long Sequence { get; init; }

    /// <summary>The actor the event is about: the joiner, the leaver, the sender of a call or of an instantiation.</summary>
    public int Actor { get; init; }

    /// <summary>Members in the room after the event.</summary>
    public int PlayerCount { get; init; }

    public int ViewId { get; init; }

    public string? Template { get; init; }

    public string? Method { get; init; }

    public RpcArgs? Args { get; init; }

    /// <summary>Why a join failed: "full", "closed", "invalid", "busy".</summary>
    public string? Reason { get; init; }

    /// <summary>Joined: actor numbers of the members, the receiver included.</summary>
    public IReadOnlyList<int>? Members { get; init; }

    /// <summary>Joined: the room's networked objects, replayed before any later message.</summary>
    public IReadOnlyList<NetObject>? Objects { get; init; }
}
