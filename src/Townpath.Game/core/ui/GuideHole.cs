using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>
/// Draws the hole of the <see cref="HoleMask"/> on its object around a target: it moves there at once or over a
/// move time and shrinks from a start scale to the target's size. Runs in real time (guidance shows while paused).
/// </summary>
public abstract class GuideHole : Behaviour
{
    private Rect _from;
    private Rect _to;
    private float _startScale = 1;
    private float _scaleTime;
    private float _moveTime;
    private float _elapsed;

    public abstract HoleShape Shape { get; }

    /// <summary>The hole's centre in reference px (top-left origin).</summary>
    public Vector2 Center { get; private set; }

    /// <summary>The hole in reference px this frame.</summary>
    public Rect Hole { get; private set; }

    public Transform? Target { get; private set; }

    public bool Moving => _elapsed < MathF.Max(_scaleTime, _moveTime);

    public void Guide(Canvas? canvas, Transform target, TranslateType translateType, float time) =>
        Guide(canvas, target, 1, 0, translateType, time);

    public void Guide(Canvas? canvas, Transform target, float scale, float time, TranslateType translateType, float moveTime)
    {
        Target = target;
        _to = TargetRect(target);
        _from = Hole.Width > 0 && translateType == TranslateType.Slow ? Hole : _to;
        _startScale = scale;
        _scaleTime = MathF.Max(0, time);
        _moveTime = translateType == TranslateType.Slow ? MathF.Max(0, moveTime) : 0;
        _elapsed = 0;
        Apply();
    }

    protected override void Update()
    {
        if (Target is null) return;
        if (!Target.GameObject.IsDestroyed) _to = TargetRect(Target);
        _elapsed += Host.Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        var move = _moveTime > 0 ? Math.Clamp(_elapsed / _moveTime, 0, 1) : 1;
        var grow = _scaleTime > 0 ? float.Lerp(_startScale, 1, Math.Clamp(_elapsed / _scaleTime, 0, 1)) : 1;
        var center = Vector2.Lerp(_from.Center, _to.Center, move);
        var size = new Vector2(_to.Width, _to.Height) * grow;
        Hole = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
        Center = center;
        if (GetComponent<HoleMask>() is { } mask && mask.Shape == Shape) mask.HoleScreenRect = Hole;
    }

    private Rect TargetRect(Transform target) => Engine.Rendering.RenderContext.ScreenBounds(Host.Rendering.MainView, target, target.EffectiveRect());
}
