using System.Collections.Concurrent;

namespace Townpath.Server.Rooms;

/// <summary>
/// The connected players in arrival order and the app-wide count. The first <see cref="RoomOptions.Capacity"/>
/// arrivals are admitted: each of them is told the number of admitted players, so an early arrival never finds
/// the service full because of a later one; a later arrival is told the whole count and may not join the lobby or
/// a room. When an admitted player goes, the earliest waiting one moves up.
/// </summary>
public sealed class RoomAdmission(RoomOptions options)
{
    private readonly ConcurrentDictionary<string, RoomConnection> _connections = new();
    private long _arrivals;

    public int Total => _connections.Count;

    public RoomConnection Add(string id, long accountId)
    {
        var c = new RoomConnection(id, accountId, Interlocked.Increment(ref _arrivals), options.MessagesPerSecond);
        _connections[id] = c;
        return c;
    }

    public RoomConnection? Remove(string id) => _connections.TryRemove(id, out var c) ? c : null;

    public RoomConnection? Find(string id) => _connections.TryGetValue(id, out var c) ? c : null;

    public IEnumerable<RoomConnection> All => _connections.Values;

    /// <summary>Whether the connection is among the first <see cref="RoomOptions.Capacity"/> arrivals still connected.</summary>
    public bool Admitted(RoomConnection c) => EarlierThan(c) < options.Capacity;

    /// <summary>The count the service reports to this connection.</summary>
    public int CountFor(RoomConnection c)
    {
        var total = Total;
        return Admitted(c) ? Math.Min(total, options.Capacity) : total;
    }

    /// <summary>Every connection with the count the service reports to it (one sort, for telling everyone at once).</summary>
    public IEnumerable<(RoomConnection Connection, int Count)> Counts()
    {
        var all = _connections.Values.OrderBy(c => c.Arrival).ToList();
        var admitted = Math.Min(all.Count, options.Capacity);
        for (var i = 0; i < all.Count; i++) yield return (all[i], i < options.Capacity ? admitted : all.Count);
    }

    private int EarlierThan(RoomConnection c)
    {
        var n = 0;
        foreach (var other in _connections.Values)
        {
            if (other.Arrival < c.Arrival && ++n >= options.Capacity) break;
        }
        return n;
    }
}
