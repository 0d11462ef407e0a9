using System.Globalization;
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.content.level.flow;

namespace Townpath.Game.level.flow;

/// <summary>
/// Where a tutorial step's dim overlay opens: over the highlight "gq" at the step's location (a round hole), or, when
/// the step names an object (action 7: "7-padding px-path"), over the rectangle that object draws, whatever moved it
/// (board layout, screen size, camera), with the bubble set beside it.
/// </summary>
public static class TutorialSpot
{
    public const int Action = 7;

    /// <summary>Opens the hole over the step's own highlight "gq".</summary>
    public static void Reset(GameObject layer)
    {
        if (Mask(layer) is not { } mask) return;
        mask.Target = layer.Transform.Find("gq");
        mask.Shape = HoleShape.Circle;
        mask.Padding = 0;
    }

    /// <summary>
    /// Opens the hole over <paramref name="target"/>'s drawn rectangle grown by <paramref name="padding"/> and moves the
    /// step's highlight and bubble to its centre (keeping the step's depth and scale). False when the layer has no mask.
    /// </summary>
    public static bool On(GameObject layer, GameObject target, string padding, float z, float scale)
    {
        if (Mask(layer) is not { } mask) return false;
        mask.Target = target.Transform;
        mask.Shape = HoleShape.Rectangle;
        mask.Padding = float.TryParse(padding, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) ? p : 0;
        var rect = HoleMask.DrawnRect(target.Transform);
        var world = target.Transform.TransformPoint(rect.Center);
        var local = layer.Transform.InverseTransformPoint(world);
        TutorialBubble.Place(layer, new Vector3(local.X, local.Y, z), scale);
        return true;
    }

    private static HoleMask? Mask(GameObject layer) => layer.Transform.Find("mask")?.GameObject.GetComponent<HoleMask>();
}
