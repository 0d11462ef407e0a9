namespace Townpath.Server.Accounts;

/// <summary>
/// Attempts per key within a fixed window: in memory (<see cref="AttemptLimiter"/>) or, on a node of several, in
/// Redis (<see cref="Nodes.RedisAttemptLimiter"/>). Checking the limit and counting the attempt is one atomic step.
/// </summary>
internal interface IAttemptLimit
{
    /// <summary>Counts one attempt for <paramref name="key"/>; false (nothing counted) when the limit is reached.</summary>
    ValueTask<bool> TryChargeAsync(string key);

    /// <summary>Gives back one attempt counted for <paramref name="key"/>.</summary>
    ValueTask RefundAsync(string key);

    /// <summary>Forgets every attempt of <paramref name="key"/>.</summary>
    ValueTask ResetAsync(string key);

    /// <summary>Drops the windows that have passed (a shared table expires them itself).</summary>
    void Sweep();
}
