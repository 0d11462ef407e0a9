using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// Canvas sorting orders of the core's overlays, above every scene canvas: the advert offer over the screen UI, the
/// loading panel over that, toasts over the loading panel (a message stays readable), the advert screen over everything.
/// </summary>
public static class CoreLayers
{
    public const int OfferPanel = 20000;
    public const int Loading = 30000;
    public const int Toast = 31000;
    public const int AdvertScreen = 32000;

    /// <summary>
    /// The sorting layer of every overlay: canvases sort by layer before order, and the level scene draws its UI on
    /// a layer above 0, so an overlay on layer 0 would fall behind the level's panels whatever its order.
    /// </summary>
    public const int OverlayLayer = 1000;

    /// <summary>
    /// Gives <paramref name="node"/> a nested canvas that sorts at <paramref name="order"/>. It keeps its own
    /// placement (world space), so it stays where its parent puts it, inside a canvas or not.
    /// </summary>
    public static Node Overlay(this Node node, int order) => node.With<Canvas>(c =>
    {
        c.RenderMode = CanvasRenderMode.WorldSpace;
        c.OverrideSorting = true;
        c.SortingLayer = OverlayLayer;
        c.SortingOrder = order;
    });
}
