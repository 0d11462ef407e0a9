namespace Townpath.Engine.UI;

/// <summary>Receives the release of a drag over the element (or the nearest ancestor with this handler).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
