using Townpath.Engine.Core;

namespace Townpath.Game.online;

/// <summary>The view of a networked object: its id in the room, its owner's actor number and whether this client owns it.</summary>
public sealed class NetView : Component
{
    public int ViewId { get; internal set; }

    public int Owner { get; internal set; }

    public bool IsMine { get; internal set; }

    /// <summary>Set once the object's components have started; calls addressed to the view wait until then.</summary>
    public bool Started { get; internal set; }

    /// <summary>Sends a remote call through this view; All runs here first (inside the send), then reaches the others.</summary>
    public void RPC(string method, Contract.Rooms.RpcTarget target, Contract.Rooms.RpcArgs args) =>
        NetworkRoom.Of(Host)?.Send(this, method, target, args);
}
