namespace Townpath.Platform.Accounts;

/// <summary>
/// The platform account service. Set up first (<see cref="Initialise"/>, then <see cref="ConfigureLogin"/>);
/// the asynchronous operations fail with <see cref="AccountServiceException"/> and, called on the main thread,
/// continue there.
/// </summary>
public interface IAccountService
{
    /// <summary>Set-up with the configured client identifier, client token and server address; raises on malformed values.</summary>
    void Initialise(AccountServiceSettings settings);

    /// <summary>Login set-up with the client identifier; raises when it is not the one the service was set up with.</summary>
    void ConfigureLogin(string clientId);

    /// <summary>Shows the authorisation panel and logs in; fails with 80002 or 80081 when the player cancels.</summary>
    Task<AccessToken> LoginAsync(CancellationToken cancellation = default);

    /// <summary>The access token of the current login, checked with the service; fails with 80001 without a login.</summary>
    Task<AccessToken> GetAccessTokenAsync(CancellationToken cancellation = default);

    /// <summary>Fetches the profile of the current login and caches it.</summary>
    Task<PlatformProfile> FetchProfileAsync(CancellationToken cancellation = default);

    /// <summary>The profile cached by the last fetch; fails with 80001 when there is none.</summary>
    Task<PlatformProfile> GetCachedProfileAsync(CancellationToken cancellation = default);

    /// <summary>The second user login (used only by a control): shows the authorisation panel and completes with the user.</summary>
    Task<PlatformUser> LoginWithPlatformUserAsync(CancellationToken cancellation = default);

    /// <summary>Forgets the access token and the cached profile.</summary>
    void Logout();
}
