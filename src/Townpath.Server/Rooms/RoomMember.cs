namespace Townpath.Server.Rooms;

/// <summary>
/// A member of a room: its hub connection, its actor number in the room, its session's account and the silo of
/// the node that holds its connection (null on a server of one node).
/// </summary>
internal sealed record RoomMember(string ConnectionId, int Actor, long AccountId, SiloAddress? Node);
