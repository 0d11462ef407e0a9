using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Townpath.Server.Accounts;

/// <summary>Server-side session table keyed by random 256-bit ids; sessions idle past the limit expire.</summary>
internal sealed class SessionStore(TimeProvider clock, TimeSpan idleLimit)
{
    private readonly ConcurrentDictionary<string, Session> _sessions = new(StringComparer.Ordinal);

    public Session Create(long? playerId)
    {
        var id = Base64Url(RandomNumberGenerator.GetBytes(32));
        var session = new Session(id, playerId, clock.GetUtcNow());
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
        if (now - session.LastSeen > idleLimit)
        {
            _sessions.TryRemove(id, out _);
            return null;
        }

        session.LastSeen = now;
        return session;
    }

    public void Remove(string id) => _sessions.TryRemove(id, out _);

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
