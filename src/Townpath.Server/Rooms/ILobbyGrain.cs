namespace Townpath.Server.Rooms;

/// <summary>The room list of the server (one activation in the whole cluster): which rooms exist and how many players each holds.</summary>
public interface ILobbyGrain : IGrainWithIntegerKey
{
    /// <summary>Adds a room that is being created; false when the node holds its maximum of rooms.</summary>
    Task<bool> Open(string room, int maxPlayers);

    /// <summary>
    /// The room's new player count; 0 removes it from the list. A room missing from the list (a lobby re-activated
    /// after its node died) is listed again while the node has room for it.
    /// </summary>
    Task Update(string room, int playerCount, int maxPlayers);

    /// <summary>Sends the full list to one connection (a lobby join).</summary>
    Task SendSnapshot(string connectionId);
}
