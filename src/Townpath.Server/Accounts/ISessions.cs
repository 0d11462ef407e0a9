namespace Townpath.Server.Accounts;

/// <summary>
/// The session table: in this process's memory (<see cref="SessionStore"/>) or, on a node of several, in Redis
/// (<see cref="Nodes.RedisSessionStore"/>). A failure of a shared table surfaces as <see cref="Store.StoreException"/>.
/// </summary>
internal interface ISessions
{
    /// <summary>A new session of <paramref name="playerId"/>, or without a player for the verified <paramref name="openId"/>.</summary>
    Task<Session> CreateAsync(long? playerId, string? openId = null);

    /// <summary>The live session of this id, its idle time restarted; null when unknown or expired.</summary>
    Task<Session?> FindAsync(string? id);

    Task RemoveAsync(string id);

    /// <summary>Records <paramref name="openId"/> as verified on <paramref name="session"/>.</summary>
    Task SetVerifiedOpenIdAsync(Session session, string openId);

    /// <summary>Drops expired sessions (a shared table expires them itself).</summary>
    void Sweep();
}
