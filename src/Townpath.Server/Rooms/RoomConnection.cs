using System.Threading.RateLimiting;

namespace Townpath.Server.Rooms;

/// <summary>What the hub keeps of one connection: its account, its arrival number, where it is and its send budget.</summary>
public sealed class RoomConnection(string id, long accountId, long arrival, int messagesPerSecond) : IDisposable
{
    public string Id { get; } = id;

    public long AccountId { get; } = accountId;

    public long Arrival { get; } = arrival;

    public bool InLobby { get; set; }

    /// <summary>The room this connection is in or joining, or null.</summary>
    public string? Room { get; set; }

    /// <summary>Last player count sent to this connection.</summary>
    public int SentCount { get; set; } = -1;

    public TokenBucketRateLimiter Budget { get; } = new(new TokenBucketRateLimiterOptions
    {
        TokenLimit = messagesPerSecond,
        TokensPerPeriod = messagesPerSecond,
        ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        QueueLimit = 0,
        AutoReplenishment = true,
    });

    public void Dispose() => Budget.Dispose();
}
