using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>One separately sorted piece of a frame: a world renderer, or a canvas drawn with its hierarchy.</summary>
internal readonly record struct SortUnit(int Layer, int Order, float Z, int Index, Renderer? Renderer, Canvas? Canvas)
{
    /// <summary>Back to front: layer, order, larger z first (farther), then hierarchy order.</summary>
    public static int Compare(SortUnit a, SortUnit b)
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }
}
