namespace Townpath.Engine.Core;

/// <summary>Frame and fixed-step time of one host. The time scale is the game's pause switch.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one fixed step in seconds (50 Hz).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest frame delta taken into account, so a stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal bool InFixedStep { get; set; }

    internal float FrameDelta { get; set; }

    internal float ScaledFrameDelta { get; set; }

    /// <summary>Scaled delta of this frame; inside a fixed step, the fixed step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledFrameDelta;

    public float UnscaledDeltaTime => FrameDelta;

    public double TimeAsDouble { get; internal set; }

    public double UnscaledTimeAsDouble { get; internal set; }

    public double FixedTimeAsDouble { get; internal set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public float Time => (float)TimeAsDouble;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }
}
