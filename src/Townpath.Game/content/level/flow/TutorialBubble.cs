using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.content.level.flow;

/// <summary>
/// Lays out one step of the tutorial layer (board units, 1 = 100 px, about the screen centre). The bubble "bjb" has
/// the step's scale and sits <see cref="Lift"/> scale steps above the highlight; its card and the texts are in "card
/// px" (1 px on screen at the usual step scale 0.3). The text wraps at <see cref="TextWidth"/>, the card grows to
/// hold it and the hint under it, and the bubble moves below the highlight or along the edges when it would leave
/// the screen.
/// </summary>
public static class TutorialBubble
{
    public const string HintText = "点击继续";

    /// <summary>Card px per bubble unit: the card's scale is its inverse, so at the step scale 0.3 a card px is a screen px.</summary>
    public const float PxPerBubbleUnit = 30;

    public const float CardScale = 1 / PxPerBubbleUnit;
    public const float TextWidth = 640;
    public const float PadX = 44, PadTop = 34, PadBottom = 22, HintGap = 6, HintHeight = 36;
    public const float CardWidth = TextWidth + 2 * PadX;
    public const int TextPx = 36, HintPx = 26;
    public const float HandSize = 72;

    /// <summary>Side of the highlight "gq" in bubble units (150 px at scale 0.3): the size of the dim overlay's hole.</summary>
    public const float RingSize = 5;

    /// <summary>Distance of the bubble's centre from the highlight, in steps of the scale.</summary>
    public const float Lift = 9;

    /// <summary>Half the screen in board units, and the free border the bubble keeps to its edges.</summary>
    public static readonly Vector2 HalfScreen = new(9.6f, 5.4f);

    public const float Margin = 0.2f;

    /// <summary>Places highlight, bubble, card, text and hint for a step at <paramref name="at"/> with <paramref name="scale"/>.</summary>
    public static void Place(GameObject layer, Vector3 at, float scale)
    {
        var t = layer.Transform;
        if (t.Find("gq") is { } ring)
        {
            ring.LocalPosition = at;
            ring.LocalScale = new Vector3(scale);
        }
        if (t.Find("bjb") is not { } bubble) return;
        var text = t.Find("Text")?.GameObject.GetComponent<Label>();
        var textHeight = text is null ? 0 : Wrap(text);
        var card = new Vector2(CardWidth, PadTop + textHeight + HintGap + HintHeight + PadBottom);
        var px = scale * CardScale;
        var centre = Centre(new Vector2(at.X, at.Y), scale, card * px / 2);
        bubble.LocalPosition = new Vector3(centre, at.Z);
        bubble.LocalScale = new Vector3(scale);
        if (bubble.Find("card") is { } c)
        {
            c.LocalPosition = Vector3.Zero;
            c.Size = card;
            if (c.Find("hand") is { } hand) hand.LocalPosition = new Vector3(-card.X / 2 + HandSize * 0.3f, card.Y / 2 - HandSize * 0.2f, 0);
        }
        if (text is not null) Put(text.Transform, centre + new Vector2(0, card.Y / 2 - PadTop - textHeight / 2) * px, at.Z, px);
        if (t.Find("hint") is { } hint)
        {
            hint.Size = new Vector2(TextWidth, HintHeight);
            Put(hint, centre + new Vector2(0, -card.Y / 2 + PadBottom + HintHeight / 2) * px, at.Z, px);
        }
    }

    /// <summary>
    /// The bubble's centre: <see cref="Lift"/> scale steps above the highlight, below it when the top edge would
    /// leave the screen, then moved inside the screen's margin.
    /// </summary>
    public static Vector2 Centre(Vector2 highlight, float scale, Vector2 half)
    {
        var lift = Lift * scale;
        var y = highlight.Y + lift;
        if (y + half.Y > HalfScreen.Y - Margin) y = highlight.Y - lift;
        return new Vector2(Inside(highlight.X, half.X, HalfScreen.X), Inside(y, half.Y, HalfScreen.Y));
    }

    private static float Inside(float v, float half, float screenHalf)
    {
        var limit = screenHalf - Margin - half;
        return limit <= 0 ? 0 : Math.Clamp(v, -limit, limit);
    }

    /// <summary>Wraps the label at <see cref="TextWidth"/> and sizes it to its lines; returns that height.</summary>
    private static float Wrap(Label text)
    {
        text.Transform.Size = new Vector2(TextWidth, 10000);
        var height = MathF.Ceiling(text.PreferredHeight) + 2;
        text.Transform.Size = new Vector2(TextWidth, height);
        return height;
    }

    private static void Put(Transform label, Vector2 centre, float z, float px)
    {
        label.LocalPosition = new Vector3(centre, z - 0.01f);
        label.LocalScale = new Vector3(px, px, 1);
    }
}
