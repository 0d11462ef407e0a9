namespace Townpath.Server.Rooms;

/// <summary>
/// Tells every connection its player count after a change, gathering changes for a short delay so that a burst of
/// arrivals costs one round of messages, not one per arrival.
/// </summary>
public sealed class PlayerCountPublisher(RoomAdmission admission, RoomOptions options, IServiceProvider services, ILogger<PlayerCountPublisher> log)
{
    private int _scheduled;

    public void Changed()
    {
        if (Interlocked.Exchange(ref _scheduled, 1) == 1) return;
        _ = Task.Run(FlushAsync);
    }

    private async Task FlushAsync()
    {
        try
        {
            await Task.Delay(options.CountFlushDelay).ConfigureAwait(false);
            Volatile.Write(ref _scheduled, 0);
            var delivery = services.GetRequiredService<RoomDelivery>();
            foreach (var (c, count) in admission.Counts())
            {
                if (c.SentCount == count) continue;
                c.SentCount = count;
                await delivery.PlayerCount(c.Id, count, options.Capacity).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.LogWarning("player count not sent: {Error}", e.GetType().Name);
        }
    }
}
