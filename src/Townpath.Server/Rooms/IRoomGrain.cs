namespace Townpath.Server.Rooms;

/// <summary>
/// One room, keyed by its name. Orleans runs one activation per key and one call at a time, so the order in which
/// the grain handles its calls is the room's total order, which it passes on to every member.
/// </summary>
public interface IRoomGrain : IGrainWithStringKey
{
    /// <summary>
    /// Joins, creating the room when it is empty; null on success, else why it failed ("full", "busy").
    /// <paramref name="node"/> is the silo of the node holding the connection: its members leave when that node dies.
    /// </summary>
    Task<string?> Join(string connectionId, long accountId, int maxPlayers, SiloAddress? node);

    /// <summary>Frees the member's seat; false when it was not a member.</summary>
    Task<bool> Leave(string connectionId);

    /// <summary>Records and relays a networked object; null when done, else why it was dropped.</summary>
    Task<string?> Instantiate(string connectionId, int viewId, string template);

    /// <summary>Relays a validated remote call in room order; null when relayed or refused as a later claim, else why it was dropped.</summary>
    Task<string?> Call(string connectionId, int viewId, string method, int target, int argKind, int number, string? text);
}
