using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>
/// The platform account service and its play-time control of one host, with the set-up values read from
/// configuration when <see cref="StartLogic.InitAccountSdk"/> asks for them. The start-up attaches them; a host
/// without them gets a service that refuses every operation (the in-house login still works).
/// </summary>
public sealed class PlatformAccounts(IAccountService accounts, IPlayTimeControl playTime, Func<AccountServiceSettings> settings)
{
    public IAccountService Accounts { get; } = accounts;

    public IPlayTimeControl PlayTime { get; } = playTime;

    public Func<AccountServiceSettings> Settings { get; } = settings;

    public static PlatformAccounts Attach(EngineWorld host, PlatformAccounts accounts)
    {
        host.SetService(accounts);
        return accounts;
    }

    /// <summary>
    /// The local stand-in over <paramref name="http"/> (whose cookie jar the gateway client shares), with the
    /// authorisation panel over the current scene and the set-up values from <paramref name="configuration"/>.
    /// </summary>
    public static PlatformAccounts Local(EngineWorld host, HttpClient http, Func<string, string?> configuration)
    {
        var accounts = new LocalAccountService(http, host.Credentials, new ui.AuthorisationPrompt(host));
        return new PlatformAccounts(accounts, new LocalPlayTimeControl(accounts), () => AccountServiceSettings.FromConfiguration(configuration));
    }

    /// <summary>The attached services, or (logged once) the refusing stand-ins.</summary>
    public static PlatformAccounts Of(EngineWorld host)
    {
        if (host.GetService<PlatformAccounts>() is { } attached) return attached;
        host.Log.Warn("account service not configured: platform login unavailable");
        var none = new NoAccountService();
        return Attach(host, new PlatformAccounts(none, new NoPlayTimeControl(), () => throw NoAccountService.NotSetUp()));
    }
}
