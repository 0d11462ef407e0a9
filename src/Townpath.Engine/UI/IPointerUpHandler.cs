namespace Townpath.Engine.UI;

/// <summary>Receives the release (or the start of a drag taken by another element) on the element that took the press.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
