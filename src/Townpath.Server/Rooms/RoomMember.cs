namespace Townpath.Server.Rooms;

/// <summary>A member of a room: its hub connection, its actor number in the room and its session's account.</summary>
internal sealed record RoomMember(string ConnectionId, int Actor, long AccountId);
