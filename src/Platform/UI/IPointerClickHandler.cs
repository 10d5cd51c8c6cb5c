namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: a tap: down and up on the same target with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
