namespace Townpath.Engine.Core;

/// <summary>Yield to resume after this many seconds of scaled game time (never while the time scale is 0).</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Yield to resume after this many seconds of real time.</summary>
public sealed record WaitRealSeconds(float Seconds);

/// <summary>Yield to resume until the condition holds (checked once per frame).</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>Yield to resume right after the next fixed step (after its physics).</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
    private WaitFixedStep() { }
}
