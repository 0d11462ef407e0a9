namespace Townpath.Platform.Adverts;

/// <summary>
/// One advert view: counts <see cref="Seconds"/> of real time down; reaching zero confirms the reward, closing before
/// that is a failed view. The outcome is reported once.
/// </summary>
public sealed class AdvertCountdown
{
    private readonly Action<bool> _finished;
    private double _remaining;

    public AdvertCountdown(int seconds, Action<bool> finished)
    {
        Seconds = Math.Max(1, seconds);
        _remaining = Seconds;
        _finished = finished;
    }

    public int Seconds { get; }

    public bool IsFinished { get; private set; }

    public bool Watched { get; private set; }

    /// <summary>Whole seconds left, rounded up (the number shown).</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, _remaining));

    public string Text => IsFinished ? (Watched ? "奖励已发放" : "广告已关闭") : $"广告剩余 {SecondsLeft} 秒";

    /// <summary>Advances by <paramref name="realSeconds"/>; at zero the view counts as watched.</summary>
    public void Advance(double realSeconds)
    {
        if (IsFinished || !(realSeconds > 0)) return;
        _remaining -= realSeconds;
        if (_remaining <= 1e-9) Finish(true);
    }

    /// <summary>The player closed the panel: a failed view unless the countdown had already finished.</summary>
    public void Close() => Finish(false);

    private void Finish(bool watched)
    {
        if (IsFinished) return;
        IsFinished = true;
        Watched = watched;
        _finished(watched);
    }
}
