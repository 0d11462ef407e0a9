using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>
/// Base of interactive elements: an interactable flag (also gated by canvas groups above), a target graphic tinted
/// while pressed or disabled, and selection (keyboard focus) taken on press.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; defaults to the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.TintSource, this)) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>Tint multiplied into the target graphic while pressed; null leaves it untinted.</summary>
    public Color? PressedTint { get; set; } = new Color(0.78f, 0.78f, 0.78f);

    /// <summary>Tint multiplied into the target graphic while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    public bool IsPointerInside { get; private set; }

    public bool IsSelected => ReferenceEquals(Host.Events.Selected, GameObject);

    /// <summary>Interactable, active and enabled, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    internal Color CurrentTint =>
        !IsInteractable() ? DisabledTint : IsPressed && IsPointerInside && PressedTint is { } p ? p : Color.White;

    protected internal override void Awake()
    {
        if (_targetGraphic is null) TargetGraphic = GetComponent<Graphic>();
        else _targetGraphic.TintSource = this;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    /// <summary>Called by the event system when this element takes keyboard focus.</summary>
    protected internal virtual void OnSelect() { }

    /// <summary>Called by the event system when keyboard focus moves away.</summary>
    protected internal virtual void OnDeselect() { }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsPointerInside = false;
    }
}
