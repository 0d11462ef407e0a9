/*
 * Stands in for the platform account service where a test needs to know how often the menus log
 * out. Calls other than Logout go straight to NoAccountService, so their results and failures are
 * the ones that service gives.
 */
using Townpath.Game.core.login;
using Townpath.Platform.Accounts;

namespace Townpath.Game.Tests.Menus;

/// <summary>The refusing account service that counts its logouts.</summary>
internal sealed class CountingAccounts : IAccountService
{
    /// <summary>
    /// Holds the refusing behaviour, so this class adds nothing to it but the counter.
    /// </summary>
    private readonly NoAccountService _none = new();

    public int Logouts { get; private set; }

    public void Initialise(AccountServiceSettings settings) => _none.Initialise(settings);

    public void ConfigureLogin(string clientId) => _none.ConfigureLogin(clientId);

    public Task<AccessToken> LoginAsync(CancellationToken cancellation = default) => _none.LoginAsync(cancellation);

    public Task<AccessToken> GetAccessTokenAsync(CancellationToken cancellation = default) => _none.GetAccessTokenAsync(cancellation);

    public Task<PlatformProfile> FetchProfileAsync(CancellationToken cancellation = default) => _none.FetchProfileAsync(cancellation);

    public Task<PlatformProfile> GetCachedProfileAsync(CancellationToken cancellation = default) => _none.GetCachedProfileAsync(cancellation);

    public Task<PlatformUser> LoginWithPlatformUserAsync(CancellationToken cancellation = default) => _none.LoginWithPlatformUserAsync(cancellation);

    /// <summary>
    /// Not passed on: the call is only counted, and repeated logouts add up.
    /// </summary>
    public void Logout() => Logouts++;
}
