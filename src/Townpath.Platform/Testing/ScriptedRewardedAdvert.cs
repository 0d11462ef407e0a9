using Townpath.Platform.Adverts;

namespace Townpath.Platform.Testing;

/// <summary>
/// Test advert: each show takes the next scripted outcome (true watched, false failed); with nothing scripted the
/// show stays open until <see cref="Complete"/> is called.
/// </summary>
public sealed class ScriptedRewardedAdvert : IRewardedAdvert
{
    private readonly Queue<bool> _outcomes = new();
    private TaskCompletionSource<bool>? _open;

    public int SetupCount { get; private set; }

    public int ShowCount { get; private set; }

    public bool IsShowing => _open is not null;

    /// <summary>Outcomes for the next shows, in order.</summary>
    public ScriptedRewardedAdvert Then(params bool[] outcomes)
    {
        foreach (var o in outcomes) _outcomes.Enqueue(o);
        return this;
    }

    public void Setup() => SetupCount++;

    public Task<bool> ShowAsync()
    {
        ShowCount++;
        if (_outcomes.Count > 0) return Task.FromResult(_outcomes.Dequeue());
        _open = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return _open.Task;
    }

    /// <summary>Ends the open show with <paramref name="watched"/>; does nothing when none is open.</summary>
    public void Complete(bool watched)
    {
        var open = _open;
        _open = null;
        open?.TrySetResult(watched);
    }
}
