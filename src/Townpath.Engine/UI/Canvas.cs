using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Root of a UI hierarchy. A screen-space root canvas is moved to the main camera's centre with scale
/// (units per px) × <see cref="ScaleFactor"/> whenever the frame draws or raycasts, so its content lives in world space too.
/// </summary>
public sealed class Canvas : Behaviour
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>Reference px per canvas unit of a screen-space canvas.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own (layer, order) instead of drawing in its parent's hierarchy order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is not { IsActiveAndEnabled: true };

    protected internal override void OnEnable()
    {
        Host.Rendering.AddCanvas(this);
        if (IsRootCanvas) PlaceOnView(Host.Rendering.MainView);
    }

    protected internal override void OnDisable() => Host.Rendering.RemoveCanvas(this);

    protected internal override void LateUpdate()
    {
        if (IsRootCanvas) PlaceOnView(Host.Rendering.MainView);
    }

    /// <summary>Moves a screen-space canvas onto <paramref name="view"/>; world-space canvases are left alone.</summary>
    internal void PlaceOnView(CameraView view)
    {
        if (RenderMode != CanvasRenderMode.ScreenSpace || ScaleFactor <= 0) return;
        var t = Transform;
        var scale = ScaleFactor / view.PixelsPerUnit;
        var position = new Vector3(view.Center, 0);
        if (t.Position != position) t.Position = position;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1);
        if (t.LocalScale != local) t.LocalScale = local;
        if (t.EulerZ != 0) t.EulerZ = 0;
        var size = ReferenceScreen.Size / ScaleFactor;
        if (t.Size != size) t.Size = size;
    }
}
