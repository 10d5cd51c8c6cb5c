namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the pointer went down over the node or below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
