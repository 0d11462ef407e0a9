using StackExchange.Redis;
using Townpath.Server.Accounts;

namespace Townpath.Server.Nodes;

/// <summary>
/// A fixed-window attempt count per key in Redis, so that every node counts the same attempts. The window starts at
/// a key's first attempt and ends with the key's expiry.
/// </summary>
internal sealed class RedisAttemptLimiter(RedisState redis, string name, TimeSpan window, int limit) : IAttemptLimit
{
    private const string ChargeScript = """
        local n = tonumber(redis.call('GET', KEYS[1]) or '0')
        if n >= tonumber(ARGV[1]) then return 0 end
        if redis.call('INCR', KEYS[1]) == 1 then redis.call('PEXPIRE', KEYS[1], ARGV[2]) end
        return 1
        """;

    private const string RefundScript = """
        if tonumber(redis.call('GET', KEYS[1]) or '0') > 0 then redis.call('DECR', KEYS[1]) end
        return 0
        """;

    private const string ResetScript = "redis.call('DEL', KEYS[1]) return 0";

    public async ValueTask<bool> TryChargeAsync(string key) =>
        (int)await redis.RunAsync(ChargeScript, [Key(key)], [limit, (long)window.TotalMilliseconds]).ConfigureAwait(false) == 1;

    public async ValueTask RefundAsync(string key) => await redis.RunAsync(RefundScript, [Key(key)], []).ConfigureAwait(false);

    public async ValueTask ResetAsync(string key) => await redis.RunAsync(ResetScript, [Key(key)], []).ConfigureAwait(false);

    public void Sweep()
    {
    }

    private RedisKey Key(string key) => redis.Prefix + "limit:" + name + ":" + key;
}
