namespace Tormhaven.Platform.UI;

/// <summary>Receives pointer events: the pointer that went down here came up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
