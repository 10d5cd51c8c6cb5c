namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the captured pointer came up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
