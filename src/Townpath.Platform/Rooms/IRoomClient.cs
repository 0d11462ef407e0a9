using Townpath.Contract.Rooms;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Platform.Rooms;

/// <summary>
/// The client of the room service. Requests return at once; what the service answers is queued and delivered to the
/// listeners by <see cref="IFramePump.Service"/> on the game's main thread, once per frame, in arrival order.
/// The state properties change only there (and at once for the client's own leave and disconnect).
/// </summary>
public interface IRoomClient : IFramePump, IDisposable
{
    bool IsConnected { get; }

    /// <summary>A connection attempt is under way.</summary>
    bool IsConnecting { get; }

    bool InLobby { get; }

    bool InRoom { get; }

    /// <summary>The current room's name, or null.</summary>
    string? RoomName { get; }

    /// <summary>Players in the current room (0 when in none).</summary>
    int RoomPlayerCount { get; }

    /// <summary>This client's actor number in the current room (0 when in none).</summary>
    int LocalActor { get; }

    /// <summary>Players connected to the online mode, as the service reports it to this client.</summary>
    int CountOfPlayers { get; }

    /// <summary>Players the service admits to the online mode (its setting), as it reported it; 0 until it has.</summary>
    int Capacity { get; }

    void AddListener(IRoomListener listener);

    void RemoveListener(IRoomListener listener);

    void Connect();

    void Disconnect();

    void JoinLobby();

    void LeaveLobby();

    void JoinOrCreateRoom(string name, int maxPlayers);

    /// <summary>Leaves the room; <paramref name="asInactive"/> is the lobby's option and frees the seat as well.</summary>
    void LeaveRoom(bool asInactive);

    /// <summary>A fresh view id of this client in the current room (0 when in none).</summary>
    int AllocateViewId();

    /// <summary>Tells the room about a networked object this client created; nothing when not in a room.</summary>
    void SendInstantiate(int viewId, string template);

    /// <summary>Sends a remote call to the others (All runs locally on the caller's side first); nothing when not in a room.</summary>
    void SendCall(int viewId, string method, RpcTarget target, RpcArgs args);
}
