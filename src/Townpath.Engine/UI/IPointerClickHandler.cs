namespace Townpath.Engine.UI;

/// <summary>Receives a click: press and release on the same element, without the press turning into someone else's drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
