using Townpath.Engine.Core;

namespace Townpath.Game.content.core;

/// <summary>Grows the loading panel's bar fill (its first child) across the bar in real time, so it moves while paused.</summary>
public sealed class LoadingBar : Behaviour
{
    public const float StartFraction = 0.15f;
    public const float FillSeconds = 2.5f;
    public const float EndFraction = 0.95f;

    private float _age;

    protected override void OnEnable()
    {
        _age = 0;
        Fit();
    }

    protected override void LateUpdate()
    {
        _age += Time.UnscaledDeltaTime;
        Fit();
    }

    private void Fit()
    {
        if (Transform.ChildCount == 0) return;
        var k = Math.Clamp(_age / FillSeconds, 0, 1);
        var fraction = StartFraction + (EndFraction - StartFraction) * (1 - (1 - k) * (1 - k));
        var fill = Transform.GetChild(0);
        fill.Width = Transform.Width * fraction;
    }
}
