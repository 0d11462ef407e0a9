using Townpath.Platform.Accounts;

namespace Townpath.Platform.Testing;

/// <summary>
/// An account service for game tests: each operation completes at once with the scripted value, or fails with
/// the scripted error code. Records the calls in order.
/// </summary>
public sealed class ScriptedAccountService : IAccountService
{
    private readonly List<string> _calls = new();
    private bool _loggedIn;

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Error code of the set-up, or null for success.</summary>
    public int? InitialiseError { get; set; }

    /// <summary>Error code of the login (80002, 80081, ...), or null for success.</summary>
    public int? LoginError { get; set; }

    /// <summary>Error code of the access-token and profile operations, or null for success.</summary>
    public int? ProfileError { get; set; }

    /// <summary>Error code of the second user login, or null for success.</summary>
    public int? UserLoginError { get; set; }

    /// <summary>When true, the access token is there before any login (a login made in an earlier scene).</summary>
    public bool StartLoggedIn { get => _loggedIn; set => _loggedIn = value; }

    public PlatformProfile Profile { get; set; } = new("平台玩家", "open-id-test-1", "union-id-test-1");

    public PlatformUser User { get; set; } = new("object-id-test-1", "平台玩家");

    public AccessToken Token { get; set; } = new("token-test", TimeSpan.FromHours(2));

    public AccountServiceSettings? Settings { get; private set; }

    public void Initialise(AccountServiceSettings settings)
    {
        _calls.Add("initialise");
        if (InitialiseError is { } code)
        {
            throw new AccountServiceException(code, "scripted set-up failure");
        }

        Settings = settings;
    }

    public void ConfigureLogin(string clientId) => _calls.Add("configure-login");

    public Task<AccessToken> LoginAsync(CancellationToken cancellation = default)
    {
        _calls.Add("login");
        if (LoginError is { } code)
        {
            return Task.FromException<AccessToken>(new AccountServiceException(code, "scripted login failure"));
        }

        _loggedIn = true;
        return Task.FromResult(Token);
    }

    public Task<AccessToken> GetAccessTokenAsync(CancellationToken cancellation = default)
    {
        _calls.Add("token");
        return Fail<AccessToken>() ?? Task.FromResult(Token);
    }

    public Task<PlatformProfile> FetchProfileAsync(CancellationToken cancellation = default)
    {
        _calls.Add("profile");
        return Fail<PlatformProfile>() ?? Task.FromResult(Profile);
    }

    public Task<PlatformProfile> GetCachedProfileAsync(CancellationToken cancellation = default)
    {
        _calls.Add("cached-profile");
        return Fail<PlatformProfile>() ?? Task.FromResult(Profile);
    }

    public Task<PlatformUser> LoginWithPlatformUserAsync(CancellationToken cancellation = default)
    {
        _calls.Add("user-login");
        return UserLoginError is { } code
            ? Task.FromException<PlatformUser>(new AccountServiceException(code, "scripted user-login failure"))
            : Task.FromResult(User);
    }

    public void Logout()
    {
        _calls.Add("logout");
        _loggedIn = false;
    }

    private Task<T>? Fail<T>() =>
        !_loggedIn ? Task.FromException<T>(new AccountServiceException(AccountErrorCodes.NotLoggedIn, "not logged in"))
        : ProfileError is { } code ? Task.FromException<T>(new AccountServiceException(code, "scripted failure"))
        : null;
}
