namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the pointer moved over the node or below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
