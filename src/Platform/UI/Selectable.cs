using Tormhaven.Platform.Drawing;

namespace Tormhaven.Platform.UI;

/// <summary>A widget the player can operate; when not interactable it shows the locked look and ignores the pointer.</summary>
public abstract class Selectable : Component
{
    public static readonly Color DefaultPressedTint = new(200, 200, 200);
    public static readonly Color DefaultLockedTint = new(128, 128, 128);

    bool interactable = true;
    bool pressed;
    Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the pressed and locked looks; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= Node?.GetComponent<Graphic>();
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color LockedTint { get; set; } = DefaultLockedTint;

    public bool IsPressed => pressed;

    /// <summary>Whether the widget acts on the pointer now.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled;

    protected void SetPressed(bool value)
    {
        pressed = value && interactable;
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable() => SetPressed(false);

    void ApplyTint()
    {
        if (TargetGraphic is not { } g) return;
        g.Tint = !interactable ? LockedTint : pressed ? PressedTint : NormalTint;
    }
}
