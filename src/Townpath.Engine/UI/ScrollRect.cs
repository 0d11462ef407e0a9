using System.Numerics;
using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (give the viewport a <see cref="RectMask"/> to clip).
/// A drag that starts on it or on any element inside moves the content with the pointer (from the press point), clamped to the content's
/// bounds; inertia is off by default. Normalised position: x 0 = left edge shown, 1 = right; y 0 = bottom, 1 = top.
/// Content smaller than the viewport stays at its top-left.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastNormalized = new(float.NaN);

    public Transform? Content { get; set; }

    /// <summary>The visible area; this object when null.</summary>
    public Transform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; }

    /// <summary>Fraction of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Viewport units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Viewport units per second while gliding.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Fires when a drag of the view starts (after the press has moved past the threshold).</summary>
    public UIEvent<PointerEventData> BeginDrag { get; } = new();

    public UIEvent<PointerEventData> EndDrag { get; } = new();

    private Transform View => Viewport ?? Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The content's bounds in viewport-local units.</summary>
    public Rect ContentBounds
    {
        get
        {
            if (Content is null) return View.EffectiveRect();
            var r = Content.EffectiveRect();
            var toView = Content.LocalToWorld * View.WorldToLocal;
            var a = Vector2.Transform(r.Min, toView);
            var b = Vector2.Transform(r.Max, toView);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    private float GetNormalized(int axis)
    {
        var view = View.EffectiveRect();
        var content = ContentBounds;
        var hidden = Size(content, axis) - Size(view, axis);
        if (hidden <= 0.001f) return axis == 0 ? 0 : 1;
        return Math.Clamp((Min(view, axis) - Min(content, axis)) / hidden, 0, 1);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var view = View.EffectiveRect();
        var content = ContentBounds;
        var hidden = Size(content, axis) - Size(view, axis);
        var target = hidden > 0 ? Min(view, axis) - Math.Clamp(value, 0, 1) * hidden : SmallContentMin(view, content, axis);
        MoveContent(axis == 0 ? new Vector2(target - content.X, 0) : new Vector2(0, target - content.Y));
        NotifyIfMoved();
    }

    protected internal override void Start() => _lastNormalized = NormalizedPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _dragStartPointer = PointerInView(eventData.PressPosition);
        _dragStartContent = ContentBounds.Min;
        BeginDrag.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null) return;
        var offset = PointerInView(eventData.Position) - _dragStartPointer;
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        var before = ContentBounds.Min;
        var target = Clamp(_dragStartContent + offset);
        MoveContent(target - before);
        var dt = Host.Time.UnscaledDeltaTime;
        if (dt > 0) Velocity = (target - before) / dt;
        NotifyIfMoved();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        EndDrag.Invoke(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var delta = Vertical ? new Vector2(0, -eventData.ScrollDelta) : new Vector2(eventData.ScrollDelta, 0);
        var before = ContentBounds.Min;
        MoveContent(Clamp(before + delta * ScrollSensitivity) - before);
        NotifyIfMoved();
    }

    /// <summary>Glides with inertia, then keeps the content clamped (its size may have changed); runs at any time scale.</summary>
    protected internal override void LateUpdate()
    {
        if (Content is null || IsDragging) return;
        var before = ContentBounds.Min;
        var target = before;
        if (Inertia && Velocity != Vector2.Zero)
        {
            var dt = Host.Time.UnscaledDeltaTime;
            target += Velocity * dt;
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
        }
        var clamped = Clamp(target);
        if (clamped != target) Velocity = Vector2.Zero;
        if (clamped != before) MoveContent(clamped - before);
        NotifyIfMoved();
    }

    /// <summary>Where the content's minimum corner may be, axis by axis.</summary>
    private Vector2 Clamp(Vector2 contentMin)
    {
        var view = View.EffectiveRect();
        var content = ContentBounds;
        return new Vector2(ClampAxis(view, content, contentMin.X, 0), ClampAxis(view, content, contentMin.Y, 1));
    }

    private static float ClampAxis(Rect view, Rect content, float min, int axis)
    {
        var hidden = Size(content, axis) - Size(view, axis);
        if (hidden <= 0) return SmallContentMin(view, content, axis);
        return Math.Clamp(min, Min(view, axis) - hidden, Min(view, axis));
    }

    private static float SmallContentMin(Rect view, Rect content, int axis) => axis == 0 ? view.X : view.YMax - content.Height;

    private static float Size(Rect r, int axis) => axis == 0 ? r.Width : r.Height;

    private static float Min(Rect r, int axis) => axis == 0 ? r.X : r.Y;

    /// <summary>Moves the content by a vector in viewport-local units.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        if (Content is null || viewDelta == Vector2.Zero) return;
        var world = Vector2.TransformNormal(viewDelta, View.LocalToWorld);
        var local = Content.Parent is { } p ? Vector2.TransformNormal(world, p.WorldToLocal) : world;
        Content.LocalPosition += new Vector3(local, 0);
    }

    private Vector2 PointerInView(Vector2 screen) => View.InverseTransformPoint(Host.Rendering.MainView.ScreenToWorld(screen));

    private void NotifyIfMoved()
    {
        var now = NormalizedPosition;
        if (now == _lastNormalized) return;
        var first = float.IsNaN(_lastNormalized.X);
        _lastNormalized = now;
        if (!first) OnValueChanged.Invoke(now);
    }
}
