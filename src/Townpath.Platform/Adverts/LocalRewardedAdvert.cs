namespace Townpath.Platform.Adverts;

/// <summary>
/// The local stand-in of the advert service: shows a full-screen panel through <see cref="IAdvertScreen"/> with a
/// countdown of <see cref="Seconds"/> seconds; the reward is confirmed when it ends, closing early fails the view.
/// One view at a time: a show asked for while one is open fails at once.
/// </summary>
public sealed class LocalRewardedAdvert : IRewardedAdvert
{
    private readonly IAdvertScreen _screen;
    private bool _setUp;
    private AdvertCountdown? _current;

    public LocalRewardedAdvert(IAdvertScreen screen, int seconds = 5)
    {
        _screen = screen;
        Seconds = seconds;
    }

    public int Seconds { get; }

    public AdvertCountdown? Current => _current is { IsFinished: false } ? _current : null;

    public void Setup() => _setUp = true;

    public Task<bool> ShowAsync()
    {
        if (!_setUp || Current is not null) return Task.FromResult(false);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _current = new AdvertCountdown(Seconds, watched => done.TrySetResult(watched));
        try { _screen.Open(_current); }
        catch (Exception)
        {
            _current.Close();
        }
        return done.Task;
    }
}
