using System.Collections;

namespace Townpath.Engine.Core;

/// <summary>
/// Runs timed routines. A routine runs at once up to its first yield, then is resumed once per frame after
/// <c>Update</c> (or right after a fixed step for <see cref="WaitFixedStep"/>). It stops for good when its host
/// object is deactivated or destroyed, when stopped by handle, or by "stop all" of its owner.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineWorld _host;
    private readonly List<Routine> _running = new();

    internal RoutineScheduler(EngineWorld host) => _host = host;

    public int RunningCount => _running.Count(r => r.IsRunning);

    internal Routine Start(Behaviour? owner, GameObject hostObject, IEnumerator body)
    {
        var r = new Routine(this, owner, hostObject, body);
        if (hostObject.IsDestroyed || !hostObject.ActiveInHierarchy || hostObject.IsTemplate)
        {
            _host.Log.Warn($"routine not started: object \"{hostObject.Name}\" is inactive or destroyed");
            r.IsRunning = false;
            return r;
        }
        _running.Add(r);
        Step(r);
        return r;
    }

    internal void StopRoutine(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Stack.Clear();
    }

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in _running)
            if (ReferenceEquals(r.Owner, owner)) StopRoutine(r);
    }

    internal void StopForObject(GameObject go)
    {
        foreach (var r in _running)
            if (ReferenceEquals(r.HostObject, go)) StopRoutine(r);
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame after Update.</summary>
    internal void ResumeFrame()
    {
        var frame = _host.Time.FrameCount;
        foreach (var r in TakeSnapshot())
        {
            if (!r.IsRunning) continue;
            if (r.HostObject.IsDestroyed || !r.HostObject.ActiveInHierarchy) { StopRoutine(r); continue; }
            if (r.LastStepFrame == frame || r.Wait is WaitFixedStep) continue;
            if (IsReady(r)) Step(r);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>Resumes the routines waiting for a fixed step; called after each fixed step's physics.</summary>
    internal void ResumeFixed()
    {
        if (!_running.Exists(static r => r.IsRunning && r.Wait is WaitFixedStep)) return;
        foreach (var r in TakeSnapshot())
            if (r.IsRunning && r.Wait is WaitFixedStep && !r.HostObject.IsDestroyed && r.HostObject.ActiveInHierarchy) Step(r);
    }

    private Routine[] TakeSnapshot() => _running.ToArray();

    private bool IsReady(Routine r) => r.Wait switch
    {
        null => true,
        WaitSeconds => _host.Time.TimeAsDouble >= r.ResumeAt,
        WaitRealSeconds => _host.Time.UnscaledTimeAsDouble >= r.ResumeAt,
        WaitUntil w => ConditionHolds(r, w),
        Routine other => !other.IsRunning,
        _ => false,
    };

    /// <summary>A condition that throws fails its routine, as a throwing body does.</summary>
    private bool ConditionHolds(Routine r, WaitUntil w)
    {
        try { return w.Condition(); }
        catch (Exception e)
        {
            Fail(r, $"wait condition threw: {e}");
            return false;
        }
    }

    private void Fail(Routine r, string what)
    {
        _host.Log.Error($"routine on \"{r.HostObject.Name}\" {what}");
        StopRoutine(r);
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _host.Time.FrameCount;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(r, $"threw: {e}");
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitSeconds ws:
                    r.ResumeAt = _host.Time.TimeAsDouble + ws.Seconds;
                    break;
                case WaitRealSeconds wr:
                    r.ResumeAt = _host.Time.UnscaledTimeAsDouble + wr.Seconds;
                    break;
                case null or WaitUntil or WaitFixedStep or Routine:
                    break;
                default:
                    Fail(r, $"yielded {y.GetType().Name}, which is no wait: yield null, a wait or a routine");
                    return;
            }
            r.Wait = y;
            return;
        }
        if (r.Stack.Count == 0) StopRoutine(r);
    }
}
