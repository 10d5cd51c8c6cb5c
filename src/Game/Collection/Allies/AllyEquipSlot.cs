/*
 * Builds a frame with its own button around an item picture, and shows or hides the item as the
 * slot fills and empties. The release button hangs on the item's node, so an empty slot has
 * nothing to release but can still be tapped.
 */
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A slot frame holding one ally equipment piece: on the ally, or a piece placed for promotion or synthesis.</summary>
public sealed class AllyEquipSlot : Component
{
    public const float fSize = 210f;
    const float fInset = 15f;

    public Button buttonSlot = null!;
    public ItemSlot itemSlot = null!;
    public Button buttonRelease = null!;

    public static AllyEquipSlot Build(Node parent, string name, float x, float y)
    {
        var frame = SlotFrame.Build(parent, name, x, y, fSize, fSize);
        var slot = frame.Node.AddComponent<AllyEquipSlot>();
        slot.buttonSlot = frame.ButtonSlot;
        // The inset is taken off on both sides: 210 - 2 * 15 leaves an item 180 wide.
        slot.itemSlot = ItemSlot.Build(frame.Node, "Item Slot", fInset, fInset, fSize - 2f * fInset);
        slot.buttonRelease = SlotFrame.AddRelease(slot.itemSlot.Node, fSize - 2f * fInset);
        return slot;
    }

    protected override void Awake() => SetHide();

    public void SetHide() => itemSlot.Node.SetActive(false);

    public void SetSlot(ItemData itemData)
    {
        itemSlot.Node.SetActive(true);
        itemSlot.SetSlot(itemData);
    }
}
