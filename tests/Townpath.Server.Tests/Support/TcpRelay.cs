/*
 * Forwards TCP connections from a loopback port to a target and can cut them all on demand. Up
 * starts a listener and an accept loop; each accepted client gets its own connection to the target
 * and two pipes, one per direction. Down cancels the current token, stops the listener and closes
 * all recorded connections, and a later Up listens on the same port.
 */
using System.Net;
using System.Net.Sockets;

namespace Townpath.Server.Tests;

/// <summary>
/// A loopback TCP relay to a store, which a test can take down (closing every relayed connection and the
/// listener) and bring back on the same port: a store that cannot be reached for a while.
/// </summary>
internal sealed class TcpRelay : IAsyncDisposable
{
    private readonly IPEndPoint _target;
    /// <summary>
    /// Both ends of each relayed connection, guarded by locking the list. Entries stay after their
    /// pipes end and go only in Down, which may therefore dispose a client twice, harmlessly.
    /// </summary>
    private readonly List<TcpClient> _open = [];
    private TcpListener? _listener;
    private CancellationTokenSource _cts = new();

    public TcpRelay(IPEndPoint target)
    {
        _target = target;
        Up(0);
    }

    public int Port { get; private set; }

    public void Down()
    {
        _cts.Cancel();
        _listener?.Stop();
        _listener = null;
        lock (_open)
        {
            foreach (var c in _open)
            {
                if (c.Client is { Connected: true } socket)
                {
                    // A linger time of zero resets the connection instead of closing it gradually,
                    // so the peer fails at once and no waiting socket is left on the port that Up
                    // binds again.
                    socket.LingerState = new LingerOption(true, 0);
                }

                c.Dispose();
            }

            _open.Clear();
        }
    }

    public void Up() => Up(Port);

    private void Up(int port)
    {
        // A cancelled source cannot be used again, so each period of listening has its own.
        _cts = new CancellationTokenSource();
        var listener = new TcpListener(IPAddress.Loopback, port);
        // Must come before Start, which binds the socket.
        listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Start();
        _listener = listener;
        // With port 0 the number exists only after Start; later calls pass the stored one back.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAsync(listener, _cts.Token);
    }

    private async Task AcceptAsync(TcpListener listener, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            TcpClient inbound;
            try
            {
                inbound = await listener.AcceptTcpClientAsync(ct);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            var outbound = new TcpClient();
            try
            {
                await outbound.ConnectAsync(_target, ct);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException)
            {
                // When the target cannot be reached, only this client is dropped and the loop goes
                // on accepting.
                inbound.Dispose();
                outbound.Dispose();
                continue;
            }

            lock (_open)
            {
                _open.Add(inbound);
                _open.Add(outbound);
            }

            _ = PipeAsync(inbound, outbound, ct);
            _ = PipeAsync(outbound, inbound, ct);
        }
    }

    private static async Task PipeAsync(TcpClient from, TcpClient to, CancellationToken ct)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream(), ct);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
        }
        finally
        {
            // The first direction to end closes both sockets, which also ends the opposite pipe.
            from.Dispose();
            to.Dispose();
        }
    }

    public ValueTask DisposeAsync()
    {
        Down();
        return ValueTask.CompletedTask;
    }
}
