/*
 * Runs a background loop that waits one interval before its first sweep, then clears the three
 * stores in turn until the stop token cancels the wait and ends it quietly.
 */
namespace Townpath.Server.Accounts;

/// <summary>Drops expired sessions, access tokens and limit windows every <see cref="ServerOptions.SweepInterval"/>.</summary>
internal sealed class Sweeper(ServerOptions options, ISessions sessions, AccessTokenStore tokens, LoginLimits limits) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(options.SweepInterval, options.Clock);
        try
        {
            // Ticks that fall due during a sweep merge into one, so the loop's sweeps never
            // overlap.
            while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
            {
                SweepAll();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void SweepAll()
    {
        sessions.Sweep();
        tokens.Sweep();
        limits.Sweep();
    }
}
