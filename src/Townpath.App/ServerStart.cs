using System.Net;
using System.Net.Sockets;
using Townpath.Engine.Platform;
using Townpath.Server;

namespace Townpath.App;

/// <summary>
/// The embedded server starting in the background on a loopback port chosen up front, so the game knows its
/// address at once and shows its first frame without waiting; the first request to it waits for the start.
/// </summary>
public sealed class ServerStart
{
    private readonly Task<EmbeddedServer> _task;
    private readonly ILog _log;
    private bool _failureLogged;

    private ServerStart(Task<EmbeddedServer> task, Uri address, ILog log)
    {
        _task = task;
        _log = log;
        Address = address;
    }

    /// <summary>Where the server will listen, e.g. "http://127.0.0.1:40123/".</summary>
    public Uri Address { get; }

    public static ServerStart Begin(ServerOptions options, ILog log) => Begin(options, FreeLoopbackPort(), log);

    internal static ServerStart Begin(ServerOptions options, int port, ILog log) =>
        new(EmbeddedServer.StartAsync(options, port), new Uri($"http://127.0.0.1:{port}/"), log);

    /// <summary>The running server, once started (rethrows a failed start).</summary>
    public Task<EmbeddedServer> Started => _task;

    /// <summary>Blocks until the server listens; false when its start failed or took longer than <paramref name="limit"/>.</summary>
    public bool WaitReady(TimeSpan limit)
    {
        try { return _task.Wait(limit); }
        catch (AggregateException e)
        {
            if (!_failureLogged) _log.Error($"the embedded server did not start: {e.InnerException?.Message}");
            _failureLogged = true;
            return false;
        }
    }

    /// <summary>Wraps <paramref name="inner"/> so that a request waits for the server first (a failed start fails it).</summary>
    public IHttpGet Before(IHttpGet inner) => new WaitingGet(this, inner);

    /// <summary>A message handler whose requests wait for the server first.</summary>
    public DelegatingHandler Before(HttpMessageHandler inner) => new WaitingHandler(this) { InnerHandler = inner };

    private static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private sealed class WaitingGet(ServerStart start, IHttpGet inner) : IHttpGet
    {
        public HttpGetResult Get(string url, TimeSpan timeout) =>
            start.WaitReady(timeout) ? inner.Get(url, timeout) : new HttpGetResult(false, 0, "", "the embedded server did not start");
    }

    private sealed class WaitingHandler(ServerStart start) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            await start._task.WaitAsync(ct).ConfigureAwait(false);
            return await base.SendAsync(request, ct).ConfigureAwait(false);
        }
    }
}
