/*
 * Lets the login code run without an account service by failing with an exception it already
 * handles. The void set-up methods throw at the call, while the task methods return faulted tasks,
 * so the error appears at the await, where ConnecLogic catches it, logs the code and ends the
 * platform login.
 */
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>The account service of a host that has none configured: every operation fails with 80000.</summary>
internal sealed class NoAccountService : IAccountService
{
    /// <summary>
    /// Creates a new exception per call, so failures share no stack trace.
    /// </summary>
    public static AccountServiceException NotSetUp() => new(AccountErrorCodes.NotSetUp, "account service not configured");

    public void Initialise(AccountServiceSettings settings) => throw NotSetUp();

    public void ConfigureLogin(string clientId) => throw NotSetUp();

    public Task<AccessToken> LoginAsync(CancellationToken cancellation = default) => Task.FromException<AccessToken>(NotSetUp());

    public Task<AccessToken> GetAccessTokenAsync(CancellationToken cancellation = default) => Task.FromException<AccessToken>(NotSetUp());

    public Task<PlatformProfile> FetchProfileAsync(CancellationToken cancellation = default) => Task.FromException<PlatformProfile>(NotSetUp());

    public Task<PlatformProfile> GetCachedProfileAsync(CancellationToken cancellation = default) => Task.FromException<PlatformProfile>(NotSetUp());

    public Task<PlatformUser> LoginWithPlatformUserAsync(CancellationToken cancellation = default) => Task.FromException<PlatformUser>(NotSetUp());

    /// <summary>
    /// Does nothing instead of throwing, as no session can exist here.
    /// </summary>
    public void Logout()
    {
    }
}
