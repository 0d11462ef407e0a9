/*
 * Pushes to clients from outside a hub call, as the room grains do; it holds no queue, so events
 * stay in order only if callers await each returned task.
 */
using Microsoft.AspNetCore.SignalR;
using Townpath.Contract.Rooms;

namespace Townpath.Server.Rooms;

/// <summary>Sends room events and lobby lists to hub connections; each send completes before the next begins.</summary>
public sealed class RoomDelivery(IHubContext<RoomHub> hub)
{
    /// <summary>
    /// RoomHub.JoinLobby adds connections to this group and LeaveLobby removes them.
    /// </summary>
    public const string LobbyGroup = "lobby";

    /// <summary>
    /// A send failure surfaces in the returned task; RoomGrain.ToOthers catches it per member.
    /// </summary>
    public Task ToConnection(string connectionId, RoomEvent e) =>
        hub.Clients.Client(connectionId).SendAsync(RoomProtocol.OnRoomEvent, e);

    public Task RoomList(string connectionId, IReadOnlyList<RoomInfo> rooms) =>
        hub.Clients.Client(connectionId).SendAsync(RoomProtocol.OnRoomList, rooms);

    public Task RoomListToLobby(IReadOnlyList<RoomInfo> rooms) =>
        hub.Clients.Group(LobbyGroup).SendAsync(RoomProtocol.OnRoomList, rooms);

    public Task PlayerCount(string connectionId, int count, int capacity) =>
        hub.Clients.Client(connectionId).SendAsync(RoomProtocol.OnPlayerCount, count, capacity);
}
