using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Collects what is visible and draws it through the backend's renderer. Draw order, back to front: sort units
/// (world renderers, root canvases and nested canvases that override sorting) by sorting layer, sorting order,
/// world z descending (farther first), then depth-first hierarchy order (kept roots, then the scene's); inside a
/// canvas, graphics draw in hierarchy order. Screen-space root canvases are placed on the main camera first.
/// The sorted list is built at most once per frame: the draw builds it, and the next frame's pointer raycast reuses it
/// while nothing ran in between that could change it (no hierarchy change, no continuation).
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineWorld _world;
    private readonly CameraSet _cameras;
    private readonly IRenderer _renderer;
    private readonly ITextMeasurer _measurer;
    private readonly List<SortUnit> _units = new();
    private readonly List<Canvas> _rootCanvases = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<SortUnit> _canvasUnits = new();
    private int _sortedVersion;
    private bool _sortedCurrent;

    internal RenderSystem(EngineWorld world, CameraSet cameras, IRenderer renderer, ITextMeasurer measurer)
    {
        _world = world;
        _cameras = cameras;
        _renderer = renderer;
        _measurer = measurer;
    }

    internal EngineWorld World => _world;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, in enable order.</summary>
    public Camera? MainCamera => _cameras.Main;

    /// <summary>The main camera's view, or <see cref="CameraView.Default"/> when there is none.</summary>
    public CameraView MainView => _cameras.MainView;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// The canvas units in draw order, for the pointer raycast: the frame's sorted list while it is current, else the
    /// enabled canvases alone, sorted the same way, without walking the rest of the scene.
    /// </summary>
    internal IReadOnlyList<SortUnit> RaycastUnits()
    {
        if (ReuseSorted()) return _units;
        _canvasUnits.Clear();
        var view = MainView;
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var nested = InsideCanvas(canvas.Transform.Parent);
            if (nested && !canvas.OverrideSorting) continue;
            if (!nested && canvas.RenderMode == CanvasRenderMode.ScreenSpace) canvas.PlaceOnView(view);
            _canvasUnits.Add(new SortUnit(canvas.SortingLayer, canvas.SortingOrder, canvas.Transform.Position.Z, 0, null, canvas));
        }
        _canvasUnits.Sort(CompareCanvasUnits);
        return _canvasUnits;
    }

    private int CompareCanvasUnits(SortUnit a, SortUnit b)
    {
        var c = SortUnit.Compare(a, b);
        return c != 0 ? c : HierarchyOrder.Instance.Compare(a.Canvas, b.Canvas);
    }

    private static bool InsideCanvas(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is Canvas { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Places every active screen-space root canvas on the main camera. Runs before raycasts and drawing.</summary>
    public void SyncCanvases()
    {
        Collect();
        _sortedCurrent = false;
        PlaceRootCanvases();
    }

    private void PlaceRootCanvases()
    {
        var view = MainView;
        foreach (var canvas in _rootCanvases) canvas.PlaceOnView(view);
    }

    /// <summary>True (after placing the root canvases) when the sorted list still holds: built since the last change.</summary>
    private bool ReuseSorted()
    {
        if (!_sortedCurrent || _sortedVersion != _world.HierarchyVersion) return false;
        PlaceRootCanvases();
        return true;
    }

    /// <summary>The frame goes on to run game code (or ran continuations): the sorted list is built again when next asked for.</summary>
    internal void ContentMayHaveChanged() => _sortedCurrent = false;

    /// <summary>Draws one frame through the backend's renderer; the frame loop calls it when there is a window.</summary>
    public void Render() => Render(_renderer);

    /// <summary>Draws one frame through <paramref name="renderer"/>.</summary>
    public void Render(IRenderer renderer)
    {
        var units = SortedUnits();
        var camera = MainCamera;
        var context = new RenderContext(renderer, camera?.View ?? CameraView.Default, _measurer);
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
                _world.Log.Error($"drawing {(object?)unit.Renderer ?? unit.Canvas} threw: {e}");
            }
        }
        renderer.EndFrame();
    }

    /// <summary>The frame's sort units back to front, after placing screen-space canvases.</summary>
    internal IReadOnlyList<SortUnit> SortedUnits()
    {
        if (ReuseSorted()) return _units;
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
        _sortedVersion = _world.HierarchyVersion;
        _sortedCurrent = true;
        SortCount++;
        return _units;
    }

    /// <summary>How many times the sorted list was built (for tests of the once-per-frame rule).</summary>
    internal int SortCount { get; private set; }

    private void Collect()
    {
        _units.Clear();
        _rootCanvases.Clear();
        var index = 0;
        foreach (var root in _world.AllRoots()) Walk(root.Transform, false, ref index);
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
