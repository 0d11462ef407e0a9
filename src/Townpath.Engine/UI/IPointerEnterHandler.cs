namespace Townpath.Engine.UI;

/// <summary>Told when the pointer comes over the element or one of its descendants.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
