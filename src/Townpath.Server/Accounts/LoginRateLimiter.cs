using System.Collections.Concurrent;

namespace Townpath.Server.Accounts;

/// <summary>
/// Counts failed logins per client address and per account text within a fixed window; once either count
/// reaches its limit, further attempts are refused until the window has passed.
/// </summary>
internal sealed class LoginRateLimiter(TimeProvider clock, TimeSpan window, int perAddress, int perAccount)
{
    private readonly ConcurrentDictionary<string, Window> _addresses = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Window> _accounts = new(StringComparer.Ordinal);

    public bool IsBlocked(string address, string account) =>
        Count(_addresses, address) >= perAddress || Count(_accounts, account) >= perAccount;

    public void RecordFailure(string address, string account)
    {
        Add(_addresses, address);
        Add(_accounts, account);
    }

    public void RecordSuccess(string account) => _accounts.TryRemove(account, out _);

    private int Count(ConcurrentDictionary<string, Window> map, string key)
    {
        if (!map.TryGetValue(key, out var w))
        {
            return 0;
        }

        lock (w)
        {
            return clock.GetUtcNow() - w.Start >= window ? 0 : w.Failures;
        }
    }

    private void Add(ConcurrentDictionary<string, Window> map, string key)
    {
        var now = clock.GetUtcNow();
        var w = map.GetOrAdd(key, _ => new Window { Start = now });
        lock (w)
        {
            if (now - w.Start >= window)
            {
                w.Start = now;
                w.Failures = 0;
            }

            w.Failures++;
        }
    }

    private sealed class Window
    {
        public DateTimeOffset Start { get; set; }

        public int Failures { get; set; }
    }
}
