namespace Townpath.Contract.Rooms;

/// <summary>What a room event tells its receiver.</summary>
public enum RoomEventKind
{
    /// <summary>This client is in the room: its actor number, the members and the replayed networked objects.</summary>
    Joined = 0,
    /// <summary>The join failed (<see cref="RoomEvent.Reason"/>).</summary>
    JoinFailed = 1,
    MemberJoined = 2,
    MemberLeft = 3,
    /// <summary>A member created a networked object.</summary>
    Instantiated = 4,
    /// <summary>A remote call of another member.</summary>
    Called = 5,
    /// <summary>This client's claim of an entrance came after the other member's and was not relayed.</summary>
    ClaimRefused = 6,
    /// <summary>This client left the room.</summary>
    Left = 7,
}
