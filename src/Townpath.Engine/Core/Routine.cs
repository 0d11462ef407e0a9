using System.Collections;

namespace Townpath.Engine.Core;

/// <summary>Handle of a running timed routine. Yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal double ResumeAt;
    internal long LastStepFrame = -1;
    private readonly RoutineScheduler _scheduler;

    internal Routine(RoutineScheduler scheduler, Behaviour? owner, GameObject hostObject, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        HostObject = hostObject;
        Stack.Push(body);
    }

    public Behaviour? Owner { get; }

    public GameObject HostObject { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => _scheduler.StopRoutine(this);
}
