/*
 * Each connect builds a new hub connection and outbound channel and hands both to a background
 * task running RunAsync, which starts the connection, sends what is queued and then stops it. Hub
 * callbacks and failures go to the base class's report methods with the generation the connection
 * started under, and take effect in Service(). StopConnection only completes the channel; the task
 * notices this, finishes the queue and closes the connection itself.
 */
using System.Net;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Townpath.Contract.Rooms;
using Townpath.Engine.Platform;

namespace Townpath.Platform.Rooms;

/// <summary>
/// The room client over the server's SignalR hub "/rooms". It sends the game's session cookie (the same cookie jar
/// as the gateway client). Sends go through one queue that a single task drains, so they leave in call order; the
/// SignalR callbacks only enqueue, never touching the game's state off the main thread.
/// </summary>
public sealed class SignalRRoomClient : RoomClientBase
{
    private readonly Uri _hub;
    private readonly CookieContainer _cookies;
    private readonly ILog _log;
    private Channel<Func<HubConnection, Task>>? _outbound;

    public SignalRRoomClient(Uri serverBase, CookieContainer cookies, ILog log)
    {
        // Without its leading slash the hub path resolves below the base path: a base ending in
        // /game/ gives /game/rooms, where "/rooms" would replace the whole path.
        _hub = new Uri(serverBase, RoomProtocol.HubPath.TrimStart('/'));
        _cookies = cookies;
        _log = log;
    }

    protected override void StartConnection()
    {
        // Captured once, so late reports from this connection keep their old number and Deliver
        // drops them after a disconnect or reconnect.
        var generation = Generation;
        var connection = new HubConnectionBuilder()
            .WithUrl(_hub, o =>
            {
                o.Cookies = _cookies;
                o.Transports = HttpTransportType.WebSockets;
                // SignalR allows skipping negotiation only when WebSockets is the sole transport,
                // as set above.
                o.SkipNegotiation = true;
            })
            .Build();
        connection.On<RoomEvent>(RoomProtocol.OnRoomEvent, e => RoomEventReported(generation, e));
        connection.On<RoomInfo[]>(RoomProtocol.OnRoomList, rooms => RoomListReported(generation, rooms));
        connection.On<int, int>(RoomProtocol.OnPlayerCount, (n, cap) => CountReported(generation, n, cap));
        // Also fires, with a null error, after our own StopAsync; following Disconnect() the
        // generation has already moved on, so that report is dropped.
        connection.Closed += e =>
        {
            Lost(generation, e is null ? "closed" : "connection lost");
            return Task.CompletedTask;
        };
        var outbound = Channel.CreateUnbounded<Func<HubConnection, Task>>(new UnboundedChannelOptions { SingleReader = true });
        _outbound = outbound;
        // The task gets its own reader because the field is cleared by StopConnection and replaced
        // by the next connect.
        _ = Task.Run(() => RunAsync(connection, outbound.Reader, generation));
    }

    private async Task RunAsync(HubConnection connection, ChannelReader<Func<HubConnection, Task>> outbound, int generation)
    {
        await using (connection.ConfigureAwait(false))
        {
            try
            {
                await connection.StartAsync().ConfigureAwait(false);
                Connected(generation);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.Warn($"room service: connection failed ({e.GetType().Name})");
                Lost(generation, "connect failed");
                return;
            }
            try
            {
                // Ends once the writer is completed and the queue is empty, so a LeaveRoom sent
                // just before Disconnect still goes out. A failing send ends it early and the rest
                // of the queue is not sent.
                await foreach (var send in outbound.ReadAllAsync().ConfigureAwait(false))
                    await send(connection).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.Warn($"room service: send failed ({e.GetType().Name})");
                Lost(generation, "connection lost");
            }
            try { await connection.StopAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is not OutOfMemoryException) { _log.Warn($"room service: stop failed ({e.GetType().Name})"); }
        }
    }

    protected override void StopConnection()
    {
        _outbound?.Writer.TryComplete();
        _outbound = null;
    }

    /// <summary>
    /// With no channel the message is dropped silently. SendCoreAsync does not wait for the hub
    /// method to finish.
    /// </summary>
    protected override void Send(string method, params object?[] args) =>
        _outbound?.Writer.TryWrite(c => c.SendCoreAsync(method, args));
}
