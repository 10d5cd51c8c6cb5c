namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the wheel turned over the node or below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
