using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;

namespace Townpath.Engine.UI;

/// <summary>
/// Dispatches pointer events from the host's input state to UI elements and world colliders. Called once per frame
/// right after input is polled, whatever the time scale. Per frame: hover enter/exit, press, drag (begin once the
/// pointer has moved <see cref="DragThreshold"/> px from the press), release (up, click, drop, end drag), wheel, then
/// the selected element's keyboard hook. The top hit receives the events; each kind bubbles to the nearest ancestor
/// with an enabled handler for it. UI canvases are hit-tested before world colliders.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineWorld _host;
    private readonly RenderSystem _rendering;
    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _results = new();
    private readonly List<GameObject> _hovered = new();
    private bool _pressActive;
    private bool _hasPosition;

    internal EventSystem(EngineWorld host, RenderSystem rendering)
    {
        _host = host;
        _rendering = rendering;
    }

    internal EngineWorld Host => _host;

    /// <summary>Where world hits come from; none until physics is wired in.</summary>
    public IWorldPointerPicker? WorldPicker { get; set; }

    /// <summary>Distance in reference px a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The element holding keyboard focus (set by a press on a selectable, cleared by a press elsewhere).</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The pointer as of the last processed frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>True when the top hit under the pointer is a UI graphic.</summary>
    public bool IsPointerOverUI => _pointer.PointerCurrentRaycast?.IsUI == true;

    /// <summary>Everything under a screen point (reference px), topmost first: UI graphics, then world colliders.</summary>
    public IReadOnlyList<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastInto(screenPoint, results, firstOnly: false);
        return results;
    }

    private void RaycastInto(Vector2 screen, List<RaycastResult> results, bool firstOnly)
    {
        var view = _rendering.MainView;
        GraphicRaycaster.Raycast(_rendering.RaycastUnits(), screen, view, results);
        if (WorldPicker is null || (firstOnly && results.Count > 0)) return;
        var world = view.ScreenToWorld(screen);
        foreach (var collider in WorldPicker.OverlapPoint(world))
            if (collider.IsActiveAndEnabled) results.Add(new RaycastResult(collider.GameObject, null, collider, screen, world));
    }

    /// <summary>Moves keyboard focus; the old selectable is told first, then the new one.</summary>
    public void SetSelected(GameObject? go)
    {
        if (ReferenceEquals(go, Selected)) return;
        var old = Selected;
        Selected = go;
        if (old is not null && !old.IsDestroyed) foreach (var s in old.GetComponents<Selectable>()) Guard(() => s.OnDeselect());
        if (go is not null) foreach (var s in go.GetComponents<Selectable>()) Guard(() => s.OnSelect());
    }

    private RaycastResult? _lastHit;
    private int _raycastVersion = -1;
    private CameraView _raycastView;

    private static bool IsLive(RaycastResult? r) => r is null || (!r.GameObject.IsDestroyed && r.GameObject.ActiveInHierarchy);

    /// <summary>How many pointer raycasts ran (for tests of when they run).</summary>
    internal int RaycastCount { get; private set; }

    /// <summary>Called once per frame after input is polled.</summary>
    internal void Process()
    {
        var input = _host.Input;
        var data = _pointer;
        var pos = input.PointerPosition;
        data.Delta = _hasPosition ? pos - data.Position : Vector2.Zero;
        data.Position = pos;
        _hasPosition = true;
        data.WorldPosition = _rendering.MainView.ScreenToWorld(pos);
        // A still pointer over an unchanged hierarchy sees the same hit: raycast only when the pointer moved, a button
        // or the wheel changed, the hierarchy changed, or the camera's view did.
        var view = _rendering.MainView;
        var changed = data.Delta != Vector2.Zero || input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.WheelDelta != 0
                      || _raycastVersion != _host.HierarchyVersion || view != _raycastView || !IsLive(_lastHit);
        RaycastResult? hit;
        if (changed)
        {
            _results.Clear();
            if (input.PointerInside) RaycastInto(pos, _results, firstOnly: true);
            hit = _results.Count > 0 ? _results[0] : null;
            _lastHit = hit;
            _raycastVersion = _host.HierarchyVersion;
            _raycastView = view;
            RaycastCount++;
        }
        else hit = _lastHit;
        data.PointerCurrentRaycast = hit;
        UpdateHover(hit?.GameObject);

        if (input.PointerPressedThisFrame) Press(hit);
        if (_pressActive) Move();
        if (input.PointerReleasedThisFrame && _pressActive) Release(hit);

        if (input.WheelDelta != 0 && hit is not null)
        {
            data.ScrollDelta = input.WheelDelta;
            ExecuteHierarchy<IScrollHandler>(hit.GameObject, h => h.OnScroll(data));
            data.ScrollDelta = 0;
        }

        if (Selected is { } selected)
        {
            if (selected.IsDestroyed || !selected.ActiveInHierarchy) SetSelected(null);
            else Execute<IUpdateSelectedHandler>(selected, h => h.OnUpdateSelected(input));
        }
    }

    private void Press(RaycastResult? hit)
    {
        var data = _pointer;
        var go = hit?.GameObject;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.Used = false;
        data.RawPointerPress = go;
        SetSelected(HandlerObject<Selectable>(go));
        var down = ExecuteHierarchy<IPointerDownHandler>(go, h => h.OnPointerDown(data));
        data.PointerPress = down ?? HandlerObject<IPointerClickHandler>(go);
        data.PointerDrag = HandlerObject<IDragHandler>(go);
        _pressActive = true;
    }

    private void Move()
    {
        var data = _pointer;
        if (data.PointerDrag is null) return;
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            data.Dragging = true;
            if (data.PointerPress is { } press && !ReferenceEquals(press, data.PointerDrag))
            {
                Execute<IPointerUpHandler>(press, h => h.OnPointerUp(data));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero) Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void Release(RaycastResult? hit)
    {
        var data = _pointer;
        var press = data.PointerPress;
        if (press is not null) Execute<IPointerUpHandler>(press, h => h.OnPointerUp(data));
        if (press is not null && data.EligibleForClick && ReferenceEquals(press, HandlerObject<IPointerClickHandler>(hit?.GameObject)))
            Execute<IPointerClickHandler>(press, h => h.OnPointerClick(data));
        if (data.Dragging)
        {
            ExecuteHierarchy<IDropHandler>(hit?.GameObject, h => h.OnDrop(data));
            if (data.PointerDrag is { } drag) Execute<IEndDragHandler>(drag, h => h.OnEndDrag(data));
        }
        data.PointerPress = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        _pressActive = false;
    }

    /// <summary>Exit for objects of the old hover chain not in the new one (deepest first), then enter for the new ones.</summary>
    private void UpdateHover(GameObject? target)
    {
        _pointer.PointerEnter = target;
        var chain = new List<GameObject>();
        for (var t = target?.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in _hovered)
            if (!chain.Contains(old)) Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer));
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(chain[i])) Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_pointer));
        _hovered.Clear();
        _hovered.AddRange(chain);
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of type <typeparamref name="T"/>.</summary>
    internal static GameObject? HandlerObject<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c is Core.Behaviour { IsActiveAndEnabled: true }) return t.GameObject;
        return null;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject? go, Action<T> call) where T : class
    {
        var target = HandlerObject<T>(go);
        if (target is not null) Execute(target, call);
        return target;
    }

    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on exactly this object; an exception is logged.</summary>
    private void Execute<T>(GameObject go, Action<T> call) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components.ToArray())
            if (c is T handler && c is Core.Behaviour { IsActiveAndEnabled: true }) Guard(() => call(handler));
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { _host.Log.Error($"pointer event handler threw: {e}"); }
    }
}
