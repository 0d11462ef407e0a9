/*
 * Holds rooms in a dictionary and their listing order in a separate list, both only in memory.
 * Open and Update change the two together, then publish a full snapshot. SendSnapshot sends the
 * same snapshot to one connection.
 */
using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>The server's room list; every change sends the full list to the connections in the lobby.</summary>
public sealed class LobbyGrain(RoomDelivery delivery, RoomOptions options) : Grain, ILobbyGrain
{
    private readonly Dictionary<string, RoomInfo> _rooms = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public async Task<bool> Open(string room, int maxPlayers)
    {
        // Reopening a listed room succeeds even at the limit, keeping its count and maximum.
        if (_rooms.ContainsKey(room)) return true;
        if (_rooms.Count >= options.MaxRooms) return false;
        _rooms[room] = new RoomInfo(room, 0, maxPlayers);
        _order.Add(room);
        await Publish();
        return true;
    }

    public async Task Update(string room, int playerCount, int maxPlayers)
    {
        if (!_rooms.TryGetValue(room, out var info))
        {
            // An unlisted room with no players, or beyond the limit, changes and publishes
            // nothing.
            if (playerCount <= 0 || _rooms.Count >= options.MaxRooms) return;
            info = new RoomInfo(room, playerCount, maxPlayers);
            _order.Add(room);
        }
        if (playerCount <= 0)
        {
            _rooms.Remove(room);
            _order.Remove(room);
        }
        else _rooms[room] = info with { PlayerCount = playerCount };
        await Publish();
    }

    public Task SendSnapshot(string connectionId) => delivery.RoomList(connectionId, Snapshot());

    /// <summary>
    /// Each name in _order must be a key in _rooms, or this lookup throws.
    /// </summary>
    private RoomInfo[] Snapshot() => _order.Select(n => _rooms[n]).ToArray();

    private Task Publish() => delivery.RoomListToLobby(Snapshot());
}
