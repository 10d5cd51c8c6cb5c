namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the held pointer moved past the drag threshold; clearing PointerDrag releases it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
