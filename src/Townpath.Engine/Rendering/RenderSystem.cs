using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Engine.Hosting;

namespace Townpath.Engine.Rendering;

/// <summary>
/// Collects what is visible and draws it through the backend's renderer. Draw order, back to front: sort units
/// (world renderers, root canvases and nested canvases that override sorting) by sorting layer, sorting order,
/// world z descending (farther first), then depth-first hierarchy order (kept roots, then the scene's); inside a
/// canvas, graphics draw in hierarchy order. Screen-space root canvases are placed on the main camera first.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineHost _host;
    private readonly List<Camera> _cameras = new();
    private readonly List<SortUnit> _units = new();
    private readonly List<Canvas> _rootCanvases = new();

    internal RenderSystem(EngineHost host) => _host = host;

    internal EngineHost Host => _host;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, in enable order.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled && c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            foreach (var c in _cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>The main camera's view, or <see cref="CameraView.Default"/> when there is none.</summary>
    public CameraView MainView => MainCamera?.View ?? CameraView.Default;

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Places every active screen-space root canvas on the main camera. Runs before raycasts and drawing.</summary>
    public void SyncCanvases()
    {
        Collect();
        var view = MainView;
        foreach (var canvas in _rootCanvases) canvas.PlaceOnView(view);
    }

    /// <summary>Draws one frame through the backend's renderer; the frame loop calls it when there is a window.</summary>
    public void Render() => Render(_host.Backend.Renderer);

    /// <summary>Draws one frame through <paramref name="renderer"/>.</summary>
    public void Render(IRenderer renderer)
    {
        var units = SortedUnits();
        var camera = MainCamera;
        var context = new RenderContext(renderer, camera?.View ?? CameraView.Default, _host.Backend.TextMeasurer);
        renderer.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        foreach (var unit in units)
        {
            try
            {
                context.Alpha = 1f;
                if (unit.Renderer is { } r) r.Draw(context);
                else if (unit.Canvas is { } c) CanvasDrawer.Draw(c, context);
            }
            catch (Exception e)
            {
                _host.Log.Error($"drawing {(object?)unit.Renderer ?? unit.Canvas} threw: {e}");
            }
        }
        renderer.EndFrame();
    }

    /// <summary>The frame's sort units back to front, after placing screen-space canvases.</summary>
    internal IReadOnlyList<SortUnit> SortedUnits()
    {
        SyncCanvases();
        for (var i = 0; i < _units.Count; i++)
        {
            var u = _units[i];
            var z = ((Component?)u.Renderer ?? u.Canvas)!.Transform.Position.Z;
            _units[i] = u.Renderer is { } r
                ? u with { Layer = r.SortingLayer, Order = r.SortingOrder, Z = z }
                : u with { Layer = u.Canvas!.SortingLayer, Order = u.Canvas.SortingOrder, Z = z };
        }
        _units.Sort(SortUnit.Compare);
        return _units;
    }

    private void Collect()
    {
        _units.Clear();
        _rootCanvases.Clear();
        var index = 0;
        foreach (var root in _host.AllRoots()) Walk(root.Transform, false, ref index);
    }

    private void Walk(Transform t, bool insideCanvas, ref int index)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            if (c is Renderer { IsActiveAndEnabled: true } r) _units.Add(new SortUnit(0, 0, 0, index, r, null));
            else if (c is Canvas { IsActiveAndEnabled: true } canvas && (!insideCanvas || canvas.OverrideSorting))
            {
                _units.Add(new SortUnit(0, 0, 0, index, null, canvas));
                if (!insideCanvas && canvas.RenderMode == CanvasRenderMode.ScreenSpace) _rootCanvases.Add(canvas);
            }
            if (c is Canvas { IsActiveAndEnabled: true }) insideCanvas = true;
        }
        index++;
        foreach (var child in t.Children) Walk(child, insideCanvas, ref index);
    }
}
