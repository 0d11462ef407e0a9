namespace Townpath.Server.Rooms;

/// <summary>
/// Tells every connection its player count after a change, gathering changes for a short delay so that a burst of
/// arrivals costs one round of messages, not one per arrival. On several nodes each node tells its own connections,
/// after reading the whole server's arrivals anew.
/// </summary>
public sealed class PlayerCountPublisher
{
    private readonly RoomAdmission _admission;
    private readonly RoomOptions _options;
    private readonly IServiceProvider _services;
    private readonly ILogger<PlayerCountPublisher> _log;
    private int _scheduled;

    public PlayerCountPublisher(RoomAdmission admission, RoomOptions options, IServiceProvider services, ILogger<PlayerCountPublisher> log)
    {
        _admission = admission;
        _options = options;
        _services = services;
        _log = log;
        // On several nodes an arrival or departure on another node changes the counts here too.
        if (admission.Shared is { } shared) shared.Changed += Changed;
    }

    public void Changed()
    {
        if (Interlocked.Exchange(ref _scheduled, 1) == 1) return;
        _ = Task.Run(FlushAsync);
    }

    private async Task FlushAsync()
    {
        try
        {
            await Task.Delay(_options.CountFlushDelay).ConfigureAwait(false);
            Volatile.Write(ref _scheduled, 0);
            if (_admission.Shared is { } shared) await shared.RefreshAsync().ConfigureAwait(false);
            var delivery = _services.GetRequiredService<RoomDelivery>();
            foreach (var (c, count) in _admission.Counts())
            {
                if (c.SentCount == count) continue;
                c.SentCount = count;
                await delivery.PlayerCount(c.Id, count, _options.Capacity).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.LogWarning("player count not sent: {Error}", e.GetType().Name);
        }
    }
}
