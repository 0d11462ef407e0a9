using Townpath.Contract.Rooms;

namespace Townpath.Platform.Rooms;

/// <summary>Receives what the room client delivers on the main thread.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <summary>The connection ended or could not be made; <paramref name="cause"/> is null for this client's own disconnect.</summary>
    void OnDisconnected(string? cause) { }

    void OnJoinedLobby() { }

    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }

    /// <summary>An event of the current room: joined, join failed, member joined or left, object, call, claim refused, left.</summary>
    void OnRoomEvent(RoomEvent e) { }
}
