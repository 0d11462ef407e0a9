namespace Townpath.Server.Accounts;

/// <summary>
/// A server-side session. <see cref="PlayerId"/> is set once a login, the registration read-back or a verified
/// platform-account login matched a player; before that a session may only carry a verified open id.
/// </summary>
internal sealed class Session(string id, long? playerId, DateTimeOffset now)
{
    public string Id { get; } = id;

    public long? PlayerId { get; } = playerId;

    /// <summary>The open id the account service verified for this session, if any.</summary>
    public string? VerifiedOpenId { get; set; }

    public DateTimeOffset LastSeen { get; set; } = now;
}
