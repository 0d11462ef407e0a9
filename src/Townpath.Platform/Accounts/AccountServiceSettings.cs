namespace Townpath.Platform.Accounts;

/// <summary>
/// Set-up values of the account service, from configuration (never from code): the client identifier
/// (18 lower-case letters and digits), the client token (40 letters and digits) and the service address
/// (https, or http on a loopback host). <see cref="ToString"/> shows no value.
/// </summary>
public sealed record AccountServiceSettings(string ClientId, string ClientToken, Uri ServerAddress)
{
    public const string ClientIdKey = "Accounts:ClientId";
    public const string ClientTokenKey = "Accounts:ClientToken";
    public const string ServerAddressKey = "Accounts:ServerAddress";

    /// <summary>Reads the three keys through <paramref name="lookup"/>; a missing or malformed value raises an <see cref="AccountServiceException"/>.</summary>
    public static AccountServiceSettings FromConfiguration(Func<string, string?> lookup)
    {
        var address = lookup(ServerAddressKey);
        if (address is null || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, $"{ServerAddressKey} missing or not an absolute address");
        }

        var settings = new AccountServiceSettings(lookup(ClientIdKey) ?? "", lookup(ClientTokenKey) ?? "", uri);
        settings.Validate();
        return settings;
    }

    /// <summary>Raises an <see cref="AccountServiceException"/> naming the malformed value (not showing it).</summary>
    public void Validate()
    {
        if (ClientId.Length != 18 || !ClientId.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c)))
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, "client identifier malformed");
        }

        if (ClientToken.Length != 40 || !ClientToken.All(char.IsAsciiLetterOrDigit))
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, "client token malformed");
        }

        var secure = ServerAddress.Scheme == Uri.UriSchemeHttps || (ServerAddress.Scheme == Uri.UriSchemeHttp && ServerAddress.IsLoopback);
        if (!ServerAddress.IsAbsoluteUri || !secure)
        {
            throw new AccountServiceException(AccountErrorCodes.NotSetUp, "server address must be https (or http on loopback)");
        }
    }

    public override string ToString() => "AccountServiceSettings";
}
