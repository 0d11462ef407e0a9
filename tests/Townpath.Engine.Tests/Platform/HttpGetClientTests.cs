/*
 * Checks the blocking GET client against loopback servers: status and body, failures without a
 * response, cookies, what reaches the log, and use inside an engine frame. Failures come back as a
 * result with Ok false, and with status 0 when no response arrived, so callers need no exception
 * handling for them. Tests that look at the sent request read it from the server's recorded heads.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

public class HttpGetClientTests
{
    /// <summary>
    /// Generous, because the calls that use it should end at once; it merely keeps a hang from
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(403, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void StatusDecidesOkAndTheBodyComesBackEitherWay(int status, bool ok)
    {
        // A 204 response carries no body in HTTP. The other rows use Chinese text to check that
        // the body is decoded as UTF-8.
        var body = status == 204 ? "" : $"答复 {status}";
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(status, body));
        using var client = new HttpGetClient(new MemoryLog());

        var result = client.Get(server.Url("/api/gateway?x=1"), Limit);

        Assert.Equal(ok, result.Ok);
        Assert.Equal(status, result.Status);
        Assert.Equal(body, result.Body);
    }

    [Fact]
    public void RefusedConnectionIsStatusZero()
    {
        // Port 0 makes the system pick a free port. Stopping the listener then leaves an address
        // where nothing listens, so the connection is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var client = new HttpGetClient(new MemoryLog());

        var result = client.Get($"http://127.0.0.1:{port}/", Limit);

        Assert.False(result.Ok);
        Assert.Equal(0, result.Status);
        Assert.NotNull(result.Error);
    }

    [Fact]
    public void ServerThatNeverAnswersTimesOutAtTheLimit()
    {
        // The system completes the TCP handshake for a listening socket even though nobody
        // accepts, so the connection succeeds and the reply is what never comes.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var port = ((IPEndPoint)silent.LocalEndpoint).Port;
            using var client = new HttpGetClient(new MemoryLog());
            var watch = Stopwatch.StartNew();

            var result = client.Get($"http://127.0.0.1:{port}/slow", TimeSpan.FromMilliseconds(200));

            Assert.False(result.Ok);
            Assert.Equal(0, result.Status);
            Assert.Contains("timed out", result.Error);
            // The lower bound sits a little under the 200 ms limit to allow for timer precision,
            // and the upper one leaves room for a slow machine.
            Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(150), TimeSpan.FromSeconds(3));
        }
        finally { silent.Stop(); }
    }

    [Fact]
    public void CookieSetByOneResponseIsSentWithTheNextRequest()
    {
        // The cookie is set for /login alone, so finding it on the /data request proves that the
        // client kept it.
        using var server = new LoopbackHttpServer(head => head.StartsWith("GET /login")
            ? LoopbackHttpServer.Response(200, "in", "Set-Cookie: session=s3ss; Path=/; HttpOnly")
            : LoopbackHttpServer.Response(200, "ok"));
        using var client = new HttpGetClient(new MemoryLog());

        client.Get(server.Url("/login"), Limit);
        client.Get(server.Url("/data"), Limit);

        var second = server.Requests.Last();
        Assert.StartsWith("GET /data", second);
        Assert.Contains("Cookie: session=s3ss", second);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("error")]
    [InlineData("refused")]
    public void QueryStringNeverReachesTheLogOrTheError(string outcome)
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(outcome == "ok" ? 200 : 500, "body"));
        var port = server.Port;
        // The port was read beforehand, and disposing frees it, so the request below is refused.
        // The using statement disposes the server a second time, which its Dispose tolerates.
        if (outcome == "refused") server.Dispose();
        var log = new MemoryLog();
        using var client = new HttpGetClient(log);

        var result = client.Get($"http://127.0.0.1:{port}/api/login?name=me&password=hunter2", Limit);

        // The path must be logged; otherwise an empty log would satisfy the checks for the missing
        // password.
        Assert.Contains(log.Lines, l => l.Contains("/api/login"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("hunter2"));
        Assert.DoesNotContain("hunter2", result.Error ?? "");
    }

    /// <summary>
    /// On Unix, .NET parses "/relative/path" as an absolute file URI, so the scheme has to be
    /// checked as well as the form.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("/relative/path")]
    [InlineData("not an address")]
    public void NonHttpAddressFailsWithoutThrowing(string url)
    {
        using var client = new HttpGetClient(new MemoryLog());

        var result = client.Get(url, Limit);

        Assert.False(result.Ok);
        Assert.Equal(0, result.Status);
    }

    [Fact]
    public void BlockingCallInsideAnEngineFrameDoesNotDeadlock()
    {
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Response(200, "pong"));
        using var client = new HttpGetClient(new MemoryLog());
        using var host = HeadlessDefaults.NewHost();
        var probe = host.CreateObject("probe").AddComponent<HttpProbe>();
        probe.Client = client;
        probe.Url = server.Url("/ping");

        // The GET runs inside this step, blocking the thread that owns the engine's
        // synchronization context. If the client resumed on that context, its continuation would
        // wait for the blocked thread and the step would not return.
        host.Step(1f / 60f);

        Assert.Equal("pong", probe.Result?.Body);
    }
}
