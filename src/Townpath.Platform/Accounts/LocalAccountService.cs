/*
 * Runs the platform logins over HTTP and keeps the resulting access token and profile in memory.
 * Initialise must come first, then ConfigureLogin; the asynchronous operations check both before
 * doing anything else. The two logins ask the player through the prompt and then send the device
 * key, while the token check and the profile fetch send the stored token. The play-time control
 * borrows the settings, the request helper and the endpoint and header builders, so both work from
 * one set-up.
 */
using Townpath.Contract;
using Townpath.Engine.Platform;

namespace Townpath.Platform.Accounts;

/// <summary>
/// The account service over HTTP to the game server's "/account/" endpoints. Give it the game's one
/// <see cref="HttpClient"/> (the one whose cookie container the gateway client uses): the login creates the
/// server session through which the gateway accepts the platform-account lookup.
/// </summary>
public sealed class LocalAccountService(HttpClient http, ICredentialStore credentials, IAuthorisationPrompt prompt) : IAccountService
{
    /// <summary>
    /// The 15 seconds cover a request and the reading of its body; running out surfaces as
    /// Unreachable, whereas the caller's own cancellation passes through as
    /// OperationCanceledException.
    /// </summary>
    private readonly AccountHttp _http = new(http, TimeSpan.FromSeconds(15));
    private AccountServiceSettings? _settings;
    private bool _loginReady;
    private AccessToken? _token;
    private PlatformProfile? _profile;

    /// <summary>The settings of <see cref="Initialise"/>, for the play-time control; null before.</summary>
    internal AccountServiceSettings? Settings => _settings;

    internal AccountHttp Http => _http;

    public void Initialise(AccountServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        _settings = settings;
        // New settings may carry another client identifier, so ConfigureLogin has to match it
        // again before any login.
        _loginReady = false;
    }

    public void ConfigureLogin(string clientId)
    {
        var settings = RequireSettings();
        if (!string.Equals(clientId, settings.ClientId, StringComparison.Ordinal))
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, "login set up with another client identifier");
        }

        _loginReady = true;
    }

    public async Task<AccessToken> LoginAsync(CancellationToken cancellation = default)
    {
        var settings = RequireLogin();
        await AuthoriseAsync(AuthorisationRequest.Login, cancellation);
        var reply = await _http.GetAsync(Endpoint(settings, AccountProtocol.Login), DeviceHeaders(settings), AccountJson.Default.TokenReply, cancellation);
        var token = new AccessToken(reply.AccessToken, TimeSpan.FromSeconds(reply.ExpiresIn));
        // Stored only once the reply is in, so a cancelled or failed login keeps the earlier
        // token. The cached profile goes because it may belong to another player.
        _token = token;
        _profile = null;
        return token;
    }

    public async Task<AccessToken> GetAccessTokenAsync(CancellationToken cancellation = default)
    {
        var settings = RequireLogin();
        var token = _token ?? throw new AccountServiceException(AccountErrorCodes.NotLoggedIn, "not logged in");
        try
        {
            await _http.GetAsync(Endpoint(settings, AccountProtocol.Token), Bearer(token), AccountJson.Default.ValidReply, cancellation);
        }
        catch (AccountServiceException e) when (e.Code == AccountErrorCodes.TokenRejected)
        {
            // Only a rejected token (80401) ends the login here; a timeout or an unreachable
            // service (80500) leaves token and profile in place for another try.
            _token = null;
            _profile = null;
            throw;
        }

        return token;
    }

    public async Task<PlatformProfile> FetchProfileAsync(CancellationToken cancellation = default)
    {
        var settings = RequireLogin();
        var token = _token ?? throw new AccountServiceException(AccountErrorCodes.NotLoggedIn, "not logged in");
        var reply = await _http.GetAsync(Endpoint(settings, AccountProtocol.Profile), Bearer(token), AccountJson.Default.ProfileReply, cancellation);
        var profile = new PlatformProfile(reply.Name, reply.OpenId, reply.UnionId);
        _profile = profile;
        return profile;
    }

    /// <summary>
    /// Answers from memory without a request. LoginAsync and Logout empty the cache, so
    /// FetchProfileAsync has to run after a login before this succeeds.
    /// </summary>
    public Task<PlatformProfile> GetCachedProfileAsync(CancellationToken cancellation = default)
    {
        RequireLogin();
        return _profile is { } profile
            ? Task.FromResult(profile)
            : Task.FromException<PlatformProfile>(new AccountServiceException(AccountErrorCodes.NotLoggedIn, "no cached profile"));
    }

    /// <summary>
    /// Hands the user to the caller only: _token and _profile stay as they were, so
    /// GetAccessTokenAsync still depends on LoginAsync.
    /// </summary>
    public async Task<PlatformUser> LoginWithPlatformUserAsync(CancellationToken cancellation = default)
    {
        var settings = RequireLogin();
        await AuthoriseAsync(AuthorisationRequest.UserLogin, cancellation);
        var reply = await _http.GetAsync(Endpoint(settings, AccountProtocol.User), DeviceHeaders(settings), AccountJson.Default.UserReply, cancellation);
        return new PlatformUser(reply.ObjectId, reply.Name);
    }

    public void Logout()
    {
        _token = null;
        _profile = null;
    }

    /// <summary>
    /// The leading slash is trimmed so that the path resolves relative to the server address. With
    /// a base path of "/game/", "account/x" gives "/game/account/x", while "/account/x" would drop
    /// "/game". The base needs its final slash, as "/game" alone loses that segment.
    /// </summary>
    internal static Uri Endpoint(AccountServiceSettings settings, string path) => new(settings.ServerAddress, AccountProtocol.Prefix.TrimStart('/') + "/" + path);

    internal static IEnumerable<KeyValuePair<string, string>> ClientHeaders(AccountServiceSettings settings) =>
    [
        new(AccountProtocol.ClientIdHeader, settings.ClientId),
        new(AccountProtocol.ClientTokenHeader, settings.ClientToken),
    ];

    /// <summary>
    /// The first call may create the device key and write it to the credential store; later calls
    /// read the same key back.
    /// </summary>
    private IEnumerable<KeyValuePair<string, string>> DeviceHeaders(AccountServiceSettings settings) =>
        [.. ClientHeaders(settings), new(AccountProtocol.DeviceKeyHeader, DeviceKey.GetOrCreate(credentials))];

    private static IEnumerable<KeyValuePair<string, string>> Bearer(AccessToken token) => [new(AccountProtocol.AuthorizationHeader, AccountProtocol.BearerPrefix + token.Value)];

    private async Task AuthoriseAsync(AuthorisationRequest request, CancellationToken cancellation)
    {
        bool allowed;
        try
        {
            allowed = await prompt.AskAsync(request, cancellation);
        }
        catch (OperationCanceledException e)
        {
            // Cancellation through the caller's token lands here too, so during the prompt it
            // surfaces as 80081 and not as OperationCanceledException.
            throw new AccountServiceException(AccountErrorCodes.LoginAbandoned, "authorisation panel closed", e);
        }

        if (!allowed)
        {
            throw new AccountServiceException(AccountErrorCodes.LoginCancelled, "login cancelled by the player");
        }
    }

    private AccountServiceSettings RequireSettings() =>
        _settings ?? throw new AccountServiceException(AccountErrorCodes.NotSetUp, "account service not set up");

    private AccountServiceSettings RequireLogin()
    {
        var settings = RequireSettings();
        return _loginReady ? settings : throw new AccountServiceException(AccountErrorCodes.NotSetUp, "login not set up");
    }
}
