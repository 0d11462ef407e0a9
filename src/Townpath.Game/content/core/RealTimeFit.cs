using Townpath.Engine.Core;

namespace Townpath.Game.content.core;

/// <summary>
/// A piece of an overlay that lays itself out by its age in real time since it was shown, so that it moves while
/// the game is paused: <see cref="Fit"/> runs on every activation (age 0) and after every update.
/// </summary>
public abstract class RealTimeFit : Behaviour
{
    /// <summary>Real seconds since the last activation.</summary>
    protected float Age { get; private set; }

    protected override void OnEnable()
    {
        Age = 0;
        Fit();
    }

    protected override void LateUpdate()
    {
        Age += Time.UnscaledDeltaTime;
        Fit();
    }

    protected abstract void Fit();
}
