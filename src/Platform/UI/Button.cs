namespace Tormhaven.Platform.UI;

/// <summary>A tap target: press on down, release on up, click when the same pointer comes up over it without dragging away.</summary>
public sealed class Button : Selectable, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public UIEvent OnClick { get; private set; } = new();
    public UIEvent OnPress { get; private set; } = new();
    public UIEvent OnRelease { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        SetPressed(true);
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;
        SetPressed(false);
        OnRelease.Invoke();
    }

    // Listeners added at run time belong to the original; a copy wires its own, as a pooled copy does in its Awake.
    protected internal override void OnCloned(Component source)
    {
        OnClick = new();
        OnPress = new();
        OnRelease = new();
    }
}
