namespace Townpath.Server.Rooms;

/// <summary>The room list of the node: which rooms exist and how many players each holds.</summary>
public interface ILobbyGrain : IGrainWithIntegerKey
{
    /// <summary>Adds a room that is being created; false when the node holds its maximum of rooms.</summary>
    Task<bool> Open(string room, int maxPlayers);

    /// <summary>The room's new player count; 0 removes it from the list.</summary>
    Task Update(string room, int playerCount);

    /// <summary>Sends the full list to one connection (a lobby join).</summary>
    Task SendSnapshot(string connectionId);
}
