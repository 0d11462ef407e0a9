using System.Collections.Concurrent;

namespace Townpath.Server.Accounts;

/// <summary>
/// Counts attempts per key within a fixed window. <see cref="TryCharge"/> checks the limit and counts the attempt
/// in one atomic step, so a burst of concurrent attempts cannot get past the limit; a success may give its charge back.
/// </summary>
internal sealed class AttemptLimiter(TimeProvider clock, TimeSpan window, int limit) : IAttemptLimit
{
    private readonly ConcurrentDictionary<string, Window> _windows = new(StringComparer.Ordinal);

    public ValueTask<bool> TryChargeAsync(string key) => ValueTask.FromResult(TryCharge(key));

    public ValueTask RefundAsync(string key)
    {
        Refund(key);
        return ValueTask.CompletedTask;
    }

    public ValueTask ResetAsync(string key)
    {
        Reset(key);
        return ValueTask.CompletedTask;
    }

    /// <summary>Counts one attempt for <paramref name="key"/>; false (nothing counted) when the limit is reached.</summary>
    public bool TryCharge(string key)
    {
        var now = clock.GetUtcNow();
        while (true)
        {
            var w = _windows.GetOrAdd(key, _ => new Window(now));
            lock (w)
            {
                if (w.Removed)
                {
                    continue;
                }

                if (now - w.Start >= window)
                {
                    w.Start = now;
                    w.Count = 0;
                }

                if (w.Count >= limit)
                {
                    return false;
                }

                w.Count++;
                return true;
            }
        }
    }

    /// <summary>Gives back one attempt counted for <paramref name="key"/>.</summary>
    public void Refund(string key)
    {
        if (_windows.TryGetValue(key, out var w))
        {
            lock (w)
            {
                w.Count = Math.Max(0, w.Count - 1);
            }
        }
    }

    /// <summary>Forgets every attempt of <paramref name="key"/>.</summary>
    public void Reset(string key)
    {
        if (_windows.TryGetValue(key, out var w))
        {
            lock (w)
            {
                w.Count = 0;
            }
        }
    }

    /// <summary>Drops the windows that have passed.</summary>
    public void Sweep()
    {
        var now = clock.GetUtcNow();
        foreach (var (key, w) in _windows)
        {
            lock (w)
            {
                if (now - w.Start < window && w.Count > 0)
                {
                    continue;
                }

                w.Removed = true;
            }

            _windows.TryRemove(new KeyValuePair<string, Window>(key, w));
        }
    }

    /// <summary>Keys that hold a window (for tests and the memory measure).</summary>
    public int Count => _windows.Count;

    private sealed class Window(DateTimeOffset start)
    {
        public DateTimeOffset Start { get; set; } = start;

        public int Count { get; set; }

        public bool Removed { get; set; }
    }
}
