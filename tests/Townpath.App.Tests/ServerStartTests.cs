/*
 * Starts the embedded server through ServerStart.Begin and checks both outcomes: a start that
 * succeeds and one whose port is already taken. Requests go through clients wrapped by
 * start.Before, which ties them to the result of that start. xUnit builds a new instance for each
 * test, so each has its own data directory, removed in Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Server;

namespace Townpath.App.Tests;

/// <summary>The embedded server starts in the background at an address known at once; requests wait for it.</summary>
public sealed class ServerStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("townpath-start-").FullName;

    private ServerOptions Options => new() { DataDirectory = _data, Development = true, PasswordIterations = 1000 };

    public void Dispose()
    {
        // A directory that still has a file in use must not turn a passed test into a failed one.
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task The_address_is_known_before_the_server_listens_and_the_first_request_waits_for_it()
    {
        var log = new MemoryLog();
        var start = ServerStart.Begin(Options, log);
        using var inner = new HttpGetClient(log);
        using var account = new HttpClient(start.Before(new SocketsHttpHandler()));
        var http = start.Before(inner);

        // Asked at once, before the start can have finished: both wait, then reach the server at the given address.
        var page = http.Get(new Uri(start.Address, "game/tuvo/ys.html").ToString(), TimeSpan.FromSeconds(60));
        var viaHandler = await account.GetAsync(new Uri(start.Address, "game/tuvo/ys.html"));

        // The server is disposed when the method ends, before Dispose deletes the data directory
        // it was given.
        await using var server = await start.Started;
        Assert.Equal(start.Address, server.BaseAddress);
        Assert.True(page.Ok, page.Error);
        Assert.Equal(HttpStatusCode.OK, viaHandler.StatusCode);
        log.ThrowIfUnexpected();
    }

    [Fact]
    public void A_start_that_fails_fails_the_requests_and_is_logged_once()
    {
        // Port 0 lets the system pick a free port; the listener then holds it, so the server
        // cannot bind the same one.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var log = new MemoryLog().ExpectError("the embedded server did not start");
        var start = ServerStart.Begin(Options, ((IPEndPoint)taken.LocalEndpoint).Port, log);
        using var inner = new HttpGetClient(log);
        var http = start.Before(inner);

        // Two requests are made so that the single log line below shows the failure is logged per
        // start, not per request.
        var first = http.Get(new Uri(start.Address, "game/tuvo/ys.html").ToString(), TimeSpan.FromSeconds(60));
        var second = http.Get(new Uri(start.Address, "game/tuvo/ys.html").ToString(), TimeSpan.FromSeconds(60));

        Assert.False(first.Ok);
        Assert.False(second.Ok);
        Assert.Single(log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("did not start", StringComparison.Ordinal));
    }
}
