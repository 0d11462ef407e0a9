/*
 * Checks LocalAccountService and LocalPlayTimeControl without a network: Build wires the service
 * to a StubHandler, an in-memory credential store and a scripted prompt. Set-up has a fixed order,
 * Initialise and then ConfigureLogin with the same client id, before LoginAsync can work; the
 * token from that login is what the later profile and token calls need. Tests replace the canned
 * Answer to produce failures, then read the error code or the recorded requests. QueueContext
 * stands for a caller's thread, to show where play-time results are delivered.
 */
using System.Collections.Concurrent;
using System.Net;
using Townpath.Engine.Platform;
using Townpath.Platform.Accounts;
using Townpath.Platform.Testing;

namespace Townpath.Platform.Tests.Accounts;

/// <summary>The HTTP client of the account service and the play-time control, against a stub server.</summary>
public sealed class LocalAccountServiceTests
{
    /// <summary>
    /// Well formed at 18 lower-case letters and digits; the set-up theory shows that 17 characters,
    /// or capitals, are refused.
    /// </summary>
    private const string ClientId = "abcdefghij12345678";
    private static readonly string Token = new('T', 40);
    /// <summary>
    /// Plain http passes here because the host is loopback; the same scheme with another host is
    /// refused.
    /// </summary>
    private static readonly AccountServiceSettings Settings = new(ClientId, Token, new Uri("http://127.0.0.1:5999/"));

    /// <summary>
    /// Returns a service that is set up but not logged in. A given answer function replaces the
    /// whole canned table, so a test that changes one path must pass the others on to Answer.
    /// </summary>
    private static (LocalAccountService Service, StubHandler Handler, MemoryCredentialStore Credentials, ScriptedAuthorisationPrompt Prompt) Build(
        Func<HttpRequestMessage, (HttpStatusCode, string)>? answer = null)
    {
        var handler = new StubHandler(answer ?? Answer);
        var credentials = new MemoryCredentialStore();
        var prompt = new ScriptedAuthorisationPrompt();
        var service = new LocalAccountService(new HttpClient(handler), credentials, prompt);
        service.Initialise(Settings);
        service.ConfigureLogin(ClientId);
        return (service, handler, credentials, prompt);
    }

    private static (HttpStatusCode, string) Answer(HttpRequestMessage r) => r.RequestUri!.AbsolutePath switch
    {
        "/account/login" => (HttpStatusCode.OK, """{"access_token":"tok-1","expires_in":7200}"""),
        "/account/token" => (HttpStatusCode.OK, """{"valid":true}"""),
        "/account/profile" => (HttpStatusCode.OK, """{"name":"玩家1","open_id":"o-1","union_id":"u-1"}"""),
        "/account/user" => (HttpStatusCode.OK, """{"object_id":"ob-1","name":"玩家1"}"""),
        "/account/playtime/start" => (HttpStatusCode.OK, """{"code":1030,"message":"m","age_range":8}"""),
        _ => (HttpStatusCode.NotFound, """{"code":1,"message":"no"}"""),
    };

    [Theory]
    [InlineData("abcdefghij1234567", "t40", "https://a.example/", "client identifier malformed")]
    [InlineData("ABCDEFGHIJ12345678", "t40", "https://a.example/", "client identifier malformed")]
    [InlineData("abcdefghij12345678", "short", "https://a.example/", "client token malformed")]
    [InlineData("abcdefghij12345678", "t40", "http://a.example/", "server address must be https (or http on loopback)")]
    public void MalformedSetUpRaisesWithoutShowingTheValue(string id, string token, string address, string message)
    {
        // Attribute arguments must be constants, so "t40" is swapped here for the 40-character
        // Token built at run time.
        var settings = new AccountServiceSettings(id, token == "t40" ? Token : token, new Uri(address));
        var e = Assert.Throws<AccountServiceException>(() => new LocalAccountService(new HttpClient(), new MemoryCredentialStore(), new ScriptedAuthorisationPrompt()).Initialise(settings));
        Assert.Equal((AccountErrorCodes.NotSetUp, message), (e.Code, e.Message));
        Assert.DoesNotContain(Token, settings.ToString());
    }

