using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Townpath.Server.Accounts;

/// <summary>
/// Server-side session table keyed by random 256-bit ids. A player's session expires when idle past the idle
/// limit, a session without a player (it only carries a verified open id) past the shorter anonymous limit; each
/// player, and each open id without a player, keeps at most <see cref="ServerOptions.SessionsPerAccount"/> sessions
/// (a new one ends the least recently used). <see cref="Sweep"/> drops expired sessions; the server calls it on a timer.
/// </summary>
internal sealed class SessionStore(TimeProvider clock, TimeSpan idleLimit, TimeSpan anonymousIdleLimit, int perAccount) : ISessions
{
    private readonly ConcurrentDictionary<string, Session> _sessions = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, List<Session>> _byOwner = new(StringComparer.Ordinal);

    public SessionStore(ServerOptions options)
        : this(options.Clock, options.SessionIdleLimit, options.AnonymousSessionIdleLimit, options.SessionsPerAccount)
    {
    }

    public int Count => _sessions.Count;

    public Task<Session> CreateAsync(long? playerId, string? openId = null) => Task.FromResult(Create(playerId, openId));

    public Task<Session?> FindAsync(string? id) => Task.FromResult(Find(id));

    public Task RemoveAsync(string id)
    {
        Remove(id);
        return Task.CompletedTask;
    }

    public Task SetVerifiedOpenIdAsync(Session session, string openId)
    {
        session.VerifiedOpenId = openId;
        return Task.CompletedTask;
    }

    /// <summary>A new session of <paramref name="playerId"/>, or without a player for the verified <paramref name="openId"/>.</summary>
    public Session Create(long? playerId, string? openId = null)
    {
        var id = Base64Url(RandomNumberGenerator.GetBytes(32));
        var session = new Session(id, playerId, clock.GetUtcNow()) { VerifiedOpenId = playerId is null ? openId : null };
        var owner = playerId is { } p ? "p:" + p.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : openId is null ? null : "o:" + openId;
        while (owner is not null)
        {
            var list = _byOwner.GetOrAdd(owner, _ => []);
            lock (list)
            {
                if (!_byOwner.TryGetValue(owner, out var current) || !ReferenceEquals(current, list))
                {
                    continue; // swept away meanwhile
                }

                list.RemoveAll(s => !_sessions.ContainsKey(s.Id));
                while (list.Count >= perAccount)
                {
                    var oldest = list.MinBy(s => s.LastSeen)!;
                    list.Remove(oldest);
                    _sessions.TryRemove(oldest.Id, out _);
                }

                list.Add(session);
                _sessions[id] = session;
                return session;
            }
        }

        _sessions[id] = session;
        return session;
    }

    public Session? Find(string? id)
    {
        if (id is null || !_sessions.TryGetValue(id, out var session))
        {
            return null;
        }

        var now = clock.GetUtcNow();
        if (Expired(session, now))
        {
            _sessions.TryRemove(id, out _);
            return null;
        }

        session.LastSeen = now;
        return session;
    }

    public void Remove(string id) => _sessions.TryRemove(id, out _);

    /// <summary>Drops expired sessions and the per-owner lists left empty.</summary>
    public void Sweep()
    {
        var now = clock.GetUtcNow();
        foreach (var (id, session) in _sessions)
        {
            if (Expired(session, now))
            {
                _sessions.TryRemove(id, out _);
            }
        }

        foreach (var (owner, list) in _byOwner)
        {
            lock (list)
            {
                list.RemoveAll(s => !_sessions.ContainsKey(s.Id));
                if (list.Count == 0)
                {
                    _byOwner.TryRemove(new KeyValuePair<string, List<Session>>(owner, list));
                }
            }
        }
    }

    private bool Expired(Session s, DateTimeOffset now) => now - s.LastSeen > (s.PlayerId is null ? anonymousIdleLimit : idleLimit);

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
