namespace Townpath.Engine.UI;

/// <summary>Told once when the drag ends with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