    [Fact]
    public void SettingsComeFromConfigurationKeys()
    {
        var config = new Dictionary<string, string?>
        {
            ["Accounts:ClientId"] = ClientId,
            ["Accounts:ClientToken"] = Token,
            ["Accounts:ServerAddress"] = "https://acc.example/",
        };
        // Settings are read through a lookup function; a key that is gone yields null from it, and
        // that must raise instead of leaving an address unset.
        var s = AccountServiceSettings.FromConfiguration(k => config.GetValueOrDefault(k));
        Assert.Equal((ClientId, Token, new Uri("https://acc.example/")), (s.ClientId, s.ClientToken, s.ServerAddress));
        config.Remove("Accounts:ServerAddress");
        Assert.Throws<AccountServiceException>(() => AccountServiceSettings.FromConfiguration(k => config.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData(false, AccountErrorCodes.LoginCancelled)]
    [InlineData(null, AccountErrorCodes.LoginAbandoned)]
    public async Task CancelledAuthorisationSendsNothing(bool? answer, int code)
    {
        var (service, handler, _, prompt) = Build();
        // The prompt's answer picks the code: false is a cancelled login, null an abandoned one.
        // The empty request list then proves that the prompt is asked before anything is sent.
        prompt.Enqueue(answer);
        var e = await Assert.ThrowsAsync<AccountServiceException>(() => service.LoginAsync());
        Assert.Equal(code, e.Code);
        Assert.Empty(handler.Requests);
        Assert.Equal(AccountErrorCodes.NotLoggedIn, (await Assert.ThrowsAsync<AccountServiceException>(() => service.FetchProfileAsync())).Code);
    }

    [Fact]
    public async Task LoginSendsTheClientAndOneDeviceKeyInHeadersNeverInTheAddress()
    {
        var (service, handler, credentials, _) = Build();
        await service.LoginAsync();
        // The second login must reuse the device key stored by the first; a fresh key for each
        // login would fail the comparison with the stored one below.
        await service.LoginAsync();
        var key = credentials.Get("account.device");
        Assert.False(string.IsNullOrEmpty(key));
        // Runs before the profile call, while the list holds login traffic alone; the profile
        // request is checked separately for its bearer token.
        Assert.All(handler.Requests, r =>
        {
            Assert.Equal((ClientId, Token, key), (StubHandler.Header(r, "X-Client-Id"), StubHandler.Header(r, "X-Client-Token"), StubHandler.Header(r, "X-Device-Key")));
            Assert.Equal("", r.RequestUri!.Query);
        });

        var profile = await service.FetchProfileAsync();
        Assert.Equal("Bearer tok-1", StubHandler.Header(handler.Requests[^1], "Authorization"));
        Assert.Equal(new PlatformProfile("玩家1", "o-1", "u-1"), profile);
        // The text form is just the name, so the open and union ids don't appear when a profile is
        // printed.
        Assert.Equal("玩家1", profile.ToString());
        Assert.Equal(profile, await service.GetCachedProfileAsync());
        service.Logout();
        Assert.Equal(AccountErrorCodes.NotLoggedIn, (await Assert.ThrowsAsync<AccountServiceException>(() => service.GetAccessTokenAsync())).Code);
    }

    [Theory]
    [InlineData(HttpStatusCode.Unauthorized, """{"code":80401,"message":"access token not accepted"}""", 80401)]
    [InlineData(HttpStatusCode.InternalServerError, "0row", AccountErrorCodes.Unreachable)]
    [InlineData(HttpStatusCode.OK, """{"valid":true}""", 0)]
    public async Task AccessTokenCheckMapsTheAnswer(HttpStatusCode status, string body, int code)
    {
        // Just the token path is overridden, so the login succeeds and the failure comes from the
        // check itself. A JSON error body passes its own code through, as with 80401, while a body
        // that isn't JSON becomes Unreachable.
        var (service, _, _, _) = Build(r => r.RequestUri!.AbsolutePath == "/account/token" ? (status, body) : Answer(r));
        await service.LoginAsync();
        // Code 0 marks the row that expects success.
        if (code == 0)
        {
            Assert.Equal("tok-1", (await service.GetAccessTokenAsync()).Value);
            return;
        }

        Assert.Equal(code, (await Assert.ThrowsAsync<AccountServiceException>(() => service.GetAccessTokenAsync())).Code);
    }

    /// <summary>A 2xx answer that is not a whole token reply is a failed login, never a token with holes.</summary>
    [Theory]
    [InlineData("""{"expires_in":7200}""")]
    [InlineData("""{"access_token":"","expires_in":7200}""")]
    [InlineData("""{"access_token":null,"expires_in":7200}""")]
    [InlineData("""{"access_token":"tok-1"}""")]
    [InlineData("""{"access_token":"tok-1","expires_in":"soon"}""")]
    [InlineData("""[]""")]
    [InlineData("0row")]
    public async Task AnIncompleteTokenReplyFailsTheLogin(string body)
    {
        // The status is OK in all rows, so the failure has to come from reading the body: token
        // missing, empty or null, lifetime missing or not a number, a root that isn't an object,
        // or no JSON.
        var (service, _, _, _) = Build(r => r.RequestUri!.AbsolutePath == "/account/login" ? (HttpStatusCode.OK, body) : Answer(r));

        var e = await Assert.ThrowsAsync<AccountServiceException>(() => service.LoginAsync());

        Assert.Equal(AccountErrorCodes.Unreachable, e.Code);
        // The failed login must leave no partial token behind, so the service still counts as not
        // logged in.
        Assert.Equal(AccountErrorCodes.NotLoggedIn, (await Assert.ThrowsAsync<AccountServiceException>(() => service.GetAccessTokenAsync())).Code);
    }

    [Fact]
    public async Task UnsetServiceRefusesLogin()
    {
        var service = new LocalAccountService(new HttpClient(new StubHandler(Answer)), new MemoryCredentialStore(), new ScriptedAuthorisationPrompt());
        Assert.Equal(AccountErrorCodes.NotSetUp, (await Assert.ThrowsAsync<AccountServiceException>(() => service.LoginAsync())).Code);
        service.Initialise(Settings);
        // The id differs from the one given to Initialise, so ConfigureLogin throws, and the login
        // after it still reports NotSetUp: Initialise alone is not enough.
        Assert.Throws<AccountServiceException>(() => service.ConfigureLogin("anotherclientid000"));
        Assert.Equal(AccountErrorCodes.NotSetUp, (await Assert.ThrowsAsync<AccountServiceException>(() => service.LoginAsync())).Code);
    }

    [Fact]
    public async Task PlayTimeResultReachesTheHandlerOnTheCallersContext()
    {
        var (service, handler, _, _) = Build();
        var control = new LocalPlayTimeControl(service);
        control.SetSharedConfig(new PlayTimeSharedConfig(ClientId));
        var context = new QueueContext();
        var results = new List<(int, string, bool)>();
        // The third value records whether the handler ran with the caller's context current.
        control.Setup(new PlayTimeConfig(false, false), (code, message) => results.Add((code, message, SynchronizationContext.Current == context)));
        // Holds the reply until StartAsync has returned, so the result can't be delivered
        // synchronously inside the call.
        handler.Hold = new TaskCompletionSource();

        Task started = null!;
        // The context is current just for this call, which is when StartAsync can capture it for
        // its continuation.
        context.Run(() => started = control.StartAsync("玩家的唯一标识", false));
        handler.Hold.SetResult();
        // Plays the caller's message loop. RunPosted blocks until something is posted, so a
        // StartAsync that stopped resuming on this context could leave the test waiting here.
        while (!started.IsCompleted)
        {
            context.RunPosted();
        }

        Assert.Equal([(1030, "m", true)], results);
        Assert.Equal(8, control.AgeRange);
        var sent = handler.Requests.Single();
        // The user id travels escaped because it holds characters outside ASCII, which don't fit a
        // plain header value; the false argument arrives as "0".
        Assert.Equal((Uri.EscapeDataString("玩家的唯一标识"), "0"), (StubHandler.Header(sent, "X-User-Id"), StubHandler.Header(sent, "X-Platform-Login")));
    }

    [Fact]
    public async Task PlayTimeServiceFailureIsANetworkErrorCode()
    {
        var (service, _, _, _) = Build(_ => (HttpStatusCode.BadGateway, "<html>"));
        var control = new LocalPlayTimeControl(service);
        control.SetSharedConfig(new PlayTimeSharedConfig(ClientId));
        var codes = new List<int>();
        control.Setup(new PlayTimeConfig(false, false), (code, _) => codes.Add(code));
        // A failing start completes normally and reports through the handler, so the await must
        // not throw. The second start, made with an id other than the service's, ends in the same
        // code.
        await control.StartAsync("u", true);
        control.SetSharedConfig(new PlayTimeSharedConfig("anothergameid00000"));
        await control.StartAsync("u", true);
        Assert.Equal([PlayTimeCodes.NetworkError, PlayTimeCodes.NetworkError], codes);
        // Neither failed start put the player in the game; the flag follows EnterGame and Exit.
        Assert.False(control.InGame);
        control.EnterGame();
        Assert.True(control.InGame);
        control.Exit();
        Assert.False(control.InGame);
    }

    /// <summary>A synchronization context whose posts wait in a queue until the test runs them (like the main thread between frames).</summary>
    private sealed class QueueContext : SynchronizationContext
    {
        /// <summary>
        /// Posts may come from a pool thread while the test thread takes them, so the queue has to
        /// be thread-safe and able to block.
        /// </summary>
        private readonly BlockingCollection<(SendOrPostCallback, object?)> _queue = new();

        public override void Post(SendOrPostCallback d, object? state) => _queue.Add((d, state));

        /// <summary>
        /// Puts the previous context back even if the action throws, so the queue context doesn't
        /// leak into the rest of the test.
        /// </summary>
        public void Run(Action action)
        {
            var previous = Current;
            SetSynchronizationContext(this);
            try { action(); }
            finally { SetSynchronizationContext(previous); }
        }

        /// <summary>
        /// Runs the callback under this context again, so awaits inside it post back to the same
        /// queue.
        /// </summary>
        public void RunPosted()
        {
            var (d, state) = _queue.Take();
            Run(() => d(state));
        }
    }
}
