using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Townpath.Server.Accounts;

/// <summary>Access tokens issued by the account login: random 256-bit values that expire after the configured lifetime.</summary>
internal sealed class AccessTokenStore(TimeProvider clock, AccountServiceOptions options)
{
    private readonly ConcurrentDictionary<string, (PlatformIdentity Identity, DateTimeOffset Expires)> _tokens = new(StringComparer.Ordinal);

    public string Issue(PlatformIdentity identity)
    {
        var now = clock.GetUtcNow();
        foreach (var (token, entry) in _tokens)
        {
            if (entry.Expires <= now)
            {
                _tokens.TryRemove(token, out _);
            }
        }

        var value = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        _tokens[value] = (identity, now + options.AccessTokenLifetime);
        return value;
    }

    public PlatformIdentity? Find(string? token)
    {
        if (token is null || !_tokens.TryGetValue(token, out var entry))
        {
            return null;
        }

        if (entry.Expires <= clock.GetUtcNow())
        {
            _tokens.TryRemove(token, out _);
            return null;
        }

        return entry.Identity;
    }
}
