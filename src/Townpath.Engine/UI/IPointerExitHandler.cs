namespace Townpath.Engine.UI;

/// <summary>Told when the pointer leaves the element and all its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
