using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// Sizes a toast's bubble (its first child) to the text it carries and pops it in over <see cref="PopSeconds"/> of
/// real time, so a toast shown while the game is paused still appears. Runs after every update, before drawing.
/// </summary>
public sealed class ToastBubble : RealTimeFit
{
    public const float MinWidth = 360;
    public const float MaxWidth = 1400;
    public const float PadX = 56;
    public const float PadY = 24;
    public const float MinHeight = 96;
    public const float PopSeconds = 0.15f;

    protected override void Fit()
    {
        if (Transform.ChildCount == 0) return;
        var bubble = Transform.GetChild(0);
        var label = bubble.GameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null)
        {
            var width = Math.Clamp(label.PreferredWidth + 2 * PadX, MinWidth, MaxWidth);
            label.Transform.Size = new Vector2(width - 2 * PadX, label.Transform.Height);
            var height = Math.Max(MinHeight, label.PreferredHeight + 2 * PadY);
            label.Transform.Size = new Vector2(width - 2 * PadX, height - 2 * PadY);
            bubble.Size = new Vector2(width, height);
        }
        var k = Math.Clamp(Age / PopSeconds, 0, 1);
        var s = 0.8f + 0.2f * (1 - (1 - k) * (1 - k) * (1 - k));
        bubble.LocalScale = new Vector3(s, s, 1);
    }
}
