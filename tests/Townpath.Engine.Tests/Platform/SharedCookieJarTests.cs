/*
 * Checks that HttpGetClient and an ordinary HttpClient see each other's cookies when they are
 * given the same container, and that clients without a given one stay apart. One request fetches a
 * session cookie, a second goes to another path, and the server's last recorded head shows whether
 * the cookie went along. The requests run one after the other, so the last head belongs to the
 * second.
 */
using System.Net;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;

namespace Townpath.Engine.Tests.Platform;

/// <summary>A cookie jar given to <see cref="HttpGetClient"/> is the one other clients of the process use.</summary>
public sealed class SharedCookieJarTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The cookie is issued for /session alone, and its Path=/ makes it valid for the other paths
    /// the tests request.
    /// </summary>
    private static LoopbackHttpServer SessionServer() => new(head => head.StartsWith("GET /session", StringComparison.Ordinal)
        ? LoopbackHttpServer.Response(200, "in", "Set-Cookie: townpath_session=abc123; Path=/; HttpOnly")
        : LoopbackHttpServer.Response(200, "ok"));

    [Fact]
    public async Task CookieSetThroughAnotherClientGoesOutWithTheBlockingGet()
    {
        using var server = SessionServer();
        var jar = new CookieContainer();
        // The proxy is turned off so that a proxy configured on the machine cannot come between
        // the client and the loopback server.
        using var other = new HttpClient(new SocketsHttpHandler { CookieContainer = jar, UseCookies = true, UseProxy = false });
        using var client = new HttpGetClient(new MemoryLog(), jar);

        (await other.GetAsync(server.Url("/session"))).Dispose();
        var result = client.Get(server.Url("/php/aas.php?sql=x"), Limit);

        Assert.True(result.Ok);
        // The client must hold this very instance; a copy would miss cookies added later.
        Assert.Same(jar, client.Cookies);
        var last = server.Requests.Last();
        Assert.StartsWith("GET /php/aas.php", last);
        Assert.Contains("Cookie: townpath_session=abc123", last);
    }

    [Fact]
    public async Task CookieSetThroughTheBlockingGetGoesOutWithTheOtherClient()
    {
        using var server = SessionServer();
        var jar = new CookieContainer();
        using var client = new HttpGetClient(new MemoryLog(), jar);
        using var other = new HttpClient(new SocketsHttpHandler { CookieContainer = jar, UseCookies = true, UseProxy = false });

        // The reverse direction: a cookie received by the blocking client must land in the jar
        // that the HttpClient reads.
        client.Get(server.Url("/session"), Limit);
        (await other.GetAsync(server.Url("/account/profile"))).Dispose();

        var last = server.Requests.Last();
        Assert.StartsWith("GET /account/profile", last);
        Assert.Contains("Cookie: townpath_session=abc123", last);
    }

    [Fact]
    public void ClientsWithTheirOwnJarsShareNothing()
    {
        using var server = SessionServer();
        using var first = new HttpGetClient(new MemoryLog());
        using var second = new HttpGetClient(new MemoryLog());

        // This puts a cookie in the first jar. Both clients talk to the same host, so a shared jar
        // would send it with the next request.
        first.Get(server.Url("/session"), Limit);
        second.Get(server.Url("/data"), Limit);

        Assert.NotSame(first.Cookies, second.Cookies);
        Assert.DoesNotContain("Cookie:", server.Requests.Last());
    }
}
