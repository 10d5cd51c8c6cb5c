/*
 * Clicks, IsOn and SetIsOnWithoutNotify all end in Set, which stores the state, updates the look
 * node, has the group turn the others off, and raises the event last.
 */
namespace Tormhaven.Platform.UI;

/// <summary>An on/off switch; in a group (tabs) turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;
    Node? onLook;

    /// <summary>Shown while on (a check mark, a tab's selected look).</summary>
    public Node? OnLook { get => onLook; set { onLook = value; ShowLook(); } }

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        // Blocks only clicks: setting IsOn to false from code still turns the toggle off.
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowLook();
    }

    void ShowLook() => onLook?.SetActive(isOn);

    void Set(bool value, bool notify)
    {
        bool changed = value != isOn;
        isOn = value;
        ShowLook();
        // Runs even when the value is unchanged, so setting true again still reaches the group;
        // only the event needs a change.
        if (value) group?.TurnOthersOff(this, notify);
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected internal override void OnCloned(Component source)
    {
        OnValueChanged = new();
        var copied = group;
        // Cleared first so that the setter registers this copy without calling Unregister for it.
        group = null;
        Group = copied;
    }
}
