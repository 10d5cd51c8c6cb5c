namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the pointer left the node and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
