using System.Collections.Concurrent;

namespace Townpath.Server.Rooms;

/// <summary>
/// The connected players in arrival order and the app-wide count. The first <see cref="RoomOptions.Capacity"/>
/// arrivals are admitted: each of them is told the number of admitted players, so an early arrival never finds
/// the service full because of a later one; a later arrival is told the whole count and may not join the lobby or
/// a room. When an admitted player goes, the earliest waiting one moves up. On several nodes the arrivals and the
/// count are those of the whole server (<see cref="Nodes.RedisArrivals"/>).
/// </summary>
public sealed class RoomAdmission(RoomOptions options)
{
    private readonly ConcurrentDictionary<string, RoomConnection> _connections = new();
    private long _arrivals;

    internal RoomAdmission(RoomOptions options, Nodes.RedisArrivals? shared)
        : this(options) => Shared = shared;

    /// <summary>The arrivals of every node, on a server of several.</summary>
    internal Nodes.RedisArrivals? Shared { get; }

    public int Total => Shared?.Count ?? _connections.Count;

    /// <summary>Adds a connection with the next arrival number (on several nodes, the whole server's).</summary>
    public async Task<RoomConnection> AddAsync(string id, long accountId)
    {
        var arrival = Shared is { } shared ? await shared.ArriveAsync(id).ConfigureAwait(false) : Interlocked.Increment(ref _arrivals);
        var c = new RoomConnection(id, accountId, arrival, options.MessagesPerSecond);
        _connections[id] = c;
        return c;
    }

    /// <summary>Removes a connection; on several nodes the others are told.</summary>
    public async Task<RoomConnection?> RemoveAsync(string id)
    {
        var c = Remove(id);
        if (c is not null && Shared is { } shared) await shared.DepartAsync(id, c.Arrival).ConfigureAwait(false);
        return c;
    }

    private RoomConnection? Remove(string id) => _connections.TryRemove(id, out var c) ? c : null;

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
        if (Shared is not null)
        {
            foreach (var c in _connections.Values) yield return (c, CountFor(c));
            yield break;
        }

        var all = _connections.Values.OrderBy(c => c.Arrival).ToList();
        var admitted = Math.Min(all.Count, options.Capacity);
        for (var i = 0; i < all.Count; i++) yield return (all[i], i < options.Capacity ? admitted : all.Count);
    }

    private int EarlierThan(RoomConnection c)
    {
        if (Shared is { } shared) return shared.EarlierThan(c.Arrival);
        var n = 0;
        foreach (var other in _connections.Values)
        {
            if (other.Arrival < c.Arrival && ++n >= options.Capacity) break;
        }
        return n;
    }
}
