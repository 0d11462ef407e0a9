/*
 * Follows a device key through the account endpoints: login gives an access token, the token gives
 * a profile, and the login marks the profile's open id as verified for that session, which opens
 * the user lookup on the gateway. Get sends its requests with the GameClient's own cookie
 * container, so the session cookie set by an endpoint also goes with the client's later queries.
 * Login chains the two calls for tests that expect success; refusals are tested through Get. The
 * server runs on the test's SteppedClock, so expiry needs no waiting.
 */
using System.Net;
using System.Text.Json;
using Townpath.Server.Accounts;

namespace Townpath.Server.Tests.Accounts;

/// <summary>The "/account/" endpoints over real HTTP, with the gateway lookup they unlock.</summary>
public sealed class AccountEndpointTests : IAsyncLifetime
{
    private const string DeviceA = "device-key-aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa";
    private const string DeviceB = "device-key-bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb";
    /// <summary>
    /// Handed to the server at start, so Advance moves the server's time as well.
    /// </summary>
    private readonly SteppedClock _clock = new(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync(o => o.Clock = _clock);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Looked up on use because _server is null until InitializeAsync has run.
    /// </summary>
    private AccountServiceOptions Accounts => _server.Options.Accounts;

    private async Task<(HttpStatusCode Status, JsonElement Body)> Get(GameClient client, string path, params (string, string)[] headers)
    {
        using var http = new HttpClient(new HttpClientHandler { CookieContainer = client.Cookies, UseCookies = true });
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_server.Server.BaseAddress, path));
        foreach (var (name, value) in headers)
        {
            // Added without validation so that malformed values reach the server, which is the
            // side that has to refuse them.
            request.Headers.TryAddWithoutValidation(name, value);
        }

