/*
 * Serves canned replies to tests over real sockets. The constructor starts listening and leaves an
 * accept loop on the thread pool, which hands each connection to its own Serve task. Serve reads
 * up to the end of the request head, records it, sends what the callback returns for it and closes
 * the connection. Dispose cancels the shared token and stops the listener, which ends the loop and
 * any pending reads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Townpath.Engine.Tests.Platform;

/// <summary>A one-request-per-connection HTTP server on 127.0.0.1 answering with a canned response per request head.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so the real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, string> _respond;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<string, string> respond)
    {
        _respond = respond;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>Request heads (request line and headers) in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string pathAndQuery) => $"http://127.0.0.1:{Port}{pathAndQuery}";

    public static string Response(int status, string body, params string[] headers)
    {
        // Content-Length counts bytes, not characters: "答复 200" has 6 characters but 10 bytes in
        // UTF-8.
        var bytes = Encoding.UTF8.GetByteCount(body);
        var extra = string.Concat(headers.Select(h => h + "\r\n"));
        return $"HTTP/1.1 {status} Status\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes}\r\nConnection: close\r\n{extra}\r\n{body}";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener surfaces here as one of these exceptions, which
            // is the normal way out of the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[4096];
            // A head can arrive in several reads, and the blank line marks its end. A request body
            // is not waited for, which is enough for GET.
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                var n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            var text = head.ToString();
            // Recorded before the reply goes out, so a test that has its response will find the
            // request here.
            Requests.Enqueue(text);
            await stream.WriteAsync(Encoding.UTF8.GetBytes(_respond(text)), _stop.Token);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
