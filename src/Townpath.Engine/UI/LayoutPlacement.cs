using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>Shared placement step of the layout helpers.</summary>
internal static class LayoutPlacement
{
    /// <summary>Puts a child's rectangle with its top-left corner at <paramref name="topLeft"/> (parent-local, y up), keeping z.</summary>
    public static void PlaceTopLeft(Transform child, Vector2 topLeft, Vector2? size)
    {
        if (size is { } s && child.Size != s) child.Size = s;
        var r = child.EffectiveRect();
        var scale = child.LocalScale;
        var position = new Vector3(topLeft.X - r.X * scale.X, topLeft.Y - r.YMax * scale.Y, child.LocalPosition.Z);
        if (child.LocalPosition != position) child.LocalPosition = position;
    }

    /// <summary>Active children in sibling order.</summary>
    public static List<Transform> ActiveChildren(Transform parent) =>
        parent.Children.Where(c => c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed).ToList();
}
