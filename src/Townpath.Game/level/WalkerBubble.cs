using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.level;

/// <summary>
/// Keeps a walker's target bubble ("target", laid out above its head) inside the top of the screen: on the top road
/// the bubble would leave the screen, so it slides down just far enough, and back up to its place as the walker
/// walks away. A new layout of the bubble (fewer tiles) becomes its new place.
/// </summary>
public sealed class WalkerBubble : Behaviour
{
    /// <summary>Free border kept to the screen's top edge, in world units.</summary>
    public const float Margin = 0.08f;

    private Transform? _bubble;
    private Vector3 _home;
    private Vector3 _set;
    private float _top;

    protected override void LateUpdate()
    {
        _bubble ??= Transform.Find("target");
        if (_bubble is null || _bubble.ChildCount == 0) return;
        if (_bubble.LocalPosition != _set)
        {
            _home = _bubble.LocalPosition;
            _top = Top(_bubble);
        }
        _bubble.LocalPosition = _home;
        var view = Host.Rendering.MainView;
        var screenTop = view.Center.Y + view.OrthographicSize - Margin;
        var overflow = _bubble.TransformPoint(new Vector2(0, _top)).Y - screenTop;
        var scale = Transform.LossyScale.Y;
        if (overflow > 0 && scale > 0) _bubble.LocalPosition = _home - new Vector3(0, overflow / scale, 0);
        _set = _bubble.LocalPosition;
    }

    /// <summary>The highest point the bubble's sprites draw, in the bubble's own space.</summary>
    private static float Top(Transform bubble)
    {
        var top = float.NegativeInfinity;
        foreach (var r in bubble.GameObject.GetComponentsInChildren<Renderer>())
        {
            if (r.LocalBounds is not { } b) continue;
            var p = bubble.InverseTransformPoint(r.Transform.TransformPoint(new Vector2(b.X, b.YMax)));
            top = MathF.Max(top, p.Y);
        }
        return float.IsNegativeInfinity(top) ? 0 : top;
    }
}
