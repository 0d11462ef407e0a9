namespace Townpath.Engine.Animation;

/// <summary>A named, immutable sprite animation: frames shown at a fixed rate, once or looping.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, IEnumerable<SpriteFrame> frames, float framesPerSecond = 12f, bool loop = true)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a state needs a name", nameof(name));
        if (!(framesPerSecond > 0) || !float.IsFinite(framesPerSecond))
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "frames per second must be positive");
        Name = name;
        Frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<SpriteFrame> Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one pass through the frames at speed 1.</summary>
    public double Duration => Frames.Count / (double)FramesPerSecond;
}
