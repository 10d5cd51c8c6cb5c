namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the captured pointer moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
