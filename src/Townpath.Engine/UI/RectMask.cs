using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>Clips the drawing and the raycasts of its children to its rectangle (its screen bounds).</summary>
public sealed class RectMask : Behaviour
{
    public Rect ScreenRect(CameraView view) => RenderContext.ScreenBounds(view, Transform, Transform.EffectiveRect());
}
