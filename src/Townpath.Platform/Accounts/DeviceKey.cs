using System.Security.Cryptography;
using Townpath.Engine.Platform;

namespace Townpath.Platform.Accounts;

/// <summary>The device's platform key: 256 random bits, made once and kept in the protected credential store.</summary>
internal static class DeviceKey
{
    public const string CredentialKey = "account.device";

    public static string GetOrCreate(ICredentialStore credentials)
    {
        if (credentials.Get(CredentialKey) is { Length: >= 32 } existing)
        {
            return existing;
        }

        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        credentials.Set(CredentialKey, key);
        return key;
    }
}
