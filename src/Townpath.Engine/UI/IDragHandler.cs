namespace Townpath.Engine.UI;

/// <summary>Receives pointer moves while dragging; having this handler is what makes an element draggable.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
