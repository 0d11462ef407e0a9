namespace Townpath.Contract.Rooms;

/// <summary>Names and limits of the room hub, as client and server both use them.</summary>
public static class RoomProtocol
{
    /// <summary>Path of the room hub on the game server.</summary>
    public const string HubPath = "/rooms";

    /// <summary>Players one room holds.</summary>
    public const int MaxPlayersPerRoom = 2;

    /// <summary>Longest room name, in UTF-16 units.</summary>
    public const int MaxRoomNameLength = 64;

    /// <summary>Longest text argument of a remote call (an arrow slot name).</summary>
    public const int MaxTextArgumentLength = 64;

    /// <summary>Highest entrance key plus one (the position of a toggle in the entrance-choice panel).</summary>
    public const int MaxToggleKeys = 64;

    /// <summary>Highest arrow type.</summary>
    public const int MaxArrowType = 7;

    /// <summary>View ids of one member lie in [actor × this, (actor + 1) × this).</summary>
    public const int ViewIdsPerActor = 1000;

    /// <summary>The templates a client may instantiate over the network.</summary>
    public static readonly IReadOnlyList<string> NetworkTemplates = ["Player"];

    // Hub methods (client → server).
    public const string JoinLobby = nameof(JoinLobby);
    public const string LeaveLobby = nameof(LeaveLobby);
    public const string JoinOrCreate = nameof(JoinOrCreate);
    public const string LeaveRoom = nameof(LeaveRoom);
    public const string Instantiate = nameof(Instantiate);
    public const string Call = nameof(Call);

    // Client methods (server → client).
    public const string OnRoomEvent = nameof(OnRoomEvent);
    public const string OnRoomList = nameof(OnRoomList);
    /// <summary>The players connected to the online mode as reported to this client, and the service's cap.</summary>
    public const string OnPlayerCount = nameof(OnPlayerCount);
}
