using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Platform.Accounts;

namespace Townpath.Game.core.login;

/// <summary>The services <see cref="ConnecLogic"/> works with: the host's platform services, the gateway and the account service.</summary>
public sealed record ConnecServices(
    ILoginGateway Gateway,
    IAccountService Accounts,
    ISettingsStore Settings,
    ICredentialStore Credentials,
    ILog Log,
    IClock Clock,
    IClipboard Clipboard,
    IUrlOpener Urls,
    Uri ServerAddress)
{
    public static ConnecServices FromHost(EngineWorld host, ILoginGateway gateway, IAccountService accounts, Uri serverAddress) =>
        new(gateway, accounts, host.Settings, host.Credentials, host.Log, host.Clock, host.Clipboard, host.Urls, serverAddress);
}
