/*
 * Wraps a skin card in a tappable slot frame, so that SetSlot fills and shows the card while
 * SetHide leaves only the empty frame, which still takes taps.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A slot frame holding one skin card: a material of the skin synthesis.</summary>
public sealed class SkinSelectSlot : Component
{
    public Button buttonSlot = null!;
    public PlayerSkinSlot skinSlot = null!;
    public Button buttonRelease = null!;

    public static SkinSelectSlot Build(Node parent, string name, float x, float y)
    {
        var frame = SlotFrame.Build(parent, name, x, y, AllyEntrySlot.fWidth, AllyEntrySlot.fHeight);
        var slot = frame.Node.AddComponent<SkinSelectSlot>();
        slot.buttonSlot = frame.ButtonSlot;
        slot.skinSlot = PlayerSkinSlot.Build(frame.Node, "Skin Slot", bIsListCard: true);
        // The release button becomes a child of the card, so SetHide and SetSlot hide and show it
        // without naming it.
        slot.buttonRelease = SlotFrame.AddRelease(slot.skinSlot.Node, CardFace.fWidth);
        return slot;
    }

    protected override void Awake() => SetHide();

    public void SetHide() => skinSlot.Node.SetActive(false);

    public void SetSlot(PlayerSkinType eType)
    {
        skinSlot.Node.SetActive(true);
        skinSlot.SetData(eType);
    }
}
