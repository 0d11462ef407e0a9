namespace Townpath.Engine.UI;

/// <summary>Receives the press on the element (or the nearest ancestor with this handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
