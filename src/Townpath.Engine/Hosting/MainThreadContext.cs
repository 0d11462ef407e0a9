using System.Collections.Concurrent;

namespace Townpath.Engine.Hosting;

/// <summary>Synchronization context whose continuations run on the main thread between frames.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback, object?)> _queue = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    public int Pending => _queue.Count;

    /// <summary>Runs what was posted so far (not what those callbacks post in turn).</summary>
    /// <summary>Runs the continuations queued so far; returns how many ran.</summary>
    internal int Drain(Action<Exception> onError)
    {
        var n = _queue.Count;
        var ran = 0;
        while (n-- > 0 && _queue.TryDequeue(out var item))
        {
            ran++;
            try { item.Item1(item.Item2); }
            catch (Exception e) { onError(e); }
        }
        return ran;
    }
}
