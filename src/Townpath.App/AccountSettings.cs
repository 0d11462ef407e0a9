using Townpath.Platform.Accounts;

namespace Townpath.App;

/// <summary>The "Accounts" section: secrets travel in it, so it is never logged or shown.</summary>
public sealed class AccountSettings
{
    public string? ClientId { get; set; }

    public string? ClientToken { get; set; }

    public string? ServerAddress { get; set; }

    /// <summary>The account service's configuration keys; the service address falls back to <paramref name="gameServer"/>.</summary>
    public Func<string, string?> Lookup(string gameServer) => key => key switch
    {
        AccountServiceSettings.ClientIdKey => ClientId,
        AccountServiceSettings.ClientTokenKey => ClientToken,
        AccountServiceSettings.ServerAddressKey => string.IsNullOrEmpty(ServerAddress) ? gameServer : ServerAddress,
        _ => null,
    };

    public override string ToString() => nameof(AccountSettings);
}
