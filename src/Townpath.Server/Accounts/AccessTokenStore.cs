using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Townpath.Server.Accounts;

/// <summary>
/// Access tokens issued by the account login: random 256-bit values that expire after the configured lifetime.
/// Each platform account holds at most <see cref="AccountServiceOptions.TokensPerAccount"/> tokens (a new one ends
/// the oldest); <see cref="Sweep"/> drops expired tokens and runs on the server's timer.
/// </summary>
internal sealed class AccessTokenStore(TimeProvider clock, AccountServiceOptions options)
{
    private readonly ConcurrentDictionary<string, Entry> _tokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Queue<string>> _byAccount = new(StringComparer.Ordinal);

    public int Count => _tokens.Count;

    public string Issue(PlatformIdentity identity)
    {
        var now = clock.GetUtcNow();
        var value = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        while (true)
        {
            var queue = _byAccount.GetOrAdd(identity.OpenId, _ => new Queue<string>());
            lock (queue)
            {
                if (!_byAccount.TryGetValue(identity.OpenId, out var current) || !ReferenceEquals(current, queue))
                {
                    continue; // swept away meanwhile
                }

                while (queue.Count >= options.TokensPerAccount && queue.TryDequeue(out var oldest))
                {
                    _tokens.TryRemove(oldest, out _);
                }

                queue.Enqueue(value);
                _tokens[value] = new Entry(identity, now + options.AccessTokenLifetime);
                return value;
            }
        }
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

    /// <summary>Drops expired tokens, and the per-account queues of tokens that are all gone.</summary>
    public void Sweep()
    {
        var now = clock.GetUtcNow();
        foreach (var (token, entry) in _tokens)
        {
            if (entry.Expires <= now)
            {
                _tokens.TryRemove(token, out _);
            }
        }

        foreach (var (account, queue) in _byAccount)
        {
            lock (queue)
            {
                while (queue.TryPeek(out var first) && !_tokens.ContainsKey(first))
                {
                    queue.Dequeue();
                }

                if (queue.Count == 0)
                {
                    _byAccount.TryRemove(new KeyValuePair<string, Queue<string>>(account, queue));
                }
            }
        }
    }

    private sealed record Entry(PlatformIdentity Identity, DateTimeOffset Expires);
}
