using Townpath.Engine.Core;

namespace Townpath.Game.content.core;

/// <summary>Grows the loading panel's bar fill (its first child) across the bar in real time, so it moves while paused.</summary>
public sealed class LoadingBar : RealTimeFit
{
    public const float StartFraction = 0.15f;
    public const float FillSeconds = 2.5f;
    public const float EndFraction = 0.95f;

    protected override void Fit()
    {
        if (Transform.ChildCount == 0) return;
        var k = Math.Clamp(Age / FillSeconds, 0, 1);
        var fraction = StartFraction + (EndFraction - StartFraction) * (1 - (1 - k) * (1 - k));
        var fill = Transform.GetChild(0);
        fill.Width = Transform.Width * fraction;
    }
}