        using var response = await http.SendAsync(request);
        // Checked here so that it holds for refusals as well as successes; the bodies can carry
        // tokens, which must not be cached.
        Assert.Equal("no-store", response.Headers.CacheControl?.ToString());
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // The clone outlives the document, which is disposed on return; the plain root element
        // would throw when read later.
        return (response.StatusCode, doc.RootElement.Clone());
    }

    /// <summary>
    /// Leaves the device header out when no key is given, as the play-time endpoint is called with
    /// the client headers alone.
    /// </summary>
    private (string, string)[] Client(string? device = null)
    {
        var list = new List<(string, string)> { ("X-Client-Id", Accounts.ClientId), ("X-Client-Token", Accounts.ClientToken) };
        if (device is not null) list.Add(("X-Device-Key", device));
        return list.ToArray();
    }

    private async Task<(string Token, JsonElement Profile)> Login(GameClient client, string device)
    {
        var (status, body) = await Get(client, "account/login", Client(device));
        Assert.Equal(HttpStatusCode.OK, status);
        var token = body.GetProperty("access_token").GetString()!;
        var (ps, profile) = await Get(client, "account/profile", ("Authorization", "Bearer " + token));
        Assert.Equal(HttpStatusCode.OK, ps);
        return (token, profile);
    }

    /// <summary>
    /// The first three rows fail on the client (401), the last three on the device key (400). Those
    /// last rows need an id and token that match the running server's options, or they would stop
    /// at the client check. The key with blanks is padded with dots so that its blanks, and not its
    /// length, are at fault.
    /// </summary>
    [Theory]
    [InlineData(null, null, DeviceA, 401, 80010)]
    [InlineData("townpathdev0000001", "wrong", DeviceA, 401, 80010)]
    [InlineData("wrongclientid00001", AccountServiceOptions.DevelopmentClientToken, DeviceA, 401, 80010)]
    [InlineData("townpathdev0000001", AccountServiceOptions.DevelopmentClientToken, null, 400, 80011)]
    [InlineData("townpathdev0000001", AccountServiceOptions.DevelopmentClientToken, "short", 400, 80011)]
    [InlineData("townpathdev0000001", AccountServiceOptions.DevelopmentClientToken, "device key with blanks ....................", 400, 80011)]
    public async Task LoginChecksTheClientAndTheDevice(string? id, string? token, string? device, int status, int code)
    {
        using var client = _server.NewClient();
        var headers = new List<(string, string)>();
        if (id is not null) headers.Add(("X-Client-Id", id));
        if (token is not null) headers.Add(("X-Client-Token", token));
        if (device is not null) headers.Add(("X-Device-Key", device));
        var (s, body) = await Get(client, "account/login", headers.ToArray());
        Assert.Equal((status, code), ((int)s, body.GetProperty("code").GetInt32()));
        // A refused login must not leave a session cookie behind.
        Assert.Empty(client.Cookies.GetAllCookies());
    }

    [Fact]
    public async Task LoginVerifiesTheOpenIdForThisSessionOnly()
    {
        using var a = _server.NewClient();
        var (_, profile) = await Login(a, DeviceA);
        var openId = profile.GetProperty("open_id").GetString()!;
        // 200 with "0row" means the lookup is permitted but finds no account; the other device's
        // session gets 403 for the same open id.
        Assert.Equal(new Reply(200, "0row"), await a.Query($"SELECT * FROM `user` WHERE `pw` = {GameClient.Lit(openId)}"));

        using var b = _server.NewClient();
        var (_, other) = await Login(b, DeviceB);
        Assert.NotEqual(openId, other.GetProperty("open_id").GetString());
        Assert.Equal(403, (await b.Query($"SELECT * FROM `user` WHERE `pw` = {GameClient.Lit(openId)}")).Status);

        // registering with the verified open id binds the account; the lookup then finds it
        var id = await a.Register(profile.GetProperty("name").GetString()!, openId);
        using var again = _server.NewClient();
        // A new session on the same device must get the same open id again, or the lookup below
        // would be refused.
        await Login(again, DeviceA);
        var found = await again.Query($"SELECT * FROM `user` WHERE `pw` = {GameClient.Lit(openId)}");
        Assert.Equal(200, found.Status);
        Assert.StartsWith($"id@@@{id}---", found.Body);
    }

    [Fact]
    public async Task TheSameDeviceKeepsItsAccountAcrossARestart()
    {
        using var a = _server.NewClient();
        var (_, before) = await Login(a, DeviceA);
        // Matching values after this show that a device's identity doesn't live just in the
        // running server's memory.
        await _server.RestartAsync();
        using var b = _server.NewClient();
        var (_, after) = await Login(b, DeviceA);
        foreach (var key in new[] { "name", "open_id", "union_id" })
        {
            Assert.Equal(before.GetProperty(key).GetString(), after.GetProperty(key).GetString());
        }
    }

    [Fact]
    public async Task AccessTokenExpiresAfterItsLifetime()
    {
        using var a = _server.NewClient();
        var (token, _) = await Login(a, DeviceA);
        var bearer = ("Authorization", "Bearer " + token);
        Assert.Equal(HttpStatusCode.OK, (await Get(a, "account/token", bearer)).Status);
        // Pins the boundary: one second short of the lifetime the token still works, and at
        // exactly the lifetime it is refused. The successful check in between must not extend it.
        _clock.Advance(Accounts.AccessTokenLifetime - TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await Get(a, "account/token", bearer)).Status);
        _clock.Advance(TimeSpan.FromSeconds(1));
        var (status, body) = await Get(a, "account/profile", bearer);
        Assert.Equal((HttpStatusCode.Unauthorized, 80401), (status, body.GetProperty("code").GetInt32()));
        Assert.Equal(HttpStatusCode.Unauthorized, (await Get(a, "account/token", ("Authorization", "Bearer not-a-token"))).Status);
    }

    [Fact]
    public async Task SecondUserLoginGivesAStableObjectId()
    {
        using var a = _server.NewClient();
        // This endpoint identifies the user by the client and device headers, with no login or
        // bearer token beforehand.
        var (s1, u1) = await Get(a, "account/user", Client(DeviceA));
        var (_, u2) = await Get(a, "account/user", Client(DeviceA));
        var (_, u3) = await Get(a, "account/user", Client(DeviceB));
        Assert.Equal(HttpStatusCode.OK, s1);
        Assert.Equal(u1.GetProperty("object_id").GetString(), u2.GetProperty("object_id").GetString());
        Assert.NotEqual(u1.GetProperty("object_id").GetString(), u3.GetProperty("object_id").GetString());
    }

    /// <summary>
    /// The code and age range must arrive unchanged, also for -1 and 0, and the HTTP status stays
    /// 200 whichever code is set.
    /// </summary>
    [Theory]
    [InlineData(500, 18)]
    [InlineData(1050, -1)]
    [InlineData(1000, 8)]
    [InlineData(1001, 16)]
    [InlineData(1030, 8)]
    [InlineData(9002, 0)]
    [InlineData(7, 18)]
    public async Task PlayTimeStartAnswersTheConfiguredCode(int code, int age)
    {
        // Changed while the server is running, so the endpoint must read its options on the
        // request and not keep a copy from the start.
        Accounts.PlayTimeResultCode = code;
        Accounts.PlayTimeAgeRange = age;
        using var a = _server.NewClient();
        var (status, body) = await Get(a, "account/playtime/start", [.. Client(), ("X-User-Id", "u1"), ("X-Platform-Login", "0")]);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal((code, age), (body.GetProperty("code").GetInt32(), body.GetProperty("age_range").GetInt32()));
        Assert.False(string.IsNullOrEmpty(body.GetProperty("message").GetString()));

        // Without the client headers the request is refused, whatever code is configured.
        var (refused, _) = await Get(a, "account/playtime/start", ("X-User-Id", "u1"));
        Assert.Equal(HttpStatusCode.Unauthorized, refused);
    }
}
