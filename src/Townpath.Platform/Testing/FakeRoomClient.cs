/*
 * Joins the base client to the in-process service by direct method calls: sends go to Handle, and
 * answers come back through Receive. Receive turns them into the base class's reports, which wait
 * in its queue until Service() runs.
 */
using Townpath.Contract.Rooms;

using Townpath.Platform.Rooms;

namespace Townpath.Platform.Testing;

/// <summary>A room client of <see cref="FakeRoomService"/>; for unit tests only.</summary>
public sealed class FakeRoomClient : RoomClientBase
{
    private readonly FakeRoomService _service;
    private int _connectedGeneration;

    internal FakeRoomClient(FakeRoomService service) => _service = service;

    internal bool Lobby { get; set; }

    /// <summary>
    /// Set by the service during the join; RoomName follows only when Service() delivers the event.
    /// </summary>
    internal string? RoomKey { get; set; }

    internal int Actor { get; set; }

    protected override void StartConnection()
    {
        // Disconnect raises Generation before the service publishes its last updates, so those
        // still carry this older number and are dropped.
        _connectedGeneration = Generation;
        if (_service.Unreachable)
        {
            Lost(Generation, "connect failed");
            return;
        }
        // Queued first, so OnConnected runs before the player count that Connect publishes is
        // applied.
        Connected(Generation);
        _service.Connect(this);
    }

    protected override void StopConnection() => _service.Disconnect(this);

    protected override void Send(string method, params object?[] args) => _service.Handle(this, method, args);

    internal void Receive(string method, object payload)
    {
        switch (method)
        {
            case RoomProtocol.OnPlayerCount:
                CountReported(_connectedGeneration, (int)payload, _service.Capacity);
                break;
            case RoomProtocol.OnRoomList:
                RoomListReported(_connectedGeneration, (RoomInfo[])payload);
                break;
            case RoomProtocol.OnRoomEvent:
                RoomEventReported(_connectedGeneration, (RoomEvent)payload);
                break;
        }
    }
}
