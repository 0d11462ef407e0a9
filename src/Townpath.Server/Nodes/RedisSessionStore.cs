using System.Globalization;
using System.Security.Cryptography;
using StackExchange.Redis;
using Townpath.Server.Accounts;

namespace Townpath.Server.Nodes;

/// <summary>
/// The session table in Redis, for a server of several nodes: a hash per session (player, verified open id, idle
/// limit, owner) that expires when idle past its limit, restarted by every lookup; and per player (or open id
/// without a player) a sorted set of its sessions by last use, which keeps at most
/// <see cref="ServerOptions.SessionsPerAccount"/> of them (a new one ends the least recently used). Redis's own expiry
/// times sessions, so nodes whose clocks differ agree.
/// </summary>
internal sealed class RedisSessionStore(RedisState redis, ServerOptions options) : ISessions
{
    private readonly string _sessionPrefix = redis.Prefix + "session:";
    private readonly string _ownerPrefix = redis.Prefix + "owner:";
    private readonly string _uses = redis.Prefix + "session-uses";

    // The owner sets order sessions by a counter of uses (ARGV[8], the last argument), which never ties as clock readings may.
    // KEYS[1] session, KEYS[2] owner (optional); ARGV id, player, open id, idle ms, cap, owner idle ms, session key prefix, counter.
    private const string CreateScript = """
        local now = redis.call('INCR', ARGV[8])
        local owner = KEYS[2] or ''
        redis.call('HSET', KEYS[1], 'p', ARGV[2], 'o', ARGV[3], 't', ARGV[4], 'w', owner)
        redis.call('PEXPIRE', KEYS[1], ARGV[4])
        if owner ~= '' then
          for _, s in ipairs(redis.call('ZRANGE', owner, 0, -1)) do
            if redis.call('EXISTS', ARGV[7] .. s) == 0 then redis.call('ZREM', owner, s) end
          end
          local n = redis.call('ZCARD', owner)
          local cap = tonumber(ARGV[5])
          if n >= cap then
            for _, s in ipairs(redis.call('ZRANGE', owner, 0, n - cap)) do
              redis.call('DEL', ARGV[7] .. s)
              redis.call('ZREM', owner, s)
            end
          end
          redis.call('ZADD', owner, now, ARGV[1])
          redis.call('PEXPIRE', owner, ARGV[6])
        end
        return 0
        """;

    // KEYS[1] session; ARGV id, owner idle ms, counter. Answers {player, open id} or nil.
    private const string FindScript = """
        local v = redis.call('HMGET', KEYS[1], 'p', 'o', 't', 'w')
        if not v[3] then return nil end
        redis.call('PEXPIRE', KEYS[1], v[3])
        if v[4] and v[4] ~= '' then
          redis.call('ZADD', v[4], 'XX', redis.call('INCR', ARGV[3]), ARGV[1])
          redis.call('PEXPIRE', v[4], ARGV[2])
        end
        return {v[1], v[2]}
        """;

    private const string RemoveScript = """
        local w = redis.call('HGET', KEYS[1], 'w')
        redis.call('DEL', KEYS[1])
        if w and w ~= '' then redis.call('ZREM', w, ARGV[1]) end
        return 0
        """;

    private const string SetOpenIdScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then redis.call('HSET', KEYS[1], 'o', ARGV[1]) end
        return 0
        """;

    private long OwnerIdleMs => (long)Math.Max(options.SessionIdleLimit.TotalMilliseconds, options.AnonymousSessionIdleLimit.TotalMilliseconds);

    public async Task<Session> CreateAsync(long? playerId, string? openId = null)
    {
        var id = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var session = new Session(id, playerId, options.Clock.GetUtcNow()) { VerifiedOpenId = playerId is null ? openId : null };
        var owner = playerId is { } p ? _ownerPrefix + "p:" + p.ToString(CultureInfo.InvariantCulture)
            : openId is null ? null : _ownerPrefix + "o:" + openId;
        var idle = playerId is null ? options.AnonymousSessionIdleLimit : options.SessionIdleLimit;
        RedisKey[] keys = owner is null ? [_sessionPrefix + id] : [_sessionPrefix + id, owner];
        await redis.RunAsync(CreateScript, keys,
        [
            id, playerId?.ToString(CultureInfo.InvariantCulture) ?? "", session.VerifiedOpenId ?? "",
            (long)idle.TotalMilliseconds, options.SessionsPerAccount, OwnerIdleMs, _sessionPrefix, _uses,
        ]).ConfigureAwait(false);
        return session;
    }

    public async Task<Session?> FindAsync(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 64)
        {
            return null;
        }

        var found = await redis.RunAsync(FindScript, [_sessionPrefix + id], [id, OwnerIdleMs, _uses]).ConfigureAwait(false);
        if (found.IsNull || found.Length < 2)
        {
            return null;
        }

        var player = (string?)found[0];
        var openId = (string?)found[1];
        return new Session(id, long.TryParse(player, NumberStyles.None, CultureInfo.InvariantCulture, out var p) ? p : null, options.Clock.GetUtcNow())
        {
            VerifiedOpenId = string.IsNullOrEmpty(openId) ? null : openId,
        };
    }

    public Task RemoveAsync(string id) => redis.RunAsync(RemoveScript, [_sessionPrefix + id], [id]);

    public Task SetVerifiedOpenIdAsync(Session session, string openId) =>
        redis.RunAsync(SetOpenIdScript, [_sessionPrefix + session.Id], [openId]);

    public void Sweep()
    {
    }
}
