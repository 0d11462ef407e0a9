using System.Security.Cryptography;
using System.Text;
using Townpath.Contract;

namespace Townpath.Server.Accounts;

/// <summary>Reads the request headers of the account endpoints. Secrets travel in headers, never in the address.</summary>
internal static class AccountRequest
{
    public const string ClientIdHeader = AccountProtocol.ClientIdHeader;
    public const string ClientTokenHeader = AccountProtocol.ClientTokenHeader;
    public const string DeviceKeyHeader = AccountProtocol.DeviceKeyHeader;
    public const string UserIdHeader = AccountProtocol.UserIdHeader;
    public const string PlatformLoginHeader = AccountProtocol.PlatformLoginHeader;

    public static string? Header(HttpContext context, string name) =>
        context.Request.Headers.TryGetValue(name, out var values) && values.Count == 1 ? values[0] : null;

    /// <summary>True when both client headers equal the configured values (compared in fixed time).</summary>
    public static bool ClientAccepted(HttpContext context, AccountServiceOptions options) =>
        FixedTimeEquals(Header(context, ClientIdHeader), options.ClientId) &
        FixedTimeEquals(Header(context, ClientTokenHeader), options.ClientToken);

    /// <summary>The bearer token of the Authorization header, if any.</summary>
    public static string? BearerToken(HttpContext context) =>
        Header(context, AccountProtocol.AuthorizationHeader) is { } value && value.StartsWith(AccountProtocol.BearerPrefix, StringComparison.Ordinal)
            ? value[AccountProtocol.BearerPrefix.Length..].Trim()
            : null;

    private static bool FixedTimeEquals(string? given, string expected)
    {
        var a = SHA256.HashData(Encoding.UTF8.GetBytes(given ?? ""));
        var b = SHA256.HashData(Encoding.UTF8.GetBytes(expected));
        return given is not null && CryptographicOperations.FixedTimeEquals(a, b);
    }
}
