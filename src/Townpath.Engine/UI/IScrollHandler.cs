namespace Townpath.Engine.UI;

/// <summary>Receives the mouse wheel over the element (or the nearest ancestor with this handler).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
