namespace Townpath.Engine.UI;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Follows the main camera: 1 canvas unit = 1 reference px times the scale factor, origin at the screen centre.</summary>
    ScreenSpace,

    /// <summary>Keeps its own transform, like any world object.</summary>
    WorldSpace,
}
