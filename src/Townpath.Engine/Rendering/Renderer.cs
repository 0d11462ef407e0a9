using Townpath.Engine.Core;

namespace Townpath.Engine.Rendering;

/// <summary>
/// Base of world renderers. The frame draws them sorted by (<see cref="SortingLayer"/>, <see cref="SortingOrder"/>,
/// world z descending, hierarchy order), interleaved with canvases by the same key.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Called once per drawn frame, in sort order, while the renderer is active and enabled.</summary>
    protected internal abstract void Draw(RenderContext context);

    /// <summary>Local-space bounds of what is drawn (before the transform), or null when nothing is.</summary>
    public virtual Rect? LocalBounds => null;
}
