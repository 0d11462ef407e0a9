using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Stacks active children top to bottom at their own heights, from the top-left of this rectangle.
/// Runs every LateUpdate (at any time scale) and on <see cref="Rebuild"/>.
/// </summary>
public sealed class VerticalLayout : Behaviour
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingTop { get; set; }

    /// <summary>Stretches each child to this rectangle's width minus the left padding.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Grows or shrinks this rectangle's height to the stack (keep the pivot at the top for scroll content).</summary>
    public bool FitContentHeight { get; set; }

    public void Rebuild()
    {
        var children = LayoutPlacement.ActiveChildren(Transform);
        if (FitContentHeight)
        {
            var height = PaddingTop + children.Sum(c => c.EffectiveRect().Height * c.LocalScale.Y) + Math.Max(0, children.Count - 1) * Spacing;
            if (Transform.Height != height) Transform.Height = height;
        }
        var r = Transform.EffectiveRect();
        var y = r.YMax - PaddingTop;
        foreach (var child in children)
        {
            Vector2? size = ControlChildWidth ? new Vector2(r.Width - PaddingLeft, child.Height) : null;
            LayoutPlacement.PlaceTopLeft(child, new Vector2(r.X + PaddingLeft, y), size);
            y -= child.EffectiveRect().Height * child.LocalScale.Y + Spacing;
        }
    }

    protected internal override void LateUpdate() => Rebuild();
}
