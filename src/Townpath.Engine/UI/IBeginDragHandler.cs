namespace Townpath.Engine.UI;

/// <summary>Told once when a press on the element (or below it) has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
